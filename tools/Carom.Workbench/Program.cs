/*
 * Gathers the verbs under one root command and runs the one that the arguments name, whose exit
 * code becomes the process's.
 */
using System.CommandLine;

namespace Carom.Workbench;

static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Tools for Carom's developers.")
        {
            Bench.BenchCommand.Create(),
            Gallery.GalleryCommand.Create(),
            Flips.FlipsCommand.Create(),
            Soak.SoakCommand.Create(),
            Soak.KillCommand.Create(),
            Sounds.SoundsCommand.Create(),
            Stages.StagesCommand.Create(),
            Sweep.SweepCommand.Create(),
        };
        try
        {
            // The library's own handler is turned off so that a FatalException reaches the catch
            // below and prints only its message; other exceptions pass through.
            return root.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (FatalException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
