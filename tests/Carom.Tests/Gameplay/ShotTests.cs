/*
 * Plays single turns on small boards to check aiming, the flight of the balls, recalls, pickups
 * and damage. A test sets up tiles through TestGame, shoots at an angle in degrees, where 90 is
 * straight up column 5, and lets the turn finish. The board then sinks one row, so a tile placed
 * at row 5 is looked up at row 4. Many expected values are hit points left, which count the balls
 * that struck. The anchor, high in column 0, keeps the board from being empty and so the stage
 * from being cleared.
 */
namespace Carom.Tests;

public class ShotTests
{
    static readonly Tile Anchor = TestGame.Anchor;

    [Fact]
    public void TheFirstBallPassesThroughTheGuidesEndMarks()
    {
        int[] codes = [1, 3, 4, 5, 6, 43, 44, 45, 16, 42];
        // The fixed seed gives the same 25 boards in each run, so a failure can be repeated.
        var random = new Random(4);
        for (int board = 0; board < 25; board++)
        {
            // The query is lazy and draws from random as it is enumerated, in turn with the draws
            // for the codes below. Enumerating it a second time would give another board.
            var cells = Board.CellsByRow.Where(cell => cell.Row >= 4 && random.Next(4) == 0);
            var game = TestGame.OnBoard(
                1, [.. cells.Select(cell => new Tile(codes[random.Next(codes.Length)], cell.Column, cell.Row, 900)), Anchor]);
            for (int shot = 0; shot < 2; shot++)
            {
                game.Press(game.AimPoint(random.Range(12, 168)));
                // Copied before the release, so that the marks compared are those shown while
                // aiming.
                var marks = game.Play.m_GuideLine.EndMarks.ToList();
                var ball = game.Play.Balls[0];
                var touches = new List<Vector2>();
                ball.Bounced += touches.Add;
                game.Release();
                game.RunUntil(() => touches.Count >= marks.Count);
                ball.Bounced -= touches.Add;

                // Zip stops at the shorter list, so an empty list of marks would pass the distance
                // check unseen; this bound rules that out.
                Assert.InRange(marks.Count, 2, 4);
                Assert.All(marks.Zip(touches), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 0, 0.01f));
                game.Play.StopBall();
                game.FinishTurn();
            }
        }
    }

    [Theory]
    [InlineData(5, 0.1f, 7)]
    [InlineData(-5, 0.1f, 173)]
    [InlineData(-5, 5.25f, 135)]
    public void TheAimKeepsSevenDegreesAboveTheFloor(float x, float y, float degrees)
    {
        var game = TestGame.OnBoard(1, Anchor);
        game.Press(game.Play.m_MainCamera.WorldToCanvas(new(x, y)));
        Assert.Equal(degrees, FN.GetViewAngle360(game.Play.m_ShortStartPos, game.Play.m_GuideLine.EndMarks.First()), 0.01f);
    }

    [Fact]
    public void AReleaseWithoutAnAimFiresNothing()
    {
        var game = TestGame.OnBoard(1, Anchor);
        // Two ways to release without an aim: dragging the pointer down below the aim before
        // letting go, and pressing during a shot but letting go only after the turn has ended.
        game.Drag(game.AimPoint(80), new(0, -420));
        Assert.True(game.Play.IsAiming);

        game.Shoot(90).Press(game.AimPoint(70));
        game.FinishTurn().Release();
        Assert.True(game.Play.IsAiming);
    }

    [Theory]
    [InlineData(200, 200, 1)]
    [InlineData(201, 100, 2)]
    [InlineData(350, 116, 3)]
    public void AboveTwoHundredBallsEachObjectHitsForSeveral(int balls, int objects, int damage)
    {
        var game = TestGame.OnBoard(balls, new Tile(1, 5, 5, Hp: 999));
        Assert.Equal(objects, game.Play.Balls.Count);
        game.Shoot(90).FinishTurn();
        Assert.Equal(999 - objects * damage, game.At(5, 4)!.m_HP);
    }

    [Fact]
    public void TheFirstBallBackSetsTheLaunchPoint()
    {
        var game = TestGame.OnBoard(3, Anchor);
        game.Press(game.AimPoint(80));
        // The last mark of the guide is where the first ball comes down, and it must be read
        // before the release. The other two balls must not move the launch point.
        float landing = game.Play.m_GuideLine.EndMarks.Last().X;
        game.Release();
        Assert.Equal(landing, game.FinishTurn().Play.m_ShortStartPos.X, 0.2f);
    }

    [Fact]
    public void AStreamThatHitsNothingStopsEarly()
    {
        var game = TestGame.OnBoard(150, Anchor).Shoot(90);
        // Column 5 is empty, so no ball does damage. The five-second limit is the real check, and
        // the count below shows that stopping early costs no balls.
        game.RunUntil(() => game.Play.IsAiming, limitSeconds: 5);
        Assert.Equal(150, game.Play.m_TotalBollCount);
    }

    [Fact]
    public void TheRecallButtonEndsTheTurnAtOnce()
    {
        var game = TestGame.OnBoard(100, new Tile(1, 5, 10, Hp: 999)).Shoot(90);
        game.Run(1);
        game.Click("Recall");
        game.RunUntil(() => game.Play.IsAiming, limitSeconds: 1.1f);
        // Between one and nine balls had struck when the recall came, out of 100. The block stands
        // a row lower, so a recalled turn still moves the board.
        Assert.InRange(game.At(5, 9)!.m_HP, 990, 998);
    }

    [Fact]
    public void ExtraBallsThatJoinARecalledShotCanBeRecalledInTheirTurn()
    {
        var game = TestGame.OnBoard(new BoardSetup(new Tile(1, 5, 10, Hp: 999), Anchor) { Balls = 100, Gold = 1000 });
        game.Go("ExtraBalls", "AddBallVideo", "Start").Shoot(90).Run(1);
        game.Click("Recall");
        // The video ends only after the recall, so its balls join a shot that has already been
        // called back.
        game.Machine.Ads.Finish();
        game.Frames(10);
        game.Go("ItemRewardOk");

        Assert.True(game.Play.m_ShotMode, "the extra balls are in flight");
        Assert.True(game.CanClick("Recall"), "the recall button is locked while the extra balls are in flight");
        game.Click("Recall");
        game.RunUntil(() => game.Play.IsAiming, limitSeconds: 1.1f);
    }

    [Fact]
    public void ARecallBeforeTheFirstBallHasLeftStillEndsTheTurn()
    {
        var game = TestGame.OnBoard(5, Anchor).Shoot(90);
        game.Play.StopBall();
        // The anchor has sunk from row 12 to 11, which shows that the turn was completed and not
        // just dropped.
        Assert.NotNull(game.FinishTurn().At(0, 11));
    }

    [Fact]
    public void BallsThatDoNoDamageForFiveSecondsAreRecalled()
    {
        // Once it has broken through the crates, a row of pickups sends the ball back up for ever.
        Tile[] scatterers = [.. Enumerable.Range(0, 11).Select(column => new Tile(24, column, 3))];
        var game = TestGame.OnBoard(
            1, [.. scatterers, new(24, 5, 2), .. Enumerable.Range(0, 11).Select(column => new Tile(28, column, 5)), Anchor]);
        game.Shoot(90).RunUntil(() => game.Play.m_dtAutoReturnBall != 0);
        int recalls = 0;
        for (double due = 0; game.Play.m_ShotMode; game.Frame())
        {
            // Compares two neighbouring frames: due holds the recall time seen a frame ago. A
            // recall counts only if that time has passed and the timer has just gone back to 0
            // with the ball still in flight, which keeps out a timer cleared for another reason.
            recalls += due != 0 && game.Play.m_dtAutoReturnBall == 0 && Time.Now > due && game.Play.Balls[0].m_ShortMode ? 1 : 0;
            due = game.Play.m_dtAutoReturnBall;
        }
        Assert.Equal(1, recalls);
    }

    [Fact]
    public void DamageDoneWhileAimingDoesNotRecallTheNextShot()
    {
        var game = TestGame.OnBoard(new BoardSetup(new Tile(1, 5, 9, Hp: 100)) { Balls = 10, Gold = 80 });
        // Eight seconds outlast the five-second limit, so a timer started by the earthquake's
        // damage would be overdue at the shot. The earthquake takes 20 and the ten balls 10,
        // leaving 70; an early recall would leave more.
        game.UseItem(GAME_ITEM_TYPE.eEARTHQUAKE).Run(8);
        Assert.Equal(70, game.Shoot(90).FinishTurn().At(5, 8)!.m_HP);
    }

    [Fact]
    public void TheLastBallsOfATurnAreHurriedButNotUnderThePause()
    {
        var game = TestGame.OnBoard(10, Anchor).Shoot(90);
        game.RunUntil(() => game.Play.m_ReturnBallCnt == 8);
        // Sends the last ball almost sideways, so that it stays up long enough to be hurried.
        game.Play.Balls[^1].SetVelocity(new(35, 4));
        game.Run(0.9f);
        Assert.Equal(1, Time.Scale);
        game.Run(0.2f);
        Assert.Equal(1.7f, Time.Scale);

        game.Click("Pause");
        game.Run(1);
        Assert.Equal(0, Time.Scale);
        game.Click("Resume");
        // Resume must bring back the hurried speed of 1.7, not the normal 1; only the end of the
        // turn resets it.
        Assert.Equal(1.7f, Time.Scale);
        game.FinishTurn();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void PickupsAddBallsForGoodAndDoubleTheDamageOnce()
    {
        var game = TestGame.OnBoard(4, new(22, 5, 2), new(39, 5, 3), new(39, 5, 4), new(1, 5, 9, Hp: 100));
        game.Shoot(90).FinishTurn();
        // Four balls at double damage take 8 from 100. A second doubling would leave 84, and the
        // new ball joining at once would leave 90. In the next turn five balls take 5 from 92, so
        // the ball stays and the doubling does not.
        Assert.Equal((92, 5), (game.At(5, 8)!.m_HP, game.Play.m_TotalBollCount));
        Assert.Empty(game.Pickups);
        Assert.Equal(87, game.Shoot(90).FinishTurn().At(5, 7)!.m_HP);
    }

    [Fact]
    public void ACrateBreaksAtOneTouchAndScoresNothing()
    {
        var game = TestGame.OnBoard(1, new(20, 5, 5), Anchor).Shoot(90).FinishTurn();
        Assert.Empty(game.Pickups);
        Assert.Equal(0, game.Play.Score);
    }

    [Fact]
    public void WithTheSoundOffATurnIsSilent()
    {
        var game = TestGame.OnBoard(
            new BoardSetup(new Tile(7, 5, 3), new(48, 5, 6), Anchor) { Record = record => record.m_OptionGameSound = false });
        game.Shoot(90).FinishTurn();
        Assert.Empty(game.Machine.Audio.Played);
    }
}
