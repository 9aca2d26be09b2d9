using static Carom.GAME_PLAYMODE;

namespace Carom.Workbench.Sweep;

/// <summary>The games of a run, each by its work item, with the group of targets that it belongs to.</summary>
public static class SweepPlan
{
    public const string WithAddTiles = "fixed and add tiles", FixedOnly = "fixed tiles only", Sample = "sample",
        Hundred = "hundred", Classic = "classic";

    /// <summary>In the order of the report.</summary>
    public static readonly string[] Groups = [WithAddTiles, FixedOnly, Sample, Hundred, Classic];

    /// <summary>
    /// All the games on the stages with both kinds of tile, a third as many on the other fixed-tile stages and in the
    /// classic mode, and one on each stage of the sample in the stage mode and in the hundred mode.
    /// </summary>
    public static Dictionary<int, string> Make(ShippedStages stages, int games, int sample, int seed)
    {
        if (Refusal(stages, games, sample) is { } refusal)
            throw new InvalidOperationException(refusal);
        var dice = new Random(seed);
        int[] sampled = [.. Enumerable.Range(1, FN.MAXSTAGE).OrderBy(_ => dice.Next()).Take(sample)];

        // The workers take the highest items first, so the longest games come last. A classic game has a board of its
        // own: its stage only gives the save a place to be, away from the first stage's lesson.
        (string Group, GAME_PLAYMODE Mode, int Stage)[] planned =
        [
            .. sampled.Select(stage => (Hundred, eBall100, stage)),
            .. sampled.Select(stage => (Sample, eStage, stage)),
            .. stages.FixedOnly.SelectMany(stage => Enumerable.Repeat((FixedOnly, eStage, stage), games / 3)),
            .. stages.WithAddTiles.SelectMany(stage => Enumerable.Repeat((WithAddTiles, eStage, stage), games)),
            .. Enumerable.Range(0, games / 3).Select(_ => (Classic, eClassic, dice.Next(2, FN.MAXSTAGE + 1))),
        ];
        return planned.Select((game, number) => (SweepGame.Item(number, game.Mode, game.Stage), game.Group)).ToDictionary();
    }

    /// <summary>How many games <see cref="Make"/> plans, counted without planning them.</summary>
    public static long Count(ShippedStages stages, int games, int sample) =>
        2L * Math.Clamp(sample, 0, FN.MAXSTAGE) + (stages.FixedOnly.Length + 1L) * (games / 3)
        + (long)stages.WithAddTiles.Length * games;

    /// <summary>Why a run cannot be planned, or null when it can. A plan too large for a run is refused before it is made.</summary>
    static string? Refusal(ShippedStages stages, int games, int sample)
    {
        if (games < 0)
            return $"--games takes a number of 0 or more, not {games}.";
        long count = Count(stages, games, sample);
        return count > SweepGame.MostGames ? $"That is {count} games, and a run holds at most {SweepGame.MostGames}." : null;
    }
}
