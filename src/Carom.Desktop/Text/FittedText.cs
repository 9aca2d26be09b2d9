using SkiaSharp;

namespace Carom.Desktop;

/// <summary>Shaped lines, placed in their box and made as small as it takes to stay in it.</summary>
public sealed class FittedText
{
    /// <summary>Accents and tails may stand this far out of the box, as a share of the font size.</summary>
    const float Overhang = 0.12f;

    readonly (ShapedLine Line, SKPoint Pen)[] _lines;
    readonly SKRect _ink;

    /// <param name="pitch">From one baseline to the next, as a multiple of the font size.</param>
    internal FittedText(TextRun run, ShapedLine[] lines, float pitch)
    {
        // At the size of the shaped lines, from the middle of the box.
        float firstBaseline = (Fonts.CapHeight - (lines.Length - 1) * pitch) / 2;
        var baselines = lines.Select((_, i) => (firstBaseline + i * pitch) * ShapedLine.Size).ToArray();
        var inks = lines.Select(line => line.MeasureInk()).ToArray();
        float reach = inks.Zip(baselines, (ink, y) => Math.Max(-(y + ink.Top), y + ink.Bottom)).Max() - Overhang * ShapedLine.Size;
        var needed = Vector2.Max(Vector2.One, new(lines.Max(line => line.Width), 2 * reach));
        float zoom = Math.Min(run.FontSize / ShapedLine.Size, Math.Min(run.Box.X / needed.X, run.Box.Y / needed.Y));

        FontSize = zoom * ShapedLine.Size;
        var pens = lines.Zip(baselines, (line, y) => new SKPoint(LeftEdge(run.Align, line.Width * zoom, run.Box.X), y * zoom));
        _lines = [.. lines.Zip(pens)];
        foreach (var (ink, (_, pen)) in inks.Zip(_lines).Where(pair => !pair.First.IsEmpty))
        {
            var placed = SKRect.Create(pen.X + ink.Left * zoom, pen.Y + ink.Top * zoom, ink.Width * zoom, ink.Height * zoom);
            _ink = _ink.IsEmpty ? placed : SKRect.Union(_ink, placed);
        }
    }

    /// <summary>The size after shrinking.</summary>
    public float FontSize { get; }

    public int LineCount => _lines.Length;
    public bool HasMissingGlyph => _lines.Any(line => line.Line.HasMissingGlyph);

    /// <summary>What the glyphs cover, from the middle of the box, with y up.</summary>
    public Rect Ink => new(new(_ink.Left, -_ink.Bottom), new(_ink.Right, -_ink.Top));

    /// <summary>Whether more than an accent or a tail stands out of a box.</summary>
    public bool Leaves(Vector2 box)
    {
        var allowed = Rect.Around(Vector2.Zero, box + new Vector2(2 * Overhang * FontSize + 0.1f));
        return !allowed.Contains(Ink.Min) || !allowed.Contains(Ink.Max);
    }

    /// <summary>Where a line starts, from the middle of its box.</summary>
    internal static float LeftEdge(TextAlign align, float width, float boxWidth) => align switch
    {
        TextAlign.Left => -boxWidth / 2,
        TextAlign.Right => boxWidth / 2 - width,
        _ => -width / 2,
    };

    /// <summary>
    /// Paints it in white at some pixels to a unit. The offset leads from the box's middle to the picture's top left.
    /// </summary>
    internal (Pixels Picture, Vector2 Offset) Rasterise(float scale)
    {
        const int margin = 2;
        float zoom = FontSize / ShapedLine.Size * scale;
        var area = SKRectI.Ceiling(SKMatrix.CreateScale(scale, scale).MapRect(_ink), outwards: true);
        area.Inflate(margin, margin);
        var picture = Pixels.Paint(area.Width, area.Height, canvas =>
        {
            foreach (var (line, pen) in _lines)
                line.Paint(canvas, new(pen.X * scale - area.Left, MathF.Round(pen.Y * scale) - area.Top), zoom);
        });
        return (picture, new(area.Left, area.Top));
    }
}
