namespace Carom;

/// <summary>Where a screen asks for a rewarded video. It remembers the purpose, so that the right screen is paid.</summary>
public sealed class AdsPlayManager : Component
{
    public AdsPlayManager() => Instance = this;

    public static AdsPlayManager Instance { get; private set; } = null!;

    /// <summary>The purpose of the video last asked for.</summary>
    public ADS_REWARD_TYPE _AdsType { get; private set; }

    /// <summary>A video has been asked for, and has neither been paid nor come to nothing yet.</summary>
    public bool m_isAdsPlay { get; internal set; }

    public void ShowAdsPlay(ADS_REWARD_TYPE purpose)
    {
        // A second request would send the pending reward to another screen.
        if (m_isAdsPlay)
            return;
        AnalyticsManager.Instance.LogAnalyticsEvent("ADS", [new("ADSType", purpose.ToString())]);
        (m_isAdsPlay, _AdsType) = (true, purpose);
        AdNetworkManager.Instance.ShowRewardedVideoAd();
    }
}
