/*
 * Builds the help window once: two tabs, two dots and a sideways scroll view that holds the item
 * page and the block page. Later openings only rewrite the item texts and restyle the stage
 * buttons, through Init. Tabs, dots and pages share an index, 0 for items and 1 for blocks, which
 * ShowCurrentPage relies on. The block page holds a vertical scroll view of its own, as its 15
 * cards are taller than the page.
 */
namespace Carom;

public sealed partial class HelpPageManager
{
    const int ItemCount = (int)GAME_ITEM_TYPE.MAX;
    const float PageWidth = 630;
    const float PageHeight = 854;
    const float CardWidth = 600;
    const float CardGap = 12;
    const float DragThreshold = 10;

    readonly Popup m_HelpPage = new("HelpPages", 680, 1140);
    readonly ScrollView m_RootScroll = new(Axis.Horizontal, PageWidth, PageHeight)
    {
        IsPaged = true,
        ContentLength = 2 * PageWidth,
        DragThreshold = DragThreshold,
    };

    readonly ScrollView m_BlockScroll =
        new(Axis.Vertical, PageWidth, PageHeight) { Name = "BlockList", DragThreshold = DragThreshold };
    readonly Label[] _itemNames = new Label[ItemCount];
    readonly Label[] m_ItemHelpDesc = new Label[ItemCount];
    readonly StageButton[] _stageButtons = new StageButton[BlockEntries.Length];
    readonly ChoiceButton[] _tabs;
    readonly Sprite[] m_BottomSpot;

    public HelpPageManager(SceneLayers layers)
    {
        Instance = this;
        var frame = layers.Popups.Add(m_HelpPage).Frame;
        m_HelpPage.AddTitle(TextId.Help);
        m_HelpPage.AddCloseButton(OnClick_CloseHelpPage);
        _tabs =
        [
            frame.Add(new ChoiceButton("ItemPage", TextId.Items, 294, 64, () => m_RootScroll.CenterOnPage(0)), -153, 412),
            frame.Add(new ChoiceButton("BlockPage", TextId.Blocks, 294, 64, () => m_RootScroll.CenterOnPage(1)), 153, 412),
        ];
        m_BottomSpot = [frame.Add(Widgets.Icon("disc", 14), -15, -526), frame.Add(Widgets.Icon("disc", 14), 15, -526)];

        var pages = frame.Add(m_RootScroll, 0, -62).Content;
        LayOutItems(pages.Add(new Node("ItemHelp")));
        LayOutBlocks(pages.Add(new Node("BlockHelp"), PageWidth, 0));
        // Subscribed last, since the handler reads _tabs and m_BottomSpot, which are null until
        // they are built above.
        m_RootScroll.Scrolled += ShowCurrentPage;
    }

    /// <summary>
    /// Centres a card in its slot, counted from the top of the page. With a pitch of 152, card 0
    /// lies at 427 - 76 = 351 and is 140 high, which leaves half the gap, 6, above and below it.
    /// </summary>
    static Sprite AddCard(Node page, int index, float pitch) =>
        page.Add(Widgets.Card(CardWidth, pitch - CardGap, fill: Theme.Ground), 0, PageHeight / 2 - (index + 0.5f) * pitch);

    void LayOutItems(Node page)
    {
        for (int i = 0; i < ItemCount; i++)
        {
            var card = AddCard(page, i, PageHeight / ItemCount);
            card.Add(Widgets.Icon(FN.ItemName_l[i], 78), -240, 0);
            // Left empty here; Init writes the name and the description at each opening.
            _itemNames[i] = card.Add(Widgets.Paragraph(460, 42, Theme.BodySize - 2, TextAlign.Left), 52, 28);
            _itemNames[i].Color = Theme.Cyan;
            m_ItemHelpDesc[i] = card.Add(Widgets.Paragraph(460, 56, Theme.CaptionSize, TextAlign.Left), 52, -18);
        }
    }

    void LayOutBlocks(Node page)
    {
        const float pitch = 152;
        page.Add(m_BlockScroll).ContentLength = BlockEntries.Length * pitch;
        page.Add(new ScrollBar(m_BlockScroll), PageWidth / 2 - 4, 0);
        m_BlockScroll.Offset = 0;
        for (int i = 0; i < BlockEntries.Length; i++)
        {
            var (stage, textId, portraits) = BlockEntries[i];
            var card = AddCard(m_BlockScroll.Content, i, pitch);
            // Centres the portraits on -215: a single one sits there, and two sit at -251 and
            // -179, drawn at 66 so that they do not touch at a spacing of 72.
            for (int k = 0; k < portraits.Length; k++)
                card.Add(Widgets.Icon(portraits[k], portraits.Length == 1 ? 84 : 66),
                    -215 + (k - (portraits.Length - 1) / 2f) * 72, 0);
            card.Add(Widgets.FixedParagraph(textId, 326, 124, Theme.CaptionSize, TextAlign.Left), 33, 0);

            // A fresh variable for each pass, because the lambda would otherwise see i as it is
            // after the loop. OnClick_MoveStage expects the entry counted from 1.
            int entry = i + 1;
            // Math.Max labels the entry of stage 0 with 1; the others show their own stage.
            _stageButtons[i] = card.Add(new StageButton(entry, Math.Max(stage, 1), () => OnClick_MoveStage(entry)), 246, 0);
        }
    }

    /// <summary>The button of a block entry, which starts the stage that introduces the block.</summary>
    sealed class StageButton : Button
    {
        readonly Sprite _fill = new("round_fill", 76, 100);
        readonly Sprite _edge = new("round_edge", 76, 100);
        readonly Sprite _icon = Widgets.Icon("ic_play");

        public StageButton(int entry, int stage, Action clicked)
            : base(76, 100, clicked)
        {
            Name = "HelpStage" + Numbers.Plain(entry);
            Add(_fill).Add(_edge);
            Add(Widgets.Label(Theme.CaptionSize, 60), 0, -26).Text = Numbers.Plain(stage);
            Add(_icon, 0, 14);
        }

        /// <summary>Cyan where it starts its stage; elsewhere a plain card, which the disabled tint turns grey.</summary>
        public void Show(bool reached, bool pressable)
        {
            Interactable = pressable;
            // The icon tells whether the stage is reached, the colours whether it can be pressed:
            // a reached stage seen outside the stage list has the play icon in muted colours.
            _icon.SpriteName = reached ? "ic_play" : "ic_lock_v";
            var look = pressable ? Theme.Cyan : Theme.Muted;
            (_fill.Color, _edge.Color, _icon.Color) =
                (pressable ? Theme.FillFor(look) : Theme.Panel, pressable ? look : Theme.Edge, look);
        }
    }
}
