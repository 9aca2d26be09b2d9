namespace Carom;

/// <summary>The outside services that a host lends to the game, and the settings they are used with.</summary>
public sealed record GameServices
{
    /// <summary>Those of the running game.</summary>
    public static GameServices Current { get; internal set; } = null!;

    public required IAdNetwork Ads { get; init; }
    public required IAnalytics Analytics { get; init; }
    public required ISocialNetwork Social { get; init; }
    public required ICrashReporter Crashes { get; init; }
    public required IReminders Reminders { get; init; }
    public required ISharing Sharing { get; init; }
    public required IStore Store { get; init; }
    public ServiceSettings Settings { get; init; } = new();
}
