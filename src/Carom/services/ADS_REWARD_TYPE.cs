namespace Carom;

/// <summary>What a rewarded video is watched for. The names are reported to the analytics service.</summary>
public enum ADS_REWARD_TYPE
{
    ADD_BALL = 0,

    /// <summary>The random-item offer.</summary>
    RANDOM = 2,

    RESULT_SUCCESS_REWARD = 3,
    RESULT_FAIL_REWARD = 4,

    /// <summary>The multiplied gold of a first three-star clear.</summary>
    RESULT_SUCCESS_MULTY_REWARD = 5,

    FREEGIFT = 6,
    DAILY_REWARD_DOUBLE = 7,

    /// <summary>The revival of a lost game.</summary>
    REVIAL_REMOVE_LINE = 8,
}
