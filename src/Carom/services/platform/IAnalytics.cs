namespace Carom;

public interface IAnalytics
{
    /// <summary>The names that the service gives a meaning of its own.</summary>
    const string LoginEvent = "login", SignUpMethodProperty = "sign_up_method";

    /// <summary>Finds out whether the service can run. It may answer later, from any thread.</summary>
    void CheckDependencies(Action<DependencyStatus> completed);

    void EnableCollection();

    void SetUserProperty(string name, string value);

    void SetUserId(string id);

    /// <summary>After this long without an event, the next one begins a new visit.</summary>
    void SetInactivityTimeout(TimeSpan timeout);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);
}

public enum DependencyStatus
{
    Available,
    UnavailableOther,
}

/// <summary>A named text or integer.</summary>
public readonly record struct EventParameter(string Name, object Value);
