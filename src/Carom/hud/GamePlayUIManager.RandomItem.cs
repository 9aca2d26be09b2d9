namespace Carom;

// The offer of a random item for a video.
public sealed partial class GamePlayUIManager
{
    public readonly Button m_RandomItem = VideoOffer("RandomItem", () => Instance.OnClick_RandomItem());

    readonly Sprite m_RandomItemIconOn = Widgets.Icon("", 44);
    readonly Sprite m_RandomItemLoading = Widgets.Card(Widgets.IconButtonSize, Widgets.IconButtonSize);

    /// <summary>The play controller wants the offer shown whenever it may be.</summary>
    public bool m_isRandomItemState { get; private set; }

    /// <summary>Shows the offer if it is wanted and nothing speaks against it. Each showing draws its item anew.</summary>
    public void RandomItemState(bool isOn)
    {
        m_isRandomItemState = isOn;
        m_RandomItem.Active = isOn && AdNetworkManager.VIDEO_LOAD && Record.m_FreeRandomItemRemainTime < Host.Now
            && !TutorialManager.Instance.m_isTutorial && !SfxUIGamePlaySprite.GamePlayMode && !Play.m_ShotModeDown;
        StopTask(nameof(RandomItemRoulette));
        if (!m_RandomItem.Active)
            return;
        ItemRewardManager.Instance.m_RandomItemIndex = ItemRewardManager.Instance.GetRandomItemRewardIndex();
        StartTask(RandomItemRoulette(), nameof(RandomItemRoulette));
    }

    public void UpdateRandomItem(bool isOn)
    {
        if (!isOn)
            RandomItemState(false);
        m_RandomItemLoading.Active = !(isOn && AdNetworkManager.VIDEO_LOAD);
    }

    public void OnClick_RandomItem()
    {
        Play.ShotCancel();
        AskForVideo(ADS_REWARD_TYPE.RANDOM);
    }

    /// <summary>Runs through every item, so the one that was drawn stays a surprise.</summary>
    IEnumerator<Wait> RandomItemRoulette()
    {
        for (int slot = 0; ; slot = (slot + 1) % FN.ItemName_light.Length)
        {
            m_RandomItemIconOn.SpriteName = FN.ItemName_light[slot];
            yield return Wait.Seconds(0.2f);
        }
    }
}
