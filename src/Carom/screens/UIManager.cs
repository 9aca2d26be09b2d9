namespace Carom;

public sealed partial class UIManager : Component
{
    public UIManager(SceneLayers layers, GAME_PLAYMODE mode) => (Instance, m_GameMode) = (this, mode);

    public static UIManager Instance { get; private set; } = null!;

    public readonly GAME_PLAYMODE m_GameMode;
    public readonly int _AppVersion = 1;
    public readonly Template m_SoundMissionClear = SoundObjects.Template("clear");
    public readonly Template m_SoundMissionFail = SoundObjects.Template("fail");
    public readonly Popup m_NewVersion = new("NewVersion", 560, 400);
    public readonly Node m_tsCloud = new(), m_BtnSocialLogin = new(), m_BtnSocialLogout = new();
    public void UpdateGoldUI() => SceneManager.Instance.SoundUpdate();
    public void ViewGoldUI(int gold) { }
    public void GameOption() { }
    public void ChangeLanguageUpdate() { }
    public void Close_LanguageSelect() { }
}
