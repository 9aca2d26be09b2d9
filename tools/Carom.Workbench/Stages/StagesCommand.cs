/*
 * Defines the stages command and its four subcommands, which generate files, tune stages, play
 * them and draw them. Calibrate and Play each run in two roles: the parent passes the chosen
 * stages to Workers.Run, which starts this program again with the same subcommand and the hidden
 * worker option, and that child goes into Workers.Serve instead. An option that changes the work
 * must therefore be passed on in the arguments to Run, as Play does with the player and the seed.
 * Calibrate and Generate both end in WriteFiles.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;

namespace Carom.Workbench.Stages;

public static class StagesCommand
{
    const string Name = "stages";

    static readonly Option<int[]> Stages = new("--range")
    {
        Description = "The stages, as A-B or as one number; all when left out.",
        HelpName = "A-B",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = ParseRange,
        DefaultValueFactory = _ => [.. Enumerable.Range(1, Campaign.StageCount)],
    };

    /// <summary>
    /// Checked first in the actions that use workers. A child that missed it would start workers of
    /// its own.
    /// </summary>
    static readonly Option<bool> AsWorker = new("--worker") { Hidden = true };

    public static Command Create() =>
        new(Name, "Make, tune, prove and look at the stages.") { Generate(), Calibrate(), Play(), Sheet() };

    static Command Generate()
    {
        var command = new Command("generate", "Write every map and the stage and tutorial tables from the designs and tuning.csv.");
        command.SetAction(_ => WriteFiles());
        return command;
    }

    static Command Calibrate()
    {
        var command = new Command("calibrate", "Tune hit points and star scores by play, then generate.") { Stages, AsWorker };
        command.SetAction(result =>
        {
            if (result.GetValue(AsWorker))
            {
                // Made once for each worker process and then used for every stage that it is sent.
                var designs = Campaign.Design();
                Workers.Serve(stage => Calibration.Tune(designs[stage - 1]));
                return;
            }
            var tuning = StageFiles.ReadTuning();
            var found = Workers.Run<Tuning>("Calibrating", result.GetValue(Stages)!, Name, command.Name, AsWorker.Name);
            // Only the stages in the range are replaced; the other rows stay as they were read. A
            // worker that stops makes Run throw before this, so tuning.csv is then left untouched.
            foreach (int stage in found.Keys)
                tuning[stage] = found[stage];
            // Has to come before WriteFiles, which reads the tuning from the disk again.
            StageFiles.WriteTuning(tuning);
            WriteFiles();
        });
        return command;
    }

    static Command Play()
    {
        var player = new Option<Player>("--player") { Description = "Who plays.", DefaultValueFactory = _ => Player.Careful };
        // StageReport gives each seed a block of 60 attempts: seed 0 has 0 to 59 and seed 1 starts
        // at 60, so their attempts do not overlap.
        var seed = new Option<int>("--seed") { Description = "Another number plays other games." };
        var command = new Command("play", "Play the shipped stages through the real game.") { Stages, player, seed, AsWorker };
        command.SetAction(result =>
        {
            var (who, dice) = (result.GetValue(player), result.GetValue(seed));
            if (result.GetValue(AsWorker))
            {
                Workers.Serve(stage => StageReport.Of(stage, who, dice));
                return 0;
            }
            var clock = Stopwatch.StartNew();
            var reports = Workers.Run<StageReport>(
                "Playing", result.GetValue(Stages)!, Name, command.Name, AsWorker.Name, player.Name, $"{who}", seed.Name, $"{dice}");
            Print(reports, who, clock.Elapsed);
            // Only the careful player can fail the command, with exit code 1 when its best game
            // leaves a stage uncleared. The random player's losses still give 0.
            return who == Player.Careful && reports.Values.Any(report => !report.Best.Cleared) ? 1 : 0;
        });
        return command;
    }

    static Command Sheet()
    {
        var file = new Argument<string>("FILE.png");
        var command = new Command("sheet", "Draw the shipped maps side by side, the opening board on black.") { Stages, file };
        command.SetAction(result =>
        {
            var designs = Campaign.Design();
            // The maps are loaded into a collection first, because Save goes through them more
            // than once.
            StageSheet.Save(
                [.. result.GetValue(Stages)!.Select(stage => ($"{stage} {designs[stage - 1].Family}", StageMap.Load(stage)))],
                result.GetValue(file)!);
        });
        return command;
    }

    static void WriteFiles()
    {
        StageFiles.Write(StageFiles.Generate(Campaign.Design(), StageFiles.ReadTuning()));
        Console.WriteLine($"wrote {Campaign.StageCount} maps and 2 tables");
    }

    static void Print(SortedDictionary<int, StageReport> reports, Player player, TimeSpan duration)
    {
        foreach (var (stage, report) in reports.Where(entry => player == Player.Careful && entry.Value.Best.Stars < 3))
            Console.WriteLine($"stage {stage}: {(report.Best.Cleared ? "short of three stars" : "NOT CLEARED")}");
        Console.WriteLine($"{"stages",9}{"cleared",9}{"3 stars",9}{"games",9}{"most",9}  turns of a win (least, median, most)");
        // Stages 1 to 10 form a band of their own, then the bands end at each hundred: stage 100
        // gives 99 / 100 = 0 and stage 101 gives 1. The reports are sorted by stage, so the first
        // and last entries of a band name its ends.
        foreach (var band in reports.GroupBy(entry => entry.Key <= 10 ? -1 : (entry.Key - 1) / 100))
        {
            StageReport[] all = [.. band.Select(entry => entry.Value)];
            // Sorted, so that the ends are the least and the most. With an even count the median
            // is the upper of the middle two: of four wins, index 2. With no wins the column is
            // left off.
            int[] turns = [.. all.Where(report => report.Best.Cleared).Select(report => report.Best.Turns).Order()];
            Console.WriteLine($"{$"{band.First().Key}-{band.Last().Key}",9}{turns.Length,9}"
                + $"{all.Count(report => report.Best.Stars == 3),9}"
                + $"{all.Sum(report => report.Games),9}{all.Max(report => report.Games),9}"
                + (turns.Length > 0 ? $"  {turns[0]}, {turns[turns.Length / 2]}, {turns[^1]}" : ""));
        }
        Console.WriteLine($"took {duration.TotalSeconds:0} s");
        Console.WriteLine($"cleared {reports.Values.Count(report => report.Best.Cleared)} of {reports.Count}");
    }

    static int[] ParseRange(ArgumentResult argument)
    {
        // An end that is not a number becomes 0, which the check below refuses, as it does a
        // missing end: "5-" gives 5 and 0. One number is both ends at once, so "7" gives stage 7
        // alone, and "3-5" gives 5 - 3 + 1 = 3 stages.
        int[] ends = [.. argument.Tokens[0].Value.Split('-').Select(end => int.TryParse(end, out int stage) ? stage : 0)];
        if (ends.Length <= 2 && ends[0] >= 1 && ends[0] <= ends[^1] && ends[^1] <= Campaign.StageCount)
            return [.. Enumerable.Range(ends[0], ends[^1] - ends[0] + 1)];
        argument.AddError($"A range is A-B, with stages from 1 to {Campaign.StageCount}.");
        return [];
    }
}
