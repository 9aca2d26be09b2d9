namespace Carom.Tests;

/// <summary>The whole game, launched on a small board of the test's own.</summary>
public sealed class TestGame(HeadlessMachine? machine = null, GAME_PLAYMODE mode = GAME_PLAYMODE.eStage)
    : HeadlessGame(machine, mode)
{
    /// <summary>A stage without a tutorial, whose map the test supplies.</summary>
    public const int Stage = BoardSetup.DefaultStage;

    /// <summary>A tough block in the top left corner, which keeps a stage from being cleared.</summary>
    public static readonly Tile Anchor = new(1, 0, 12, Hp: 999);

    public static TestGame OnBoard(int balls, params Tile[] tiles) => OnBoard(new BoardSetup(tiles) { Balls = balls });

    /// <summary>Launches on the board and waits until it can be shot at.</summary>
    public static TestGame OnBoard(BoardSetup setup)
    {
        var game = new TestGame(setup.Prepare(), setup.Mode);
        game.WaitForAim();
        return game;
    }

    /// <summary>Kills the game and launches it again on the same files.</summary>
    public TestGame Relaunch() => new(Machine, UIManager.Instance.m_GameMode);

    /// <summary>Cells, hit points, states, score and balls are a snapshot's, and so is the launch point to a thousandth.</summary>
    public void AssertIsAt(Snapshot expected)
    {
        var actual = Play.TakeSnapshot();
        Assert.Equal(expected.Objects.ToHashSet(), actual.Objects.ToHashSet());
        Assert.Equal(expected.LineCounters, actual.LineCounters);
        Assert.Equal(Totals(expected), Totals(actual));
        Assert.InRange(Vector2.Distance(expected.LaunchPoint, actual.LaunchPoint), 0, 0.001f);

        static object Totals(Snapshot s) => (s.Score, s.StepCount, s.CrushCount, s.TotalBalls, s.ItemBalls, s.LineUps, s.BallType);
    }
}
