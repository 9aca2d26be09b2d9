/*
 * Plays a social network that answers within the call itself: start-up reports ready and sign-in
 * completes before either returns.
 */
namespace Carom.Headless;

public sealed class ScriptedSocial : ISocialNetwork
{
    public string Name => "Social";
    public bool IsSignedIn { get; set; }

    /// <summary>How a sign-in ends, at once.</summary>
    public SignInResult? Answer { get; set; } = new(RawResult: "welcome");

    public List<RecordedEvent> Events { get; } = [];

    void ISocialNetwork.Start(Action ready) => ready();

    void ISocialNetwork.SignIn(IReadOnlyList<string> readPermissions, Action<SignInResult?> completed)
    {
        // Set before the callback, which therefore sees the new state. A null or unsuccessful
        // answer leaves the user signed out, even if signed in before.
        IsSignedIn = Answer is { Succeeded: true };
        completed(Answer);
    }

    void ISocialNetwork.SignOut() => IsSignedIn = false;

    void ISocialNetwork.LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters, float? valueToSum) =>
        Events.Add(new(name, [.. parameters.Select(each => new EventParameter(each.Key, each.Value))], valueToSum));
}
