namespace Carom;

/// <summary>The seven-day calendar: one prize a day, and the same again for a video.</summary>
public sealed partial class DailyRewardManager : Component
{
    readonly Countdown _untilTomorrow = new();
    bool m_isInitSaveData;
    double m_Activetime;

    /// <summary>The date that the calendar was last brought up to.</summary>
    DateTime _shownDate;

    public static DailyRewardManager Instance { get; private set; } = null!;

    static UnitData Record => SaveDataManager.m_UnitData;
    static bool IsReceivable => SaveDataManager.Instance.IsRecievePossibleDailyReward();
    static BallInfo RewardBall => LoadTableManager.Instance.m_BallTableData[BallInfo.RewardBall];

    /// <summary>Today's place in the cycle, from 0, whether or not its prize has been taken.</summary>
    static int Today => Math.Clamp(Record.m_DailyRewardCount - (IsReceivable ? 0 : 1), 0, DAILY_REWARD_MAX - 1);

    public void Init()
    {
        if (SaveDataManager.Instance.CheckDailyRewardTime(isAddDay: false))
            OpenDailyCheck();
    }

    public void OpenDailyCheck()
    {
        StepCycle();
        m_DailyCheck.OpenAnimatedAs(SceneObjectType.DailyReward);
        m_BottomBlock.Active = SceneManager.Instance.m_curSceneType == SceneType.eGamePlay
            && !TutorialManager.Instance.m_isTutorial;
        UpdateUIInfo();
    }

    public void OnClick_CloseDailyCheck()
    {
        if (!m_DailyCheck.IsClosing)
            m_DailyCheck.CloseAnimatedAs(SceneObjectType.DailyReward);
    }

    public void UpdateUIInfo()
    {
        m_RewardBtn.Offer(IsReceivable);
        for (int day = 0; day < DAILY_REWARD_MAX; day++)
        {
            bool due = IsReceivable && day == Today;
            m_Day[day].Text = LanguageManager.Instance.Format(TextId.DayNumber, day + 1);
            m_Day[day].Color = due ? Theme.Cyan : Theme.Muted;
            _cards[day].Show(IsBallDay(day) ? null : PrizeOf(day));
            _cards[day].Mark(taken: day < Record.m_DailyRewardCount, due);
        }
        m_RewardBall.Active = IsFirstCycle;
        m_RewardBallCount.Color = IsReceivable && IsBallDay(Today) ? FN.itemLabelNormal : Color.White;
        (m_WatchRIcon.SpriteName, _videoAmount.Text) = (PrizeOf(Today).Icon, Numbers.Gain(PrizeOf(Today).Count));
        WatchButtonUpdate(false);
    }

    public void OnClick_ReceiveReward()
    {
        if (!IsReceivable)
            return;
        RewardUpdate(isAds: false);
        if (!AdNetworkManager.VIDEO_LOAD)
            OnClick_CloseDailyCheck();
    }

    public void OnClick_StartAds()
    {
        AdsPlayManager.Instance.ShowAdsPlay(ADS_REWARD_TYPE.DAILY_REWARD_DOUBLE);
        m_btnWatchAds.Disable();
    }

    /// <param name="isReward">First pays the video that has been watched.</param>
    public void WatchButtonUpdate(bool isReward)
    {
        if (isReward)
        {
            RewardUpdate(isAds: true);
            OnClick_CloseDailyCheck();
        }
        if (AdNetworkManager.VIDEO_LOAD && Record.m_DailyWatchRecieveTime >= Host.Now.Date)
            m_btnWatchAds.Disable();
        else
            m_btnWatchAds.Offer(AdNetworkManager.VIDEO_LOAD);
    }

    protected override void Update()
    {
        if (!m_isInitSaveData)
        {
            m_isInitSaveData = true;
            Init();
        }
        if (!m_DailyCheck.Active)
            return;
        if (_shownDate != Host.Now.Date && !m_DailyCheck.IsClosing)
        {
            StepCycle();
            UpdateUIInfo();
        }
        if (!IsReceivable)
            m_RewardBtn.m_RewardBtnTitle.Text = _untilTomorrow.Until(Record.m_DailyRecieveTime.Date.AddClamped(TimeSpan.FromDays(1)));
        if (IsFirstCycle)
            CycleBallColor();
    }

    /// <summary>Stays over the pause popup that has just opened, whose resume button would otherwise close it unseen.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (m_DailyCheck is { Active: true, IsClosing: false } && SceneManager.Instance.FrontObject == SceneObjectType.Pause)
            m_DailyCheck.OpenAs(SceneObjectType.DailyReward);
    }

    /// <summary>Brings the record to today's place in the cycle.</summary>
    void StepCycle()
    {
        _shownDate = Host.Now.Date;
        Record.m_DailyRewardCount = Math.Clamp(Record.m_DailyRewardCount, 0, DAILY_REWARD_MAX);

        // A full cycle has no day left to take, even if a clock that was set back says that it has been stepped already.
        if (IsReceivable && Record.m_DailyRewardCount == DAILY_REWARD_MAX)
            Record.m_DailyCheckTime = default;
        SaveDataManager.Instance.CheckDailyRewardTime(isAddDay: true);
        if (Record.m_BuyBall.ContainsKey(BallInfo.RewardBall))
            Record.m_DailyRewardBallCheck = 1;
    }

    /// <summary>Gives today's prize once if it is untaken, and once for a video. The marks are saved only with the prize.</summary>
    void RewardUpdate(bool isAds)
    {
        StepCycle();
        int times = (IsReceivable ? 1 : 0) + (isAds ? 1 : 0);
        SaveDataManager.Instance.ReceiveDailyReward(save: false);
        if (isAds)
            Record.m_DailyWatchRecieveTime = Host.Now.Date;

        if (IsBallDay(Today) && Record.m_DailyRewardBallCheck == 0)
            GrantBall(extraPrizes: times - 1);
        else
            PrizeOf(Today).Grant(times);
        StageListManager.Instance.UpdateDailyRewardButton();
        UpdateUIInfo();
    }

    /// <param name="extraPrizes">There is only one ball to give, so doubling it pays the day's table entry.</param>
    void GrantBall(int extraPrizes)
    {
        Record.m_BuyBall[BallInfo.RewardBall] = 0;
        Record.m_DailyRewardBallCheck = 1;
        if (extraPrizes > 0)
            PrizeOf(Today).Grant(extraPrizes);
        else
            SaveDataManager.Instance.SaveData();

        ShopManager.Instance.ShowBallShop();
        if (SceneManager.Instance.m_curSceneType != SceneType.eGamePlay)
            SceneManager.Instance.MoveScene(SceneType.eGamePlay);
        GamePlayManager.Instance.ChangeBallLook();
        BallListShopManager.Instance.OpenBallSetTutorial();
        OnClick_CloseDailyCheck();
    }

    /// <summary>Swings through the first half of the ball's colours and back, every two seconds.</summary>
    void CycleBallColor()
    {
        float blend = Time.Since(m_Activetime) / 2;
        if (blend > 1)
            (m_Activetime, blend) = (Time.Now, 1);
        m_BallRewardSprite.Color = RewardBall.ColorAt(Math.Min(blend, 1 - blend));
    }
}
