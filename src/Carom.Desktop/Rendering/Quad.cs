namespace Carom.Desktop;

/// <summary>A parallelogram in pixels: where a picture's top left lands, and where its top and left edges lead.</summary>
readonly record struct Quad(Vector2 Corner, Vector2 Across, Vector2 Down)
{
    /// <summary>The unit square of a pose: its own origin, and its own rightward and downward of the given lengths.</summary>
    public static Quad Axes(in Pose pose, Vector2 lengths, in Letterbox view)
    {
        var right = Pose.Rotate(Vector2.UnitX, -pose.Rotation);
        return new(view.ToPixels(pose.Position), right * lengths.X, new Vector2(-right.Y, right.X) * lengths.Y);
    }

    /// <summary>An area measured from the corner, in multiples of the two edges.</summary>
    public Quad Part(Vector2 from, Vector2 size) => new(Corner + Across * from.X + Down * from.Y, Across * size.X, Down * size.Y);

    /// <summary>Moved onto the pixel grid.</summary>
    public Quad Snapped() => this with { Corner = Letterbox.Snap(Corner) };

    /// <summary>With every corner on the pixel grid, so that it meets its neighbours without a seam.</summary>
    public Quad SnappedAllRound()
    {
        var corner = Letterbox.Snap(Corner);
        return new(corner, Letterbox.Snap(Corner + Across) - corner, Letterbox.Snap(Corner + Down) - corner);
    }
}
