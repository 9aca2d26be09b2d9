namespace Carom.Workbench.Gallery;

public static partial class GalleryScenes
{
    static GalleryScene[] Screens =>
    [
        new("boot") { Before = 0, After = 0.45f },
        new("pause", _ => PausePopupManager.Instance.OnClick_GamePause()),
        new("options", _ => UIManager.Instance.GameOption()),
        new("stage-list", _ => SceneManager.Instance.MoveScene(SceneType.eStageList)),
    ];
}
