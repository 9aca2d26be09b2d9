namespace Carom.Tests;

/// <summary>
/// The wall clock of the processes started with <see cref="Environment"/>, which a test moves on at will. The library
/// that shifts it is preloaded into them; their timers and frames keep the real pace.
/// </summary>
sealed class ShiftedClock : IDisposable
{
    readonly ScratchFolder _folder = new();

    public ShiftedClock() => Shift(TimeSpan.Zero);

    string Offset => _folder.PathOf("offset");

    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["LD_PRELOAD"] = Library,
        ["FAKETIME_TIMESTAMP_FILE"] = Offset,
        ["FAKETIME_CACHE_DURATION"] = "1",
        ["FAKETIME_DONT_FAKE_MONOTONIC"] = "1",
    };

    /// <summary>Seen by the processes within a second.</summary>
    public void Shift(TimeSpan by) =>
        File.WriteAllText(Offset, $"+{(long)by.TotalSeconds}\n");

    public void Dispose() => _folder.Dispose();

    static string Library =>
        Directory.GetDirectories("/usr/lib").Prepend("/usr/lib")
            .Select(folder => Path.Combine(folder, "faketime", "libfaketime.so.1"))
            .FirstOrDefault(File.Exists)
        ?? throw new InvalidOperationException("Needs libfaketime, which test.sh installs.");
}
