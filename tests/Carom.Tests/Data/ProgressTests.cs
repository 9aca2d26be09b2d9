/*
 * Checks the rules by which SaveDataManager counts stars, gold, gifts and daily rewards. The
 * constructor launches the game on a machine of its own, and a test then sets fields of the live
 * record or moves the clock and calls the manager. Launching again on the same machine replaces
 * the live record with the stored one, so what is asserted after that has been saved. Time rules
 * go by the machine's clock, never by real time.
 */
using Carom.Headless;
using static Carom.Tests.SaveFixture;

namespace Carom.Tests;

public class ProgressTests
{
    readonly HeadlessMachine _machine = new();

    public ProgressTests() => LaunchScene(_machine);

    static SaveDataManager Store => SaveDataManager.Instance;

    /// <summary>
    /// In the first row stage 5 goes from one star to three: two stars are gained, reaching three
    /// for the first time pays 10 gold, and stage 6 opens. A worse result takes nothing away, and
    /// stage 1000 has no successor. With -1 the stage has no entry yet; it earns stars and gold but
    /// opens nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 5, 3, 2, 10, 6)]
    [InlineData(5, 0, 5, 2, 2, 0, 6)]
    [InlineData(5, 3, 5, 3, 0, 0, 6)]
    [InlineData(5, 2, 9, 1, 0, 0, 9)]
    [InlineData(5, -1, 5, 3, 3, 10, 5)]
    [InlineData(1000, 0, 1000, 1, 1, 0, 1000)]
    public void AClearKeepsTheBestStarsAndMovesOn(int stage, int before, int current, int stars, int gained, int gold, int next)
    {
        if (before >= 0)
            Live.m_Stage[stage] = new(before);
        Live.m_LastStage = current;
        // The flag is static and would otherwise carry over from an earlier row.
        GamePlayUIManager.STAGESUCCESS_3STAR_ADS_MODE = false;

        Assert.Equal(gained, Store.SaveStageData(stage, stars));
        Assert.Equal(gold > 0, GamePlayUIManager.STAGESUCCESS_3STAR_ADS_MODE);

        Launch(_machine);
        Assert.Equal((gained, gained, gold, next), (Live.m_nGetStarCount, Live.m_BonussJewelPoint, Live.m_Gold, Live.m_LastStage));
        Assert.Equal(Math.Max(before, stars), Store.GetStageStar(stage));
        // A newly opened stage has an entry with 0 stars, while one without an entry reads as -1.
        Assert.Equal(next == stage + 1 ? 0 : -1, Store.GetStageStar(stage + 1));
    }

    [Fact]
    public void AFullPurseOrCountStaysFullWhateverItGains()
    {
        // The purse starts 3 below the largest int and both star counts 1 below it, so the next
        // gain of any real size would wrap round to a negative number.
        string fullStock = string.Join(',', Enumerable.Range(0, 7).Select(type => $"\"{type}\":{int.MaxValue}"));
        var machine = MachineWith($$"""
            {"m_Version":2,"m_LastStage":40,"m_LastMaxStageIndex":41,"m_BuyBall":{"105":0,"201":0},"m_Gold":2147483644,
            "m_Itemcount":{{{fullStock}}},"m_DailyRewardCount":2,"m_nGetStarCount":2147483646,"m_BonussJewelPoint":2147483646,
            "m_RewardAdsWatchCount":2147483647,"m_FreeGiftStartTime":"2030-03-04T12:00:00+00:00"}
            """);

        // The launch refunds the withdrawn ball and pays the VIP reward.
        var game = new RewardLaunch(machine);
        Assert.True(RewardLaunch.IsOpen(SceneObjectType.VipReward));
        Assert.Equal((int.MaxValue, 201), (Live.m_Gold, Live.m_BuyBall.Keys.Single()));
        Assert.All(Live.m_Itemcount.Values, count => Assert.Equal(int.MaxValue, count));

        Assert.Equal("", RewardLaunch.Gain(() => game.Go("DailyCollect")));
        // The call still reports the three stars gained, although the totals can only take one
        // more.
        Assert.Equal("", RewardLaunch.Gain(() => Assert.Equal(3, Store.SaveStageData(40, 3))));
        Assert.Equal(int.MaxValue, (int)Stored(machine)["m_Gold"]!);
        Assert.Equal((int.MaxValue, int.MaxValue), ((int)Stored(machine)["m_nGetStarCount"]!, Live.m_BonussJewelPoint));

        // Every gift stays open to a player who has watched the most videos there can be.
        game.Dismiss().Go("FreeGift").Watch("GiftVideo");
        Assert.Equal(int.MaxValue, (int)Stored(machine)["m_RewardAdsWatchCount"]!);
        Assert.True(game.CanClick("Gift0"));
    }

