/*
 * Plays each item on small boards and checks what it does to the blocks, when it is paid for, and
 * what is left after a pause, a restart or a relaunch. Rich lays out the tiles with enough gold,
 * WaitForAim lets an item and its effects finish, and the outcome is read from rows, hit points or
 * a snapshot. Undo has the longest part, since it depends on a saved state of the turn and on
 * balls that joined the shot.
 */
using static Carom.GAME_ITEM_TYPE;

namespace Carom.Tests;

public class PlayerItemTests
{
    const int Gold = 1000;

    static readonly Tile Anchor = TestGame.Anchor;

    /// <summary>
    /// The board has something for each item to act on. The snapshot taken beforehand proves that
    /// the item changed the game, and the one taken afterwards is what a relaunch must restore,
    /// price included.
    /// </summary>
    [Theory]
    [InlineData(eBOTTOMLINE_BOMB)]
    [InlineData(eEARTHQUAKE)]
    [InlineData(eMOVEUP)]
    [InlineData(eITEM_ON)]
    [InlineData(eADD_BALL)]
    public void AnItemSurvivesAPauseAndItsResultSurvivesAKill(GAME_ITEM_TYPE item)
    {
        var game = Rich(new(1, 2, 4), new(1, 3, 4, Hp: 30), new(16, 4, 6, Hp: 9), new(42, 8, 12, Hp: 9));
        byte[] before = SnapshotFormat.WriteUndo(game.Play.TakeSnapshot());
        game.UseItem(item).Run(0.1f);
        game.Click("Pause");
        // Time must stay stopped for as long as the pause is open; an item that set Time.Scale
        // itself would end the wait.
        Assert.False(game.TryRunUntil(() => Time.Scale != 0, 3));
        game.Click("Resume");
        var after = game.WaitForAim().Play.TakeSnapshot();
        Assert.NotEqual(before, SnapshotFormat.WriteUndo(after));

        game = game.Relaunch();
        game.AssertIsAt(after);
        Assert.Equal(Gold - GamePlayUIManager.ITEM_USE_PRICE[(int)item], game.Record.m_Gold);
    }

    [Fact]
    public void TheBottomLineBombSparesShieldsAndPickups()
    {
        // Row 3 is the lowest line that counts. Its blocks with 90 hit points go, while 7 and 16
        // stay, and the block in row 4 is out of reach.
        var game = Rich(new(7, 0, 3), new(16, 1, 3, Hp: 9), new(1, 2, 3, Hp: 90), new(43, 9, 3, Hp: 90), new(1, 2, 4));
        game.UseItem(eBOTTOMLINE_BOMB).WaitForAim();
        Assert.Equal([1, 7, 16], game.Play.Objects.Select(block => block.m_nBlockIndex).Order());
    }

    [Fact]
    public void TheBottomLineBombIsOnOnceAMissedPickupHasLeftTheFloor()
    {
        // The pickup in row 1 sinks to the floor with the step and leaves the board. The block
        // from row 2 then makes up the bottom line.
        var game = Rich(new(7, 0, 1), new(1, 1, 2, Hp: 9));
        Assert.True(game.Shoot(90).FinishTurn().CanClick(nameof(eBOTTOMLINE_BOMB)));
    }

    /// <summary>
    /// Two uses take 100 to 80 and then to 64. A fifth of 3 still costs a whole point, so 3 goes to
    /// 2 and then to 1. Tile 16 keeps its 24.
    /// </summary>
    [Fact]
    public void TheEarthquakeTakesAFifthAndCanBeRepeated()
    {
        var game = Rich(new(1, 1, 4, Hp: 3), new(1, 2, 4, Hp: 100), new(16, 3, 4, Hp: 24));
        game.UseItem(eEARTHQUAKE).WaitForAim();
        game.UseItem(eEARTHQUAKE).WaitForAim();
        Assert.Equal([1, 24, 64], game.Blocks.Select(block => block.m_HP).Order());
    }

