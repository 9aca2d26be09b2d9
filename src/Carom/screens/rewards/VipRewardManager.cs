namespace Carom;

/// <summary>Gold and two random items, given at the first launch or screen switch of each day.</summary>
public sealed partial class VipRewardManager : Component
{
    /// <summary>How many of each drawn item are given.</summary>
    public const int ITEM_REWARD_COUNT = 1;

    bool m_isInitSaveData;

    public static VipRewardManager Instance { get; private set; } = null!;

    public void Init()
    {
        if (SaveDataManager.Instance.GetVipItem(Check: true))
            OpenVipReward();
    }

    /// <summary>Gives and shows today's reward, unless it has been given.</summary>
    public void OpenVipReward()
    {
        if (!SaveDataManager.Instance.GetVipItem(Check: false))
            return;
        foreach (var icon in m_RewardIcon)
        {
            int type = (int)ItemRewardManager.ITEM_RANDOMREWARD[ItemRewardManager.Instance.GetRandomItemRewardIndex()];
            SaveDataManager.m_UnitData.AddItems(type, ITEM_REWARD_COUNT);
            icon.SetPicture(FN.ItemName[type]);
        }
        GainReward();
        m_VipReward.OpenAnimatedAs(SceneObjectType.VipReward);
    }

    public void CloseVipReward() => m_VipReward.CloseAs(SceneObjectType.VipReward);

    protected override void Update()
    {
        if (m_isInitSaveData)
            return;
        m_isInitSaveData = true;
        Init();
    }

    /// <summary>Adds the gold, and saves it together with the items and the day's mark.</summary>
    static void GainReward()
    {
        SaveDataManager.m_UnitData.AddGold(FN.VIP_REWARD_GOLD);
        UIManager.Instance.UpdateGoldUI();
        GamePlayUIManager.Instance.UpdateGameItemCount();
    }
}
