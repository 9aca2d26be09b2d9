namespace Carom.Engine;

/// <summary>Turns the pointer into clicks, drags and wheel turns for the frontmost widget under it.</summary>
public sealed class UiEvents
{
    ScrollView? _dragged;

    /// <summary>The widget on which the last press began, kept after its release; none for a spent press.</summary>
    Widget? _lastPressed;

    /// <summary>The current press goes to nothing.</summary>
    bool _isSpent;

    Vector2 _pressedAt;
    Vector2 _draggedTo;

    /// <summary>Raised before any button acts.</summary>
    public event Action? ButtonClicked;

    internal Widget? Hovered { get; private set; }

    /// <summary>The widget on which the current press began.</summary>
    internal Widget? Pressed { get; private set; }

    /// <summary>
    /// The current press, or the one that ends in this frame, is the UI's: it began on a widget, or it is the second click of
    /// a double click whose first closed the window it was made in, and so belongs to that window too.
    /// </summary>
    internal bool IsPressTaken => Pressed != null || _isSpent;

    /// <summary>The button that a release over it would click.</summary>
    internal Button? Armed { get; private set; }

    /// <summary>
    /// The widget that a press at a canvas point would reach. Beyond the canvas, in the bars of a window of another shape,
    /// only a blocker that covers the whole canvas does: a window's shade stands for the whole screen.
    /// </summary>
    public static Widget? WidgetAt(Node root, Vector2 point) =>
        Hit(root, Pose.Identity, root.Parent is { IsRightToLeft: true }, point, beyondCanvas: !Canvas.Bounds.Contains(point));

    internal void CancelPress()
    {
        _dragged?.EndDrag();
        (_dragged, Armed) = (null, null);
    }

    internal void Dispatch(Node root, InputQueue input)
    {
        if (input.Moved || input.WentUp || input.WheelNotches != 0)
            Hovered = WidgetAt(root, input.Position);
        if (input.WheelNotches != 0)
            ScrollerOf(Hovered, Axis.Vertical)?.Wheel(input.WheelNotches);

        if (input.WentDown)
            Press(input.Position, input.IsRepeatPress);
        else if (input.WentUp)
            Release();
        else if (input.IsHeld)
            Hold(input.Position);
        else
            (Pressed, _isSpent) = (null, false);
    }

    void Press(Vector2 at, bool isRepeat)
    {
        CancelPress();
        _isSpent = isRepeat && _lastPressed is { ActiveInScene: false };
        (Pressed, Armed) = _isSpent ? (null, null) : (Hovered, Hovered as Button);

        // Only the click right after the one that closed the window is spent: a hand that goes on clicking means the board.
        _lastPressed = Pressed;
        _pressedAt = _draggedTo = at;
        ScrollerOf(Pressed, Axis.Vertical)?.Catch();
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

    static ScrollView? ScrollerOf(Node? node, Axis axis)
    {
        for (; node != null; node = node.Parent)
        {
            if (node is ScrollView { CanScroll: true } view && view.Axis == axis)
                return view;
        }
        return null;
    }

    static Widget? Hit(Node node, in Pose parent, bool parentRightToLeft, Vector2 point, bool beyondCanvas)
    {
        var pose = parent.Then(node.PlacedIn(parentRightToLeft), node.Rotation, node.Scale);
        bool rightToLeft = parentRightToLeft || node.RightToLeft;
        bool inside = node is Widget widget && widget.BoxIn(pose) is var box
            && (beyondCanvas ? box.Contains(Canvas.Bounds) : box.Contains(point));
        if (node is Panel && !inside)
            return null;
        for (int i = node.Children.Count - 1; i >= 0 && node.PassesPointerToChildren; i--)
        {
            if (node.Children[i].ActiveInScene && Hit(node.Children[i], pose, rightToLeft, point, beyondCanvas) is { } found)
                return found;
        }
        return inside && node is Widget { BlocksPointer: true } blocker ? blocker : null;
    }
}
