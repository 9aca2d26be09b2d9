namespace Carom.Engine;

/// <summary>The space everything is laid out in: origin at the centre, y up, letterboxed into any window.</summary>
public static class Canvas
{
    public const float Width = 720;
    public const float Height = 1280;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Rect Bounds = Rect.Around(Vector2.Zero, Size);
}
