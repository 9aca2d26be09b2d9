using static Carom.LINEATTACK_TYPE;

namespace Carom;

/// <summary>One occupant of the board: a block with hit points, or an item. This file holds its rules.</summary>
public sealed partial class BlockBox : Component
{
    public const float BLOCK_SIZE = 2;

    /// <summary>On while a new board is being filled: moves snap, nothing fades in and shields keep their start state.</summary>
    public static bool MapLoadMode { get; set; }

    /// <summary>The hit points it was made with; an object without any never scores.</summary>
    int m_Score;

    bool m_MoveRemove;

    public TileKind Kind { get; private set; } = TileKind.Of(1);
    public BLOCK_TYPE m_blockType => Kind.Type;

    /// <summary>The tile code.</summary>
    public int m_nBlockIndex { get; private set; }

    /// <summary>The palette index.</summary>
    public int m_nBlockColor { get; private set; }

    public int m_nScreenPosX { get; set; }

    /// <summary>The row. Above the top row the object is hidden, waiting to come back down.</summary>
    public int m_nScreenPosY { get; set; }

    public int m_HP { get; private set; }

    /// <summary>A block, as opposed to an item.</summary>
    public bool m_IsBlock { get; private set; }

    public bool m_Shield { get; private set; }

    /// <summary>A lamp that is switched off.</summary>
    public bool m_isOff { get; private set; }

    /// <summary>Stays where it is when the board steps.</summary>
    public bool m_NotMove => Kind.IsFixed;

    /// <summary>Spared by the colour bomb.</summary>
    public bool m_NotColor => Kind.SparedByColorBomb;

    /// <summary>A pickup that has been used and leaves with the next line step.</summary>
    public bool MoveRemove
    {
        get => m_MoveRemove;
        set
        {
            m_MoveRemove = value;
            UpdateColor();
        }
    }

    public Cell Cell => new(m_nScreenPosX, m_nScreenPosY);
    public bool IsLiveBlock => m_IsBlock && m_HP > 0;

    /// <summary>Shielded or switched off: only an item's hit gets through.</summary>
    public bool IsImmune => m_Shield || m_isOff;

    /// <summary>A live block that balls and bombs can damage.</summary>
    public bool IsOpen => IsLiveBlock && !IsImmune;

    public bool IsShieldKind => Kind.ShieldStart != null;

    static GamePlayManager Game => GamePlayManager.Instance;

    public static void ResetStatics()
    {
        MapLoadMode = false;
        m_Color_V = StartBrightness;
        ColorTableBuild();
    }

    public void InitBlock(int hp)
    {
        ResetState();
        m_Score = hp;
        SetHP(hp);
        TakeLabel();
    }

    /// <summary>Sets the object up as an item.</summary>
    public void SetBollItem()
    {
        ResetState();
        (m_Score, m_HP, m_IsBlock) = (0, 0, false);
    }

    public void BlockSetByType(int type, int color)
    {
        Kind = TileKind.Of(type);
        (m_nBlockIndex, m_nBlockColor) = (type, Kind.ForcedColor ?? color);
        SetDefaultColor();
        if (Kind.ShieldStart is { } shielded)
            OnShieldEvent(init: true, shielded);
        SetLampBlock(isOff: true);
        StartOwnMotion();
        UpdateUI();
        if (!MapLoadMode && !m_Shield && m_blockType != BLOCK_TYPE.LAMP_OFF)
            Restart(ref m_InitEvent, InitEvent());
    }

    /// <summary>Applies a hit; false when a shield or an unlit lamp refuses it.</summary>
    /// <param name="dmg">0 means one ball's damage.</param>
    /// <param name="Hitboom">Dies with the big explosion.</param>
    /// <param name="isItem">Pierces shields and unlit lamps.</param>
    public bool CrushBlock(int dmg, bool hitsfx = false, bool Hitboom = false, bool isItem = false)
    {
        if (IsImmune && !isItem)
        {
            if (hitsfx)
                ShieldHitEffect();
            return false;
        }
        m_CrushTime = Time.Now;
        m_HP -= dmg == 0 ? UnitCollision.m_BallDamage : dmg;
        Game.m_dtAutoReturnBall = Time.Now + FN.AUTO_RETURN_BALL;
        if (m_HP >= 1)
        {
            HitEffect();
            return true;
        }
        Game.TriggerDeathEffect(this);
        Game.RemoveBlock(Node, GetHPPos(), m_Score);
        Burst(Hitboom ? ResourcesManager.Load("BoomHit") : m_CrushSfx);
        RemoveBlock();
        return true;
    }

