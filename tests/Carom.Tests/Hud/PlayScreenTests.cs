/*
 * Checks what the play screen shows around the board: the ball counter, the score title and bar,
 * the lines left, the aiming buttons, the stage banner and the floating numbers. Most tests call
 * the Hud directly or play a turn on a small board, let frames pass, and then look up labels by
 * their exact text with LabelWith. The last two tests need no game and put a single effect into
 * the scene of a HeadlessHost.
 */
namespace Carom.Tests;

public class PlayScreenTests
{
    /// <summary>
    /// Finds a label by its whole text and gives null when none is shown, so the same helper proves
    /// both presence and absence.
    /// </summary>
    static Label? LabelWith(TestGame game, string text) =>
        game.Runtime.Scene.Tree().OfType<Label>().FirstOrDefault(label => label.ActiveInScene && label.Text == text);

    /// <summary>
    /// The balls at hand are total - shot + back, and added is the part of the total that came from
    /// items. Plain balls are named first: with 25 shot, 13 back and 15 added there are 13 at hand,
    /// 10 of them plain, which gives "x10 + 3". Near the right edge the text is turned round and
    /// ends in x.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 25, 0, 0, "x25")]
    [InlineData(0, 0, 25, 15, 0, "x10 + 15")]
    [InlineData(25, 10, 25, 15, 0, "x10")]
    [InlineData(25, 13, 25, 15, 0, "x10 + 3")]
    [InlineData(0, 0, 25, 0, 10.5f, "25x")]
    [InlineData(0, 0, 25, 15, 9, "10 + 15x")]
    public void TheBallCounterTellsItemBallsApartAndStaysOnScreen(
        int shot, int back, int total, int added, float launchX, string text)
    {
        var game = TestGame.OnBoard(1, TestGame.Anchor);
        // A turn is played first because the launch point moves to where the balls come down, and
        // the counter is placed by it.
        game.Shoot(FN.GetViewAngle360(default, new(launchX, 51))).FinishTurn();
        game.Hud.UpdateBallCount(shot, back, total, added);
        var launchPoint = game.Play.m_MainCamera.WorldToCanvas(game.Play.m_ShortStartPos);
        // A text that ends in x must stand to the left of the launch point, where there is still
        // room, and the other form must not.
        Assert.Equal(text.EndsWith('x'), LabelWith(game, text)!.CanvasPosition.X < launchPoint.X);

        // One ball fewer at hand gives another text, so the old one must be gone and not lie
        // beneath the new one.
        game.Hud.UpdateBallCount(1, 0, total, added);
        Assert.Null(LabelWith(game, text));
    }

    [Fact]
    public void TheTitleKeepsTheStageUntilTheFirstPointsAndTheBarStopsAtFull()
    {
        var game = TestGame.OnBoard(new BoardSetup(TestGame.Anchor) { ThreeStarScore = 2000 });
        var bar = game.Runtime.Scene.Tree().Single(node => node.Name == "ScoreBar").Children.OfType<ProgressBar>().Single();
        (int, string, float)[] steps = [(0, "STAGE 100", 0), (500, "500", 0.25f), (12340, "12,340", 1), (0, "STAGE 100", 0)];
        foreach (var (score, title, fill) in steps)
        {
            game.Hud.UpdateScore(score);
            // The bar glides to its value, so it gets a quarter of a second before the exact
            // comparison.
            game.Run(0.25f);
            Assert.NotNull(LabelWith(game, title));
            Assert.Equal(fill, bar.Value);
        }
    }

    /// <summary>
    /// The label must be written anew in the other language without a turn being played in between.
    /// The second text is compared with its trailing spaces.
    /// </summary>
    [Fact]
    public void TheLinesLeftFollowAChangeOfLanguage()
    {
        var game = TestGame.OnBoard(1, TestGame.Anchor, new(1, 3, 15));
        Assert.Contains("Lines left: 3", game.Texts);
        game.Tap("Options").Tap("Language").Tap("LanguageKR").Frame();
        Assert.Contains("남은 라인 수 : 3  ", game.Texts);
    }

    [Fact]
    public void RecallEndsAShotAndTheAimingButtonsComeBack()
    {
        var game = TestGame.OnBoard(30, TestGame.Anchor);
        // A flat shot with 30 balls lasts long enough to be recalled. The shop button is clicked
        // in flight and must not open anything that would block the recall.
        game.Shoot(10).Click("BallShop");
        game.Tap("Recall");
        // Between the recall and the next aim, neither the flight's button nor the aiming buttons
        // react.
        Assert.False(game.CanClick("Recall") || game.CanClick("Help"));

        game.RunUntil(() => game.Play.IsAiming, 3);
        game.Tap("Help").Tap("Close").Tap("BallShop");
        Assert.Equal(SceneObjectType.Shop, SceneManager.Instance.FrontObject);
    }

