using System.Globalization;

namespace Carom;

// The clocks of the free gift, the daily reward and the VIP reward.
public sealed partial class SaveDataManager
{
    /// <summary>The day of the first daily cycle that gives the reward ball.</summary>
    const int RewardBallDay = 2;

    static DateTime Today => Host.Now.Date;

    /// <summary>
    /// Starts a new free-gift period, up to the next noon or midnight, when the stored one has ended. On the calendar's last
    /// afternoon the period lasts for ever.
    /// </summary>
    public bool CheckFreeGiftTime()
    {
        var now = Host.Now;
        var end = now.Date.AddClamped(TimeSpan.FromHours(now.Hour < 12 ? 12 : 24));
        if (m_UnitData.m_FreeGiftStartTime >= end)
            return false;
        m_UnitData.m_FreeGiftStartTime = end;
        m_UnitData.m_RewardAdsWatchCount = 0;
        m_UnitData.m_FreeGiftRewardGainList.Clear();
        SaveData();
        return true;
    }

    /// <summary>Whether today's daily reward is still to be taken.</summary>
    public bool IsRecievePossibleDailyReward() => m_UnitData.m_DailyRecieveTime < Today;

    /// <summary>Marks today's daily reward as taken.</summary>
    /// <param name="save">False leaves the write to the caller, so that the mark and its reward reach the file together.</param>
    public void ReceiveDailyReward(bool save = true)
    {
        if (!IsRecievePossibleDailyReward())
            return;
        m_UnitData.m_DailyRecieveTime = Today;
        m_UnitData.m_DailyRewardCount++;
        if (save)
            SaveData();
    }

    /// <summary>Whether a new day of the daily cycle is due.</summary>
    /// <param name="isAddDay">Also steps the cycle to that day.</param>
    public bool CheckDailyRewardTime(bool isAddDay)
    {
        var record = m_UnitData;
        bool due = IsRecievePossibleDailyReward() && record.m_DailyCheckTime < Today;
        if (!due || !isAddDay)
            return due;

        if (record.m_DailyRewardCount >= DailyRewardManager.DAILY_REWARD_MAX)
        {
            record.m_DailyRewardCount = 0;
            record.m_DailyFistCheck = 1;
        }
        if (record.m_DailyRewardCount == RewardBallDay)
            record.m_DailyRewardBallCheck = 1;
        record.m_DailyCheckTime = Today;
        StageListManager.Instance.UpdateDailyRewardButton();
        SaveData();
        return true;
    }

    /// <summary>Whether today's VIP reward is still to be taken.</summary>
    /// <param name="Check">False also marks it as taken, which the caller saves together with the reward.</param>
    public bool GetVipItem(bool Check)
    {
        string day = Today.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        return Check ? !m_UnitData.m_VipGainList.ContainsKey(day) : m_UnitData.m_VipGainList.TryAdd(day, 0);
    }
}
