/*
 * Plays the game with the clock on the last date that DateTime can hold, where reaching for a next
 * day would overflow. Each test sets the clock of a headless machine before the launch, drives the
 * game by button names and reads the live record afterwards. The machine outlives the game, so a
 * second launch on it shows what really reached storage.
 */
using System.Globalization;
using Carom.Headless;
using static Carom.Tests.RewardLaunch;

namespace Carom.Tests;

/// <summary>The last day that the calendar holds: a moment after it is never, and the game plays on.</summary>
public class CalendarEndTests
{
    /// <summary>
    /// Midnight at the start of 9999-12-31. DateTime.MaxValue is one tick short of the next
    /// midnight, so adding a whole day to this value throws.
    /// </summary>
    static readonly DateTime LastDay = DateTime.MaxValue.Date;

    /// <summary>
    /// The times lie on both sides of noon, where the free gift starts over, and run up to the last
    /// hundredth of a second.
    /// </summary>
    [Theory]
    [InlineData("00:00:00")]
    [InlineData("11:59:59")]
    [InlineData("12:00:00")]
    [InlineData("23:55:30")]
    [InlineData("23:59:59.99")]
    public void TheRewardsOfTheLastDayArePaidAndKeptAcrossAPauseAndARelaunch(string time)
    {
        var machine = Veteran();
        machine.Clock.Now = LastDay + TimeSpan.Parse(time, CultureInfo.InvariantCulture);
        var game = new RewardLaunch(machine);
        Assert.Equal("50 gold", Gain(() => game.Go("DailyCollect")));
        game.Dismiss().Go("FreeGift");
        game.Watch("GiftVideo");

        game.Runtime.SetPaused(true);
        Assert.Equal([1000, 1001], machine.Reminders.Pending.Keys);
        game.Run(1);
        game.Runtime.SetPaused(false);
        game.Run(1);

        var kept = (Live.m_Gold, Live.m_DailyRewardCount, Live.m_RewardAdsWatchCount);
        Assert.Equal(1, kept.m_RewardAdsWatchCount);
        // This launch reads the record back from the same machine, so equal counts mean that
        // nothing was lost or paid twice.
        _ = new RewardLaunch(machine);
        Assert.False(IsOpen(SceneObjectType.DailyReward));
        Assert.Equal(kept, (Live.m_Gold, Live.m_DailyRewardCount, Live.m_RewardAdsWatchCount));
    }

    [Fact]
    public void EveryMinuteOfTheLastDayCountsDownToItsEnd()
    {
        var machine = Veteran();
        machine.Clock.Now = LastDay;
        var game = new RewardLaunch(machine).Go("DailyCollect").Dismiss();
        DailyRewardManager.Instance.OpenDailyCheck();
        game.Run(0.4f);

        // Minute 0 must show 23:59:59 and minute 1439 must show 00:00:59. The seconds stay at 59
        // because the calendar ends one tick before midnight and the fraction is cut off, not
        // rounded up.
        for (int minute = 0; minute < 24 * 60; minute++)
        {
            machine.Clock.Now = LastDay.AddMinutes(minute);
            SaveDataManager.Instance.CheckFreeGiftTime();
            game.Frame();
            Assert.Contains($"{(1439 - minute) / 60:00}:{(1439 - minute) % 60:00}:59", game.Texts);
        }
        Assert.Equal((1, DateTime.MaxValue), (Live.m_DailyRewardCount, Live.m_FreeGiftStartTime));
    }

    /// <summary>
    /// The rows straddle the point five minutes before the calendar ends: one second before it,
    /// exactly on it, and the last hundredth of a second.
    /// </summary>
    [Theory]
    [InlineData("23:54:59")]
    [InlineData("23:55:00")]
    [InlineData("23:59:59.99")]
    public void TheRandomOfferTakenInTheLastMinutesIsPaidAndNotOfferedAgain(string time)
    {
        var setup = new BoardSetup(TestGame.Anchor) { Balls = 10, Machine = new() };
        setup.Machine.Clock.Now = LastDay + TimeSpan.Parse(time, CultureInfo.InvariantCulture);
        var game = TestGame.OnBoard(setup);
        game.Tap("RandomItem").EndVideo().Tap("ItemRewardOk");
        Assert.Equal(1, game.Record.m_Itemcount.Values.Sum());

        game.Tap("Pause").Tap("Restart").Run(3);
        Assert.False(game.CanClick("RandomItem"));

        game = game.Relaunch().Go("Resume");
        game.Run(3);
        Assert.False(game.CanClick("RandomItem"));
        Assert.Equal(1, game.Record.m_Itemcount.Values.Sum());
        game.Shoot(90).FinishTurn();
    }
}
