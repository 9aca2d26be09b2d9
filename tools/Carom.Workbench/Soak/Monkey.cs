using Carom.Headless;

namespace Carom.Workbench.Soak;

/// <summary>
/// Plays at random. Pure chance would never finish a stage, so it has moods: mostly it shoots and waits as a player does,
/// and in between it fidgets with everything, a few frames apart. Monkey.Mishaps.cs has what the machine does meanwhile.
/// </summary>
public sealed partial class Monkey(WatchedGame game)
{
    /// <summary>How much a calm player likes a button; any other has 1.</summary>
    static readonly Dictionary<string, float> Appeal = new()
    {
        ["Home"] = 0.15f,
        ["Restart"] = 0.15f,
        ["StageList"] = 0.15f,
        ["StartHome"] = 0.2f,
        ["Colour"] = 0.2f,
        ["Quit"] = 0.3f,
        ["Stage"] = 0.1f,
        ["BuyBall"] = 0.3f,
        ["UseBall"] = 0.3f,
        ["HelpStage"] = 0.3f,
        ["Options"] = 0.4f,
        ["Help"] = 0.4f,
        ["BallShop"] = 0.4f,
        ["FreeGift"] = 0.4f,
        ["Pause"] = 0.4f,
        ["Close"] = 2,
        ["ExtraBalls"] = 3,
        ["AddBallVideo"] = 3,
        ["Resume"] = 3,
        ["Next"] = 3,
        ["ResultVideo"] = 3,
        ["UseItem"] = 8,
        ["BuyItem"] = 8,
    };

    static readonly Rect BoardArea = new(new(-340, -380), new(340, 440));

    /// <summary>Bursts of clicks, from two long on.</summary>
    static readonly string[] Bursts = ["double click", "triple click", "quadruple click"];

    /// <summary>The pointer can leave the window, and the window can be wider than the canvas.</summary>
    static readonly Rect Anywhere = Rect.Around(Vector2.Zero, 1.1f * Canvas.Size);

    readonly Random _dice = game.Player.Dice;

    /// <summary>On some machines a video's reward comes late, when the player is long since doing something else.</summary>
    readonly int _deedsPerVideo = game.Player.Dice.Pick(1, 2, 15);

    bool _isFidgeting;

    HeadlessHost Host => game.Host;

    HeadlessMachine Machine => game.Player.Machine;

    public void Play(long frames)
    {
        game.Launch();
        while (game.Frames < frames)
        {
            _isFidgeting ^= _dice.OneIn(_isFidgeting ? 25 : 50);
            NoticeVideo();
            if (Host.Runtime.IsQuitting)
                Restart();
            else if (MidstNow() is { } midst && (midst == _videoWaitsFor || _dice.OneIn(2)))
                KillInTheMidst(midst);
            else if (game.Sightings != null && Machine.Ads.IsShowing && _videoWaitsFor is null && _dice.OneIn(_deedsPerVideo))
                EndVideo();

            // A relaunch or a recovery would end a video kept for a moment, which a revival can be long in coming to.
            else if (_videoWaitsFor is null && _dice.OneIn(_isFidgeting ? 10 : 25))
                Mishap();
            else if (_videoWaitsFor is null && _dice.OneIn(60))
                Recover();
            else if (_dice.OneIn(12))
                Pounce();
            else if (_isFidgeting)
                Fidget();
            else
                PlayCalmly();
        }
        Recover();
    }

    void Recover()
    {
        game.Note("recover");
        game.Tally.Count("recoveries", Recovery.Run(game));
    }

    void PlayCalmly()
    {
        var play = GamePlayManager.Instance;
        if (game.Sightings is not { } seen)
        {
            Wait(0.5f);
        }
        else if (seen.ShowsVideo && _dice.OneIn(2))
        {
            Wait(60, until: () => !seen.ShowsVideo);
        }
        else if (seen.IsCovered || Sightings.IsOnStageList)
        {
            if (_dice.OneIn(8))
                PressBack();
            else if (_dice.OneIn(8))
                DragInABar();
            else
                PressButton();
            Wait(_dice.OneIn(15) ? 6 : 0.6f);
        }
        else if (_dice.OneIn(play.IsAiming || play.IsSteppingByItself ? 3 : 12))
        {
            PressButton();
            Wait(0.4f);
        }
        else if (play.IsAiming)
        {
            Shoot();
        }
        else
        {
            bool stepped = play.IsSteppingByItself;
            Wait(2.5f, until: () => play.IsAiming || seen.IsCovered || play.IsSteppingByItself != stepped);
        }
    }

    void Fidget()
    {
        _dice.Pick<Action>(PressButton, PressButton, PressButton, PressButton, PressBack, Shoot, Drag, DragInABar, Fumble)();
        Wait(_dice.Pick(0, 0.1f, 0.5f));
    }

    /// <summary>Interferes just as something begins or ends, which is where two things get to happen in the wrong order.</summary>
    void Pounce()
    {
        if (game.Sightings is not { Changes: var before } seen)
            return;
        Wait(3, until: () => seen.Changes != before);
        Host.Frames(_dice.Pick(0, 0, 1, 2, _dice.Next(40)));
        _dice.Pick<Action>(Fidget, Fidget, PressBack, PauseApp, Mishap)();
    }

