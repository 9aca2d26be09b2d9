namespace Carom;

// The parts that a template gives a block, its label, and its flashes and fades.
public sealed partial class BlockBox
{
    const int FONT_SIZE = 18;
    const int HIT_FONT_ADDSIZE = 6;
    const float FlashSeconds = 0.1f;
    const float FadeFrom = 0.25f;

    Lease _label;
    double m_CrushTime;
    double m_fHitTime;
    double m_fScaleTime;
    double m_SfxHitTime;
    double m_ShieldHitTime;
    TaskHandle? m_InitEvent;
    TaskHandle? m_ShieldOnEvent;

    /// <summary>The hit points that the label shows.</summary>
    int m_UpdateHp;

    /// <summary>Everything that shows while the object is neither shielded nor off. Fades act on it.</summary>
    public required Node Face { get; init; }

    public required Sprite m_NormalSprite { get; init; }

    /// <summary>Further sprites in the block's colour.</summary>
    public required Sprite[] m_NormalSpriteSub { get; init; }

    /// <summary>The hit flash.</summary>
    public required Sprite m_SpriteSfx { get; init; }

    /// <summary>The anchor of the hit-point label.</summary>
    public required LabelPlace m_TransName { get; init; }

    /// <summary>The cells it covers, relative to its own, which is among them.</summary>
    public required Cell[] Footprint { get; init; }

    /// <summary>Shown in place of the face while the shield is up.</summary>
    public Node? m_ShieldOn { get; init; }

    /// <summary>Shown in place of the face while the lamp is off.</summary>
    public Node? m_OnBox { get; init; }

    /// <summary>A lamp's answer to a hit on its switch.</summary>
    public Node? m_SwitchHitSfx { get; init; }

    /// <summary>Shown during a pickup's pop.</summary>
    public Node? m_ScaleObject { get; init; }

    public Node? m_WarningObj { get; init; }
    public Template? m_HitSfx { get; init; }
    public Template? m_CrushSfx { get; init; }

    /// <summary>The hit-point label, while the block has one.</summary>
    public Label? m_PointLabel => (Label?)_label.Node;

    /// <summary>The board point for labels and effects over the object.</summary>
    public Vector2 GetHPPos()
    {
        // A big block that is still coming in keeps its number on the part that shows.
        var anchor = Node.Position + m_TransName.Offset;
        return anchor with { Y = Math.Min(anchor.Y, Math.Max(Node.Position.Y + 0.5f, Board.Height - 1)) };
    }

    /// <summary>Places the label, and shows it while the block can be seen and damaged.</summary>
    public void UpdateUI()
    {
        if (m_PointLabel is not { } label)
            return;
        label.Active = m_nScreenPosY <= Board.TopRow && !IsImmune;
        label.Position = Game.m_MainCamera.WorldToLocal(GetHPPos(), label.Parent!);
    }

    public void ShowBlock(float alpha)
    {
        if (m_Shield || m_blockType == BLOCK_TYPE.LAMP_OFF)
            return;
        m_InitEvent?.Stop();
        SetSpriteAlpha(alpha);
    }

    /// <summary>Dims the block while an effect holds the stage, or restores it.</summary>
    public void OffEffect(bool off)
    {
        if (IsImmune)
            return;
        ShowBlock(off ? 0.2f : 1);
        if (off)
            m_fHitTime = 0;
    }

    /// <summary>The hit flash. One that is running is not prolonged.</summary>
    public void HitEffect()
    {
        var color = Kind.IsGrey ? Color.White : PaletteColor;
        StartFlash();
        if (FN.BLOCKHITSFX && m_SfxHitTime < Time.Now)
        {
            m_SfxHitTime = Time.Now + 0.1;
            Game.SpawnBurst(m_HitSfx ?? ResourcesManager.Load("BlockHit"), Node.Position, color);
        }
        SetSpriteAlpha(1);
        (m_SpriteSfx.Color, m_SpriteSfx.Active) = (color, true);
    }

    /// <summary>A flash that lasts some seconds longer.</summary>
    public void HitSfxEffect(float addtime)
    {
        m_fHitTime = Time.Now + addtime;
        (m_SpriteSfx.Color, m_SpriteSfx.Active) = (PaletteColor, true);
    }

    public void LampSwitchHitEffect()
    {
        StartFlash();
        m_SwitchHitSfx?.Active = true;
    }

    /// <summary>The pop of a touched pickup.</summary>
    public void SfxScale()
    {
        m_fScaleTime = Time.Now;
        m_ScaleObject?.Active = true;
        StartFlash();
    }

