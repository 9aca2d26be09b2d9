using System.Text;

namespace Carom.Headless;

/// <summary>The packaged content, with some files replaced or taken away.</summary>
public sealed class ContentOverlay : IContent
{
    readonly Dictionary<string, byte[]?> _replaced = [];

    /// <summary>Replaces a file; null takes it away.</summary>
    public void Set(string path, string? text) => _replaced[path] = text is null ? null : Encoding.UTF8.GetBytes(text);

    public byte[]? Read(string path) => _replaced.TryGetValue(path, out var bytes) ? bytes : ContentFolder.Packaged.Read(path);

    public IEnumerable<string> List(string folder) => ContentFolder.Packaged.List(folder);
}
