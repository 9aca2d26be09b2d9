/*
 * Stops the game clock, shows the popup and leads from there back to the game, to a restart or to
 * the stage list. Opening and closing go through the open-popup list of SceneManager, which the
 * back key reads. Resuming restores the game speed here, whereas Restart and StageList leave that
 * to the screen switch.
 */
namespace Carom;

/// <summary>The pause popup of the game screen. The game stands still for as long as it shows.</summary>
public sealed class PausePopupManager : Component
{
    const float RowWidth = 480;

    public readonly Popup m_GamePausePopup = new("PausePopup", 580, 800);

    readonly Sprite m_soundOn = Widgets.Icon("ic_sound_on", Theme.Accent);
    readonly Sprite m_soundOff = Widgets.Icon("ic_sound_off", Theme.Muted);
    readonly Sprite m_Logo = new("logo", 360, 105) { Active = false };

    public PausePopupManager(SceneLayers layers)
    {
        Instance = this;
        var frame = layers.Popups.Add(m_GamePausePopup).Frame;
        m_GamePausePopup.AddTitle(TextId.Paused);
        frame.Add(m_Logo, 0, 205);
        frame.Add(Widgets.MainButton("Resume", TextId.Resume, RowWidth, OnClick_ClosePause), 0, 50);
        frame.Add(Widgets.TextButton("Restart", TextId.Restart, RowWidth, OnClick_Restart, "ic_restart"), 0, -58);
        frame.Add(Widgets.TextButton("StageList", TextId.StageList, RowWidth, OnClick_StageList, "ic_home"), 0, -166);

        var sound = frame.Add(
            Widgets.CardButton("Sound", Widgets.IconButtonSize, Widgets.IconButtonSize, OnClick_Sound), -50, -305);
        sound.Add(m_soundOn);
        sound.Add(m_soundOff);
        frame.Add(Widgets.IconButton("Share", "ic_share", OnClick_Share), 50, -305);
    }

    public static PausePopupManager Instance { get; private set; } = null!;

    public void OnClick_GamePause()
    {
        // A game that waits on its start panel or already shows its result cannot be paused.
        var scenes = SceneManager.Instance;
        if (scenes.IsOpenObject(SceneObjectType.StageStart) || scenes.IsOpenObject(SceneObjectType.GamePlayResult))
            return;
        GamePlayManager.Instance.ShotCancel();
        GamePlayManager.SetTimeScale(0);
        ShowSoundOption();
        m_GamePausePopup.OpenAs(SceneObjectType.Pause);
    }

    public void OnClick_ClosePause()
    {
        // The daily reward window can lie over the pause popup. The first call then closes only
        // that window and the game stays paused; the next one resumes it.
        if (SceneManager.Instance.IsOpenObject(SceneObjectType.DailyReward))
        {
            DailyRewardManager.Instance.OnClick_CloseDailyCheck();
            return;
        }
        m_GamePausePopup.CloseAs(SceneObjectType.Pause);
        GamePlayManager.ResumeGameSpeed();
    }

    public void OnClick_Restart() => LeaveFor(SceneType.eGamePlay);

    public void OnClick_StageList() => LeaveFor(SceneType.eStageList);

    public void OnClick_Sound()
    {
        if (SaveDataManager.m_UnitData.m_OptionGameSound)
            UIManager.Instance.GameSoundOff();
        else
            UIManager.Instance.GameSoundOn();
        ShowSoundOption();
    }

    public void OnClick_Share() => UIManager.Instance.InviteSocre();

    public void CenterLogo(bool isOn) => m_Logo.Active = isOn;

    /// <summary>
    /// Popups survive a screen switch, so this one must be closed first. MoveScene sets the time
    /// scale again for both screens, which is why it is not done here.
    /// </summary>
    void LeaveFor(SceneType screen)
    {
        m_GamePausePopup.CloseAs(SceneObjectType.Pause);
        SceneManager.Instance.MoveScene(screen);
    }

    /// <summary>
    /// Reads the saved option instead of flipping the icons, so exactly one shows, even if the
    /// sound was changed elsewhere before the popup opened.
    /// </summary>
    void ShowSoundOption()
    {
        m_soundOn.Active = SaveDataManager.m_UnitData.m_OptionGameSound;
        m_soundOff.Active = !m_soundOn.Active;
    }
}
