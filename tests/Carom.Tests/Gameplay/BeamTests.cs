/*
 * Checks which blocks a beam hits, how mirrors turn it and what it scores. The boards are built
 * from tile codes with known hit points, a ball is shot straight up column 5 to set the beams off,
 * and the hit points that are missing afterwards tell which cells were crossed. Rows count
 * upwards.
 */
namespace Carom.Tests;

/// <summary>One ball goes straight up the middle column; it passes a pickup twice, there and back.</summary>
public class BeamTests
{
    const int Hp = 50;

    /// <summary>
    /// None of these cells is in column 5, so only beams can reach them. They cover the row, both
    /// diagonals and two direct neighbours of the cell at 5,6.
    /// </summary>
    static readonly (int Column, int Row)[] Around = [(2, 6), (8, 6), (3, 8), (7, 8), (3, 4), (7, 4), (4, 6), (6, 7)];

    [Theory]
    [InlineData(7, 2, "2,6 4,6 8,6")]
    [InlineData(25, 2, "3,4 6,7 7,8")]
    [InlineData(26, 2, "3,8 7,4")]
    [InlineData(27, 2, "3,4 3,8 6,7 7,4 7,8")]
    [InlineData(29, 2, "4,6 6,7")]
    [InlineData(58, 1, "2,6 4,6 8,6")]
    [InlineData(37, 1, "2,6 4,6")]
    [InlineData(38, 1, "8,6")]
    [InlineData(97, 1, "8,6")] // a shielded beam block fires all the same
    public void BeamsHitWhatTheyCross(int code, int damage, string cells)
    {
        // Judging by the cells hit, code 7 sweeps the row, 25 and 26 a diagonal each, 27 both, and
        // 29 only neighbours. Damage of 2 means that it fired on both passes of the ball.
        var game = Play([new(code, 5, 6, Hp), .. Around.Select(cell => new Tile(1, cell.Column, cell.Row, Hp))]);
        var hit = Around.Where(cell => game.At(cell.Column, cell.Row)!.m_HP != Hp).Order().ToList();
        Assert.Equal(cells, string.Join(' ', hit.Select(cell => $"{cell.Column},{cell.Row}")));
        Assert.All(hit, cell => Assert.Equal(Hp - damage, game.At(cell.Column, cell.Row)!.m_HP));
    }

    [Theory]
    [InlineData(32, true)]
    [InlineData(83, true)]
    [InlineData(84, false)] // shielded
    [InlineData(31, false)] // faces away
    public void AMirrorTurnsABeamThatMeetsItsBrightFace(int mirror, bool turns)
    {
        // The beam runs right from 5,6. Turned upwards at 8,6 it hits the block at 8,11; otherwise
        // it goes on to the one at 10,6.
        var game = Play(new(38, 5, 6, Hp), new(mirror, 8, 6, Hp), new(1, 8, 11, Hp), new(1, 10, 6, Hp));
        Assert.Equal(turns ? (Hp - 1, Hp) : (Hp, Hp - 1), (game.At(8, 11)!.m_HP, game.At(10, 6)!.m_HP));
    }

    [Fact]
    public void ARingOfMirrorsIsWalkedOnceAndHitsTheBlockThatFired()
    {
        var game = Play(new(38, 5, 6, Hp), new(32, 8, 6, Hp), new(33, 8, 9, Hp), new(34, 2, 9, Hp), new(31, 2, 6, Hp));
        // The block that fired loses one point to the ball and one to its own beam coming back
        // from the left. Each mirror loses one, where a second round would cost more.
        Assert.Equal([Hp - 2, Hp - 1, Hp - 1, Hp - 1, Hp - 1], game.Blocks.Select(block => block.m_HP).Order());
    }

    [Fact]
    public void ABigBlockIsHitOnceInAnyCellItCovers()
    {
        // Row 7 is above every object's own row, and the wide block reaches to the right of its own column.
        var game = Play(new(37, 5, 5, Hp), new(110, 2, 5, Hp), new(108, 7, 4, Hp), new(103, 3, 9, Hp));
        Assert.Equal(Hp - 1, game.At(2, 5)!.m_HP);
        game = Play(new(35, 5, 3, Hp), new(103, 2, 9, Hp), new(111, 7, 4, Hp));
        Assert.Equal((Hp - 1, Hp - 1), (game.At(2, 9)!.m_HP, game.At(7, 4)!.m_HP));
    }

    [Fact]
    public void ABeamNeverScoresABlockThatHasLeft()
    {
        var game = TestGame.OnBoard(20, new(7, 5, 6), new(107, 1, 6), new(1, 9, 6), TestGame.Anchor).Shoot(90).FinishTurn();
        // The 20 balls set off the beam again and again along a row whose two blocks are already
        // gone, so the count must stay at 2.
        Assert.Equal((2, 30), (game.Play.m_CrushBlockCount, game.Play.Score));
    }

    static HeadlessGame Play(params Tile[] tiles)
    {
        var game = TestGame.OnBoard(1, tiles).Shoot(90);
        // Waits for the ball alone, not for the whole turn, whose line step would move the blocks
        // down a row from the cells the tests ask for.
        game.RunUntil(() => game.Play.m_ReturnBallCnt == 1);
        return game;
    }
}
