/*
 * Checks how the board moves down a row after a turn: what holds blocks up, how shields toggle,
 * and when it steps without a shot. A test shoots straight up and lets FinishTurn play the ball
 * and the step, so a free block is then found one row lower. Row 12 is the top of the board, and
 * tiles placed higher wait to come in.
 */
namespace Carom.Tests;

public class LineStepTests
{
    static readonly Tile Anchor = TestGame.Anchor;

    [Fact]
    public void AFixedBlockHoldsWhatIsStackedOnItAndStallsAFullColumn()
    {
        var game = TestGame.OnBoard(
            1, new(1, 2, 10, Hp: 3), new(11, 2, 11, Hp: 9), new(1, 2, 12, Hp: 4), new(1, 2, 13, Hp: 5), new(1, 3, 13, Hp: 6));
        game.Shoot(90).FinishTurn();
        // The fixed block at row 11 keeps the one on it at row 12, so the block with 5 hit points
        // finds its cell taken and stays out, while its neighbour in column 3 comes in.
        Assert.Equal([(2, 9, 3), (2, 11, 9), (2, 12, 4), (3, 12, 6)],
            game.Blocks.Select(b => (b.m_nScreenPosX, b.m_nScreenPosY, b.m_HP)).Order());
        Assert.All(game.Blocks, block => Assert.Equal(block.Cell.Center, block.Node.Position));
    }

    [Theory]
    [InlineData(16, 5, true)]
    [InlineData(17, 5, false)]
    [InlineData(16, 10, false)] // its line counter is odd and at least 11, so the pair swaps
    [InlineData(70, 10, true)]
    [InlineData(16, 13, false)] // comes in with the first step
    public void ShieldsToggleAtEveryStep(int code, int row, bool startsUp)
    {
        var game = TestGame.OnBoard(1, new(code, 9, row, Hp: 9), Anchor);
        if (row <= 12)
            Assert.Equal(startsUp, game.At(9, row)!.m_Shield);
        Assert.Equal(!startsUp, game.Shoot(90).FinishTurn().At(9, row - 1)!.m_Shield);
    }

    [Fact]
    public void AShieldRefusesBalls()
    {
        var game = TestGame.OnBoard(3, new(16, 5, 8, Hp: 9), Anchor);
        Assert.Equal(9, game.Shoot(90).FinishTurn().At(5, 7)!.m_HP);
        // The step after the first turn lowered the shield, so now each of the 3 balls takes one
        // point: 9 - 3 = 6.
        Assert.Equal(6, game.Shoot(90).FinishTurn().At(5, 6)!.m_HP);
    }

    [Fact]
    public void WithOnlyShieldsLeftTheBoardStepsByItselfWithoutANewLine()
    {
        var game = TestGame.OnBoard(1, new(17, 5, 8, Hp: 9), new(1, 0, 14));
        game.Shoot(90).RunUntil(() => game.Play.IsSteppingByItself);
        // The shot's own step raises the shield and the board's extra one lowers it, taking the
        // block from row 8 to 6. The tile at row 14 would come in with an ordinary second step,
        // but this one brings no line.
        game.FinishTurn();
        Assert.False(game.At(5, 6)!.m_Shield);
        Assert.Single(game.Blocks);
    }

    [Fact]
    public void LampsRestingOnAFixedItemDoNotStepForEver()
    {
        var game = TestGame.OnBoard(1, new(20, 1, 5), new(42, 1, 6, Hp: 5), new(42, 1, 9, Hp: 5));
        Assert.True(game.Play.IsAiming);
        // Without any shot the upper lamp has come down from row 9 to 7, onto the one that the
        // fixed item holds at 6. Nothing can move further, so the game must go back to aiming.
        Assert.Equal([6, 7], game.Blocks.Select(block => block.m_nScreenPosY).Order());
    }

    [Fact]
    public void ASlidingBlockSwingsOneCellAndComesBackExactly()
    {
        var game = TestGame.OnBoard(1, new Tile(50, 5, 8, Hp: 9));
        var places = new List<float>();
        // The first place is read before any frame has run. Over 3,600 frames a small error in
        // each swing would add up and push the extremes past the tolerance.
        for (int frame = 0; frame < 60 * 60; frame++, game.Frame())
            places.Add(game.At(5, 8)!.Node.Position.X);
        Assert.Equal(-2, places.Min(), 0.02f);
        Assert.Equal(0, places.Max(), 0.02f);
    }
}
