namespace Carom;

// The result screen: its timed sequence, and the ways on from it.
public sealed partial class GamePlayUIManager
{
    const float StarStepSeconds = 0.2f;

    bool _isResultEvent;

    /// <summary>The result sequence is running.</summary>
    public bool isResultEvent
    {
        get => _isResultEvent;
        private set => (_isResultEvent, _resultHome.Interactable, _resultHome.Alpha) = (value, !value, value ? 0 : 1);
    }

    static bool IsCleared => Play.m_GameResultType == RESULT_TYPE.eGAME_CLEAR;

    /// <summary>Ends a game on the result screen.</summary>
    /// <param name="gold">The number of blocks crushed, which is not shown.</param>
    /// <param name="addstar">How many of the stars the stage did not hold before.</param>
    public void GameResult(int point, int gold, int star, int addstar)
    {
        StopGoldCountUp();
        m_isSuccessAdsGain = _isFailAdsGain = false;
        Play.SavePauseGame(false);
        _resultScore.Text = Numbers.Grouped(point);
        RestartTask(GameResultProcess(star, addstar), nameof(GameResultProcess));
    }

    /// <summary>Switches the ad-slot logo, for which a cleared result has no room.</summary>
    public void ResultCenterLogo(bool isOn) => m_GameResultLogo.Active = isOn && !(m_GameResult.Active && IsCleared);

    public void OnClick_ResultNextStage() => ResultNextStage();

    /// <summary>Goes on to the next stage, or to the stage list after the last.</summary>
    public void OnClick_GamePlayNextStage()
    {
        if (!CloseResult())
            return;
        bool isLast = Play.m_SelectStage >= FN.MAXSTAGE;
        if (!isLast)
            SceneManager.Instance.m_StartStageIndex++;
        SceneManager.Instance.MoveScene(isLast ? SceneType.eStageList : SceneType.eGamePlay);
    }

    public void OnClick_ResultRestart()
    {
        if (CloseResult())
            SceneManager.Instance.MoveScene(SceneType.eGamePlay);
    }

    public void OnClick_ResultHome()
    {
        if (!isResultEvent && CloseResult())
            SceneManager.Instance.MoveScene(SceneType.eStageList);
    }

    /// <summary>Goes on, and has the next stage open the free gift if enough gifts are waiting.</summary>
    void ResultNextStage()
    {
        bool startsStage = m_GameResult.Active && Play.m_SelectStage < FN.MAXSTAGE;
        OnClick_GamePlayNextStage();
        if (startsStage && FreeGiftManager.Instance.GetGiftCount() >= FN.FREEGIFT_OPEN_REWARD)
            SceneManager.Instance.m_isFreegiftOpen = true;
    }

    /// <summary>False when the result was not open: one result leads on once.</summary>
    bool CloseResult()
    {
        if (!m_GameResult.Active)
            return false;
        m_GameResult.CloseAs(SceneObjectType.GamePlayResult);
        isResultEvent = false;
        StopGoldCountUp();
        return true;
    }

    IEnumerator<Wait> GameResultProcess(int star, int addstar)
    {
        yield return Wait.Seconds(0.3f);

        // Opened over a pause that began in this very frame, the screen would wait on a stopped clock for ever.
        yield return Wait.While(() => Time.Scale == 0);

        int oldstar = Math.Clamp(SaveDataManager.Instance.GetStageStar(Play.m_SelectStage) - addstar, 0, MaxStars);
        OpenResult(oldstar);
        if (IsCleared)
            yield return Wait.For(CelebrateClear(star, addstar, oldstar));
        else
            ShowFailure();
    }

    void OpenResult(int oldstar)
    {
        isResultEvent = true;
        HelpPageManager.Instance.OnClick_CloseHelpPage();
        m_GameResult.OpenAnimatedAs(SceneObjectType.GamePlayResult);
        BollShot(false);
        m_GameResultStage.Text = GameStartEvent.Title(SceneManager.Instance.m_StartStageIndex);
        SetStar(0, true);

        m_GameResultStarObj.Active = m_ResultSuccessLabel.Active = IsCleared;
        m_ResultFail.Active = m_ResultFailLabel.Active = !IsCleared;
        m_ResultSuccess.Active = false;
        for (int i = 0; i < MaxStars; i++)
            (m_OldStar[i].Active, m_SfxStarAdd[i].Node.Active) = (i < oldstar, false);
    }

    void ShowFailure()
    {
        ShowGauge(Record.m_BonussJewelPoint);
        isResultEvent = false;
        AdNetworkManager.Instance.CenterBannerShow();
        UpdateFailAdsButton();
        SoundObjects.Play(UIManager.Instance.m_SoundMissionFail, 2);
    }

    IEnumerator<Wait> CelebrateClear(int star, int addstar, int oldstar)
    {
        Record.m_FreeRandomItemRemainTime = default;
        SaveDataManager.Instance.SaveData();
        SetStar(star, true);
        ShowGauge(Record.m_BonussJewelPoint - addstar);
        m_GameResultLogo.Active = false;
        SoundObjects.Play(UIManager.Instance.m_SoundMissionClear, 2);
        if (star == MaxStars)
            CountTowardsReview();

        // The three-star gold is in the record already, but the player is to see it arrive.
        bool paysThreeStars = star == MaxStars && STAGESUCCESS_3STAR_ADS_MODE;
        UIManager.Instance.ViewGoldUI(Record.m_Gold - (paysThreeStars ? STAGESUCCESS_3STAR_REWARD : 0));
        yield return Wait.Seconds(2);

        if (paysThreeStars)
        {
            ResultRewardPopup(STAGESUCCESS_3STAR_REWARD, Numbers.Gain(STAGESUCCESS_3STAR_REWARD), "", NextStage: false);
            yield return Wait.While(() => m_ResultRewardPopup.Active);
        }
        if (addstar > 0)
            yield return Wait.For(SendNewStarsToGauge(oldstar, star, addstar));

        ShowGauge(Record.m_BonussJewelPoint);
        isResultEvent = false;
        AskForReviewWhenDue();
        m_ResultSuccess.Active = true;
        _successFadeIn.Restart();
        UpdateSuccessAdsReward();
    }

    IEnumerator<Wait> SendNewStarsToGauge(int oldstar, int star, int addstar)
    {
        for (int i = oldstar; i < star; i++)
        {
            m_SfxStarAdd[i].Node.Active = true;
            m_SfxStarAdd[i].ResetEvent();
            yield return Wait.Seconds(StarStepSeconds);
        }
        yield return Wait.Seconds(0.7f - StarStepSeconds * addstar);

        for (int i = 1; i <= addstar; i++)
        {
            int points = Record.m_BonussJewelPoint - addstar + i;
            m_BonussJewelLabel.Text = GaugeText(points);
            float start = m_BonussJewelBar.Value, target = GaugeShare(points);
            for (float elapsed = 0; elapsed < StarStepSeconds; elapsed += Time.Delta)
            {
                m_BonussJewelBar.Value = float.Lerp(start, target, elapsed / StarStepSeconds);
                yield return Wait.NextFrame;
            }
            m_BonussJewelBar.Value = target;
        }
        foreach (var effect in m_SfxStarAdd)
            effect.Node.Active = false;
    }

    void SetResultStars(int count)
    {
        m_SfxGameClearObject.Active = IsCleared;
        for (int i = 0; i < MaxStars; i++)
        {
            if (IsCleared)
                m_taresultStarObject[i].ResetEvent();
            else
                m_taresultStarObject[i].StopEvent();
            m_taresultStarObject[i].Node.Active = i < count;
        }
    }
}
