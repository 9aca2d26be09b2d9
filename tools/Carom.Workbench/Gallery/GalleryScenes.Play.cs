namespace Carom.Workbench.Gallery;

public static partial class GalleryScenes
{
    static GalleryScene[] Play =>
    [
        new("play"),
    ];
}
