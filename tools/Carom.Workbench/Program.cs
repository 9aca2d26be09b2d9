using System.CommandLine;

namespace Carom.Workbench;

static class Program
{
    static int Main(string[] args)
    {
        var root = new RootCommand("Tools for Carom's developers.")
        {
            Sounds.SoundsCommand.Create(),
            Stages.StagesCommand.Create(),
        };
        return root.Parse(args).Invoke();
    }
}
