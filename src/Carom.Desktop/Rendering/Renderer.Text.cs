/*
 * Draws the text commands of a frame in two ways, both of which end in quads added to the shared
 * batch. Draw picks DrawNumber when Numerals can show the text; its glyphs come from the atlas
 * that sprites use too, so they can share a draw call. Other texts come as one picture each from
 * the text cache, whose frame Draw begins first.
 */
namespace Carom.Desktop;

public sealed partial class Renderer
{
    readonly TextCache _texts = new(device, typesetter);

    /// <summary>Draws glyph by glyph from the atlas, so that a number may change or pulse without an upload.</summary>
    void DrawNumber(in DrawCommand command)
    {
        var (run, numerals) = (command.Text, _atlas.Numerals);
        float fontSize = numerals.FittedSize(run);
        var em = command.Pose.Scale * (_view.Scale * fontSize);
        int index = numerals.NearestStrip(Math.Abs(em.Y), _atlas.NumeralSizes);
        var strip = numerals.Strips[index];
        var place = _atlas.NumeralStrip(index);

        // Taking the strip's own size, when it is as good as the same, keeps every stroke on whole pixels.
        var zoom = em / strip.FontSize;
        // An em of 41 pixels on a strip of 40 is drawn at 40; one of 43 is stretched by 1.075.
        bool isExact = command.Pose.Rotation == 0 && zoom.X == zoom.Y && Math.Abs(em.Y - strip.FontSize) <= 1.5f;
        var axes = Quad.Axes(command.Pose, isExact ? Vector2.One : zoom, _view);

        float width = numerals.Width(run.Text) * strip.FontSize, box = run.Box.X / fontSize * strip.FontSize;
        var pen = new Vector2(FittedText.LeftEdge(run.Align, width, box), Fonts.CapHeight / 2 * strip.FontSize);
        // The start is rounded once here. The pen then adds up unrounded advances and each glyph
        // is rounded on its own, so errors do not pile up.
        if (isExact)
            (axes, pen) = (axes.Part(pen, Vector2.One).Snapped(), Vector2.Zero);
        var ink = QuadBatch.Ink(command.Color);
        var origin = new Vector2(place.X, place.Y);
        foreach (char character in run.Text)
        {
            int glyph = Numerals.IndexOf(character);
            var (cell, offset) = strip.Glyphs[glyph];
            var quad = axes.Part(pen + offset, cell.Size);
            _batch.Add(_atlas.Texture, isExact ? quad.Snapped() : quad, new(origin + cell.Min, origin + cell.Max), ink);
            pen.X += numerals.Advance(glyph) * strip.FontSize;
        }
    }

    void DrawText(in DrawCommand command)
    {
        var scale = command.Pose.Scale * _view.Scale;
        // One picture serves both axes, so it is asked for at the larger scale.
        var picture = _texts.Get(command.Text, Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)), _atlas.WindowScale);
        var zoom = scale / picture.Scale;
        var size = new Vector2(picture.Texture.Width, picture.Texture.Height);
        var quad = Quad.Axes(command.Pose, zoom, _view).Part(picture.Offset, size);
        if (command.Pose.Rotation == 0 && zoom == Vector2.One)
            quad = quad.Snapped();
        _batch.Add(picture.Texture, quad, new(Vector2.Zero, size), QuadBatch.Ink(command.Color));
    }
}
