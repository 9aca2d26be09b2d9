namespace Carom.Engine;

/// <summary>An upright bounding box.</summary>
readonly record struct Aabb(double Left, double Bottom, double Right, double Top)
{
    /// <summary>The box that a circle sweeps on its way between two points.</summary>
    public static Aabb OfSweep(Vector2D from, Vector2D to, double radius)
    {
        var (left, right) = from.X < to.X ? (from.X, to.X) : (to.X, from.X);
        var (bottom, top) = from.Y < to.Y ? (from.Y, to.Y) : (to.Y, from.Y);
        return new(left - radius, bottom - radius, right + radius, top + radius);
    }

    public bool Overlaps(in Aabb other) => Left <= other.Right && Right >= other.Left && Bottom <= other.Top && Top >= other.Bottom;
}
