/*
 * Checks the daily calendar: which prize each day pays, what a video adds, and how the window
 * behaves among the others. A HeadlessMachine carries clock and storage from one RewardLaunch to
 * the next, so moving its clock and launching again plays a new day. AtCalendar expects the
 * calendar to open by itself, while Reopen brings it up through its manager when nothing else
 * would. Gain runs an action and gives what the player got as text, which is compared with the
 * prize lists.
 */
using Carom.Headless;
using static Carom.Tests.RewardLaunch;

namespace Carom.Tests;

public class DailyRewardTests
{
    /// <summary>
    /// The texts have the form that Gain gives, and the place in the list is the number of days
    /// already taken: m_DailyRewardCount 1 leads to the ball.
    /// </summary>
    static readonly string[] FirstCycle =
        ["50 gold", "ball 209", "2 eEARTHQUAKE", "2 eADD_BALL", "100 gold", "2 eBOTTOMLINE_BOMB", "200 gold"];

    static readonly string[] LaterCycle =
        ["1 eEARTHQUAKE", "1 eADD_BALL", "50 gold", "1 eBOTTOMLINE_BOMB", "100 gold", "1 eBOTTOMLINE_BOMB", "150 gold"];

    /// <summary>
    /// Seven days, seven days and one more: the last shows that the third cycle repeats the later
    /// list and not the first.
    /// </summary>
    static readonly string[] FifteenDays = [.. FirstCycle, .. LaterCycle, LaterCycle[0]];

    [Fact]
    public void FifteenDaysPayTheirPrizeAndOnceMoreForAVideo()
    {
        var machine = Veteran();
        foreach (string prize in FifteenDays)
        {
            var game = AtCalendar(machine);
            Assert.Equal(prize, Gain(() => game.Go("DailyCollect")));

            // The same day's prize can be had a second time through the video, but a ball can be
            // owned only once, so its day gives an eUNDO instead.
            Reopen(game);
            Assert.False(game.CanClick("DailyCollect"));
            Assert.Equal(prize == "ball 209" ? "1 eUNDO" : prize, Gain(() => game.Watch("DailyVideo")));
            Assert.False(IsOpen(SceneObjectType.DailyReward));

            // Another launch on the same day must not open the calendar by itself, and opened by
            // hand it has nothing left to give.
            game = new RewardLaunch(machine);
            Assert.False(IsOpen(SceneObjectType.DailyReward));
            Reopen(game);
            Assert.False(game.CanClick("DailyCollect") || game.CanClick("DailyVideo"));
            machine.Clock.Advance(TimeSpan.FromDays(1));
        }
    }

    [Fact]
    public void AVideoBeforeCollectingPaysTwiceAndMissedDaysCostNothing()
    {
        var machine = Veteran();
        foreach (string prize in FifteenDays)
        {
            var game = AtCalendar(machine);
            string[] words = prize.Split(' ');
            // Watching first pays both shares together, so "50 gold" becomes "100 gold", and the
            // ball comes with the eUNDO that replaces the second ball.
            string doubled = prize == "ball 209" ? "1 eUNDO, ball 209" : $"{2 * int.Parse(words[0])} {words[1]}";
            Assert.Equal(doubled, Gain(() => game.Watch("DailyVideo")));
            // Two days are skipped each time, yet the next launch must offer the next prize in the
            // list.
            machine.Clock.Advance(TimeSpan.FromDays(3));
        }
    }

    [Fact]
    public void TheCalendarStaysInFrontOfTheTutorialALostFocusAndAResumedGame()
    {
        var game = AtCalendar(new HeadlessMachine());
        game.Run(5);
        game.Runtime.SetPaused(true);
        game.Runtime.SetPaused(false);
        Assert.True(game.CanClick("DailyCollect"));

        // This machine holds a game with one turn played, so the next launch has a game to resume
        // behind the calendar. The first prize is still due, and the video doubles its 50.
        var machine = TestGame.OnBoard(1, TestGame.Anchor).Shoot(90).FinishTurn().Machine;
        machine.Clock.Advance(TimeSpan.FromDays(1));
        game = AtCalendar(machine);
        game.Run(5);
        Assert.Equal("100 gold", Gain(() => game.Watch("DailyVideo")));
    }

