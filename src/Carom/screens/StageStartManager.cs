namespace Carom;

/// <summary>The panel that offers extra balls for a video before the first shot, and the game screen's home button.</summary>
public sealed class StageStartManager : Component
{
    const float RowWidth = 500;

    readonly Popup m_StageStart = new("StageStart", 600, 740);
    readonly LogoEffect m_StartLogoEffect;
    readonly Label m_CurStage = Widgets.Label(Theme.TitleSize, RowWidth);
    readonly VideoButton m_AddBallBtn;
    readonly Label m_AddBallCount = Widgets.Label(Theme.ButtonSize, 56, Theme.Yellow);

    /// <summary>The roulette of the counts that the video may grant.</summary>
    readonly Node m_AddBallRandom;

    readonly Button m_BtnHome;

    /// <summary>The extra balls that a video has granted in this game.</summary>
    public int m_AddAdsBallCount { get; private set; }

    bool _askedInThisGame;

    public StageStartManager(SceneLayers layers)
    {
        Instance = this;
        m_BtnHome = layers.Hud.Add(Widgets.IconButton("Home", "ic_home", OnClickStageList));
        m_BtnHome.Position = GamePlayUIManager.HomeButtonPosition;

        var frame = layers.Popups.Add(m_StageStart).Frame;
        m_StartLogoEffect = LogoEffect.AddLogo(frame, y: 262, scale: 0.8f);
        frame.Add(m_CurStage, 0, 105);
        frame.Add(Widgets.FixedParagraph(TextId.ExtraBallsExplanation, RowWidth, 110), 0, 0).Color = Theme.Muted;

        m_AddBallBtn = new VideoButton("AddBallVideo", TextId.WatchVideo, RowWidth, OnClickAdsAddBall, rewardWidth: 110);
        frame.Add(m_AddBallBtn, 0, -130).Reward.Add(Widgets.Icon("ic_ballad"), -30, 0);
        m_AddBallBtn.Reward.Add(m_AddBallCount, 26, 0);
        string[] counts = [.. Enumerable.Range(1, FN.ADS_ADD_BALL).Select(Numbers.Gain)];
        m_AddBallRandom = m_AddBallBtn.Reward.Add(ButtonRandomRoulette.Create(counts, Theme.ButtonSize, 56, Theme.Yellow), 26, 0);

        frame.Add(Widgets.IconButton("StartHome", "ic_home", OnClickStageList), (Widgets.IconButtonSize - RowWidth) / 2, -272);
        frame.Add(Widgets.MainButton("Start", TextId.Start, RowWidth - 96, OnClickGameStart), 48, -272);
    }

    public static StageStartManager Instance { get; private set; } = null!;

    public void ShowStageStart()
    {
        GamePlayManager.Instance.ShotCancel();
        UpdateTopButton(isStart: true);
        m_CurStage.Text = LanguageManager.Instance.Format(TextId.StageNumber, SceneManager.Instance.m_StartStageIndex);
        m_StageStart.OpenAs(SceneObjectType.StageStart);
        m_StartLogoEffect.StartEffect();
        UpdateAdsBtn();
    }

    public void OnClickGameStart()
    {
        SceneManager.Instance.GameStart();
        Close();
        GamePlayManager.Instance.m_ADSAddBallCount = 0;
    }

    /// <summary>The home button, here and on the game screen.</summary>
    public void OnClickStageList()
    {
        GamePlayManager.Instance.m_BallGuideObject.Active = false;
        DailyRewardManager.Instance.OnClick_CloseDailyCheck();
        SceneManager.Instance.MoveScene(SceneType.eStageList);
    }

    public void OnClickAdsAddBall()
    {
        // First, because a video that cannot be shown gives the button back at once.
        m_AddBallBtn.Disable();
        _askedInThisGame = true;
        AdsPlayManager.Instance.ShowAdsPlay(ADS_REWARD_TYPE.ADD_BALL);
    }

    /// <summary>Pays for the video, unless the game that the balls were meant for has been left.</summary>
    public void AddBall()
    {
        if (!_askedInThisGame)
            return;
        var play = GamePlayManager.Instance;
        m_AddAdsBallCount = Host.Random.Next(1, FN.ADS_ADD_BALL + 1);
        if (play.IsUntouchedGame)
        {
            // Nothing has happened in the game yet: it is set up again with the balls.
            play.m_AdsAddBall = m_AddAdsBallCount;
            play.BallSetting();
        }
        else
        {
            play.AddBallsToGame(m_AddAdsBallCount);
        }
        play.SavePaidBalls(m_AddAdsBallCount);
        UpdateAdsBtn();
        ItemRewardManager.Instance.OpenGainAdAdsBall(m_AddAdsBallCount);
    }

    /// <summary>The video is on offer until it has paid; then the button stays grey for the rest of the game.</summary>
    public void UpdateAdsBtn()
    {
        bool paid = m_AddAdsBallCount > 0;
        (m_AddBallCount.Text, m_AddBallRandom.Active) = (paid ? Numbers.Gain(m_AddAdsBallCount) : "", !paid);
        if (paid)
            m_AddBallBtn.Disable();
        else
            m_AddBallBtn.Offer(AdNetworkManager.VIDEO_LOAD);
    }

    /// <summary>The home button shows whether or not the panel does.</summary>
    public void UpdateTopButton(bool isStart) => m_BtnHome.Active = true;

    /// <summary>Closes the panel and forgets the video, for a screen switch.</summary>
    public void LeaveGame()
    {
        Close();
        (m_AddAdsBallCount, _askedInThisGame) = (0, false);
    }

    void Close()
    {
        UpdateTopButton(isStart: false);
        m_StartLogoEffect.StopLogoEffect();
        m_StageStart.CloseAs(SceneObjectType.StageStart);
    }
}
