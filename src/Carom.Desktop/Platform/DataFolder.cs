namespace Carom.Desktop;

/// <summary>
/// The folder of the player's files, held for this process alone. The system lifts the lock however the process ends.
/// </summary>
public sealed class DataFolder : IDisposable
{
    readonly FileStream _lock;

    public DataFolder(string path)
    {
        try
        {
            Path = Directory.CreateDirectory(path).FullName;
            _lock = new(System.IO.Path.Combine(Path, "game.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (IsHeldByAnother(error))
        {
            throw new FatalException($"Carom is already running with the data folder {path}.", error);
        }
        catch (Exception error) when (StorageFailure.Is(error) || error is ArgumentException)
        {
            throw new FatalException($"Cannot use the data folder {path}: {error.Message}", error);
        }
        Storage = new FolderStorage(Path);
        Log = new LogFile(System.IO.Path.Combine(Path, "game.log"));
    }

    /// <summary>Where the platform keeps an application's data.</summary>
    public static string Default => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Carom");

    public string Path { get; }
    public IStorage Storage { get; }
    public ILog Log { get; }

    public void Dispose() => _lock.Dispose();

    /// <summary>A sharing violation on Windows; EWOULDBLOCK on Linux and on macOS.</summary>
    static bool IsHeldByAnother(IOException error) => error.HResult is unchecked((int)0x80070020) or 11 or 35;
}
