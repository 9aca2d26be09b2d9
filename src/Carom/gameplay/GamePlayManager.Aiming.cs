namespace Carom;

// From the press to the release: the aim and its guide.
public sealed partial class GamePlayManager
{
    /// <summary>The flattest shot, in degrees above the floor.</summary>
    const float LowestAngle = 7;

    /// <summary>The aiming band, in board units. Only its height counts: beside the walls a press still aims.</summary>
    static readonly Rect m_GamePlayRect = new(new(-RIGHT_WALL_POSX, 0), new(RIGHT_WALL_POSX, Board.Height));

    readonly GuideLine m_TutoGuideLine = new(Color.FromBytes(56, 71, 99));

    /// <summary>Aiming is cancelled until the next press.</summary>
    bool m_ShotCancel;

    /// <summary>The last point aimed at.</summary>
    Vector2 m_BeforeDirDestPos;

    /// <summary>The velocity that every ball of the turn is launched with.</summary>
    Vector2 m_ShotDirection;

    public GuideLine m_GuideLine { get; } = new(UnitCollision.Ballcolor1);

    /// <summary>There is an aim that a release would fire.</summary>
    public bool m_ShotModeDown { get; set; }

    /// <summary>The board is at rest and waits for the player's shot.</summary>
    public bool IsAiming => Node.ActiveInScene && !m_ReStartGame && !m_ShotMode && m_fBlockMove == 0
        && m_EventMoveNextLine is null && !Hud.IsItemUseEvent();

    static bool TutorialGuidesTheAim => Tutorial.RunningType is 0 or >= TutorialManager.ITEM_TUTORIAL_INDEX_MAX;

    public void ShotCancel()
    {
        DropAim();
        m_BallGuideObject.Active &= Tutorial.m_isTutorial;
        m_ShotCancel = true;
    }

    /// <summary>Aims at a board point and draws the guide.</summary>
    public void SetBallDirection(Vector2 worldpos)
    {
        if (worldpos.Y < 0)
        {
            ShotCancel();
            return;
        }
        m_BeforeDirDestPos = worldpos;
        float angle = FN.GetViewAngle360(m_ShortStartPos, worldpos);
        angle = angle <= -90 ? 180 - LowestAngle : Math.Clamp(angle, LowestAngle, 180 - LowestAngle);
        m_ShotDirection = Pose.Rotate(new(FN.BALLPOWER, 0), angle);
        m_ShotModeDown = true;
        ShowGuide(m_GuideLine, m_ShotDirection);
    }

    /// <summary>Draws the tutorial's own guide, which aims nothing.</summary>
    public void SetTutoBallDirection(Vector2 worldpos) => ShowGuide(m_TutoGuideLine, worldpos - m_ShortStartPos);

    public void GuideLineClear() => m_GuideLine.Clear();

    public void TutoGuideLineClear()
    {
        m_TutoGuideLine.Clear();
        TutoGuideMarkEffect(false);
    }

    void TutoGuideMarkEffect(bool on) => m_TutoGuideLine.LightMarks(on);

    void ShowGuide(GuideLine guide, Vector2 direction)
    {
        m_ShortDirectionObject.Rotation = FN.GetViewAngle360(Vector2.Zero, direction);
        m_BallGuideObject.Active = true;
        guide.Trace(m_ShortStartPos, direction, m_BallRadius);
    }

    void DropAim()
    {
        m_ShotModeDown = false;
        m_ShortDirectionObject.Rotation = 90;
        GuideLineClear();
    }

    void NoticePress()
    {
        ItemNoticeManager.Instance.CloseNotice();
        if (Input.IsOnUi)
            return;
        m_ShotCancel = false;
        if (!IsAiming)
            return;
        ItemNoticeManager.Instance.CloseLockNotice();
        Hud.m_RandomItem.Active = false;
    }

    /// <summary>
    /// The board aims and shoots only while nothing stands in front of it: a window or overlay that comes up while an aim is
    /// held takes that press, so its guide goes and its release fires nothing. The next press aims afresh.
    /// </summary>
    void DropCoveredAim()
    {
        // The pointer is read before any step of the frame, so a window opened earlier in this one is looked for here.
        bool isCovered = Input.IsPressCovered || ((Input.IsHeld || Input.WentUp) && !Input.IsOnUi && Input.IsCanvasCovered);
        if (isCovered && !m_ShotCancel)
            ShotCancel();
    }

    void ReadPointer()
    {
        if (Input.IsOnUi)
            return;
        if (m_SelectStage == 1 && TutorialGuidesTheAim && Tutorial.m_Hand.Active && !Input.WentUp)
            SweepAim();
        if (m_ShotCancel)
            return;
        if (Input.WentUp && m_ShotModeDown)
            ShotBall();
        else if (Input.IsHeld)
            FollowPointer(m_MainCamera.CanvasToWorld(Input.Position));
    }

    void FollowPointer(Vector2 point)
    {
        if (point.Y < m_GamePlayRect.Min.Y || point.Y > m_GamePlayRect.Max.Y)
        {
            ShotCancel();
            return;
        }
        // A resting aim is traced again too: blocks spin and slide under it.
        if (Input.Moved || m_ShotModeDown)
            SetBallDirection(Input.Moved ? point : m_BeforeDirDestPos);
        if (!TutorialGuidesTheAim)
            return;
        Tutorial.m_Hand.Active = false;
        TutoGuideMarkEffect(Tutorial.IsPerpectPos(point, isGuideCheck: false));
    }

    /// <summary>Shows a new player what aiming is, by swinging the aim from side to side.</summary>
    void SweepAim()
    {
        float swing = 1 - Math.Abs(1 - 2 * (float)(Time.Now / 6 % 1));
        SetBallDirection(new(-8 + 16 * swing, 11));
    }

    void ShowLaunchPoint()
    {
        (m_ShortDirectionObject.Position, m_ShortDirectionObject.Active) = (m_ShortStartPos, true);
        UpdateShortPoint();
    }

    void UpdateShortPoint()
    {
        m_ShortDirectionObject.Rotation = 90;
        SetWarningSfxActive(IsInDanger());
    }
}