    [Fact]
    public void MoveUpLiftsAllThatIsNotUnderAFixedBlockAndTheNextStepBringsNoLine()
    {
        // The hit points serve as names. Block 4 is held down by the fixed block 5, while 6 and 12
        // rise by one row. Block 13 waits above the board and is not yet among the four counted.
        var game = Rich(
            new(1, 3, 4, Hp: 4), new(11, 3, 5, Hp: 5), new(1, 3, 6, Hp: 6), new(1, 1, 12, Hp: 12), new(1, 2, 13, Hp: 13));
        game.UseItem(eMOVEUP).WaitForAim().Run(0.6f);
        Assert.Equal([4, 5, 7, 13], Rows());
        // Row 13 lies above the visible board, so a block lifted into it is hidden.
        Assert.False(game.At(1, 13)!.Node.Active);

        game.Shoot(90).FinishTurn();
        // The step undoes the rise but brings no waiting line, so there are still four blocks.
        Assert.Equal([3, 5, 6, 12], Rows());
        Assert.All(game.Blocks, block => Assert.Equal((true, block.Cell.Center), (block.Node.Active, block.Node.Position)));

        IEnumerable<int> Rows() => game.Blocks.OrderBy(block => block.m_HP).Select(block => block.m_nScreenPosY);
    }

    /// <summary>A 3x3 bomb or a 3x3 pickup lifted into the top row reaches no block hidden above it.</summary>
    [Theory]
    [InlineData(48)]
    [InlineData(29)]
    public void AnAreaHitInTheTopRowSparesTheRowThatAMoveUpHid(int code)
    {
        var game = Rich(new(code, 5, 11), new(1, 4, 11), new(1, 5, 12), new(1, 6, 12), Anchor);
        game.UseItem(eMOVEUP).WaitForAim().Run(0.6f);
        // The lift has put the area tile and its left neighbour into row 12, and the two blocks
        // above them into the hidden row 13.
        Assert.Equal((false, true), (game.At(5, 13)!.Node.Active, game.At(4, 12)!.Node.Active));

        game.Shoot(90).FinishTurn();
        // The hit took the neighbour in the visible row. The two hidden blocks came down to row 12
        // with their hit points whole.
        Assert.Null(game.At(4, 11));
        Assert.Equal([(0, 12, 999), (5, 12, 1), (6, 12, 1)],
            game.Blocks.Select(block => (block.m_nScreenPosX, block.m_nScreenPosY, block.m_HP)).Order());
    }

    [Fact]
    public void MoveUpWithNothingToLiftIsNotPaidFor()
    {
        // A single fixed block gives the item nothing to lift. The gold stays and the button is on
        // again.
        var game = Rich(new Tile(11, 3, 5, Hp: 5));
        game.UseItem(eMOVEUP).Run(0.2f);
        Assert.Equal((Gold, true), (game.Record.m_Gold, game.CanClick(nameof(eMOVEUP))));
    }

    /// <summary>
    /// While the board moves down without a shot the other items are off. Once both blocks are open
    /// the player can aim again, with the blocks still in rows 5 and 6.
    /// </summary>
    [Fact]
    public void ItemOnIsTheOneWayOutWhileTheBoardStepsByItself()
    {
        var game = new TestGame(new BoardSetup(new Tile(42, 3, 5, Hp: 5), new(78, 4, 6, Hp: 5)) { Gold = Gold }.Prepare());
        game.RunUntil(() => game.Play.IsSteppingByItself);
        Assert.Equal([eITEM_ON], Enum.GetValues<GAME_ITEM_TYPE>().Where(item => game.CanClick(item.ToString())));
        game.UseItem(eITEM_ON).WaitForAim();
        Assert.Equal([5, 6], game.Blocks.Where(block => block.IsOpen).Select(block => block.m_nScreenPosY).Order());
    }

    [Fact]
    public void AddedBallsLastOneTurnAndTheFourthUseIsTheLast()
    {
        var game = Rich(new Tile(1, 5, 8, Hp: 999));
        for (int use = 0; use < 4; use++)
            game.UseItem(eADD_BALL).WaitForAim();
        Assert.False(game.CanClick(nameof(eADD_BALL)));
        game.Shoot(90).FinishTurn();
        // Four uses add 15 balls each to the one at hand, so 61 balls hit the block. After the
        // turn the count is back to 1.
        Assert.Equal((999 - 61, 1), (game.At(5, 7)!.m_HP, game.Play.m_TotalBollCount));
    }

