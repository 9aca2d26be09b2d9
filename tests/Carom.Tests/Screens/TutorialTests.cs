/*
 * Checks the lessons that overlay a stage, from the first message to the item or shot that ends
 * them. Lesson swaps in a lesson table with a single row and launches a board on that stage;
 * StoppedInShot goes on until the lesson halts time in mid-shot. The tests then press, pause,
 * leave or relaunch, and read TutorialManager, Front and Time.Scale. The first test instead plays
 * the real table from a new record, with FollowLesson doing what is asked.
 */
using static Carom.Tests.Menus;

namespace Carom.Tests;

public class TutorialTests
{
    /// <summary>
    /// The lesson types are constants because attribute arguments and the pattern in FollowLesson
    /// accept nothing else.
    /// </summary>
    const int Undo = (int)GAME_ITEM_TYPE.eUNDO;
    const int Earthquake = (int)GAME_ITEM_TYPE.eEARTHQUAKE;
    const int AddBallInShot = TutorialManager.ITEM_TUTORIAL_INDEX_MAX;
    const int Aim = 101;

    static TutorialManager Tutorial => TutorialManager.Instance;

    [Fact]
    public void ANewPlayerIsLedThroughTheFirstFourteenStages()
    {
        var game = new TestGame();
        game.Run(1);
        // The popups of a first launch cover the board and are closed before the first lesson.
        game.Go("Close", "VipOk");
        for (int stage = 1; stage <= 14; stage++)
        {
            Assert.Equal(stage, game.Play.m_SelectStage);
            var row = LoadTableManager.Instance.m_TutorialTableData.GetValueOrDefault(stage);
            if (row != null)
                FollowLesson(game, row);
            Assert.False(Tutorial.m_isTutorial);

            for (int turn = 0; !game.WaitForAim().IsOver; turn++)
            {
                // False sorts before true, so blocks that can be broken come first, and among them
                // the lowest.
                var lowest = game.Blocks.MinBy(block => (block.IsImmune, block.Node.Position.Y))!;
                // Adds 0, 1 or 2 degrees by turn, so that a shot which achieves nothing is not
                // repeated unchanged. The clamp keeps flat aims playable: a block at 175 degrees
                // is shot at with 168.
                game.Shoot(Math.Clamp(FN.GetViewAngle360(game.Play.m_ShortStartPos, lowest.Node.Position) + turn % 3, 12, 168));
            }
            Assert.True(game.IsCleared, $"Stage {stage} was lost.");
            // A finished lesson leaves a 1 under its stage's key; a stage without one leaves
            // nothing, which reads as 0.
            Assert.Equal(row is null ? 0 : 1, Host.Preferences.GetInt($"Tutorial_key{stage}"));
            game.RunUntil(() => game.CanClick("Next"));
            game.Go("Next");
        }
        Assert.Empty(game.Machine.Log.Errors);
    }

    [Fact]
    public void AnAimNearTheTargetSnapsOntoIt()
    {
        var game = Lesson(Aim).Go("TutorialNext");
        game.RunUntil(() => Tutorial.m_Hand.Active, 5);
        float target = FN.GetViewAngle360(game.Play.m_ShortStartPos, game.Play.m_MainCamera.CanvasToWorld(new(130, 200)));
        // The target is at x 130. A press 30 away is not drawn to it, but a move to 8 away is.
        game.Press(new(160, 200));
        Assert.NotEqual(target, AimedAngle(), 0.01f);
        game.Move(new(138, 200));
        Assert.Equal(target, AimedAngle(), 0.01f);

        game.Release();
        Assert.Equal((true, false), (game.Play.m_ShotMode, Tutorial.m_isTutorial));

        // The angle of the velocity seen from the origin is the direction in which the balls would
        // fly.
        float AimedAngle() => FN.GetViewAngle360(default, game.Play.TakeSnapshot().Velocity);
    }

