/*
 * Checks how a game ends and what it leaves in the player's record: clears, losses, revivals, and
 * the classic and hundred-ball modes. A test plays turns on a small board, then reads IsOver,
 * IsCleared and the record. Some relaunch the game, so that the values come from storage and not
 * from memory. Others make the disk refuse writes to see when progress reaches the file. The last
 * test compares whole snapshots byte by byte to show that play is repeatable.
 */
using Carom.Headless;

namespace Carom.Tests;

public class StageGameTests
{
    [Theory]
    [InlineData(60, 3)]
    [InlineData(85, 2)]
    [InlineData(86, 1)]
    public void AClearScoresByTheRunOfCrushesAndUnlocksTheNextStage(int threeStarScore, int stars)
    {
        var game = TestGame.OnBoard(
            new BoardSetup(new Tile(8, 5, 3), new(1, 5, 6), new(1, 5, 7), new(1, 5, 8)) { ThreeStarScore = threeStarScore });
        game.Shoot(90).FinishTurn();

        Assert.True(game.IsCleared);
        Assert.Equal(10 + 20 + 30, game.Play.Score);
        game = game.Relaunch();
        Assert.Equal((stars, 60), (game.Record.m_Stage[TestGame.Stage].nStar, game.Record.m_MaxScore));
        Assert.Equal(TestGame.Stage + 1, game.Play.m_SelectStage);
    }

    /// <summary>The disk refuses writes during the clear, and takes them again during play or only as the game closes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClearThatCouldNotBeWrittenReachesTheFileOnceTheDiskTakesWritesAgain(bool onlyAtTheClose)
    {
        var game = TestGame.OnBoard(1, new Tile(1, 5, 6));
        var disk = (MemoryStorage)game.Machine.Storage;
        disk.WritesFail = true;
        game.Shoot(90).FinishTurn();
        Assert.True(game.IsCleared);
        game.Run(3);
        // Reads the stored file, not the record in memory: the stage still has 0 stars there and
        // the next stage has no entry at all, which gives null.
        Assert.Equal((0, null), (StoredStars(), StoredStars(TestGame.Stage + 1)));

        disk.WritesFail = false;
        // Close returns the files it could not write, so an empty result means the clear was
        // written at the last moment. In the other case the game stays open for the longest wait
        // between retries.
        if (onlyAtTheClose)
            Assert.Empty(game.Runtime.Close());
        else
            game.Run(RetryingStorage.LongestRetrySeconds);
        int stars = game.Record.m_Stage[TestGame.Stage].nStar;
        Assert.InRange(stars, 1, 3);
        Assert.Equal((stars, 0), (StoredStars(), StoredStars(TestGame.Stage + 1)));
        Assert.Equal(stars, game.Relaunch().Record.m_Stage[TestGame.Stage].nStar);

        int? StoredStars(int stage = TestGame.Stage) => (int?)SaveFixture.Stored(game.Machine)["m_Stage"]![$"{stage}"]?["nStar"];
    }

    [Fact]
    public void AGameClosedWhileTheDiskStillRefusesWritesSaysWhatWasNotWritten()
    {
        var game = TestGame.OnBoard(1, new Tile(1, 5, 6));
        ((MemoryStorage)game.Machine.Storage).WritesFail = true;
        game.Shoot(90).FinishTurn();
        Assert.Contains(SaveFixture.File, game.Runtime.Close());
        // The relaunch finds only what was stored before the disk refused, so the next stage is
        // still locked.
        Assert.False(game.Relaunch().Record.m_Stage.ContainsKey(TestGame.Stage + 1));
    }

    [Fact]
    public void ABlockSteppingIntoTheBottomRowLosesTheStageButAPickupJustLeaves()
    {
        var game = TestGame.OnBoard(1, new(7, 0, 1), new(1, 1, 2, Hp: 50));
        game.Shoot(90).FinishTurn();
        Assert.Empty(game.Pickups);
        // The block has come down to row 1, the last row before the bottom, so the warning shows;
        // the next turn takes it to row 0 and ends the game.
        Assert.True(game.Play.IsWarningShown);

        game.Shoot(90).FinishTurn();
        Assert.True(game.IsOver);
        Assert.False(game.IsCleared);
        Assert.Equal(0, game.Record.m_Stage[TestGame.Stage].nStar);
        Assert.Null(GamePlayManager.ReadResumableStage());
    }

