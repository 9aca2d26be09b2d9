namespace Carom.Engine;

/// <summary>Red, green, blue and straight alpha, each 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Black = new(0, 0, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color FromHex(int rgb) => FromBytes(rgb >> 16, (rgb >> 8) & 255, rgb & 255);

    /// <summary>From hue, saturation and value, each 0 to 1.</summary>
    public static Color FromHsv(Vector3 hsv)
    {
        return new(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            float k = (offset + hsv.X * 6) % 6;
            return hsv.Z * (1 - hsv.Y * Math.Clamp(Math.Min(k, 4 - k), 0, 1));
        }
    }

    /// <summary>A blend; <paramref name="t"/> is kept within 0 to 1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        var mix = Vector4.Lerp(new(from.R, from.G, from.B, from.A), new(to.R, to.G, to.B, to.A), Math.Clamp(t, 0, 1));
        return new(mix.X, mix.Y, mix.Z, mix.W);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The same hue, saturation and alpha with the value multiplied.</summary>
    public Color Dimmed(float factor) => new(R * factor, G * factor, B * factor, A);
}