    /// <summary>
    /// With its target far off the canvas the aim lesson ends by itself, while type 102 goes on
    /// without showing the hand.
    /// </summary>
    [Theory]
    [InlineData(Aim, -1000, false)]
    [InlineData(102, 130, true)]
    public void SomeAimLessonsShowNoDemonstration(int type, int x, bool goesOn)
    {
        var game = Lesson(type, x).Go("TutorialNext");
        game.Run(5);
        Assert.Equal((goesOn, false), (Tutorial.m_isTutorial, Tutorial.m_Hand.ActiveInScene));
        game.Shoot(80);
    }

    [Theory]
    [InlineData(Undo, "TutorialItem")]
    [InlineData(AddBallInShot, "TutorialItem")]
    [InlineData(AddBallInShot, "TutorialRecall")]
    public void ALessonInAShotHoldsTheGameUntilItsButtonIsPressed(int type, string button)
    {
        var game = StoppedInShot(type);
        // Going to the background lays Pause over the lesson. Back must uncover the lesson with
        // time still stopped, not set the shot running.
        game.Runtime.SetPaused(true);
        game.Go("Back");
        Assert.Equal((SceneObjectType.Tutorial, 0), (Front, Time.Scale));

        game.Go(button).FinishTurn();
        // The record still has the 500 gold of the board, so the lesson's item was free. The 30
        // balls after one more turn show that none of the added ones stay.
        Assert.Equal((false, 500), (Tutorial.m_isTutorial, game.Record.m_Gold));
        Assert.Equal(30, game.Shoot(80).FinishTurn().Play.m_TotalBollCount);
    }

    [Fact]
    public void TheUndoLessonAsksAgainAfterAnEarlyRecall()
    {
        var game = Lesson(Undo).Go("TutorialNext");
        // The recall comes before the lesson has stopped the shot, so the undo was never taught
        // and the hand must ask for another shot.
        game.Shoot(80).Run(0.4f);
        game.Go("Recall").FinishTurn();
        game.RunUntil(() => Tutorial.m_Hand.Active, 5);
        game.Shoot(80).RunUntil(() => game.CanClick("TutorialItem"), 5);
    }

    [Fact]
    public void AnItemWithoutATargetStillEndsItsLesson()
    {
        var game = Lesson((int)GAME_ITEM_TYPE.eITEM_ON).Go("TutorialNext", "TutorialItem");
        Assert.Equal(SceneObjectType.GamePlay, Front);
        game.Shoot(80).FinishTurn();
    }

    [Theory]
    [InlineData("Restart")]
    [InlineData("StageList Play")]
    public void LeavingAStoppedLessonStartsItAnewWithTimeRunning(string way)
    {
        var game = StoppedInShot(Undo);
        game.Runtime.SetPaused(true);
        // Reaching TutorialItem again needs a running clock, so a time scale left at 0 would make
        // this wait fail.
        game.Go(way.Split(' ')).Go("TutorialNext").Shoot(80).RunUntil(() => game.CanClick("TutorialItem"), 5);
    }

    [Theory]
    [InlineData(Aim, false, "TutorialNext")]
    [InlineData(Earthquake, false, "TutorialNext TutorialItem")]
    [InlineData(Undo, true, "TutorialItem")]
    public void AResumedLessonLiesUnderThePausePopupAndCanBeFinished(int type, bool inShot, string buttons)
    {
        var game = inShot ? StoppedInShot(type) : Lesson(type);
        game.Play.SavePauseGame(true);
        game = game.Relaunch();
        game.Run(1);
        Assert.Equal((SceneObjectType.Pause, 0), (Front, Time.Scale));

        game.Go("Back");
        foreach (string button in buttons.Split(' '))
        {
            // A button may show only after some time, so each is awaited before it is pressed.
            game.RunUntil(() => game.CanClick(button), 5);
            game.Go(button);
        }
        game.Shoot(80).FinishTurn();
        Assert.False(Tutorial.m_isTutorial);
    }