    [Fact]
    public void AnEmptyBoardIsNoClearWhileLinesAreStillToCome()
    {
        // The first shot breaks the only visible block. The other begins at row 14, above the
        // board, and reaches row 12 after two turns.
        var game = TestGame.OnBoard(1, new(1, 5, 5), new(1, 3, 14, Hp: 7));
        game.Shoot(90).FinishTurn().Shoot(90).FinishTurn();
        Assert.False(game.IsOver);
        Assert.Equal(7, game.At(3, 12)!.m_HP);
    }

    [Fact]
    public void AStageWithoutAMapCanBePlayedButNeverCleared()
    {
        var machine = HeadlessGame.Seasoned(new(), TestGame.Stage);
        // The map has to be gone before TestGame launches on this machine.
        machine.Content.Set($"Map/mapdata{TestGame.Stage}.json", null);
        var game = new TestGame(machine);
        game.Shoot(60).FinishTurn();
        Assert.True(game.Play.IsAiming);
        Assert.Equal(0, game.Record.m_Stage[TestGame.Stage].nStar);
    }

    [Fact]
    public void TheHundredBallModeEndsAtItsFirstTurnEndAndRecordsNoProgress()
    {
        var game = TestGame.OnBoard(new BoardSetup(new Tile(1, 5, 6, Hp: 500)) { Mode = GAME_PLAYMODE.eBall100 });
        game.Shoot(90).FinishTurn();
        Assert.True(game.IsCleared);
        // A hundred balls take 100 from 500, and the block is still in row 6: the game ends before
        // the board would sink.
        Assert.Equal(400, game.At(5, 6)!.m_HP);
        Assert.False(game.Record.m_Stage.ContainsKey(TestGame.Stage + 1));
    }

    [Fact]
    public void TheClassicModeCountsLinesUntilTheBoardOverflows()
    {
        var game = TestGame.OnBoard(new BoardSetup(TestGame.Anchor) { Mode = GAME_PLAYMODE.eClassic });
        Assert.Equal(1, game.Play.m_TotalBollCount);
        Assert.All(game.Blocks, block => Assert.InRange(block.m_nScreenPosY, 10, 12));
        int turns = 0;
        for (; !game.IsOver; turns++)
            game.Shoot(20 + turns * 37 % 140).FinishTurn();
        Assert.InRange(turns, 10, 60);
        Assert.Equal(turns + 1, game.Play.Score);
    }

    [Fact]
    public void ARevivalLeavesNoDeadObjectOnTheBoard()
    {
        // The pickup sinks into the bottom row, and leaves, while the offer is open.
        var game = TestGame.OnBoard(new BoardSetup(new Tile(1, 0, 1, Hp: 50), new(7, 1, 1), new(1, 5, 9, Hp: 2)) { Gold = 120 });
        game.Shoot(90).FinishTurn().Run(1);
        game.Click("ReviveByGold");
        game.RunUntil(() => game.Play.IsAiming);
        // The last block lost one of its two hit points in the first shot and now stands at row 8.
        // The next shot breaks it, and the stage clears only if no removed object is still
        // counted.
        Assert.Equal(game.At(5, 8), Assert.Single(game.Play.Objects));
        Assert.True(game.Shoot(90).FinishTurn().IsCleared);
    }

    [Fact]
    public void TheSameSeedAndInputsGiveTheSameGameWhetherOrNotItIsDrawn()
    {
        // One game runs without drawing and one with it, so a draw step that used up random
        // numbers or changed the game's state would make the bytes differ.
        Assert.Equal(Play(null), Play(new DrawList()));

        static byte[] Play(DrawList? drawing)
        {
            Tile[] row = [.. new[] { 46, 60, 24, 61, 50, 1, 49, 43, 62, 47,
                40 }.Select((code, column) => new Tile(code, column, 8, Hp: 9))];
            var game = TestGame.OnBoard(30, [.. row, TestGame.Anchor]);
            game.Drawing = drawing;
            foreach (int degrees in new[] { 90, 35, 120, 71 })
                game.Shoot(degrees).FinishTurn();
            return SnapshotFormat.WriteResume(game.Play.TakeSnapshot());
        }
    }
}
