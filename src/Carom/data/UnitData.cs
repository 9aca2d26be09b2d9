namespace Carom;

/// <summary>
/// The save record: all of the player's lasting progress. The field names are the file's keys, so they must not change.
/// Dates and times are those of the local wall clock.
/// </summary>
public sealed class UnitData
{
    public int m_Version = SaveDataManager.m_Version;
    public string m_Accountid = Host.Device.Identifier;

    public bool m_OptionGameSound = true;

    /// <summary>An <see cref="eLanguage"/> value, 1 to 9.</summary>
    public int m_SelectLanguage = Language.OfDevice.Number;

    /// <summary>The unlocked stages by number.</summary>
    public Dictionary<int, StageData> m_Stage = new() { [1] = new(0) };

    /// <summary>The current stage: the one last started, or the next once that is cleared.</summary>
    public int m_LastStage = 1;

    /// <summary>The highest stage reached.</summary>
    public int m_LastMaxStageIndex = 1;

    /// <summary>The stars of all stages together.</summary>
    public int m_nGetStarCount;

    /// <summary>The most line steps of any game, less 10.</summary>
    public int m_MaxStage;

    public int m_MaxScore;
    public int m_Gold;

    /// <summary>The points in the bonus gauge.</summary>
    public int m_BonussJewelPoint;

    /// <summary>The stock of each <see cref="GAME_ITEM_TYPE"/>.</summary>
    public Dictionary<int, int> m_Itemcount = Enumerable.Range(0, (int)GAME_ITEM_TYPE.MAX).ToDictionary(type => type, _ => 0);

    /// <summary>The keys are the ids of the owned balls.</summary>
    public Dictionary<int, int> m_BuyBall = new() { [FN.BASE_BALL_INDEX] = 0 };

    public int m_SelectBall = FN.BASE_BALL_INDEX;

    /// <summary>The random-item offer is withheld until this moment.</summary>
    public DateTime m_FreeRandomItemRemainTime;

    /// <summary>The end of the current free-gift period, despite the name.</summary>
    public DateTime m_FreeGiftStartTime = Host.Now;

    /// <summary>The videos watched in this free-gift period.</summary>
    public int m_RewardAdsWatchCount;

    /// <summary>The keys are the free-gift slots taken in this period.</summary>
    public Dictionary<int, int> m_FreeGiftRewardGainList = [];

    /// <summary>The keys are the days whose VIP reward was taken, as yyyyMMdd.</summary>
    public Dictionary<string, int> m_VipGainList = [];

    /// <summary>The days taken in the current daily cycle.</summary>
    public int m_DailyRewardCount;

    /// <summary>The date on which the daily reward was last taken.</summary>
    public DateTime m_DailyRecieveTime;

    /// <summary>The date on which its double-reward video was last used.</summary>
    public DateTime m_DailyWatchRecieveTime;

    /// <summary>The date of the daily cycle's last step.</summary>
    public DateTime m_DailyCheckTime;

    /// <summary>1 once the daily reward's ball has been given.</summary>
    public int m_DailyRewardBallCheck;

    /// <summary>1 once the first daily cycle is complete.</summary>
    public int m_DailyFistCheck;

    // The rest belong to the file format, but no rule of the game uses them.
    public bool m_OptionGameGuide;
    public bool m_GameHelp;
    public bool m_GameReview;
    public long m_MainAdsShowResetTime = Host.Now.Ticks;
    public int m_BallData = 1;
    public int m_CloudLogin;
    public int m_CloudSaveScore;

    public void AddGold(int amount) => m_Gold = Plus(m_Gold, amount);

    /// <summary>Adds to the stock of a <see cref="GAME_ITEM_TYPE"/>.</summary>
    public void AddItems(int type, int count) => m_Itemcount[type] = Plus(m_Itemcount.GetValueOrDefault(type), count);

    /// <summary>Adds stars newly earned on a stage to the total and to the bonus gauge.</summary>
    public void AddStars(int gained) =>
        (m_nGetStarCount, m_BonussJewelPoint) = (Plus(m_nGetStarCount, gained), Plus(m_BonussJewelPoint, gained));

    /// <summary>Counts a video that has paid its reward, for the free gift.</summary>
    public void CountWatchedVideo() => m_RewardAdsWatchCount = Plus(m_RewardAdsWatchCount, 1);

    /// <summary>A purse, a stock or a count after a gain: it stops at the most that it holds, as spending stops it at 0.</summary>
    static int Plus(int count, int gain) => (int)Math.Min((long)count + gain, int.MaxValue);
}
