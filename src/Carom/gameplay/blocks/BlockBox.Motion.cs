namespace Carom;

// Stepping with the board, spinning and sliding.
public sealed partial class BlockBox
{
    const float MoveSeconds = 0.5f;

    /// <summary>Seconds for a full turn of a spinning block.</summary>
    const float m_RotationTime = 5;

    /// <summary>Seconds for one leg of a sliding block's swing.</summary>
    const float m_LRMoveTime = 2.5f;

    Vector2 m_vSrcPos;

    /// <summary>When the running move began; 0 for none.</summary>
    double m_fMoveTime;

    /// <summary>Seconds left in this leg of a sliding block's swing.</summary>
    float m_curLRMoveTime;

    /// <summary>This leg goes left.</summary>
    bool m_isStartMoveL;

    /// <summary>Where the object is as far as the rules go: the end of its move.</summary>
    public Vector2 m_vDestPos { get; private set; }

    bool IsInBottomRow => m_vDestPos.Y < BLOCK_SIZE;

    /// <summary>Moves one row down. A block that reaches the bottom row loses the stage.</summary>
    public void MoveBlock()
    {
        StartMove(rows: -1, animated: !MapLoadMode);
        if (IsInBottomRow && m_IsBlock)
        {
            Game.m_GameResultType = RESULT_TYPE.eGAME_FAIL;
            Game.ResetGame(0);
        }
        if (!MapLoadMode)
            OnShieldEvent(init: false);
    }

    /// <summary>Moves one row up, to the row that the caller has already given it.</summary>
    public void MoveBackBlock() => StartMove(rows: 1, animated: true);

    /// <summary>Hides an object that was restored above the board.</summary>
    public void UndoSet()
    {
        Node.Active = false;
        UpdateUI();
    }

    void StartMove(int rows, bool animated)
    {
        m_vSrcPos = m_vDestPos;
        m_vDestPos += new Vector2(0, rows * BLOCK_SIZE);
        bool wasShown = Node.Active;
        Node.Active = m_nScreenPosY <= Board.TopRow;
        m_fMoveTime = animated && Node.Active ? Time.Now : 0;
        if (m_fMoveTime == 0)
            Node.Position = Node.Position with { Y = m_vDestPos.Y };
        if (Node.Active && !wasShown)
            SetSpriteAlpha(1);
        UpdateUI();
    }

    void StartOwnMotion() =>
        (Node.Rotation, m_curLRMoveTime, m_isStartMoveL) = (0, m_LRMoveTime, m_blockType == BLOCK_TYPE.MOVE_START_L);

    void UpdateMotion()
    {
        if (m_blockType is BLOCK_TYPE.ROTATION_L or BLOCK_TYPE.ROTATION_R)
            BlockRotation(m_blockType == BLOCK_TYPE.ROTATION_L ? 1 : -1);
        else if (m_blockType is BLOCK_TYPE.MOVE_START_L or BLOCK_TYPE.MOVE_START_R)
            Slide(m_blockType == BLOCK_TYPE.MOVE_START_L ? -1 : 1);
        if (m_fMoveTime != 0)
            AnimateMove();
    }

    void BlockRotation(int direction) => Node.Rotation = (Node.Rotation + direction * 360 / m_RotationTime * Time.Delta) % 360;

    /// <summary>Swings one cell to the side and back, measured from home so that it never drifts. The grid cell stays.</summary>
    void Slide(int direction)
    {
        m_curLRMoveTime -= Time.Delta;
        if (m_curLRMoveTime < 0)
            (m_curLRMoveTime, m_isStartMoveL) = (m_curLRMoveTime + m_LRMoveTime, !m_isStartMoveL);
        bool outbound = m_isStartMoveL == direction < 0;
        float toGo = m_curLRMoveTime / m_LRMoveTime, away = outbound ? 1 - toGo : toGo;
        Node.Position = Node.Position with { X = m_vDestPos.X + direction * away * BLOCK_SIZE };
        UpdateUI();
    }

    void AnimateMove()
    {
        float t = Time.Since(m_fMoveTime) / MoveSeconds;
        Node.Position = Node.Position with { Y = t >= 1 ? m_vDestPos.Y : float.Lerp(m_vSrcPos.Y, m_vDestPos.Y, Ease.Sine(t)) };
        UpdateUI();
        if (t < 1)
            return;
        m_fMoveTime = 0;
        if (!m_IsBlock && IsInBottomRow && m_blockType != BLOCK_TYPE.NOTMOVE_OFF)
            Game.Discard(this);
    }
}