    [Fact]
    public void TheRewardBallLeadsFromTheStageListToTheShop()
    {
        // One day already taken makes the ball the next prize. It is collected from the stage
        // list, so the shop must open in the play scene for Equip to work.
        var game = AtCalendar(Veteran("\"m_DailyRewardCount\": 1")).Dismiss().Go("Home", "Daily", "DailyCollect");

        Assert.Equal(SceneType.eGamePlay, SceneManager.Instance.m_curSceneType);
        Assert.Equal(SceneObjectType.Shop, SceneManager.Instance.FrontObject);
        Assert.False(IsOpen(SceneObjectType.DailyReward));
        game.Go("Equip");
        Assert.Equal(BallInfo.RewardBall, Live.m_SelectBall);
    }

    [Fact]
    public void TheRewardBallLeavesAResumedGamePausedAndWhole()
    {
        var setup = new BoardSetup(TestGame.Anchor) { Balls = 7, Record = record => record.m_DailyRewardCount = 1 };
        TestGame.OnBoard(setup).Shoot(90).FinishTurn().Machine.Clock.Advance(TimeSpan.FromDays(1));
        var game = AtCalendar(setup.Machine).Go("DailyCollect", "Equip").Dismiss(until: SceneObjectType.Pause);
        Assert.Equal((SceneObjectType.Pause, 0), (SceneManager.Instance.FrontObject, Time.Scale));

        game.Dismiss().Shoot(90).FinishTurn();
        // A second turn is played before the check, so a ball lost or an extra line step taken
        // while resuming would show in these numbers.
        Assert.Equal((7, 10), (game.Play.m_TotalBollCount, game.Blocks.Single().Cell.Row));
    }

    /// <summary>
    /// The cases are a ball already owned, counts outside 0 to 7, a check time in the future and a
    /// prize already taken today. A count below zero starts the first cycle, one of 99 the later
    /// cycle, and an empty prize means that collecting pays nothing.
    /// </summary>
    [Theory]
    [InlineData("\"m_DailyRewardCount\": 1, \"m_BuyBall\": {\"209\": 0}", "1 eUNDO")]
    [InlineData("\"m_DailyRewardCount\": -3", "50 gold")]
    [InlineData("\"m_DailyRewardCount\": 99", "1 eEARTHQUAKE")]
    [InlineData("\"m_DailyRewardCount\": 7, \"m_DailyCheckTime\": \"2031-01-01T00:00:00\"", "1 eEARTHQUAKE")]
    [InlineData("\"m_DailyRewardCount\": 0, \"m_DailyRecieveTime\": \"2030-03-04T00:00:00\"", "")]
    [InlineData("\"m_DailyRewardCount\": 99, \"m_DailyRecieveTime\": \"2030-03-04T00:00:00\"", "")]
    public void AnUnusualRecordStillGetsASoundPrize(string fields, string prize)
    {
        var game = new RewardLaunch(Veteran(fields));
        Reopen(game);
        Assert.Equal(prize, Gain(() => game.Go("DailyCollect")));

        Reopen(game);
        Assert.NotEqual("", Gain(() => game.Watch("DailyVideo")));
        Assert.InRange(Live.m_DailyRewardCount, 0, 7);
    }

