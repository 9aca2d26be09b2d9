/*
 * Plays games on a headless machine and compares the events that reach its two logs, Analytics and
 * Social. The analytics service first checks its status, and the tests set that status, or leave
 * it open, before the launch. A login event goes to Analytics alone, while game events go to both
 * unless the caller excludes Analytics. AssertBothLogs compares the whole lists, so earlier events
 * must be cleared first, and the video tests use it too.
 */
using Carom.Headless;

namespace Carom.Tests;

/// <summary>The events of the videos are checked in <see cref="VideoTests"/>.</summary>
public class AnalyticsTests
{
    const string User = " USER_ID=headless-device";

    [Fact]
    public void AGameReportsItsPurchaseItemRevivalAndFirstClear()
    {
        var setup = new BoardSetup(new Tile(1, 1, 1, Hp: 50), new(1, 5, 9, Hp: 2)) { Gold = 5000, Stage = 77, ThreeStarScore = 10 };
        var game = new RewardLaunch(setup.Prepare());
        var machine = game.Machine;
        Assert.Equal(["enable", "sign_up_method local", "user headless-device", "timeout 00:30:00"], machine.Analytics.Calls);
        Assert.Equal("login", Assert.Single(machine.Analytics.Events).ToString());
        // The login would otherwise stand first in the list that AssertBothLogs compares. The
        // social log needs no clearing, as no login goes there.
        machine.Analytics.Events.Clear();

        game.WaitFor("BallShop").Go("BallShop", "BuyBall1", "Close", "eADD_BALL", "BuyItem").Run(3);
        game.Shoot(20).FinishTurn();
        game.Tap("ReviveByGold").Run(3);
        while (!game.IsOver)
            game.ShootAt(5, game.Blocks.Single().Cell.Row).FinishTurn();

        int score = game.Play.Score;
        AssertBothLogs(machine, [
            "BUYBALL_1 sum=0",
            "ITEM_2 STAGE=77 sum=2",
            "RESUME_JEWEL Stage=77",
            Numbers.Format("Stage_C077 Score={0} sum={1}", score, score / 100f)]);
        // Index 1 is the score, behind the user at index 0. The same number goes out as a long to
        // one log and as an int to the other.
        Assert.IsType<long>(machine.Analytics.Events[^1].Parameters[1].Value);
        Assert.IsType<int>(machine.Social.Events[^1].Parameters[1].Value);
    }

    [Theory]
    [InlineData(null, false, 0)]
    [InlineData(DependencyStatus.UnavailableOther, false, 1)]
    [InlineData(DependencyStatus.Available, true, 2)]
    public void AServiceThatIsLateMissingOrFailingHarmsNothing(DependencyStatus? status, bool eventsFail, int errors)
    {
        // A null status leaves the check unanswered, so the game must play to its clear without
        // the service. The social log gets its event in each case.
        var setup = new BoardSetup(new Tile(1, 5, 6));
        var machine = setup.Machine;
        (machine.Analytics.Status, machine.Analytics.EventsFail) = (status, eventsFail);

        Assert.True(TestGame.OnBoard(setup).Shoot(90).FinishTurn().IsCleared);
        Assert.Empty(machine.Analytics.Events);
        Assert.Equal("Stage_C100", Assert.Single(machine.Social.Events).Name);
        Assert.Equal(errors, machine.Log.Errors.Count);
    }

    [Fact]
    public async Task ALateCheckFromAnotherThreadStartsTheService()
    {
        var machine = new HeadlessMachine { Analytics = { Status = null } };
        _ = new TestGame(machine);
        // The check is completed on a pool thread, after the launch and with no frame run since,
        // and the login must still be the first event.
        await Task.Run(() => machine.Analytics.CompleteCheck(DependencyStatus.Available));

        AnalyticsManager.Instance.LogAnalyticsEvent("both");
        AnalyticsManager.Instance.LogAnalyticsEvent("social", toAnalytics: false);
        Assert.Equal(["login", "both"], machine.Analytics.Events.Select(each => each.Name));
        Assert.Equal(["both", "social"], machine.Social.Events.Select(each => each.Name));
    }

    /// <summary>Both logs hold just these events, each led by the user; only the social one has the sums.</summary>
    internal static void AssertBothLogs(HeadlessMachine machine, string[] events)
    {
        // The user goes in before the first space: "ITEM_2 STAGE=77 sum=2" becomes "ITEM_2
        // USER_ID=headless-device STAGE=77 sum=2". A line without a space would make Insert throw,
        // so each expected event needs a parameter.
        string[] expected = [.. events.Select(line => line.Insert(line.IndexOf(' '), User))];
        Assert.Equal(expected, machine.Social.Events.Select(each => each.ToString()));
        Assert.Equal(expected.Select(line => line.Split(" sum=")[0]), machine.Analytics.Events.Select(each => each.ToString()));
    }
}
