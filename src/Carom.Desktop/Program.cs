/*
 * Turns the command line into one run of the game, and the outcome into an exit code. Main trims
 * PATH, parses the options and hands them to Play, which locks the data folder, builds the host
 * and stays in its frame loop until the game ends. Bad usage, unsaved files and exceptions caught
 * in Play leave through Fail, as one line on standard error and a nonzero code.
 */
using System.CommandLine;
using System.Runtime.InteropServices;

namespace Carom.Desktop;

static class Program
{
    const int Failure = 1;
    const int BadUsage = 2;

    /// <summary>Each mode but the first keeps its files in a sub-folder of its name.</summary>
    static readonly Dictionary<string, GAME_PLAYMODE> Modes = new()
    {
        ["stage"] = GAME_PLAYMODE.eStage,
        ["classic"] = GAME_PLAYMODE.eClassic,
        ["hundred"] = GAME_PLAYMODE.eBall100,
    };

    static int Main(string[] args)
    {
        // Before anything loads the window library, which may start programs by name.
        SearchPath.KeepAbsoluteFolders();
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder for progress, preferences and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.Default,
        };
        var mode = new Option<string>("--mode") { Description = "What to play.", DefaultValueFactory = _ => "stage" };
        mode.AcceptOnlyFromAmong([.. Modes.Keys]);
        var command = new RootCommand("Carom: bounce balls off numbered blocks until none is left.") { dataDir, mode };
        command.SetAction(given => Play(given.GetRequiredValue(dataDir), given.GetRequiredValue(mode)));

        var parsed = command.Parse(args, new() { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var error, ..])
            return Fail($"{error.Message} (see --help)", BadUsage);
        return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
    }

    static int Play(string dataDir, string modeName)
    {
        // The lookup cannot miss, since parsing has already refused names that are not keys of
        // Modes.
        var mode = Modes[modeName];
        DataFolder? folder = null;
        try
        {
            // For classic this is dataDir/classic, with its own lock and log, so different modes
            // can run side by side.
            folder = new DataFolder(mode == GAME_PLAYMODE.eStage ? dataDir : Path.Combine(dataDir, modeName));
            // Logs exceptions from other threads, which the catch below cannot see.
            AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
                folder.Log.Write(LogLevel.Error, $"{crash.ExceptionObject}");
            // Disposal runs in reverse, signal handlers before host, and the folder's lock is
            // released last, in the finally.
            using var host = new DesktopHost(folder, new() { Mode = mode });
            using var interrupt = CloseOn(PosixSignal.SIGINT, host);
            using var terminate = CloseOn(PosixSignal.SIGTERM, host);
            var unwritten = host.Run();
            if (unwritten.Count == 0)
                return 0;
            string files = $"{string.Join(", ", unwritten)} in {folder.Path}";
            return Fail((unwritten.All(file => file == Preferences.FileName)
                ? $"Carom saved the progress but could not save {files}, so the latest settings are lost: "
                : $"Carom could not save {files}, so the latest progress is lost: ") + host.Runtime.Storage.LastFailure);
        }
        catch (Exception error)
        {
            folder?.Log.Write(LogLevel.Error, error.ToString());
            return Fail(error is FatalException
                ? error.Message
                : $"Carom stopped unexpectedly: {error.Message} (see game.log in {folder?.Path})");
        }
        finally
        {
            folder?.Dispose();
        }
    }

    /// <summary>Makes a signal end the game as closing its window does.</summary>
    static PosixSignalRegistration CloseOn(PosixSignal signal, DesktopHost host) =>
        PosixSignalRegistration.Create(signal, context =>
    {
        // Otherwise the signal's default action would end the process before Run could close the
        // game and write its files.
        context.Cancel = true;
        host.Close();
    });

    static int Fail(string message, int exitCode = Failure)
    {
        // Runs of line breaks and tabs become one space, so "a\r\nb" prints as "a b".
        Console.Error.WriteLine(string.Join(' ', message.Split((char[])['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries)));
        return exitCode;
    }
}
