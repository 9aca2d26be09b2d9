using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Carom.Desktop;

/// <summary>Draws a <see cref="DrawList"/>, letterboxed into the window or a picture.</summary>
public sealed partial class Renderer(GraphicsDevice device, Atlas firstAtlas, Typesetter typesetter) : IDisposable
{
    /// <summary>A sprite drawn at less than this share of its pixels uses its next smaller copy.</summary>
    const float SmallerLevelBelow = 0.55f;

    /// <summary>Software OpenGL fills a third faster without filtering, which from this many pixels is worth a batch.</summary>
    const float LargeArea = 50_000;

    static readonly Color Bars = Color.FromHex(0x03030a);
    static readonly TimeSpan ResizeSettles = TimeSpan.FromSeconds(0.25);

    readonly QuadBatch _batch = new(device);
    Atlas _atlas = firstAtlas;
    Atlas? _nextAtlas;
    Letterbox _view;
    long _resizedAt;

    /// <summary>How far the first atlas is, 0 to 1; later ones take over only when whole.</summary>
    public float LoadProgress => _atlas.Progress;

    /// <summary>Keeps the atlas coming, and in step with the window's size. Call it every frame, drawn or not.</summary>
    public void Prepare(Letterbox view)
    {
        if (view != _view)
        {
            (_view, _resizedAt) = (view, Stopwatch.GetTimestamp());
            _nextAtlas?.Dispose();
            _nextAtlas = null;
        }
        _atlas.Upload(device);
        if (_atlas.Progress < 1 || _atlas.WindowScale == view.Scale || Stopwatch.GetElapsedTime(_resizedAt) < ResizeSettles)
            return;

        // The old atlas is stretched until the new one is whole.
        _nextAtlas ??= new Atlas(_atlas.Art, _atlas.Numerals, view.Scale);
        _nextAtlas.Upload(device);
        if (_nextAtlas.Progress < 1)
            return;
        _atlas.Dispose();
        (_atlas, _nextAtlas) = (_nextAtlas, null);
    }

    /// <summary>Draws a frame and shows it in the window.</summary>
    public void Present(DrawList list)
    {
        var surface = device.PresentationParameters;
        (surface.BackBufferWidth, surface.BackBufferHeight) = (_view.Width, _view.Height);
        Draw(list);
        device.Present();
    }

    /// <summary>Draws a frame into a picture, as it looks once everything has come to rest.</summary>
    public Pixels Capture(DrawList list, Letterbox view)
    {
        _view = view;
        _atlas.Upload(device, wait: true);
        using var target = new RenderTarget2D(device, view.Width, view.Height);
        device.SetRenderTarget(target);
        Draw(list);
        Draw(list);
        device.SetRenderTarget(null);
        var picture = new Pixels(view.Width, view.Height);
        target.GetData(picture.Data);

        // The device frees what has been disposed only when it presents.
        device.Present();
        return picture;
    }

    public void Dispose()
    {
        _nextAtlas?.Dispose();
        _atlas.Dispose();
        _texts.Dispose();
        _batch.Dispose();
    }

