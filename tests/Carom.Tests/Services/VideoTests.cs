/*
 * Tests what a rewarded video pays, for each purpose a video can have. Offering plays a fresh game
 * up to the button for a purpose, the test then drives the machine's fake Ads through reward,
 * finish, close or failure, and Outcome puts what the player won into one string. A reward and the
 * end of its video are separate reports, so the tests send them in different orders and numbers.
 * Failed loads and shows are followed by running the game past its five-second retry.
 */
using static Carom.ADS_REWARD_TYPE;
using static Carom.Tests.RewardLaunch;

namespace Carom.Tests;

public class VideoTests
{
    /// <summary>
    /// Taken from the enum, so a new purpose is tested without being listed. It also needs a path
    /// in Offering, or it falls to the one that ends in ResultVideo.
    /// </summary>
    public static TheoryData<ADS_REWARD_TYPE> Purposes => [.. Enum.GetValues<ADS_REWARD_TYPE>()];

    [Theory]
    [InlineData(ADD_BALL, "^[1-6] balls$", null)]
    [InlineData(RANDOM, "^1 e[A-Z_]+$", "ADS_RANDOM_ITEM")]
    [InlineData(RESULT_SUCCESS_REWARD, "^10 gold$", "ADS_RESULT_REWARD")]
    [InlineData(RESULT_FAIL_REWARD, "^10 gold$", "ADS_RESULT_REWARD")]
    [InlineData(RESULT_SUCCESS_MULTY_REWARD, "^[4-8]0 gold$", "ADS_RESULT_MULTY_REWARD")]
    [InlineData(FREEGIFT, "^$", "ADS_FREEGIFT")]
    [InlineData(DAILY_REWARD_DOUBLE, "^100 gold$", "ADS_DAILY_REWARD_DOUBLE")]
    [InlineData(REVIAL_REMOVE_LINE, "^revived$", "RESUME_ADS")]
    public void ALongVideoPaysItsOwnScreenOnceHoweverOftenItIsReported(ADS_REWARD_TYPE purpose, string payout, string? logged)
    {
        // The patterns are anchored at both ends, so a second payout or one of another kind fails
        // the match. FREEGIFT expects an empty outcome: its video brings no gold, item or ball
        // within the half second.
        var (game, button) = Offering(purpose);
        var machine = game.Machine;
        machine.Analytics.Events.Clear();
        machine.Social.Events.Clear();

        Assert.Matches(payout, Outcome(game, () =>
        {
            // The reward is reported on its own before Finish ends the video, and a pause and a
            // resume come in between, as when the player leaves the app.
            game.Go(button).Run(30);
            game.Runtime.SetPaused(true);
            game.Runtime.SetPaused(false);
            machine.Ads.Report(VideoEvent.RewardEarned);
            machine.Ads.Finish();
        }));

        // The pause during the video must not have brought up the game's own pause window.
        Assert.False(IsOpen(SceneObjectType.Pause));
        Assert.Equal(1, (int)SaveFixture.Stored(machine)["m_RewardAdsWatchCount"]!);
        Assert.Equal(Live.m_Gold, (int)SaveFixture.Stored(machine)["m_Gold"]!);
        Assert.True(AdNetworkManager.VIDEO_LOAD);
        // The free gift's button can be clicked again afterwards, while each other offer is used
        // up.
        game.Dismiss(until: purpose == FREEGIFT ? SceneObjectType.FreeGift : SceneObjectType.StageStart);
        Assert.Equal(purpose == FREEGIFT, game.CanClick(button));
        AnalyticsTests.AssertBothLogs(
            machine, [$"ADS ADSType={purpose}", .. logged is null ? [] : new[] { $"{logged} Stage=100" }]);
    }

    [Theory]
    [MemberData(nameof(Purposes))]
    public void ClosingEarlyPaysNothingAndGivesTheButtonBack(ADS_REWARD_TYPE purpose)
    {
        var (game, button) = Offering(purpose);
        Assert.Equal("", Outcome(game, () => game.Go(button).Machine.Ads.Close()));

        Assert.Equal(0, Live.m_RewardAdsWatchCount);
        // Going to the button a second time shows that the closed video did not use up the offer.
        Assert.True(game.Go(button).Machine.Ads.IsShowing);
    }

    [Theory]
    [InlineData(ADD_BALL)]
    [InlineData(RANDOM)]
    [InlineData(RESULT_FAIL_REWARD)]
    [InlineData(FREEGIFT)]
    public void AVideoThatFailsToShowIsOfferedAgainAfterTheRetry(ADS_REWARD_TYPE purpose)
    {
        var (game, button) = Offering(purpose);
        game.Machine.Ads.ShowsFail = true;
        game.Go(button);
        // Right after the failure the game must neither believe that a video plays nor offer one
        // that is not loaded.
        Assert.False(AdsPlayManager.Instance.m_isAdsPlay || game.CanClick(button));

        game.Run(5);
        Assert.True(game.CanClick(button));
    }

