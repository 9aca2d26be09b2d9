using SkiaSharp;

namespace Carom.Desktop;

/// <summary>All the <see cref="Numerals"/> side by side, at one size in pixels.</summary>
sealed class NumeralStrip
{
    readonly SKTypeface _typeface;

    /// <param name="inks">What each glyph covers at font size 1, from its pen position, with y down.</param>
    public NumeralStrip(SKTypeface typeface, int fontSize, Rect[] inks)
    {
        (_typeface, FontSize, Glyphs) = (typeface, fontSize, new (Rect, Vector2)[inks.Length]);
        for (int i = 0; i < inks.Length; i++)
        {
            var offset = Vector2.Round(inks[i].Min * fontSize, MidpointRounding.ToNegativeInfinity) - Vector2.One;
            var size = Vector2.Round(inks[i].Max * fontSize, MidpointRounding.ToPositiveInfinity) + Vector2.One - offset;
            Glyphs[i] = (new(new(Width, 0), new(Width + size.X, size.Y)), offset);
            Width += (int)size.X;
            Height = Math.Max(Height, (int)size.Y);
        }
    }

    public int FontSize { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Each glyph's cell in the strip, and how far the cell's top left is from the pen.</summary>
    public (Rect Cell, Vector2 Offset)[] Glyphs { get; }

    public Pixels Paint() => Pixels.Paint(Width, Height, canvas =>
    {
        using var font = Fonts.Sized(_typeface, FontSize);
        using var white = new SKPaint { Color = SKColors.White };
        for (int i = 0; i < Glyphs.Length; i++)
        {
            var pen = Glyphs[i].Cell.Min - Glyphs[i].Offset;
            canvas.DrawText(Numerals.Characters[i..(i + 1)], pen.X, pen.Y, SKTextAlign.Left, font, white);
        }
    });
}
