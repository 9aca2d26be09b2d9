/*
 * Decides which free gifts can be taken, grants them and keeps the popup and the gift buttons in
 * step. All state lies in the saved record: the number of videos watched, the slots taken and the
 * start time of the period. Update checks the period, and a click on a gift checks it again before
 * granting. After a claim or a reported change of period, both UpdateUIInfo and
 * UpdateFreeGiftButton must run, since the popup and the buttons are drawn separately.
 */
using static Carom.Prize;

namespace Carom;

/// <summary>Nine gifts that open one after another as videos are watched, and start over at noon and at midnight.</summary>
public sealed partial class FreeGiftManager : Component
{
    public const int FREEGIFT_MAX = 9;

    /// <summary>The videos that each slot needs.</summary>
    static readonly int[] WatchRewardCount = [2, 3, 4, 5, 7, 9, 11, 13, 15];

    /// <summary>
    /// The three prize tables run parallel to WatchRewardCount by slot, so they must keep equal
    /// length and order: slot 2 needs 4 videos and gives 30 gold.
    /// </summary>
    static readonly int[] RewardItemType = [Earthquake, AddBall, Gold, Bomb, Earthquake, Gold, AddBall, MoveUp, Gold];
    static readonly int[] RewardItemCount = [1, 1, 30, 1, 2, 50, 2, 1, 100];
    static readonly string[] ItemSpriteName =
    [
        "ic_minus1_light", "ic_ballplus_light", "btn_jewel_s2", "ic_both_light", "ic_minus1_light", "btn_jewel_s2",
        "ic_ballplus_light", "ic_lineup_light", "btn_jewel_s2",
    ];

    readonly List<GiftButton> _buttons = [];
    readonly Countdown _untilReset = new();

    public static FreeGiftManager Instance { get; private set; } = null!;

    static UnitData Record => SaveDataManager.m_UnitData;
    static IEnumerable<int> Slots => Enumerable.Range(0, FREEGIFT_MAX);

    /// <summary>A button for a screen to place, which blinks while a gift can be taken.</summary>
    public GiftButton CreateButton(Action clicked)
    {
        _buttons.Add(new(clicked));
        // Gives the new button its state at once, without waiting for a claim or a new period.
        UpdateFreeGiftButton();
        return _buttons[^1];
    }

    /// <summary>How many gifts can be taken now.</summary>
    public int GetGiftCount() => Slots.Count(IsClaimable);

    public void ShowFreeGift()
    {
        WatchButtonUpdate();
        m_FreeGift.OpenAnimatedAs(SceneObjectType.FreeGift);
        UpdateUIInfo();
        ShowTimeLeft();
    }

    public void OnClick_CloseFreeGift() => m_FreeGift.CloseAnimatedAs(SceneObjectType.FreeGift);

    public void UpdateFreeGiftButton()
    {
        foreach (var button in _buttons)
            button.ShowClaimable(GetGiftCount());
    }

    public void UpdateUIInfo()
    {
        m_FreeGiftEnd.Active = Slots.All(IsTaken);
        m_FreeGiftProgress.Active = !m_FreeGiftEnd.Active;
        foreach (int slot in Slots)
        {
            // A taken slot keeps its path lit, so the path grows and does not break up as gifts
            // are collected.
            bool reached = IsTaken(slot) || IsClaimable(slot);
            var view = _slots[slot];
            view.Card.Mark(IsTaken(slot), due: IsClaimable(slot));
            view.m_RewardBtn.Offer(IsClaimable(slot));
            (view.m_RewardBtn.Active, view.m_ProgressSlider.Active) = (reached, !reached);
            // The count runs on across slots. After 5 videos slots 0 to 3 are reached and slot 4
            // shows 5/7; a ratio of 1 or more belongs to a reached slot, whose bar is hidden.
            view.m_ProgressSlider.Value = (float)Record.m_RewardAdsWatchCount / WatchRewardCount[slot];
            view.m_ProgressLabel.Text = Numbers.Format("{0}/{1}", Record.m_RewardAdsWatchCount, WatchRewardCount[slot]);
            if (slot < m_Link.Length)
                m_Link[slot].Active = reached;
        }
    }

    public void WatchButtonUpdate() => m_btnWatchAds.Offer(AdNetworkManager.VIDEO_LOAD);

    public void OnClick_GainReward(int slot)
    {
        // The period may have ended since the button was drawn.
        CheckPeriod();
        if (!IsClaimable(slot))
            return;
        // The key alone marks the slot as taken. It has to be set before Grant, which saves the
        // record, so that gift and mark are stored together.
        Record.m_FreeGiftRewardGainList[slot] = 0;
        PrizeOf(slot).Grant();
        UpdateUIInfo();
        UpdateFreeGiftButton();
    }

    public void OnClick_StartAds()
    {
        AdsPlayManager.Instance.ShowAdsPlay(ADS_REWARD_TYPE.FREEGIFT);
        // Within this class the button comes back through WatchButtonUpdate, when a video is
        // loaded.
        m_btnWatchAds.Disable();
    }

    protected override void Update()
    {
        // Runs with the popup closed too, because the gift buttons on other screens depend on the
        // period.
        CheckPeriod();
        if (m_FreeGift.Active)
            ShowTimeLeft();
    }

    static Prize PrizeOf(int slot) => new(RewardItemType[slot], RewardItemCount[slot], ItemSpriteName[slot]);

    static bool IsTaken(int slot) => Record.m_FreeGiftRewardGainList.ContainsKey(slot);

    static bool IsClaimable(int slot) => !IsTaken(slot) && Record.m_RewardAdsWatchCount >= WatchRewardCount[slot];

    void CheckPeriod()
    {
        if (!SaveDataManager.Instance.CheckFreeGiftTime())
            return;
        UpdateUIInfo();
        UpdateFreeGiftButton();
    }

    void ShowTimeLeft() => m_RemainTime.Text = m_EndRemainTime.Text = _untilReset.Until(Record.m_FreeGiftStartTime);
}
