namespace Carom;

public interface IAdNetwork
{
    void GrantDataConsent();

    void Initialize(string applicationId);

    /// <summary>A video that can be loaded and shown once. It may report from any thread.</summary>
    IRewardedVideo CreateRewardedVideo(string unitId, Action<VideoEvent> report);
}

public interface IRewardedVideo
{
    /// <summary>Loaded and not yet shown.</summary>
    bool IsLoaded { get; }

    void Load();

    void Show();
}

public enum VideoEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    FailedToShow,
    RewardEarned,
    Closed,
}
