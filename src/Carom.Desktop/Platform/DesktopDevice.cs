using System.Globalization;
using System.Net.NetworkInformation;
using System.Text;

namespace Carom.Desktop;

public sealed class DesktopDevice(DataFolder folder) : IDevice
{
    const string IdentifierFile = "device-id";
    const int ReachabilityLastsMilliseconds = 5000;

    volatile bool _isOnline = IsNetworkUp();
    long _askedAt = Environment.TickCount64;

    public string Identifier { get; } = KeepIdentifier(folder);

    // Elsewhere a terminal's locale variables often say nothing of the language the desktop shows.
    public string Language { get; } =
        (OperatingSystem.IsLinux() ? LanguageFrom(Environment.GetEnvironmentVariable) : null)
        ?? CultureInfo.CurrentUICulture.Name;

    /// <summary>
    /// The last answer. The game asks every frame and the system is slow to say, so it is renewed in the background.
    /// </summary>
    public bool IsOnline
    {
        get
        {
            if (Environment.TickCount64 - _askedAt > ReachabilityLastsMilliseconds)
            {
                _askedAt = Environment.TickCount64;
                Task.Run(() => _isOnline = IsNetworkUp());
            }
            return _isOnline;
        }
    }

    /// <summary>The culture name that the POSIX locale variables ask for, such as "zh-TW" for "zh_TW.UTF-8".</summary>
    public static string? LanguageFrom(Func<string, string?> environment)
    {
        string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];
        string? locale = variables.Select(environment).FirstOrDefault(value => !string.IsNullOrEmpty(value))?.Split('.', '@')[0];
        return locale is null or "C" or "POSIX" ? null : locale.Replace('_', '-');
    }

    static bool IsNetworkUp()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    static string KeepIdentifier(DataFolder folder)
    {
        string identifier = Guid.NewGuid().ToString("N");
        try
        {
            if (folder.Storage.Read(IdentifierFile) is { } bytes && Guid.TryParse(Encoding.UTF8.GetString(bytes), out var kept))
                return kept.ToString("N");
            folder.Storage.Write(IdentifierFile, Encoding.UTF8.GetBytes(identifier));
        }
        catch (Exception error) when (StorageFailure.Is(error))
        {
            folder.Log.Write(LogLevel.Error, $"Could not keep {IdentifierFile}: {error.Message}");
        }
        return identifier;
    }
}
