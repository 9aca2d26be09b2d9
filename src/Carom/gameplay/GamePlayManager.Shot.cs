namespace Carom;

// From the release until the last ball is back.
public sealed partial class GamePlayManager
{
    const int StepsBetweenBalls = 4;

    /// <summary>The undo tutorial stops the game when this many balls have left.</summary>
    const int UndoTutorialBalls = 26;

    /// <summary>The add-ball tutorial stops the game when only this many are still out.</summary>
    const int AddBallTutorialBalls = 20;

    /// <summary>Balls are being launched.</summary>
    bool m_BollShot;

    /// <summary>The balls have been recalled in this turn.</summary>
    bool m_ShotStop;

    /// <summary>Physics steps until the next launch.</summary>
    int m_ShortSkip;

    /// <summary>A turn is in play, from the shot to the turn end.</summary>
    public bool m_ShotMode { get; private set; }

    public int m_ShotBallCnt { get; private set; }
    public int m_ReturnBallCnt { get; private set; }

    /// <summary>When the balls are recalled unless a block takes damage first; 0 for never.</summary>
    public double m_dtAutoReturnBall { get; set; }

    bool AllBallsAreBack => m_ReturnBallCnt == (m_ShotStop ? m_ShotBallCnt : m_BallObjectList.Count);

    /// <summary>The recall: launching stops and the balls in flight glide home.</summary>
    public void StopBall()
    {
        if (!m_ShotMode || m_ShotStop)
            return;
        (m_ShotStop, m_BollShot) = (true, false);
        foreach (var ball in m_BallObjectList)
        {
            if (ball.m_ShortMode)
                ball.StopBoll(m_ShortStartPos);
        }
        if (AllBallsAreBack)
            BallReturnEnd();
    }

    /// <summary>Counts a ball that has come down, and tells it where to go.</summary>
    /// <param name="_Bump">It touched something in its flight.</param>
    /// <param name="_first">It is the first back, and has set the launch point.</param>
    /// <param name="ShortCnt">It was launched in this shot.</param>
    /// <param name="returnball">It was recalled.</param>
    public Vector2 ReturnBoll(Vector2 pos, bool _Bump, out bool _first, bool ShortCnt, bool returnball)
    {
        _first = false;
        if (!m_ShotMode || m_ReStartGame || !ShortCnt)
            return m_ShortStartPos;
        _first = ++m_ReturnBallCnt == 1;
        if (_first)
            SetLaunchPoint(pos.X);
        UpdateBallCountPos();
        if (!_Bump && IsHittingNothing())
            StopLaunching();
        if (5 * (m_BallObjectList.Count - m_ReturnBallCnt) <= m_BallObjectList.Count)
            StartSpeedUp();
        if (Tutorial.RunningType == TutorialManager.ITEM_TUTORIAL_INDEX_MAX
            && m_TotalBollCount - m_ReturnBallCnt <= AddBallTutorialBalls)
            StopForTutorial();

        if (AllBallsAreBack && returnball)
            BallReturnEnd();
        else if (AllBallsAreBack)
            CallLater(BallReturnEnd, 0.5f, nameof(BallReturnEnd));
        return m_ShortStartPos;
    }

    protected override void FixedUpdate()
    {
        m_ShortSkip = Math.Max(0, m_ShortSkip - 1);
        if (!m_BollShot || m_ShortSkip > 0)
            return;
        m_BallObjectList[m_ShotBallCnt++].SetVelocity(m_ShotDirection);
        if (m_ShotBallCnt >= UndoTutorialBalls && Tutorial.RunningType == (int)GAME_ITEM_TYPE.eUNDO)
            StopForTutorial();
        if (m_ShotBallCnt < m_BallObjectList.Count)
            m_ShortSkip = StepsBetweenBalls;
        else
            m_BollShot = m_ShortDirectionObject.Active = false;
        UpdateBallCountPos();
    }

    void ShotBall()
    {
        SaveGameforUndo();
        SavePauseGame(savemode: true);
        BeginShot();
        if (Tutorial.RunningType > TutorialManager.ITEM_TUTORIAL_INDEX_MAX)
            Tutorial.TutorialEnd();
    }

    void BeginShot()
    {
        (m_BollShot, m_ShotMode, m_ShotModeDown, m_ShotStop, IsUntouchedGame) = (true, true, false, false, false);
        (m_ShotBallCnt, m_ReturnBallCnt, m_dtAutoReturnBall) = (0, 0, 0);
        GuideLineClear();
        TutoGuideLineClear();
        m_BallGuideObject.Active = false;
        Hud.BollShot(true);
    }

    /// <summary>Fires more balls after those of the shot in play, even when those are all back already.</summary>
    void JoinShot(int balls)
    {
        if (balls <= 0)
            return;
        CancelTurnEnd();
        m_TotalBollCount += balls;
        AddBallObjects(Math.Max(1, balls / UnitCollision.m_BallDamage));

        // A recalled shot goes on with these, and they may be recalled in their turn.
        (m_BollShot, m_ShotStop) = (true, false);
        Hud.PlayBottomBlock(false);
        UpdateBallCountPos();
    }

    /// <summary>A long stream is under way, and none of it has touched anything.</summary>
    bool IsHittingNothing()
    {
        if (!m_BollShot || m_ShotBallCnt - m_ReturnBallCnt <= 10)
            return false;
        for (int i = m_ReturnBallCnt; i < m_BallObjectList.Count; i++)
        {
            if (m_BallObjectList[i].m_IsBump)
                return false;
        }
        return true;
    }

    /// <summary>Spares the player the rest of a shot that misses: the balls still waiting count as back.</summary>
    void StopLaunching()
    {
        m_BollShot = m_ShortDirectionObject.Active = false;
        for (; m_ShotBallCnt < m_BallObjectList.Count; m_ShotBallCnt++, m_ReturnBallCnt++)
            m_BallObjectList[m_ShotBallCnt].MoveBall(m_ShortStartPos);
    }

    void RecallWhenIdle()
    {
        if (m_dtAutoReturnBall == 0 || !m_ShotMode || Time.Now <= m_dtAutoReturnBall)
            return;
        if (m_BallObjectList.Exists(static ball => ball.isDamageBlockAttack()))
            return;
        m_dtAutoReturnBall = 0;
        StopBall();
    }

    void StopForTutorial()
    {
        if (Tutorial.m_isStopGameForTutorial)
            return;
        Tutorial.m_isStopGameForTutorial = true;
        ShotCancel();
        SetTimeScale(0);
        Tutorial.OpenPointFrame();
    }
}
