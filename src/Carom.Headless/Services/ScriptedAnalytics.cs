/*
 * Stands in for an analytics service by logging set-up calls and events in memory. A dependency
 * check is answered at once from the preset status, or later by hand.
 */
namespace Carom.Headless;

public sealed class ScriptedAnalytics : IAnalytics
{
    Action<DependencyStatus>? _pendingCheck;

    /// <summary>What the dependency check answers at once; with none it waits for <see cref="CompleteCheck"/>.</summary>
    public DependencyStatus? Status { get; set; } = DependencyStatus.Available;

    public bool EventsFail { get; set; }

    /// <summary>The set-up calls, in order.</summary>
    public List<string> Calls { get; } = [];

    public List<RecordedEvent> Events { get; } = [];

    /// <summary>
    /// Does nothing before the first check. The callback is kept after use, so a second call
    /// reports again.
    /// </summary>
    public void CompleteCheck(DependencyStatus status) => _pendingCheck?.Invoke(status);

    void IAnalytics.CheckDependencies(Action<DependencyStatus> completed)
    {
        _pendingCheck = completed;
        if (Status is { } status)
            completed(status);
    }

    void IAnalytics.EnableCollection() => Calls.Add("enable");

    void IAnalytics.SetUserProperty(string name, string value) => Calls.Add($"{name} {value}");

    void IAnalytics.SetUserId(string id) => Calls.Add($"user {id}");

    void IAnalytics.SetInactivityTimeout(TimeSpan timeout) => Calls.Add($"timeout {timeout}");

    /// <summary>
    /// The throw happens while the argument is evaluated, so a failing event is not recorded.
    /// </summary>
    void IAnalytics.LogEvent(string name, IReadOnlyList<EventParameter> parameters) =>
        Events.Add(EventsFail ? throw new InvalidOperationException("The service is down.") : new(name, parameters));
}
