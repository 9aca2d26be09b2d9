namespace Carom.Engine;

/// <summary>
/// A vector in double precision. A bounce off a corner magnifies an error a hundredfold, so in single precision a ball
/// would leave the guide line within a few bounces.
/// </summary>
public readonly record struct Vector2D(double X, double Y)
{
    public double Length => Math.Sqrt(Dot(this));

    public static implicit operator Vector2D(Vector2 v) => new(v.X, v.Y);

    public static explicit operator Vector2(Vector2D v) => new((float)v.X, (float)v.Y);

    public static Vector2D operator +(Vector2D a, Vector2D b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2D operator -(Vector2D a, Vector2D b) => new(a.X - b.X, a.Y - b.Y);

    public static Vector2D operator *(Vector2D v, double factor) => new(v.X * factor, v.Y * factor);

    public double Dot(Vector2D other) => X * other.X + Y * other.Y;

    /// <summary>The same direction at another length; zero stays zero.</summary>
    public Vector2D WithLength(double length) => this == default ? this : this * (length / Length);

    public Vector2D Reflect(Vector2D normal) => this - normal * (2 * Dot(normal));
}
