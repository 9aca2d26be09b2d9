namespace Carom.Workbench.Gallery;

public static partial class GalleryScenes
{
    static GalleryScene[] Hud =>
    [
        new("hud-early") { Stage = 6 },
    ];
}
