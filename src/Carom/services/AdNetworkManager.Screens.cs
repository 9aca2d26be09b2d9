namespace Carom;

// What the videos do to the screens. No banner is ever shown: the screens put the game's logo where one would stand.
public sealed partial class AdNetworkManager
{
    /// <summary>For each purpose: who pays its reward, and the event that reports it.</summary>
    static readonly Dictionary<ADS_REWARD_TYPE, (Action Pay, string? Event)> Payouts = new()
    {
        [ADS_REWARD_TYPE.ADD_BALL] = (() => StageStartManager.Instance.AddBall(), null),
        [ADS_REWARD_TYPE.RANDOM] = (PayOnHud, "ADS_RANDOM_ITEM"),
        [ADS_REWARD_TYPE.RESULT_SUCCESS_REWARD] = (PayOnHud, "ADS_RESULT_REWARD"),
        [ADS_REWARD_TYPE.RESULT_FAIL_REWARD] = (PayOnHud, "ADS_RESULT_REWARD"),
        [ADS_REWARD_TYPE.RESULT_SUCCESS_MULTY_REWARD] = (PayOnHud, "ADS_RESULT_MULTY_REWARD"),
        [ADS_REWARD_TYPE.FREEGIFT] = (PayOnHud, "ADS_FREEGIFT"),
        [ADS_REWARD_TYPE.DAILY_REWARD_DOUBLE] = (PayDailyDouble, "ADS_DAILY_REWARD_DOUBLE"),
        [ADS_REWARD_TYPE.REVIAL_REMOVE_LINE] = (() => Hud.RemoveBlockLineADS(), null),
    };

    static GamePlayUIManager Hud => GamePlayUIManager.Instance;
    static AdsPlayManager Ads => AdsPlayManager.Instance;

    public void CenterBannerShow()
    {
        PausePopupManager.Instance.CenterLogo(true);
        Hud.ResultCenterLogo(true);
    }

    /// <summary>Whether there was a centre banner to hide.</summary>
    public bool CenterBannerHide() => false;

    static void RefreshAfterLoad()
    {
        StageStartManager.Instance.UpdateAdsBtn();
        RefreshRandomItem();
        Hud.UpdateSuccessAdsReward();
        Hud.UpdateFailAdsButton();
        RefreshRewardPopups();
        Hud.UpdateRelayAdsButton();
    }

    void DispatchReward()
    {
        (Ads.m_isAdsPlay, isRewardGain) = (false, true);
        var payout = Payouts[Ads._AdsType];
        payout.Pay();

        SaveDataManager.m_UnitData.CountWatchedVideo();
        SaveDataManager.Instance.SaveData();
        FreeGiftManager.Instance.UpdateFreeGiftButton();
        FreeGiftManager.Instance.UpdateUIInfo();

        LoadRewardedVideoAd();
        if (payout.Event != null)
            AnalyticsManager.Instance.LogStageEvent(payout.Event);
    }

    /// <summary>Ends a video that has closed, or that never came on screen.</summary>
    static void GiveButtonsBack()
    {
        Ads.m_isAdsPlay = false;
        if (!isRewardGain)
            Hud.UpdateAdsButton(false);
        if (Ads._AdsType == ADS_REWARD_TYPE.ADD_BALL)
            StageStartManager.Instance.UpdateAdsBtn();
        RefreshRandomItem();
        RefreshRewardPopups();
    }

    static void PayOnHud() => Hud.UpdateAdsButton(true);

    static void PayDailyDouble() => DailyRewardManager.Instance.WatchButtonUpdate(true);

    static void RefreshRandomItem()
    {
        Hud.RandomItemState(Hud.m_isRandomItemState);
        Hud.UpdateRandomItem(true);
    }

    static void RefreshRewardPopups()
    {
        FreeGiftManager.Instance.WatchButtonUpdate();
        DailyRewardManager.Instance.WatchButtonUpdate(false);
    }
}
