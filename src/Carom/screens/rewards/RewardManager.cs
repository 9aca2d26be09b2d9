/*
 * Shows an amount of gold that the caller has already added to the record, so the popup changes
 * nothing but its own text and visibility. The constructor lays it out and sets Instance, through
 * which Prize.Grant opens it for gold prizes.
 */
namespace Carom;

/// <summary>The small popup that shows an amount of gold from the daily reward or the free gift.</summary>
public sealed class RewardManager : Component
{
    public readonly Popup m_Reward = new("Reward", 480, 540);

    readonly Label m_RewardInfo = Widgets.Label(64, 400, Theme.Yellow);

    public RewardManager(SceneLayers layers)
    {
        Instance = this;
        var frame = layers.Popups.Add(m_Reward).Frame;
        frame.Add(new Sunburst(320, Theme.Yellow), 0, 52);
        m_Reward.AddTitle(TextId.Reward);
        frame.Add(Widgets.Icon("gold_pile"), 0, 56);
        frame.Add(m_RewardInfo, 0, -72);
        frame.Add(Widgets.MainButton("RewardOk", TextId.Ok, 300, CloseRewardPopup), 0, -184);
    }

    public static RewardManager Instance { get; private set; } = null!;

    /// <summary>
    /// The text is shown as passed, so the caller formats the amount.
    /// </summary>
    public void RewardPopup(string strInfo)
    {
        m_Reward.OpenAnimatedAs(SceneObjectType.Reward);
        m_RewardInfo.Text = strInfo;
    }

    public void CloseRewardPopup() => m_Reward.CloseAs(SceneObjectType.Reward);
}
