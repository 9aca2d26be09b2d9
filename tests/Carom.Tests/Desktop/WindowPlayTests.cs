using System.Globalization;
using Carom.Desktop;
using Carom.Headless;

namespace Carom.Tests;

public sealed class WindowPlayTests : IDisposable
{
    /// <summary>Part of the pause popup's main button.</summary>
    static readonly Rect ResumeButton = Rect.Around(new(180, 50), new(60, 40));

    /// <summary>Another part of that button, so that the pointer left there covers none of the part looked at.</summary>
    static readonly Vector2 ResumeButtonElsewhere = new(-150, 50);

    readonly ScratchFolder _data = new();
    readonly VirtualScreen _screen = new();

    public WindowPlayTests()
    {
        // Tomorrow's rewards are taken too, lest one pop up in a run across midnight.
        var machine = new HeadlessMachine { Storage = new FolderStorage(_data.Path), Clock = { Now = DateTime.Now.AddDays(1) } };
        string today = DateTime.Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        HeadlessGame.Seasoned(machine, BoardSetup.DefaultStage, record => record.m_VipGainList[today] = 0);
    }

    Snapshot? Resumable => Read(GamePlayManager.m_PauseSaveDataFile, SnapshotFormat.ReadResume);
    Snapshot? BeforeLastShot => Read(GamePlayManager.m_UndoSaveDataFile, SnapshotFormat.ReadUndo);
    bool ShowsPause => ShowsPauseOn(_screen);

    public void Dispose()
    {
        _screen.Dispose();
        _data.Dispose();
    }

    [XvfbFact]
    public void ADragFiresAShotAndAfterAKillTheNextLaunchResumesTheSteppedBoard()
    {
        using (var game = new RealGame(_data, _screen))
        {
            var opening = Shoot(game);
            game.WaitUntil(() => Resumable is { IsShotInPlay: false } now && now.StepCount > opening.StepCount);
            game.Process.Kill();
        }
        var stepped = Resumable!;
        File.Delete(_data.PathOf(GamePlayManager.m_UndoSaveDataFile.TrimStart('/')));

        using var next = new RealGame(_data, _screen);
        next.WaitUntil(() => ShowsPause);
        _screen.Tap(ResumeButton.Center);
        next.WaitUntil(() => !ShowsPause);
        var resumed = Shoot(next);
        Assert.Equal(
            (stepped.StepCount, stepped.Score, stepped.TotalBalls), (resumed.StepCount, resumed.Score, resumed.TotalBalls));
        Assert.Equal(stepped.Objects.ToHashSet(), [.. resumed.Objects]);
    }

    [XvfbFact]
    public void HidingTheWindowPausesAndEscapeResumes()
    {
        using var game = new RealGame(_data, _screen);
        game.WaitUntil(() => Resumable != null);
        Assert.False(ShowsPause);
        string window = _screen.Send("search --name ^Carom$").Trim();

        _screen.Send($"windowunmap --sync {window} sleep 1 windowmap --sync {window} windowfocus --sync {window}");
        game.WaitUntil(() => ShowsPause);

        _screen.Send("key Escape");
        game.WaitUntil(() => !ShowsPause);
    }

    /// <summary>
    /// Another program takes the focus, which pauses the game; one click on the pause popup's main button brings the
    /// window back and resumes, as a click on a window behind another does on a desktop.
    /// </summary>
    [WindowManagerFact]
    public void TheClickThatBringsTheWindowBackPressesTheButtonUnderIt()
    {
        using var manager = new WindowManager(_screen, framesWindows: false);
        using var game = new RealGame(_data, _screen);
        game.WaitUntil(() => Resumable != null);
        Assert.False(ShowsPause);

        using var other = new Child("xmessage", ["-geometry", "+0+0", "Another program"], _screen.Display);
        _screen.Send("search --sync --classname ^xmessage$ windowactivate --sync");
        game.WaitUntil(() => ShowsPause);

        _screen.Tap(ResumeButtonElsewhere);
        game.WaitUntil(() => !ShowsPause);
        Assert.Equal("Carom", _screen.Send("getwindowfocus getwindowname").Trim());
    }

