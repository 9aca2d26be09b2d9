using Carom.Desktop;

namespace Carom.Tests;

/// <summary>Every window of the game, and the ways to bring each up as a player or a service would.</summary>
static class EveryWindow
{
    static readonly BoardSetup Plain = new(TestGame.Anchor) { Balls = 5, Gold = 500 };

    /// <summary>Every window: its name, the board that its game is launched on, and what brings the window up.</summary>
    public static readonly Dictionary<string, (string Window, BoardSetup Board, Action<TestGame> Open)> Ways = new()
    {
        ["pause"] = ("PausePopup", Plain, Clicks("Pause")),
        ["options"] = ("Options", Plain, Clicks("Options")),
        ["language"] = ("Languages", Plain, Clicks("Options", "Language")),
        ["help-items"] = ("HelpPages", Plain, Clicks("Options", "BlockHelp")),
        ["help-blocks"] = ("HelpPages", Plain, Clicks("Options", "BlockHelp", "BlockPage")),
        ["shop"] = ("Shop", Plain, Clicks("BallShop")),
        ["free-gift"] = ("FreeGift", Plain, Clicks("FreeGift")),
        ["stage-start"] = ("StageStart", Plain, Clicks("ExtraBalls")),
        ["item-preview"] = ("ItemPreview", Plain, Clicks("eADD_BALL")),
        ["exit"] = ("Exit", Plain, Clicks("Home", "Back")),
        ["lesson"] = ("Description", Plain with { Stage = 12 }, game => game.WaitFor("TutorialNext")),
        ["revival"] = ("RevivalOffer", HudFixture.Doomed(gold: 500), game => game.PlayToTheEnd().WaitFor("GiveUp")),
        ["result-failed"] = ("Result", HudFixture.Doomed(), game => game.PlayToTheEnd().WaitFor("ResultVideo")),
        ["result-cleared"] = ("Result", Cleared(), game => game.PlayToTheEnd().WaitFor("Next")),
        ["result-gold"] = ("ResultReward", Cleared(), game => game.PlayToTheEnd().WaitFor("Next").Tap("Collect").Run(0.4f)),
        ["review"] = ("ReviewPrompt", Cleared() with { Stage = GamePlayUIManager.REVIEW_STAGE },
            game => game.PlayToTheEnd().WaitFor("NotNow")),
        ["item-reward"] = ("ItemReward", Plain, Service(() => ItemRewardManager.Instance.OpenGainItem(GAME_ITEM_TYPE.eEARTHQUAKE, 2))),
        ["gold-reward"] = ("Reward", Plain, Service(() => RewardManager.Instance.RewardPopup("50"))),
        ["daily-reward"] = ("DailyReward", Plain, Service(() => DailyRewardManager.Instance.OpenDailyCheck())),
        ["vip"] = ("VipReward", Plain, Service(() =>
        {
            SaveDataManager.m_UnitData.m_VipGainList.Clear();
            VipRewardManager.Instance.OpenVipReward();
        })),
        ["cloud"] = ("CloudLoad", Plain, Service(() =>
        {
            SaveDataManager.m_CloudData = new() { m_Gold = 1250 };
            CloudLoadManager.Instance.OpenCloudLoad();
        })),
        ["new-version"] = ("NewVersion", Plain, Service(() => UIManager.Instance.m_NewVersion.Show())),
        ["sign-in"] = (nameof(SignInSheet), Plain, Service(() => Runtime.Current.ShowOverlay(new SignInSheet(_ => { })))),
        ["video"] = (nameof(VideoScreen), Plain, Service(() => Runtime.Current.ShowOverlay(new VideoScreen(_ => { })))),
    };

    /// <summary>Launches a game in a language and brings a window up, which is then in front.</summary>
    public static (TestGame Game, Node Window) Open(string name, Language language)
    {
        var (window, board, open) = Ways[name];
        var game = TestGame.OnBoard(board with
        {
            Machine = new(),
            Record = record =>
            {
                board.Record?.Invoke(record);
                record.m_SelectLanguage = language.Number;
            },
        });
        open(game);
        var shown = game.Runtime.Scene.Tree().Single(node =>
            node is Popup or Overlay && (node.Name == window || node.GetType().Name == window) && node.ActiveInScene);
        return (game, shown);
    }

    /// <summary>A board that one shot clears with three stars, the first on its stage, after a full star bonus.</summary>
    static BoardSetup Cleared() =>
        HudFixture.Winnable(stars: 3) with { Record = record => record.m_BonussJewelPoint = FN.BONUSS_JEWEL_MAX };

    static Action<TestGame> Clicks(params string[] way) => game => game.Go(way);

    /// <summary>What a service does, without a player's click.</summary>
    static Action<TestGame> Service(Action open) => game =>
    {
        open();
        game.Run(0.5f);
    };
}
