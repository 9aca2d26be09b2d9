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

    static readonly Midst InARevival = new("while a revival removes its rows", "the revived game");
    static readonly Midst InAShot = new("during a shot", "the start of the shot, which Undo goes back to");

    /// <summary>What the video on screen is kept back for, to pay late in the midst of it.</summary>
    Midst? _videoWaitsFor;

    int _videosShown;

    /// <summary>
    /// Some videos that pay late wait for a revival or a shot: above all the extra balls, whose payout changes the game in
    /// play, and those mostly for a revival, which is the rarer.
    /// </summary>
    void NoticeVideo()
    {
        if (Machine.Ads.Shows != _videosShown)
        {
            _videosShown = Machine.Ads.Shows;
            bool forBalls = AdsPlayManager.Instance?._AdsType == ADS_REWARD_TYPE.ADD_BALL;
            if (_deedsPerVideo == 1 || !(forBalls || _dice.OneIn(2)))
                _videoWaitsFor = null;
            else
                _videoWaitsFor = forBalls ? _dice.Pick(InARevival, InARevival, InAShot) : _dice.Pick(InARevival, InAShot);
        }
        if (!Machine.Ads.IsShowing)
            _videoWaitsFor = null;
    }

    /// <summary>
    /// A revival under way, or a shot that a video waits for, with the game stored: a kill must then lose nothing of what
    /// the player had. A game that is over and has a game stored again is being revived.
    /// </summary>
    Midst? MidstNow() => game.Sightings != null && PlayIsIn() is { } midst && (midst == InARevival || midst == _videoWaitsFor)
        && game.Disk.IsWhole && game.Disk.StoredGame != null
            ? midst
            : null;

    /// <summary>A shot, or a revival until its rows are gone; it may also be a failed game's offer or result.</summary>
    static Midst? PlayIsIn() => GamePlayManager.m_ReStartGame
        ? GamePlayManager.Instance.m_GameResultType == RESULT_TYPE.eGAME_CLEAR ? null : InARevival
        : GamePlayManager.Instance.m_ShotMode ? InAShot : null;

    /// <summary>
    /// Kills the game some way into a revival or a shot, just after the video that waited for it has paid: the next launch
    /// must go on with the game that was stored before, but for its balls, and with no less gold.
    /// </summary>
    void KillInTheMidst(Midst midst)
    {
        // By then a shot has mostly hit something.
        for (int left = _dice.Next(midst == InAShot ? 60 : 3); left > 0 && PlayIsIn() == midst; left--)
            Host.Frame();
        if (MidstNow() != midst)
            return;
        bool pays = _videoWaitsFor == midst;
        var kept = new KeptGame(
            midst.When + (pays ? ", after a late video payout," : ""), midst.Kept, Progress.PlayOf(game.Disk.StoredGame!),
            SaveDataManager.m_UnitData.m_Gold);
        if (pays)
        {
            Did("video outcomes", "paid " + midst.When);
            (_videoWaitsFor, bool paid) = (null, AdNetworkManager.isRewardGain);
            Machine.Ads.Report(VideoEvent.RewardEarned);
            for (int left = 12; left > 0 && AdNetworkManager.isRewardGain == paid && PlayIsIn() == midst; left--)
                Host.Frame();
        }
        Host.Frames(_dice.Pick(0, 1, 2, 4));
        Did("mishaps", "kill " + midst.When);
        game.Launch(PlayIsIn() == midst ? kept : null);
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

/// <summary>Something under way that a kill must lose nothing of, and what the next launch must then go on with.</summary>
sealed record Midst(string When, string Kept);
