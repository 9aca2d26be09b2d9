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

    [Theory]
    [InlineData("Pause", "Resume")]
    [InlineData("Options", "Close")]
    public void TheSecondClickOfADoubleClickThatClosedAWindowIsTheWindows(string opener, string closer)
    {
        var game = TestGame.OnBoard(5, TestGame.Anchor);
        game.Click(opener);
        game.Run(0.3f);
        var button = game.ReachableButtons.First(button => button.Name == closer).CanvasPosition;
        game.Click(button);
        game.Run(0.3f);
        game.Press(button, clicks: 2);
        game.Release();
        Assert.False(game.Play.m_ShotMode);

        // A hand that goes on clicking there means the board.
        game.Press(button, clicks: 3);
        game.Release();
        Assert.True(game.Play.m_ShotMode);
    }

    /// <summary>A point in the bar on either side of the canvas, at the height of an aim.</summary>
    static IEnumerable<Vector2> Bars(TestGame game)
    {
        float y = game.AimPoint(60).Y;
        return [new(-Canvas.Width / 2 - 15, y), new(Canvas.Width / 2 + 15, y)];
    }
}
