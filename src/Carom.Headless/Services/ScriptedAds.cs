namespace Carom.Headless;

/// <summary>An ad network whose videos load at once and stay on screen, with the game running, until told how to end.</summary>
public sealed class ScriptedAds : IAdNetwork
{
    Video? _showing;

    public bool LoadsFail { get; set; }
    public bool ShowsFail { get; set; }

    /// <summary>The set-up calls, in order.</summary>
    public List<string> Calls { get; } = [];

    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public bool IsShowing => _showing != null;

    /// <summary>The video is watched to its reward and closes.</summary>
    public void Finish()
    {
        Report(VideoEvent.RewardEarned);
        Close();
    }

    public void Close()
    {
        Report(VideoEvent.Closed);
        _showing = null;
    }

    /// <summary>Has the video on screen report any event.</summary>
    public void Report(VideoEvent happened) =>
        (_showing ?? throw new InvalidOperationException("No video is on screen.")).Report(happened);

    void IAdNetwork.GrantDataConsent() => Calls.Add("consent");

    void IAdNetwork.Initialize(string applicationId)
    {
        Calls.Add($"initialize {applicationId}");
        _showing = null;
    }

    IRewardedVideo IAdNetwork.CreateRewardedVideo(string unitId, Action<VideoEvent> report) => new Video(this, report);

    sealed class Video(ScriptedAds ads, Action<VideoEvent> report) : IRewardedVideo
    {
        public Action<VideoEvent> Report => report;
        public bool IsLoaded { get; private set; }

        public void Load()
        {
            ads.Loads++;
            IsLoaded = !ads.LoadsFail;
            report(IsLoaded ? VideoEvent.Loaded : VideoEvent.FailedToLoad);
        }

        public void Show()
        {
            ads.Shows++;
            (IsLoaded, ads._showing) = (false, ads.ShowsFail ? null : this);
            report(ads.ShowsFail ? VideoEvent.FailedToShow : VideoEvent.Opening);
        }
    }
}
