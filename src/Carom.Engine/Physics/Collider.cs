namespace Carom.Engine;

/// <summary>A shape that balls meet. It follows its object's local position and rotation, and ignores scale.</summary>
public sealed class Collider(Shape shape) : Component
{
    /// <summary>Slack for rounding, far below anything that can be seen.</summary>
    const double Epsilon = 1e-9;

    readonly Vector2D[] _corners = new Vector2D[shape.Corners.Count];
    readonly Vector2D[] _normals = new Vector2D[shape.Corners.Count > 1 ? shape.Corners.Count : 0];
    readonly double _radius = shape.Radius;
    Vector2 _position = new(float.NaN);
    float _rotation;

    /// <summary>Balls pass through a trigger and are told so; casts do not see it.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>A wall of the world: not even a crushed ball slips through it.</summary>
    public bool IsBoundary { get; init; }

    /// <summary>0 to 31, for the masks of casts.</summary>
    public int Layer { get; init; }

    internal Aabb Bounds;
    internal long LastQuery;

    /// <summary>It has been on without a break since the world last looked.</summary>
    internal bool IsPlaced;

    protected override void OnEnable() => Physics.World.Add(this);

    protected override void OnDisable()
    {
        IsPlaced = false;
        Physics.World.Remove(this);
    }

    /// <summary>Catches up with the object; true when it had moved.</summary>
    internal bool FollowNode()
    {
        IsPlaced = true;
        if (Node.Position == _position && Node.Rotation == _rotation)
            return false;
        (_position, _rotation) = (Node.Position, Node.Rotation);
        Bounds = new(double.MaxValue, double.MaxValue, double.MinValue, double.MinValue);
        for (int i = 0; i < _corners.Length; i++)
        {
            var (x, y) = _corners[i] = (Vector2D)_position + Pose.Rotate(shape.Corners[i], _rotation);
            Bounds = new(
                Math.Min(Bounds.Left, x - _radius), Math.Min(Bounds.Bottom, y - _radius),
                Math.Max(Bounds.Right, x + _radius), Math.Max(Bounds.Top, y + _radius));
        }
        for (int i = 0; i < _normals.Length; i++)
        {
            var edge = Edge(i);
            _normals[i] = new Vector2D(edge.Y, -edge.X).WithLength(1);
        }
        return true;
    }

    /// <summary>
    /// The first touch of a circle that goes from a point along a unit direction, when it comes sooner than
    /// <paramref name="distance"/>. A surface that the circle is leaving is no touch.
    /// </summary>
    internal bool Sweep(Vector2D from, Vector2D direction, double radius, ref double distance, ref Vector2D normal)
    {
        radius += _radius;
        for (int i = 0; i < _normals.Length; i++)
        {
            double approach = -direction.Dot(_normals[i]), height = (from - _corners[i]).Dot(_normals[i]);
            if (approach <= Epsilon || height < 0)
                continue;
            double travel = height > radius ? (height - radius) / approach : 0;
            if (travel >= distance)
                return false;
            var edge = Edge(i);
            double along = (from + direction * travel - _corners[i]).Dot(edge);
            if (along < 0 || along > edge.Dot(edge))
                continue;
            (distance, normal) = (travel, _normals[i]);
            return true;
        }
        return SweepCorners(from, direction, radius, ref distance, ref normal);
    }

    /// <summary>The gap between the outline and a point, negative inside, and the way out.</summary>
    internal double GapTo(Vector2D point, out Vector2D outward)
    {
        double height = double.MinValue;
        outward = new(0, 1);
        for (int i = 0; i < _normals.Length; i++)
        {
            if ((point - _corners[i]).Dot(_normals[i]) is var above && above > height)
                (height, outward) = (above, _normals[i]);
        }
        if (_normals.Length > 0 && height <= 0)
            return height - _radius;

        var nearest = point - _corners[0];
        for (int i = 0; i < _normals.Length; i++)
        {
            Vector2D edge = Edge(i), offset = point - _corners[i];
            offset -= edge * Math.Clamp(offset.Dot(edge) / edge.Dot(edge), 0, 1);
            if (offset.Dot(offset) < nearest.Dot(nearest))
                nearest = offset;
        }
        if (nearest != default)
            outward = nearest.WithLength(1);
        return nearest.Length - _radius;
    }

    bool SweepCorners(Vector2D from, Vector2D direction, double radius, ref double distance, ref Vector2D normal)
    {
        bool touched = false;
        foreach (var corner in _corners)
        {
            var toCorner = corner - from;
            double ahead = toCorner.Dot(direction);
            double halfChordSquared = radius * radius - (toCorner.Dot(toCorner) - ahead * ahead);
            // Skimming along a flush wall only grazes the corners at its seams.
            if (ahead <= Epsilon || halfChordSquared <= Epsilon)
                continue;
            double travel = Math.Max(0, ahead - Math.Sqrt(halfChordSquared));
            if (travel >= distance)
                continue;
            (distance, normal, touched) = (travel, (direction * travel - toCorner).WithLength(1), true);
        }
        return touched;
    }

    Vector2D Edge(int i) => _corners[i + 1 == _corners.Length ? 0 : i + 1] - _corners[i];
}
