/*
 * Plays single turns on small hand-made boards and checks what special blocks do to the blocks
 * around them. Detonate sets the block under test at (5, 6), shoots straight up and finishes the
 * turn, and Survivors then lists the cells of what is left. The turn's end lowers the blocks by
 * one row, so Survivors adds it back and its cells match the setup, while a direct look with At
 * after a finished turn must use the lower row. The chain tests step through the turn themselves,
 * to see effects wait for each other.
 */
namespace Carom.Tests;

/// <summary>One ball goes straight up and destroys the special block at (5, 6).</summary>
public class SpecialBlockTests
{
    const int Hp = 50;

    /// <summary>
    /// A colour index that no other tile here uses keeps the colour bomb from taking the anchor
    /// along with its targets.
    /// </summary>
    static readonly Tile Anchor = TestGame.Anchor with { Color = 9 };

    [Fact]
    public void TheAreaBombDestroysItsOpenNeighbours()
    {
        // Tiles 16 and 42 touch the bomb and survive, while (7, 6) is an ordinary block two
        // columns away and so out of reach.
        var game = Detonate(48, new(1, 4, 5, Hp), new(1, 6, 7, Hp), new(16, 4, 6, Hp), new(42, 6, 6, Hp), new(1, 7, 6, Hp));
        Assert.Equal([(4, 6), (6, 6), (7, 6)], Survivors(game));
        // Three blocks pay these points: the bomb itself and the open neighbours at (4, 5) and (6,
        // 7).
        Assert.Equal(60, game.Play.Score);
    }

    [Fact]
    public void TheRowBombSparesShieldsAndUnlitLampsButTheColumnBombDoesNot()
    {
        // One cross serves both bombs: each arm holds an ordinary block, a 16 and a 42, so the row
        // bomb takes only (1, 6) and the column bomb clears its whole arm up to row 12.
        Tile[] cross =
            [new(1, 1, 6, Hp), new(16, 2, 6, Hp), new(42, 9, 6, Hp), new(16, 5, 8, Hp), new(42, 5, 9, Hp), new(1, 5, 12, Hp)];
        Assert.Equal([(2, 6), (5, 8), (5, 9), (5, 12), (9, 6)], Survivors(Detonate(9, cross)));
        Assert.Equal([(1, 6), (2, 6), (9, 6)], Survivors(Detonate(10, cross)));
    }

    [Fact]
    public void TheColourBombDestroysTheOpenBlocksOfItsColourIndex()
    {
        var game = Detonate(
            40, new(1, 1, 4, Hp), new(43, 9, 11, Hp), new(1, 2, 4, Hp, Color: 1), new(63, 3, 4, Hp), new(16, 8, 4, Hp));
        Assert.Equal([(2, 4), (3, 4), (8, 4)], Survivors(game));
    }

    [Fact]
    public void TheRandomDamageBombTakesAFifthAndAtLeastOne()
    {
        var game = Detonate(49, new(1, 1, 4, 1), new(1, 2, 4, 4), new(1, 3, 4, 99), new(16, 8, 4, 100));
        // A fifth is rounded down but is at least one: 99 loses 19 and keeps 80, 4 loses 1 and
        // keeps 3, and 1 is destroyed. The 16 tile keeps its 100, and the 800 is the anchor's.
        Assert.Equal([3, 80, 100, 800], game.Blocks.Select(block => block.m_HP).Order());
        Assert.All(game.Blocks, block => Assert.Equal(1, block.Face.Alpha));
    }

    [Fact]
    public void ASwitchLightsOnlyTheLampsOfItsColour()
    {
        var game = Detonate(41, new(42, 1, 4, Hp), new(78, 9, 11, Hp), new(42, 2, 4, Hp, Color: 2));
        // The lamp of colour 2 stood at (2, 4) and has come down a row with the turn. Single also
        // proves that the other two lamps are lit.
        Assert.Equal(game.At(2, 3), Assert.Single(game.Blocks, block => block.m_isOff));
    }

    [Fact]
    public void TheEventSwitchTurnsItsLampsIntoBeamBlocksThatBeamsHitInTheSameTurn()
    {
        var game = TestGame.OnBoard(60, new(7, 5, 4), new(52, 5, 6), new(1, 5, 7, 999), new(53, 1, 4, Hp), new(42, 9, 9, Hp))
            .Shoot(90);
        // The turn is stopped as soon as the lamp has changed, because the beams destroy the new
        // block before the turn ends. No row has moved yet, so it is still at (1, 4).
        game.RunUntil(() => game.At(1, 4)!.m_nBlockIndex == TileKind.RowBeamBlock);
        Assert.Equal((20, 0), (game.At(1, 4)!.m_HP, game.At(1, 4)!.m_nBlockColor));
        game.FinishTurn();
        Assert.Equal(30, game.Play.Score);
        Assert.Equal([(5, 7), (9, 9)], Survivors(game));
    }

