/*
 * Prints the outcome of a run as a table by group, then the refusals by stage, then the games that
 * broke off, and turns them into an exit code. Tallies are keyed by work item: the plan gives an
 * item's group, and SweepGame.Of gives its stage and machine seed. The seed must therefore be the
 * one the workers played with, or the replay commands would lead to other games.
 */
namespace Carom.Workbench.Sweep;

/// <summary>What a sweep found, group by group, and the first refusals in full.</summary>
public sealed class SweepReport(
    ShippedStages stages, Dictionary<int, string> plan, SortedDictionary<int, GameTally> tallies, int seed)
{
    /// <summary>
    /// Limits the games told in full, not the counts, which cover them all.
    /// </summary>
    const int GamesShown = 10;

    public static void PrintRefusals(IEnumerable<Refusal> refusals)
    {
        foreach (var refusal in refusals)
        {
            Console.WriteLine($"  turn {refusal.Turn}, step {refusal.Step}, rises owed {refusal.LineUps}, "
                + $"{(refusal.AtRelaunch ? "at relaunch" : "as written")}: {refusal.Message}");
            foreach (string column in refusal.Columns)
                Console.WriteLine($"    {column}");
        }
    }

    /// <summary>Returns the exit code: 1 when a file was refused or a game broke off.</summary>
    public int Print(TimeSpan took)
    {
        Console.WriteLine($"stages with fixed and add tiles: {string.Join(' ', stages.WithAddTiles)}");
        PrintGroups();
        // A game can be in both this list and the next, so their counts are only added to test for
        // zero.
        var refused = tallies.Where(game => game.Value.Refused + game.Value.RefusedAtRelaunch > 0).ToList();
        var broken = tallies.Where(game => game.Value.Outcome == GameTally.BrokeOff).ToList();
        PrintRefused(refused);
        if (broken.Count > 0)
            Console.WriteLine($"games that broke off: {broken.Count}");
        foreach (var (item, tally) in broken.Take(GamesShown))
            Console.WriteLine($"{Title(item)}\n  turn {tally.Turns}: {tally.Error}");
        Console.WriteLine($"took {took.TotalSeconds:0} s on {Environment.ProcessorCount} cores");
        return refused.Count + broken.Count == 0 ? 0 : 1;
    }

    void PrintGroups()
    {
        // The widths here must match those of the rows below, or the columns drift apart.
        Console.WriteLine(
            $"{"",-20}{"games",7}{"cleared",9}{"written",9}{"refused",9}{"relaunches",12}{"refused at relaunch",21}");
        foreach (string group in SweepPlan.Groups)
        {
            // Every tally's item must be in the plan, or the lookup throws. A group without games
            // still gets its row, all zeros.
            var games = tallies.Where(game => plan[game.Key] == group).Select(game => game.Value).ToList();
            Console.WriteLine($"{group,-20}{games.Count,7}{games.Count(game => game.Outcome == GameTally.Cleared),9}"
                + $"{games.Sum(game => game.Writes),9}{games.Sum(game => game.Refused),9}"
                + $"{games.Sum(game => game.Relaunches),12}{games.Sum(game => game.RefusedAtRelaunch),21}");
        }
    }

    void PrintRefused(List<KeyValuePair<int, GameTally>> refused)
    {
        if (refused.Count == 0)
            return;
        // Games of different modes on one stage fall together: two on stage 5 and one on stage 9
        // print as "5 (2), 9 (1)".
        var byStage = refused.GroupBy(game => SweepGame.Of(game.Key, seed).Stage).OrderBy(games => games.Key).ToList();
        Console.WriteLine(
            $"games with a refusal, by stage: {string.Join(", ", byStage.Select(games => $"{games.Key} ({games.Count()})"))}");
        Console.WriteLine($"the first game with a refusal on each stage ({Refusal.Legend}):");
        // The tallies are sorted by item and grouping keeps that order, so the first is the game
        // with the lowest item, the earliest in the plan.
        foreach (var (item, tally) in byStage.Select(games => games.First()).Take(GamesShown))
        {
            Console.WriteLine(Title(item));
            PrintRefusals(tally.Refusals);
        }
    }

    string Title(int item)
    {
        var game = SweepGame.Of(item, seed);
        return $"{plan[item]}, stage {game.Stage}, seed {game.Seed}: {game.Replay}";
    }
}
