/*
 * Starts the game's real executable as a child process and judges it from outside, by its exit
 * code, its error output, the files in its data folder and the pixels on a virtual X screen. A
 * test wraps the process in a RealGame, polls with WaitUntil until a file or a colour shows the
 * state it needs, then taps, hides, terminates or kills. Screens are made before the games that
 * draw on them, and using declarations dispose of them in the reverse order.
 */
using System.Reflection;
using System.Runtime.Versioning;
using Carom.Workbench;

namespace Carom.Tests;

public sealed class LaunchTests : IDisposable
{
    /// <summary>Part of the daily reward's main button, which a first launch shows.</summary>
    static readonly Rect CollectButton = Rect.Around(new(200, -382), new(60, 40));

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's saves and each game here
    /// counts as a first launch.
    /// </summary>
    readonly ScratchFolder _data = new();

    public void Dispose() => _data.Dispose();

    [XvfbFact]
    public void BadInputIsRefusedInOneLine()
    {
        // A plain file stands where a folder would be needed, so "file/below" cannot be created.
        File.WriteAllText(_data.PathOf("file"), "");
        (string[] Arguments, string Reason)[] cases =
        [
            (["--frobnicate"], "--frobnicate"),
            (["--mode", "chess"], "chess"),
            (["--data-dir"], "--data-dir"),
            (["--data-dir", ""], "data folder"),
            (["--data-dir", _data.PathOf("file/below")], "data folder"),
            (["--data-dir", _data.Path], "xvfb-run ./run.sh"),
        ];
        foreach (var (arguments, reason) in cases)
        {
            // Only the last case has good arguments, so it alone gets as far as being refused for
            // want of a display.
            using var game = new RealGame(arguments, display: null);
            game.AssertRefuses(reason);
        }
    }

    [XvfbFact]
    public void HelpAndVersionNeedNoDisplay()
    {
        foreach (var (option, answer) in new[] { ("--help", "--data-dir"), ("--version", "1.0") })
        {
            using var game = new RealGame([option], display: null);
            var (exitCode, output, _) = game.Process.Finish();
            Assert.Equal(0, exitCode);
            Assert.Contains(answer, output);
        }
    }

    [XvfbFact]
    public void ADisplayWithoutOpenGlIsRefusedInOneLineAndLoggedWithItsStack()
    {
        // The options go on to Xvfb, where "-extension GLX" turns that extension off: a window can
        // open but gets no OpenGL.
        using var screen = new VirtualScreen("-extension", "GLX");
        using var game = new RealGame(_data, screen);
        game.AssertRefuses("OpenGL");
        // .NET starts each stack frame with three spaces and "at", so this finds the trace in the
        // log, while AssertRefuses has held the error output to one line.
        Assert.Contains("   at Carom.Desktop", File.ReadAllText(_data.PathOf("game.log")));
    }

    [XvfbFact]
    public void WithoutASoundDeviceTheWindowDrawsAndATapShorterThanAFrameReachesAButton()
    {
        // Broken JSON must not stop the launch; the file's name is looked for in the log at the
        // end.
        File.WriteAllText(_data.PathOf(Preferences.FileName), "{ damaged");
        using var screen = new VirtualScreen();
        using var game = new RealGame(_data, screen, soundDrivers: "none");
        game.WaitUntil(() => ShowsCollectButton(screen));
        Assert.Contains("405x720", screen.Send("search --name ^Carom$ getwindowgeometry"));

        // Press and release go out in one xdotool call, so both can fall between two frames. The
        // button's disappearance shows that the tap counted.
        screen.Tap(CollectButton.Center);
        game.WaitUntil(() => !ShowsCollectButton(screen));

        // Exit code 0 and two empty outputs: the damaged file and the missing sound device are
        // reported in the log alone.
        Assert.Equal((0, "", ""), game.Process.Terminate());
        string log = File.ReadAllText(_data.PathOf("game.log"));
        Assert.Contains(Preferences.FileName, log);
        Assert.Contains("No sound device", log);
    }

    [XvfbFact]
    public void AGameThatCouldSaveAllButItsPreferencesSaysSoAtTheCloseWithoutCallingTheProgressLost()
    {
        // A folder where the file's temporary copy goes refuses that file alone.
        Directory.CreateDirectory(_data.PathOf(Preferences.FileName + ".tmp"));
        using var screen = new VirtualScreen();
        using var game = new RealGame(_data, screen);
        string log = _data.PathOf("game.log");
        // File.Exists comes first because ReadAllText throws until the log is there. Closing only
        // after this line makes sure that a save has already failed.
        game.WaitUntil(() => File.Exists(log) && File.ReadAllText(log).Contains($"Could not write {Preferences.FileName}"));

        var (exitCode, _, errors) = game.Process.Terminate();
        Assert.Equal(1, exitCode);
        string line = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Contains($"could not save {Preferences.FileName} in {_data.Path}, so the latest settings are lost", line);
        Assert.DoesNotContain("progress is lost", line);
        // The progress file was written, which shows that the preferences alone were refused.
        Assert.True(File.Exists(_data.PathOf("StageData.db")));
    }

