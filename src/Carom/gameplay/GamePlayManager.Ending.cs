namespace Carom;

// Clearing, failing and coming back from a failure.
public sealed partial class GamePlayManager
{
    public const string RevivalCountKey = "m_GameRePlayCnt";

    /// <summary>Keeps a tampered count from overflowing the price.</summary>
    const int MostRevivals = 1_000_000;

    /// <summary>0 until the game's first failure, which makes it 2; it sets the price of a revival.</summary>
    int m_GameRePlayCnt;

    /// <summary>How the last game ended.</summary>
    public RESULT_TYPE m_GameResultType { get; set; }

    /// <summary>Freezes the game, then ends it or offers a revival. Only the first call counts.</summary>
    /// <param name="addstar">The stars that this game has newly won for its stage.</param>
    public void ResetGame(int addstar)
    {
        if (m_ReStartGame)
            return;
        m_ReStartGame = true;
        m_GameMoveNextLine.Active = false;
        DropAim();
        if (m_GameResultType == RESULT_TYPE.eGAME_CLEAR)
        {
            SetWarningSfxActive(false);
            GameEnding(addstar);
            return;
        }
        SavePauseGame(savemode: false);
        SetRevivalCount(Math.Max(2, m_GameRePlayCnt + 1));
        int price = GamePlayUIManager.RevivalPrice(m_GameRePlayCnt);
        if (Record.m_Gold >= price || AdNetworkManager.VIDEO_LOAD)
            Hud.RemoveBlockLineShow(m_GameRePlayCnt, price);
        else
            GameEnding(0);
    }

    /// <summary>Keeps the records and opens the result screen.</summary>
    public void GameEnding(int addstar)
    {
        Record.m_MaxScore = Math.Max(Record.m_MaxScore, Score);
        Record.m_MaxStage = Math.Max(Record.m_MaxStage, MaxLineStep() - 10);
        Record.m_LastMaxStageIndex = Math.Max(Record.m_LastMaxStageIndex, m_SelectStage);
        if (m_GameResultType == RESULT_TYPE.eGAME_CLEAR)
            Tutorial.ClearTutorial();
        Hud.GameResult(Score, m_CrushBlockCount, m_nCurStar, addstar);
        SaveDataManager.Instance.SaveData();
        SavePauseGame(savemode: false);
    }

    /// <summary>Revives the game by removing its lowest rows.</summary>
    public void OnRevivalRemoveLine(int removeCnt) =>
        RestartTask(RevivalRemoveLineEvent(removeCnt), nameof(RevivalRemoveLineEvent));

    /// <summary>Ends the game if the stage is cleared, and says whether it was.</summary>
    bool EndGameCheck()
    {
        if (m_ReStartGame || !IsCleared())
            return false;
        m_GameResultType = RESULT_TYPE.eGAME_CLEAR;
        BankTurnScore();
        ResetGame(Mode == GAME_PLAYMODE.eStage ? RecordClear() : 0);
        return true;
    }

    bool IsCleared()
    {
        if (Mode == GAME_PLAYMODE.eBall100)
            return true;
        bool isOver = IsClassic
            ? m_ObjectList.Count > 0
            : m_LoadMapData.HasMap && m_GameStepCount >= m_LoadMapData.MaxLineCount + LineLead;
        return isOver && !m_ObjectList.Values.Any(block => block.m_IsBlock);
    }

    /// <summary>Stores the stars, and returns how many are new.</summary>
    int RecordClear()
    {
        var store = SaveDataManager.Instance;
        if (store.GetStageStar(m_SelectStage) <= 0)
        {
            AnalyticsManager.Instance.LogAnalyticsEvent(
                Numbers.Format("Stage_C{0:000}", m_SelectStage), [new("Score", Score)], Score / 100f,
                Score >= m_LoadMapData.m_nScoreAllClearScore || m_nCurStar >= 1);
        }
        return store.SaveStageData(m_SelectStage, m_nCurStar);
    }

    int MaxLineStep() => m_GameXLineStepCount.Max();

    void SetRevivalCount(int count) => Host.Preferences.SetInt(RevivalCountKey, m_GameRePlayCnt = count);

    IEnumerator<Wait> RevivalRemoveLineEvent(int LineCnt)
    {
        SaveRevivedGame(LineCnt);
        SetWarningSfxActive(false);
        yield return Wait.Seconds(0.1f);
        for (int row = 0; row < LineCnt; row++)
        {
            if (!m_dicScreenBlock.Any(row))
                continue;
            SpawnLineFlash("SfxLineH", new(0, new Cell(0, row).Center.Y));
            yield return Wait.Seconds(0.1f);
            foreach (var block in m_dicScreenBlock.Row(row))
                Discard(block, burst: true);
            yield return Wait.Seconds(0.1f);
        }
        m_ReStartGame = false;
        SetScreenBlock();
        Hud.CashItemUpdate(isReset: false);
        EndGameCheck();
        SavePauseGame(savemode: true);
    }
}
