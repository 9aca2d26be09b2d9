namespace Carom.Workbench.Bench;

/// <summary>Plays the same way on either host. Frames follow each other at once, whatever time they count for.</summary>
sealed class BenchPlayer(InputQueue input, Action frame)
{
    const int MostFrames = 20_000;

    static GamePlayManager Play => GamePlayManager.Instance;

    public static bool CanAim => Runtime.Current.Scene.Name == PlayScene.Name && Play.IsAiming && !Play.IsRevealing;

    /// <summary>Starts a stage, up to the end of its first frame.</summary>
    public void Start(int stage)
    {
        foreach (var popup in Runtime.Current.Scene.Tree().OfType<Popup>())
            popup.Hide();
        SceneManager.Instance.m_StartStageIndex = stage;
        SceneManager.Instance.MoveScene(SceneType.eGamePlay);
        frame();
    }

    /// <summary>Starts a stage, skips its tutorial, and fires the first shot.</summary>
    public void Shoot(int stage)
    {
        Start(stage);
        if (TutorialManager.Instance.m_isTutorial)
            TutorialManager.Instance.TutorialEnd();
        RunUntil(() => CanAim);
        ItemNoticeManager.Instance.CloseNotice();
        var target = Play.m_MainCamera.WorldToCanvas(Play.m_ShortStartPos + new Vector2(3, 8));
        input.PointerDown(target);
        input.PointerUp(target);
        RunUntil(() => Play.m_ShotMode);
    }

    /// <summary>Times every frame from now until the board is at rest again or the game is over.</summary>
    public void FinishTurn(Samples frames)
    {
        for (int i = 0; i < MostFrames && !Play.IsAiming && !GamePlayManager.m_ReStartGame; i++)
            frames.Time(frame);
    }

    /// <summary>Times the frames of flick after flick through the stage list, from its top: five down, five up.</summary>
    public void FlingThroughStageList(Samples frames)
    {
        const int flicks = 25, framesHeld = 5, framesCoasting = 30;
        SceneManager.Instance.MoveScene(SceneType.eStageList);
        for (int i = 0; i < framesCoasting; i++)
            frame();
        for (int i = 0; i < flicks * (framesHeld + framesCoasting); i++)
        {
            var (flick, step) = Math.DivRem(i, framesHeld + framesCoasting);
            var point = new Vector2(0, (-300 + 140 * step) * (flick / 5 % 2 == 0 ? 1 : -1));
            if (step == 0)
                input.PointerDown(point);
            else if (step < framesHeld)
                input.PointerMove(point);
            else if (step == framesHeld)
                input.PointerUp(Input.Position);
            frames.Time(frame);
        }
    }

    void RunUntil(Func<bool> condition)
    {
        for (int i = 0; !condition(); i++)
        {
            if (i == MostFrames)
                throw new TimeoutException($"The benchmark is stuck on stage {Play.m_SelectStage}.");
            frame();
        }
    }
}
