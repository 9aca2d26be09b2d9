/*
 * Lays out the daily reward popup: a heading above three cards and a button that closes it. The
 * gold card is complete from the start, while the two item cards wait for OpenVipReward to draw
 * the items and set their pictures.
 */
namespace Carom;

public sealed partial class VipRewardManager
{
    const float CardWidth = 160, CardHeight = 190, Gap = 16;

    public readonly Popup m_VipReward = new("VipReward", 600, 720);

    /// <summary>
    /// OpenVipReward gives one random item per entry, so a longer array gives more items and needs
    /// an AddCard call for each.
    /// </summary>
    readonly Sprite[] m_RewardIcon = [new("") { Scale = new(2) }, new("") { Scale = new(2) }];

    public VipRewardManager(SceneLayers layers)
    {
        Instance = this;
        var frame = layers.Popups.Add(m_VipReward).Frame;
        frame.Add(new Sunburst(220, Theme.Yellow), 0, 246);
        frame.Add(Widgets.Icon("ic_crown", 92, Theme.Yellow), 0, 246);
        frame.Add(Widgets.Text(TextId.VipReward, Theme.TitleSize, 500), 0, 140);
        frame.Add(Widgets.FixedParagraph(TextId.VipRewardBody, 510, 68, Theme.CaptionSize + 2), 0, 76).Color = Theme.Muted;

        AddCard(-1, Widgets.Icon("btn_jewel_s2", 84), FN.VIP_REWARD_GOLD, Theme.Yellow);
        AddCard(0, m_RewardIcon[0], ITEM_REWARD_COUNT, Theme.Accent);
        AddCard(1, m_RewardIcon[1], ITEM_REWARD_COUNT, Theme.Accent);
        frame.Add(Widgets.MainButton("VipOk", TextId.Ok, 3 * CardWidth + 2 * Gap, CloseVipReward), 0, -270);

        // Columns -1, 0 and 1 put the cards at x = -176, 0 and 176.
        void AddCard(int column, Sprite icon, int amount, Color edge)
        {
            var card = frame.Add(Widgets.Card(CardWidth, CardHeight, edge, Theme.FillFor(edge)), column * (CardWidth + Gap), -80);
            card.Add(icon, 0, 26);
            card.Add(Widgets.Label(Theme.ButtonSize, CardWidth - 20), 0, -56).Text = Numbers.Gain(amount);
        }
    }
}
