namespace Carom;

// The aim demonstration, and the match of the player's aim against its target.
public sealed partial class TutorialManager
{
    const int AimWithoutDemonstration = 102;

    // How near two launch velocities must be, on both axes.
    const float GuideTolerance = 0.1f;
    const float SnapTolerance = 1;

    /// <summary>The target, on the canvas.</summary>
    Vector2 m_point;

    Vector2 m_ShotStart;
    bool _wasInShot;

    Vector2 Target => _camera.CanvasToWorld(m_point);

    /// <summary>Whether an aim at a board point is on target. The player's own aim then snaps onto it.</summary>
    public bool IsPerpectPos(Vector2 pos, bool isGuideCheck)
    {
        var miss = Vector2.Abs(VelocityTowards(Target) - VelocityTowards(pos));
        bool onTarget = Math.Max(miss.X, miss.Y) < (isGuideCheck ? GuideTolerance : SnapTolerance);
        if (onTarget && !isGuideCheck)
            GamePlayManager.Instance.SetBallDirection(Target);
        return onTarget;
    }

    Vector2 VelocityTowards(Vector2 point) =>
        FN.GetAngleToPos(MathF.Atan2(point.Y - m_ShotStart.Y, point.X - m_ShotStart.X), FN.BALLPOWER);

    void StartDemonstration()
    {
        m_ShotStart = GamePlayManager.Instance.m_ShortStartPos;
        if (RunningType != AimWithoutDemonstration && !GamePlayManager.Instance.m_ShotMode)
            RestartTask(GuideMove(), nameof(GuideMove));
    }

    /// <summary>Sweeps a guide line onto the target, then puts the hand there.</summary>
    IEnumerator<Wait> GuideMove()
    {
        var play = GamePlayManager.Instance;
        play.GuideLineClear();
        yield return Wait.Seconds(0.5f);
        for (var aim = new Vector2(0.5f); ;)
        {
            aim = Vector2.Lerp(aim, Target, 0.1f);
            if (IsPerpectPos(aim, isGuideCheck: true))
                break;
            play.SetTutoBallDirection(aim);
            yield return Wait.Seconds(0.05f);
        }
        play.SetTutoBallDirection(Target);
        HandOn(m_point, adjust: new(20, 0));
    }

    /// <summary>Takes the demonstration away for the shot, and brings it back if the turn ends before the item's moment.</summary>
    void FollowShot()
    {
        bool inShot = GamePlayManager.Instance.m_ShotMode;
        if (inShot == _wasInShot || m_isStopGameForTutorial)
            return;
        _wasInShot = inShot;
        StopTask(nameof(GuideMove));
        m_Hand.Active = false;
        StartDemonstration();
    }
}
