/*
 * Lists pictures of what appears around and over the board: notices, item previews, gained items,
 * the revival offer and results. Records and machines are changed before the launch, while the
 * acts run in the live game. Many acts call a manager's static instance directly instead of
 * playing up to that point, so they work only once the game has booted. OfferRevival and EndGame
 * gather the calls that several entries share.
 */
using static Carom.GAME_ITEM_TYPE;

namespace Carom.Workbench.Gallery;

public static partial class GalleryScenes
{
    /// <summary>
    /// An entry's Record runs last in GalleryGame's preparation, so 35 gold replaces the 1240 given
    /// there. Entries that differ only in After show one event at two moments, such as the two-star
    /// result at 2.7 s and at 5 s.
    /// </summary>
    static GalleryScene[] Hud =>
    [
        new("hud-early") { Stage = 2 },
        new("hud-banner") { Stage = 28, Before = 0.45f, After = 0.2f },
        new("hud-hint", _ => ItemNoticeManager.Instance.OpenNotice(eEARTHQUAKE)) { Stage = 28, Record = StockUp },
        new("hud-lock-notice", _ => ItemNoticeManager.Instance.OpenLockNotice(eITEM_ON)) { Stage = 28 },
        new("hud-flight", game => game.Click(new Vector2(-120, 0))) { Stage = 28, After = 2.5f },
        new("preview-owned", game => game.Open(nameof(eEARTHQUAKE))) { Stage = 28, Record = StockUp },
        new("preview-priced", game => game.Open(nameof(eADD_BALL))) { Stage = 28 },
        new("preview-unaffordable", game => game.Open(nameof(eMOVEUP))) { Stage = 28, Record = record => record.m_Gold = 35 },
        new("item-reward", _ => ItemRewardManager.Instance.OpenGainItem(eEARTHQUAKE, 2)) { Stage = 28 },
        new("item-reward-balls", _ => ItemRewardManager.Instance.OpenGainAdAdsBall(5)) { Stage = 28 },
        new("revival", _ => OfferRevival()) { Stage = 28 },
        new("revival-unaffordable", _ => OfferRevival()) { Stage = 28, Record = record => record.m_Gold = 35 },
        new("revival-no-video", _ => OfferRevival()) { Stage = 28, Machine = machine => machine.Ads.LoadsFail = true },
        new("result-failed", _ => EndGame(stars: 0)) { Stage = 28, Record = Gauge(6) },
        new("result-two-stars", _ => EndGame(stars: 2)) { Stage = 28, Record = Gauge(10), After = 5 },
        new("result-stars-flying", _ => EndGame(stars: 2)) { Stage = 28, Record = Gauge(10), After = 2.7f },
        new("result-gold", _ => EndGame(stars: 3)) { Stage = 28, After = 2.9f },
        new("result-three-stars", _ => EndGame(stars: 3)) { Stage = 28, Record = Gauge(13), After = 6 },
        new("result-replayed", _ => EndGame(stars: 1)) { Stage = 28, Record = record => record.m_Stage[28] = new(2), After = 4 },
        new("review-prompt", _ => EndGame(stars: 2)) { Stage = GamePlayUIManager.REVIEW_STAGE, After = 6 },
    ];

    static void StockUp(UnitData record) =>
        (record.m_Itemcount[(int)eEARTHQUAKE], record.m_Itemcount[(int)eBOTTOMLINE_BOMB]) = (2, 14);

    /// <summary>
    /// Returns the change instead of making it, since Record is run later, before the launch.
    /// EndGame then starts from these points.
    /// </summary>
    static Action<UnitData> Gauge(int points) => record => record.m_BonussJewelPoint = points;

    static void OfferRevival()
    {
        // The same 2 goes into the stored count, the offer and its price, so change all of them
        // together.
        Host.Preferences.SetInt(GamePlayManager.RevivalCountKey, 2);
        GamePlayUIManager.Instance.RemoveBlockLineShow(2, GamePlayUIManager.RevivalPrice(2));
    }

    /// <summary>Shows the result of a game without playing it; no stars is a failure.</summary>
    static void EndGame(int stars)
    {
        var play = GamePlayManager.Instance;
        // The type is set before the result is shown. SaveStageData is an argument, so it also
        // runs before GameResult, which receives what it returns; this holds for zero stars too.
        play.m_GameResultType = stars > 0 ? RESULT_TYPE.eGAME_CLEAR : RESULT_TYPE.eGAME_FAIL;
        GamePlayUIManager.Instance.GameResult(1240, 0, stars, SaveDataManager.Instance.SaveStageData(play.m_SelectStage, stars));
    }
}