    /// <summary>
    /// The day is split at noon and midnight: 9:00 and 11:59 share a half, 11:59 and 12:00 do not.
    /// A clock set back by hours or by days starts nothing over, so the gifts already taken stay
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(9, 11.99, false)]
    [InlineData(11.99, 12, true)]
    [InlineData(12, 23.99, false)]
    [InlineData(23.99, 24, true)]
    [InlineData(13, 9, false)]
    [InlineData(13, -100, false)]
    public void TheFreeGiftStartsOverAtNoonAndMidnightButNotWhenTheClockGoesBack(
        double firstHour, double laterHour, bool startsOver)
    {
        var day = _machine.Clock.Now.Date;
        _machine.Clock.Now = day.AddHours(firstHour);
        Assert.True(Store.CheckFreeGiftTime());
        (Live.m_RewardAdsWatchCount, Live.m_FreeGiftRewardGainList[0]) = (3, 0);
        Store.SaveData();

        _machine.Clock.Now = day.AddHours(laterHour);
        Assert.Equal(startsOver, Store.CheckFreeGiftTime());
        // Asking again in the same half-day must not clear the count a second time.
        Assert.False(Store.CheckFreeGiftTime());

        Launch(_machine);
        Assert.Equal(startsOver ? (0, 0) : (3, 1), (Live.m_RewardAdsWatchCount, Live.m_FreeGiftRewardGainList.Count));
    }

    [Fact]
    public void TheDailyRewardCountsOnceADateInCyclesOfSeven()
    {
        // One minute before midnight, so the second round comes a minute later and still counts as
        // a new day: dates are compared, not spans of 24 hours.
        _machine.Clock.Now = new(2030, 3, 4, 23, 59, 0);
        for (int day = 0; day < 15; day++)
        {
            // Without isAddDay the question leaves no mark, so the next call can still claim the
            // day, and only once.
            Assert.True(Store.CheckDailyRewardTime(isAddDay: false));
            Assert.True(Store.CheckDailyRewardTime(isAddDay: true));
            Assert.False(Store.CheckDailyRewardTime(isAddDay: true));
            Store.ReceiveDailyReward();
            // The repeated call must not raise the count again.
            Store.ReceiveDailyReward();

            // Day 6 gives 7 and day 7 starts again at 1. The ball mark is set from the third day
            // on and the other once a full cycle of seven is over, and both then stay set.
            Assert.Equal(day % 7 + 1, (int)Stored(_machine)["m_DailyRewardCount"]!);
            Assert.Equal((day >= 2 ? 1 : 0, day >= 7 ? 1 : 0), (Live.m_DailyRewardBallCheck, Live.m_DailyFistCheck));
            _machine.Clock.Now = _machine.Clock.Now.Date.AddDays(1);
        }

        // The clock now shows a date that was rewarded earlier in the loop. Going back must not
        // open it again.
        _machine.Clock.Advance(TimeSpan.FromDays(-3));
        Assert.False(Store.IsRecievePossibleDailyReward());
        Assert.False(Store.CheckDailyRewardTime(isAddDay: true));
    }

    /// <summary>
    /// The marks are set in memory only. If the game ends before the reward is saved, both are lost
    /// together and the player can claim again.
    /// </summary>
    [Fact]
    public void AMarkCanWaitForTheWriteThatPaysItsReward()
    {
        Store.ReceiveDailyReward(save: false);
        Store.GetVipItem(Check: false);
        Assert.False(Store.IsRecievePossibleDailyReward());

        Launch(_machine);
        Assert.True(Store.IsRecievePossibleDailyReward());
        Assert.True(Store.GetVipItem(Check: true));
    }

    [Fact]
    public void TheVipRewardIsTakenOnceOnEachDate()
    {
        // Written without leading zeros, both dates would read 2030111, and taking the reward on
        // one would block the other.
        DateTime january11 = new(2030, 1, 11), november1 = new(2030, 11, 1);
        foreach (var date in new[] { january11, november1 })
        {
            _machine.Clock.Now = date;
            // Two checks change nothing, the first taking succeeds, and from then on both checking
            // and taking are refused.
            Assert.Equal(
                [true, true, true, false, false], new[] { true, true, false, true, false }.Select(Store.GetVipItem).ToList());
        }
        _machine.Clock.Now = january11.AddHours(23);
        Assert.False(Store.GetVipItem(Check: true));
    }
}
