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
    public void EveryButtonThatCanBePressedDoesSomething(string path, string? idle = null)
    {
        string[] buttons = [.. Open(path).ReachableButtons.Where(button => button.Interactable).Select(button => button.Name)];
        Assert.NotEmpty(buttons);
        string untouched = Sight(Open(path), game => game.Frames(2));

        Assert.All(
            buttons.Where(button => idle is null || !button.StartsWith(idle, StringComparison.Ordinal)),
            button => Assert.NotEqual(untouched, Sight(Open(path), game => game.Click(button))));
    }

    static RewardLaunch Open(string path)
    {
        var setup = new BoardSetup(TestGame.Anchor, new(1, 5, 6))
        {
            Gold = 20_000,
            Record = record =>
            {
                record.m_DailyRecieveTime = default;
                (record.m_FreeGiftStartTime, record.m_RewardAdsWatchCount) = (DateTime.MaxValue.Date.AddDays(-9), 4);
            },
        };
        var game = new RewardLaunch(setup.Prepare()).Dismiss();
        game.WaitForAim();
        return game.Go(path.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    static string Sight(RewardLaunch game, Action<RewardLaunch> act)
    {
        act(game);
        game.Run(0.5f);
        var machine = game.Machine;
        return string.Join('|', [
            .. game.Texts,
            .. game.ReachableButtons.Select(button => button.Name),
            .. machine.Requests.SharedTexts,
            .. machine.Requests.StorePages,
            $"{machine.Ads.Shows} {game.Record.m_OptionGameSound} {BlockBox.m_ColorData[0]}"]);
    }
}
