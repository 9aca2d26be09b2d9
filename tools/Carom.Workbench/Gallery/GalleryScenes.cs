namespace Carom.Workbench.Gallery;

/// <summary>Every screen, popup and effect. Each file of this class has the table of one part of the game.</summary>
public static partial class GalleryScenes
{
    public static IEnumerable<GalleryScene> All => [.. Play, .. Hud, .. Screens, .. Rewards];
}
