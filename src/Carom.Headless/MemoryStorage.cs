namespace Carom.Headless;

/// <summary>A data folder in memory, for runs too long to wait on a disk and for making writes fail.</summary>
public sealed class MemoryStorage : IStorage
{
    readonly Dictionary<string, byte[]> _files = [];

    public bool WritesFail { get; set; }

    /// <summary>Raised with the name and bytes of every file that was written.</summary>
    public event Action<string, byte[]>? Written;

    /// <summary>Raised with the name of every file that could not be written.</summary>
    public event Action<string>? Refused;

    public bool Exists(string name) => _files.ContainsKey(Key(name));

    public byte[]? Read(string name) => _files.GetValueOrDefault(Key(name))?.ToArray();

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        if (WritesFail)
            Refused?.Invoke(name);
        ThrowWhenFailing();
        byte[] file = _files[Key(name)] = bytes.ToArray();
        Written?.Invoke(name, file);
    }

    public void Move(string name, string newName)
    {
        ThrowWhenFailing();
        if (Exists(newName) || !_files.Remove(Key(name), out var bytes))
            throw new IOException($"Cannot move {name} to {newName}.");
        _files[Key(newName)] = bytes;
    }

    static string Key(string name) => name.TrimStart('/');

    void ThrowWhenFailing()
    {
        if (WritesFail)
            throw new IOException("The disk is full.");
    }
}
