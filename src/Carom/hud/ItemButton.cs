namespace Carom;

/// <summary>One slot of the item bar: the item's icon, with the stock in a badge or else the price underneath.</summary>
public sealed class ItemButton : Button
{
    public const float Side = 94;

    /// <summary>The edge, which is lit while the button can be pressed.</summary>
    readonly Sprite m_ItemButtonOn;

    readonly Sprite _icon;
    readonly Sprite _badge;
    readonly Label m_GameItemCount;
    readonly Node m_GameItemPriceObject;

    public ItemButton(string name, GAME_ITEM_TYPE type, Action clicked) : base(Side, Side, clicked)
    {
        Name = name;
        Add(new Sprite("round_fill", Side, Side) { Color = Theme.Panel });
        m_ItemButtonOn = Add(new Sprite("round_edge", Side, Side) { Color = Theme.Accent });
        _icon = Add(Widgets.Icon(FN.ItemName[(int)type]));
        m_GameItemPriceObject = Add(new Node(), 0, -29);
        m_GameItemPriceObject.Add(Widgets.Icon("btn_jewel_s2", 20), -23, 0);
        var price = m_GameItemPriceObject.Add(Widgets.Label(19, 44, Theme.Yellow), 11, 0);
        price.Text = Numbers.Plain(GamePlayUIManager.ITEM_USE_PRICE[(int)type]);
        _badge = Add(Widgets.Icon("disc", 34, Theme.Pink), 35, 39);
        m_GameItemCount = _badge.Add(Widgets.Label(32, 28));
        if (type == GAME_ITEM_TYPE.eADD_BALL)
            Add(Widgets.Label(16, 32), -25, 33).Text = Numbers.Gain(FN.ITEM_ADD_BALL);
        ShowStock(0);
    }

    /// <summary>The item may still be used in this turn, and has something to act on.</summary>
    public bool IsOn { get; set; } = true;

    /// <summary>Shows how many the player owns or, with none, the price.</summary>
    public void ShowStock(int count) => ShowBadge(count > 0 ? Numbers.Plain(count) : "", 21);

    /// <summary>Shows that using it costs nothing.</summary>
    public void ShowUnlimited() => ShowBadge("∞", 32);

    public void SetPressable(bool pressable) =>
        (Interactable, m_ItemButtonOn.Color) = (pressable, pressable ? Theme.Accent : Theme.Edge);

    void ShowBadge(string text, float fontSize)
    {
        m_GameItemCount.FontSize = fontSize;
        (m_GameItemCount.Text, _badge.Active, m_GameItemPriceObject.Active) = (text, text != "", text == "");
        _icon.Position = new(0, m_GameItemPriceObject.Active ? 9 : 0);
    }
}
