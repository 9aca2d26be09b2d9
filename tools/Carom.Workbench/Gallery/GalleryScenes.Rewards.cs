/*
 * Lists pictures of rewards, videos, sign-in and a brief notice. Most of the reward states depend
 * on dates and counts in the save record, so DailyRewardDue and VideosWatched write those before
 * the launch and the game opens in that state. The overlays are put straight on the runtime with
 * callbacks that ignore the outcome.
 */
using Carom.Desktop;

namespace Carom.Workbench.Gallery;

public static partial class GalleryScenes
{
    static GalleryScene[] Rewards =>
    [
        new("vip") { Record = record => record.m_VipGainList.Clear() },
        new("daily-ball") { Record = record => DailyRewardDue(record, daysTaken: 1) },
        new("daily-offline")
        {
            Record = record => DailyRewardDue(record, daysTaken: 6),
            Machine = machine => (machine.Ads.LoadsFail, machine.Device.IsOnline) = (true, false),
        },
        new("daily-gold", game => game.Open("DailyCollect")) { Record = record => DailyRewardDue(record, daysTaken: 4) },
        new("daily-taken", game => game.Open("DailyCollect", "RewardOk"))
        {
            Record = record => DailyRewardDue(record, daysTaken: 2, firstCycleOver: 1),
        },
        new("free-gift-button") { Record = record => VideosWatched(record, 2, giftsTaken: 0) },
        new("free-gift") { Record = record => VideosWatched(record, 8, giftsTaken: 2) },
        new("free-gift-end", game => game.Open("FreeGift")) { Record = record => VideosWatched(record, 15, giftsTaken: 9) },
        new("video", game => game.Runtime.ShowOverlay(new VideoScreen(_ => { }))) { After = 1.6f },
        new("video-end", game => game.Runtime.ShowOverlay(new VideoScreen(_ => { }))) { After = 4.5f },
        new("sign-in", game => game.Runtime.ShowOverlay(new SignInSheet(_ => { }))),
        new("notice", game =>
        {
            // Opens the options first, so the notice is shown over them and not over the bare
            // board.
            game.Open("Options");
            BriefNotice.Show(TextId.StorePageFailed);
        }),
    ];

    static void DailyRewardDue(UnitData record, int daysTaken, int firstCycleOver = 0)
    {
        // The prepared record has today's reward taken; clearing both times makes it due again.
        record.m_DailyRecieveTime = record.m_DailyCheckTime = default;
        (record.m_DailyRewardCount, record.m_DailyFistCheck) = (daysTaken, firstCycleOver);
    }

    /// <summary>
    /// The start is set 12 hours after the record's own daily check, not from the clock. Taken
    /// gifts fill the slots from 0 up: 2 gives keys 0 and 1, and 0 gives an empty list.
    /// </summary>
    static void VideosWatched(UnitData record, int videos, int giftsTaken)
    {
        (record.m_FreeGiftStartTime, record.m_RewardAdsWatchCount) = (record.m_DailyCheckTime.AddHours(12), videos);
        record.m_FreeGiftRewardGainList = Enumerable.Range(0, giftsTaken).ToDictionary(slot => slot, _ => 0);
    }
}
