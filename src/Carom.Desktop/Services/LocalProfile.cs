namespace Carom.Desktop;

/// <summary>A social network of one: signing in is a confirmation kept in the preferences, and its event log is a file.</summary>
sealed class LocalProfile(EventFile events) : ISocialNetwork
{
    const string SignedInPreference = "localProfile";

    public string Name => "Local profile";

    public bool IsSignedIn
    {
        get => Host.Preferences.GetInt(SignedInPreference) == 1;
        private set => Host.Preferences.SetInt(SignedInPreference, value ? 1 : 0);
    }

    public void Start(Action ready) => ready();

    public void SignIn(IReadOnlyList<string> readPermissions, Action<SignInResult?> completed) =>
        Runtime.Current.ShowOverlay(new SignInSheet(confirmed =>
        {
            IsSignedIn = confirmed;
            completed(confirmed ? new(RawResult: Name) : new(Cancelled: true));
        }));

    public void SignOut() => IsSignedIn = false;

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters, float? valueToSum) =>
        events.Append(name, parameters.Select(each => new EventParameter(each.Key, each.Value)), ("valueToSum", valueToSum));
}
