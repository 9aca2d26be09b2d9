namespace Carom.Workbench.Stages;

public enum Player
{
    /// <summary>Weighs its aims, and plays again until it has three stars.</summary>
    Careful,
    /// <summary>Aims anywhere, and plays once.</summary>
    Random,
}

/// <summary>How a player fared on a shipped stage.</summary>
public sealed record StageReport(Outcome Best, int Games)
{
    const int MostGames = 60;

    public static StageReport Of(int stage, Player player, int seed = 0)
    {
        var planner = player == Player.Careful ? AimPlanner.Careful : AimPlanner.Anywhere;
        List<Outcome> games = [];
        do
            games.Add(StageGame.Play(stage, planner, attempt: seed * MostGames + games.Count));
        while (player == Player.Careful && games[^1].Stars < 3 && games.Count < MostGames);
        return new StageReport(games.MaxBy(game => (game.Cleared, game.Score)), games.Count);
    }
}
