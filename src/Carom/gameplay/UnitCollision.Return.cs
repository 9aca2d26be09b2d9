namespace Carom;

// The ways home: landing and sliding along the floor, or gliding back when recalled.
public sealed partial class UnitCollision
{
    const float RecallHoldSeconds = 0.05f;

    /// <summary>When the slide along the floor began; 0 for none.</summary>
    double m_MoveTime;

    /// <summary>When the hold before a recall glide began; 0 for none.</summary>
    double m_StopBollTime;

    /// <summary>When the recall glide began; 0 for none.</summary>
    double m_ReturnBollTime;

    Vector2 m_SrcPos;
    Vector2 m_DestPos;

    /// <summary>It was the first back, and stays visible.</summary>
    bool m_FirstBall;

    /// <summary>Parks the ball.</summary>
    public void ReCreateBollInit(Vector2 pos)
    {
        Halt();
        m_ShortMode = m_IsBump = m_FirstBall = false;
        ri.Position = pos;
    }

    /// <summary>Slides to a point on the floor.</summary>
    public void MoveBall(Vector2 pos)
    {
        SetCourse(pos);
        m_MoveTime = Time.Now;
    }

    /// <summary>The recall: holds still for a moment, then glides to a point.</summary>
    public void StopBoll(Vector2 pos)
    {
        SetCourse(pos);
        m_StopBollTime = Time.Now;
    }

    /// <summary>Glides to a point at once.</summary>
    public void ReturnBall(Vector2 pos)
    {
        SetCourse(pos);
        m_ReturnBollTime = Time.Now;
    }

    protected override void Update()
    {
        if (ri.Position.Y < -0.125f)
            ReturnBall(btnreturnball: false);
        else if (m_StopBollTime != 0 && Time.Since(m_StopBollTime) >= RecallHoldSeconds)
            ReturnBall(m_DestPos);
        else if (m_ReturnBollTime != 0)
            Glide(3 * Time.Since(m_ReturnBollTime));
        else if (m_MoveTime != 0)
            Slide(2 * Time.Since(m_MoveTime));
    }

    void Glide(float t)
    {
        ri.Position = t > 1 ? m_DestPos : Vector2.Lerp(m_SrcPos, m_DestPos, Ease.Sine(t * t));
        if (t <= 1)
            return;
        m_oldPos = m_DestPos;
        ReturnBall(btnreturnball: true);
    }

    void Slide(float t)
    {
        ri.Position = t > 1 ? m_DestPos : Vector2.Lerp(m_SrcPos, m_DestPos, Ease.Sine(t));
        if (t <= 1)
            return;
        m_MoveTime = 0;
        if (!m_FirstBall && !m_isAlphaInit)
            AlphaOnOff(isOn: false, init: false);
    }

    /// <summary>The ball is back: it stops, reports, and slides to the next launch point.</summary>
    /// <param name="btnreturnball">It was recalled.</param>
    void ReturnBall(bool btnreturnball)
    {
        SetBallColor();
        Halt();
        ri.Position = m_oldPos with { Y = Game.m_BallRadius };

        // The last ball of a recall ends the turn inside this report, which lays all balls out anew.
        var self = new Lease(Node);
        bool wasLaunched = m_ShortMode;
        m_ShortMode = false;
        var next = Game.ReturnBoll(ri.Position, m_IsBump, out bool first, wasLaunched, btnreturnball);
        if (self.Node is null)
            return;
        (m_FirstBall, m_IsBump) = (first, false);
        MoveBall(next);
    }

    void SetCourse(Vector2 destination)
    {
        Halt();
        (m_SrcPos, m_DestPos) = (Node.Position, destination);
    }

    void Halt()
    {
        (ri.IsKinematic, ri.Velocity) = (true, default);
        StopGliding();
    }

    void StopGliding() => m_MoveTime = m_StopBollTime = m_ReturnBollTime = 0;
}
