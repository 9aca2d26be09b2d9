/*
 * Follows the result screen from the end of a game to the screen the player leaves for. Clear and
 * Fail play a prepared board to its end and return before the result sequence has run, so each
 * test decides how far to let it go. The tests then check the stars, the star gauge, the gold and
 * the videos, and cut in with pauses, screen switches and late payouts. WaitFor("Next") serves as
 * the sign that the sequence of a clear is over.
 */
namespace Carom.Tests;

public class ResultTests
{
    /// <summary>
    /// The stars already held and the gauge go into the record before the game starts, because the
    /// result counts just the stars that are new compared with them.
    /// </summary>
    static TestGame Clear(int stars, int held = 0, int gauge = 0, int stage = TestGame.Stage)
    {
        var game = TestGame.OnBoard(HudFixture.Winnable(stars) with
        {
            Stage = stage,
            Record = record => (record.m_Stage[stage].nStar, record.m_BonussJewelPoint) = (held, gauge),
        });
        return game.PlayToTheEnd();
    }

    /// <summary>
    /// With no gold and no video to be had there is no revival to offer, so the game goes straight
    /// to the failed result.
    /// </summary>
    static TestGame Fail()
    {
        var setup = HudFixture.Doomed();
        setup.Machine.Ads.LoadsFail = true;
        return TestGame.OnBoard(setup).PlayToTheEnd();
    }

    static HashSet<string> ResultTexts(TestGame game) => [.. game.Hud.m_GameResult.ShownTexts()];

    /// <summary>
    /// The empty places are star sprites too, so the colour decides which ones were earned.
    /// </summary>
    static int GoldenStars(TestGame game) =>
        game.Hud.m_GameResult.Tree().OfType<Sprite>()
            .Count(sprite => sprite is { SpriteName: "star", ActiveInScene: true } && sprite.Color == Theme.Yellow);

    /// <summary>
    /// The gauge starts at 4 and grows by the stars beyond those held: 3 stars with 2 held give
    /// 5/15, with none held 7/15, and with 3 held it stays at 4/15. The 10 gold go with a third
    /// star that is new. The seconds tell when the buttons come on.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3.2f, "5/15", 0)]
    [InlineData(2, 3, 2.3f, "4/15", 0)]
    [InlineData(3, 2, 4.2f, "5/15", 10)]
    [InlineData(3, 0, 4.6f, "7/15", 10)]
    [InlineData(3, 3, 2.3f, "4/15", 0)]
    public void AClearShowsItsStarsAndFillsTheGaugeWithTheNewOnes(int stars, int held, float seconds, string gauge, int gold)
    {
        var game = Clear(stars, held, gauge: 4);
        game.Run(1);
        // After one second the score is up, but gauge and gold still show their old values, and
        // the screen cannot be left yet.
        Assert.Superset(new HashSet<string> { "STAGE 100", "CLEAR!", "60", "4/15", "0" }, ResultTexts(game));
        Assert.False(game.CanClick("ResultHome"));

        // Together with the second above this stops 0.1 seconds before the expected moment. The
        // next run goes 0.25 seconds past it, so the buttons must come on within that window.
        game.Run(seconds - 1.1f);
        Assert.False(game.CanClick("Next"));
        game.Run(0.35f);
        Assert.True(game.CanClick("Next") && game.CanClick("ResultHome"));
        Assert.Equal((stars, gold), (GoldenStars(game), game.StoredGold()));
        Assert.Superset(new HashSet<string> { gauge, $"{gold}" }, ResultTexts(game));
        Assert.Equal(1, game.Machine.Audio.Played["clear"]);
    }

    /// <summary>
    /// After the last stage there is nothing to go on to, so Next leads to the stage list and the
    /// selection stays put.
    /// </summary>
    [Theory]
    [InlineData(100, "Next", SceneType.eGamePlay, 101)]
    [InlineData(100, "ResultRestart", SceneType.eGamePlay, 100)]
    [InlineData(100, "ResultHome", SceneType.eStageList, 100)]
    [InlineData(FN.MAXSTAGE, "Next", SceneType.eStageList, FN.MAXSTAGE)]
    public void EachWayOnLeadsToItsScreen(int stage, string button, SceneType screen, int selected)
    {
        var game = Clear(1, stage: stage).Tap(button);
        Assert.Equal((screen, selected), (SceneManager.Instance.m_curSceneType, game.Play.m_SelectStage));
        Assert.False(game.Hud.m_GameResult.Active || SceneManager.Instance.IsOpenObject(SceneObjectType.GamePlayResult));
    }

