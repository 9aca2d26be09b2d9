using System.Globalization;
using System.Xml;

namespace Carom.Engine;

/// <summary>One picture. <see cref="Size"/> is its natural size on the canvas, without the margin kept for its glow.</summary>
/// <param name="Index">Its place in <see cref="SpriteCatalog.All"/>.</param>
/// <param name="Pad">The glow margin on every side.</param>
/// <param name="Slice">The border that keeps its size when the picture is stretched; 0 for none.</param>
public sealed record SpriteInfo(int Index, string Name, string Path, Vector2 Size, float Pad, float Slice)
{
    public Vector2 PaddedSize => Size + new Vector2(2 * Pad);
}

/// <summary>The names and sizes of the SVG files under "sprites". Only a host ever rasterises them.</summary>
public sealed class SpriteCatalog
{
    readonly Dictionary<string, SpriteInfo> _byName;
    readonly SortedSet<string> _missing = [];

    public SpriteCatalog(IContent content)
    {
        All = [.. content.List("sprites")
            .Where(path => path.EndsWith(".svg", StringComparison.Ordinal))
            .Select((path, index) => ReadHeader(index, path, content.Read(path)!))];
        _byName = All.ToDictionary(sprite => sprite.Name);
    }

    public IReadOnlyList<SpriteInfo> All { get; }

    /// <summary>The names that were asked for in vain.</summary>
    public IReadOnlyCollection<string> Missing => _missing;

    public SpriteInfo? Find(string name)
    {
        if (!_byName.TryGetValue(name, out var sprite) && name != "")
            _missing.Add(name);
        return sprite;
    }

    static SpriteInfo ReadHeader(int index, string path, byte[] svg)
    {
        using var xml = XmlReader.Create(new MemoryStream(svg));
        xml.MoveToContent();
        float pad = Number("data-pad");
        var size = new Vector2(Number("width"), Number("height")) - new Vector2(2 * pad);
        return new(index, Path.GetFileNameWithoutExtension(path), path, size, pad, Number("data-slice"));

        float Number(string attribute) => float.Parse(xml.GetAttribute(attribute) ?? "0", CultureInfo.InvariantCulture);
    }
}
