/*
 * Drives the running game by button names and checks which window is then in front, whether time
 * runs and whether the board took the input. A test builds a board with Reached, walks a
 * space-separated way of buttons with Go, then reads Front, Time.Scale or the play state. The
 * window and time state is static, so it is read without going through the game object. After
 * Relaunch a test goes on with the game that the call returns.
 */
using static Carom.SceneObjectType;
using static Carom.Tests.Menus;

namespace Carom.Tests;

public class NavigationTests
{
    /// <summary>
    /// The second value is the window in front after one more Back at the end of the way. "Home"
    /// and "Home Back" both end at ExitPopup: the first Back opens the prompt over the stage list,
    /// and a second one leaves it there.
    /// </summary>
    [Theory]
    [InlineData("", Pause)]
    [InlineData("Pause", GamePlay)]
    [InlineData("Options", GamePlay)]
    [InlineData("Options Language", Option)]
    [InlineData("Options BlockHelp", Option)]
    [InlineData("BallShop", GamePlay)]
    [InlineData("FreeGift", GamePlay)]
    [InlineData("ExtraBalls", StageStart)]
    [InlineData("eADD_BALL", ItemPreview)]
    [InlineData("Home", ExitPopup)]
    [InlineData("Home Back", ExitPopup)]
    [InlineData("Pause StageList Options", StageList)]
    public void TheBackKeyActsOnTheWindowInFront(string way, SceneObjectType then)
    {
        // Dropping empty entries turns the way "" into no clicks at all, so that Back falls on the
        // bare board. A plain split would hand Go one empty button name.
        Reached().Go(way.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Go("Back");
        Assert.Equal(then, Front);
        // Time stands still just when Pause or ItemPreview is left in front; closing Options, for
        // one, must leave it running.
        Assert.Equal(then is Pause or ItemPreview, Time.Scale == 0);
    }

    [Theory]
    [InlineData(100, true, GamePlayResult)]
    [InlineData(GamePlayUIManager.REVIEW_STAGE, true, GamePlayResult)]
    [InlineData(8, false, Tutorial)]
    public void TheBackKeyLeavesAResultAndALessonAlone(int stage, bool played, SceneObjectType window)
    {
        // The five seconds pass before the buttons are noted, so that one which appears with a
        // delay is not mistaken for an effect of the Back key.
        var game = TestGame.OnBoard(HudFixture.Winnable(stars: 1) with { Stage = stage });
        (played ? game.PlayToTheEnd() : game).Run(5);
        Button[] before = [.. game.ReachableButtons];

        Assert.Equal(before, game.Go("Back").ReachableButtons);
        Assert.Equal((window, 1), (Front, Time.Scale));
    }

    [Fact]
    public void TheBackKeyClosesAPopupThatStayedOpenAcrossAScreenSwitch()
    {
        // Options stays open beneath the Pause popup that going to the background brings up, and
        // Restart is pressed in that popup. Back must then close the left-over Options: had it
        // acted on the board, Pause would be in front. SoundOn is a button of Options, so that it
        // cannot be clicked shows the popup is gone.
        var game = Reached().Go("Options");
        game.Runtime.SetPaused(true);
        game.Go("Restart", "Back");
        Assert.Equal(GamePlay, Front);
        Assert.False(game.CanClick("SoundOn"));
    }

    [Fact]
    public void TheBackKeyDoesNotPauseAShotButThePauseButtonDoes()
    {
        var game = Reached();
        game.Shoot(80).PressKey(Key.Back);
        Assert.Equal(GamePlay, Front);

        // The shot is still on after twenty seconds behind the popup, which shows that the pause
        // froze it; once resumed, the turn can run to its end.
        game.Go("Pause").Run(20);
        Assert.True(game.Play.m_ShotMode);
        game.Go("Resume").FinishTurn();
    }

    [Theory]
    [InlineData("Pause")]
    [InlineData("Options")]
    [InlineData("BallShop")]
    [InlineData("Help")]
    [InlineData("FreeGift")]
    [InlineData("eADD_BALL")]
    [InlineData("ExtraBalls")]
    public void NoClickReachesTheBoardThroughAWindow(string opener)
    {
        var game = Reached().Go(opener);
        // On an open board a click on a free spot fires a shot, so m_ShotMode tells whether the
        // click came through the window.
        game.Click(new Vector2(-350, 100));
        Assert.False(game.Play.m_ShotMode);
    }

    /// <summary>
    /// Only the first way is in play, and there the shop gives way to Pause. In the stage list and
    /// at the stage start, even with a video running, the window stays in front.
    /// </summary>
    [Theory]
    [InlineData("BallShop", Pause)]
    [InlineData("Home", StageList)]
    [InlineData("ExtraBalls", StageStart)]
    [InlineData("ExtraBalls AddBallVideo", StageStart)]
    public void GoingToTheBackgroundPausesOnlyAGameInPlay(string way, SceneObjectType then)
    {
        Reached().Go(way.Split(' ')).Runtime.SetPaused(true);
        Assert.Equal(then, Front);
        Assert.False(SceneManager.Instance.IsOpenObject(Shop));
    }

    [Theory]
    [InlineData("Options", Pause)]
    [InlineData("Home", GamePlay)]
    public void ALaunchResumesTheGameUnlessItWasLeft(string last, SceneObjectType front)
    {
        var game = Reached();
        // A finished turn gives the game something to resume. Leaving by Options keeps it in play,
        // so the relaunch shows Pause; leaving by Home does not, yet the same stage comes up.
        game.Shoot(80).FinishTurn();
        game = game.Go(last).Relaunch();
        game.Run(1);
        Assert.Equal((front, TestGame.Stage), (Front, game.Play.m_SelectStage));

        // The cover that fades in the scene must not wait for game time.
        Assert.DoesNotContain(game.Runtime.Scene.Children, node => node.Active && node.Get<UIGameDataLoadEvent>() != null);
    }

    [Fact]
    public void TheExitPromptQuitsOnlyWhenToldTo()
    {
        // Back in the stage list opens the prompt, and KeepPlaying returns to the list. The same
        // prompt must open a second time for Quit to be pressed.
        var game = Reached().Go("Home", "Back", "KeepPlaying");
        Assert.Equal((StageList, false), (Front, game.Runtime.IsQuitting));
        Assert.True(game.Go("Back", "Quit").Runtime.IsQuitting);
    }

    [Fact]
    public void PauseAndOptionsShareOneSavedSoundSwitch()
    {
        var game = Reached().Go("Pause", "Sound").Relaunch();
        // Emptied after the switch was turned off, so that sounds recorded earlier cannot fail the
        // check for silence below.
        game.Machine.Audio.Played.Clear();
        game.Run(1);
        // The relaunch may come up with Pause in front, which has to be left before Options can be
        // pressed.
        if (Front == Pause)
            game.Go("Resume");
        game.Go("Options");
        Assert.True(game.Find<ChoiceButton>("SoundOff").IsChosen);
        Assert.Empty(game.Machine.Audio.Played);

        // Hearing the clicks again proves that the silence above came from the switch and not from
        // a game that plays nothing.
        game.Go("SoundOn", "Close");
        Assert.NotEmpty(game.Machine.Audio.Played);
    }

    [Fact]
    public void ALanguageChangeReachesEveryWindowAndSurvivesARestart()
    {
        // Options and BlockHelp are opened in English first, so that the walk below also meets
        // windows that were already built when the language changed.
        var game = Reached().Go("Options", "BlockHelp", "Close", "Language", "LanguageRU", "Close", "Close");
        // The entries form one walk, and each starts in the window where the one before it ended:
        // "Resume BallShop" leaves Pause and then opens the shop. Reordering them breaks the way.
        string[] ways =
        [
            "Pause", "Resume BallShop", "Close FreeGift", "Close eADD_BALL", "Close ExtraBalls", "StartHome", "Options", "BlockHelp",
            "Close Close Back",
        ];
        foreach (string way in ways)
        {
            game.Go(way.Split(' '));
            // Two lower-case ASCII letters make a text count as English: "Close" has four and
            // fails, while a lone letter beside a number passes.
            var english = game.Texts.Where(text => text.Count(char.IsAsciiLetterLower) > 1);
            Assert.Equal([], english.ToArray());
        }
        Assert.Contains("Русский", game.Relaunch().Go("Options").Texts);
    }

    [Fact]
    public void ACloudRecordIsComparedAndAdopted()
    {
        var game = Reached(gold: 77).Go("Options");
        Assert.False(game.CanClick("Cloud"));
        UIManager.Instance.m_tsCloud.Active = true;
        // With no cloud record at hand the window opens, but there is nothing to load.
        Assert.False(game.Go("Cloud").CanClick("LoadCloud"));

        SaveDataManager.m_CloudData = new() { m_Gold = 12345, m_LastStage = 2, m_VipGainList = game.Record.m_VipGainList };
        CloudLoadManager.Instance.OpenCloudLoad();
        Assert.Contains("12345", game.Texts);
        Assert.Contains("77", game.Texts);

        game.Click("LoadCloud");
        // Waiting for the boot scene proves that the game starts over. The play scene's name alone
        // would also match before the reload.
        game.RunUntil(() => game.Runtime.Scene.Name == BootScene.Name, 1);
        game.Run(2);
        Assert.Equal((PlayScene.Name, 12345, 2), (game.Runtime.Scene.Name, game.Record.m_Gold, game.Play.m_SelectStage));
    }
}
