namespace Carom;

public sealed partial class PausePopupManager : Component
{
    public PausePopupManager(SceneLayers layers) => Instance = this;

    public static PausePopupManager Instance { get; private set; } = null!;

    public readonly Popup m_GamePausePopup = new("Pause", 560, 400);
    public void OnClick_GamePause() { }
    public void CenterLogo(bool isOn) { }
}