    /// <summary>Sets the shield to its start state, or toggles it.</summary>
    public void OnShieldEvent(bool init, bool setmode = true)
    {
        if (!IsShieldKind)
            return;
        bool drops = !init && m_Shield;
        // A block made during play starts inverted, because the line step that brings it in toggles it once.
        SetShield(init ? setmode == MapLoadMode : !m_Shield);
        if (drops)
            Restart(ref m_ShieldOnEvent, ShieldOnEvent());
    }

    public void SetShield(bool shield)
    {
        if (!IsShieldKind)
            return;
        m_Shield = shield;
        m_InitEvent?.Stop();
        ShowState();
    }

    public void SetLampBlock(bool isOff)
    {
        if (m_blockType != BLOCK_TYPE.LAMP_OFF)
            return;
        m_isOff = isOff;
        ShowState();
        if (!isOff)
            Restart(ref m_ShieldOnEvent, ShieldOnEvent());
    }

    /// <summary>The way a beam leaves this block, or none when it goes straight through.</summary>
    public LINEATTACK_TYPE IsReflectBlock(LINEATTACK_TYPE attdir) => m_Shield ? eLINE_None : (m_blockType, attdir) switch
    {
        (BLOCK_TYPE.REFLECT_RIGHTTOP, eLINE_LEFT) => eLINE_TOP,
        (BLOCK_TYPE.REFLECT_RIGHTTOP, eLINE_BOTTOM) => eLINE_RIGHT,
        (BLOCK_TYPE.REFLECT_RIGHTTOP, eLINE_LEFT_BOTTOM) => eLINE_RIGHT_TOP,
        (BLOCK_TYPE.REFLECT_LEFTTOP, eLINE_RIGHT) => eLINE_TOP,
        (BLOCK_TYPE.REFLECT_LEFTTOP, eLINE_BOTTOM) => eLINE_LEFT,
        (BLOCK_TYPE.REFLECT_LEFTTOP, eLINE_RIGHT_BOTTOM) => eLINE_LEFT_TOP,
        (BLOCK_TYPE.REFLECT_LEFTBOTTOM, eLINE_RIGHT) => eLINE_BOTTOM,
        (BLOCK_TYPE.REFLECT_LEFTBOTTOM, eLINE_TOP) => eLINE_LEFT,
        (BLOCK_TYPE.REFLECT_LEFTBOTTOM, eLINE_RIGHT_TOP) => eLINE_LEFT_BOTTOM,
        (BLOCK_TYPE.REFLECT_RIGHTBOTTOM, eLINE_LEFT) => eLINE_BOTTOM,
        (BLOCK_TYPE.REFLECT_RIGHTBOTTOM, eLINE_TOP) => eLINE_RIGHT,
        (BLOCK_TYPE.REFLECT_RIGHTBOTTOM, eLINE_LEFT_TOP) => eLINE_RIGHT_BOTTOM,
        _ => eLINE_None,
    };

    /// <summary>Gives the object and its label back to the pool. Unlinking it from the board is the caller's job.</summary>
    public void RemoveBlock()
    {
        _label.Release();
        FN.DestroyObject(Node);
    }

    /// <summary>As <see cref="RemoveBlock"/>, with a burst.</summary>
    public void DeleteBlock()
    {
        Burst(m_CrushSfx);
        RemoveBlock();
    }

    void SetHP(int hp) => (m_HP, m_IsBlock) = (hp, true);

    /// <summary>Forgets what a pooled instance kept from its last life.</summary>
    void ResetState()
    {
        MoveRemove = m_Shield = m_isOff = false;
        m_vSrcPos = m_vDestPos = Node.Position;
        m_fMoveTime = m_fScaleTime = m_fHitTime = m_CrushTime = 0;
        SetSpriteAlpha(1);
    }
}
