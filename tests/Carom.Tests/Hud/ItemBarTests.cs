/*
 * Drives the item buttons under the play screen from outside: taps, frames and waits go in through
 * a TestGame, and the results are read from the saved record, the shown labels and the reported
 * events. Launch builds the usual board with a chosen purse and stock, while AfterTutorial starts
 * on a stage that teaches an item. UseToTheEnd carries one use through to the next aim, and
 * Pressable tells which buttons react at that moment. The later tests cover the random offer that
 * a video pays for and the notice for locked items.
 */
using static Carom.GAME_ITEM_TYPE;

namespace Carom.Tests;

public class ItemBarTests
{
    static readonly Tile Shield = new(16, 9, 9, Hp: 50);

    /// <summary>
    /// The stock is written into the record under the item's number before the game starts. Gold
    /// and stock are set apart so that a test can tell which of the two paid.
    /// </summary>
    static TestGame Launch(int gold, GAME_ITEM_TYPE item = eUNDO, int stock = 0) =>
        TestGame.OnBoard(new BoardSetup(TestGame.Anchor, Shield, new(1, 1, 5, Hp: 50), new(1, 1, 6, Hp: 50))
        {
            Balls = 10,
            Gold = gold,
            Record = record => record.m_Itemcount[(int)item] = stock,
        });

    /// <summary>A game with 100 gold on the stage that teaches an item, after the lesson's free use.</summary>
    static TestGame AfterTutorial(GAME_ITEM_TYPE item)
    {
        // These are the stages whose tutorials hand out the item; an item not named here silently
        // gets stage 14, which is right for eITEM_ON.
        int stage = item switch { eEARTHQUAKE => 8, eMOVEUP => 13, _ => 14 };
        var game = new TestGame(new BoardSetup(new Tile(1, 1, 5, Hp: 50)) { Stage = stage, Gold = 100 }.Prepare());
        // The second tap is the free use itself. Waiting for the aim lets it run out, so a test
        // starts with no item under way.
        game.Tap("TutorialNext").Tap("TutorialItem").WaitForAim().Frame();
        return game;
    }

    /// <summary>
    /// Uses an item and returns when the player can aim again. The use must really have begun, so a
    /// refused item fails here and not in a later assertion.
    /// </summary>
    static void UseToTheEnd(TestGame game, GAME_ITEM_TYPE item)
    {
        // Undo is refused while aiming, so it needs a shot in flight to take back.
        if (item == eUNDO)
            game.Shoot(90);
        game.UseItem(item);
        Assert.True(game.Hud.IsItemUseEvent());
        game.WaitForAim().Frame();
    }

    /// <summary>
    /// Each button bears the name of its enum value. The result comes in the order of the values,
    /// so expected lists must be written in that order too.
    /// </summary>
    static GAME_ITEM_TYPE[] Pressable(TestGame game) =>
        [.. Enum.GetValues<GAME_ITEM_TYPE>().Where(item => game.CanClick(item.ToString()))];

    /// <summary>
    /// Three games per item: one with stock and the exact price, one with the price and 7 gold
    /// more, one with a single gold too little. For eUNDO at 100 that means purses of 100, 107 and
    /// 99.
    /// </summary>
    [Theory]
    [InlineData(eUNDO, 100)]
    [InlineData(eADD_BALL, 100)]
    [InlineData(eBOTTOMLINE_BOMB, 150)]
    [InlineData(eMOVEUP, 200)]
    [InlineData(eITEM_ON, 200)]
    [InlineData(eEARTHQUAKE, 80)]
    public void AnItemIsPaidFromStockBeforeGoldAndRefusedWithNeither(GAME_ITEM_TYPE item, int price)
    {
        // The purse would cover the price as well, so untouched gold at the end proves that stock
        // goes first.
        var game = Launch(price, item, stock: 1);
        Assert.Contains("1", game.Hud.ItemButtonOf(item).ShownTexts());
        UseToTheEnd(game, item);
        Assert.Equal((0, price), ((int)SaveFixture.Stored(game.Machine)["m_Itemcount"]![$"{(int)item}"]!, game.StoredGold()));
        // With the stock used up, the button changes from the count to the price.
        Assert.Contains($"{price}", game.Hud.ItemButtonOf(item).ShownTexts());
        Assert.Contains($"ITEM_{(int)item} USER_ID=headless-device STAGE={TestGame.Stage} sum={(int)item}", game.Events());

        game = Launch(price + 7);
        UseToTheEnd(game, item);
        Assert.Equal(7, game.StoredGold());
        Assert.Contains("7", game.Texts);

        game = Launch(price - 1);
        if (item == eUNDO)
            game.Shoot(90);
        game.UseItem(item);
        Assert.Contains("Not enough gold", game.Texts);
        game.Click("Close");
        // A refusal for lack of gold leaves the button pressable, unlike the refusals that depend
        // on the turn.
        Assert.Equal((false, price - 1, true), (game.Hud.IsItemUseEvent(), game.Record.m_Gold, game.CanClick(item.ToString())));
    }