    [Fact]
    public void FailedLoadsAreRetriedEveryFiveSecondsAndAskingMeanwhileComesToNothing()
    {
        var setup = new BoardSetup(TestGame.Anchor);
        var ads = setup.Machine.Ads;
        ads.LoadsFail = true;
        var game = new RewardLaunch(setup.Prepare()).Go("FreeGift");
        Assert.Equal(["consent", "initialize carom"], ads.Calls);

        AdsPlayManager.Instance.ShowAdsPlay(ADD_BALL);
        // The launch makes the first load and each five seconds add one, so the loop sees 1, 2, 3
        // and 4, and its last wait brings the fifth.
        for (int loads = 1; loads <= 4; loads++)
        {
            Assert.Equal(loads, ads.Loads);
            game.Run(5);
        }
        Assert.False(AdsPlayManager.Instance.m_isAdsPlay || game.CanClick("GiftVideo"));

        ads.LoadsFail = false;
        game.Run(20);
        // The sixth load succeeds and ends the retries, though 20 seconds would have room for
        // four. No show follows, so the request made while nothing was loaded was dropped and not
        // kept for later.
        Assert.Equal((6, 0), (ads.Loads, ads.Shows));
        Assert.True(game.CanClick("GiftVideo"));
    }

    [Fact]
    public void ARevivalAskedForAtTheLastMomentStillRevives()
    {
        var (game, button) = Offering(REVIAL_REMOVE_LINE);
        var countdown = game.Hud.m_RelayUI.Tree().OfType<ProgressBar>().Single();
        // The button is held down while the countdown runs almost to its end, and only the release
        // asks for the video. The game must then wait for the video instead of giving the revival
        // up.
        game.Press(game.ReachableButtons.Single(each => each.Name == button).CanvasPosition);
        game.RunUntil(() => countdown.Value < 0.008f);
        game.Release();

        Assert.Equal("revived", Outcome(game, game.Machine.Ads.Finish));
    }

    [Fact]
    public void APendingRewardCannotBeRedirectedAndMayComeLongBeforeTheClose()
    {
        var (game, button) = Offering(RESULT_FAIL_REWARD);
        game.Go(button).Machine.Ads.Report(VideoEvent.RewardEarned);
        // The reward was earned for the result screen, so asking for ADD_BALL before the close
        // must still pay 10 gold and no balls.
        Assert.Equal("10 gold", Outcome(game, () => AdsPlayManager.Instance.ShowAdsPlay(ADD_BALL)));

        // The close comes after the payment and must not pay again, but it has to make the next
        // video load.
        Assert.Equal("", Outcome(game, game.Machine.Ads.Close));
        Assert.True(AdNetworkManager.VIDEO_LOAD);
        Assert.False(game.CanClick(button));
    }

    [Fact]
    public void ExtraBallsAreOfferedAgainInTheNextGame()
    {
        var (game, button) = Offering(ADD_BALL);
        game.Watch(button);
        Assert.False(game.Go("ItemRewardOk").CanClick(button));

        game.Go("Start", "Pause", "Restart").Tap("ExtraBalls").WaitFor("Start");
        Assert.True(game.CanClick(button));
    }

    /// <summary>A game played up to the button that offers a purpose's video.</summary>
    static (RewardLaunch Game, string Button) Offering(ADS_REWARD_TYPE purpose)
    {
        // The two success purposes differ only in ThreeStarScore, which decides the kind of result
        // video offered. Default times make the daily reward due. The other boards have a strong
        // block in row 1, so that one shot leads to the revival offer.
        var setup = purpose switch
        {
            RESULT_SUCCESS_REWARD => new BoardSetup(new Tile(1, 5, 6)) { ThreeStarScore = 1000 },
            RESULT_SUCCESS_MULTY_REWARD => new BoardSetup(new Tile(1, 5, 6)) { ThreeStarScore = 10 },
            DAILY_REWARD_DOUBLE => new BoardSetup(TestGame.Anchor)
            {
                Record = record => record.m_DailyRecieveTime = record.m_DailyCheckTime = default,
            },
            _ => new BoardSetup(TestGame.Anchor, new(1, 1, 1, Hp: 50)),
        };
        var game = new RewardLaunch(setup.Prepare());
        // The purposes named here are offered without a shot. The rest need a finished turn, which
        // clears the stage or loses it.
        if (purpose is not (ADD_BALL or RANDOM or FREEGIFT or DAILY_REWARD_DOUBLE))
            game.Shoot(90).FinishTurn();
        string[] path = purpose switch
        {
            ADD_BALL => ["ExtraBalls", "AddBallVideo"],
            RANDOM => ["RandomItem"],
            RESULT_FAIL_REWARD => ["GiveUp", "ResultVideo"],
            FREEGIFT => ["FreeGift", "GiftVideo"],
            DAILY_REWARD_DOUBLE => ["DailyVideo"],
            REVIAL_REMOVE_LINE => ["ReviveByVideo"],
            _ => ["ResultVideo"],
        };
        foreach (string button in path[..^1])
            game.Tap(button);
        // The last button is awaited but not pressed, so the caller decides when the video starts.
        return (game.WaitFor(path[^1]), path[^1]);
    }

    /// <summary>Everything that an action wins for the player within half a second.</summary>
    static string Outcome(RewardLaunch game, Action action)
    {
        // Both values are read before the action, because balls and a revival are known only by
        // comparison. Three more balls give "3 balls", and a game that was over and goes on gives
        // "revived".
        var (balls, wasOver) = (game.Play.m_TotalBollCount, game.IsOver);
        string gain = Gain(() =>
        {
            action();
            game.Run(0.5f);
        });
        balls = game.Play.m_TotalBollCount - balls;
        return gain + (balls != 0 ? $"{balls} balls" : "") + (wasOver && !game.IsOver ? "revived" : "");
    }
}
