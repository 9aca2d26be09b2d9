using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Carom.Desktop;

/// <summary>
/// Every sprite and numeral in one texture, rasterised for one scale. Painting starts at once on background threads and
/// needs no window; whatever is drawn before its turn is painted on the spot.
/// </summary>
public sealed class Atlas : IDisposable
{
    /// <summary>Beyond this the texture would outgrow what every graphics card takes, so larger windows magnify it.</summary>
    const float LargestScale = 2;

    const int SmallerLevels = 2;

    static readonly TimeSpan UploadTimePerFrame = TimeSpan.FromMilliseconds(12);
    const float LineIconSize = 48;

    readonly AtlasEntry[] _sprites;
    readonly AtlasEntry[] _numerals;
    readonly AtlasEntry[] _entries;
    readonly ShelfPacker _packer;
    readonly Task _painting;
    Texture2D? _texture;
    int _taken;
    int _uploaded;

    public Atlas(Artwork art, Numerals numerals, float windowScale)
    {
        (Art, Numerals, WindowScale) = (art, numerals, windowScale);
        float scale = Math.Min(windowScale, LargestScale);
        _sprites = [.. art.Catalog.All.Select(sprite => EntryFor(sprite, scale))];
        _numerals = [.. numerals.Strips.TakeWhile(strip => strip.FontSize <= Numerals.LargestFontSize * scale)
            .Select(strip => new AtlasEntry(strip.Width, strip.Height, 1, strip.Paint))];

        // The largest go first: they would hold up a frame the longest, and the painters then finish together.
        _entries = [.. _sprites.OrderByDescending(entry => entry.Places[0].Width * entry.Places[0].Height), .. _numerals];

        _packer = new ShelfPacker(scale > 1.1f ? 4096 : 2048);
        var places = _entries.SelectMany(entry => entry.Places.Select((_, level) => (entry.Places, Level: level)));
        foreach (var (levels, level) in places.OrderByDescending(place => place.Places[place.Level].Height).ToList())
            levels[level] = _packer.Place(levels[level].Width, levels[level].Height);

        int painters = Math.Clamp(Environment.ProcessorCount - 1, 1, 6);
        _painting = Task.WhenAll(
            Enumerable.Range(0, painters).Select(_ => Task.Factory.StartNew(Paint, TaskCreationOptions.LongRunning)));
    }

    public Artwork Art { get; }
    public Numerals Numerals { get; }

    /// <summary>The pixels to a canvas unit that it was made for.</summary>
    public float WindowScale { get; }

    /// <summary>How much has been uploaded, 0 to 1.</summary>
    public float Progress => (float)_uploaded / _entries.Length;

    internal Texture2D Texture => _texture!;
    internal int NumeralSizes => _numerals.Length;

    public void Dispose()
    {
        Interlocked.Exchange(ref _taken, _entries.Length);
        _texture?.Dispose();
    }

    /// <summary>Uploads some of what has been painted or, when told to wait, everything.</summary>
    internal void Upload(GraphicsDevice device, bool wait = false)
    {
        _texture ??= new Texture2D(device, _packer.Width, _packer.Height);
        if (wait || _painting.IsFaulted)
            _painting.GetAwaiter().GetResult();
        long start = Stopwatch.GetTimestamp();
        while (_uploaded < _entries.Length && _entries[_uploaded].IsPainted)
        {
            _entries[_uploaded++].Upload(_texture);
            if (!wait && Stopwatch.GetElapsedTime(start) > UploadTimePerFrame)
                break;
        }
    }

    internal AtlasEntry Sprite(SpriteInfo sprite) => Uploaded(_sprites[sprite.Index]);

    internal PixelRect NumeralStrip(int index) => Uploaded(_numerals[index]).Places[0];

    AtlasEntry Uploaded(AtlasEntry entry)
    {
        entry.Upload(Texture);
        return entry;
    }

    AtlasEntry EntryFor(SpriteInfo sprite, float scale)
    {
        // Some windows show a line icon at twice its size.
        if (sprite.Size.X <= LineIconSize && sprite.Name.StartsWith("ic_", StringComparison.Ordinal))
            scale *= 2;
        var size = Vector2.Max(Vector2.One, Letterbox.Snap(sprite.PaddedSize * scale));
        int width = (int)size.X, height = (int)size.Y;
        return new(width, height, sprite.Slice > 0 ? 1 : 1 + SmallerLevels, () => Art.Rasterise(sprite, width, height));
    }

    void Paint()
    {
        for (int next; (next = Interlocked.Increment(ref _taken) - 1) < _entries.Length;)
            _entries[next].Paint();
    }
}
