namespace Carom.Engine;

/// <summary>A convex outline, anticlockwise, grown by a radius. A circle is one point with a radius.</summary>
public sealed class Shape
{
    Shape(Vector2[] corners, float radius) => (Corners, Radius) = (corners, radius);

    public IReadOnlyList<Vector2> Corners { get; }
    public float Radius { get; }

    public static Shape Circle(float radius) => new([Vector2.Zero], radius);

    public static Shape Polygon(params Vector2[] corners) => new(corners, 0);

    public static Shape Box(float width, float height) => Box(Rect.Around(Vector2.Zero, new(width, height)));

    public static Shape Box(Rect box) => Polygon(box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y));

    public Shape Rotated(float degrees) => new([.. Corners.Select(corner => Pose.Rotate(corner, degrees))], Radius);
}
