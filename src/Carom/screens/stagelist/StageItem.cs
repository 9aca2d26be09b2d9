/*
 * Shows one stage as locked or open, with its stars, and handles the clicks on it. The open and
 * the locked look are two branches of nodes, and DataUpdate switches between them from the saved
 * stars. InitData may be called again with another stage when StageLineItem is given a new row
 * number, so it sets all that depends on the stage. The selection is kept in
 * SceneManager.m_StartStageIndex and not in the cell.
 */
namespace Carom;

/// <summary>A cell of the stage list. One click on an open stage selects it, and a second plays it.</summary>
public sealed class StageItem : Button
{
    public const float Side = 106;

    static readonly Color m_ColorOn = Color.FromBytes(162, 142, 225);
    static readonly Color m_ColorOff = Color.FromBytes(119, 105, 165);

    // Every fifth stage stands out.
    static readonly Color m_ColorEventOn = Color.FromBytes(18, 197, 255);
    static readonly Color m_ColorEventOff = Color.FromBytes(1, 127, 168);

    public readonly Node m_StageSelect = new();

    readonly Sprite m_StageOn = new("round_fill", Side, Side);
    readonly Sprite m_StageOff = Widgets.Card(Side, Side);
    readonly Sprite m_SpriteBgOn = new("round_edge", Side, Side);
    readonly Sprite m_SpriteBgOff = new("round_edge", Side, Side) { Alpha = 0.35f };
    readonly Sprite m_SpritesfxBgOn = new("round_glow", Side, Side);

    /// <summary>A faint rim inside the edge: light on an open stage, shadow on a locked one.</summary>
    readonly Sprite m_spriteOutLine = new("round_edge", Side - 5, Side - 5) { Alpha = 0.2f };

    readonly Sprite m_SpriteLockIcon = Widgets.Icon("ic_lock_v", 50);
    readonly Label m_ItemTitleLabel = Widgets.Label(36, Side - 18);

    /// <summary>The three stars.</summary>
    readonly Sprite[] m_StartObj = new Sprite[3];

    /// <summary>Marks the stage that was played last.</summary>
    readonly Sprite m_SfxNextObj = Widgets.Icon("pointer_arrow", Theme.Pink);

    /// <summary>
    /// No stage until InitData runs.
    /// </summary>
    int m_nStageNO = -1;
    bool m_StageOpen;

    public StageItem() : base(Side, Side, () => { })
    {
        // A base constructor call cannot refer to an instance method, so an empty action goes
        // there and the real handler is set here.
        Clicked = OnClick;
        Add(m_StageOff).Add(m_SpriteLockIcon);
        m_StageOff.Add(m_SpriteBgOff);
        Add(m_StageOn).Add(m_SpritesfxBgOn);
        m_StageOn.Add(m_SpriteBgOn);
        Add(m_spriteOutLine);
        // Hangs under the open look, so a locked cell shows no selection frame even if it is
        // switched on.
        m_StageOn.Add(m_StageSelect).Add(new Sprite("round_glow", Side + 4, Side + 4));
        m_StageSelect.Add(Widgets.Card(Side + 4, Side + 4, Color.White, Color.White.WithAlpha(0.1f)));
        m_StageOn.Add(m_ItemTitleLabel, 0, 13);
        for (int i = 0; i < m_StartObj.Length; i++)
            m_StartObj[i] = m_StageOn.Add(new Sprite("star_small"), (i - 1) * 28, -27);
        // The arrow swings between 71 and 81 above the centre of the cell, whose top edge is at
        // 53.
        m_StageOn.Add(m_SfxNextObj).Attach(new TweenPosition(new(0, Side / 2 + 18), new(0, Side / 2 + 28), 0.5f)
        {
            Curve = Ease.InOut,
            Style = TweenStyle.PingPong,
        }).Restart();
    }

    public void InitData(int stageNo)
    {
        (m_nStageNO, m_ItemTitleLabel.Text, Name) = (stageNo, Numbers.Plain(stageNo), "Stage" + Numbers.Plain(stageNo));
        bool isEvent = stageNo % StageLineItem.LINEMAX == 0;
        m_SpriteBgOn.Color = m_SpritesfxBgOn.Color = isEvent ? m_ColorEventOn : m_ColorOn;
        // Mixes 22% of the edge colour into the ground, so the edge colour has to be set first.
        m_StageOn.Color = Color.Lerp(Theme.Ground, m_SpriteBgOn.Color, 0.22f);
        m_SpriteBgOff.Color = m_SpriteLockIcon.Color = isEvent ? m_ColorEventOff : m_ColorOff;
        m_SpriteLockIcon.SpriteName = isEvent ? "ic_lock_b" : "ic_lock_v";
        DataUpdate();
    }

    void DataUpdate()
    {
        int stars = SaveDataManager.Instance.GetStageStar(m_nStageNO);
        // A negative star count means locked, and 0 means open with no star yet. With 2 stars the
        // first two sprites turn yellow and the third takes the ground colour.
        m_StageOpen = stars >= 0;
        (m_StageOn.Active, m_StageOff.Active) = (m_StageOpen, !m_StageOpen);
        m_spriteOutLine.Color = m_StageOpen ? Color.White : Color.Black;
        for (int i = 0; i < m_StartObj.Length; i++)
            m_StartObj[i].Color = i < stars ? Theme.Yellow : Theme.Ground;
        m_SfxNextObj.Active = m_nStageNO == SaveDataManager.m_UnitData.m_LastStage;
        // Read afresh here so that a cell given another stage does not keep the frame of its
        // former one.
        m_StageSelect.Active = m_nStageNO == SceneManager.Instance.m_StartStageIndex;
    }

    void OnClick()
    {
        if (!m_StageOpen)
            return;
        var (list, scenes) = (StageListManager.Instance, SceneManager.Instance);
        if (m_nStageNO == scenes.m_StartStageIndex)
        {
            list.StageStart();
            return;
        }
        // The old frame must go before m_StartStageIndex is overwritten, since that field tells
        // which cell has it.
        list.StageSelectOnOff(scenes.m_StartStageIndex, false);
        scenes.m_StartStageIndex = m_nStageNO;
        list.StageSelectOnOff(m_nStageNO, true);
    }
}
