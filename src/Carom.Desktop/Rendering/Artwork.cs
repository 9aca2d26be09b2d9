using SkiaSharp;
using Svg.Skia;

namespace Carom.Desktop;

/// <summary>The sprites' drawings. Each is parsed once, and can then be rasterised at any size from any thread.</summary>
public sealed class Artwork
{
    readonly Lazy<SKPicture>[] _drawings;

    public Artwork(IContent content)
    {
        Catalog = new SpriteCatalog(content);
        if (Catalog.All.Count == 0)
            throw new FatalException("The game's content folder is missing or incomplete.");
        _drawings = [.. Catalog.All.Select(sprite => new Lazy<SKPicture>(() => Parse(content, sprite)))];
    }

    public SpriteCatalog Catalog { get; }

    public Pixels Rasterise(SpriteInfo sprite, int width, int height) => Pixels.Paint(width, height, canvas =>
    {
        canvas.Scale(width / sprite.PaddedSize.X, height / sprite.PaddedSize.Y);
        canvas.DrawPicture(_drawings[sprite.Index].Value);

        // Skia would keep every step of every blur, for a second use that never comes.
        SKGraphics.PurgeAllCaches();
    });

    static SKPicture Parse(IContent content, SpriteInfo sprite) =>
        new SKSvg().Load(new MemoryStream(content.Read(sprite.Path)!)) ?? throw new FatalException($"{sprite.Path} is damaged.");
}
