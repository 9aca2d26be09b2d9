/*
 * Builds the free gift popup and works out where its parts stand. The constructor creates two
 * panels in the same frame: one with the nine cards, the path between them and the video button,
 * the other for when the last gift is gone. UpdateUIInfo later switches between them. The builders
 * fill _slots and m_Link, which UpdateUIInfo indexes by slot, so the constructor has to finish
 * before any refresh.
 */
namespace Carom;

public sealed partial class FreeGiftManager
{
    /// <summary>
    /// Three cards and two gaps: 3 * 168 + 2 * 28 = 560.
    /// </summary>
    const float CardWidth = 168, CardHeight = 200, Gap = 28, RowWidth = 3 * CardWidth + 2 * Gap;

    public readonly Popup m_FreeGift = new("FreeGift", 640, 1080);

    readonly Node m_FreeGiftProgress = new(), m_FreeGiftEnd = new();
    readonly SlotView[] _slots = new SlotView[FREEGIFT_MAX];

    /// <summary>The lit path from each slot to the next.</summary>
    readonly Node[] m_Link = new Node[FREEGIFT_MAX - 1];

    readonly Label m_Desc = Widgets.FixedParagraph(TextId.FreeGiftDescription, RowWidth, 64, Theme.CaptionSize + 2);
    readonly Label m_RemainTime = Widgets.Label(Theme.BodySize, 150, align: TextAlign.Right);
    readonly Label m_EndRemainTime = Widgets.Label(64, RowWidth, Theme.Cyan);
    readonly VideoButton m_btnWatchAds;

    public FreeGiftManager(SceneLayers layers)
    {
        Instance = this;
        var frame = layers.Popups.Add(m_FreeGift).Frame;
        m_FreeGift.AddTitle(TextId.FreeGift);
        m_FreeGift.AddCloseButton(OnClick_CloseFreeGift);
        BuildSlots(frame.Add(m_FreeGiftProgress));
        BuildAllTaken(frame.Add(m_FreeGiftEnd));
        m_btnWatchAds = m_FreeGiftProgress.Add(
            new VideoButton("GiftVideo", TextId.WatchVideo, RowWidth, OnClick_StartAds), 0, -452);
    }

    /// <summary>The slots wind downwards, as the stages do on their list.</summary>
    static Vector2 PlaceOf(int slot)
    {
        // Odd rows count their columns backwards, so consecutive slots are always neighbours. Slot
        // 2 lands at (196, 238) and slot 3 right below it at (196, 10).
        int row = slot / 3, column = row % 2 == 0 ? slot % 3 : 2 - slot % 3;
        return new((column - 1) * (CardWidth + Gap), 238 - row * (CardHeight + Gap));
    }

    void BuildSlots(Node panel)
    {
        m_Desc.Color = Theme.Muted;
        panel.Add(m_Desc, 0, 392);
        for (int slot = 0; slot < m_Link.Length; slot++)
        {
            Vector2 from = PlaceOf(slot), to = PlaceOf(slot + 1);
            // One axis of the difference is zero, so the 8 added becomes the thickness there: 204
            // by 8 along a row, 8 by 236 between rows.
            Vector2 middle = (from + to) / 2, size = Vector2.Abs(to - from) + new Vector2(8);
            var track = panel.Add(new Sprite("pixel", size.X, size.Y) { Color = Theme.Edge }, middle.X, middle.Y);
            // The lit piece covers its dark track exactly, so switching it off uncovers the track.
            m_Link[slot] = track.Add(new Sprite("pixel", size.X, size.Y) { Color = Theme.Cyan });
        }
        foreach (int slot in Slots)
        {
            // The foreach variable is new in each pass, so each handler keeps its own slot number.
            _slots[slot] = new(slot, () => OnClick_GainReward(slot));
            panel.Add(_slots[slot].Card).Position = PlaceOf(slot);
        }
        panel.Add(Widgets.Text(TextId.ResetsIn, Theme.CaptionSize + 2, 380, Theme.Muted, TextAlign.Left), 190 - RowWidth / 2, -366);
        panel.Add(m_RemainTime, RowWidth / 2 - 75, -366);
    }

    void BuildAllTaken(Node panel)
    {
        panel.Add(new Sunburst(480, Theme.Pink), 0, 150);
        panel.Add(Widgets.Icon("disc", 150, Theme.Panel), 0, 150).Add(Widgets.Icon("ic_gift", 104, Theme.Pink));
        panel.Add(Widgets.Text(TextId.AllGiftsTaken, 38, RowWidth), 0, -130);
        panel.Add(Widgets.Text(TextId.ResetsIn, Theme.BodySize, RowWidth, Theme.Muted), 0, -270);
        panel.Add(m_EndRemainTime, 0, -340);
    }

    sealed class SlotView
    {
        public readonly PrizeCard Card = new(CardWidth, CardHeight, iconAt: new(0, 48), countAt: new(0, -12), countSize: 26);
        public readonly CollectButton m_RewardBtn;
        public readonly ProgressBar m_ProgressSlider = Widgets.Bar(CardWidth - 44, 12, Theme.Pink);
        public readonly Label m_ProgressLabel = Widgets.Label(20, CardWidth - 44, Theme.Muted);

        public SlotView(int slot, Action taken)
        {
            Card.Show(PrizeOf(slot));
            // Shares the foot of the card with the progress bar; UpdateUIInfo shows one of the
            // two.
            m_RewardBtn = Card.Add(new CollectButton($"Gift{slot}", CardWidth - 28, 46, taken), 0, -63);
            Card.Add(m_ProgressSlider, 0, -76).Add(m_ProgressLabel, 0, 25);
        }
    }
}
