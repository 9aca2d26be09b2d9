using Microsoft.Xna.Framework.Graphics;

namespace Carom.Desktop;

/// <summary>A text as a texture, made at <see cref="Scale"/> pixels to a unit of its box.</summary>
sealed record TextPicture(Texture2D Texture, Vector2 Offset, float Scale)
{
    public long LastDrawn { get; set; }
}

/// <summary>The textures of the texts that were drawn lately.</summary>
sealed class TextCache(GraphicsDevice device, Typesetter typesetter) : IDisposable
{
    const int MostPictures = 256;
    const int MostPixels = 4_000_000;
    const float LongestSide = 4000;

    readonly Dictionary<TextRun, FittedText> _layouts = [];
    readonly Dictionary<(TextRun Run, float Scale), TextPicture> _pictures = [];
    HashSet<(TextRun, float)> _missedNow = [];
    HashSet<(TextRun, float)> _missedBefore = [];
    Language? _language;
    long _frame;
    int _pixels;

    public void BeginFrame()
    {
        (_missedBefore, _missedNow) = (_missedNow, _missedBefore);
        _missedNow.Clear();
        if (_language != typesetter.Language)
            DropOlderThan(long.MaxValue);
        else if (_pictures.Count > MostPictures || _pixels > MostPixels)
            DropOlderThan(_frame);
        _language = typesetter.Language;
        _frame++;
    }

    /// <summary>
    /// A text that keeps its scale for two frames gets a picture at exactly that scale. One that is zooming makes do with
    /// the scale at rest, doubled or halved as often as needed.
    /// </summary>
    public TextPicture Get(in TextRun run, float scale, float scaleAtRest)
    {
        if (!_pictures.TryGetValue((run, scale), out var picture))
        {
            if (!_missedBefore.Contains((run, scale)))
            {
                _missedNow.Add((run, scale));
                scale = MathF.ScaleB(scaleAtRest, (int)MathF.Ceiling(MathF.Log2(scale / scaleAtRest) - 0.3f));
            }
            if (!_pictures.TryGetValue((run, scale), out picture))
                _pictures[(run, scale)] = picture = Rasterise(run, scale);
        }
        picture.LastDrawn = _frame;
        return picture;
    }

    public void Dispose() => DropOlderThan(long.MaxValue);

    TextPicture Rasterise(TextRun run, float scale)
    {
        if (!_layouts.TryGetValue(run, out var layout))
            _layouts[run] = layout = typesetter.Fit(run);
        scale = Math.Min(scale, LongestSide / Math.Max(layout.Ink.Size.X, layout.Ink.Size.Y));
        var (pixels, offset) = layout.Rasterise(scale);
        var texture = new Texture2D(device, pixels.Width, pixels.Height);
        texture.SetData(pixels.Data);
        _pixels += pixels.Data.Length;
        return new(texture, offset, scale);
    }

    void DropOlderThan(long frame)
    {
        _layouts.Clear();
        foreach (var (key, picture) in _pictures)
        {
            if (picture.LastDrawn >= frame)
                continue;
            _pixels -= picture.Texture.Width * picture.Texture.Height;
            picture.Texture.Dispose();
            _pictures.Remove(key);
        }
    }
}
