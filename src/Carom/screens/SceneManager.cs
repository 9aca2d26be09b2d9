namespace Carom;

/// <summary>Switches between the stage list and the game screen, and keeps the list of open windows for the back key.</summary>
public sealed class SceneManager : Component
{
    /// <summary>The stage to play next.</summary>
    public int m_StartStageIndex = 1;

    /// <summary>The next game start resumes the game in the resume file.</summary>
    public bool m_isPauseGameStart;

    /// <summary>The next game start opens the free gift.</summary>
    public bool m_isFreegiftOpen;

    readonly List<SceneObjectType> m_SceneObjectList = [];
    readonly Node m_StageList;
    readonly Node m_GamePlay;
    bool m_isInitSaveData;
    bool _isFirstGameStart = true;

    public SceneManager(SceneLayers layers) => (Instance, m_StageList, m_GamePlay) = (this, layers.StageList, layers.GamePlay);

    public static SceneManager Instance { get; private set; } = null!;

    public SceneType m_curSceneType { get; private set; }

    /// <summary>
    /// The entry that the player sees in front. That is not always the last one: popups stay open across a screen switch,
    /// and the tutorial lies under all of them whenever it was opened.
    /// </summary>
    public SceneObjectType? FrontObject
    {
        get
        {
            int popup = m_SceneObjectList.FindLastIndex(type => type > SceneObjectType.Tutorial);
            if (popup >= 0)
                return m_SceneObjectList[popup];
            return m_SceneObjectList.Count == 0 ? null : m_SceneObjectList.Max();
        }
    }

    public bool IsOpenObject(SceneObjectType type) => m_SceneObjectList.Contains(type);

    public void OpenObject(SceneObjectType type)
    {
        m_SceneObjectList.Remove(type);
        m_SceneObjectList.Add(type);
        ItemNoticeManager.Instance.CloseLockNotice();
        UpdateCenterLogos();
    }

    public void CloseObject(SceneObjectType type)
    {
        m_SceneObjectList.Remove(type);
        UpdateCenterLogos();
    }

    /// <summary>A window that covers the centre logo is open.</summary>
    public bool isCenterBannerHideCheck() =>
        m_SceneObjectList.Exists(type => type is >= SceneObjectType.Shop and <= SceneObjectType.ExitPopup);

    public void OnClick_BackButton()
    {
        Action? back = FrontObject switch
        {
            SceneObjectType.StageList => UIManager.Instance.OpenGamePlayExit,
            SceneObjectType.GamePlay when !GamePlayManager.Instance.m_ShotMode => PausePopupManager.Instance.OnClick_GamePause,
            SceneObjectType.LanguageSelect => UIManager.Instance.Close_LanguageSelect,
            SceneObjectType.Option => UIManager.Instance.GameOptionClose,
            SceneObjectType.ItemNotice => ItemNoticeManager.Instance.CloseNotice,
            SceneObjectType.ItemHelp => HelpPageManager.Instance.OnClick_CloseHelpPage,
            SceneObjectType.Pause => PausePopupManager.Instance.OnClick_ClosePause,
            SceneObjectType.Shop => ShopManager.Instance.OnClick_CloseShop,
            SceneObjectType.FreeGift => FreeGiftManager.Instance.OnClick_CloseFreeGift,
            _ => null,
        };
        back?.Invoke();
    }

    public void MoveScene(SceneType type)
    {
        m_curSceneType = type;
        LeaveScreen();
        if (type == SceneType.eGamePlay)
            EnterGamePlay();
        else if (type == SceneType.eStageList)
            EnterStageList();

        if (SaveDataManager.Instance.GetVipItem(true))
            VipRewardManager.Instance.OpenVipReward();
        if (_isFirstGameStart && FreeGiftManager.Instance.GetGiftCount() >= FN.FREEGIFT_OPEN_REWARD)
            FreeGiftManager.Instance.ShowFreeGift();
        _isFirstGameStart = false;
    }

    /// <summary>Records the stage to play as the last one played.</summary>
    public void GameStart()
    {
        SaveDataManager.m_UnitData.m_LastStage = m_StartStageIndex;
        SaveDataManager.Instance.SaveData();
    }

    public void BottomLogo(bool isOn) => GamePlayUIManager.Instance.m_BottomLogo.Active = isOn;

    public void SoundUpdate() => Host.Audio.Paused = !SaveDataManager.m_UnitData.m_OptionGameSound;

    protected override void Update()
    {
        if (m_isInitSaveData || SaveDataManager.m_UnitData is null)
            return;
        m_isInitSaveData = true;
        Init();
    }

    void Init()
    {
        SoundUpdate();
        if (SaveDataManager.m_isFirstPlay)
            m_StartStageIndex = 1;
        else if (CheckSaveGame())
            m_isPauseGameStart = true;
        else
            m_StartStageIndex = SaveDataManager.m_UnitData.m_LastStage;
        MoveScene(SceneType.eGamePlay);
    }

    /// <summary>Whether there is a game to resume; if so its stage becomes the one to play.</summary>
    bool CheckSaveGame()
    {
        if (GamePlayManager.ReadResumableStage() is not { } stage)
            return false;
        m_StartStageIndex = stage;
        return true;
    }

    void LeaveScreen()
    {
        TutorialManager.Instance.LeaveGame();

        var play = GamePlayManager.Instance;
        GamePlayUIManager.Instance.BollShot(false);
        play.SetWarningSfxActive(false);
        play.SavePauseGame(false);
        play.m_ShotModeDown = false;

        m_StageList.Active = false;
        CloseObject(SceneObjectType.StageList);
        StageStartManager.Instance.LeaveGame();
        m_GamePlay.Active = false;
        CloseObject(SceneObjectType.GamePlay);
    }

    void EnterGamePlay()
    {
        m_GamePlay.Active = true;
        OpenObject(SceneObjectType.GamePlay);
        GamePlayManager.ResumeGameSpeed();
        GamePlayManager.Instance.ShowGamePlay();
        GamePlayManager.Instance.m_AdsAddBall = 0;
        GameStart();
    }

    void EnterStageList()
    {
        GamePlayManager.Instance.m_AdsAddBall = 0;
        GamePlayManager.SetTimeScale(1);
        FN.DestroyObjectList();
        m_StageList.Active = true;
        OpenObject(SceneObjectType.StageList);
        StageListManager.Instance.ShowStageList();
    }

    /// <summary>Only ever switches the logos on.</summary>
    void UpdateCenterLogos()
    {
        bool hasSlot = IsOpenObject(SceneObjectType.GamePlayResult)
            ? GamePlayManager.Instance.m_GameResultType != RESULT_TYPE.eGAME_CLEAR
            : IsOpenObject(SceneObjectType.Pause);
        if (hasSlot && !isCenterBannerHideCheck())
            AdNetworkManager.Instance.CenterBannerShow();
        else
            AdNetworkManager.Instance.CenterBannerHide();
    }
}
