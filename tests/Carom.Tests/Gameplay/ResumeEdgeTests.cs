using System.Globalization;
using Carom.Workbench.Flips;
using static Carom.GAME_ITEM_TYPE;

namespace Carom.Tests;

/// <summary>Games at the edges of what play reaches, which the next launch must take back as they were.</summary>
public class ResumeEdgeTests
{
    const string ResumeFile = GamePlayManager.m_PauseSaveDataFile;

    /// <summary>Stages with fixed blocks and no lesson, and with a fixed block low enough for a rise to lift the rest.</summary>
    public static TheoryData<int> FixedBlockStages => [207, 713, 178];

    [Fact]
    public void ThreeRisesOwedWithABlockThreeRowsAboveTheTop()
    {
        var game = new TestGame(new BoardSetup(new Tile(1, 1, 5, Hp: 50), new Tile(1, 3, 12, Hp: 50))
        {
            Stage = 13,
            Gold = 1000,
        }.Prepare());
        game.Tap("TutorialNext").Tap("TutorialItem").WaitForAim().Frame();
        game.UseItem(eMOVEUP).WaitForAim().Frame();
        game.UseItem(eMOVEUP).WaitForAim().Frame();
        var lifted = Assert.Single(game.Play.Objects, block => block.Cell.Column == 3);
        Assert.Equal((3, 15), (game.Play.m_LineUpCount, lifted.m_nScreenPosY));
        AssertSurvivesARelaunch(game);
    }

    [Fact]
    public void SixtyBallsLentByTheAddBallItem()
    {
        var game = TestGame.OnBoard(new BoardSetup(TestGame.Anchor, new Tile(1, 4, 6, Hp: 50)) { Balls = 5, Gold = 10_000 });
        for (int presses = 0; presses < 4; presses++)
            game.UseItem(eADD_BALL).WaitForAim().Frame();
        Assert.Equal((60, 65), (game.Play.m_AddItemBallCnt, game.Play.m_TotalBollCount));
        AssertSurvivesARelaunch(game);
    }

    [Fact]
    public void AStageStartedFromTheHelpPagePastTheLastOneReached()
    {
        var game = Menus.Reached(stage: 2);
        game.Record.m_LastMaxStageIndex = 36;
        game.Go("Home", "Options", "BlockHelp", "BlockPage");
        game.Find<ScrollView>("BlockList").Fraction = 9 / 15f;
        game.Go("HelpStage9");
        Assert.Equal(37, game.Play.m_SelectStage);
        while (!(game.Play.IsAiming && Time.Scale > 0) && game.CanClick("TutorialNext"))
            game.Tap("TutorialNext");
        game.Shoot(80).FinishTurn().Frame();
        AssertSurvivesARelaunch(game);
    }

    /// <summary>The random play that found the column held up on a pickup over a fixed block, on a shipped stage.</summary>
    [Fact]
    public void AColumnHeldUpOnAPickupOverAFixedBlockOnAShippedStage()
    {
        var game = new TestGame(HeadlessGame.Seasoned(new HeadlessMachine { Seed = 155 }, 54, r => r.m_Gold = 10_000_000));
        foreach (string shot in Moments.HeldColumnShots)
        {
            if (shot.StartsWith('m'))
                game.UseItem(eMOVEUP).WaitForAim().Frame();
            game.Shoot(float.Parse(shot.TrimStart('m'), CultureInfo.InvariantCulture)).FinishTurn().Frame();
        }
        Assert.Equal((0, true), (game.Play.m_LineUpCount, game.At(2, 8)!.m_NotMove));
        Assert.False(game.At(2, 9)!.m_IsBlock);
        Assert.NotNull(game.At(2, 13));
        AssertSurvivesARelaunch(game);
    }

    /// <summary>A fixed block under a full column, and an add tile that drops a pickup into the gap that a rise leaves.</summary>
    static TestGame HeldOverAFixedBlock()
    {
        var tiles = Board.CellsByRow.Where(cell => cell.Row >= 1).Select(cell => cell switch
        {
            (5, 1) => new Tile(11, 5, 1, Hp: 999),
            (2, 1) => new Tile(61, 2, 1),
            _ => new Tile(1, cell.Column, cell.Row, Hp: 999),
        });
        var game = TestGame.OnBoard(new BoardSetup([.. tiles]) { Gold = 100_000 });
        game.UseItem(eMOVEUP).WaitForAim().Run(1);
        game.Click(game.Play.m_MainCamera.WorldToCanvas(new(-6, 4.1f)));
        game.FinishTurn().Frame();
        return game;
    }