    /// <summary>
    /// The effect is started directly, without a press, so no gold is needed. The 15 extra balls
    /// hit in the same turn: one ball gives 999 - 16 and forty give 999 - 55.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void BallsAddedDuringAShotJoinIt(int balls)
    {
        var game = TestGame.OnBoard(balls, new Tile(1, 5, 3, Hp: 999)).Shoot(90);
        game.Hud.ItemUseEffect(eADD_BALL);
        game.FinishTurn();
        Assert.Equal((999 - balls - 15, balls, 0), (game.At(5, 2)!.m_HP, game.Play.m_TotalBollCount, game.Record.m_Gold));
    }

    /// <summary>
    /// The item sets off tile 48, whose blast takes the block with 90 hit points and clears the
    /// board. The aim may not return before that, and a relaunch must open the next stage and not
    /// the emptied board.
    /// </summary>
    [Theory]
    [InlineData(eBOTTOMLINE_BOMB)]
    [InlineData(eEARTHQUAKE)]
    public void AnItemWaitsForTheEffectsItSetsOffAndTheirClearIsNotResumed(GAME_ITEM_TYPE item)
    {
        var game = Rich(new(48, 3, 4), new(1, 3, 5, Hp: 90));
        Assert.True(game.UseItem(item).WaitForAim().IsCleared);
        Assert.Equal(TestGame.Stage + 1, game.Relaunch().Play.m_SelectStage);
    }

    /// <summary>
    /// The restart comes while the item is still running. Payment falls due at the end of a use, so
    /// none is taken, and the block is back.
    /// </summary>
    [Fact]
    public void ARestartDuringAnItemCostsNothingAndLeavesNoPanel()
    {
        var game = Rich(new Tile(1, 3, 4, Hp: 9));
        game.UseItem(eBOTTOMLINE_BOMB).Run(0.4f);
        game.Click("Pause");
        game.Click("Restart");
        game.Run(2);
        Assert.Equal((Gold, true, false, 1),
            (game.Record.m_Gold, game.Play.IsAiming, game.Hud.m_ItemUsePanel.Active, game.Blocks.Count()));
    }

    [Theory]
    [InlineData(30, 0.8f)] // pressed with the balls in flight
    [InlineData(1, 0.3f)] // the shot is over before the undo's panel is
    public void AnUndoTakesBackTheShotItWasPressedIn(int balls, float seconds)
    {
        Tile[] board = [new(41, 5, 5, Hp: 1), new(42, 1, 8, Hp: 70000), new(16, 2, 8, Hp: 9), new(21, 5, 3), new(1, 0, 13), Anchor];
        var game = TestGame.OnBoard(new BoardSetup(board) { Balls = balls, Gold = Gold });
        // The first turn ends as soon as one ball is back, so the state to be restored is not that
        // of a fresh game.
        game.Shoot(7).RunUntil(() => game.Play.m_ReturnBallCnt > 0);
        game.Play.StopBall();
        var before = game.FinishTurn().Play.TakeSnapshot();

        game.ShootAt(5, 4).Run(seconds);
        game.UseItem(eUNDO).WaitForAim();
        game.AssertIsAt(before);
        Assert.Equal(Gold - 100, game.Record.m_Gold);
        // One more turn after the undo counts a single step, so the shot that was taken back left
        // none behind.
        Assert.Equal(before.StepCount + 1, game.Shoot(90).FinishTurn().Play.m_GameStepCount);
    }