    /// <summary>
    /// The purse is checked at the press but charged when the item is done. Here 150 gold pass the
    /// check, 20 are left at the charge, and 20 - 150 must be stored as 0 and not as -130.
    /// </summary>
    [Fact]
    public void GoldThatWasSpentWhileAnItemRanStopsAtZero()
    {
        var game = Launch(150);
        game.UseItem(eBOTTOMLINE_BOMB).Record.m_Gold = 20;
        game.WaitForAim();
        Assert.Equal(0, game.StoredGold());
    }

    [Fact]
    public void TheButtonsFollowTheTurnAndItsUseMarks()
    {
        // All the uses below cost 830 gold together, so a button that goes dark does so because of
        // the turn or its mark and not for want of gold.
        var game = Launch(5000);
        GAME_ITEM_TYPE[] betweenShots = [eADD_BALL, eBOTTOMLINE_BOMB, eMOVEUP, eITEM_ON, eEARTHQUAKE];
        game.Frame();
        Assert.Equal(betweenShots, Pressable(game));

        game.UseItem(eBOTTOMLINE_BOMB);
        Assert.Empty(Pressable(game));
        game.WaitForAim().Frame();
        UseToTheEnd(game, eITEM_ON);
        UseToTheEnd(game, eEARTHQUAKE);
        for (int use = 0; use < 4; use++)
            UseToTheEnd(game, eADD_BALL);
        // The bomb and eITEM_ON allow one use a turn and eADD_BALL four, whereas the earthquake
        // stays on after its use. eMOVEUP has not been used yet.
        Assert.Equal([eMOVEUP, eEARTHQUAKE], Pressable(game));

        game.Shoot(90);
        Assert.Equal([eUNDO], Pressable(game));
        // The end of the turn wipes the use marks, so the full set is back.
        game.FinishTurn().Frame();
        Assert.Equal(betweenShots, Pressable(game));
    }

    /// <summary>
    /// The lesson's use and the two below make three rises. At 100 gold a paid use for 200 would be
    /// refused, so both uses also rely on the item being free on its own stage.
    /// </summary>
    [Fact]
    public void MoveUpIsRefusedWithThreeRisesPending()
    {
        var game = AfterTutorial(eMOVEUP);
        UseToTheEnd(game, eMOVEUP);
        UseToTheEnd(game, eMOVEUP);
        Assert.Equal((3, false), (game.Play.m_LineUpCount, game.CanClick(nameof(eMOVEUP))));
    }

    /// <summary>
    /// The preview stops time by setting Time.Scale to 0. Resuming from a pause on top of it must
    /// not start the game behind it; closing the preview does that, and costs nothing.
    /// </summary>
    [Fact]
    public void ThePreviewHoldsTheGameThroughAPauseAndIsGoneAfterARestart()
    {
        var game = Launch(500);
        game.Shoot(90).Click(nameof(eUNDO));
        game.Runtime.SetPaused(true);
        game.Tap("Resume");
        Assert.Equal(0, Time.Scale);
        game.Tap("Close");
        Assert.Equal((1, 500), (Time.Scale, game.Record.m_Gold));

        game.Click(nameof(eUNDO));
        game.Runtime.SetPaused(true);
        // A restart drops the open preview. The turn can be finished only if time runs again and
        // nothing covers the board.
        game.Tap("Restart").Shoot(90).FinishTurn();
        Assert.Equal(SceneObjectType.GamePlay, SceneManager.Instance.FrontObject);
    }

    /// <summary>
    /// Calls the handler directly, past the button that is off while aiming. Neither a running use
    /// nor a mark may come of it.
    /// </summary>
    [Fact]
    public void AUseIsTestedAgainstTheTurnOnceMore()
    {
        var game = Launch(500);
        game.Hud.OnClick_UseItem(eUNDO);
        Assert.Equal((false, false), (game.Hud.IsItemUseEvent(), game.Hud.m_arrItemUse[(int)eUNDO]));
    }

