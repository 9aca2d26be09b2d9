/*
 * Writes analytics events to an EventFile, each with the visit number and the user properties
 * known so far. Events before EnableCollection are neither written nor counted, but properties set
 * earlier are kept.
 */
namespace Carom.Desktop;

/// <summary>An analytics service that is a file in the data folder.</summary>
sealed class FileAnalytics(EventFile file) : IAnalytics
{
    readonly OrderedDictionary<string, object?> _user = [];
    bool _collecting;
    TimeSpan _inactivityTimeout = TimeSpan.MaxValue;
    DateTimeOffset? _lastEvent;

    /// <summary>The visits since the game was started.</summary>
    int _visit;

    public void CheckDependencies(Action<DependencyStatus> completed) => completed(DependencyStatus.Available);

    public void EnableCollection() => _collecting = true;

    public void SetUserProperty(string name, string value) => _user[name] = value;

    public void SetUserId(string id) => _user["user"] = id;

    public void SetInactivityTimeout(TimeSpan timeout) => _inactivityTimeout = timeout;

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters)
    {
        if (!_collecting)
            return;
        var now = Host.Clock.GetUtcNow();
        // The gap runs from the previous event: with a timeout of 30 minutes, events at 0, 20 and
        // 45 share visit 1, and one at 76 starts visit 2.
        if (_lastEvent is null || now - _lastEvent > _inactivityTimeout)
            _visit++;
        _lastEvent = now;
        file.Append(name, parameters, [("visit", _visit), .. _user.Select(each => (each.Key, each.Value))]);
    }
}
