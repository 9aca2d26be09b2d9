namespace Carom.Desktop;

/// <summary>A parallelogram in pixels: where a picture's top left lands, and where its top and left edges lead.</summary>
public readonly record struct Quad(Vector2 Corner, Vector2 Across, Vector2 Down)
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

    /// <summary>
    /// Cut along lines at shares of its two edges into a grid of pieces, across and then down. Each line is placed once
    /// for all the pieces that it bounds, so that neighbours meet without a gap; snapped, it lies on the pixel grid.
    /// </summary>
    public void Cut(ReadOnlySpan<float> across, ReadOnlySpan<float> down, bool snap, Span<Quad> pieces)
    {
        Span<Vector2> points = stackalloc Vector2[across.Length * down.Length];
        for (int y = 0; y < down.Length; y++)
        {
            for (int x = 0; x < across.Length; x++)
            {
                var point = Corner + Across * across[x] + Down * down[y];
                points[y * across.Length + x] = snap ? Letterbox.Snap(point) : point;
            }
        }
        for (int y = 0; y + 1 < down.Length; y++)
        {
            for (int x = 0; x + 1 < across.Length; x++)
            {
                var corner = points[y * across.Length + x];
                pieces[y * (across.Length - 1) + x] =
                    new(corner, points[y * across.Length + x + 1] - corner, points[(y + 1) * across.Length + x] - corner);
            }
        }
    }
}
