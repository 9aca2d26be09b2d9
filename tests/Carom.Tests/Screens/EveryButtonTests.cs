/*
 * Opens a window, collects the buttons that can be pressed there and checks that each one changes
 * something. AssertAllAnswer calls its open function anew for each button, so no click can affect
 * the next. Sight turns the state after a click into one text, which must differ from the text of
 * an untouched game. This works only while the same steps lead to the same game.
 */
using Carom.Headless;

namespace Carom.Tests;

public class EveryButtonTests
{
    /// <summary>Games are repeatable, so a click has done something when its game differs from one without it.</summary>
    /// <param name="idle">How the names begin of buttons that stand for what is chosen already, or still locked.</param>
    [Theory]
    [InlineData("")]
    [InlineData("Pause")]
    [InlineData("Options", "SoundOn")]
    [InlineData("Options Language", "LanguageEN")]
    [InlineData("BallShop")]
    [InlineData("FreeGift")]
    [InlineData("FreeGift Gift2")]
    [InlineData("ExtraBalls")]
    [InlineData("eADD_BALL")]
    [InlineData("Home", "Stage")]
    [InlineData("Home Daily")]
    [InlineData("Options BlockHelp", "ItemPage")]
    [InlineData("Options BlockHelp BlockPage", "BlockPage")]
    [InlineData("Home Back")]
    [InlineData("Home Daily DailyCollect")]
    [InlineData("Home Options BlockHelp BlockPage", "BlockPage")]
    public void EveryButtonThatCanBePressedDoesSomething(string path, string? idle = null) =>
        AssertAllAnswer(() => Open(path), idle);

    /// <param name="path">Ends with a button of the window, which is waited for and not pressed.</param>
    [Theory]
    [InlineData("won", 100, "Next")]
    [InlineData("won", GamePlayUIManager.REVIEW_STAGE, "NotNow")]
    [InlineData("lost", 100, "GiveUp")]
    [InlineData("lost", 100, "GiveUp ResultVideo")]
    [InlineData("lesson", 8, "TutorialNext")]
    [InlineData("lesson", 8, "TutorialNext TutorialItem")]
    public void SoDoesEveryButtonOfAGamesEndAndOfALesson(string state, int stage, string path) => AssertAllAnswer(() =>
    {
        var setup = state == "lost" ? HudFixture.Doomed(gold: 500) : HudFixture.Winnable(stars: 3);
        var game = TestGame.OnBoard(
            setup with { Stage = stage, Record = record => record.m_BonussJewelPoint = FN.BONUSS_JEWEL_MAX });
        // A lesson comes up at the start of its stage, so that game is left unplayed.
        if (state != "lesson")
            game.PlayToTheEnd();
        // All names but the last are tapped as soon as they can be; "GiveUp ResultVideo" gives up
        // and then waits for the video button to show.
        string[] buttons = path.Split(' ');
        foreach (string button in buttons[..^1])
            game.Tap(button);
        return game.WaitFor(buttons[^1]);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SoDoesEveryButtonOfTheWindowsThatOnlyAServiceOpens(bool cloud) => AssertAllAnswer(() =>
    {
        var game = Menus.Reached();
        SaveDataManager.m_CloudData = new();
        if (cloud)
            CloudLoadManager.Instance.OpenCloudLoad();
        else
            UIManager.Instance.m_NewVersion.Show();
        return game;
    });

    static void AssertAllAnswer(Func<HeadlessGame> open, string? idle = null)
    {
        string[] buttons = [.. open().ReachableButtons.Where(button => button.Interactable).Select(button => button.Name)];
        Assert.NotEmpty(buttons);
        // Two frames pass here in place of the click, and Sight then runs both games on for the
        // same half second, so that time alone makes no difference.
        string untouched = Sight(open(), game => game.Frames(2));

        Assert.All(
            buttons.Where(button => idle is null || !button.StartsWith(idle, StringComparison.Ordinal)),
            button => Assert.NotEqual(untouched, Sight(open(), game => game.Click(button))));
    }

    static RewardLaunch Open(string path)
    {
        var setup = new BoardSetup(TestGame.Anchor, new(1, 5, 6))
        {
            Gold = 20_000,
            Record = record =>
            {
                // No prize taken yet leaves the calendar's collect button usable. Four videos
                // watched open the gifts due after 2, 3 and 4, so Gift2 can be pressed, and the
                // far date keeps the period from ending.
                record.m_DailyRecieveTime = default;
                (record.m_FreeGiftStartTime, record.m_RewardAdsWatchCount) = (DateTime.MaxValue.Date.AddDays(-9), 4);
            },
        };
        var game = new RewardLaunch(setup.Prepare()).Dismiss();
        game.WaitForAim();
        return game.Go(path.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    static string Sight(HeadlessGame game, Action<HeadlessGame> act)
    {
        act(game);
        game.Run(0.5f);
        var machine = game.Machine;
        // Some clicks change no text or button, so shared texts, store pages, video shows,
        // quitting, the sound option and a block colour count as well. A new button whose effect
        // lies elsewhere needs its own entry here.
        return string.Join('|', [
            .. game.Texts,
            .. game.ReachableButtons.Select(button => button.Name),
            .. machine.Requests.SharedTexts,
            .. machine.Requests.StorePages,
            $"{machine.Ads.Shows} {game.Runtime.IsQuitting} {game.Record.m_OptionGameSound} {BlockBox.m_ColorData[0]}"]);
    }
}
