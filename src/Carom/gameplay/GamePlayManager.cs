namespace Carom;

/// <summary>
/// The play controller: it owns the board, the balls and the turn loop. This file starts a stage game and keeps its
/// time; the other GamePlayManager files each hold one further concern.
/// </summary>
public sealed partial class GamePlayManager : Component
{
    public const float RIGHT_WALL_POSX = 11;
    public const int MAX_BLOCK_WIDTH = 11;
    public const int MAX_SCREEN_HEIGHT = 13;

    /// <summary>How many of each often-used effect the pool starts with.</summary>
    const int WarmInstances = 101;

    public GamePlayManager(SceneLayers layers)
    {
        Instance = this;
        (m_GamePlaySpeed, m_ReStartGame) = (1, false);
        BlockBox.ResetStatics();
        m_MainCamera = layers.Camera;
        BuildBoard(layers);
    }

    public static GamePlayManager Instance { get; private set; } = null!;

    /// <summary>The time scale that pauses and effects return to: 1, or more late in a turn.</summary>
    public static float m_GamePlaySpeed { get; private set; } = 1;

    /// <summary>The game-over freeze: no input is read, no return counted and nothing scored.</summary>
    public static bool m_ReStartGame { get; private set; }

    public LoadMapData m_LoadMapData { get; } = new();
    public int m_SelectStage { get; private set; } = 1;

    /// <summary>A game started from its beginning in which no shot has been fired and no item used yet.</summary>
    public bool IsUntouchedGame { get; private set; }

    /// <summary>The board of a game that has just started is still fading in.</summary>
    public bool IsRevealing { get; private set; }

    /// <summary>Something the player has to answer keeps time standing still.</summary>
    static bool IsHeld => IsPaused || Hud.m_PreviewItem.Active || Tutorial.m_isStopGameForTutorial;

    static bool IsPaused => PausePopupManager.Instance.m_GamePausePopup.Active;
    static GAME_PLAYMODE Mode => UIManager.Instance.m_GameMode;
    static bool IsClassic => Mode == GAME_PLAYMODE.eClassic;
    static GamePlayUIManager Hud => GamePlayUIManager.Instance;
    static TutorialManager Tutorial => TutorialManager.Instance;
    static SceneManager Screens => SceneManager.Instance;
    static UnitData Record => SaveDataManager.m_UnitData;

    /// <summary>The one way to set the time scale, so that nothing can restart time under a pause.</summary>
    public static void SetTimeScale(float scale) => Time.Scale = IsHeld ? 0 : scale;

    public static void ResumeGameSpeed() => SetTimeScale(m_GamePlaySpeed);

    /// <summary>Starts a game of the stage that the screen manager has chosen, new or resumed.</summary>
    public void ShowGamePlay()
    {
        AbandonGame();
        (IsUntouchedGame, _storedGame) = (false, null);
        Hud.StopItemUseEvent();
        Hud.m_ItemUsePanel.Rotation = 0;
        Hud.BollShot(false);
        if (Screens.m_StartStageIndex is < 1 or > FN.MAXSTAGE)
            Screens.m_StartStageIndex = 1;
        m_SelectStage = Screens.m_StartStageIndex;

        Array.Clear(m_GameXLineStepCount);
        m_GameStepCount = m_LineUpCount = m_GameScore = m_AddItemBallCnt = UnitCollision.m_BallType = 0;
        UnitCollision.ButtomBounce = false;
        Hud.ShowGamePlayUI();
        Hud.RandomItemState(false);
        SetStarByGameScore();
        Hud.CashItemUpdate(isReset: true);
        Hud.UpdateScore(m_GameScore);

        SetBallSprite();
        BallSetting();
        ShowLaunchPoint();
        Hud.UpdateRandomItem(true);
        GamePlayUIManager.STAGESUCCESS_3STAR_ADS_MODE = false;
        StartTask(GameStart(), nameof(GameStart));
    }

    protected override void Start() => Init();

    /// <summary>The game screen is being left, or is about to start over: nothing of this game may reach the next.</summary>
    protected override void OnDisable()
    {
        AbandonGame();
        FN.DestroyObjectList();
    }

    protected override void Update()
    {
        UpdateRandomItemCoolDown();
        RecallWhenIdle();
        if (m_ReStartGame)
            return;
        if (Input.WentDown || Input.PressWentToBoard)
            NoticePress();
        DropCoveredAim();
        if (Hud.IsItemUseEvent())
        {
            if (!m_ShotCancel)
                ShotCancel();
        }
        else if (m_fBlockMove != 0)
        {
            if (Time.Now > m_fBlockMove)
                EndLineStep();
        }
        else
        {
            if (IsAiming)
                ReadPointer();
            if (m_WarningSfx.Active && !IsInDanger())
                SetWarningSfxActive(false);
        }
    }

    /// <summary>Fills the pool with what play uses most.</summary>
    static void Init()
    {
        foreach (var sound in m_BlockEffectSound.All.Append(m_ShotPointEffectSound))
            FN.WarmUp(sound, WarmInstances);
        foreach (string beam in m_SfxLineObject)
            FN.WarmUp(ResourcesManager.Load(beam)!, WarmInstances);
        GamePlayUIManager.WarmUpLabels();
    }

