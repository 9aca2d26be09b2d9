using SkiaSharp;

namespace Carom.Desktop;

/// <summary>Glyphs of one font, placed from the left end of their line's baseline, with y down.</summary>
sealed record GlyphRun(SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Positions);

/// <summary>One line of glyphs at <see cref="Size"/>; scale it for any other.</summary>
sealed record ShapedLine(GlyphRun[] Runs, float Width)
{
    public const float Size = 100;

    public bool HasMissingGlyph => Runs.Any(run => run.Glyphs.Contains<ushort>(0));

    /// <summary>What the glyphs really cover.</summary>
    public SKRect MeasureInk()
    {
        var ink = SKRect.Empty;
        foreach (var run in Runs)
        {
            using var font = Fonts.Sized(run.Typeface, Size);
            font.GetGlyphWidths(run.Glyphs, out var bounds);
            for (int i = 0; i < bounds.Length; i++)
            {
                bounds[i].Offset(run.Positions[i]);
                if (bounds[i].Width > 0)
                    ink = ink.IsEmpty ? bounds[i] : SKRect.Union(ink, bounds[i]);
            }
        }
        return ink;
    }

    public void Paint(SKCanvas canvas, SKPoint pen, float zoom)
    {
        using var white = new SKPaint { Color = SKColors.White };
        using var builder = new SKTextBlobBuilder();
        foreach (var run in Runs)
        {
            using var font = Fonts.Sized(run.Typeface, Size * zoom);
            builder.AddPositionedRun(run.Glyphs, font, [.. run.Positions.Select(at => new SKPoint(at.X * zoom, at.Y * zoom))]);
        }
        using var blob = builder.Build();
        if (blob != null)
            canvas.DrawText(blob, pen.X, pen.Y, white);
    }
}
