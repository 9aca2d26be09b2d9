using Carom.Headless;
using Carom.Workbench.Soak;

namespace Carom.Workbench.Sweep;

// The videos, the revivals and the kills.
public sealed partial class RoughPlayer
{
    /// <summary>One chance in this of a kill at each moment where one may come.</summary>
    const int KillOdds = 20;

    const float SecondsToOpen = 2;

    /// <summary>The extra balls at the stage start and the random item; false at the result.</summary>
    bool TakeVideos()
    {
        if (_dice.OneIn(3) && _game.CanClick("ExtraBalls"))
        {
            _game.Click("ExtraBalls");
            if (_game.TryRunUntil(() => _game.CanClick("AddBallVideo"), SecondsToOpen))
                Watch("AddBallVideo");
        }
        if (_dice.OneIn(8) && _game.CanClick("RandomItem"))
            Watch("RandomItem");
        return Settle();
    }

    /// <summary>By gold mostly, else by a video, else not at all, which the patient player does by giving up.</summary>
    void Revive()
    {
        string[] offers = ["ReviveByGold", "ReviveByVideo"];
        if (!_game.TryRunUntil(() => offers.Any(_game.CanClick), SecondsToOpen))
            return;
        KillAtRandom("at the revival offer");
        switch (_dice.Next(4))
        {
            case 0 or 1 when _game.CanClick(offers[0]):
                Note(offers[0]);
                _game.Click(offers[0]);
                break;
            case 2 when _game.CanClick(offers[1]):
                Watch(offers[1]);
                break;
        }
    }

    /// <summary>Clicks a video offer and ends the video it shows as the networks do: mostly paid, at times not.</summary>
    void Watch(string offer)
    {
        _game.Click(offer);
        var ads = _machine.Ads;
        if (!_game.TryRunUntil(() => ads.IsShowing, SecondsToOpen))
            return;
        Note(offer);
        switch (_dice.Next(6))
        {
            case 0:
                Note("video closed early");
                ads.Close();
                break;
            case 1:
                Note("video paid before it closed");
                ads.Report(VideoEvent.RewardEarned);
                _game.Frames(_dice.Next(1, 60));
                ads.Close();
                break;
            case 2:
                KillAtRandom("during a video", _dice.Next(0, 60), always: true);
                break;
            default:
                ads.Finish();
                break;
        }
    }

    /// <summary>Kills the game after these frames, one time in <see cref="KillOdds"/> or always.</summary>
    void KillAtRandom(string moment, int frames = 0, bool always = false)
    {
        if (!always && !_dice.OneIn(KillOdds))
            return;
        _game.Frames(frames);
        Relaunch(moment);
    }

    /// <summary>A new launch on the machine is all that a kill leaves: it reads the resume file, or refuses it.</summary>
    void Relaunch(string moment)
    {
        Note($"killed {moment}");
        int errors = _machine.Log.Errors.Count;
        _game = new HeadlessGame(_machine, _plan.Mode);
        _relaunches++;
        _check.CheckLaunch(errors);
    }
}