    [Fact]
    public void TheStagesTutorialItemIsFreeAndUnreportedButNoOtherIs()
    {
        var game = AfterTutorial(eEARTHQUAKE);
        Assert.Contains("∞", game.Hud.ItemButtonOf(eEARTHQUAKE).ShownTexts());
        UseToTheEnd(game, eEARTHQUAKE);
        Assert.Equal(100, game.Record.m_Gold);
        Assert.Empty(game.Events());

        // Another item on the same stage costs its normal price, which takes the whole 100 gold.
        UseToTheEnd(game, eADD_BALL);
        Assert.Equal(0, game.Record.m_Gold);
    }

    /// <summary>
    /// The board holds one plain block, so the lesson's eITEM_ON finds nothing to act on. If its
    /// free use stayed open, the earthquake would take it over; instead 80 of the 100 gold are
    /// charged.
    /// </summary>
    [Fact]
    public void ATutorialsFreeUseWithoutATargetDoesNotPassToAnotherItem()
    {
        var game = AfterTutorial(eITEM_ON);
        UseToTheEnd(game, eEARTHQUAKE);
        Assert.Equal(20, game.Record.m_Gold);
    }

    [Fact]
    public void ATutorialsFreeUseThatWasCutShortDoesNotPassToAnotherStage()
    {
        var game = new TestGame(new BoardSetup(new Tile(1, 1, 5, Hp: 50)) { Stage = 8, Gold = 100 }.Prepare());
        // Leaves for the home screen while the free use is still running, then enters stage 2,
        // where the same item must cost 80.
        game.Tap("TutorialNext").Tap("TutorialItem").Go("Home");
        SceneManager.Instance.m_StartStageIndex = 2;
        game.Go("Play").WaitFor(nameof(eEARTHQUAKE));

        UseToTheEnd(game, eEARTHQUAKE);
        Assert.Equal(20, game.Record.m_Gold);
    }

    [Fact]
    public void TheRandomOfferPaysItsDrawnItemOnceAndThenRestsForFiveMinutes()
    {
        // The first video is closed early and pays nothing, yet the offer can be tapped again.
        var game = Launch(0).Tap("RandomItem").EndVideo(watched: false).Tap("RandomItem");
        var drawn = ItemRewardManager.ITEM_RANDOMREWARD[ItemRewardManager.Instance.m_RandomItemIndex!.Value];
        game.EndVideo().Tap("ItemRewardOk");
        // The sum over all counts shows that the drawn item is the single one that was added.
        Assert.Equal((1, 1), (game.Record.m_Itemcount[(int)drawn], game.Record.m_Itemcount.Values.Sum()));

        // The clock goes to 4.5 minutes and then to exactly 5. Each step is followed by a restart,
        // since the offer belongs to the time before a shot.
        foreach (var (minutes, offered) in new[] { (4.5, false), (0.5, true) })
        {
            game.Machine.Clock.Advance(TimeSpan.FromMinutes(minutes));
            game.Tap("Pause").Tap("Restart").Run(3);
            Assert.Equal(offered, game.CanClick("RandomItem"));
        }
        game.Shoot(90);
        Assert.False(game.CanClick("RandomItem"));
    }

    /// <summary>
    /// Goes through all 100 possible rolls, so the counts are exact percentages and no chance is
    /// involved. The order counts as well: CountBy lists items as they first turn up, from roll 0
    /// upwards.
    /// </summary>
    [Fact]
    public void TheRandomDrawKeepsItsOdds() => Assert.Equal(
        [(eUNDO, 15), (eADD_BALL, 24), (eBOTTOMLINE_BOMB, 14), (eMOVEUP, 12), (eITEM_ON, 10), (eEARTHQUAKE, 25)],
        Enumerable.Range(0, 100).CountBy(roll => ItemRewardManager.ITEM_RANDOMREWARD[ItemRewardManager.SlotFor(roll)])
            .Select(odds => (odds.Key, odds.Value)));

    [Fact]
    public void TheUnlockNoticeNamesTheItemsTutorialAndToggles()
    {
        var game = Launch(0);
        ItemNoticeManager.Instance.OpenLockNotice(eITEM_ON);
        Assert.Contains("Unlocks at stage 14", game.Texts);
        // The second call for the same item closes the notice again. eSUPERGUIDE, asked for next,
        // must show no unlock text.
        ItemNoticeManager.Instance.OpenLockNotice(eITEM_ON);
        ItemNoticeManager.Instance.OpenLockNotice(eSUPERGUIDE);
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("Unlocks", StringComparison.Ordinal));
    }
}
