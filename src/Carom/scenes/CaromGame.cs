namespace Carom;

/// <summary>What a host decides about the game before it starts.</summary>
public sealed record GameSetup
{
    public GAME_PLAYMODE Mode { get; init; }
    public required GameServices Services { get; init; }
}

public static class CaromGame
{
    /// <summary>Starts the game on a fresh runtime; the host then runs its frames.</summary>
    public static void Start(Runtime runtime, GameSetup setup)
    {
        GameServices.Current = setup.Services;
        runtime.AddPersistent(new AnalyticsManager());
        runtime.Ui.ButtonClicked += () => Host.Audio.Play("click");
        runtime.AddScene(PlayScene.Name, root => PlayScene.Build(root, setup));
        runtime.AddScene(BootScene.Name, BootScene.Build);
        runtime.LoadScene(BootScene.Name);
    }
}
