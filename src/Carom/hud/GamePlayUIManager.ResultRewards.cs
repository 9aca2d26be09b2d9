namespace Carom;

// The gold of a result: the bonus gauge, the video buttons, and the popup that counts a reward up.
public sealed partial class GamePlayUIManager
{
    /// <summary>The gold for a stage's first three stars, and the unit of the three-star video's reward.</summary>
    public const int STAGESUCCESS_3STAR_REWARD = 10;

    /// <summary>The gold for the video of a failed result.</summary>
    public const int STAGEREFAIL_ADS_REWARD = 10;

    /// <summary>The gold for the plain video of a cleared result.</summary>
    public const int STAGESUCCESS_ADS_REWARD = 10;

    public const int STAGESUCCESS_3STAR_ADS_REWARD_Min = 4;
    public const int STAGESUCCESS_3STAR_ADS_REWARD_Max = 8;

    const float CountUpSeconds = 0.4f;

    /// <summary>The video of this cleared result has paid.</summary>
    bool m_isSuccessAdsGain;

    bool _isFailAdsGain;

    /// <summary>The running gold count-up.</summary>
    TaskHandle? m_GetJewelEvent;

    /// <summary>This game is the first to give its stage three stars.</summary>
    public static bool STAGESUCCESS_3STAR_ADS_MODE { get; set; }

    /// <summary>Cashes a full bonus gauge.</summary>
    public void GetBonussJewel()
    {
        if (Record.m_BonussJewelPoint < FN.BONUSS_JEWEL_MAX || isResultEvent || m_ResultRewardPopup.Active)
            return;
        Record.m_BonussJewelPoint -= FN.BONUSS_JEWEL_MAX;
        PayGold(FN.BONUSS_JEWEL, Numbers.Gain(FN.BONUSS_JEWEL), nextStage: false);
        ShowGauge(Record.m_BonussJewelPoint);
    }

    public void OnClick_ResultFailAdsRewardGold() => AskForVideo(ADS_REWARD_TYPE.RESULT_FAIL_REWARD);

    public void OnClick_ResultAdsRewardGold() => AskForVideo(ADS_REWARD_TYPE.RESULT_SUCCESS_REWARD);

    public void OnClick_ResultRewardGold() => AskForVideo(ADS_REWARD_TYPE.RESULT_SUCCESS_MULTY_REWARD);

    public void UpdateFailAdsButton()
    {
        if (!_isFailAdsGain)
            m_ResultFailAdsReward.Offer(AdNetworkManager.VIDEO_LOAD);
    }

    public void UpdateSuccessAdsReward()
    {
        if (m_isSuccessAdsGain)
            return;
        (m_SuccessStarAds.Active, m_SuccessAds.Active) = (STAGESUCCESS_3STAR_ADS_MODE, !STAGESUCCESS_3STAR_ADS_MODE);
        (STAGESUCCESS_3STAR_ADS_MODE ? m_SuccessStarAds : m_SuccessAds).Offer(AdNetworkManager.VIDEO_LOAD);
    }

    /// <summary>Pays for the video that was last asked for or, if it was closed early, gives its button back.</summary>
    public void UpdateAdsButton(bool isReward)
    {
        Log.Info($"UpdateAdsButton ------------------ {isReward}");
        CloseResultRewardPopup();
        switch (AdsPlayManager.Instance._AdsType, isReward)
        {
            case (ADS_REWARD_TYPE.RESULT_FAIL_REWARD, true):
                _isFailAdsGain = true;
                PayForVideo(m_ResultFailAdsReward, STAGEREFAIL_ADS_REWARD, nextStage: false);
                break;
            case (ADS_REWARD_TYPE.RESULT_SUCCESS_REWARD, true):
                m_isSuccessAdsGain = true;
                PayForVideo(m_SuccessAds, STAGESUCCESS_ADS_REWARD, nextStage: true);
                break;
            case (ADS_REWARD_TYPE.RESULT_SUCCESS_MULTY_REWARD, true):
                m_isSuccessAdsGain = true;
                int multiplier = Host.Random.Next(STAGESUCCESS_3STAR_ADS_REWARD_Min, STAGESUCCESS_3STAR_ADS_REWARD_Max + 1);
                PayForVideo(m_SuccessStarAds, STAGESUCCESS_3STAR_REWARD * multiplier, nextStage: true);
                break;
            case (ADS_REWARD_TYPE.RANDOM, _):
                if (isReward)
                    ItemRewardManager.Instance.OpenGainRandomItem(1);
                UpdateRandomItem(!isReward);
                break;
            case (_, false):
                UpdateFailAdsButton();
                UpdateSuccessAdsReward();
                UpdateRelayAdsButton();
                break;
        }
    }

