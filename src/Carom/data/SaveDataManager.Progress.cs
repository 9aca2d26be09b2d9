namespace Carom;

// Stars and unlocked stages.
public sealed partial class SaveDataManager
{
    /// <summary>Records the stars of a cleared stage and returns how many of them are new.</summary>
    public int SaveStageData(int stage, int star)
    {
        var record = m_UnitData;
        bool wasLocked = record.m_Stage.TryAdd(stage, new(0));
        var progress = record.m_Stage[stage];
        int gained = Math.Max(0, star - progress.nStar);
        progress.nStar += gained;
        record.AddStars(gained);

        bool firstThreeStars = gained > 0 && star == 3;
        if (firstThreeStars)
        {
            record.AddGold(GamePlayUIManager.STAGESUCCESS_3STAR_REWARD);
            GamePlayUIManager.STAGESUCCESS_3STAR_ADS_MODE = true;
        }
        if (!wasLocked && stage == record.m_LastStage)
        {
            record.m_LastStage = Math.Min(stage + 1, FN.MAXSTAGE);
            record.m_Stage.TryAdd(record.m_LastStage, new(0));
        }
        SaveData();
        if (wasLocked && firstThreeStars)
            UIManager.Instance.UpdateGoldUI();
        return gained;
    }

    /// <summary>Whether the player can have started a stage: an unlocked one, or one that the help's stage buttons reach.</summary>
    public static bool HasReachedStage(int stage) =>
        m_UnitData.m_Stage.ContainsKey(stage) || HelpPageManager.IsReached(stage);

    /// <summary>The most stars earned on a stage, or -1 while it is locked.</summary>
    public int GetStageStar(int stage) => m_UnitData.m_Stage.TryGetValue(stage, out var progress) ? progress.nStar : -1;
}
