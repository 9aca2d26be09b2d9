/*
 * Prints the benchmark figures as "name: value" lines, first those taken in this process and then
 * those of a real window. The window part runs as a child process through the hidden "window"
 * verb, which hands over to WindowBench. Parent and child share only a temporary data folder,
 * filled before the child starts and deleted after it ends.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Carom.Headless;

namespace Carom.Workbench.Bench;

/// <summary>The verb that measures speed and memory. It judges nothing: the figures depend on the machine.</summary>
public static class BenchCommand
{
    const int HeavyTurns = 10;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR");
        var stage = new Argument<int>("STAGE");
        var window = new Command("window") { folder, stage };
        window.Hidden = true;
        window.SetAction(given => WindowBench.Run(given.GetRequiredValue(folder), given.GetValue(stage)));

        var command = new Command("bench", "Measure speed and memory. Use Release, and a screen of at least 720x1280.") { window };
        command.SetAction(_ =>
        {
            Print("physics_step_us", new PhysicsBench().MicrosecondsPerStep());
            Print("update_p99_ms", HeavyTurnsWithoutDrawing().Percentile(99));
            // The child's exit code becomes the command's own, so a window run that fails is not
            // reported as success.
            return RunWindowBench();
        });
        return command;
    }

    internal static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.##}"));

    static Samples HeavyTurnsWithoutDrawing()
    {
        var game = new HeadlessGame(BenchSetup.Veteran(new()));
        BenchSetup.AddHeavyStage(game.Machine.Content);
        var player = new BenchPlayer(game.Runtime.Input, game.Frame);
        // One collection takes the frames of all ten turns, so the percentile is over the pooled
        // frames. Starting the stage and firing happen in Shoot, which is not timed.
        var frames = new Samples();
        for (int i = 0; i < HeavyTurns; i++)
        {
            player.Shoot(BenchSetup.HeavyStage);
            player.FinishTurn(frames);
        }
        return frames;
    }

    static int RunWindowBench()
    {
        var data = Directory.CreateTempSubdirectory("carom-bench-");
        try
        {
            // The returned machine is not needed: the child finds the save through the folder.
            BenchSetup.Veteran(new() { Storage = new FolderStorage(data.FullName), Clock = { Now = DateTime.Now } });
            string largest = BenchSetup.LargestStage.ToString(CultureInfo.InvariantCulture);
            string workbench = typeof(BenchCommand).Assembly.Location;
            // The arguments follow the order in which Create declares them, DIR and then STAGE.
            var start = new ProcessStartInfo("dotnet", [workbench, "bench", "window", data.FullName, largest]);

            // A device that plays nothing, so that the cost of the sounds is counted on any machine.
            start.Environment["ALSOFT_DRIVERS"] = "null";
            using var child = Process.Start(start)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
