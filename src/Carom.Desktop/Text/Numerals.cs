using System.Buffers;

namespace Carom.Desktop;

/// <summary>Digits and the signs that go with them. They need no shaping, so numbers are put together from ready glyphs.</summary>
public sealed class Numerals
{
    /// <summary>In canvas units; larger numbers are magnified.</summary>
    internal const float LargestFontSize = 130;

    internal const string Characters = "0123456789+-x×,.:/% ";

    static readonly SearchValues<char> Known = SearchValues.Create(Characters);

    readonly float[] _advances;

    public Numerals(Fonts fonts)
    {
        const float measuringSize = 1000;
        using var font = Fonts.Sized(fonts.Main, measuringSize);
        _advances = [.. font.GetGlyphWidths(Characters, out var bounds).Select(width => width / measuringSize)];
        Rect[] inks = [.. bounds.Select(ink => new Rect(Unit(ink.Left, ink.Top), Unit(ink.Right, ink.Bottom)))];

        // Small sizes lie close enough together for any number to be drawn unscaled.
        var strips = new List<NumeralStrip>();
        for (int size = 1; size < 2 * LargestFontSize; size += size < 32 ? 1 : size < 56 ? 2 : size / 5)
            strips.Add(new(fonts.Main, size, inks));
        Strips = [.. strips];

        static Vector2 Unit(float x, float y) => new Vector2(x, y) / measuringSize;
    }

    /// <summary>From the smallest size to the largest.</summary>
    internal NumeralStrip[] Strips { get; }

    public static bool CanShow(string text) => !text.AsSpan().ContainsAnyExcept(Known);

    /// <summary>The font size at which a number stays in its box.</summary>
    public float FittedSize(in TextRun run) => Math.Min(run.FontSize, Math.Min(run.Box.X / Width(run.Text), run.Box.Y));

    /// <summary>As a multiple of the font size.</summary>
    public float Width(string text)
    {
        float width = 0;
        foreach (char character in text)
            width += _advances[IndexOf(character)];
        return width;
    }

    internal static int IndexOf(char character) => char.IsAsciiDigit(character) ? character - '0' : Characters.IndexOf(character);

    internal float Advance(int glyph) => _advances[glyph];

    /// <summary>The strip to draw a size from, among the first few: shrinking one looks better than magnifying one.</summary>
    internal int NearestStrip(float pixels, int available)
    {
        int index = 0;
        while (index + 1 < available && Strips[index].FontSize + 0.5f < pixels)
            index++;
        return index;
    }
}
