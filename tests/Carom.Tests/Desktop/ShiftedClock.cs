namespace Carom.Tests;

/// <summary>
/// The clocks of the processes started with <see cref="Environment"/>, which run some times as fast as the real ones
/// and which a test moves on at will. The library that runs them is preloaded into those processes; it paces their
/// timers, sleeps and frames by these clocks too, and a move shows on their monotonic clock as on the wall clock.
/// </summary>
sealed class ShiftedClock : IDisposable
{
    readonly ScratchFolder _folder = new();
    readonly int _speed;

    /// <param name="speed">How many seconds pass for the processes in each real one, from their start.</param>
    public ShiftedClock(int speed)
    {
        _speed = speed;
        Shift(TimeSpan.Zero);
    }

    string Settings => _folder.PathOf("settings");

    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["LD_PRELOAD"] = Library,
        ["FAKETIME_TIMESTAMP_FILE"] = Settings,
        ["FAKETIME_CACHE_DURATION"] = "1",
    };

    /// <summary>Seen by the processes within two seconds.</summary>
    public void Shift(TimeSpan by) =>
        File.WriteAllText(Settings, $"+{(long)by.TotalSeconds} x{_speed}\n");

    public void Dispose() => _folder.Dispose();

    static string Library =>
        Directory.GetDirectories("/usr/lib").Prepend("/usr/lib")
            .Select(folder => Path.Combine(folder, "faketime", "libfaketime.so.1"))
            .FirstOrDefault(File.Exists)
        ?? throw new InvalidOperationException("Needs libfaketime, which test.sh installs.");
}