    /// <summary>Waits for a random time of at most this long, or until what a video waits for is under way.</summary>
    void Wait(float seconds, Func<bool>? until = null)
    {
        for (int left = (int)(_dice.Range(0, seconds) / game.Player.FrameSeconds); left > 0 && until?.Invoke() != true; left--)
        {
            if (_videoWaitsFor != null && MidstNow() == _videoWaitsFor)
                return;
            Host.Frame();
        }
    }

    void PressButton()
    {
        var buttons = Host.ReachableButtons.Where(button => button.Interactable || _dice.OneIn(10)).ToList();
        if (buttons.Count == 0)
        {
            Host.Frame();
            return;
        }
        var chosen = _dice.Pick(buttons, AppealOf);
        game.Note(chosen.Name);
        if (chosen.Interactable)
            game.Tally.Count("buttons", KindOf(chosen));
        Host.Click(chosen.CanvasPosition);

        // A hand in a hurry, or one used to opening things with a double click, or one that goes on clicking.
        if (_dice.OneIn(6))
        {
            int clicks = _dice.Pick(2, 2, 2, 3, 4);
            Did("input", Bursts[clicks - 2]);
            for (int click = 2; click <= clicks; click++)
            {
                Host.Press(chosen.CanvasPosition, clicks: click);
                Host.Release();
            }
        }

        static string KindOf(Button button) => button.Name.TrimEnd([.. "0123456789"]);

        // A video that waits for a revival is seldom there when one is offered.
        float AppealOf(Button button) => _videoWaitsFor == InARevival && button.Name == "ReviveByGold"
            ? 20
            : Appeal.GetValueOrDefault(KindOf(button), 1);
    }

    void PressBack()
    {
        Did("input", "back key");
        Host.PressKey(Key.Back);
    }

    /// <summary>Mostly at a block, or it would seldom clear a board.</summary>
    void Shoot()
    {
        Did("input", "shot");
        var play = GamePlayManager.Instance;
        var target = game.Sightings != null && play.Objects.Count > 0 && !_dice.OneIn(4)
            ? play.m_MainCamera.WorldToCanvas(_dice.Pick([.. play.Objects]).Cell.Center)
            : _dice.PointIn(BoardArea);
        var from = _dice.PointIn(BoardArea);
        if (game.Sightings is { IsCovered: false } && _dice.OneIn(20))
            AimAsAWindowOpens(from, target);
        else
            Host.Drag(from, target, frames: _dice.Next(1, 4));

        // Before the first ball has left.
        if (_dice.OneIn(10))
            PressButton();
    }

    /// <summary>A service brings up a window or an overlay in the middle of an aim, which the player then lets go of.</summary>
    void AimAsAWindowOpens(Vector2 from, Vector2 to)
    {
        var (name, open) = _dice.Pick(ServiceWindows.All);
        Did("opened during an aim", name);
        Host.Press(from);
        Host.Move(Vector2.Lerp(from, to, 0.5f));
        open(_dice);
        Host.Frames(_dice.Pick(0, 1, 2, 10, 40));

        // An overlay goes only with the back key, while the hand still holds.
        if (_dice.OneIn(3))
            PressBack();
        Host.Move(to);
        Host.Release();
    }

    /// <summary>
    /// In the bars of a window of another shape than the canvas: mostly beside it at the height of the board, where a press
    /// aims when nothing is in front.
    /// </summary>
    void DragInABar()
    {
        Did("input", "bar drag");
        var canvas = Canvas.Bounds;
        var from = _dice.OneIn(5)
            ? new Vector2(_dice.Range(canvas.Min.X, canvas.Max.X), _dice.Pick(-1, 1) * _dice.Range(canvas.Max.Y + 1, 2 * canvas.Max.Y))
            : new Vector2(_dice.Pick(-1, 1) * _dice.Range(canvas.Max.X + 1, 2 * canvas.Max.X), _dice.PointIn(BoardArea).Y);
        Host.Drag(from, _dice.OneIn(2) ? from + _dice.PointIn(Rect.Around(Vector2.Zero, new(40))) : _dice.PointIn(Anywhere),
            frames: _dice.Next(1, 20));
    }

    void Drag()
    {
        Did("input", "drag");
        Host.Drag(_dice.PointIn(Anywhere), _dice.PointIn(Anywhere), frames: _dice.Next(1, 20));
    }

    /// <summary>Half a gesture, which whatever comes next interrupts.</summary>
    void Fumble()
    {
        var (input, point) = (Host.Runtime.Input, _dice.PointIn(Anywhere));
        var (name, report) = _dice.Pick<(string, Action)>(
            ("press", () => input.PointerDown(point)), ("move", () => input.PointerMove(point)),
            ("release", () => input.PointerUp(point)), ("wheel", () => input.Wheel(_dice.Range(-20, 20))));
        Did("input", name);
        report();
        Host.Frame();
    }

    void Did(string kind, string deed)
    {
        game.Note(deed);
        game.Tally.Count(kind, deed);
    }
}
