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
}
