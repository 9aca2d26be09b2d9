/*
 * Checks the scrolling stage list and the extra balls that a video grants at the start of a stage.
 * The list tests find cells by names such as "Stage98" and compare what is visible, marked or
 * started. The video tests click AddBallVideo and then end the video by Close, Finish or EndVideo
 * at a chosen moment: in the window, after the start, in a shot, or after the game was left. Ball
 * counts are checked as ranges where the size of the grant varies.
 */
using static Carom.Tests.Menus;

namespace Carom.Tests;

public class StageListTests
{
    /// <summary>
    /// Rows hold five stages and alternate in direction: 1 to 5 run left to right, 506 to 510 right
    /// to left. Stage 500 lies in the row of 496 to 500, the middle of the five shown. That is 98
    /// rows below the middle one at offset 0 (986 to 990), and 98 * 180 = 17640. Near either end
    /// the list stops at its edge instead: 195 * 180 = 35100 for stage 2.
    /// </summary>
    [Theory]
    [InlineData(2, "21 22 23 24 25", "1 2 3 4 5", 35100)]
    [InlineData(500, "510 509 508 507 506", "490 489 488 487 486", 17640)]
    [InlineData(1000, "1000 999 998 997 996", "980 979 978 977 976", 0)]
    public void TheListOpensAroundTheStageAndStartsIt(int stage, string topRow, string bottomRow, float offset)
    {
        var game = Reached(stage).Go("Home");
        // Rebuilds the rows from positions: cells of equal Y form a row, the highest Y comes
        // first, and X orders the cells within it.
        string[] rows = [.. game.ReachableButtons.OfType<StageItem>()
            .GroupBy(cell => cell.CanvasPosition.Y).OrderByDescending(row => row.Key)
            .Select(row => string.Join(' ',
                row.OrderBy(cell => cell.CanvasPosition.X).Select(cell => cell.Name["Stage".Length..])))];
        Assert.Equal((topRow, bottomRow, offset), (rows[0], rows[^1], game.Find<ScrollView>("Stages").Offset));

        // The rows outlive the release of every pooled object, each time.
        game.Go($"Stage{stage}", "Home", "Play");
        Assert.Equal((SceneObjectType.GamePlay, stage), (Front, game.Play.m_SelectStage));
    }

    [Fact]
    public void OneClickSelectsAnOpenStageAndASecondPlaysIt()
    {
        // Stage 101 is beyond the open ones, so clicking it leaves stage 100 selected.
        var game = Reached().Go("Home", "Stage101");
        Assert.Contains("LEVEL 100", game.Texts);

        game.Go("Stage98");
        Assert.Contains("LEVEL 98", game.Texts);
        Assert.Equal("Stage98", Marked(game));

        // The cells are recycled while the selection is out of view.
        var list = game.Find<ScrollView>("Stages");
        // 3000 is over sixteen rows of 180, far more than the five in view, so the cell of stage
        // 98 is reused for another stage. The mark must vanish with it and return with the stage,
        // not stay on the cell.
        list.Offset += 3000;
        Assert.Null(Marked(game));
        list.Offset -= 3000;
        Assert.Equal("Stage98", Marked(game));

        game.Go("Stage98");
        Assert.Equal((98, 98), (game.Play.m_SelectStage, game.Relaunch().Record.m_LastStage));
    }

    [Fact]
    public void DraggingTheListPressesNothing()
    {
        var game = Reached().Go("Home");
        var from = game.Find<StageItem>("Stage100").CanvasPosition;
        // The drag begins on an open stage, where a click would count. The list must move and the
        // stage must not start.
        game.Drag(from, from + new Vector2(0, 200));
        Assert.Equal(SceneObjectType.StageList, Front);
        Assert.NotEqual(from, game.Find<StageItem>("Stage100").CanvasPosition);
    }

    [Fact]
    public void TheExtraBallsVideoPaysOncePerGameAndAnEarlyCloseGivesItBack()
    {
        var game = Reached().Go("ExtraBalls", "AddBallVideo");
        // The button is dead while its video runs. Closing early pays nothing but frees it, or the
        // second click on it below would fail.
        Assert.False(game.CanClick("AddBallVideo"));
        game.Machine.Ads.Close();
        game.Run(1);
        Assert.Equal(5, game.Play.m_TotalBollCount);

        game.Go("AddBallVideo").Machine.Ads.Finish();
        game.Run(1);
        int balls = game.Go("ItemRewardOk", "Start").Play.m_TotalBollCount;
        Assert.InRange(balls, 5 + 1, 5 + FN.ADS_ADD_BALL);
        Assert.False(game.Go("ExtraBalls").CanClick("AddBallVideo"));

        // A restart is a new game: the offer is back and the balls won before are gone.
        game.Go("Start", "Pause", "Restart").WaitForAim();
        Assert.True(game.Go("ExtraBalls").CanClick("AddBallVideo"));
        Assert.Equal(5, game.Play.m_TotalBollCount);
    }

    public static TheoryData<int> Languages => [.. Language.All.Select(language => language.Number)];