    [Fact]
    public void ACalendarLeftOpenCountsDownToMidnightAndStartsTheNextCycle()
    {
        var game = AtCalendar(Veteran("\"m_DailyRewardCount\": 6")).Go("DailyCollect", "RewardOk");
        // With 1.1 seconds left the countdown shows whole seconds, hence 00:00:01. The run of 1.2
        // seconds then crosses midnight with the calendar still open.
        game.Machine.Clock.Now = new DateTime(2030, 3, 4, 23, 59, 58, 900);
        game.Frame();
        Assert.Contains("00:00:01", game.Texts);

        game.Run(1.2f);
        Assert.Equal("1 eEARTHQUAKE", Gain(() => game.Go("DailyCollect")));
        // After the seventh prize the count starts over, so the new day's prize makes it 1 and not
        // 8.
        Assert.Equal((1, 1), (Live.m_DailyRewardCount, Live.m_DailyFistCheck));
    }

    /// <summary>
    /// The first three days cover the three kinds of prize: gold, a ball and an item.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void NoWriteHoldsTheMarkWithoutThePrize(int daysTaken, bool byVideo)
    {
        var game = AtCalendar(Veteran($"\"m_DailyRewardCount\": {daysTaken}"));
        HashSet<string> states = [Stored()];
        ((MemoryStorage)game.Machine.Storage).Written += (_, _) => states.Add(Stored());

        if (byVideo)
            game.Watch("DailyVideo");
        else
            game.Go("DailyCollect");

        // The set keeps each distinct state once, so repeated writes do no harm. Two states are
        // the one before and the one with mark and prize together; a write with just one of them
        // would add a third.
        Assert.Equal(2, states.Count);

        string Stored()
        {
            // Reads what has been written to storage, not the live record, since that is all a
            // game killed at this moment would find.
            var file = SaveFixture.Stored(game.Machine);
            string[] keys =
                ["m_DailyRewardCount", "m_DailyRecieveTime", "m_DailyWatchRecieveTime", "m_Gold", "m_Itemcount", "m_BuyBall"];
            return string.Concat(keys.Select(key => file[key]!.ToJsonString()));
        }
    }

    [Theory]
    [InlineData(true, "Loading video…")]
    [InlineData(false, "No connection")]
    public void WithoutAVideoTheButtonSaysWhyAndCollectingCloses(bool online, string reason)
    {
        var machine = Veteran();
        (machine.Ads.LoadsFail, machine.Device.IsOnline) = (true, online);
        var game = AtCalendar(machine);
        Assert.Contains(reason, game.Texts);
        Assert.False(game.CanClick("DailyVideo"));

        game.Go("DailyCollect");
        Assert.False(IsOpen(SceneObjectType.DailyReward));
        Assert.Contains("50", game.Texts);
    }

    [Fact]
    public void TheBackKeyClosesOnlyTheFreeGift()
    {
        var game = AtCalendar(Veteran());
        Assert.False(BackCloses(SceneObjectType.DailyReward));
        game.Go("DailyCollect");
        Assert.False(BackCloses(SceneObjectType.Reward));
        game.Go("RewardOk", "Close");
        Assert.False(BackCloses(SceneObjectType.VipReward));
        game.Go("VipOk", "FreeGift");
        Assert.True(BackCloses(SceneObjectType.FreeGift));

        bool BackCloses(SceneObjectType window)
        {
            // Checking the front window first keeps the test from passing because some other
            // window took the key.
            Assert.Equal(window, SceneManager.Instance.FrontObject);
            game.PressKey(Key.Back);
            game.Run(0.4f);
            return SceneManager.Instance.FrontObject != window;
        }
    }

    /// <summary>A launch on a new day, with the calendar that opens by itself in front.</summary>
    static RewardLaunch AtCalendar(HeadlessMachine machine)
    {
        var game = new RewardLaunch(machine);
        Assert.Equal(SceneObjectType.DailyReward, SceneManager.Instance.FrontObject);
        return game;
    }

    /// <summary>Opens the calendar even when the stage list no longer has a button for it.</summary>
    static void Reopen(RewardLaunch game)
    {
        // Open windows go first, so that the calendar comes up in front and can be clicked.
        game.Dismiss();
        DailyRewardManager.Instance.OpenDailyCheck();
        game.Run(0.4f);
    }
}
