namespace Carom;

/// <summary>
/// The HUD: everything on the game screen but the board, and the windows that open over it. The play controller pushes the
/// running numbers in; each concern has a file of its own.
/// </summary>
public sealed partial class GamePlayUIManager : Component
{
    readonly Camera _camera;
    readonly List<Label> _goldLabels = [];

    public GamePlayUIManager(SceneLayers layers)
    {
        (Instance, _camera) = (this, layers.Camera);
        STAGESUCCESS_3STAR_ADS_MODE = true;
        SfxUIGamePlaySprite.GamePlayMode = false;

        LayOutPlayScreen(layers.Hud);
        LayOutPreview(layers.Popups.Add(m_PreviewItem));
        LayOutRevivalOffer(layers.Popups.Add(m_RelayUI));
        LayOutResult(layers.Popups.Add(m_GameResult).Frame);
        LayOutRewardPopup(layers.Popups.Add(m_ResultRewardPopup).Frame);
        LayOutReviewPrompt(layers.Popups.Add(m_ReviewPopup));
    }

    public static GamePlayUIManager Instance { get; private set; } = null!;

    static GamePlayManager Play => GamePlayManager.Instance;
    static UnitData Record => SaveDataManager.m_UnitData;

    public void ShowGamePlayUI()
    {
        UIManager.Instance.UpdateGoldUI();
        ShowStageTitle();
        m_SuperFreeRemainTime.Text = "∞";
        UpdateGameItemCount();
    }

    /// <summary>Announces a game that starts from its beginning, as opposed to a resumed one.</summary>
    public void ShowStageBanner(int stage)
    {
        // Under the blocks, except where the first stage's hint stands.
        _banner.Node.Position = new(0, stage == 1 ? -90 : -220);
        _banner.SetStage(stage);
    }

    public void ShowGold(int gold)
    {
        string text = Numbers.Grouped(gold);
        foreach (var label in _goldLabels)
            label.Text = text;
    }

    /// <summary>Swaps the bottom panels: true when balls are launched, false when the player may aim again.</summary>
    public void BollShot(bool mode)
    {
        if (mode != SfxUIGamePlaySprite.GamePlayMode)
        {
            (m_GamePlay.Active, m_GameReady.Active) = (mode, !mode);
            (mode ? m_tpGamePlay : m_tpGameReady).Restart();
            PlayBottomBlock(false);
        }
        SfxUIGamePlaySprite.GamePlayMode = mode;
        if (mode)
        {
            m_RandomItem.Active = false;
            return;
        }
        GamePlayManager.ResumeGameSpeed();
        RandomItemState(m_isRandomItemState);
        ItemNoticeManager.Instance.CloseLockNotice();
    }

    /// <summary>Locks the recall and help buttons for the rest of a shot, or frees them.</summary>
    public void PlayBottomBlock(bool isOn) => m_ReturnBallOn.Interactable = m_HelpOn.Interactable = !isOn;

    public void OnClick_BallReturn()
    {
        PlayBottomBlock(true);
        Play.StopBall();
    }

    public void OnClick_BallShop()
    {
        DailyRewardManager.Instance.OnClick_CloseDailyCheck();
        if (Play.m_ShotMode)
            return;
        Play.ShotCancel();
        ShopManager.Instance.ShowBallShop();
    }

    public void OnClick_FreeGift()
    {
        DailyRewardManager.Instance.OnClick_CloseDailyCheck();
        Play.ShotCancel();
        FreeGiftManager.Instance.ShowFreeGift();
    }

    public void OnClick_ChangeColor()
    {
        BlockBox.ChangeColor();
        Play.RebuildBlockColor();
    }

    protected override void Update()
    {
        AnimateScore();
        CountDownRevival();
        FollowLanguage();
    }

    // After the play controller's tasks, so that the buttons never lag a frame behind the turn.
    protected override void LateUpdate()
    {
        RefreshItemButtons();
        _extraBalls.Active = Play.IsUntouchedGame && !TutorialManager.Instance.m_isTutorial;
    }

    /// <summary>Every screen switch passes here. The game's tasks have just ended, so nothing they opened may stay.</summary>
    protected override void OnDisable()
    {
        StopItemUseEvent();
        HidePreview();
        m_RelayUI.Hide();
        m_ReviewPopup.Hide();
        CloseResultRewardPopup();
        CloseResult();
        ItemNoticeManager.Instance.CloseNotice();
    }

    static string Text(int id) => LanguageManager.Instance.GetString(id);

    static void AskForVideo(ADS_REWARD_TYPE purpose)
    {
        if (AdNetworkManager.VIDEO_LOAD)
            AdsPlayManager.Instance.ShowAdsPlay(purpose);
    }
}
