namespace Carom;

/// <summary>A social network's client. It calls back on the game's thread.</summary>
public interface ISocialNetwork
{
    string Name { get; }
    bool IsSignedIn { get; }

    void Start(Action ready);

    void SignIn(IReadOnlyList<string> readPermissions, Action<SignInResult?> completed);

    void SignOut();

    void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters, float? valueToSum);
}

/// <param name="RawResult">The network's answer as it came; empty when there was none.</param>
public sealed record SignInResult(string RawResult = "", string Error = "", bool Cancelled = false)
{
    public bool Succeeded => RawResult != "" && Error == "" && !Cancelled;
}
