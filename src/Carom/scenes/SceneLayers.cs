namespace Carom;

/// <summary>The layers of the game scene, back to front. Each manager builds what it shows into these.</summary>
public sealed class SceneLayers
{
    public SceneLayers(Node root)
    {
        StageList = root.Add(new Node(nameof(StageList)) { Active = false });
        GamePlay = root.Add(new Node(nameof(GamePlay)) { Active = false });
        Camera = GamePlay.Add(new Camera { OrthographicSize = 19.7f }, 0, -400);
        Hud = GamePlay.Add(new Node(nameof(Hud)));
        Tutorial = root.Add(new Node(nameof(Tutorial)));
        Popups = root.Add(new Node(nameof(Popups)));
        Notices = root.Add(new Node(nameof(Notices)));
    }

    /// <summary>The root of the stage list screen.</summary>
    public Node StageList { get; }

    /// <summary>The root of the game screen. Every screen switch hides it, which ends all tasks of the game being left.</summary>
    public Node GamePlay { get; }

    /// <summary>The board's view: the floor is at y = -400 on the canvas and the top wall at 445.</summary>
    public Camera Camera { get; }

    public Node Hud { get; }
    public Node Tutorial { get; }

    /// <summary>Every <see cref="Popup"/>, stacked in the order they were opened.</summary>
    public Node Popups { get; }

    public Node Notices { get; }
}