    /// <summary>
    /// The offer ends in three ways: by a finished turn, by resuming a saved game that already has
    /// a move, and by an item used before any shot.
    /// </summary>
    [Fact]
    public void ExtraBallsAreOfferedOnlyBeforeTheFirstMoveOfANewGame()
    {
        var game = TestGame.OnBoard(new BoardSetup(TestGame.Anchor) { Gold = 100 }).WaitFor("ExtraBalls");
        game.Shoot(90).FinishTurn().Run(1);
        Assert.False(game.CanClick("ExtraBalls"));

        game = game.Relaunch().Tap("Resume");
        game.Run(1);
        Assert.False(game.CanClick("ExtraBalls"));

        game.Tap("Pause").Tap("Restart").WaitFor("ExtraBalls").WaitFor("eEARTHQUAKE").UseItem(GAME_ITEM_TYPE.eEARTHQUAKE).Run(2);
        Assert.False(game.CanClick("ExtraBalls"));
    }

    /// <summary>
    /// The click lands on the banner itself. It must start a shot while the banner is still there,
    /// and the banner must go without being tapped.
    /// </summary>
    [Fact]
    public void TheBannerLetsAShotThroughAndLeavesByItself()
    {
        var game = TestGame.OnBoard(1, TestGame.Anchor);
        var banner = game.Runtime.Scene.Tree().Single(node => node.Name == "StageBanner");
        game.Hud.ShowStageBanner(TestGame.Stage);
        game.Click(banner.CanvasPosition);
        Assert.True(banner.Active && game.Play.m_ShotMode);
        game.Run(1.4f);
        Assert.False(banner.Active);
    }

    [Fact]
    public void FloatingNumbersMoveAndGoBackToThePool()
    {
        var game = TestGame.OnBoard(1, TestGame.Anchor);
        var start = game.Play.m_MainCamera.WorldToCanvas(new(10, 5));
        game.Hud.AddPointEffectLabel(new(9.5f, 5), 77);
        game.Hud.AddCrushPointEffectLabel(new(10, 5), 770, Color.White);
        game.Hud.RandomDamage(new(10, 5), -77);
        game.Run(0.25f);
        Label pickup = LabelWith(game, "+77")!, crush = LabelWith(game, "770")!, damage = LabelWith(game, "-77")!;
        // The pickup number is centred on its cell: given x = 9.5, it floats above x = 10.
        Assert.Equal(0, Vector2.Distance(start + new Vector2(0, 7.5f), pickup.CanvasPosition), 0.01);
        Assert.True(crush.CanvasPosition.Y > start.Y && damage.CanvasPosition.Y < start.Y);
        // The labels were fetched while visible, so they can be checked after they have gone,
        // three quarters of a second after their start.
        game.Run(0.5f);
        Assert.False(pickup.ActiveInScene || crush.ActiveInScene || damage.ActiveInScene);
    }

    [Fact]
    public void AGlowPulsesFromHalfItsColourAfterItsDelayWhileTheGameStandsStill()
    {
        var host = new HeadlessHost();
        var sprite = host.Runtime.Scene.Add(new Sprite("glow"));
        sprite.Attach(new UISfxGlimra { m_Speed = 2, m_delay = 1 });
        Time.Scale = 0;

        // Samples every half second. The first two fall within the delay of one second, and from
        // then on speed 2 takes half a second from half brightness to full and another half back.
        // Time.Scale is 0, so the glow must run on real time.
        foreach (float brightness in new[] { 0.5f, 0.5f, 1, 0.5f, 1 })
        {
            host.Run(0.5f);
            Assert.Equal(brightness, sprite.Color.R, 0.05f);
        }
    }

    /// <summary>
    /// With three labels the texts roll past in order and begin again after the last, while with
    /// two labels the first text stays in the middle.
    /// </summary>
    [Theory]
    [InlineData(3, "abcdabcd")]
    [InlineData(2, "a")]
    public void ARouletteBringsItsTextsRoundInOrder(int labels, string expected)
    {
        var host = new HeadlessHost();
        var window = host.Runtime.Scene.Add(ButtonRandomRoulette.Create(["a", "b", "c", "d"], 20, 50, Color.White, 0.3f, labels));
        string seen = "";
        for (int frame = 0; frame < 145; frame++, host.Frame())
        {
            // The text in the middle is that of the label nearest to y = 0. It is noted only when
            // it changes, so each letter stands for one passage and not for one frame.
            string centred = ((Label)window.Children.MinBy(label => Math.Abs(label.Position.Y))!).Text;
            seen += seen.EndsWith(centred, StringComparison.Ordinal) ? "" : centred;
        }
        Assert.Equal(expected, seen);
    }
}
