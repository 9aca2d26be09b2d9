/*
 * Drives the desktop's video, sign-in, sharing, store page, reminders, program launching and log
 * files through a headless game. The test class passes itself as IPrograms, so a start is recorded
 * in _started instead of happening, and _desktopHelps decides whether the browser and the
 * clipboard work. Launch joins these services to a machine and keeps their files in the scratch
 * folder, where Lines reads them back. Tests of real program launching pass a SystemPrograms
 * instead, and reminder tests build their own DesktopReminders because Launch keeps the machine's.
 */
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using Carom.Desktop;
using Carom.Headless;
using static Carom.Tests.RewardLaunch;

namespace Carom.Tests;

/// <summary>The desktop's own services under the headless host, with the programs that they would start recorded.</summary>
public sealed class DesktopServiceTests : IDisposable, IPrograms
{
    readonly ScratchFolder _folder = new();
    readonly List<string> _started = [];
    /// <summary>
    /// Read at each call and not copied by Launch, so a change takes effect in a running game too.
    /// </summary>
    bool _desktopHelps = true;

    [Fact]
    public void TheVideoStopsTheGameWaitsInTheBackgroundAndPaysAtItsEnd()
    {
        var game = Launch().Go("DailyVideo");
        long frame = Time.Frame;
        // The ten seconds in the background must not count towards the video: only the four after
        // it do, which leaves "Reward in 1". The unchanged frame number shows that the game under
        // the video stands still meanwhile.
        game.Runtime.SetPaused(true);
        game.Run(10);
        game.Runtime.SetPaused(false);
        game.Run(4);
        Assert.Equal(frame, Time.Frame);
        Assert.Equal("VideoClose", Assert.Single(game.ReachableButtons).Name);
        Assert.Contains("Reward in 1", game.Texts);

        // The fifth second ends the video, and the gain is measured over just that second.
        Assert.Equal("100 gold", Gain(() => game.Run(1)));
        Assert.False(IsOpen(SceneObjectType.Pause));
        Assert.Equal(["login", "ADS", "ADS_DAILY_REWARD_DOUBLE"], Lines("analytics.jsonl").Select(line => (string?)line["event"]));
        Assert.Equal(
            """{"USER_ID":"headless-device","ADSType":"DAILY_REWARD_DOUBLE"}""",
            Lines("social.jsonl")[0]["parameters"]!.ToJsonString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LeavingTheVideoEarlyPaysNothingAndTouchesNothingUnderIt(bool byKey)
    {
        var game = Launch().Dismiss().Go("FreeGift", "GiftVideo");
        // Four seconds leave the video one short of its end, so a reward here could only come from
        // closing it.
        game.Run(4);
        if (byKey)
            game.PressKey(Key.Back);
        else
            game.Click("VideoClose");
        game.Run(2);

        Assert.Equal(0, Live.m_RewardAdsWatchCount);
        // The key must close the video alone. Had it reached the screen below as well, GiftVideo
        // could no longer be clicked.
        Assert.True(game.CanClick("GiftVideo"));
    }

    [Fact]
    public void TheLocalProfileIsConfirmedOnASheetAndRemembered()
    {
        // The sheet is left once by its cancel button and once by the Back key, and SignIn must be
        // on offer again after both.
        var game = Launch().Dismiss().Go("Options", "SignIn", "SignInCancel", "SignIn");
        game.PressKey(Key.Back);
        game.Run(0.5f);
        game.Go("SignIn", "SignInConfirm");
        Assert.Contains("Call Plugins: Local profile Login", game.Machine.Log.Lines);

        // The second launch shares the machine and the scratch folder with the first, so it finds
        // the profile signed in.
        Assert.True(Launch(game.Machine).Dismiss().Go("Options").CanClick("SignOut"));
    }

    [Theory]
    [InlineData(true, "Copied to the clipboard")]
    [InlineData(false, "Couldn't copy to the clipboard")]
    public void SharingSaysForAMomentWhetherItCopied(bool works, string notice)
    {
        _desktopHelps = works;
        var game = Launch().Dismiss().Go("Pause", "Share", "Share");
        Assert.Single(game.Texts, notice);
        game.Run(3);
        Assert.DoesNotContain(notice, game.Texts);
    }

    /// <summary>
    /// The package's name is escaped before it replaces {0}: "a &amp;b" becomes "a%20%26b". The
    /// file address and the option come with a working browser, so only the check of the address
    /// can hold them back.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/?id={0}", true, "https://example.org/?id=a%20%26b")]
    [InlineData("https://example.org/", false, "Couldn't open the store page")]
    [InlineData("file:///bin/sh", true, "Couldn't open the store page")]
    [InlineData("--help", true, "Couldn't open the store page")]
    [InlineData("", true, "No store page is set")]
    public void OnlyAWebAddressReachesTheBrowser(string page, bool hasBrowser, string outcome)
    {
        _desktopHelps = hasBrowser;
        var game = Launch(settings: new() { StorePage = page, PackageId = "a &b" }).Dismiss().Go("Options", "Rate");

        // Once anything has been started, only the started list is searched, so a refused address
        // that got through would fail here.
        Assert.Contains(outcome, _started.Count > 0 ? _started : game.Texts);
    }

    [Fact]
    public void AReminderIsDisplayedOnceWhenDueAndClosedByItsNumber()
    {
        var clock = new ManualClock();
        using var reminders = new DesktopReminders(this, clock);
        // The title looks like an option and the body like a shell command. The "--" before them
        // ends the options, and both must arrive unchanged.
        reminders.Schedule(new(1, TimeSpan.FromHours(1), "-t", "$(body)"));
        reminders.Schedule(new(2, TimeSpan.FromHours(1), "withdrawn", ""));
        reminders.Cancel(2);
        for (int i = 0; i < 3; i++)
        {
            // The clock stands at 40, 80 and 120 minutes. The reminder is due at 60, so the second
            // round displays it and the third must not repeat it.
            clock.Advance(TimeSpan.FromMinutes(40));
            reminders.SendDue();
            Assert.Equal(i == 0 ? [] : ["notify-send|--print-id|--app-name=Carom|--|-t|$(body)"], _started);
        }

        reminders.ClearDisplayed();
        // 17 is what the recorded Run answers as the number printed by notify-send, and closing
        // has to name the same one.
        Assert.EndsWith("CloseNotification|17", _started[1]);
    }

    [Fact]
    public void AReminderDuePastTheCalendarsEndIsNeverDisplayed()
    {
        var clock = new ManualClock { Now = DateTime.MaxValue.Date.AddHours(12) };
        using var reminders = new DesktopReminders(this, clock);
        // From noon, 11.99 hours lead to 23:59:24, still within the calendar. The other two delays
        // pass DateTime.MaxValue, where a plain addition would throw.
        reminders.Schedule(new(1, TimeSpan.FromHours(11.99), "today", ""));
        reminders.Schedule(new(2, TimeSpan.FromHours(23), "tomorrow", ""));
        reminders.Schedule(new(3, TimeSpan.MaxValue, "later", ""));

        clock.Now = DateTime.MaxValue;
        reminders.SendDue();
        Assert.Equal(["notify-send|--print-id|--app-name=Carom|--|today|"], _started);
    }

    [Fact]
    public void APauseOnTheCalendarsLastDaySchedulesRemindersThatNeverCome()
    {
        var machine = Veteran();
        using var reminders = new DesktopReminders(this, machine.Clock);
        // Built without Launch, which would put the machine's own reminders in place of these.
        var game = new RewardLaunch(machine, machine.Services with { Reminders = reminders });
        // Pausing at each of the day's 1440 minutes tries delays on both sides of the calendar's
        // end.
        for (int minute = 0; minute < 24 * 60; minute++)
        {
            machine.Clock.Now = DateTime.MaxValue.Date.AddMinutes(minute);
            game.Runtime.SetPaused(true);
            reminders.SendDue();
            game.Runtime.SetPaused(false);
        }
        // This pause is not undone, so its reminders are still waiting when the clock reaches its
        // last moment.
        game.Runtime.SetPaused(true);
        machine.Clock.Now = DateTime.MaxValue;
        reminders.SendDue();
        Assert.Empty(_started);
    }

    [Fact]
    public async Task ProgramsGetTheirArgumentsUntouchedAndMayBeMissing()
    {
        var programs = new SystemPrograms();
        // A program that can't be found gives null and no exception. The echo below returns shell
        // characters and double spaces as they are, which shows that no shell reads them.
        Assert.Null(await programs.Run(_folder.PathOf("missing")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal("$(id); 'a  b'\n", await programs.Run("echo", "$(id); 'a  b'"));
    }

    [UnixTheory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public async Task OnlyAnInstalledProgramIsRunNeverOneFromTheCurrentFolder(bool installed)
    {
        // Browser openers that sign a list when run: in the current folder, in one that the path names relatively,
        // in an absolute one but not runnable, and installed.
        string signed = _folder.PathOf("ran");
        // The empty name puts an opener straight into the scratch folder, which becomes the
        // current folder below. The last entry is found in both cases but may be run only when
        // installed is true.
        foreach (var (folder, runnable) in new[] { ("", true), ("near", true), ("plain", false), ("installed", installed) })
        {
            string opener = _folder.PathOf(Path.Combine(folder, "xdg-open"));
            Directory.CreateDirectory(Path.GetDirectoryName(opener)!);
            // Each opener adds its folder's name to the signed file, so the file tells which of
            // them ran.
            File.WriteAllText(opener, $"#!/bin/sh\necho '{folder}' >> '{signed}'\necho opened\n");
            if (runnable)
                File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        // An empty entry in a search path means the current folder, as "." does, and "near" is
        // resolved against it.
        string[] path = ["", ".", "near", _folder.PathOf("plain"), _folder.PathOf("installed")];
        var programs = new SystemPrograms(string.Join(':', path));
        var game = Launch(settings: new() { StorePage = "https://example.org/" }, programs: programs).Dismiss().Go("Options");

        string? output;
        // The tests of this assembly run one after another, so none sees the current folder moved.
        string current = Environment.CurrentDirectory;
        // The first three entries lead to the planted openers only from here.
        Environment.CurrentDirectory = _folder.Path;
        try
        {
            game.Go("Rate");
            output = await programs.Run("xdg-open");
        }
        finally
        {
            Environment.CurrentDirectory = current;
        }

        Assert.Equal(installed ? "opened\n" : null, output);
        Assert.Equal(!installed, game.Texts.Contains("Couldn't open the store page"));
        // The game and the direct call each start the opener, so one name may be signed twice. If
        // none ran, the file does not exist.
        Assert.Equal(installed ? ["installed"] : [], File.Exists(signed) ? File.ReadLines(signed).Distinct() : []);
    }

    [Fact]
    public void AnEventLogKeepsItsNewestWholeLinesAndSurvivesAFailedWrite()
    {
        // The host has to be running because the failed write at the end is reported to its
        // machine's log.
        var host = new HeadlessHost();
        var file = new EventFile(_folder.PathOf("events"), sizeLimit: 2000);
        for (int i = 0; i < 200; i++)
        {
            // The name contains a line break, which must be escaped for the record to stay on one
            // line.
            file.Append("two\nlines", [new("n", i)], ("valueToSum", 12.34f));
            Assert.InRange(new FileInfo(_folder.PathOf("events")).Length, 1, 2000);
        }
        var lines = Lines("events");
        // The numbers that remain must run without a gap up to 199, so old records go from the
        // front and whole.
        Assert.Equal(Enumerable.Range(200 - lines.Length, lines.Length), lines.Select(line => (int)line["parameters"]!["n"]!));
        // Widening the float to a double first would give 12.34000015 and more digits.
        Assert.Equal("12.34", lines[0]["valueToSum"]!.ToJsonString());

        // The path is a folder, so opening it as a file fails. The event is lost, with one logged
        // error and no exception.
        new EventFile(_folder.Path).Append("lost", []);
        Assert.Single(host.Machine.Log.Errors);
    }

    [Fact]
    public void ALineThatAKillCutShortStaysApartFromTheNext()
    {
        _ = new HeadlessHost();
        // Neither file ends in a line break, so the next entry has to begin with one. Otherwise it
        // would be joined to the broken line and index 1 would not exist.
        File.WriteAllText(_folder.PathOf("events"), "{\"time\":\"20");
        File.WriteAllText(_folder.PathOf("game.log"), "2030-01-01 10:00:00.000 Info  Cut sh");

        new EventFile(_folder.PathOf("events")).Append("next", [new("n", 1)]);
        new LogFile(_folder.PathOf("game.log")).Write(LogLevel.Info, "Next");

        Assert.Equal(1, (int)JsonNode.Parse(File.ReadAllLines(_folder.PathOf("events"))[1])!["parameters"]!["n"]!);
        Assert.EndsWith(" Next", File.ReadAllLines(_folder.PathOf("game.log"))[1]);
    }

    /// <summary>A line is cut to the log's limit, which counts bytes: a letter of Korean takes three.</summary>
    [Fact]
    public void TheLogNeverGrowsPastItsLimitWhateverItsLines()
    {
        _ = new HeadlessHost();
        string path = _folder.PathOf("game.log");
        var log = new LogFile(path);
        // At three bytes a letter, 300,000 letters exceed the limit of 524,288 bytes and are cut.
        // 100,000 fit alone but not twice, so the second such line makes the log start afresh.
        foreach (int letters in new[] { 300_000, 100_000, 100_000, 10 })
        {
            log.Write(LogLevel.Info, new string('한', letters));
            Assert.InRange(new FileInfo(path).Length, 0, 512 * 1024);
            Assert.EndsWith(letters > 200_000 ? "…\n" : "한\n", File.ReadAllText(path));
        }
        // A cut through the middle of a letter's bytes would be read back as this replacement
        // character.
        Assert.DoesNotContain('\uFFFD', File.ReadAllText(path) + File.ReadAllText(path + ".old"));
    }

    public void Dispose() => _folder.Dispose();

    bool IPrograms.OpenInBrowser(Uri address)
    {
        if (_desktopHelps)
            _started.Add(address.AbsoluteUri);
        return _desktopHelps;
    }

    /// <summary>
    /// Answers each program as notify-send does with --print-id, a number and a line break.
    /// </summary>
    Task<string?> IPrograms.Run(string program, params string[] arguments)
    {
        _started.Add(string.Join('|', [program, .. arguments]));
        return Task.FromResult<string?>("17\n");
    }

    RewardLaunch Launch(HeadlessMachine? machine = null, ServiceSettings? settings = null, IPrograms? programs = null)
    {
        machine ??= Veteran();
        var desktop = new DesktopServices(_folder.Path, _ => _desktopHelps, settings, programs ?? this);
        return new(machine, desktop.Services with { Reminders = machine.Reminders });
    }

    /// <summary>
    /// Each line is parsed by itself, so a record spread over two lines or cut short throws here.
    /// </summary>
    JsonNode[] Lines(string file) => [.. File.ReadLines(_folder.PathOf(file)).Select(line => JsonNode.Parse(line)!)];
}

/// <summary>A test of what Windows lacks or keeps to its administrators, such as execute bits and symbolic links.</summary>
sealed class UnixTheoryAttribute(string needs = "execute bits") : TheoryAttribute
{
    /// <summary>
    /// The parameter only words the reason; the operating system alone decides the skip.
    /// </summary>
    public override string? Skip => OperatingSystem.IsWindows() ? $"Needs {needs}." : null;
}
