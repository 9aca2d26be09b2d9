namespace Carom;

/// <summary>
/// The overlay that teaches a stage's lesson: a description, then either an aim to copy or an item to try for free.
/// </summary>
public sealed partial class TutorialManager : Component
{
    /// <summary>
    /// Row types below it teach that item and those above it an aim; it teaches add-ball in the middle of a shot.
    /// </summary>
    public const int ITEM_TUTORIAL_INDEX_MAX = 100;

    /// <summary>A target with a component at or below this is no target.</summary>
    const float NoTarget = -1000;

    public bool m_isTutorial;

    /// <summary>The turn loop has stopped the game for the pointing step.</summary>
    public bool m_isStopGameForTutorial;

    /// <summary>The next item use comes from the overlay and costs nothing.</summary>
    public bool m_isUseTutorial;

    TutorialDataInfo? m_TutoInfo;
    int stage;

    public static TutorialManager Instance { get; private set; } = null!;

    /// <summary>The type of the running row; -1 when none runs.</summary>
    public int RunningType => m_TutoInfo?.type ?? -1;

    bool TeachesAim => RunningType > ITEM_TUTORIAL_INDEX_MAX;

    /// <summary>
    /// The lesson asks for a shot first, and the turn loop stops the game for the item when the balls are flying.
    /// </summary>
    bool TeachesItemInShot => RunningType is (int)GAME_ITEM_TYPE.eUNDO or ITEM_TUTORIAL_INDEX_MAX;

    /// <summary>The type of a stage's row; -1 when it has none.</summary>
    public int CheckItemTutorial(int stage) => RowOf(stage)?.type ?? -1;

    public void OpenTutorial()
    {
        stage = GamePlayManager.Instance.m_SelectStage;
        m_TutoInfo = RowOf(stage);

        // A resume file can claim a tutorial for a stage that has none, or for a shot that has already ended its lesson.
        if (m_TutoInfo is null || (GamePlayManager.Instance.m_ShotMode && !TeachesItemInShot))
        {
            m_TutoInfo = null;
            if (m_isTutorial)
                TutorialEnd();
            return;
        }
        (m_isUseTutorial, m_isTutorial, m_isStopGameForTutorial) = (false, true, false);
        DailyRewardManager.Instance.m_BottomBlock.Active = false;
        ShowTutorial(m_TutoInfo);
    }

    public void OnClick_NextTutorial()
    {
        m_BlockDesc.Active = false;
        if (TeachesItemInShot)
            StartDemonstration();
        else
            OpenPointFrame();
    }

    public void OpenPointFrame()
    {
        if (m_TutoInfo is not { } row)
            return;
        m_BlockDesc.Active = m_Hand.Active = false;
        m_BlockFrame.Active = !TeachesAim;
        if (!TeachesAim)
        {
            PointAtItem(row);
        }
        else if (row.pos.X <= NoTarget || row.pos.Y <= NoTarget)
        {
            TutorialEnd();
        }
        else
        {
            ShowHint(stage == 1 ? Description(row) : "", icon: "");
            StartDemonstration();
        }
    }

    public void OnClick_UseItem(GAME_ITEM_TYPE item)
    {
        m_isUseTutorial = true;
        EndAndPlayOn();
        GamePlayUIManager.Instance.ItemUseEffect(item);
    }

    public void OnClick_BallReturn()
    {
        EndAndPlayOn();
        GamePlayUIManager.Instance.OnClick_BallReturn();
    }

    public void TutorialEnd()
    {
        StopTask(nameof(GuideMove));
        m_TutoInfo = null;
        m_isTutorial = m_isStopGameForTutorial = m_Tutorial.Active = false;
        GamePlayManager.Instance.TutoGuideLineClear();
        GamePlayUIManager.Instance.UpdateGameItemCount();
        SceneManager.Instance.CloseObject(SceneObjectType.Tutorial);
        GamePlayUIManager.Instance.RandomItemState(true);
    }

    /// <summary>A lesson belongs to one game: it must neither hold the next one still nor give it a free use.</summary>
    public void LeaveGame()
    {
        m_isUseTutorial = false;
        if (m_isTutorial)
            TutorialEnd();
    }

    public void ClearTutorial()
    {
        int cleared = GamePlayManager.Instance.m_SelectStage;
        if (RowOf(cleared) != null)
            Host.Preferences.SetInt(Numbers.Format("Tutorial_key{0}", cleared), 1);
    }

    protected override void Update()
    {
        if (m_TutoInfo is null)
            return;

        // A stage can be won or lost before its lesson is through.
        if (GamePlayManager.m_ReStartGame)
            EndAndPlayOn();
        else if (TeachesItemInShot)
            FollowShot();
    }

    static TutorialDataInfo? RowOf(int stage) => stage != 1 && UIManager.Instance.m_GameMode == GAME_PLAYMODE.eClassic
        ? null
        : LoadTableManager.Instance.m_TutorialTableData.GetValueOrDefault(stage);

    /// <summary>Only the add-ball text has a place for the number.</summary>
    static string Description(TutorialDataInfo row) => LanguageManager.Instance.Format(row.descIdx, FN.ITEM_ADD_BALL);

    void ShowTutorial(TutorialDataInfo row)
    {
        m_Tutorial.Active = m_BlockDesc.Active = true;
        m_PointFrame.Active = m_Hand.Active = m_MoveItem.Active = false;
        SceneManager.Instance.OpenObject(SceneObjectType.Tutorial);
        m_point = row.pos;
        m_ShotStart = GamePlayManager.Instance.m_ShortStartPos;
        _wasInShot = GamePlayManager.Instance.m_ShotMode;
        m_BlockDesc.Describe(row, Description(row));

        // Stage 1 explains itself as it goes, and a resumed shot does not wait to be read about.
        if (stage == 1 || _wasInShot)
            OnClick_NextTutorial();
    }

    void EndAndPlayOn()
    {
        TutorialEnd();
        GamePlayManager.ResumeGameSpeed();
    }
}
