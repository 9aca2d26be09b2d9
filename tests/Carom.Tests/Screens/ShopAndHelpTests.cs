/*
 * Checks buying and equipping balls in the shop, and the help pages that can start a stage. Tests
 * mix clicks by button name with direct calls to BallListShopManager, which get past what the
 * buttons would allow. Results are read from the saved record, the play state and the reachable
 * buttons. Gold and unlocked stages are set straight on the record before the window that uses
 * them is opened.
 */
using static Carom.Tests.Menus;

namespace Carom.Tests;

public class ShopAndHelpTests
{
    /// <summary>
    /// The row in the ball table, and also the number in the button names BuyBall3 and UseBall3, so
    /// both change together.
    /// </summary>
    const int Row = 3;

    /// <summary>
    /// Looked up at each use, because the table is there only once a game has been launched.
    /// </summary>
    static BallInfo Ball => LoadTableManager.Instance.m_BallTableList[Row];

    [Fact]
    public void ABallCostsItsPriceOnceAndIsPlayedWithAtOnce()
    {
        var game = Reached();
        // One gold short: the click must add no ball.
        game.Record.m_Gold = Ball.price - 1;
        game.Go("BallShop", "BuyBall3", "Close");
        Assert.DoesNotContain(Ball.index, game.Record.m_BuyBall.Keys);

        game.Record.m_Gold = Ball.price;
        game.Go("BallShop", "BuyBall3");
        Assert.Equal((0, FN.BALLBASERADIUS * Ball.scale), (game.Record.m_Gold, game.Play.m_BallRadius));
        Assert.Contains(game.Machine.Analytics.Events, sent => sent.Name == "BUYBALL_3");

        // The full price is put back and the owned ball is bought again by a direct call. The
        // record must still hold that price at the end, even after a relaunch.
        game.Record.m_Gold = Ball.price;
        BallListShopManager.Instance.BuyBall(Row);
        game.Go("UseBall0", "UseBall3", "Close").Shoot(70).FinishTurn();
        var record = game.Relaunch().Record;
        Assert.Equal((Ball.price, Ball.index), (record.m_Gold, record.m_SelectBall));
    }

    /// <summary>
    /// Null changes the look while aiming; the numbers are seconds into the shot.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    [InlineData(null)]
    public void ALookChangedInAShotWaitsForItsEndAndLosesNoBall(float? secondsIntoShot)
    {
        var game = TestGame.OnBoard(new BoardSetup(TestGame.Anchor, new(1, 5, 10, Hp: 999)) { Balls = 5, Gold = 99_999 });
        game.UseItem(GAME_ITEM_TYPE.eADD_BALL).WaitForAim();
        if (secondsIntoShot is { } seconds)
            game.Shoot(90).Run(seconds);

        BallListShopManager.Instance.BuyBall(Row);
        // The purchase neither ends the shot nor alters the count, which still includes the balls
        // added by the item.
        Assert.Equal((secondsIntoShot != null, 5 + FN.ITEM_ADD_BALL), (game.Play.m_ShotMode, game.Play.m_TotalBollCount));
        if (secondsIntoShot is null)
            game.Shoot(90);
        game.FinishTurn();

        Assert.Equal((5, FN.BALLBASERADIUS * Ball.scale), (game.Play.m_TotalBollCount, game.Play.m_BallRadius));
        // Each ball takes one point from the block, so a missing ball would leave it more than 999
        // - 5 - ITEM_ADD_BALL. The block set in row 10 is found in row 9, since the turn's end
        // moves it down.
        Assert.Equal(999 - 5 - FN.ITEM_ADD_BALL, game.At(5, 9)!.m_HP);
        game.Shoot(80).FinishTurn();
    }

    [Fact]
    public void TheEquipHintHoldsTheListUntilItsButtonSelectsTheRewardBall()
    {
        var game = Reached(gold: 99_999);
        game.Record.m_BuyBall[BallInfo.RewardBall] = 0;
        game.Go("BallShop");
        BallListShopManager.Instance.OpenBallSetTutorial();
        Assert.Equal(["Close", "Equip", "EquipRow"], game.ReachableButtons.Select(button => button.Name).Order());

        Assert.True(game.Go("Equip").CanClick("UseBall0"));
        Assert.Equal(BallInfo.RewardBall, game.Record.m_SelectBall);
    }

    /// <summary>
    /// Null means that the entry starts nothing. Entry 7 leads to stage 11, which a highest index
    /// of 10 just allows, but only when help is opened from the stage list and not from a game in
    /// play.
    /// </summary>
    [Theory]
    [InlineData("Home Options", 7, 11)]
    [InlineData("Home Options", 11, 1)]
    [InlineData("Home Options", 2, null)]
    [InlineData("Options", 7, null)]
    public void AHelpEntryStartsItsStageFromTheListOnceItIsWithinReach(string way, int entry, int? started)
    {
        var game = Reached(stage: 2);
        game.Record.m_LastMaxStageIndex = 10;
        game.Go(way.Split(' ')).Go("BlockHelp", "BlockPage");
        // Brings the entry into view, as one scrolled out cannot be clicked: entry 7 puts the list
        // at 7/15, near its middle.
        game.Find<ScrollView>("BlockList").Fraction = entry / 15f;
        Assert.Equal(started != null, game.CanClick($"HelpStage{entry}"));
        bool drawnCyan = game.Find<Button>($"HelpStage{entry}").Tree().OfType<Sprite>().Any(part => part.Color == Theme.Cyan);
        Assert.Equal(started != null, drawnCyan);
        game.Go($"HelpStage{entry}");
        Assert.Equal(started ?? 2, game.Play.m_SelectStage);
        Assert.Equal(started is null ? SceneObjectType.ItemHelp : SceneObjectType.Tutorial, Front);
    }

    /// <param name="ahead">The side of the item page on which the block page lies: the right, or in Arabic the left.</param>
    [Theory]
    [InlineData("EN", 1)]
    [InlineData("AR", -1)]
    public void ADragTurnsTheHelpPageOrScrollsItButNeverBoth(string language, float ahead)
    {
        var game = Reached();
        LanguageManager.Instance.ChnageLanguage(language);
        game.Go("Help");
        // 400 across against 150 up: the drag counts as sideways, so it turns the page and leaves
        // the list at offset 0.
        game.Drag(new(200 * ahead, 0), new(-200 * ahead, 150));
        game.Run(1);
        Assert.True(game.Find<ChoiceButton>("BlockPage").IsChosen);
        Assert.Equal(0, game.Find<ScrollView>("BlockList").Offset);

        // 400 across against 700 up: now the list scrolls and the page stays.
        game.Drag(new(-200, -400), new(200, 300));
        game.Run(1);
        Assert.True(game.Find<ChoiceButton>("BlockPage").IsChosen);
        Assert.True(game.Find<ScrollView>("BlockList").Offset > 0);
    }
}