    /// <summary>Stops everything that the last game had under way and empties the board.</summary>
    void AbandonGame()
    {
        StopAllTasks();
        m_BallReturnEndEvent = m_EventMoveNextLine = null;
        (m_fBlockMove, m_isUndo, _ballLookChanged) = (0, false, false);
        EmptyEffectSlot();
        ReleaseAll(m_AddBallObjectList);
        ReleaseAll(m_ItemSfxObjectList);
        RemoveAllItem();
        SetWarningSfxActive(false);
        m_GameMoveNextLine.Active = false;
    }

    /// <summary>Takes every object and ball off the board and forgets the turn.</summary>
    void RemoveAllItem()
    {
        DropAim();
        TutoGuideLineClear();
        foreach (var block in m_ObjectList.Values)
            block.RemoveBlock();
        m_ObjectList.Clear();
        SetScreenBlock();
        ReleaseBalls();
        m_CrushBlockCount = m_nCurStepSumScore = m_nCurStepCrushBlockCount = 0;
        m_TotalBollCount = m_ShotBallCnt = m_ReturnBallCnt = 0;
        m_BollShot = m_ShotMode = m_ShotStop = m_ReStartGame = false;
        m_dtAutoReturnBall = 0;
        StopSpeedUp();
    }

    IEnumerator<Wait> GameStart()
    {
        IsRevealing = true;
        bool resumed = Screens.m_isPauseGameStart && ResumeGame();
        if (!resumed)
            StartNewGame();
        yield return Wait.NextFrame;
        yield return Wait.While(() => Tutorial.m_Tutorial.Active && Tutorial.m_BlockDesc.Active);
        yield return Wait.Seconds(0.3f);
        yield return resumed ? Wait.Seconds(0.1f) : Wait.For(RevealColumns());
        yield return Wait.Seconds(0.1f);
        IsRevealing = false;

        if (Screens.m_isFreegiftOpen)
        {
            Screens.m_isFreegiftOpen = false;
            ShotCancel();
            FreeGiftManager.Instance.ShowFreeGift();
            yield return Wait.Seconds(0.15f);
        }
        if (!resumed && !Tutorial.m_isTutorial)
        {
            Hud.RandomItemState(true);
            ItemUseNotice(GAME_ITEM_TYPE.eEARTHQUAKE);
        }
        PlayPointEffectSound();
    }

    bool ResumeGame()
    {
        Screens.m_isPauseGameStart = false;
        if (!LoadPauseGame())
            return false;
        PausePopupManager.Instance.OnClick_GamePause();
        if (Tutorial.m_isTutorial)
            Tutorial.OpenTutorial();
        m_GameRePlayCnt = Math.Clamp(Host.Preferences.GetInt(RevivalCountKey), 0, MostRevivals);
        return true;
    }

    void StartNewGame()
    {
        Array.Clear(Hud.m_arrItemNotice);
        Tutorial.OpenTutorial();
        if (IsClassic)
            m_LoadMapData.NewClassicGame();
        BlockBox.MapLoadMode = true;
        for (int i = 0; i < MAX_SCREEN_HEIGHT; i++)
            CreateBoxLine();
        BlockBox.MapLoadMode = false;
        SetRevivalCount(0);
        foreach (var block in LiveBlocks())
            block.ShowBlock(0.25f);
        IsUntouchedGame = true;
        Hud.ShowStageBanner(m_SelectStage);
    }

    IEnumerator<Wait> RevealColumns()
    {
        bool fromLeft = m_SelectStage % 10 is >= 1 and <= 5;
        for (int i = 0; i < Board.Columns; i++)
        {
            int column = fromLeft ? i : Board.Columns - 1 - i;
            if (!LiveBlocksOfColumn(column).Any())
                continue;
            StartTask(BlockOnEventRight(column));
            yield return Wait.Seconds(0.05f);
        }
    }

    /// <summary>Fades one column in and flashes it.</summary>
    IEnumerator<Wait> BlockOnEventRight(int Line)
    {
        yield return Wait.NextFrame;
        yield return Animate(0.1f, Clock.Game, t =>
        {
            foreach (var block in LiveBlocksOfColumn(Line))
                block.ShowBlock(0.25f + 0.75f * t);
        });
        foreach (var block in LiveBlocksOfColumn(Line))
            block.HitEffect();
    }

    /// <summary>An item has set to work, so the game is no longer as it was set up.</summary>
    public void NoteItemStarted() => IsUntouchedGame = false;

    static void UpdateRandomItemCoolDown()
    {
        if (Record.m_FreeRandomItemRemainTime == default)
            return;
        bool over = Host.Now.HasReached(Record.m_FreeRandomItemRemainTime);
        Hud.UpdateRandomItem(over);
        if (!over)
            return;
        Record.m_FreeRandomItemRemainTime = default;
        SaveDataManager.Instance.SaveData();
    }

    static void ReleaseAll(List<Lease> objects)
    {
        foreach (var lease in objects)
            lease.Release();
        objects.Clear();
    }
}