    /// <summary>Shows gold that is in the record already, for a second.</summary>
    /// <param name="NextStage">The next stage follows the popup.</param>
    public void ResultRewardPopup(int addjewel, string strInfo, string desc, bool NextStage)
    {
        StopGoldCountUp();
        m_GetJewelEvent = StartTask(GetJewelEvent(addjewel));
        (m_ResultRewardInfo.Text, m_ResultRewardDesc.Text) = (strInfo, desc);
        m_ResultRewardPopup.OpenAnimatedAs(SceneObjectType.ResultRewardItem);
        if (NextStage)
            CallLater(CloseResultRewardPopupNextStage, 1, nameof(CloseResultRewardPopupNextStage));
        else
            CallLater(CloseResultRewardPopup, 1, nameof(CloseResultRewardPopup));
    }

    public void CloseResultRewardPopup()
    {
        StopTask(nameof(CloseResultRewardPopup));
        m_ResultRewardPopup.CloseAs(SceneObjectType.ResultRewardItem);
    }

    void CloseResultRewardPopupNextStage()
    {
        CloseResultRewardPopup();
        ResultNextStage();
        UIManager.Instance.UpdateGoldUI();
    }

    void PayForVideo(VideoButton button, int gold, bool nextStage)
    {
        button.Disable();
        PayGold(gold, Numbers.Plain(gold), nextStage);
    }

    /// <summary>Adds and saves a reward at once. One that arrives after its result has been left is paid without a popup.</summary>
    void PayGold(int gold, string caption, bool nextStage)
    {
        Record.AddGold(gold);
        UIManager.Instance.UpdateGoldUI();
        if (m_GameResult.Active)
            ResultRewardPopup(gold, caption, "", nextStage);
    }

    IEnumerator<Wait> GetJewelEvent(int amount)
    {
        int before = Record.m_Gold - amount;
        UIManager.Instance.ViewGoldUI(before);
        yield return Wait.Seconds(0.1f);
        for (float t = 0; t < CountUpSeconds;)
        {
            t += Time.Delta;
            UIManager.Instance.ViewGoldUI(before + (int)(Math.Min(t / CountUpSeconds, 1) * amount));
            yield return Wait.NextFrame;
        }
        UIManager.Instance.UpdateGoldUI();
    }

    void StopGoldCountUp()
    {
        m_GetJewelEvent?.Stop();
        m_GetJewelEvent = null;
        UIManager.Instance.ViewGoldUI(Record.m_Gold);
    }

    void ShowGauge(int points)
    {
        (m_BonussJewelLabel.Text, m_BonussJewelBar.Value) = (GaugeText(points), GaugeShare(points));
        m_BonussJewelOn.Active = points >= FN.BONUSS_JEWEL_MAX;
        m_BonussJewelOff.Active = !m_BonussJewelOn.Active;
    }

    static string GaugeText(int points) => Numbers.Format("{0}/{1}", points, FN.BONUSS_JEWEL_MAX);

    static float GaugeShare(int points) => Math.Min(1, (float)points / FN.BONUSS_JEWEL_MAX);
}
