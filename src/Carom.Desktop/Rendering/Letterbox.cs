namespace Carom.Desktop;

/// <summary>The canvas fitted into the middle of a surface of some size in pixels, whose origin is its top left.</summary>
public readonly record struct Letterbox(int Width, int Height)
{
    /// <summary>Pixels to a canvas unit.</summary>
    public float Scale { get; } = Math.Max(0.01f, Math.Min(Width / Canvas.Width, Height / Canvas.Height));

    public PixelRect Area => ToPixels(Canvas.Bounds);

    Vector2 Middle => new Vector2(Width, Height) / 2;

    /// <summary>
    /// The nearest pixel corner. Layouts often fall exactly between two, where rounding errors would send the edges of
    /// neighbouring quads different ways, so the tie is moved a little.
    /// </summary>
    public static Vector2 Snap(Vector2 pixel) => new(MathF.Floor(pixel.X + 0.487f), MathF.Floor(pixel.Y + 0.487f));

    public Vector2 ToPixels(Vector2 point) => Middle + new Vector2(point.X, -point.Y) * Scale;

    public PixelRect ToPixels(Rect area)
    {
        Vector2 min = Snap(ToPixels(area.Min)), max = Snap(ToPixels(area.Max));
        return new((int)min.X, (int)max.Y, (int)(max.X - min.X), (int)(min.Y - max.Y));
    }

    public Vector2 ToCanvas(Vector2 pixel) => (pixel - Middle) * new Vector2(1, -1) / Scale;
}
