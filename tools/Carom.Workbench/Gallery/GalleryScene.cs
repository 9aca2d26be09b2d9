using Carom.Headless;

namespace Carom.Workbench.Gallery;

/// <summary>One picture of the gallery, and what a player does to see it. Each starts from a game of its own.</summary>
public sealed record GalleryScene(string Name, Action<GalleryGame>? Act = null)
{
    /// <summary>The stage that the game opens on; all before it have been cleared.</summary>
    public int Stage { get; init; } = 28;

    public GAME_PLAYMODE Mode { get; init; }

    /// <summary>Changes the save record before the launch. As it comes, today's rewards are taken and there is gold.</summary>
    public Action<UnitData>? Record { get; init; }

    /// <summary>Changes the machine before the launch: its content, network or services.</summary>
    public Action<HeadlessMachine>? Machine { get; init; }

    /// <summary>
    /// The seconds from the end of the boot to <see cref="Act"/>; by default the board is ready for a shot by then.
    /// </summary>
    public float Before { get; init; } = 5;

    /// <summary>The seconds from <see cref="Act"/> to the picture.</summary>
    public float After { get; init; } = 1;
}