    /// <summary>
    /// In a window wider than the canvas, a drag in either bar beside it fires nothing under the pause popup; a double click
    /// on the popup's main button closes it and fires nothing either; with nothing in front, a drag in a bar shoots. The
    /// game takes its input in order, so once the popup has gone, the drags before the double click have been answered,
    /// and once the key after it has opened the popup again, so has the double click.
    /// </summary>
    [XvfbFact]
    public void UnderAWindowNeitherABarBesideTheCanvasNorADoubleClickReachesTheBoard()
    {
        using var wide = new VirtualScreen(new Letterbox(1000, 720));
        using var game = new RealGame(_data, wide);
        game.WaitUntil(() => Resumable != null);
        wide.FillWithGame();
        Vector2 left = new(-Canvas.Width / 2 - 100, -150), right = new(Canvas.Width / 2 + 100, -150);

        wide.Send("key Escape");
        game.WaitUntil(() => ShowsPauseOn(wide));
        wide.Drag(left, left + new Vector2(20, 150));
        wide.Drag(right, right + new Vector2(-20, 150));
        wide.Burst(ResumeButton.Center, clicks: 2);
        game.WaitUntil(() => !ShowsPauseOn(wide) || BeforeLastShot != null);
        wide.Send("key Escape");
        game.WaitUntil(() => ShowsPauseOn(wide) || BeforeLastShot != null);
        Assert.Null(BeforeLastShot);

        wide.Send("key Escape");
        game.WaitUntil(() => !ShowsPauseOn(wide));
        wide.Drag(left, left + new Vector2(20, 150));
        game.WaitUntil(() => BeforeLastShot != null);
    }

    /// <summary>
    /// Every click of a burst on Resume is the popup's, the third too. A hand that goes on from Resume's click to drag an
    /// aim, its press landing close enough to make a double click, plays a turn; and once a burst is over, a tap where the
    /// button was is the board's.
    /// </summary>
    [XvfbFact]
    public void ABurstOnResumeFiresNothingAndADragRightAfterItsClickPlays()
    {
        using var game = new RealGame(_data, _screen);
        game.WaitUntil(() => Resumable != null);
        _screen.Send("key Escape");
        game.WaitUntil(() => ShowsPause);
        _screen.Burst(ResumeButton.Center, clicks: 3);
        game.WaitUntil(() => !ShowsPause || BeforeLastShot != null);
        _screen.Send("key Escape");
        game.WaitUntil(() => ShowsPause || BeforeLastShot != null);
        Assert.Null(BeforeLastShot);

        // 5 canvas units from the click (3 pixels here), dragged 267 up and to the left (150 pixels) over half a second.
        var from = ResumeButton.Center + new Vector2(5, 0);
        _screen.ClickThenDrag(ResumeButton.Center, pause: 0.2f, from, from + new Vector2(-267, 267), seconds: 0.5f);
        game.WaitUntil(() => BeforeLastShot != null);
        var first = BeforeLastShot!;

        game.WaitUntil(() => Resumable is { IsShotInPlay: false } now && now.StepCount > first.StepCount);
        _screen.Send("key Escape");
        game.WaitUntil(() => ShowsPause);
        _screen.Burst(ResumeButton.Center, clicks: 1);
        game.WaitUntil(() => !ShowsPause);
        _screen.Send("sleep 1");
        _screen.Tap(ResumeButton.Center);
        game.WaitUntil(() => BeforeLastShot is { } next && next.StepCount > first.StepCount);
    }

    static bool ShowsPauseOn(VirtualScreen screen) => screen.ShareOf(Theme.Cyan, ResumeButton) > 0.9f;

    /// <summary>Drags until the board is ready and a shot leaves, and gives the game as it stood then.</summary>
    Snapshot Shoot(RealGame game)
    {
        game.WaitUntil(() =>
        {
            if (Resumable != null && BeforeLastShot is null)
                _screen.Drag(new(-100, -200), new(150, -50));
            return BeforeLastShot != null;
        });
        return BeforeLastShot!;
    }

    Snapshot? Read(string name, Func<byte[], Snapshot?> parse) =>
        new FolderStorage(_data.Path).Read(name) is { } bytes ? parse(bytes) : null;
}
