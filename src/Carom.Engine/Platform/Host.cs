namespace Carom.Engine;

/// <summary>The game's way to the platform of the running <see cref="Runtime"/>.</summary>
public static class Host
{
    public static IContent Content => Runtime.Current.Platform.Content;
    public static IStorage Storage => Runtime.Current.Storage;
    public static IDevice Device => Runtime.Current.Platform.Device;
    public static Preferences Preferences => Runtime.Current.Preferences;
    public static Audio Audio => Runtime.Current.Audio;
    public static TimeProvider Clock => Runtime.Current.Platform.Clock;

    /// <summary>The local date and time on the wall clock.</summary>
    public static DateTime Now => Clock.GetLocalNow().DateTime;

    /// <summary>Chance that decides the game.</summary>
    public static Random Random => Runtime.Current.RulesRandom;

    /// <summary>Chance that only shows, kept apart so that a change of looks never changes a game.</summary>
    public static Random LooksRandom => Runtime.Current.LooksRandom;

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
