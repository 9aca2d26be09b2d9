namespace Carom.Engine;

/// <summary>
/// Where a host reports input. The game sees at most one press, release or key in a frame, so a click shorter than a
/// frame is never lost.
/// </summary>
public sealed class InputQueue
{
    readonly Queue<Report> _reports = new();

    enum Kind { Move, Down, Up, Wheel, Key }

    internal Vector2 Position { get; private set; } = Canvas.Size;
    internal bool IsHeld { get; private set; }
    internal bool WentDown { get; private set; }
    internal bool WentUp { get; private set; }

    /// <summary>The press of this frame follows the one before it closely enough to make a double click with it.</summary>
    internal bool IsRepeatPress { get; private set; }
    internal bool Moved { get; private set; }
    internal float WheelNotches { get; private set; }
    internal Key? PressedKey { get; private set; }

    public void PointerMove(Vector2 position) => _reports.Enqueue(new(Kind.Move, position));

    /// <param name="clicks">How many presses in quick succession at about this point this one makes, as the desktop counts
    /// them for a double click.</param>
    public void PointerDown(Vector2 position, int clicks = 1) => _reports.Enqueue(new(Kind.Down, position, Clicks: clicks));

    public void PointerUp(Vector2 position) => _reports.Enqueue(new(Kind.Up, position));

    /// <summary>Positive notches scroll towards the top.</summary>
    public void Wheel(float notches) => _reports.Enqueue(new(Kind.Wheel, new(0, notches)));

    public void KeyDown(Key key) => _reports.Enqueue(new(Kind.Key, default, key));

    internal void BeginFrame()
    {
        WentDown = WentUp = Moved = false;
        WheelNotches = 0;
        PressedKey = null;
        while (!WentDown && !WentUp && PressedKey is null && _reports.TryPeek(out var report))
        {
            // The last move of a drag gets a frame of its own, or a quick flick would fire along an older aim.
            if (report.Kind == Kind.Up && Moved)
                return;
            Apply(_reports.Dequeue());
        }
    }

    void Apply(Report report)
    {
        if (report.Kind == Kind.Wheel)
        {
            WheelNotches += report.Value.Y;
        }
        else if (report.Kind == Kind.Key)
        {
            PressedKey = report.Key;
        }
        else
        {
            WentDown = report.Kind == Kind.Down;
            IsRepeatPress = WentDown && report.Clicks > 1;
            WentUp = report.Kind == Kind.Up && IsHeld;
            IsHeld = WentDown || (IsHeld && !WentUp);
            Moved |= WentDown || report.Value != Position;
            Position = report.Value;
        }
    }

    readonly record struct Report(Kind Kind, Vector2 Value, Key Key = default, int Clicks = 1);
}
