namespace Carom.Workbench.Stages;

/// <summary>A player of some skill, as a way of choosing aims.</summary>
/// <param name="Glances">How many aims it weighs roughly in a turn, on average. With one it aims anywhere.</param>
/// <param name="Studies">How many of the best of those it then plays out ball by ball.</param>
/// <param name="Greed">How much trouble it accepts for a point of score, for each ball it has.</param>
public sealed record AimPlanner(float Glances, int Studies = 0, float Greed = 0)
{
    /// <summary>A game that goes on for longer counts as lost.</summary>
    public const int MostTurns = 80;

    const float LowestAim = 7;
    const float AimRange = 180 - 2 * LowestAim;
    const int Bundles = 12;

    public static readonly AimPlanner Anywhere = new(Glances: 1);
    public static readonly AimPlanner Careful = new(Glances: 40, Studies: 6, Greed: 0.02f);

    /// <summary>Degrees from the right.</summary>
    public float Choose(ModelBoard board, Random random)
    {
        int count = (int)(Glances + random.NextSingle());
        float[] aims =
            [.. Enumerable.Range(0, count).Select(slice => LowestAim + AimRange * (slice + random.NextSingle()) / count)];
        if (count == 1)
            return aims[0];
        var trial = new ModelBoard();
        float[] ranked = [.. aims.OrderBy(aim => Cost(aim, Bundles))];
        return Studies == 0 ? ranked[0] : ranked.Take(Studies).MinBy(aim => Cost(aim, int.MaxValue));

        float Cost(float aim, int bundles)
        {
            trial.CopyFrom(board);
            trial.Shoot(aim, random, bundles);
            return trial.Trouble() - 4 * trial.Balls - Greed * board.Balls * (trial.Score - board.Score);
        }
    }

    /// <summary>Plays a whole stage on the model.</summary>
    public Outcome Rehearse(StageMap map, Random random)
    {
        var board = new ModelBoard(map);
        int turns = 0;
        while (!board.IsLost && ++turns < MostTurns)
        {
            board.Shoot(Choose(board, random), random);
            if (board.IsCleared)
                return new Outcome(Cleared: true, board.Score, turns);
            board.Step();
        }
        return new Outcome(Cleared: false, board.Score, turns);
    }
}

/// <param name="Stars">0 for a lost game, and on the model, which gives none.</param>
public readonly record struct Outcome(bool Cleared, int Score, int Turns, int Stars = 0);