    [Theory]
    [InlineData(60, new[] { 7, 8 })]
    [InlineData(61, new[] { 24 })]
    [InlineData(62, new[] { 39 })]
    public void AnAddBlockLeavesThreePickupsOnFreeCells(int code, int[] pickups)
    {
        var game = Detonate(code, new(108, 1, 7, Hp), new(1, 9, 9, Hp));
        Assert.Equal(3, game.Pickups.Count());
        Assert.All(game.Pickups, pickup =>
        {
            Assert.Contains(pickup.m_nBlockIndex, pickups);
            Assert.True(pickup.Node.Active);
            Assert.InRange(pickup.m_nScreenPosY, 4, 11);
            // Rows are read after the line step: the add block's own cell (5, 6) is now (5, 5),
            // and the 3 by 3 area belongs to the 108 tile set at (1, 7).
            Assert.False(pickup.Cell is { Column: >= 1 and <= 3, Row: >= 6 and <= 8 } or { Column: 5, Row: 5 });
        });
        if (code == 61)
            Assert.Equal(3, game.Pickups.DistinctBy(pickup => pickup.m_nScreenPosY).Count());
    }

    [Fact]
    public void TwoAddBlocksNeverShareACell()
    {
        var wall = Board.CellsByRow.Where(cell => cell.Row >= 2
            && cell.Column != 5).Select(cell => new Tile(1, cell.Column, cell.Row, 999));
        // Range(4, 8) gives rows 4 to 11, so the two add blocks stand under a full column between
        // full walls. With so few free cells, a cell handed out twice would show as two objects on
        // one cell.
        Tile[] shaft = [new(62, 5, 2), new(62, 5, 3), .. Enumerable.Range(4, 8).Select(row => new Tile(1, 5, row, 999))];
        var game = TestGame.OnBoard(2, [.. wall, .. shaft]).Shoot(90).FinishTurn();
        Assert.Equal(game.Play.Objects.Count, game.Play.Objects.DistinctBy(block => block.Cell).Count());
    }

    [Fact]
    public void AChainRunsOneEffectAtATimeInOrderAndTheTurnEndsAfterIt()
    {
        var game = TestGame.OnBoard(1, new(48, 5, 6), new(41, 4, 5, Hp), new(10, 4, 7, Hp), new(49, 6, 7, Hp), new(40, 4, 10, Hp),
            Anchor).Shoot(90);
        var order = new List<string>();
        for (; game.Play.m_ShotMode; game.Frame())
        {
            // An effect runs for several frames, so a name is noted only when it differs from the
            // last one noted.
            if (game.Play.RunningEffect is { } effect && effect != order.LastOrDefault())
                order.Add(effect);
        }
        // The area bomb reaches the blocks at (4, 7), (6, 7) and (4, 5), which run in that order.
        // The column bomb from (4, 7) reaches (4, 10) only later, so the colour bomb there comes
        // last.
        Assert.Equal(["Bomb_3x3", "LineBomb", "Bomb_Ranrom", "LampOn", "ColorDamage"], order);
        Assert.False(game.Play.HasEffects);
    }

    [Fact]
    public void PausingInAChainNeitherRestartsTimeNorLosesAnEffect()
    {
        var game = TestGame.OnBoard(1, new(48, 5, 6), new(9, 4, 7, Hp), new(1, 10, 7, Hp), Anchor).Shoot(90);
        game.RunUntil(() => game.Play.HasEffects);
        game.Click("Pause");
        // Time has to stand still for the whole wait, even though an effect is under way. The
        // block at (10, 7) can then fall only to the row bomb that was still to run.
        Assert.False(game.TryRunUntil(() => Time.Scale != 0, 3));
        game.Click("Resume");
        Assert.Empty(Survivors(game.FinishTurn()));
    }

    [Fact]
    public void ARestartInAChainLeavesNothingOfIt()
    {
        var game = TestGame.OnBoard(1, new(10, 5, 6), new(49, 5, 8, Hp), new(1, 9, 7, Hp), Anchor).Shoot(90);
        game.RunUntil(() => game.Hud.m_ItemUsePanel.Active);
        game.Click("Pause");
        game.Click("Restart");
        game.Run(3);
        Assert.Equal((false, false, 0f), (game.Play.HasEffects, game.Hud.m_ItemUsePanel.Active, game.Hud.m_ItemUsePanel.Rotation));
        // A random damage effect left over from before the restart would have taken a fifth of the
        // 50, leaving 40.
        Assert.Equal(Hp, game.At(9, 7)!.m_HP);
    }

    [Fact]
    public void AShotFiredBeforeTheRevealIsOverKeepsItsEffect()
    {
        Tile[] row = [.. Enumerable.Range(0, 11).Select(column => new Tile(column == 5 ? 9 : 1, column, 2))];
        Assert.Empty(Survivors(TestGame.OnBoard(1, [.. row, Anchor]).Shoot(90).FinishTurn()));
    }

    static HeadlessGame Detonate(int code, params Tile[] others) =>
        TestGame.OnBoard(1, [new(code, 5, 6), Anchor, .. others]).Shoot(90).FinishTurn();

    /// <summary>The blocks left but the anchor, by the cells they had before the turn's line step.</summary>
    static IEnumerable<(int, int)> Survivors(HeadlessGame game) =>
        game.Blocks.Where(block => block.m_nScreenPosX > 0).Select(block => (block.m_nScreenPosX, block.m_nScreenPosY + 1)).Order();
}
