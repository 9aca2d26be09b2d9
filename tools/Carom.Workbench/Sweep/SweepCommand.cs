/*
 * Builds the sweep verb, which runs in one of three ways. With --serve the process is a worker
 * that turns each work item it is handed into a game and plays it. With --replay it plays one game
 * in this process and prints what the player did. Otherwise it plans a run, hands the items to
 * workers started with --serve, and gives their tallies to SweepReport, whose result becomes the
 * exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using Carom.Workbench.Stages;

namespace Carom.Workbench.Sweep;

/// <summary>
/// The verb that plays many games at random, hard on the items and with kills, and reads back every resume file that
/// play writes with the game's own reader: the game must take back every one.
/// </summary>
public static class SweepCommand
{
    public static Command Create()
    {
        // The third is a whole-number division: 1000 gives 333 games, and 2 gives none on the
        // other stages or in the classic mode.
        var games = new Option<int>("--games")
        {
            Description = "Games on each stage with both fixed and add tiles; a third as many on the other stages with "
                + "fixed tiles and in the classic mode.",
            DefaultValueFactory = _ => 1000,
        };
        // Each sampled stage is played twice, once in each mode, so 300 stages add 600 games. A
        // number below 0 samples none, and one above the stage count samples them all.
        var sample = new Option<int>("--sample")
        {
            Description = "How many of all the stages get a game, in the stage mode and in the hundred mode.",
            DefaultValueFactory = _ => 300,
        };
        var seed = new Option<int>("--seed") { Description = "Another number plays other games.", DefaultValueFactory = _ => 1 };
        var replay = new Option<int?>("--replay")
        {
            Description = "Play the game of this machine seed alone, and tell it.",
            HelpName = "SEED",
        };
        var stage = new Option<int>("--stage") { Description = "The stage of the game to replay.", DefaultValueFactory = _ => 1 };
        var mode = new Option<GAME_PLAYMODE>("--mode")
        {
            Description = "The mode of the game to replay.",
            DefaultValueFactory = _ => GAME_PLAYMODE.eStage,
        };
        var serve = new Option<bool>("--serve") { Hidden = true };
        var command = new Command(
            "sweep", "Play at random with the items and kills; fail when the game refuses a resume file of its own.")
        {
            games, sample, seed, replay, stage, mode, serve,
        };
        command.SetAction(given =>
        {
            int runSeed = given.GetValue(seed);
            // Tested first, so a worker never plans a run of its own, whatever else is given.
            if (given.GetValue(serve))
            {
                Workers.Serve(item => new RoughPlayer(SweepGame.Of(item, runSeed)).Play());
                return 0;
            }
            // Only a missing option leads to a sweep; a machine seed of 0 is still replayed. The
            // run's --seed plays no part in a replay.
            return given.GetValue(replay) is { } machineSeed
                ? Replay(new(given.GetValue(mode), given.GetValue(stage), machineSeed))
                : Sweep(given.GetValue(games), given.GetValue(sample), runSeed);
        });
        return command;
    }

    static int Sweep(int games, int sample, int seed)
    {
        var clock = Stopwatch.StartNew();
        var stages = ShippedStages.Read();
        Dictionary<int, string> plan;
        try
        {
            plan = SweepPlan.Make(stages, games, sample, seed);
        }
        catch (InvalidOperationException tooMany)
        {
            // Exit code 2 tells a run that was never started from one that found refusals, which
            // gives 1.
            Console.Error.WriteLine(tooMany.Message);
            return 2;
        }
        // Only the item numbers go out, so the seed must go along: SweepGame.Of mixes it into each
        // machine seed. Without it the workers would play with the default seed, and the report
        // would name other games than those played.
        var tallies = Workers.Run<GameTally>("sweep", plan.Keys, "sweep", "--serve", "--seed", $"{seed}");
        return new SweepReport(stages, plan, tallies, seed).Print(clock.Elapsed);
    }

    static int Replay(SweepGame game)
    {
        var player = new RoughPlayer(game);
        var tally = player.Play();
        foreach (string deed in player.Story)
            Console.WriteLine(deed);
        Console.WriteLine($"{tally.Outcome}; turns {tally.Turns}, resume files written {tally.Writes}, refused {tally.Refused}, "
            + $"relaunches {tally.Relaunches}, refused at relaunch {tally.RefusedAtRelaunch}");
        if (tally.Error != "")
            Console.WriteLine(tally.Error);
        SweepReport.PrintRefusals(tally.Refusals);
        // A single refusal of either kind fails the replay, and so does a game that broke off
        // without one.
        return tally.Refused + tally.RefusedAtRelaunch == 0 && tally.Outcome != GameTally.BrokeOff ? 0 : 1;
    }
}