    protected override void Update()
    {
        if (m_WarningObj != null)
            UpdateWarning(m_WarningObj);
        if (m_fHitTime == 0)
            HideFlashes();
        else if (Time.Since(m_fHitTime) > FlashSeconds)
            m_fHitTime = 0;
        if (m_fScaleTime != 0)
            AnimatePop();
        if (m_CrushTime != 0)
            AnimateCrushPulse();
        UpdateMotion();
    }

    protected override void LateUpdate()
    {
        if (m_UpdateHp == m_HP)
            return;
        m_UpdateHp = m_HP;
        m_PointLabel?.Text = Numbers.Plain(m_HP);
    }

    void TakeLabel()
    {
        _label.Release();
        var label = GamePlayUIManager.Instance.NewPointLabel();
        (label.Text, label.FontSize, label.Scale) = (Numbers.Plain(m_HP), FONT_SIZE, new(m_TransName.Zoom));
        label.Size = new(m_TransName.Width / m_TransName.Zoom, 2 * FONT_SIZE);
        (_label, m_UpdateHp) = (new(label), m_HP);
    }

    void SetSpriteAlpha(float alpha)
    {
        Face.Alpha = alpha;
        m_PointLabel?.Alpha = alpha;
    }

    void ShowState()
    {
        Face.Active = !IsImmune;
        m_ShieldOn?.Active = m_Shield;
        m_OnBox?.Active = m_isOff;
        SetSpriteAlpha(1);
        UpdateUI();
    }

    void StartFlash()
    {
        if (m_fHitTime == 0)
            m_fHitTime = Time.Now;
    }

    void HideFlashes()
    {
        m_SpriteSfx.Active = false;
        m_SwitchHitSfx?.Active = false;
        m_ScaleObject?.Active = false;
    }

    /// <summary>Two rows from the floor, a block that could not be hit in the last turn left blinks.</summary>
    void UpdateWarning(Node warning)
    {
        warning.Active = m_fMoveTime == 0 && m_nScreenPosY == 2 && (m_isOff || (IsShieldKind && !m_Shield));
        warning.Alpha = 1 - (float)(Time.Now % 1);
    }

    void AnimatePop()
    {
        float t = Math.Min(4 * Time.Since(m_fScaleTime), 1);
        Node.Scale = new(float.Lerp(1.2f, 1, t));
        if (t == 1)
            m_fScaleTime = 0;
    }

    void AnimateCrushPulse()
    {
        float strength = 1 - Math.Clamp(4 * (Time.Since(m_CrushTime) - 0.1f), 0, 1);
        m_SpriteSfx.Alpha = float.Lerp(0.45f, 0.62f, strength);
        m_PointLabel?.FontSize = FONT_SIZE + (int)(strength * HIT_FONT_ADDSIZE);
        if (strength == 0)
            m_CrushTime = 0;
    }

    void ShieldHitEffect()
    {
        if (!FN.BLOCKHITSFX || m_ShieldHitTime >= Time.Now)
            return;
        m_ShieldHitTime = Time.Now + 0.15;
        Game.SpawnBurst(ResourcesManager.Load("Shieldhit"), Node.Position, Color.White);
    }

    void Burst(Template? template)
    {
        var position = Kind.Shape == TileShape.Big ? GetHPPos() : Node.Position;
        Game.SpawnCrush(template ?? ResourcesManager.Load("Hit"), position, PaletteColor);
    }

    void Restart(ref TaskHandle? slot, IEnumerator<Wait> fade)
    {
        slot?.Stop();
        slot = StartTask(fade);
    }

    /// <summary>The fade-in of an object that appears during play.</summary>
    IEnumerator<Wait> InitEvent() => FadeIn(Ease.Sine);

    /// <summary>The fade-in when the shield drops or the lamp lights.</summary>
    IEnumerator<Wait> ShieldOnEvent() => FadeIn(Ease.Linear);

    IEnumerator<Wait> FadeIn(Func<float, float> curve)
    {
        SetSpriteAlpha(FadeFrom);
        yield return Wait.NextFrame;
        for (double start = Time.Now; 7 * Time.Since(start) is var t and <= 1;)
        {
            SetSpriteAlpha(float.Lerp(FadeFrom, 1, curve(t)));
            yield return Wait.NextFrame;
        }
        SetSpriteAlpha(1);
    }
}

/// <summary>Where a tile shows its hit points: a board offset from its centre, a magnification and the room in pixels.</summary>
public readonly record struct LabelPlace(Vector2 Offset, float Zoom, float Width);