    [Fact]
    public void AColumnHeldUpWhereARiseLeftAGapOverAFixedBlock()
    {
        var game = HeldOverAFixedBlock();
        Assert.Equal((0, false), (game.Play.m_LineUpCount, game.At(5, 2)!.m_IsBlock));
        Assert.NotNull(game.At(5, 13));
        AssertSurvivesARelaunch(game);
    }

    /// <summary>A held column can be lifted three rows more.</summary>
    [Fact]
    public void AHeldColumnLiftedByTheMostRisesOwed()
    {
        var game = HeldOverAFixedBlock();
        RiseAsOftenAsCanBeOwed(game);
        Assert.NotNull(game.At(5, Board.TopRow + 1 + GamePlayManager.MostRisesOwed));
        AssertSurvivesARelaunch(game);
    }

    /// <summary>
    /// A ball takes the pickup that holds a column up in the turn in which it lands, and the step that pays the rise back
    /// clears it only after the column stayed: for a turn the column stands a row higher than the rises owed, over nothing.
    /// </summary>
    [Fact]
    public void AColumnHeldUpForATurnOverThePickupThatABallTook()
    {
        var game = TestGame.OnBoard(new BoardSetup(
            new Tile(11, 5, 11, Hp: 999), new Tile(1, 5, 12, Hp: 999), new Tile(11, 0, 12, Hp: 999),
            new Tile(11, 10, 12, Hp: 999), new Tile(1, 1, 12, Hp: 999), new Tile(61, 5, 3))
        {
            Gold = 100_000,
            Balls = 30,
            Machine = new() { Seed = 14 },
        });
        game.UseItem(eMOVEUP).WaitForAim().Run(1);
        game.Shoot(84).FinishTurn().Frame();
        Assert.Equal((0, null), (game.Play.m_LineUpCount, game.At(5, Board.TopRow)));
        Assert.NotNull(game.At(5, Board.TopRow + 1));
        AssertSurvivesARelaunch(game);
    }

    /// <summary>
    /// Crates hold a column as fixed blocks do, on the beam pickups of one add tile and on the random ones of another.
    /// </summary>
    [Theory]
    [InlineData(60, 3)]
    [InlineData(61, 1)]
    public void AColumnHeldUpOnAPickupOverACrate(int addTile, int seed)
    {
        var tiles = Enumerable.Range(0, Board.Columns).SelectMany(column =>
            Enumerable.Range(2, 10).Select(row => new Tile(20, column, row)).Append(new Tile(1, column, 12, Hp: 500)));
        var game = TestGame.OnBoard(new BoardSetup([.. tiles, new Tile(addTile, 5, 1)])
        {
            Gold = 100_000,
            Machine = new() { Seed = seed },
        });
        game.UseItem(eMOVEUP).WaitForAim().Frame();
        game.ShootAt(5, 1).FinishTurn().Frame();
        var held = Assert.Single(game.Play.Objects, block => block.Cell.Row > Board.TopRow).Cell;
        Assert.Equal((0, false), (game.Play.m_LineUpCount, game.At(held.Column, Board.TopRow)!.m_IsBlock));
        AssertSurvivesARelaunch(game);
    }

    /// <summary>Play never moves a fixed block, so a file that holds one above the top row is damaged.</summary>
    [Theory]
    [MemberData(nameof(FixedBlockStages))]
    public void AFixedBlockAboveTheTopRowIsRefused(int stage)
    {
        var game = new TestGame(HeadlessGame.Seasoned(new HeadlessMachine(), stage, r => r.m_Gold = 10_000));
        game.WaitForAim();
        game.UseItem(eMOVEUP).WaitForAim().Frame();
        var played = SnapshotFormat.ReadResume(game.Machine.Storage.Read(ResumeFile)!)!;
        var cells = played.Objects.Select(stored => stored.Cell).ToHashSet();
        var fixedBlock = played.Objects.First(stored =>
            TileKind.Of(stored.Code).IsFixed && !cells.Contains(new(stored.Cell.Column, Board.TopRow + 1)));
        var lifted = played.Objects.Select(stored =>
            stored == fixedBlock ? stored with { Cell = new(stored.Cell.Column, Board.TopRow + 1) } : stored);
        game.Machine.Storage.Write(ResumeFile, SnapshotFormat.WriteResume(played with { Objects = [.. lifted] }));

        game = game.Relaunch();
        game.WaitForAim();
        Assert.Contains(game.Machine.Log.Errors, line => line.Contains(ResumeFile));
        Assert.Equal(0, game.Play.m_LineUpCount);
    }

