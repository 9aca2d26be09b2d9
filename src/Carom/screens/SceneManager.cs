namespace Carom;

public sealed partial class SceneManager : Component
{
    public SceneManager(SceneLayers layers) => Instance = this;

    public static SceneManager Instance { get; private set; } = null!;

    public SceneType m_curSceneType = SceneType.eGamePlay;
    public int m_StartStageIndex = 1;
    public bool m_isPauseGameStart;
    public bool m_isFreegiftOpen;
    public bool IsOpenObject(SceneObjectType type) => false;
    public void OpenObject(SceneObjectType type) { }
    public void CloseObject(SceneObjectType type) { }
    public void MoveScene(SceneType type) { }
    public void BottomLogo(bool isOn) { }
    public void SoundUpdate() { }
}
