namespace Carom.Engine;

/// <summary>The files packaged with the game, by paths such as "table/string.txt".</summary>
public interface IContent
{
    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string path);

    /// <summary>The paths of all files in a folder and below it, in ordinal order.</summary>
    IEnumerable<string> List(string folder);
}

public sealed class ContentFolder(string root) : IContent
{
    /// <summary>The content beside the executable, wherever the working directory is.</summary>
    public static ContentFolder Packaged { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public byte[]? Read(string path)
    {
        string file = Path.Combine(root, path);
        return File.Exists(file) ? File.ReadAllBytes(file) : null;
    }

    public IEnumerable<string> List(string folder)
    {
        string path = Path.Combine(root, folder);
        if (!Directory.Exists(path))
            return [];
        return Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
