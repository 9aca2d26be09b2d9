/*
 * Pauses, resumes and relaunches a headless game, and reads from the machine's reminder log what
 * was scheduled, cancelled or cleared.
 */
using Carom.Headless;

namespace Carom.Tests;

public class ReminderTests
{
    [Theory]
    [InlineData(10, 25, 35)]
    [InlineData(22.5, 12.5, 22.5)]
    public void APauseSchedulesTomorrowsRemindersAndAResumeWithdrawsThem(double hour, double first, double second)
    {
        var game = new RewardLaunch(new HeadlessMachine());
        var reminders = game.Machine.Reminders;
        LanguageManager.Instance.ChnageLanguage(Language.OfNumber(5).ButtonCode);
        // The delays count from this hour to 11:00 and 21:00 of the next day: from 10:00 that is
        // 14 + 11 = 25 and 14 + 21 = 35 hours.
        game.Machine.Clock.Now = game.Machine.Clock.Now.Date.AddHours(hour);

        game.Runtime.SetPaused(true);
        const string body = "Ежедневная награда ждёт. Сыграем?";
        Assert.Equal(
            [new(1000, TimeSpan.FromHours(first), "Carom", body), new(1001, TimeSpan.FromHours(second), "Carom", body)],
            reminders.Pending.Values);

        game.Runtime.SetPaused(false);
        // A second resume finds nothing left to cancel and adds just a "clear".
        game.Runtime.SetPaused(false);
        Assert.Equal(["clear", "schedule 1000", "schedule 1001", "cancel 1000", "cancel 1001", "clear", "clear"], reminders.Calls);
    }

    [Fact]
    public void OneManagerOutlivesASceneChangeAndTheNextLaunchWithdraws()
    {
        var game = new RewardLaunch(new HeadlessMachine());
        game.Runtime.LoadScene(BootScene.Name);
        game.Run(3);
        game.Runtime.SetPaused(true);
        // A second manager after the scene change would show up here as doubled calls.
        Assert.Equal(["clear", "schedule 1000", "schedule 1001"], game.Machine.Reminders.Calls);
        Assert.Single(game.Machine.Analytics.Events);

        _ = new RewardLaunch(game.Machine);
        Assert.Empty(game.Machine.Reminders.Pending);
    }
}
