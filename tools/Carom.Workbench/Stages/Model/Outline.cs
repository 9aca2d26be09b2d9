/*
 * Finds where a flying ball first touches a tile. The ball is treated as a point and the shape is
 * grown by the ball's radius instead: edges move outwards and corners become circles, while a
 * round tile is a single corner with a larger radius. Outlines are built once for each tile code,
 * and Sweep tests the edges before the corners.
 */
namespace Carom.Workbench.Stages;

/// <summary>A tile's shape about its cell's centre, as a ball's centre meets it. Quick rather than exact.</summary>
public sealed class Outline
{
    public const float BallRadius = 0.25f;

    // No ball whose path stays this far from a cell's centre touches anything in the cell.
    const float Reach = 1.42f + BallRadius;

    static readonly Vector2[] Square = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
    /// <summary>
    /// Must stay below Square, which Create reads: static fields are set in the order they are
    /// written.
    /// </summary>
    static readonly Outline[] ByCode = [.. Tiles.All.Select(Create)];

    readonly Vector2[] _corners;
    /// <summary>
    /// Corners must run anticlockwise for the normals to point outwards: the square's bottom edge
    /// runs along (1, 0) and gets (0, -1).
    /// </summary>
    readonly (Vector2 Start, Vector2 Along, Vector2 Normal, float Length)[] _edges;
    readonly float _radius;

    Outline(Vector2[] corners, float radius = 0)
    {
        _corners = corners;
        _radius = radius + BallRadius;
        _edges = corners.Length == 1 ? [] : [.. corners.Select((start, index) =>
        {
            var edge = corners[(index + 1) % corners.Length] - start;
            var along = Vector2.Normalize(edge);
            return (start, along, new Vector2(along.Y, -along.X), edge.Length());
        })];
    }

    public static Outline Of(Tile tile) => ByCode[tile - Tile.Covered];

    /// <summary>Shortens the distance and sets the normal when the ball meets the shape sooner than that.</summary>
    public bool Sweep(Vector2 from, Vector2 direction, ref float distance, ref Vector2 normal)
    {
        // The product is the distance of the path from the centre, as the direction has length 1.
        if (MathF.Abs(from.X * direction.Y - from.Y * direction.X) > Reach)
            return false;
        foreach (ref readonly var edge in _edges.AsSpan())
        {
            float approach = -Vector2.Dot(direction, edge.Normal);
            float gap = Vector2.Dot(from - edge.Start, edge.Normal) - _radius;
            // Skips edges that the ball flies away from or is already behind; the small margin
            // absorbs rounding.
            if (approach <= 0 || gap < -0.001f)
                continue;
            float travel = gap / approach;
            // The shapes are convex, so the ball must cross this line before it can touch any
            // part, corners included.
            if (travel >= distance)
                return false;
            float along = Vector2.Dot(from + direction * travel - edge.Start, edge.Along);
            if (along < 0 || along > edge.Length)
                continue;
            (distance, normal) = (travel, edge.Normal);
            return true;
        }
        bool met = false;
        foreach (var corner in _corners)
        {
            var offset = from - corner;
            float ahead = -Vector2.Dot(offset, direction);
            // Above zero when the path cuts the corner's circle. From (0, -3) straight up at a
            // Round tile, ahead is 3 and inside 1.25 squared, so travel is 1.75.
            float inside = _radius * _radius - offset.LengthSquared() + ahead * ahead;
            if (ahead <= 0 || inside <= 0)
                continue;
            float travel = ahead - MathF.Sqrt(inside);
            // A start deeper inside the circle does not count as a meeting, which is why Collect's
            // small push keeps a pickup from being met again.
            if (travel >= -0.001f && travel < distance)
                (distance, normal, met) = (travel, Vector2.Normalize(offset + direction * travel), true);
        }
        return met;
    }

    /// <summary>
    /// Order matters: panes come before the pickup case so that they keep a full square. The
    /// octagon's 1.082 puts its flat sides at distance 1, and a triangle is the square without the
    /// corner opposite its right angle.
    /// </summary>
    static Outline Create(Tile tile) => tile switch
    {
        Tile.Round => new([Vector2.Zero], 1),
        Tile.SpinLeft or Tile.SpinRight => new([Vector2.Zero], 0.85f),
        Tile.Diamond => new([new(0, -1), new(1, 0), new(0, 1), new(-1, 0)]),
        Tile.Octagon => new([.. Enumerable.Range(0, 8).Select(index => 1.082f * Heading(22.5f + 45 * index))]),
        Tile.Pane or Tile.FixedPane => new(Square),
        _ when tile.IsPickup() => new([Vector2.Zero], 0.65f),
        _ when tile.RightAngle() is { } corner => new([.. Square.Where((_, index) => index != ((int)corner + 2) % 4)]),
        _ => new(Square),
    };

    public static Vector2 Heading(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}
