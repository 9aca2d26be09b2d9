namespace Carom;

/// <summary>A row of the ball shop: the ball in its shifting colours, its description, and the one button that applies.</summary>
public sealed class BallItem(int m_Index) : Component
{
    public const float Width = 570;
    public const float Height = 98;

    const float ButtonWidth = 176;
    const float ButtonHeight = 64;

    readonly BallInfo m_Info = LoadTableManager.Instance.m_BallTableList[m_Index];
    readonly Sprite m_BallSprite = new("");
    readonly Sprite _selectedLook = Widgets.Card(Width, Height, Theme.Cyan, Theme.FillFor(Theme.Cyan));
    readonly Button m_BallBuyButton = Widgets.CardButton(
        "BuyBall" + Numbers.Plain(m_Index), ButtonWidth, ButtonHeight,
        () => BallListShopManager.Instance.BuyBall(m_Index), Theme.Yellow);

    readonly Button m_BallHasButton = Widgets.MainButton(
        "UseBall" + Numbers.Plain(m_Index), TextId.Select, ButtonWidth,
        () => BallListShopManager.Instance.UseBall(m_Index), ButtonHeight);

    readonly Label m_BallUseButton = Widgets.Text(TextId.Selected, Theme.BodySize, ButtonWidth, Theme.Cyan);
    readonly double m_Activetime = Time.Now;

    public void DataUpdate()
    {
        var record = SaveDataManager.m_UnitData;
        bool owned = record.m_BuyBall.ContainsKey(m_Info.index), selected = owned && record.m_SelectBall == m_Info.index;
        (m_BallBuyButton.Active, m_BallBuyButton.Interactable) = (!owned, record.m_Gold >= m_Info.price);
        m_BallHasButton.Active = owned && !selected;
        m_BallUseButton.Active = _selectedLook.Active = selected;
    }

    protected override void OnCreate()
    {
        if (m_Index != 0)
            Node.Add(new Sprite("pixel", 6, 12) { Color = Theme.Edge }, 56 - Width / 2, Height / 2 + 6);
        Node.Add(Widgets.Card(Width, Height, fill: Theme.Ground));
        Node.Add(_selectedLook);
        Node.Add(m_BallSprite, 56 - Width / 2, 0).SetPicture("ic_ball" + Numbers.Plain(m_Info.spriteIndex));
        Node.Add(Widgets.FixedParagraph(TextId.BallDisc + m_Index, 250, Height - 14, Theme.CaptionSize + 3, TextAlign.Left), -48, 0);

        var action = Node.Add(new Node(), (Width - ButtonWidth) / 2 - 17, 0);
        action.Add(m_BallBuyButton).Add(Widgets.Icon("btn_jewel_s2", 32), -56, 0);
        m_BallBuyButton.Add(Widgets.Label(Theme.BodySize, 110, Theme.Yellow), 20, 0).Text = Numbers.Grouped(m_Info.price);
        action.Add(m_BallHasButton);
        action.Add(m_BallUseButton);
    }

    protected override void Update()
    {
        // There and back in two seconds; the reward ball flickers instead.
        float blend = m_Info.index == BallInfo.RewardBall
            ? Host.LooksRandom.Range(0, 0.99f)
            : 1 - Math.Abs(Time.Since(m_Activetime) % 2 - 1);
        m_BallSprite.Color = m_Info.ColorAt(blend);
    }
}