    [XvfbFact]
    public void ASecondCopyIsRefusedUnlessItPlaysAnotherModeOrTheFirstWasKilled()
    {
        using var screen = new VirtualScreen();
        using var first = new RealGame(_data, screen);
        // The first copy must be up before the second starts, or the second could take the folder
        // instead.
        first.WaitUntil(() => ShowsCollectButton(screen));
        using (var second = new RealGame(_data, screen))
            second.AssertRefuses("already running");
        // Classic mode keeps its files in a subfolder, so it runs beside the first copy on the
        // same data folder.
        using (var classic = new RealGame(["--data-dir", _data.Path, "--mode", "classic"], screen.Display))
            classic.WaitUntil(() => File.Exists(_data.PathOf("classic/StageData.db")));

        first.Process.Kill();
        // A file left by the first copy would satisfy the wait below at once; with it gone, only
        // the third can bring it back.
        File.Delete(_data.PathOf("StageData.db"));
        using var third = new RealGame(_data, screen);
        third.WaitUntil(() => File.Exists(_data.PathOf("StageData.db")));
    }

    [XvfbFact]
    public void ThePublishedFolderRunsFromAnywhere()
    {
        using var published = new ScratchFolder();
        // Publishing with --no-build copies what is already built, so it has to name the
        // configuration these tests were built in.
        string configuration = typeof(LaunchTests).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()!.Configuration;
        string project = Path.Combine(Repository.Root, "src", "Carom.Desktop");
        Child.Run(
            "dotnet", ["publish", project, "-c", configuration, "--no-build", "--disable-build-servers", "-o", published.Path]);

        using var screen = new VirtualScreen();
        using var game = new RealGame(_data, screen, published.Path);
        game.WaitUntil(() => ShowsCollectButton(screen));
    }

    /// <summary>
    /// Started from a folder of programs that sign a list when run, and with no session bus, so that the window library
    /// looks for the bus tool to start one: first with an empty path, which stands for the start folder; then with a
    /// path that names that folder and one below it relatively, where the notifier installed in an absolute folder
    /// looks for the bus tool by name too, as the real one does.
    /// </summary>
    [XvfbFact]
    [UnsupportedOSPlatform("windows")]
    public void ProgramsInTheStartFolderOrARelativePathEntryNeverRun()
    {
        using var start = new ScratchFolder();
        // An absolute path, so that a program signs the same list whatever folder it runs in.
        string signed = start.PathOf("ran");
        foreach (string folder in new[] { ".", "bin" })
        {
            foreach (string program in new[] { "dbus-launch", "notify-send" })
                Plant(Path.Combine(folder, program), $"echo '{folder}/{program}' >> '{signed}'");
        }
        // The one notifier that may run. It signs with its working folder, then calls dbus-launch
        // by name, which would reach a planted copy if a relative entry of the path still led to
        // the start folder.
        Plant("installed/notify-send", $"echo \"installed in $(pwd)\" >> '{signed}'\ndbus-launch\necho 7");
        var noBus = new Dictionary<string, string?> { ["DBUS_SESSION_BUS_ADDRESS"] = null, ["XDG_RUNTIME_DIR"] = start.Path };

        using (var firstData = new ScratchFolder())
        using (var firstScreen = new VirtualScreen())
        {
            var emptyPath = new Dictionary<string, string?>(noBus) { ["PATH"] = "" };
            using var first = new RealGame(
                ["--data-dir", firstData.Path], firstScreen.Display, environment: emptyPath, workingFolder: start.Path);
            first.WaitUntil(() => ShowsCollectButton(firstScreen));
            first.Process.Terminate();
        }
        // The list does not exist until a program signs it, so a missing file counts as empty.
        Assert.Empty(File.Exists(signed) ? File.ReadAllLines(signed) : []);

        // The game's clocks run thirty times as fast, so that its reminder check, every half minute, comes each second.
        using var clock = new ShiftedClock(speed: 30);
        // This constructor throws on a duplicate key, so the clock and noBus must not share one.
        // In the path, "bin", "." and the empty entry between the two colons all lead to planted
        // programs, and all come before the absolute folder.
        var environment = new Dictionary<string, string?>(clock.Environment.Concat(noBus))
        {
            ["PATH"] = $"bin:.::{start.PathOf("installed")}:{Environment.GetEnvironmentVariable("PATH")}",
        };
        using var screen = new VirtualScreen();
        // Without a sound device: one would mix every sample of the two days that its clock skips before the game ends.
        using var game = new RealGame(
            ["--data-dir", _data.Path], screen.Display, soundDrivers: "none", environment: environment, workingFolder: start.Path);
        game.WaitUntil(() => ShowsCollectButton(screen));

        // Hidden, the game schedules tomorrow's reminders; two days on, the next check sends them.
        screen.Send("search --name ^Carom$ windowunmap --sync");
        string preferences = _data.PathOf(Preferences.FileName);
        // Moving the clock before the preferences hold this entry could skip the days before the
        // reminders are scheduled.
        game.WaitUntil(() => File.Exists(preferences) && File.ReadAllText(preferences).Contains("\"1000\":1"));
        clock.Shift(TimeSpan.FromDays(2));
        game.WaitUntil(() => File.Exists(signed) && File.ReadAllText(signed).Contains("installed"));
        game.Process.Terminate();

        // Several reminders may each run the notifier, so equal lines are folded into one. A
        // planted program's line, such as "bin/notify-send", would remain as a second entry and
        // fail the test.
        Assert.Equal(["installed in /"], File.ReadLines(signed).Distinct());

        void Plant(string name, string script)
        {
            string file = start.PathOf(name);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, $"#!/bin/sh\n{script}\n");
            // Without the execute bit a search of the path would pass the script over, and the
            // test would prove nothing.
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Tests also wait for this to turn false, which tells them that the button has gone.
    /// </summary>
    static bool ShowsCollectButton(VirtualScreen screen) => screen.ShareOf(Theme.Cyan, CollectButton) > 0.9f;
}
