namespace Carom.Tests;

/// <summary>A window in front of the board takes every press, also one in the bars beside the canvas of a wide window.</summary>
public class WindowInFrontTests
{
    /// <summary>Where a drag ends that would aim up and to the side, from each bar.</summary>
    const float Nudge = 5;

    public static TheoryData<string, string> EveryWindowInEveryLanguage()
    {
        var cases = new TheoryData<string, string>();
        foreach (string window in EveryWindow.Ways.Keys)
        {
            foreach (var language in Language.All)
                cases.Add(window, language.Tag);
        }
        return cases;
    }

    /// <summary>
    /// Each window, brought up as a player or a service would, takes a press in each bar around the canvas of a window of
    /// another shape, and a drag that would aim from either side fires nothing behind it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryWindowInEveryLanguage))]
    public void EveryWindowTakesThePressesInTheBarsAroundTheCanvas(string name, string language)
    {
        var (game, window) = EveryWindow.Open(name, Language.All.Single(each => each.Tag == language));
        var sides = Bars(game).ToArray();
        Vector2[] bars = [.. sides, new(0, Canvas.Height / 2 + 20), new(0, -Canvas.Height / 2 - 20)];
        Assert.All(bars, bar => Assert.Same(window, UiEvents.WidgetAt(game.Runtime.Scene, bar)));
        foreach (var bar in sides)
            game.Drag(bar, bar + new Vector2(Math.Sign(bar.X) * -Nudge, Nudge), frames: 2);
        Assert.False(game.Play.m_ShotMode);
    }

    [Fact]
    public void WithNothingInFrontABarBesideTheCanvasAimsAndOneAboveOrBelowNever()
    {
        var game = TestGame.OnBoard(5, TestGame.Anchor);
        foreach (float y in new[] { Canvas.Height / 2 + 20, -Canvas.Height / 2 - 20 })
        {
            game.Drag(new(0, y), new(Nudge, y), frames: 2);
            Assert.False(game.Play.m_ShotMode);
        }
        var left = Bars(game).First();
        game.Drag(left, left + new Vector2(Nudge), frames: 2);
        Assert.True(game.Play.m_ShotMode);
    }

    /// <summary>
    /// Each window's closing button, whether the window closes onto the board or onto another window, and the clicks of a
    /// burst on it.
    /// </summary>
    public static TheoryData<string, string, bool, int> BurstsOnEveryClosingButton()
    {
        (string Way, string Closer, bool OntoTheBoard)[] closers =
        [
            ("pause", "Resume", true), ("options", "Close", true), ("shop", "Close", true), ("free-gift", "Close", true),
            ("item-preview", "Close", true), ("stage-start", "Start", true), ("item-reward", "ItemRewardOk", true),
            ("gold-reward", "RewardOk", true), ("daily-reward", "Close", true), ("vip", "VipOk", true),
            ("cloud", "Close", true), ("new-version", "NotNow", true),
            ("language", "Close", false), ("help-items", "Close", false), ("review", "NotNow", false),
        ];
        var cases = new TheoryData<string, string, bool, int>();
        foreach (var (way, closer, ontoTheBoard) in closers)
        {
            foreach (int clicks in new[] { 2, 3, 4 })
                cases.Add(way, closer, ontoTheBoard, clicks);
        }
        return cases;
    }

    /// <summary>
    /// Every click of a burst whose first click closed a window is that window's, however long the burst and whether the
    /// window vanishes or shrinks away. The same hand going on to drag from there aims, and its release shoots, unless
    /// another window is still in front.
    /// </summary>
    [Theory]
    [MemberData(nameof(BurstsOnEveryClosingButton))]
    public void EveryClickOfABurstThatClosedAWindowIsTheWindowsAndADragFromThereAims(
        string way, string closer, bool ontoTheBoard, int clicks)
    {
        var (game, window) = EveryWindow.Open(way, Language.English);
        var button = game.ReachableButtons.First(button => button.Name == closer).CanvasPosition;
        for (int click = 1; click <= clicks; click++)
        {
            game.Press(button, click);
            game.Release();
        }
        game.Run(0.3f);
        Assert.False(window.ActiveInScene);
        Assert.False(game.Play.m_ShotMode);

        DragFrom(game, button, clicks + 1, game.AimPoint(60));
        Assert.Equal(ontoTheBoard, game.Play.m_ShotMode);
    }

    [Fact]
    public void ASpentClickReleasedWhereItBeganFiresNothingAndTheNextBurstIsTheBoards()
    {
        var (game, _) = EveryWindow.Open("pause", Language.English);
        var button = game.ReachableButtons.First(button => button.Name == "Resume").CanvasPosition;
        game.Click(button);
        game.Press(button, clicks: 2);
        game.Move(button + new Vector2(UiEvents.DragThreshold - 1, 0));
        game.Release();
        Assert.False(game.Play.m_ShotMode);

        game.Run(1);
        game.Click(button);
        Assert.True(game.Play.m_ShotMode);
    }

    /// <summary>
    /// A window or overlay that a service brings up while an aim is held takes that press: the guide goes, the release fires
    /// nothing, and once the window has gone the next press aims as usual.
    /// </summary>
    [Theory]
    [InlineData("item-reward")]
    [InlineData("gold-reward")]
    [InlineData("daily-reward")]
    [InlineData("vip")]
    [InlineData("cloud")]
    [InlineData("new-version")]
    [InlineData("sign-in")]
    [InlineData("video")]
    public void AWindowThatComesUpDuringAnAimDropsIt(string way)
    {
        var game = TestGame.OnBoard(5, TestGame.Anchor);
        game.Press(game.AimPoint(60));
        game.Move(game.AimPoint(70));
        Assert.True(game.Play.m_ShotModeDown);

        EveryWindow.Ways[way].Open(game);
        var window = game.Runtime.Scene.Tree().Single(node =>
            node is Popup or Overlay && node.ActiveInScene && !node.IsDestroyed && !(node is Popup { Name: "Loading" }));
        game.Release();
        if (window is Popup popup)
            popup.Hide();
        else
            window.Destroy();
        game.Run(0.5f);
        Assert.False(game.Play.m_ShotMode);
        Assert.False(game.Play.m_ShotModeDown);

        game.Drag(game.AimPoint(80), game.AimPoint(60));
        Assert.True(game.Play.m_ShotMode);
    }

    /// <summary>Presses on a point with the click count of a burst, then drags from there and lets go.</summary>
    static void DragFrom(TestGame game, Vector2 from, int clicks, Vector2 to)
    {
        game.Press(from, clicks);
        for (int i = 1; i <= 10; i++)
            game.Move(Vector2.Lerp(from, to, i / 10f));
        game.Release();
    }

    /// <summary>A point in the bar on either side of the canvas, at the height of an aim.</summary>
    static IEnumerable<Vector2> Bars(TestGame game)
    {
        float y = game.AimPoint(60).Y;
        return [new(-Canvas.Width / 2 - 15, y), new(Canvas.Width / 2 + 15, y)];
    }
}