    /// <summary>
    /// A file that cannot be read or does not fit the current turn must be refused. The shot then
    /// stands, no gold is taken, and an error is logged.
    /// </summary>
    [Theory]
    [InlineData("cut short")]
    [InlineData("another score")]
    public void AnUndoWithoutASoundFileOfThisShotIsNotPaidFor(string fault)
    {
        var disk = new MemoryStorage();
        var game = TestGame.OnBoard(new BoardSetup(Anchor) { Balls = 9, Gold = Gold, Machine = new() { Storage = disk } });
        game.Shoot(90).FinishTurn();
        game.Shoot(90).Run(0.4f);
        byte[] file = disk.Read(GamePlayManager.m_UndoSaveDataFile)!;
        disk.Write(GamePlayManager.m_UndoSaveDataFile, fault == "cut short" ? file[..3] : [1, 0, 7, .. file[3..]]);

        game.UseItem(eUNDO).WaitForAim();
        // The block started in row 12 and is in row 10 after two full turns, which shows that the
        // second shot was not taken back.
        Assert.Equal((Gold, 10), (game.Record.m_Gold, Assert.Single(game.Blocks).m_nScreenPosY));
        Assert.NotEmpty(game.Machine.Log.Errors);
    }

    [Fact]
    public void AnUndoFileThatTheDiskRefusedStillTakesBackTheShot()
    {
        var disk = new MemoryStorage();
        var game = TestGame.OnBoard(new BoardSetup(Anchor) { Balls = 9, Gold = Gold, Machine = new() { Storage = disk } });
        game.Shoot(90).FinishTurn();
        // From here on the disk refuses each write, so the undo has to come from what the game
        // holds in memory. Row 11 means that one turn remains.
        disk.WritesFail = true;
        game.Shoot(90).Run(0.4f);

        game.UseItem(eUNDO).WaitForAim();
        Assert.Equal((Gold - 100, 11), (game.Record.m_Gold, Assert.Single(game.Blocks).m_nScreenPosY));
    }

    /// <summary>
    /// The 15 joined balls must go with the shot, and the 30 own balls must all come back, even
    /// though the shot was resumed after a relaunch in between.
    /// </summary>
    [Fact]
    public void UndoingAResumedShotThatBallsHadJoinedLosesNone()
    {
        var game = TestGame.OnBoard(new BoardSetup(Anchor) { Balls = 30, Gold = Gold });
        game.Shoot(90).Hud.ItemUseEffect(eADD_BALL);
        game.RunUntil(() => !game.Hud.IsItemUseEvent());

        game = game.Relaunch();
        game.Click("Resume");
        game.Run(0.5f);
        game.UseItem(eUNDO).WaitForAim();
        Assert.Equal(30, game.Shoot(90).FinishTurn().Play.m_TotalBollCount);
    }

    /// <summary>
    /// The undo has to reach the save as well; otherwise the relaunch would offer the old shot with
    /// its 45 balls.
    /// </summary>
    [Fact]
    public void AShotThatBallsHadJoinedStaysUndoneAfterAKill()
    {
        var game = TestGame.OnBoard(new BoardSetup(Anchor) { Balls = 30, Gold = Gold });
        game.Shoot(90).Hud.ItemUseEffect(eADD_BALL);
        game.RunUntil(() => !game.Hud.IsItemUseEvent());
        game.UseItem(eUNDO).WaitForAim();

        game = game.Relaunch();
        Assert.Equal((false, 30), (game.Play.m_ShotMode, game.Play.m_TotalBollCount));
    }

    [Fact]
    public void ARestartForgetsAPendingUndo()
    {
        var game = Rich(Anchor);
        game.Shoot(20).Run(0.4f);
        // Stops when the item's use is over but before the undo is carried out, so that the
        // restart meets a pending one.
        game.UseItem(eUNDO).RunUntil(() => !game.Hud.IsItemUseEvent());
        game.Click("Pause");
        game.Click("Restart");
        // Row 11 is one step below the start. An undo carried over into the new game would have
        // taken this shot back and charged for it.
        Assert.NotNull(game.Shoot(90).FinishTurn().At(0, 11));
        Assert.Equal(Gold, game.Record.m_Gold);
    }

    static TestGame Rich(params Tile[] tiles) => TestGame.OnBoard(new BoardSetup(tiles) { Gold = Gold });
}
