namespace Carom;

/// <summary>The entries of the open-popup list: the two screens and every window that the back key must know of.</summary>
public enum SceneObjectType
{
    StageList,
    GamePlay,
    Tutorial,
    LanguageSelect,
    Option,
    ItemNotice,
    CloudDataLoad,
    ItemHelp,
    ItemPreview = 9,
    StageStart,
    GamePlayResult,
    Pause,

    // From Shop to ExitPopup the windows cover the centre logo.
    Shop,
    ResultRewardItem,
    DailyReward,
    FreeGift,
    VipReward = 18,
    ItemReward,
    Reward,
    Loading,
    ExitPopup,
    Max,
}