    void Draw(DrawList list)
    {
        device.Viewport = new(0, 0, _view.Width, _view.Height);
        device.Clear(QuadBatch.Ink(Bars));
        _texts.BeginFrame();
        _batch.Begin();
        var clip = Canvas.Bounds;
        _batch.Clip(_view.Area);
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Clip != clip)
                _batch.Clip(_view.ToPixels(clip = command.Clip));
            if (command.Sprite is { } sprite)
                DrawSprite(command, sprite);
            else if (Numerals.CanShow(command.Text.Text))
                DrawNumber(command);
            else
                DrawText(command);
        }
        _batch.Flush();
    }

    void DrawSprite(in DrawCommand command, SpriteInfo sprite)
    {
        var entry = _atlas.Sprite(sprite);
        if (command.Border != Vector2.Zero)
        {
            DrawSliced(command, sprite, entry);
            return;
        }

        var part = command.Source;
        var size = command.Pose.Scale * _view.Scale;
        var texels = SizeOf(entry.Places[0]) * part.Size;
        var zoom = Vector2.Abs(size) / texels;
        int level = 0;
        while (level + 1 < entry.Places.Length && Math.Max(zoom.X, zoom.Y) * (1 << level) < SmallerLevelBelow)
            level++;

        // A sprite that stands upright at the size it was rasterised for is copied pixel for pixel.
        bool isExact = IsUpright(command) && part.Size == Vector2.One && (Vector2.Abs(size) - texels).LengthSquared() < 1;
        size = Vector2.CopySign(isExact ? texels : Vector2.Max(Vector2.Abs(size), Vector2.One), size);
        var quad = Quad.Axes(command.Pose, size, _view).Part(new(-0.5f), Vector2.One);
        if (isExact)
            quad = quad.Snapped();

        var place = entry.Places[level];
        var origin = new Vector2(place.X, place.Y);
        var source = new Rect(
            origin + new Vector2(part.Min.X, 1 - part.Max.Y) * SizeOf(place),
            origin + new Vector2(part.Max.X, 1 - part.Min.Y) * SizeOf(place));
        _batch.Add(_atlas.Texture, quad, source, QuadBatch.Ink(command.Color, command.Additive), IsFiltered(entry, size));
    }

    /// <summary>
    /// The nine pieces of a picture with a slice border, in window pixels, across and then down from its top left. They
    /// are cut along one grid of lines, so that neighbours share their edges; upright, the lines lie on whole pixels.
    /// </summary>
    public static void Slice(in DrawCommand command, in Letterbox view, Span<Quad> pieces)
    {
        var border = command.Border;
        Quad.Axes(command.Pose, command.Pose.Scale * view.Scale, view).Part(new(-0.5f), Vector2.One)
            .Cut([0, border.X, 1 - border.X, 1], [0, border.Y, 1 - border.Y, 1], IsUpright(command), pieces);
    }

    void DrawSliced(in DrawCommand command, SpriteInfo sprite, AtlasEntry entry)
    {
        Span<Quad> pieces = stackalloc Quad[9];
        Slice(command, _view, pieces);

        // The atlas holds one size of such a picture, cut at its own border.
        var (place, border) = (entry.Places[0], command.Border);
        var cut = new Vector2(sprite.Pad + sprite.Slice) / sprite.PaddedSize;
        ReadOnlySpan<float> across = [0, cut.X, 1 - cut.X, 1], down = [0, cut.Y, 1 - cut.Y, 1];
        ReadOnlySpan<float> widths = [border.X, 1 - 2 * border.X, border.X], heights = [border.Y, 1 - 2 * border.Y, border.Y];
        var (origin, size) = (new Vector2(place.X, place.Y), command.Pose.Scale * _view.Scale);
        var ink = QuadBatch.Ink(command.Color, command.Additive);
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                // A hollow picture, such as an outline, has nothing to draw in its middle.
                if (x == 1 && y == 1 && entry.IsHollow)
                    continue;
                var source = new Rect(
                    origin + new Vector2(across[x], down[y]) * SizeOf(place),
                    origin + new Vector2(across[x + 1], down[y + 1]) * SizeOf(place));
                var filtered = IsFiltered(entry, size * new Vector2(widths[x], heights[y]));
                _batch.Add(_atlas.Texture, pieces[3 * y + x], source, ink, filtered);
            }
        }
    }

    static bool IsUpright(in DrawCommand command) => command.Pose.Rotation % 90 == 0;

    static bool IsFiltered(AtlasEntry entry, Vector2 size) => !entry.IsSmooth || Math.Abs(size.X * size.Y) < LargeArea;

    static Vector2 SizeOf(PixelRect place) => new(place.Width, place.Height);
}
