namespace Carom.Workbench.Soak;

// What happens to the game from outside: to its window, its clock, its disk, its network and its process.
public sealed partial class Monkey
{
    void Mishap() => _dice.Pick<Action>(
        PauseApp, PauseApp, PauseApp, Stutter, JumpClock, JumpClock, UpsetServices, FailWrites, DamageFile, Restart, Restart)();

    void PauseApp()
    {
        Did("mishaps", "app pause");
        Host.Runtime.SetPaused(true);
        game.Disk.CheckAllWritten("paused");
        Wait(_dice.Pick(0, 1));
        Host.Runtime.SetPaused(false);
    }

    void Stutter()
    {
        Did("mishaps", "stutter");
        for (int left = _dice.Next(1, 10); left > 0; left--)
            game.Frame(_dice.Pick(0, 0.001f, 0.1f, 3));
    }

    void JumpClock()
    {
        var now = Machine.Clock.Now;
        var nextPeriod = now.Date.AddHours(now.Hour < 12 ? 12 : 24);
        Machine.Clock.Now = _dice.Pick(
            now.AddMinutes(6), now.AddMinutes(6), nextPeriod.AddSeconds(-_dice.Range(0, 3)), now.AddDays(1),
            now.AddDays(_dice.Range(0, 400)), now.AddHours(-_dice.Range(0, 30)));
        Did("mishaps", Machine.Clock.Now < now ? "clock back" : "clock forward");
    }

    void UpsetServices()
    {
        Did("mishaps", "services change");
        (Machine.Ads.LoadsFail, Machine.Ads.ShowsFail) = (_dice.OneIn(4), _dice.OneIn(4));
        (Machine.Analytics.EventsFail, Machine.Device.IsOnline) = (_dice.OneIn(4), !_dice.OneIn(4));
        Machine.Social.Answer = _dice.Pick<SignInResult?>(new SignInResult(RawResult: "welcome"), new(Cancelled: true), null);
    }

    void FailWrites()
    {
        game.Disk.WritesFail = !game.Disk.WritesFail && _dice.OneIn(2);
        Did("mishaps", game.Disk.WritesFail ? "writes fail" : "writes work");
    }

    /// <summary>The game soon writes over a damaged file, so it is mostly made to read it first.</summary>
    void DamageFile()
    {
        Did("mishaps", "damaged " + game.Disk.Damage(_dice));
        if (!_dice.OneIn(3))
            Restart();
    }

    void Restart()
    {
        bool killed = _dice.OneIn(2);
        Did("mishaps", killed ? "kill" : "close");
        if (!killed)
        {
            Host.Runtime.Close();
            game.Disk.CheckAllWritten("closed");
        }
        game.Launch();
        Wait(1.5f);
    }

    /// <summary>Networks differ in what they report, in which order and how often.</summary>
    void EndVideo()
    {
        var ads = Machine.Ads;
        var (name, reports) = _dice.Pick<(string, VideoEvent[])>(
            ("watched", [VideoEvent.RewardEarned]), ("watched", [VideoEvent.RewardEarned]), ("closed early", []),
            ("reported twice", [VideoEvent.RewardEarned, VideoEvent.RewardEarned, VideoEvent.Closed]),
            ("rewarded after closing", [VideoEvent.Closed, VideoEvent.RewardEarned]), ("broke off", [VideoEvent.FailedToShow]));
        Did("video outcomes", name);
        foreach (var report in reports)
        {
            ads.Report(report);
            Host.Frames(_dice.Pick(0, 0, 1, 5));
        }
        ads.Close();
        Wait(0.3f);
    }
}
