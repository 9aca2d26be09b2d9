using System.Globalization;

namespace Carom.Engine;

/// <summary>
/// The player's private files, by name (a leading slash is allowed). Every member may throw a failure that
/// <see cref="StorageFailure.Is"/> recognises.
/// </summary>
public interface IStorage
{
    bool Exists(string name);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file whole, or leaves it as it was.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file; never overwrites.</summary>
    void Move(string name, string newName);
}

public static class StorageFailure
{
    public static bool Is(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Writes a file; a failure is logged and does not stop the game.</summary>
    public static bool TryWrite(this IStorage storage, string name, ReadOnlySpan<byte> bytes)
    {
        try
        {
            storage.Write(name, bytes);
            return true;
        }
        catch (Exception error) when (Is(error))
        {
            Log.Error($"Could not write {name}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Renames a damaged file to the first free name of "name.damaged", "name.damaged.2" and so on, so that it never
    /// replaces one kept before, and returns that name.
    /// </summary>
    public static string KeepAside(this IStorage storage, string name)
    {
        string aside = name + ".damaged";
        for (int number = 2; storage.Exists(aside); number++)
            aside = $"{name}.damaged.{number.ToString(CultureInfo.InvariantCulture)}";
        storage.Move(name, aside);
        return aside;
    }
}

public sealed class FolderStorage(string folder) : IStorage
{
    public bool Exists(string name) => Path.Exists(PathOf(name));

    public byte[]? Read(string name)
    {
        try
        {
            return File.ReadAllBytes(PathOf(name));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public void Write(string name, ReadOnlySpan<byte> bytes) => SafeFile.Write(PathOf(name), bytes);

    public void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: false);

    string PathOf(string name) => Path.Combine(folder, name.TrimStart('/'));
}
