namespace Carom;

/// <summary>The ball, stage and tutorial tables, read once when the game scene is created.</summary>
public sealed class LoadTableManager : Component
{
    /// <summary>The balls in the order of the table, which is the shop's.</summary>
    public readonly IReadOnlyList<BallInfo> m_BallTableList;

    /// <summary>The balls by id.</summary>
    public readonly IReadOnlyDictionary<int, BallInfo> m_BallTableData;

    /// <summary>By stage number.</summary>
    public readonly IReadOnlyDictionary<int, StageDataInfo> m_StageTableData;

    /// <summary>By stage number.</summary>
    public readonly IReadOnlyDictionary<int, TutorialDataInfo> m_TutorialTableData;

    /// <summary>By item type, the stage whose tutorial unlocks the item.</summary>
    public readonly IReadOnlyDictionary<int, int> m_ItemUnLockLevel;

    public LoadTableManager()
    {
        Instance = this;
        m_BallTableList = CSVReader.Read("table/BallList").ConvertAll(BallInfo.From);
        m_BallTableData = m_BallTableList.ToDictionary(ball => ball.index);
        m_StageTableData = CSVReader.Read("table/StageData").Select(StageDataInfo.From).ToDictionary(row => row.stage);
        m_TutorialTableData = CSVReader.Read("table/TutorialData").Select(TutorialDataInfo.From).ToDictionary(row => row.stage);
        m_ItemUnLockLevel = m_TutorialTableData.Values
            .Where(row => row.type < TutorialManager.ITEM_TUTORIAL_INDEX_MAX)
            .ToDictionary(row => row.type, row => row.stage);
    }

    public static LoadTableManager Instance { get; private set; } = null!;
}
