namespace Carom.Workbench.Soak;

/// <summary>The proof that a game is not stuck: a patient player gets from wherever it is to a shot or to a result.</summary>
public static class Recovery
{
    const float PatienceSeconds = 90;

    /// <summary>The buttons that close a window or lead back to the board, the harmless ones first.</summary>
    public static readonly string[] WaysOut =
    [
        "Close", "NotNow", "Resume", "VipOk", "RewardOk", "ItemRewardOk", "KeepPlaying", "Start", "GiveUp", "VideoClose",
        "SignInCancel", "TutorialNext", "TutorialItem", "Play", "Recall",
    ];

    /// <summary>Returns where it came to rest.</summary>
    public static string Run(WatchedGame game)
    {
        if (game.Host.Runtime.IsPaused)
            game.Host.Runtime.SetPaused(false);
        game.Host.Release();
        int framesPerLook = (int)(0.2f / game.Player.FrameSeconds);
        for (long end = game.Frames + (long)(PatienceSeconds / game.Player.FrameSeconds); game.Frames < end;)
        {
            var host = game.Host;
            if (host.Machine.Ads.IsShowing)
                host.Machine.Ads.Close();
            var buttons = host.ReachableButtons.Where(button => button.Interactable).ToLookup(button => button.Name);
            if (WaysOut.SelectMany(name => buttons[name]).FirstOrDefault() is { } way)
                host.Click(way.CanvasPosition);
            else if (game.Sightings is null || AdsPlayManager.Instance.m_isAdsPlay)
                host.Frame();
            else if (IsAtResult(buttons))
                return "result";
            else if (!game.Sightings.IsCovered && CanShoot(game))
                return "aiming";
            game.Host.Frames(framesPerLook);
        }
        throw new SoakFault(
            $"Closing the popups and recalling the balls leads neither to aiming nor to a result. {Describe(game)}");
    }

    /// <summary>The back key goes by the list of open windows, so a stale entry there would leave it dead.</summary>
    static bool IsInFront(SceneObjectType window) => SceneManager.Instance.FrontObject == window;

    /// <summary>The result screen is in front, with a way to play on.</summary>
    public static bool IsAtResult(ILookup<string, Button> buttons) =>
        buttons.Contains("ResultRestart") && IsInFront(SceneObjectType.GamePlayResult);

    /// <summary>The board waits for a shot, and nothing but the tutorial that asks for one stands before it.</summary>
    public static bool CanAim()
    {
        var front = TutorialManager.Instance.m_isTutorial ? SceneObjectType.Tutorial : SceneObjectType.GamePlay;
        return GamePlayManager.Instance.IsAiming && Time.Scale != 0 && IsInFront(front);
    }

    static bool CanShoot(WatchedGame game)
    {
        var play = GamePlayManager.Instance;
        if (!CanAim())
            return false;
        game.Disk.CheckNothingIsUnsaved();
        game.Host.Click(play.m_MainCamera.WorldToCanvas(new(game.Player.Dice.Range(-9, 9), Board.Height / 2)));
        return play.m_ShotMode;
    }

    static string Describe(WatchedGame game)
    {
        var play = GamePlayManager.Instance;
        return $"Open: {string.Join(", ", game.Sightings?.OpenWindows ?? ["the boot"])}; "
            + $"in front: {SceneManager.Instance.FrontObject}; "
            + $"time scale {Time.Scale}; aiming {play.IsAiming}; over {GamePlayManager.m_ReStartGame}; shot {play.m_ShotMode}, "
            + $"{play.m_ReturnBallCnt} of {play.m_ShotBallCnt} back; effect {play.RunningEffect}; "
            + $"item {GamePlayUIManager.Instance.IsItemUseEvent()}; video {AdsPlayManager.Instance.m_isAdsPlay}.";
    }
}
