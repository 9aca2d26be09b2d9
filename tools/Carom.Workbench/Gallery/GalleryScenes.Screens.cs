namespace Carom.Workbench.Gallery;

public static partial class GalleryScenes
{
    static GalleryScene[] Screens =>
    [
        new("boot", game => game.Runtime.LoadScene(BootScene.Name)) { After = 0.45f },
        new("pause", _ => PausePopupManager.Instance.OnClick_GamePause()),
        new("options", _ => UIManager.Instance.GameOption()),
        new("stage-list", _ => SceneManager.Instance.MoveScene(SceneType.eStageList)),
    ];
}