    [Fact]
    public void AStageClearedInMidLessonLeavesNothingToTheNext()
    {
        // One weak block and three balls: the shot clears the stage before the lesson gets to its
        // item.
        var game = Lesson(Undo, board: new(new Tile(1, 5, 6)) { Balls = 3 }).Go("TutorialNext");
        game.Shoot(90).RunUntil(() => game.CanClick("Next"));
        Assert.False(Tutorial.m_Tutorial.Active);
        game.Go("Next").Shoot(80).FinishTurn();
        Assert.Equal((TestGame.Stage + 1, SceneObjectType.GamePlay), (game.Play.m_SelectStage, Front));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(7, false)]
    public void TheClassicModeTeachesOnlyAiming(int stage, bool runs)
    {
        new TestGame(HeadlessGame.Seasoned(new(), stage), GAME_PLAYMODE.eClassic).Run(1);
        // Stage 1 yields the aim lesson; for stage 7 the check answers -1, meaning none.
        Assert.Equal((runs, runs ? Aim : -1), (Tutorial.m_isTutorial, Tutorial.CheckItemTutorial(stage)));
    }

    /// <summary>
    /// Launches a board whose stage has one lesson of the given type, pointing at x and 200 on the
    /// canvas. A board passed in replaces the default one with its 30 balls and 500 gold.
    /// </summary>
    static TestGame Lesson(int type, int x = 130, BoardSetup? board = null)
    {
        // A whole row, because a shot that hits nothing is cut short.
        board ??= new([.. Enumerable.Range(0, 11).Select(column => new Tile(1, column, 10, Hp: 999))]) { Balls = 30, Gold = 500 };
        // Set before the launch, which reads the table. The fields are split by backticks and
        // follow the header's order; the two in a row leave icon2 empty.
        board.Machine.Content.Set(
            "table/TutorialData.txt",
            $"index`type`posX`posY`angle`desc`icon1`icon2`temp\n{board.Stage}`{type}`{x}`200`0`304`ic_undo_l``0");
        var game = TestGame.OnBoard(board);
        game.Run(0.5f);
        return game;
    }

    /// <summary>
    /// Returns with the shot under way and time halted by the lesson, so a caller has to press a
    /// button of the overlay to go on.
    /// </summary>
    static TestGame StoppedInShot(int type)
    {
        var game = Lesson(type).Go("TutorialNext");
        game.Shoot(80).RunUntil(() => Tutorial.m_isStopGameForTutorial, 20);
        return game;
    }

    /// <summary>Does what the overlay asks, and checks that it costs nothing.</summary>
    static void FollowLesson(TestGame game, TutorialDataInfo row)
    {
        var (gold, stock) = (game.Record.m_Gold, game.Record.m_Itemcount.Values.Sum());
        // Stage 1 opens without a message to click away.
        Assert.Equal(row.stage != 1, game.CanClick("TutorialNext"));
        if (row.stage != 1)
            game.Click("TutorialNext");
        // These two lessons want a shot first. The click waits for the hand and lands where the
        // row points, which fires.
        if (row.type is Undo or Aim)
        {
            game.RunUntil(() => Tutorial.m_Hand.Active, 6);
            game.Click(row.pos);
            Assert.True(game.Play.m_ShotMode);
        }
        // An aim lesson ends with the shot. It is still in flight here, and the caller waits for
        // it.
        if (row.type == Aim)
            return;
        game.RunUntil(() => game.CanClick("TutorialItem"), 6);
        game.Click("TutorialItem");
        Assert.True(game.Hud.IsItemUseEvent(), $"The item of stage {row.stage} found nothing to do.");
        game.WaitForAim();
        // Stock is summed over all items, so the lesson may neither charge gold nor use up an
        // item.
        Assert.Equal((gold, stock), (game.Record.m_Gold, game.Record.m_Itemcount.Values.Sum()));
    }
}
