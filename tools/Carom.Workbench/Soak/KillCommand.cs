/*
 * Defines the kill verb, whose action plays a KillRun for the given number of kills and turns its
 * outcome into the exit code: 0 when it gets through, 1 after a SoakFault.
 */
using System.CommandLine;

namespace Carom.Workbench.Soak;

/// <summary>The verb that kills the real game again and again, and checks each next launch.</summary>
public static class KillCommand
{
    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 100 };
        var command = new Command(
            "kill", "Kill the real game during play; fail when a launch lacks progress. Run it under xvfb-run: it takes the mouse.")
        {
            times,
        };
        command.SetAction(given =>
        {
            using var run = new KillRun();
            try
            {
                run.Play(given.GetValue(times), Console.WriteLine);
                return 0;
            }
            catch (SoakFault fault)
            {
                Console.Error.WriteLine(fault.Message);
                return 1;
            }
            finally
            {
                // Also printed after a fault, and before the run is disposed, which deletes its
                // folder.
                Console.Write(run.Tally);
            }
        });
        return command;
    }
}
