namespace Carom.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A clipped view over longer content, moved by dragging, flinging or the wheel. At offset 0 the content's origin is the
/// view's centre; it runs on downwards, or to the right (to the left where it lays out from the right).
/// </summary>
public sealed class ScrollView : Panel
{
    const float WheelStep = 140;
    const float Friction = 3.5f;
    const float GlidePerSecond = 14;

    float _velocity;
    float _offset;
    float? _goal;
    bool _dragging;

    public ScrollView(Axis axis, float width, float height) : base(width, height)
    {
        (Axis, BlocksPointer) = (axis, true);
        Content = Add(new Node());
        Attach(new Motion(this));
    }

    public event Action? Scrolled;

    public Axis Axis { get; }
    public Node Content { get; }
    public float ContentLength { get; set; }
    public float ViewLength => Axis == Axis.Vertical ? Size.Y : Size.X;
    public float MaxOffset => Math.Max(0, ContentLength - ViewLength);

    /// <summary>While false the view ignores the pointer.</summary>
    public bool CanScroll { get; set; } = true;

    /// <summary>How far a press inside it must travel to count as a drag, which then keeps to one axis.</summary>
    public float DragThreshold { get; init; } = UiEvents.DragThreshold;

    /// <summary>A paged view comes to rest on a whole number of view lengths.</summary>
    public bool IsPaged { get; init; }

    /// <summary>The page that is centred, or about to be.</summary>
    public int Page => (int)MathF.Round((_goal ?? _offset) / ViewLength);

    /// <summary>How far the view has moved along the content. Setting it jumps there.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            (_velocity, _goal) = (0, null);
            MoveTo(value);
        }
    }

    /// <summary>The offset as a scroll bar shows it, 0 to 1.</summary>
    public float Fraction
    {
        get => MaxOffset > 0 ? _offset / MaxOffset : 0;
        set => Offset = value * MaxOffset;
    }

    public void CenterOnPage(int page) => GlideTo(page * ViewLength);

    internal void Drag(Vector2 movement)
    {
        float distance = Axis == Axis.Vertical ? movement.Y : IsRightToLeft ? movement.X : -movement.X;
        (_dragging, _goal) = (true, null);
        _velocity = float.Lerp(_velocity, distance / Math.Max(Time.UnscaledDelta, 0.001f), 0.4f);
        MoveTo(_offset + distance);
    }

    internal void EndDrag()
    {
        _dragging = false;
        if (IsPaged)
            CenterOnPage((int)MathF.Round((_offset + _velocity * 0.2f) / ViewLength));
    }

    internal void Catch() => _velocity = 0;

    internal void Wheel(float notches) => GlideTo((_goal ?? _offset) - notches * WheelStep);

    void GlideTo(float offset) => (_velocity, _goal) = (0, Math.Clamp(offset, 0, MaxOffset));

    void MoveTo(float offset)
    {
        _offset = Math.Clamp(offset, 0, MaxOffset);
        Content.Position = Axis == Axis.Vertical ? new(0, _offset) : new(-_offset, 0);
        Scrolled?.Invoke();
    }

    void Coast(float seconds)
    {
        if (_dragging)
            return;
        if (_goal is { } goal)
        {
            if (Math.Abs(goal - _offset) < 0.5f)
                Offset = goal;
            else
                MoveTo(float.Lerp(_offset, goal, Math.Min(1, seconds * GlidePerSecond)));
        }
        else if (Math.Abs(_velocity) > 5)
        {
            MoveTo(_offset + _velocity * seconds);
            _velocity *= MathF.Exp(-Friction * seconds);
        }
    }

    sealed class Motion(ScrollView view) : Component
    {
        protected internal override void Update() => view.Coast(Time.UnscaledDelta);
    }
}
