using Carom.Desktop;

namespace Carom.Tests;

public class MirroredWindowTests
{
    static readonly BoardSetup Plain = new(TestGame.Anchor) { Balls = 5, Gold = 500 };

    /// <summary>Every window: its name, the board that its game is launched on, and what brings the window up.</summary>
    static readonly Dictionary<string, (string Window, BoardSetup Board, Action<TestGame> Open)> Windows = new()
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

    /// <summary>
    /// The windows that a mirror leaves as they are, and why: a mirror moves parts across the middle line and turns texts
    /// kept to one side to the other, and each of these windows is a column of parts on that line with centred texts.
    /// </summary>
    static readonly Dictionary<string, string> Symmetric = new()
    {
        ["result-gold"] = "a pile of gold over its amount and a note",
        ["item-reward"] = "a picture over its count, a text and a button",
        ["gold-reward"] = "a pile of gold over its amount and a button",
    };

    public static TheoryData<string> Names => [.. Windows.Keys];

    /// <summary>
    /// Each part of a window, shown or hidden, stands where the English one stands seen in a mirror: pictures and buttons
    /// beside their captions on the other side, rows and cards from the right, and the close button in the top left. A
    /// window with no part off its middle line would look the same unmirrored; it must be one of <see cref="Symmetric"/>,
    /// and stay as that says.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void InArabicEveryWindowIsMirroredWhole(string name)
    {
        var english = Placements(name, Language.English);
        var arabic = Placements(name, Language.OfButton("AR"));

        Assert.Equal(english.Select(part => part.Name), arabic.Select(part => part.Name));
        Assert.All(english.Zip(arabic), pair => Assert.True(
            Vector2.Distance(pair.First.At with { X = -pair.First.At.X }, pair.Second.At) < 0.01f,
            $"{pair.First} against {pair.Second}"));
        Assert.All(arabic.Where(part => part.Name.EndsWith("Close", StringComparison.Ordinal)), close =>
            Assert.True(close.At is { X: < 0, Y: > 0 }, $"{close} is not in the top left"));

        var aside = english.Where(part => Math.Abs(part.At.X) > 0.01f || !part.Centred).ToArray();
        if (Symmetric.TryGetValue(name, out string? why))
            Assert.True(aside.Length == 0, $"not only {why}: {string.Join(", ", aside.Take(3))}");
        else
            Assert.True(aside.Length > 0, "every part stands on the middle line with its text centred: a mirror changes nothing");
    }

    [Fact]
    public void ChoosingArabicTurnsTheOpenWindowsOverAtOnceAndEnglishTurnsThemBack()
    {
        var game = Menus.Reached().Go("Options", "Language", "LanguageAR");
        Assert.Equal([-1, -1], CloseButtonSides());
        game.Go("LanguageEN");
        Assert.Equal([1, 1], CloseButtonSides());

        int[] CloseButtonSides() =>
            [.. new[] { "Languages", "Options" }.Select(window => Math.Sign(game.Find<Popup>(window).Tree()
                .OfType<Button>().Single(button => button.Name == "Close").CanvasPosition.X))];
    }

    /// <summary>
    /// The parts of a window on the canvas, each by its name or else its kind, in a game launched in a language. A text
    /// kept to one side of its box is not centred.
    /// </summary>
    static (string Name, Vector2 At, bool Centred)[] Placements(string name, Language language)
    {
        var (window, board, open) = Windows[name];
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
        return [.. shown.Tree().OfType<Widget>()
            .Select(part => (part.Name is "" ? part.GetType().Name : part.Name, part.CanvasPosition,
                part is not Label { Align: not TextAlign.Center }))];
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
