namespace Carom;

public sealed partial class TutorialManager
{
    const float FlightSeconds = 0.6f;
    const float HintWidth = 550;

    /// <summary>The overlay's root. It takes no presses itself, so that the player can shoot through it.</summary>
    public readonly Node m_Tutorial = new("Tutorial") { Active = false };

    public readonly TutorialDescription m_BlockDesc;
    public readonly Node m_Hand = new("Hand") { Active = false };

    readonly Camera _camera;
    readonly Sprite _glove = new("hand");
    readonly Node m_PointFrame = new();

    /// <summary>Dims the screen around the item to try, and holds all that can be pressed meanwhile.</summary>
    readonly Sprite m_BlockFrame = Widgets.Shade(Theme.Shade.WithAlpha(0.6f));

    readonly Sprite _hint = Widgets.Card(600, 124, Theme.Accent, Theme.Panel.WithAlpha(0.92f));
    readonly Label m_PointDesc = Widgets.Paragraph(HintWidth, 104, Theme.BodySize + 2);

    /// <summary>Small and inside the hint: standing alone it would be taken for the button to press.</summary>
    readonly Sprite m_PointDescIcon = Widgets.Icon("", 76);

    readonly Node _itemSlot = new();

    /// <summary>The overlay's copies of the item buttons, by item type.</summary>
    readonly ItemButton[] m_ItemCloneObject = new ItemButton[(int)GAME_ITEM_TYPE.MAX];

    readonly Sprite m_ItemNotice = new("round_glow", ItemButton.Side + 8, ItemButton.Side + 8);
    readonly TweenColor m_tcItemNotice = new(Theme.Cyan, Color.White, 0.45f) { Style = TweenStyle.PingPong };
    readonly Button _recall;

    /// <summary>The item's icon on its flight to the button.</summary>
    readonly Sprite m_MoveItem = new("");

    readonly TweenPosition m_ttMoveItem = new(default, default, FlightSeconds) { Curve = Ease.InOut };
    readonly TweenScale m_tsMoveItem = new(1, 0.45f, FlightSeconds) { Curve = Ease.InOut };
    readonly TweenPosition m_tpHand = new(default, default, 0.45f) { Curve = Ease.InOut, Style = TweenStyle.PingPong };

    public TutorialManager(SceneLayers layers)
    {
        (Instance, _camera) = (this, layers.Camera);
        layers.Tutorial.Add(m_Tutorial).Add(m_PointFrame).Add(m_BlockFrame).Add(_itemSlot);
        _itemSlot.Add(m_ItemNotice).Attach(m_tcItemNotice);
        for (int i = 0; i < m_ItemCloneObject.Length; i++)
        {
            var item = (GAME_ITEM_TYPE)i;
            m_ItemCloneObject[i] = _itemSlot.Add(new ItemButton("TutorialItem", item, () => OnClick_UseItem(item)));
            m_ItemCloneObject[i].ShowUnlimited();
        }
        _recall = m_BlockFrame.Add(GamePlayUIManager.RecallButton("TutorialRecall", OnClick_BallReturn));
        _recall.Position = GamePlayUIManager.RecallButtonPosition;

        m_PointFrame.Add(_hint, 0, -230).Add(m_PointDesc);
        _hint.Add(m_PointDescIcon, -236, 0);
        m_Tutorial.Add(m_MoveItem).Attach(m_ttMoveItem);
        m_MoveItem.Attach(m_tsMoveItem);
        m_Tutorial.Add(m_Hand).Attach(m_tpHand);
        m_Hand.Add(_glove);
        m_BlockDesc = m_Tutorial.Add(new TutorialDescription(OnClick_NextTutorial));
    }
}