    [Fact]
    public void TheNextStageOpensTheFreeGiftWhenGiftsAreWaiting()
    {
        var game = Clear(1).WaitFor("Next");
        // The count is set once the result is up, so it is the tap on Next that has to notice the
        // waiting gifts.
        game.Record.m_RewardAdsWatchCount = 50;
        game.Tap("Next").WaitFor("Gift0");
    }

    /// <summary>
    /// The gauge is full at 15 before the clear, which adds one star. Collecting takes 15 for 100
    /// gold and leaves the new star, hence 1/15.
    /// </summary>
    [Fact]
    public void AFullGaugeIsCollectedOnceTheSequenceIsOverAndSavedAtOnce()
    {
        var game = Clear(1, gauge: 15);
        // A tap during the sequence must have no effect.
        game.Tap("Collect");
        Assert.Equal(0, game.Record.m_Gold);

        game.WaitFor("Next").Click("Collect");
        // The stored record is right at the click, before the numbers on screen have finished
        // counting.
        Assert.Equal((100, 1), (game.StoredGold(), (int)SaveFixture.Stored(game.Machine)["m_BonussJewelPoint"]!));
        game.Run(0.3f);
        // Caught in the middle of the count, when neither the old nor the new amount is shown.
        Assert.DoesNotContain(game.Hud.m_GameResult.ShownTexts(), text => text is "0" or "100");
        game.WaitFor("Next");
        Assert.Superset(new HashSet<string> { "1/15", "100" }, ResultTexts(game));
        Assert.False(game.CanClick("Collect"));
    }

    /// <summary>
    /// A video after two stars pays 10. After three stars it pays 40 to 80 on top of the 10 for the
    /// clear itself, in steps of ten. The first video is closed early and must pay nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 10)]
    [InlineData(3, 10 + 40, 10 + 80)]
    public void AClearsVideoPaysOnceAndLeadsToTheNextStage(int stars, int least, int most)
    {
        var game = Clear(stars).Tap("ResultVideo").EndVideo(watched: false).Tap("ResultVideo").EndVideo();
        game.Run(5);
        Assert.InRange(game.StoredGold(), least, most);
        Assert.Equal((0, 101), (game.StoredGold() % 10, game.Play.m_SelectStage));
        Assert.Equal(SceneObjectType.GamePlay, SceneManager.Instance.FrontObject);
    }

    [Theory]
    [InlineData("Next", 101)]
    [InlineData("ResultHome", 100)]
    public void APayoutThatArrivesAfterTheResultWasLeftOnlyPays(string way, int stage)
    {
        // The result is left while the video is still open. The gold must arrive all the same, but
        // no reward window may open and the stage choice may not be changed.
        var game = Clear(2).Tap("ResultVideo").Tap(way).EndVideo();
        game.Run(5);
        Assert.Equal((10, stage), (game.StoredGold(), SceneManager.Instance.m_StartStageIndex));
        Assert.False(SceneManager.Instance.IsOpenObject(SceneObjectType.ResultRewardItem));
    }

    /// <summary>
    /// A watched video moves on to the next stage after a delay. Two direct calls of the handler
    /// before that make three requests in all, and the stage may still rise by just one, from 100
    /// to 101.
    /// </summary>
    [Fact]
    public void NextTogetherWithTheRewardsDelayedNextSkipsNoStage()
    {
        var game = Clear(2).Tap("ResultVideo").EndVideo();
        game.Hud.OnClick_ResultNextStage();
        game.Hud.OnClick_ResultNextStage();
        game.Run(5);
        Assert.Equal((101, true), (game.Play.m_SelectStage, game.Play.IsAiming));
        Assert.Contains("10", game.Texts);
    }

    /// <summary>
    /// A three-star clear with new stars takes about 4.6 seconds, so each of these moments falls
    /// inside it. The six seconds afterwards give leftover steps time to show themselves.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    [InlineData(2.6f)]
    public void AScreenSwitchAtAnyPointOfTheSequenceLeavesNothingBehind(float seconds)
    {
        var game = Clear(3);
        game.Run(seconds);
        SceneManager.Instance.MoveScene(SceneType.eGamePlay);
        game.Run(6);
        Assert.Equal((false, SceneObjectType.GamePlay), (game.Hud.isResultEvent, SceneManager.Instance.FrontObject));
        Assert.True(game.CanClick("Pause"));
        // The gold for the third star is there even though the sequence that shows it was cut off.
        Assert.Contains("10", game.Texts);
    }

