/*
 * Asks for confirmation between a press on an item button and the use of the item.
 * Onclick_ItemPreview checks that the item can be used now, and OpenItemPreview then remembers its
 * type, stops game time and fills the window. Either use button leads to OnClick_PreviewUse, which
 * passes the type to OnClick_UseItem and closes the window. Closing through OnClick_ClosePreview
 * also sets the game going again.
 */
namespace Carom;

// The window that says what an item does and asks before it is used. It holds the game still.
public sealed partial class GamePlayUIManager
{
    const float PreviewButtonWidth = 440;

    public readonly Popup m_PreviewItem = new("ItemPreview", 560, 640);

    readonly Sprite m_PreviewIcon = new("");
    readonly Label _previewName = Widgets.Label(34, 480, Theme.Accent);
    readonly Label m_PreviewItemDesc = Widgets.Paragraph(470, 110);
    readonly Label m_PreviewBuyItemPrice = CoinsLabel();
    readonly Label _previewShortOfGold = Widgets.Text(TextId.NotEnoughGold, Theme.CaptionSize, 440, Theme.Pink);

    readonly Button m_PreviewUseItemButton =
        Widgets.MainButton("UseItem", TextId.Use, PreviewButtonWidth, () => Instance.OnClick_PreviewUse());

    readonly Button m_PreviewBuyItemButton = PayButton(
        "BuyItem", TextId.Use, PreviewButtonWidth, () => Instance.OnClick_PreviewUse());

    /// <summary>
    /// The item on show, or null while the window is closed, which makes a late press on a use
    /// button do nothing.
    /// </summary>
    GAME_ITEM_TYPE? m_PreviewIndex;

    public void Onclick_ItemPreview(GAME_ITEM_TYPE type)
    {
        // OnClick_UseItem never marks the earthquake as used, so its mark is not consulted here
        // either. The price is not checked: a player short of gold may still read what the item
        // does.
        bool spent = m_arrItemUse[(int)type] && type != GAME_ITEM_TYPE.eEARTHQUAKE;
        if (!spent && IsItsMoment(type) && HasTarget(type))
            OpenItemPreview(type);
    }

    public void OnClick_PreviewUse()
    {
        if (m_PreviewIndex is not { } type)
            return;
        // Runs before the close, while the game is still held. If the use is refused, the window
        // closes and the game resumes all the same.
        OnClick_UseItem(type);
        OnClick_ClosePreview();
    }

    public void OnClick_ClosePreview()
    {
        HidePreview();
        GamePlayManager.ResumeGameSpeed();
    }

    void OpenItemPreview(GAME_ITEM_TYPE type)
    {
        m_PreviewIndex = type;
        m_PreviewItem.OpenAnimatedAs(SceneObjectType.ItemPreview);
        GamePlayManager.SetTimeScale(0);

        m_PreviewIcon.SetPicture(FN.ItemName_l[(int)type]);
        (_previewName.Text, m_PreviewItemDesc.Text) = (ItemTexts.Name(type), ItemTexts.Preview(type));
        m_PreviewBuyItemPrice.Text = Numbers.Plain(ITEM_USE_PRICE[(int)type]);
        // A tutorial item counts as owned because its use is free.
        bool owned = IsTutorialItem(type) || Stock(type) > 0;
        (m_PreviewUseItemButton.Active, m_PreviewBuyItemButton.Active) = (owned, !owned);
        // Matters only when nothing is owned, where it comes down to gold against price: with 80
        // gold and a price of 100 the button is dead and the shortage line shows.
        m_PreviewBuyItemButton.Interactable = CanPayFor(type);
        _previewShortOfGold.Active = !owned && !CanPayFor(type);
    }

    /// <summary>
    /// Leaves the game speed at zero; OnClick_ClosePreview adds the resume.
    /// </summary>
    void HidePreview()
    {
        m_PreviewIndex = null;
        m_PreviewItem.CloseAs(SceneObjectType.ItemPreview);
    }

    void LayOutPreview(Popup window)
    {
        window.AddTitle(TextId.ItemPreviewTitle);
        window.AddCloseButton(OnClick_ClosePreview);
        var frame = window.Frame;
        AddPurse(frame, PurseLabel());
        frame.Add(m_PreviewIcon, 0, 122);
        frame.Add(_previewName, 0, 6);
        frame.Add(m_PreviewItemDesc, 0, -80);
        frame.Add(_previewShortOfGold, 0, -163);
        // Shares its place with the buy button, so only one of the two may be active.
        frame.Add(m_PreviewUseItemButton, 0, -232);
        AddPrice(frame.Add(m_PreviewBuyItemButton, 0, -232), m_PreviewBuyItemPrice);
    }

    /// <summary>A button that spends gold, with room for <see cref="AddPrice"/>.</summary>
    static Button PayButton(string name, int textId, float width, Action clicked)
    {
        var button = Widgets.CardButton(name, width, Widgets.ButtonHeight, clicked, Theme.Cyan);
        // At width 440 the caption takes 260 and spans -188 to 72, clear of the coins, which start
        // at 91.
        button.Add(Widgets.Text(textId, Theme.ButtonSize, width - CoinsWidth - 64), -CoinsWidth / 2, 0);
        return button;
    }

    /// <summary>
    /// At width 440 the coins' node stands at 146, so the amount ends at 204, 16 short of the
    /// button's edge.
    /// </summary>
    static void AddPrice(Button button, Label amount) =>
        AddCoins(button.Add(new Node(), (button.Size.X - CoinsWidth) / 2 - 16, 0), amount);
}
