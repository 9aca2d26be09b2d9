/*
 * Builds the set of services that the game calls, each with a local counterpart: files in the data
 * folder, the log, the clipboard, a browser or the notification service. The reminders and the
 * store start programs through the same IPrograms. Sharing and the store answer the player through
 * BriefNotice, which needs a running scene.
 */
namespace Carom.Desktop;

/// <summary>What stands in for a phone's services on a desktop. Nothing here leaves the machine.</summary>
public sealed class DesktopServices : IDisposable
{
    /// <summary>
    /// Kept apart from Services because its timer has to be stopped in Dispose.
    /// </summary>
    readonly DesktopReminders _reminders;

    /// <param name="setClipboard">Puts a text on the clipboard and says whether it could.</param>
    public DesktopServices(
        string dataFolder, Func<string, bool> setClipboard, ServiceSettings? settings = null, IPrograms? programs = null)
    {
        settings ??= new();
        programs ??= new SystemPrograms();
        _reminders = new(programs, TimeProvider.System);
        Services = new()
        {
            Ads = new HouseVideos(),
            Analytics = new FileAnalytics(new(Path.Combine(dataFolder, "analytics.jsonl"))),
            Social = new LocalProfile(new(Path.Combine(dataFolder, "social.jsonl"))),
            Crashes = new LoggedCrashKeys(),
            Reminders = _reminders,
            Sharing = new ClipboardSharing(setClipboard),
            Store = new BrowserStore(settings.StorePage, programs),
            Settings = settings,
        };
    }

    public GameServices Services { get; }

    public void Dispose() => _reminders.Dispose();

    sealed class LoggedCrashKeys : ICrashReporter
    {
        public void SetCustomKey(string key, string value) => Log.Info($"{key}: {value}");
    }

    sealed class ClipboardSharing(Func<string, bool> setClipboard) : ISharing
    {
        public void ShareText(string text) => BriefNotice.Show(setClipboard(text) ? TextId.CopiedToClipboard : TextId.CopyFailed);
    }

    sealed class BrowserStore(string pageTemplate, IPrograms programs) : IStore
    {
        public void OpenPage(string packageId)
        {
            // The id is escaped so that it stays one piece of the address: a&b becomes a%26b.
            var page = WebAddress.Parse(pageTemplate.Replace("{0}", Uri.EscapeDataString(packageId), StringComparison.Ordinal));
            // A page that did not parse is not handed to the browser, and one that opens shows no
            // notice.
            if (pageTemplate == "")
                BriefNotice.Show(TextId.NoStorePage);
            else if (page is null || !programs.OpenInBrowser(page))
                BriefNotice.Show(TextId.StorePageFailed);
        }
    }
}
