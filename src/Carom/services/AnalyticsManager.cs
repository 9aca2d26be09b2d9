namespace Carom;

/// <summary>Starts the analytics service and owns the one way of reporting an event. It outlives every scene.</summary>
public sealed class AnalyticsManager : Component
{
    static readonly TimeSpan InactivityTimeout = TimeSpan.FromMinutes(30);

    readonly IAnalytics _analytics = GameServices.Current.Analytics;

    // The dependency check may answer from another thread.
    volatile bool analyticsInitialized;

    public AnalyticsManager() => Instance = this;

    public static AnalyticsManager Instance { get; private set; } = null!;

    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

    public string GetMyUUID() => Host.Device.Identifier;

    /// <summary>Reports an event to the analytics service, if it is ready, and always to the social network's log.</summary>
    /// <param name="parameters">Those that follow USER_ID.</param>
    public void LogAnalyticsEvent(
        string name, ReadOnlySpan<EventParameter> parameters = default, float? valueToSum = null, bool toAnalytics = true)
    {
        EventParameter[] all = [new("USER_ID", GetMyUUID()), .. parameters];
        if (toAnalytics && analyticsInitialized)
            Guarded(() => _analytics.LogEvent(name, Array.ConvertAll(all, Widened)));
        var byName = new OrderedDictionary<string, object>(all.Select(each => KeyValuePair.Create(each.Name, each.Value)));
        GameServices.Current.Social.LogAppEvent(name, byName, valueToSum);
    }

    /// <summary>Reports an event whose one parameter is the stage being played.</summary>
    public void LogStageEvent(string name) => LogAnalyticsEvent(name, [new("Stage", GamePlayManager.Instance.m_SelectStage)]);

    protected override void OnCreate() => Guarded(() => _analytics.CheckDependencies(status => Guarded(() => SetUp(status))));

    void SetUp(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            Log.Error($"The analytics service cannot run: {status}");
            return;
        }
        _analytics.EnableCollection();
        _analytics.SetUserProperty(IAnalytics.SignUpMethodProperty, GameServices.Current.Settings.SignInServiceName);
        _analytics.SetUserId(GetMyUUID());
        _analytics.SetInactivityTimeout(InactivityTimeout);
        analyticsInitialized = true;
        _analytics.LogEvent(IAnalytics.LoginEvent, []);
    }

    static EventParameter Widened(EventParameter parameter) =>
        parameter.Value is int number ? parameter with { Value = (long)number } : parameter;

    /// <summary>Nothing that goes wrong with statistics is worth stopping a game for.</summary>
    static void Guarded(Action call)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            Log.Error($"Analytics failed: {error.Message}");
        }
    }
}
