namespace Carom.Headless;

/// <summary>The services that the game only tells something and never hears back from.</summary>
public sealed class RecordedRequests : ISharing, IStore, ICrashReporter
{
    public List<string> SharedTexts { get; } = [];
    public List<string> StorePages { get; } = [];
    public Dictionary<string, string> CrashKeys { get; } = [];

    void ISharing.ShareText(string text) => SharedTexts.Add(text);

    void IStore.OpenPage(string packageId) => StorePages.Add(packageId);

    void ICrashReporter.SetCustomKey(string key, string value) => CrashKeys[key] = value;
}
