/*
 * Builds the soak verb, whose action gives the seed and frame count to one SoakRun, sends each
 * fault to standard error as it is met, and then prints the tally and totals to standard output.
 */
using System.CommandLine;

namespace Carom.Workbench.Soak;

/// <summary>The verb that plays the whole game at random and watches for anything going wrong.</summary>
public static class SoakCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same run.", DefaultValueFactory = _ => 1 };
        // Play stops sooner once it has counted 20 faults.
        var frames = new Option<long>("--frames") { Description = "How long to play.", DefaultValueFactory = _ => 1_000_000 };
        var command = new Command(
            "soak", "Play at random through failing disks, damaged files and restarts; fail on a broken rule.")
        {
            seed, frames,
        };
        command.SetAction(given =>
        {
            using var run = new SoakRun(given.GetValue(seed));
            run.Play(given.GetValue(frames), Console.Error.WriteLine);
            Console.Write(run.Tally);
            Console.WriteLine($"never reached: {string.Join(", ", run.Tally.Missed.DefaultIfEmpty("nothing"))}");
            Console.WriteLine($"frames: {run.Frames}");
            Console.WriteLine($"faults: {run.Faults}");
            // Play catches and counts its players' faults, so the exit code has to carry them.
            return run.Faults == 0 ? 0 : 1;
        });
        return command;
    }
}
