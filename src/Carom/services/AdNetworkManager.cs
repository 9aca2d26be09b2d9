using System.Collections.Concurrent;

namespace Carom;

/// <summary>
/// Keeps one rewarded video loaded, shows it on request and brings the network's reports into the frame loop.
/// What they do to the screens is in AdNetworkManager.Screens.cs.
/// </summary>
public sealed partial class AdNetworkManager : Component
{
    const float RetrySeconds = 5;

    readonly IAdNetwork _network = GameServices.Current.Ads;
    readonly ConcurrentQueue<(Request From, VideoEvent Event)> _reports = new();
    Request? _request;
    IRewardedVideo? rewardedAd;

    public AdNetworkManager() => (Instance, VIDEO_LOAD, isRewardGain) = (this, false, false);

    public static AdNetworkManager Instance { get; private set; } = null!;

    /// <summary>A video is loaded and may be offered.</summary>
    public static bool VIDEO_LOAD { get; private set; }

    /// <summary>The video last shown has paid its reward.</summary>
    public static bool isRewardGain { get; private set; }

    public void ShowRewardedVideoAd()
    {
        VIDEO_LOAD = isRewardGain = false;
        if (rewardedAd is { IsLoaded: true })
            rewardedAd.Show();
        else
            Defer(GiveButtonsBack);
    }

    public void LoadRewardedVideoAd()
    {
        StopTask(nameof(LoadRewardedVideoAd));
        (VIDEO_LOAD, _request, rewardedAd) = (false, null, null);
        RestartTask(RequestVideo(), nameof(RequestVideo));
    }

    protected override void Start()
    {
        _network.GrantDataConsent();
        _network.Initialize(GameServices.Current.Settings.AdApplicationId);
        SceneManager.Instance.BottomLogo(true);
        LoadRewardedVideoAd();
    }

    protected override void Update()
    {
        while (_reports.TryDequeue(out var report))
        {
            if (report.From.Heard.Add(report.Event) || report.Event == VideoEvent.FailedToShow)
                Handle(report.Event, isCurrent: report.From == _request);
        }
    }

    IEnumerator<Wait> RequestVideo()
    {
        yield return Wait.EndOfFrame;
        var request = _request = new Request();
        string unit = GameServices.Current.Settings.RewardedVideoUnitId;
        rewardedAd = _network.CreateRewardedVideo(unit, happened => _reports.Enqueue((request, happened)));
        rewardedAd.Load();
    }

    /// <param name="isCurrent">False for a replaced video, which may still be on screen but can never be offered.</param>
    void Handle(VideoEvent happened, bool isCurrent)
    {
        switch (happened)
        {
            case VideoEvent.Loaded when isCurrent:
                VIDEO_LOAD = true;
                Defer(RefreshAfterLoad);
                break;
            case VideoEvent.FailedToLoad when isCurrent:
                RetryLater();
                break;
            case VideoEvent.FailedToShow:
                RetryLater();
                Defer(GiveButtonsBack);
                break;
            case VideoEvent.RewardEarned:
                Defer(DispatchReward);
                break;
            case VideoEvent.Closed:
                VIDEO_LOAD = false;
                Defer(GiveButtonsBack);
                Defer(LoadRewardedVideoAd);
                break;
        }
    }

    void RetryLater()
    {
        VIDEO_LOAD = false;
        CallLater(LoadRewardedVideoAd, RetrySeconds, nameof(LoadRewardedVideoAd));
    }

    /// <summary>Lets the game draw two frames before its screens are touched.</summary>
    void Defer(Action action)
    {
        StartTask(Deferred());

        IEnumerator<Wait> Deferred()
        {
            yield return Wait.EndOfFrame;
            yield return Wait.EndOfFrame;
            action();
        }
    }

    /// <summary>One video's life. Each of its events counts once, however often the network reports it.</summary>
    sealed class Request
    {
        public HashSet<VideoEvent> Heard { get; } = [];
    }
}