    /// <summary>
    /// A column from the row above the top up to a row near the last that a file holds, over an empty cell or a fixed block.
    /// Once the steps that pay the rises owed back have lowered what they can, play could lift it a row for each rise that
    /// can be owed and three for each block still to break that drops pickups: here the one on the board.
    /// </summary>
    [Theory]
    [InlineData(0, "", SnapshotFormat.MostRow - 3, true)]
    [InlineData(0, "", SnapshotFormat.MostRow - 2, false)]
    [InlineData(0, "", SnapshotFormat.MostRow, false)]
    [InlineData(2, "", SnapshotFormat.MostRow - 1, true)]
    [InlineData(2, "", SnapshotFormat.MostRow, false)]
    [InlineData(2, "fixed block", SnapshotFormat.MostRow - 3, true)]
    [InlineData(2, "fixed block", SnapshotFormat.MostRow - 2, false)]
    [InlineData(0, "add block", SnapshotFormat.MostRow - 6, true)]
    [InlineData(0, "add block", SnapshotFormat.MostRow - 5, false)]
    public void AColumnThatPlayCouldLiftPastTheLastRowOfAFileIsRefused(int risesOwed, string with, int top, bool isTaken)
    {
        var game = WithAColumnUpTo(top, risesOwed, with);
        Assert.Equal(isTaken, !game.Machine.Log.Errors.Any(line => line.Contains(ResumeFile)));
        Assert.Equal(isTaken, game.At(5, top) != null);
    }

    /// <summary>From the edge of what a file may hold, every rise that play allows leaves a file that the game takes back.</summary>
    [Fact]
    public void AColumnAtTheEdgeLiftedByEveryRiseStillAllowed()
    {
        var game = WithAColumnUpTo(SnapshotFormat.MostRow - GamePlayManager.MostRisesOwed, risesOwed: 0, with: "");
        game.Click("Resume");
        RiseAsOftenAsCanBeOwed(game);
        Assert.NotNull(game.At(5, SnapshotFormat.MostRow));
        AssertSurvivesARelaunch(game);
    }

    /// <summary>Uses the move-up item until the most rises are owed. A shot taken back frees the item and keeps the rise.</summary>
    static void RiseAsOftenAsCanBeOwed(TestGame game)
    {
        for (int rises = 1; rises <= GamePlayManager.MostRisesOwed; rises++)
        {
            game.UseItem(eMOVEUP).WaitForAim().Run(1);
            if (rises < GamePlayManager.MostRisesOwed)
            {
                game.Shoot(90);
                game.UseItem(eUNDO).FinishTurn().Frame();
            }
        }
        Assert.Equal(GamePlayManager.MostRisesOwed, game.Play.m_LineUpCount);
    }

    /// <summary>
    /// A launch on a file of a game whose fifth column stands from the row above the top up to a row, with a fixed block
    /// under it or a block that drops pickups elsewhere on the board.
    /// </summary>
    static TestGame WithAColumnUpTo(int top, int risesOwed, string with)
    {
        Tile[] tiles = with switch
        {
            "fixed block" => [TestGame.Anchor, new(11, 5, Board.TopRow)],
            "add block" => [TestGame.Anchor, new(61, 2, 3)],
            _ => [TestGame.Anchor],
        };
        var game = TestGame.OnBoard(new BoardSetup(tiles) { Gold = 100_000 });
        var played = game.Play.TakeSnapshot();
        var column = Enumerable.Range(Board.TopRow + 1, top - Board.TopRow).Select(row => new StoredObject(new(5, row), 1, 0, 1, false, false));
        var file = played with { Objects = [.. played.Objects, .. column], LineUps = risesOwed, StepCount = 40 };
        game.Machine.Storage.Write(ResumeFile, SnapshotFormat.WriteResume(file));
        game = game.Relaunch();
        game.Run(1);
        return game;
    }

    /// <summary>The next launch resumes the very game, and finds nothing wrong with its file.</summary>
    static void AssertSurvivesARelaunch(TestGame game)
    {
        Assert.False(game.IsOver);
        var before = game.Play.TakeSnapshot();
        Assert.Empty(game.Machine.Log.Errors);

        game = game.Relaunch();
        game.Run(1);
        Assert.DoesNotContain(game.Machine.Log.Errors, line => line.Contains(ResumeFile));
        game.AssertIsAt(before);
    }
}
