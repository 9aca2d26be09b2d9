namespace Carom.Workbench.Stages;

/// <summary>Finds a stage's tuning: first on the quick model, then in the real game, which has the last word.</summary>
public static class Calibration
{
    // Three stars go to the best third of the wins of a player somewhat better than the stage asks for.
    const float GoodShare = 0.35f;
    const int ExtraGlances = 3;
    const int Rehearsals = 20;

    // The careful player must make three stars twice in four games, so that no stage hangs on one lucky run.
    const int Trials = 4;
    const int Proofs = 2;

    public static Tuning Tune(StageDesign design)
    {
        var difficulty = Difficulty.Of(design.Stage);
        var dice = Dice.For(design.Stage, attempt: -1);
        int toughness = design.SetToughness ?? difficulty.FindToughness(design, dice);
        for (; toughness > 0; toughness -= Math.Max(1, toughness / 8))
        {
            var map = design.ToMap(toughness);
            int wished = GoodScore(map, new AimPlanner(difficulty.Player.Glances + ExtraGlances), dice);
            List<int> scores = [];
            for (int attempt = 0; attempt < Trials && scores.Count(score => score >= wished) < Proofs; attempt++)
            {
                if (StageGame.Play(design.Stage, AimPlanner.Careful, attempt, map) is { Cleared: true } outcome)
                    scores.Add(outcome.Score);
            }
            if (scores.Count >= Proofs)
                return new Tuning(toughness, Rounded(Math.Min(wished, scores.OrderDescending().ElementAt(Proofs - 1))));
        }
        throw new InvalidOperationException($"The careful player cannot win stage {design.Stage} at any toughness.");
    }

    static int GoodScore(StageMap map, AimPlanner player, Random dice)
    {
        int[] wins = [.. Enumerable.Range(0, Rehearsals).Select(_ => player.Rehearse(map, dice))
            .Where(outcome => outcome.Cleared).Select(outcome => outcome.Score).OrderDescending()];
        return wins.Length == 0 ? int.MaxValue : wins[(int)(wins.Length * GoodShare)];
    }

    static int Rounded(int score) => score - score % (score < 2000 ? 10 : 50);
}
