namespace Carom.Desktop;

/// <summary>An ad network with one video, the game's own trailer, which is always at hand and collects nothing.</summary>
sealed class HouseVideos : IAdNetwork
{
    public void GrantDataConsent() { }

    public void Initialize(string applicationId) { }

    public IRewardedVideo CreateRewardedVideo(string unitId, Action<VideoEvent> report) => new Video(report);

    sealed class Video(Action<VideoEvent> report) : IRewardedVideo
    {
        public bool IsLoaded { get; private set; }

        public void Load()
        {
            IsLoaded = true;
            report(VideoEvent.Loaded);
        }

        public void Show()
        {
            IsLoaded = false;
            report(VideoEvent.Opening);
            Runtime.Current.ShowOverlay(new VideoScreen(watched =>
            {
                if (watched)
                    report(VideoEvent.RewardEarned);
                report(VideoEvent.Closed);
            }));
        }
    }
}
