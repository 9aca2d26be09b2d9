using static Carom.GAME_ITEM_TYPE;

namespace Carom;

/// <summary>Grants items and shows what was won. It also keeps the odds of the random item.</summary>
public sealed class ItemRewardManager : Component
{
    /// <summary>The item in each slot of the random draw.</summary>
    public static readonly GAME_ITEM_TYPE[] ITEM_RANDOMREWARD =
        [eUNDO, eADD_BALL, eBOTTOMLINE_BOMB, eMOVEUP, eITEM_ON, eEARTHQUAKE];

    /// <summary>Each slot's chance, in percent.</summary>
    static readonly int[] ITEM_RANDOMREWARD_RATE = [15, 24, 14, 12, 10, 25];

    static readonly TimeSpan OfferCoolDown = TimeSpan.FromMinutes(5);

    public readonly Popup m_ItemReward = new("ItemReward", 560, 660);

    readonly Sprite m_GainItem;
    readonly Label m_ItemCount;
    readonly Label m_RandomItemDesc;

    public ItemRewardManager(SceneLayers layers)
    {
        Instance = this;
        var frame = layers.Popups.Add(m_ItemReward).Frame;
        frame.Add(new Sunburst(360, Theme.Cyan), 0, 110);
        m_ItemReward.AddTitle(TextId.Reward);
        m_GainItem = frame.Add(new Sprite(""), 0, 110);
        m_ItemCount = frame.Add(Widgets.Label(52, 300, Theme.Yellow), 0, -20);
        m_RandomItemDesc = frame.Add(Widgets.Paragraph(470, 110), 0, -116);
        frame.Add(Widgets.MainButton("ItemRewardOk", TextId.Ok, 320, OnClickRandomItemClose), 0, -244);
    }

    public static ItemRewardManager Instance { get; private set; } = null!;

    /// <summary>The slot drawn for the offer now showing; none before the first.</summary>
    public int? m_RandomItemIndex { get; set; }

    /// <summary>The slot that a roll of 0 to 99 falls into.</summary>
    public static int SlotFor(int roll)
    {
        int slot = 0;
        while (roll >= ITEM_RANDOMREWARD_RATE[slot])
            roll -= ITEM_RANDOMREWARD_RATE[slot++];
        return slot;
    }

    /// <summary>Draws a slot of <see cref="ITEM_RANDOMREWARD"/>.</summary>
    public int GetRandomItemRewardIndex() => SlotFor(Host.Random.Next(100));

    /// <summary>Adds items to the stock, shows them and saves the record.</summary>
    public void OpenGainItem(GAME_ITEM_TYPE item, int count) => UpdateUI(item, count);

    /// <summary>Grants the item of the random offer, and withholds the next offer for a while.</summary>
    public void OpenGainRandomItem(int count)
    {
        SaveDataManager.m_UnitData.m_FreeRandomItemRemainTime = Host.Now.AddClamped(OfferCoolDown);
        UpdateUI(ITEM_RANDOMREWARD[m_RandomItemIndex ?? GetRandomItemRewardIndex()], count);
    }

    /// <summary>Shows the extra balls that the stage-start panel has added.</summary>
    public void OpenGainAdAdsBall(int count) =>
        Show("ic_ballad_l", LanguageManager.Instance.GetString(TextId.ExtraBallsReward), count);

    public void OnClickRandomItemClose() => m_ItemReward.CloseAs(SceneObjectType.ItemReward);

    void UpdateUI(GAME_ITEM_TYPE item, int count)
    {
        SaveDataManager.m_UnitData.AddItems((int)item, count);
        GamePlayUIManager.Instance.UpdateGameItemCount();
        Show(FN.ItemName_l[(int)item], ItemTexts.Reward(item), count);
        SaveDataManager.Instance.SaveData();
    }

    void Show(string icon, string description, int count)
    {
        m_GainItem.SetPicture(icon);
        (m_RandomItemDesc.Text, m_ItemCount.Text) = (description, Numbers.Gain(count));
        m_ItemReward.OpenAnimatedAs(SceneObjectType.ItemReward);
    }
}