    /// <summary>
    /// While the counts that the video may grant roll by, none is drawn over the button's edge or beyond it. The host
    /// paints a text no further than its clip: the picture of a text may outgrow its box.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void TheRollingBallCountStaysInsideItsButtonsEdge(int language)
    {
        // The language goes into the record before the launch, so the windows are built in it from
        // the start.
        var game = TestGame.OnBoard(new BoardSetup(TestGame.Anchor)
        {
            Balls = 5,
            Record = record => record.m_SelectLanguage = language,
        });
        game.Go("ExtraBalls");
        var button = game.Find<Button>("AddBallVideo");
        // The edge is taken off on both sides, hence twice its width.
        var inside = Rect.Around(button.CanvasPosition, button.Size - new Vector2(2 * Widgets.EdgeWidth));
        string[] counts = [.. Enumerable.Range(1, FN.ADS_ADD_BALL).Select(Numbers.Gain)];

        game.Drawing = new();
        var rolled = new HashSet<string>();
        var outside = new List<string>();
        for (int frame = 0; frame < 150; frame++)
        {
            game.Frame();
            foreach (var text in game.Drawing.Commands.ToArray().Where(command => command.Sprite is null))
            {
                if (!counts.Contains(text.Text.Text))
                    continue;
                rolled.Add(text.Text.Text);
                var clip = text.Clip;
                // Both corners inside mean that the whole clip is inside, as both are upright
                // rectangles.
                if (!inside.Contains(clip.Min) || !inside.Contains(clip.Max))
                    outside.Add($"{text.Text.Text} at {text.Pose.Position} within {clip.Min}..{clip.Max}");
            }
        }
        // Each possible count must have been drawn within the 150 frames; otherwise finding none
        // outside would prove little.
        Assert.Equal(counts.Order(), rolled.Order());
        Assert.True(outside.Count == 0, $"inside {inside.Min}..{inside.Max}: {string.Join("; ", outside.Take(3))}");
    }

    [Theory]
    [InlineData("StartHome")]
    [InlineData("Start Pause Restart")]
    public void ExtraBallsThatArriveAfterTheirGameWasLeftGoToNoOther(string way)
    {
        // The video ends only after its game was left for the list or restarted, so its reward has
        // no game to go to.
        var game = Reached().Go("ExtraBalls", "AddBallVideo").Go(way.Split(' ')).EndVideo();

        Assert.False(SceneManager.Instance.IsOpenObject(SceneObjectType.ItemReward));
        Assert.Equal(5, game.Relaunch().Play.m_TotalBollCount);
    }

    [Theory]
    [InlineData(GAME_PLAYMODE.eStage, 5, false)]
    [InlineData(GAME_PLAYMODE.eClassic, 1, false)]
    [InlineData(GAME_PLAYMODE.eStage, 5, true)]
    [InlineData(GAME_PLAYMODE.eClassic, 1, true)]
    public void ExtraBallsThatArriveAfterTheStartJoinTheGameAsItIs(GAME_PLAYMODE mode, int balls, bool inShot)
    {
        const int Lent = FN.ITEM_ADD_BALL;
        var game = TestGame.OnBoard(new BoardSetup(TestGame.Anchor) { Mode = mode, Balls = balls, Gold = 1000 });
        // Start is pressed while the video still runs, so the reward comes in during play.
        game.Go("ExtraBalls", "AddBallVideo", "Start");
        if (inShot)
            game.Shoot(90);
        // Lends balls for the turn and waits until the effect is over, so that they are already in
        // the total when the video pays.
        game.Hud.ItemUseEffect(GAME_ITEM_TYPE.eADD_BALL);
        game.RunUntil(() => !game.Hud.IsItemUseEvent());
        game.Machine.Ads.Finish();
        game.Frames(10);

        // What is left after the board's own and the lent balls is the grant: 5 own, the lent ones
        // and 3 more give 3.
        int extra = game.Play.m_TotalBollCount - balls - Lent;
        Assert.InRange(extra, 1, FN.ADS_ADD_BALL);
        // The grant must not be booked as lent, or it would vanish at the turn's end.
        Assert.Equal((Lent, inShot), (game.Play.m_AddItemBallCnt, game.Play.m_ShotMode));

        // The game as it was stored comes back whole, and the lent balls go at its turn end.
        var resumed = game.Relaunch();
        resumed.Click("Resume");
        Assert.Equal((balls + Lent + extra, Lent), (resumed.Play.m_TotalBollCount, resumed.Play.m_AddItemBallCnt));
        // A game stored in mid-shot goes on with that shot; one stored while aiming needs a new
        // one to reach a turn end.
        if (!inShot)
            resumed.Shoot(90);
        Assert.Equal(balls + extra, resumed.FinishTurn().Play.m_TotalBollCount);
    }

    [Fact]
    public void ExtraBallsThatArriveInAShotOutliveItsUndo()
    {
        var game = TestGame.OnBoard(new BoardSetup(TestGame.Anchor) { Balls = 30, Gold = 1000 });
        game.Go("ExtraBalls", "AddBallVideo", "Start").Shoot(90).Machine.Ads.Finish();
        game.Frames(10);
        game.Go("ItemRewardOk");
        int total = game.Play.m_TotalBollCount;
        Assert.InRange(total, 30 + 1, 30 + FN.ADS_ADD_BALL);

        // The undo takes back the shot but not the balls that arrived during it, and the next turn
        // keeps them too.
        game.UseItem(GAME_ITEM_TYPE.eUNDO).WaitForAim();
        Assert.Equal((false, total), (game.Play.m_ShotMode, game.Play.m_TotalBollCount));
        Assert.Equal(total, game.Shoot(90).FinishTurn().Play.m_TotalBollCount);
    }

    /// <summary>
    /// Null when no marked cell is in view; two marked cells make it throw, which fails the test.
    /// </summary>
    static string? Marked(TestGame game) =>
        game.ReachableButtons.OfType<StageItem>().SingleOrDefault(cell => cell.m_StageSelect.Active)?.Name;
}
