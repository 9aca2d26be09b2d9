using static Carom.Prize;

namespace Carom;

public sealed partial class DailyRewardManager
{
    /// <summary>The days of a cycle.</summary>
    public const int DAILY_REWARD_MAX = 7;

    /// <summary>The day of the first cycle that gives the reward ball, and its table entry only once the ball is owned.</summary>
    public const int DAILY_REWARD_BALL = 2;

    // The first cycle, by day.
    static readonly int[] RewardFirstItemType = [Gold, Undo, Earthquake, AddBall, Gold, Bomb, Gold];
    static readonly int[] RewardFirstItemCount = [50, 1, 2, 2, 100, 2, 200];
    static readonly string[] ItemFirstSpriteName =
        ["btn_jewel_s2", "ic_undo_light", "ic_minus1_light", "ic_ballplus_light", "btn_jewel_s2", "ic_both_light", "btn_jewel_s2"];

    // Every later cycle.
    static readonly int[] RewardItemType = [Earthquake, AddBall, Gold, Bomb, Gold, Bomb, Gold];
    static readonly int[] RewardItemCount = [1, 1, 50, 1, 100, 1, 150];
    static readonly string[] ItemSpriteName =
        ["ic_minus1_light", "ic_ballplus_light", "btn_jewel_s2", "ic_both_light", "btn_jewel_s2", "ic_both_light", "btn_jewel_s2"];

    static bool IsFirstCycle => Record.m_DailyFistCheck == 0;

    /// <summary>The prize of a day of the current cycle, counted from 0.</summary>
    static Prize PrizeOf(int day) => IsFirstCycle
        ? new(RewardFirstItemType[day], RewardFirstItemCount[day], ItemFirstSpriteName[day])
        : new(RewardItemType[day], RewardItemCount[day], ItemSpriteName[day]);

    static bool IsBallDay(int day) => IsFirstCycle && day == DAILY_REWARD_BALL - 1;
}
