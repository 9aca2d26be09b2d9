namespace Carom.Desktop;

/// <summary>How a <see cref="DesktopHost"/> runs the game. Players choose the mode; the rest is for tools.</summary>
public sealed record HostOptions
{
    public GAME_PLAYMODE Mode { get; init; }
    public IContent Content { get; init; } = ContentFolder.Packaged;

    /// <summary>The window's size; by default as tall as fits the screen.</summary>
    public Letterbox? Size { get; init; }

    public bool VSync { get; init; } = true;
}
