namespace Carom;

/// <summary>What is the same on every screen: the options and language windows, the exit prompt, gold labels and keys.</summary>
public sealed partial class UIManager : Component
{
    public readonly GAME_PLAYMODE m_GameMode;
    public readonly int _AppVersion = 1;
    public readonly Template m_SoundMissionClear = SoundObjects.Template("clear");
    public readonly Template m_SoundMissionFail = SoundObjects.Template("fail");

    public static UIManager Instance { get; private set; } = null!;

    /// <summary>Shows the record's gold everywhere, and saves the record.</summary>
    public void UpdateGoldUI()
    {
        ViewGoldUI(SaveDataManager.m_UnitData.m_Gold);
        SaveDataManager.Instance.SaveData();
    }

    /// <summary>Shows an amount of gold everywhere, whatever the record holds.</summary>
    public void ViewGoldUI(int gold)
    {
        ShopManager.Instance.m_ShopMyGoldLabel.Text = Numbers.Grouped(gold);
        GamePlayUIManager.Instance.ShowGold(gold);
    }

    public void GameSoundOn() => SetSound(true);

    public void GameSoundOff() => SetSound(false);

    public void GameOption()
    {
        DailyRewardManager.Instance.OnClick_CloseDailyCheck();
        UpdateOptionUI();
        ChangeLanguageUpdate();
        m_tsCloud.Active = false;
        m_GameOptionMessageBox.OpenAnimatedAs(SceneObjectType.Option);
    }

    public void GameOptionClose() => m_GameOptionMessageBox.CloseAnimatedAs(SceneObjectType.Option);

    /// <summary>Shows which language is selected. The captions follow the language by themselves.</summary>
    public void ChangeLanguageUpdate()
    {
        _languageName.Text = LanguageManager.Current.OwnName;
        foreach (var button in _languageButtons)
            button.Refresh();
    }

    public void OnClick_LanguageSelect() => m_GameLanguageSelect.OpenAs(SceneObjectType.LanguageSelect);

    public void Close_LanguageSelect() => m_GameLanguageSelect.CloseAs(SceneObjectType.LanguageSelect);

    public void OpenGamePlayExit()
    {
        m_GamePlayExitMessageBox.OpenAs(SceneObjectType.ExitPopup);
        AdNetworkManager.Instance.CenterBannerShow();
    }

    public void GamePlayExitCancel()
    {
        m_GamePlayExitMessageBox.CloseAs(SceneObjectType.ExitPopup);
        GamePlayManager.ResumeGameSpeed();
    }

    public void ExitGame() => Runtime.Current.Quit();

    protected override void Start() => UpdateOptionUI();

    protected override void Update()
    {
#if DEBUG
        if (Input.KeyWentDown(Key.Keypad0))
            SaveDataManager.m_UnitData.m_Gold = 0;
        else if (Input.KeyWentDown(Key.Keypad1))
            SaveDataManager.m_UnitData.m_Gold = 10000;
#endif
        if (Input.KeyWentDown(Key.Back))
            SceneManager.Instance.OnClick_BackButton();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || SceneManager.Instance.m_curSceneType != SceneType.eGamePlay)
            return;
        if (GamePlayUIManager.Instance.isResultEvent || AdsPlayManager.Instance.m_isAdsPlay)
            return;
        ShopManager.Instance.OnClick_CloseShop();
        PausePopupManager.Instance.OnClick_GamePause();
    }

    void SetSound(bool isOn)
    {
        SaveDataManager.m_UnitData.m_OptionGameSound = isOn;
        UpdateOptionUI();
    }

    void UpdateOptionUI()
    {
        bool isOn = SaveDataManager.m_UnitData.m_OptionGameSound;
        (m_GameSoundOnSprite.IsChosen, m_GameSoundOffSprite.IsChosen) = (isOn, !isOn);
        SaveDataManager.Instance.SaveData();
        SceneManager.Instance.SoundUpdate();
    }
}
