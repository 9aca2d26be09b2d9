namespace Carom.Engine;

/// <summary>A placement: scale, then a turn in degrees anticlockwise, then a shift.</summary>
public readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Scale)
{
    public static readonly Pose Identity = new(Vector2.Zero, 0, Vector2.One);

    public Vector2 Apply(Vector2 local) => Position + Rotate(local * Scale, Rotation);

    public Vector2 Undo(Vector2 point) => Rotate(point - Position, -Rotation) / Scale;

    /// <summary>The pose of a child. Nothing is ever sheared: a turned child keeps its parent's scale on its own axes.</summary>
    public Pose Then(Vector2 position, float rotation, Vector2 scale) => new(Apply(position), Rotation + rotation, Scale * scale);

    public static Vector2 Rotate(Vector2 vector, float degrees)
    {
        if (degrees == 0)
            return vector;
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }
}
