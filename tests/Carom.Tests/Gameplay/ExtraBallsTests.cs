namespace Carom.Tests;

/// <summary>The extra balls of the stage-start panel's video join the game as it stands when the video pays.</summary>
public class ExtraBallsTests
{
    const int Balls = 5;

    /// <summary>Straight up from the launch point, through a ball pickup.</summary>
    static readonly Tile[] BoardWithAPickup = [new(TileKind.BallPickup, 5, 3), TestGame.Anchor];

    static int Paid => StageStartManager.Instance.m_AddAdsBallCount;

    /// <summary>
    /// A flat shot from the bar beside the canvas of a wide window, under the panel while its video plays; then the video
    /// pays and the panel's Start is pressed. The press is the panel's, so the game is still untouched.
    /// </summary>
    [Fact]
    public void APanelsVideoThatPaysAfterAPressInTheBarLeavesAGameThatPlaysOn()
    {
        var game = TestGame.OnBoard(Balls, BoardWithAPickup);
        game.Go("ExtraBalls", "AddBallVideo");
        var low = new Vector2(-Canvas.Width / 2 - 15, game.AimPoint(10).Y);
        game.Drag(low, low + new Vector2(-5, 1), frames: 2);
        game.Run(2.1f);
        game.EndVideo().Go("ItemRewardOk", "Start");

        game.RunUntil(() => game.Play.IsAiming, limitSeconds: 30);
        Assert.Equal(Balls + Paid, game.Play.m_TotalBollCount);
    }

    /// <summary>
    /// The panel is open over a game that has a shot behind it, as it was when a press in the bar could fire under it.
    /// The balls join the shot, or the next one, and keep the ball that the shot picked up.
    /// </summary>
    [Theory]
    [InlineData(0.6f)]
    [InlineData(30)]
    public void APanelsVideoThatPaysAfterAShotAddsToTheGameAsItStands(float secondsAfterTheShot)
    {
        var game = TestGame.OnBoard(Balls, BoardWithAPickup).Shoot(90);
        game.TryRunUntil(() => game.Play.IsAiming, secondsAfterTheShot);
        StageStartManager.Instance.ShowStageStart();
        game.Go("AddBallVideo").EndVideo().Go("ItemRewardOk", "Start");

        game.FinishTurn();
        Assert.Equal(Balls + 1 + Paid, game.Play.m_TotalBollCount);
        game.Shoot(90).FinishTurn();
    }

    /// <summary>
    /// The panel's video pays late, while a revival bought with gold clears its rows; a kill a few frames later finds the
    /// revived game, with its balls, and the gold spent once.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(11)]
    public void AVideoThatPaysDuringARevivalKeepsTheRevivedGameThroughAKill(int framesAfterReviving)
    {
        var game = TestGame.OnBoard(new BoardSetup(new Tile(1, 0, 1, Hp: 50), TestGame.Anchor) { Gold = 1000 });
        game.Go("ExtraBalls", "AddBallVideo", "Start");
        game.Shoot(90).FinishTurn().Run(1);
        game.Click("ReviveByGold");
        game.Frames(framesAfterReviving);
        game.Machine.Ads.Finish();
        game.Frames(4);
        int paid = Paid;

        game = game.Relaunch();
        Assert.True(game.CanClick("Resume"));
        Assert.Equal((880, 11), (game.Record.m_Gold, Assert.Single(game.Blocks).m_nScreenPosY));
        Assert.Equal(1 + paid, game.Play.m_TotalBollCount);
    }

    /// <summary>
    /// The panel's video pays late, in the middle of a shot; a kill a few frames later finds the game as the shot found it,
    /// with the balls, and a shot from there is taken back whole.
    /// </summary>
    [Fact]
    public void AVideoThatPaysDuringAShotLeavesNoHalfOfItForAKill()
    {
        Tile[] column = [.. Enumerable.Range(2, 8).Select(row => new Tile(1, 5, row)), TestGame.Anchor];
        var game = TestGame.OnBoard(new BoardSetup(column) { Gold = 1000 });
        game.Go("ExtraBalls", "AddBallVideo", "Start");
        var before = game.WaitForAim().Play.TakeSnapshot();
        game.Shoot(90).Frames(20);
        game.Machine.Ads.Finish();
        game.Frames(4);
        int paid = Paid;

        game = game.Relaunch();
        game.AssertIsAt(before with { TotalBalls = before.TotalBalls + paid });
        game.Click("Resume");
        game.Shoot(90).Frames(20);
        game.UseItem(GAME_ITEM_TYPE.eUNDO).FinishTurn();
        game.AssertIsAt(before with { TotalBalls = before.TotalBalls + paid });
    }
}