    /// <summary>
    /// Tries each frame from 14 to 21 after the clear, around the moment when the result opens.
    /// Some presses open the pause and others come too late for it; both ways the result must be
    /// reached.
    /// </summary>
    [Fact]
    public void APauseInAnyFrameBeforeTheResultHoldsItBackAndNeverLiesUnderIt()
    {
        for (int frames = 14; frames < 22; frames++)
        {
            var game = Clear(1);
            game.Frames(frames);
            game.PressKey(Key.Back);
            game.Run(1);
            if (PausePopupManager.Instance.m_GamePausePopup.Active)
                game.Tap("Resume");
            game.WaitFor("Next");
        }
    }

    /// <summary>
    /// A failure has no long sequence, so after 0.6 seconds it can be left. The video button waits
    /// until a video has loaded.
    /// </summary>
    [Fact]
    public void AFailureCanBeLeftAtOnceAndItsVideoPaysOnceWhenOneHasLoaded()
    {
        var game = Fail();
        game.Run(0.6f);
        Assert.True(game.CanClick("ResultHome") && !game.CanClick("Next") && !game.CanClick("ResultVideo"));
        Assert.Contains("Loading video…", game.Hud.m_GameResult.ShownTexts());

        game.Machine.Ads.LoadsFail = false;
        // The loading is tried again without help once it can succeed. Of the two videos only the
        // watched one pays, and then the button is gone.
        game.Tap("ResultVideo").EndVideo(watched: false).Tap("ResultVideo").EndVideo().Run(3);
        Assert.Equal((10, false), (game.StoredGold(), game.CanClick("ResultVideo")));

        // With a video available the next failure offers a revival first, which has to be given up
        // before the result appears.
        game.Tap("ResultRestart").PlayToTheEnd().Tap("GiveUp").WaitFor("ResultVideo");
        Assert.Equal(TestGame.Stage, game.Play.m_SelectStage);
    }

    /// <summary>
    /// The logo takes the free place on a failed result, while on a clear that place belongs to the
    /// stars.
    /// </summary>
    [Fact]
    public void TheLogoFillsTheSlotOfAFailureButNeverCoversTheStars()
    {
        Assert.True(ShowsLogo(Fail().WaitFor("ResultHome")));

        var game = TestGame.OnBoard(HudFixture.Winnable(stars: 3)).Go("Pause", "Resume").PlayToTheEnd();
        Assert.False(ShowsLogo(game.WaitFor("Next")));

        static bool ShowsLogo(TestGame game) =>
            game.Hud.m_GameResult.Tree().OfType<Sprite>().Any(sprite => sprite is { SpriteName: "logo", ActiveInScene: true });
    }

    /// <summary>
    /// Stage 20 prompts with any number of stars, but not twice at the same stage. Later each
    /// three-star clear adds one to the count: 3 becomes 4, and 4 becomes 5, which opens the prompt
    /// and sets it back to 0. Two stars add nothing, and once reviewed is 1 the count stands still.
    /// </summary>
    [Theory]
    [InlineData(19, 3, 9, 0, 0, false, 9)]
    [InlineData(20, 1, 0, 0, 0, true, 0)]
    [InlineData(20, 3, 0, 20, 0, false, 0)]
    [InlineData(100, 3, 3, 20, 0, false, 4)]
    [InlineData(100, 2, 4, 20, 0, false, 4)]
    [InlineData(100, 3, 4, 20, 0, true, 0)]
    [InlineData(100, 3, 4, 20, 1, false, 4)]
    public void TheReviewPromptComesAtStageTwentyAndThenAfterFivePerfectClears(
        int stage, int stars, int count, int promptedAt, int reviewed, bool opens, int countAfter)
    {
        var game = Clear(stars, stage: stage);
        // The values are read during the sequence, so setting them after the clear is early
        // enough.
        Host.Preferences.SetInt("ReviewCount", count);
        Host.Preferences.SetInt("ReviewLevel", promptedAt);
        Host.Preferences.SetInt("ReviewPopup", reviewed);
        game.Run(6);
        Assert.Equal((opens, countAfter), (game.CanClick("Rate"), Host.Preferences.GetInt("ReviewCount")));
        Assert.Equal(opens ? stage : promptedAt, Host.Preferences.GetInt("ReviewLevel"));
    }

    /// <summary>
    /// Rate marks the review as done and opens one store page; NotNow does neither. After both
    /// answers the result buttons must react again.
    /// </summary>
    [Theory]
    [InlineData("Rate", 1)]
    [InlineData("NotNow", 0)]
    public void EitherAnswerToTheReviewPromptGivesTheResultBack(string answer, int reviewed)
    {
        var game = Clear(1, stage: GamePlayUIManager.REVIEW_STAGE).Tap(answer).WaitFor("Next");
        Assert.Equal((reviewed, reviewed), (Host.Preferences.GetInt("ReviewPopup"), game.Machine.Requests.StorePages.Count));
    }
}
