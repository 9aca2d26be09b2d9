namespace Carom;

/// <summary>A card of the daily calendar or the free gift: a prize's icon and count, framed while it can be taken.</summary>
sealed class PrizeCard : Node
{
    const float IconSize = 76;

    readonly Node m_FrameOn;
    readonly Sprite m_ItemIcon;
    readonly Label m_ItemCount;
    readonly Node m_Check;

    /// <param name="iconAt">The icon's place on the card.</param>
    /// <param name="countAt">The place of the count.</param>
    public PrizeCard(float width, float height, Vector2 iconAt, Vector2 countAt, float countSize = Theme.BodySize)
    {
        Add(Widgets.Card(width, height, fill: Color.Lerp(Theme.Ground, Theme.Panel, 0.35f)));
        m_FrameOn = Add(Widgets.Card(width, height, Theme.Cyan, Color.Lerp(Theme.Ground, Theme.Cyan, 0.05f)));
        m_FrameOn.Add(new Sprite("round_glow", width, height) { Color = Theme.Cyan })
            .Attach(new TweenAlpha(0.35f, 1, 0.9f) { Style = TweenStyle.PingPong, Curve = Ease.InOut }).Restart();
        Contents = Add(new Node());
        m_ItemIcon = Contents.Add(Widgets.Icon("", IconSize), iconAt.X, iconAt.Y);
        m_ItemCount = Contents.Add(Widgets.Label(countSize, 150), countAt.X, countAt.Y);
        m_Check = Add(Widgets.Icon("disc", 40, Theme.Cyan), width / 2 - 14, height / 2 - 14);
        m_Check.Add(Widgets.Icon("ic_check", 28, Theme.Ground));
    }

    /// <summary>The icon and the count; what else is put here fades with them once the prize is taken.</summary>
    public Node Contents { get; }

    /// <summary>Shows a prize, or with none leaves the room to the card's owner.</summary>
    public void Show(Prize? prize) =>
        (m_ItemIcon.SpriteName, m_ItemCount.Text) =
            prize is { } shown ? (shown.Icon, Numbers.Format("X{0}", shown.Count)) : ("", "");

    public void Mark(bool taken, bool due)
    {
        (m_Check.Active, m_FrameOn.Active, Contents.Alpha) = (taken, due, taken ? 0.45f : 1);
        m_ItemCount.Color = due ? FN.itemLabelNormal : Color.White;
    }
}
