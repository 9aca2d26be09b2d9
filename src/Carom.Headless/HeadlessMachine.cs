namespace Carom.Headless;

/// <summary>
/// What lasts from one launch to the next: files, wall clock and device. Start a new host on it to restart the game.
/// </summary>
public sealed class HeadlessMachine
{
    public int Seed { get; set; } = 1;
    public IStorage Storage { get; init; } = new MemoryStorage();

    /// <summary>Real measurements, for when the frames are looked at; widths are estimated without them.</summary>
    public ITextMetrics? TextMetrics { get; set; }

    public ContentOverlay Content { get; } = new();
    public ManualClock Clock { get; } = new();
    public ScriptedDevice Device { get; } = new();
    public RecordedAudio Audio { get; } = new();
    public RecordedLog Log { get; } = new();
    public ScriptedAds Ads { get; } = new();
    public ScriptedAnalytics Analytics { get; } = new();
    public ScriptedSocial Social { get; } = new();
    public RecordedReminders Reminders { get; } = new();
    public RecordedRequests Requests { get; } = new();
    public ServiceSettings Settings { get; set; } = new();

    /// <summary>The services for a launch's <see cref="GameSetup"/>.</summary>
    public GameServices Services => new()
    {
        Ads = Ads,
        Analytics = Analytics,
        Social = Social,
        Crashes = Requests,
        Reminders = Reminders,
        Sharing = Requests,
        Store = Requests,
        Settings = Settings,
    };
}

public sealed class ScriptedDevice : IDevice
{
    public string Identifier { get; set; } = "headless-device";
    public string Language { get; set; } = "en-US";
    public bool IsOnline { get; set; } = true;
}

public sealed class RecordedAudio : IAudioDevice
{
    /// <summary>How often each sound has been played.</summary>
    public Dictionary<string, int> Played { get; } = [];

    public void Play(string name, float volume, float pitch) => Played[name] = Played.GetValueOrDefault(name) + 1;

    public void StopAll() { }
}

public sealed class RecordedLog : ILog
{
    public List<string> Lines { get; } = [];
    public List<string> Errors { get; } = [];

    public void Write(LogLevel level, string message)
    {
        Lines.Add(message);
        if (level == LogLevel.Error)
            Errors.Add(message);
    }
}
