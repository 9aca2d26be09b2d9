/*
 * Fills the shop page with a row per ball and carries out what the rows ask for. Rows call BuyBall
 * or UseBall with a table row, while the record stores ball ids, so Balls[index].index translates
 * between them. A purchase runs on into UseBall, which saves and refreshes the rows. The hint lies
 * over the same page, and while it is active OnEnable keeps the list at the top, where the lit
 * frame matches the reward ball's row.
 */
namespace Carom;

/// <summary>The shop's list of balls: buying, selecting, and the hint that equips the reward ball.</summary>
public sealed class BallListShopManager : Component
{
    /// <summary>The reward ball's row of the ball table. It is listed second, where a player sees it.</summary>
    const int RewardRow = 8;

    /// <summary>
    /// A row of 98 and the 12 that its connector spans.
    /// </summary>
    const float RowPitch = 110;

    readonly ScrollView m_BallScroll;
    readonly List<BallItem> m_BallList = [];

    /// <summary>How far the list scrolls for each ball id, in table rows.</summary>
    readonly Dictionary<int, int> m_BallIndexList = [];

    readonly Panel m_BallAddTutorial = new(ShopManager.PageWidth, ShopManager.PageHeight) { BlocksPointer = true, Active = false };

    public BallListShopManager(Node page, ScrollView list)
    {
        (Instance, m_BallScroll) = (this, page.Add(list));
        page.Add(new ScrollBar(list), list.Size.X / 2 - 4, 0);
        InitBallitem();
        LayOutHint(page.Add(m_BallAddTutorial));
    }

    public static BallListShopManager Instance { get; private set; } = null!;

    static IReadOnlyList<BallInfo> Balls => LoadTableManager.Instance.m_BallTableList;

    public void RebuildUI()
    {
        foreach (var row in m_BallList)
            row.DataUpdate();
    }

    /// <summary>
    /// Ownership is for the callers to settle: BuyBall marks the ball first, and a row shows its
    /// select button only for an owned ball.
    /// </summary>
    public void UseBall(int index)
    {
        var record = SaveDataManager.m_UnitData;
        if (record.m_SelectBall == Balls[index].index)
            return;
        record.m_SelectBall = Balls[index].index;
        GamePlayManager.Instance.ChangeBallLook();
        SaveDataManager.Instance.SaveData();
        RebuildUI();
    }

    public void BuyBall(int index)
    {
        var (record, ball) = (SaveDataManager.m_UnitData, Balls[index]);
        // The price is tested first, so a short purse never reaches TryAdd, which both refuses an
        // owned ball and marks a new one.
        if (record.m_Gold < ball.price || !record.m_BuyBall.TryAdd(ball.index, 0))
            return;
        record.m_Gold -= ball.price;
        UIManager.Instance.UpdateGoldUI();
        // The save in here also stores the lowered gold and the new ownership.
        UseBall(index);
        AnalyticsManager.Instance.LogAnalyticsEvent(Numbers.Format("BUYBALL_{0}", index), valueToSum: 0);
    }

    public void OpenBallSetTutorial()
    {
        m_BallAddTutorial.Active = true;
        m_BallScroll.Offset = 0;
        RebuildUI();
    }

    public void CloseBallSetTutorial()
    {
        UseBall(RewardRow);
        m_BallAddTutorial.Active = false;
    }

    protected override void OnEnable()
    {
        // An id that is not in the table falls back to the top of the list.
        int row = m_BallAddTutorial.Active ? 0 : m_BallIndexList.GetValueOrDefault(SaveDataManager.m_UnitData.m_SelectBall);
        m_BallScroll.Fraction = (float)row / Balls.Count;
        RebuildUI();
    }

    void InitBallitem()
    {
        // False sorts before true and OrderBy is stable, so the order is 0, 8, 1 to 7, then 9
        // onwards.
        foreach (int index in Enumerable.Range(0, Balls.Count).OrderBy(index => index is not (0 or RewardRow)))
        {
            // Count is read before the row is added. In a view 770 long the rows stand at 330,
            // 220, 110 and so on down.
            float y = (m_BallScroll.ViewLength - RowPitch) / 2 - m_BallList.Count * RowPitch;
            m_BallList.Add(m_BallScroll.Content.Add(new Node(), 0, y).Attach(new BallItem()));
            m_BallList[^1].InitData(index);
            m_BallIndexList[Balls[index].index] = index == RewardRow ? 0 : index;
        }
        m_BallScroll.ContentLength = m_BallList.Count * RowPitch;
    }

    /// <summary>Lights the reward ball's row, and dims the rows under it for the text and the button.</summary>
    void LayOutHint(Widget hint)
    {
        float top = hint.Size.Y / 2;
        // Leaves the two top rows clear: 770 - 220 = 550 high and moved down by 110, it reaches
        // from -385 up to 165.
        hint.Add(
            new Sprite("pixel", hint.Size.X, hint.Size.Y - 2 * RowPitch) { Color = Theme.Panel.WithAlpha(0.9f) }, 0, -RowPitch);
        var row = hint.Add(
            new Sprite("round_glow", BallItem.Width, BallItem.Height) { Color = Theme.Cyan }, 0, top - 1.5f * RowPitch);
        row.Add(new Button(BallItem.Width, BallItem.Height, CloseBallSetTutorial) { Name = "EquipRow" });
        var card = hint.Add(Widgets.Card(500, 270, Theme.Cyan, Theme.Ground), 0, -25);
        card.Add(Widgets.Icon("pointer_arrow", Theme.Cyan), 0, 152).Rotation = 180;
        card.Add(Widgets.FixedParagraph(TextId.EquipHint, 440, 110, Theme.BodySize + 2), 0, 56);
        card.Add(Widgets.MainButton("Equip", TextId.Equip, 320, CloseBallSetTutorial), 0, -62);
    }
}
