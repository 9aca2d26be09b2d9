using Carom.Desktop;

namespace Carom.Workbench.Soak;

/// <summary>The windows and overlays that a service brings up without a player's click, and how it does.</summary>
static class ServiceWindows
{
    public static readonly (string Name, Action<Random> Open)[] All =
    [
        ("ItemReward", dice => ItemRewardManager.Instance.OpenGainItem(dice.Pick(ItemRewardManager.ITEM_RANDOMREWARD), dice.Next(1, 3))),
        ("Reward", _ => RewardManager.Instance.RewardPopup("50")),
        ("DailyReward", _ => DailyRewardManager.Instance.OpenDailyCheck()),
        ("VipReward", _ =>
        {
            SaveDataManager.m_UnitData.m_VipGainList.Clear();
            VipRewardManager.Instance.OpenVipReward();
        }),
        ("CloudLoad", _ =>
        {
            // With no record to load, which would start the game again from its boot.
            SaveDataManager.m_CloudData = null;
            CloudLoadManager.Instance.OpenCloudLoad();
        }),
        ("NewVersion", _ => UIManager.Instance.m_NewVersion.Show()),
        (nameof(SignInSheet), _ => Runtime.Current.ShowOverlay(new SignInSheet(_ => { }))),
        (nameof(VideoScreen), _ => Runtime.Current.ShowOverlay(new VideoScreen(_ => { }))),
    ];
}
