/*
 * Checks the offer to go on after a board has overflowed. Fail plays a doomed board until the
 * offer is up, and the tests then answer it with gold or a video, let its countdown run out, or
 * leave through the pause popup. The lowest row left tells how many rows a revival cleared.
 */
namespace Carom.Tests;

public class RevivalTests
{
    static TestGame Fail(int gold) => TestGame.OnBoard(HudFixture.Doomed(gold)).PlayToTheEnd().WaitFor("GiveUp");

    /// <summary>
    /// The overflowed blocks stand in rows 0 to 9, so clearing n rows from the bottom leaves n as
    /// the lowest.
    /// </summary>
    static int LowestRow(TestGame game) => game.Blocks.Min(block => block.m_nScreenPosY);

    [Fact]
    public void GoldClearsThreeRowsAtARisingPriceUntilItNoLongerReaches()
    {
        // The purse covers the first price of 120 and the second of 160; the 199 left over do not
        // reach the third.
        var game = Fail(gold: 120 + 160 + 199);
        foreach (var (price, left) in new[] { ("120", 359), ("160", 199) })
        {
            Assert.Contains(price, game.Hud.m_RelayUI.ShownTexts());
            game.Tap("ReviveByGold").RunUntil(() => !game.IsOver);
            Assert.Equal((left, 3), (game.StoredGold(), LowestRow(game)));
            game.PlayToTheEnd().WaitFor("GiveUp");
        }
        Assert.Equal(2, game.Events().Count(sent => sent == $"RESUME_JEWEL USER_ID=headless-device Stage={TestGame.Stage}"));

        Assert.False(game.CanClick("ReviveByGold"));
        game.Tap("GiveUp").WaitFor("ResultRestart");
        Assert.Equal(199, game.Record.m_Gold);
    }

    [Fact]
    public void TheCountdownTakesThreeSecondsOfPlayAndEndsOnTheFailedResult()
    {
        var game = Fail(gold: 500);
        game.PressKey(Key.Back);
        // Ten seconds of pause would outlast the countdown if it ran on real time.
        game.Run(10);
        game.Tap("Resume").Run(2.5f);
        Assert.True(game.CanClick("ReviveByGold"));
        game.Run(1);
        Assert.Contains("FAILED", game.Texts);
        Assert.Equal((false, 500), (game.Hud.m_RelayUI.Active, game.Record.m_Gold));

        // A reward that comes after the countdown has ended must neither clear rows nor bring the
        // game back.
        game.Hud.RemoveBlockLineADS();
        game.Run(1);
        Assert.Equal((true, 0), (game.IsOver, LowestRow(game)));
    }

    [Fact]
    public void AVideoLongerThanTheCountdownStillClearsOneRow()
    {
        var game = Fail(gold: 0);
        // Less than a second is left when the video starts, so the countdown has to stand still
        // for its 30 seconds.
        game.Run(2.3f);
        game.Tap("ReviveByVideo").Run(30);
        game.EndVideo().RunUntil(() => !game.IsOver, 2);
        Assert.Equal(1, LowestRow(game));
        Assert.Contains($"RESUME_ADS USER_ID=headless-device Stage={TestGame.Stage}", game.Events());
    }

    [Fact]
    public void AVideoClosedEarlyRevivesNothingAndTheCountdownGoesOn()
    {
        var game = Fail(gold: 0).Tap("ReviveByVideo");
        game.Run(30);
        // The offer comes back after the unwatched video, and with no further answer it runs out
        // into the failed result.
        game.EndVideo(watched: false).WaitFor("ReviveByVideo").WaitFor("ResultRestart");
        Assert.True(game.IsOver);
    }

    [Theory]
    [InlineData("Restart")]
    [InlineData("StageList")]
    public void LeavingOverThePausePopupTakesTheOfferAndItsCountdownAway(string way)
    {
        var game = Fail(gold: 500);
        game.PressKey(Key.Back);
        // Five seconds are more than the countdown takes, so one that had been left running would
        // open the failed result by now.
        game.Tap(way).Run(5);
        if (way == "StageList")
            game.Tap("Play").Run(5);
        Assert.Equal((false, false, true), (game.Hud.m_RelayUI.Active, game.Hud.m_GameResult.Active, game.Play.IsAiming));
    }
}
