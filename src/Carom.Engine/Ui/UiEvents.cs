namespace Carom.Engine;

/// <summary>Turns the pointer into clicks, drags and wheel turns for the frontmost widget under it.</summary>
public sealed class UiEvents
{
    /// <summary>How far a press travels, in canvas units along either axis, before it is a drag and no longer a click.</summary>
    public const float DragThreshold = 12;

    ScrollView? _dragged;

    /// <summary>The widget on which the first click of the current burst of clicks began; none for the board.</summary>
    Widget? _burstStart;

    /// <summary>
    /// The current press reaches nothing until it is dragged away: it is a click of a burst whose first click closed its
    /// window, or it landed on a window that is closing. Either way it belongs to that window.
    /// </summary>
    bool _isSpent;

    /// <summary>The current press began on the board, and a window or overlay has come up in front of it since.</summary>
    bool _isCovered;

    Vector2 _pressedAt;
    Vector2 _draggedTo;

    /// <summary>Raised before any button acts.</summary>
    public event Action? ButtonClicked;

    internal Widget? Hovered { get; private set; }

    /// <summary>The widget on which the current press began.</summary>
    internal Widget? Pressed { get; private set; }

    /// <summary>The current press, or the one that ends in this frame, is the UI's, and the board must not aim with it.</summary>
    internal bool IsPressTaken => Pressed != null || _isSpent || _isCovered;

    /// <summary>
    /// A window or overlay came up in front of the board while the last press was held, whether or not that press has ended;
    /// the next press starts afresh.
    /// </summary>
    internal bool IsPressCovered { get; private set; }

    /// <summary>In this frame a spent press was dragged far enough to be the board's from here on.</summary>
    internal bool PressWentToBoard { get; private set; }

    /// <summary>The button that a release over it would click.</summary>
    internal Button? Armed { get; private set; }

    /// <summary>
    /// The widget that a press at a canvas point would reach. Beyond the canvas, in the bars of a window of another shape,
    /// only a blocker that covers the whole canvas does: a window's shade stands for the whole screen.
    /// </summary>
    public static Widget? WidgetAt(Node root, Vector2 point) =>
        Hit(root, Pose.Identity, IsRightToLeft(root), point, beyondCanvas: !Canvas.Bounds.Contains(point), skipClosing: false);

    /// <summary>
    /// A window or overlay that is not on its way out stands in front of everything else: a blocker covers the whole canvas,
    /// as one takes a press beyond the canvas, wherever that press lands.
    /// </summary>
    public static bool IsCanvasCovered(Node root) =>
        Hit(root, Pose.Identity, IsRightToLeft(root), Vector2.Zero, beyondCanvas: true, skipClosing: true) != null;

    internal void CancelPress()
    {
        _dragged?.EndDrag();
        (_dragged, Armed) = (null, null);
    }

    internal void Dispatch(Node root, InputQueue input)
    {
        PressWentToBoard = false;
        if (input.Moved || input.WentUp || input.WheelNotches != 0)
            Hovered = WidgetAt(root, input.Position);
        if (input.WheelNotches != 0)
            ScrollerOf(Hovered, Axis.Vertical)?.Wheel(input.WheelNotches);

        if (input.WentDown)
        {
            Press(input.Position, input.IsRepeatPress);
        }
        else if (input.WentUp)
        {
            Follow(root, input.Position);
            Release();
        }
        else if (input.IsHeld)
        {
            Follow(root, input.Position);
            Hold(input.Position);
        }
        else
        {
            (Pressed, _isSpent, _isCovered) = (null, false, false);
        }
    }

    void Press(Vector2 at, bool isRepeat)
    {
        CancelPress();
        if (!isRepeat)
            _burstStart = Hovered;
        _isSpent = (isRepeat && _burstStart is { } first && IsGone(first)) || (Hovered is { } under && IsGone(under));
        (Pressed, Armed) = _isSpent ? (null, null) : (Hovered, Hovered as Button);
        (_isCovered, IsPressCovered) = (false, false);
        _pressedAt = _draggedTo = at;
        ScrollerOf(Pressed, Axis.Vertical)?.Catch();
    }

    /// <summary>
    /// A spent press dragged away is an aim of the board's from there. A press of the board's becomes the window's that comes
    /// up in front of the board while it is held, for the rest of that hold.
    /// </summary>
    void Follow(Node root, Vector2 at)
    {
        if (_isSpent && Travel(at) > DragThreshold)
            (_isSpent, PressWentToBoard) = (false, true);
        if (!IsPressTaken && IsCanvasCovered(root))
            (_isCovered, IsPressCovered, PressWentToBoard) = (true, true, false);
    }

    void Hold(Vector2 at)
    {
        var travel = Vector2.Abs(at - _pressedAt);
        if (_dragged is null && ScrollerOf(Pressed, travel.X < travel.Y ? Axis.Vertical : Axis.Horizontal) is { } view
            && Math.Max(travel.X, travel.Y) > view.DragThreshold)
            (_dragged, Armed) = (view, null);
        if (_dragged is null)
            return;
        _dragged.Drag(_dragged.CanScroll ? at - _draggedTo : Vector2.Zero);
        _draggedTo = at;
    }

    void Release()
    {
        var button = Armed;
        CancelPress();
        if (button is not { Interactable: true } || button != Hovered)
            return;
        ButtonClicked?.Invoke();
        button.Clicked();
    }

    /// <summary>How far the press has come from where it began, along the axis it went furthest.</summary>
    float Travel(Vector2 at)
    {
        var travel = Vector2.Abs(at - _pressedAt);
        return Math.Max(travel.X, travel.Y);
    }

    /// <summary>It has been hidden or taken away, or it is part of a window on its way out.</summary>
    static bool IsGone(Widget widget)
    {
        if (!widget.ActiveInScene)
            return true;
        for (Node? node = widget; node != null; node = node.Parent)
        {
            if (node is Widget { IsClosing: true })
                return true;
        }
        return false;
    }

    static bool IsRightToLeft(Node root) => root.Parent is { IsRightToLeft: true };

    static ScrollView? ScrollerOf(Node? node, Axis axis)
    {
        for (; node != null; node = node.Parent)
        {
            if (node is ScrollView { CanScroll: true } view && view.Axis == axis)
                return view;
        }
        return null;
    }

    static Widget? Hit(Node node, in Pose parent, bool parentRightToLeft, Vector2 point, bool beyondCanvas, bool skipClosing)
    {
        if (skipClosing && node is Widget { IsClosing: true })
            return null;
        var pose = parent.Then(node.PlacedIn(parentRightToLeft), node.Rotation, node.Scale);
        bool rightToLeft = parentRightToLeft || node.RightToLeft;
        bool inside = node is Widget widget && widget.BoxIn(pose) is var box
            && (beyondCanvas ? box.Contains(Canvas.Bounds) : box.Contains(point));
        if (node is Panel && !inside)
            return null;
        for (int i = node.Children.Count - 1; i >= 0 && node.PassesPointerToChildren; i--)
        {
            if (node.Children[i].ActiveInScene
                && Hit(node.Children[i], pose, rightToLeft, point, beyondCanvas, skipClosing) is { } found)
                return found;
        }
        return inside && node is Widget { BlocksPointer: true } blocker ? blocker : null;
    }
}
