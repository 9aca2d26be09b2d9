/*
 * Draws one ball of the shop and passes clicks on to BallListShopManager, which changes the record
 * and then calls DataUpdate on the rows. InitData ties the row to an entry of the ball table and
 * must run before the first Update, which reads m_Info. DataUpdate derives the visible controls
 * from the record, so the row keeps no state of its own about owning or selecting.
 */
namespace Carom;

/// <summary>A row of the ball shop: the ball in its shifting colours, its description, and the one button that applies.</summary>
public sealed class BallItem : Component
{
    public const float Width = 570;
    public const float Height = 98;

    const float ButtonWidth = 176;
    const float ButtonHeight = 64;

    readonly Sprite m_BallSprite = new("");
    readonly Sprite m_BallUpLine = new("pixel", 6, 12) { Color = Theme.Edge };
    readonly Sprite _selectedLook = Widgets.Card(Width, Height, Theme.Cyan, Theme.FillFor(Theme.Cyan));
    readonly Label m_BallScaleDesc = Widgets.Paragraph(250, Height - 14, Theme.CaptionSize + 3, TextAlign.Left);
    readonly Label m_BallPriceListLabel = Widgets.Label(Theme.BodySize, 110, Theme.Yellow);

    // One of these shows: buy, select, or the word that the ball is selected.
    readonly Button m_BallBuyButton;
    readonly Button m_BallHasButton;
    readonly Label m_BallUseButton = Widgets.Text(TextId.Selected, Theme.BodySize, ButtonWidth, Theme.Cyan);

    /// <summary>The ball's row of the ball table.</summary>
    int m_Index;

    BallInfo m_Info;
    /// <summary>
    /// The moment InitData ran, from which the colour cycle is timed.
    /// </summary>
    double m_Activetime;

    public BallItem()
    {
        m_BallBuyButton = Widgets.CardButton("BuyBall", ButtonWidth, ButtonHeight, BuyBall, Theme.Yellow);
        m_BallHasButton = Widgets.MainButton("UseBall", TextId.Select, ButtonWidth, UseBall, ButtonHeight);
    }

    /// <summary>The text id of the description.</summary>
    int LanguageKey => TextId.BallDisc + m_Index;

    public void InitData(int index)
    {
        (m_Index, m_Info, m_Activetime) = (index, LoadTableManager.Instance.m_BallTableList[index], Time.Now);
        (m_BallBuyButton.Name, m_BallHasButton.Name) = ("BuyBall" + Numbers.Plain(index), "UseBall" + Numbers.Plain(index));
        m_BallSprite.SetPicture("ic_ball" + Numbers.Plain(m_Info.spriteIndex));
        // The text id is BallDisc plus the table row, so the descriptions must stand in the order
        // of the table.
        LanguageManager.Instance.Bind(m_BallScaleDesc, LanguageKey);
        m_BallPriceListLabel.Text = Numbers.Grouped(m_Info.price);
        DataUpdate();
    }

    public void UseBall() => BallListShopManager.Instance.UseBall(m_Index);

    public void BuyBall() => BallListShopManager.Instance.BuyBall(m_Index);

    public void DataUpdate()
    {
        // The connector fills the 12 units between this row and the one above, and the first row
        // has none above.
        m_BallUpLine.Active = m_Index != 0;
        var record = SaveDataManager.m_UnitData;
        // The record holds ball ids, not table rows, so both tests use m_Info.index. Exactly one
        // control results: buy when not owned, select when owned, the word when selected. With too
        // little gold the buy button stays visible but cannot be pressed.
        bool owned = record.m_BuyBall.ContainsKey(m_Info.index), selected = owned && record.m_SelectBall == m_Info.index;
        (m_BallBuyButton.Active, m_BallBuyButton.Interactable) = (!owned, record.m_Gold >= m_Info.price);
        m_BallHasButton.Active = owned && !selected;
        m_BallUseButton.Active = _selectedLook.Active = selected;
    }

    protected override void OnCreate()
    {
        Node.Add(m_BallUpLine, 56 - Width / 2, Height / 2 + 6);
        Node.Add(Widgets.Card(Width, Height, fill: Theme.Ground));
        Node.Add(_selectedLook);
        Node.Add(m_BallSprite, 56 - Width / 2, 0);
        Node.Add(m_BallScaleDesc, -48, 0);

        // The three controls share this spot, whose right edge lies 17 inside the row: x = 197 -
        // 17 = 180.
        var action = Node.Add(new Node(), (Width - ButtonWidth) / 2 - 17, 0);
        action.Add(m_BallBuyButton).Add(Widgets.Icon("btn_jewel_s2", 32), -56, 0);
        m_BallBuyButton.Add(m_BallPriceListLabel, 20, 0);
        action.Add(m_BallHasButton);
        action.Add(m_BallUseButton);
    }

    protected override void Update()
    {
        // There and back in two seconds; the reward ball flickers instead.
        float blend = m_Info.index == BallInfo.RewardBall
            ? Host.LooksRandom.Range(0, 0.99f)
            : 1 - Math.Abs(Time.Since(m_Activetime) % 2 - 1);
        // For an ordinary ball the blend is 0 at the start, 0.5 after half a second, 1 after one
        // second and 0 again after two.
        m_BallSprite.Color = m_Info.ColorAt(blend);
    }
}
