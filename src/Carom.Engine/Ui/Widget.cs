namespace Carom.Engine;

/// <summary>A scene object with a box, centred on its position.</summary>
public class Widget : Node
{
    public Vector2 Size { get; set; }

    /// <summary>Its own colour; unlike <see cref="Node.Tint"/> it does not pass on to the children.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes presses that land in its box, so that nothing behind it gets them.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>It is on its way out, as a window that shrinks away: it still shows, but a press on it reaches nothing.</summary>
    public bool IsClosing { get; protected set; }

    internal Rect BoxIn(in Pose pose) => Rect.Around(pose.Position, Vector2.Abs(Size * pose.Scale));
}
