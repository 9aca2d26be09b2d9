namespace Carom;

/// <summary>A row of the stage list. The path runs to the right on even rows and back to the left on odd ones.</summary>
public sealed class StageLineItem : Node
{
    public const int LINEMAX = 5;

    const float Pitch = 134;
    const float PathWidth = 8;

    readonly StageItem[] _stageItem = new StageItem[LINEMAX];

    /// <summary>The path up to the next row, from the end at which this one finishes.</summary>
    readonly Sprite m_UpLineObj;

    int m_nStageGroupNo = -1;

    public StageLineItem()
    {
        m_UpLineObj = Add(
            new Sprite("pixel", PathWidth, StageListManager.STAGEITEM_HEIGHT - StageItem.Side) { Color = Theme.Edge });
        Add(new Sprite("pixel", (LINEMAX - 1) * Pitch, PathWidth) { Color = Theme.Edge });
        for (int i = 0; i < LINEMAX; i++)
            _stageItem[i] = Add(new StageItem(), (i - LINEMAX / 2) * Pitch, 0);
    }

    bool RunsLeft => m_nStageGroupNo % 2 == 1;

    /// <summary>The row that holds a stage; 0 is the lowest.</summary>
    public static int GroupOf(int stage) => (stage - 1) / LINEMAX;

    public StageItem? CellOf(int stage) => GroupOf(stage) == m_nStageGroupNo ? CellAlongPath((stage - 1) % LINEMAX) : null;

    public void InitData(int stageGroupNo)
    {
        m_nStageGroupNo = stageGroupNo;
        DataUpdate();
    }

    void DataUpdate()
    {
        for (int step = 0; step < LINEMAX; step++)
        {
            int stage = m_nStageGroupNo * LINEMAX + step + 1;
            var cell = CellAlongPath(step);
            cell.Active = stage <= FN.MAXSTAGE;
            cell.InitData(stage);
        }
        m_UpLineObj.Active = m_nStageGroupNo < StageListManager.RowCount - 1;
        m_UpLineObj.Position = new(CellAlongPath(LINEMAX - 1).Position.X, StageListManager.STAGEITEM_HEIGHT / 2f);
    }

    StageItem CellAlongPath(int step) => _stageItem[RunsLeft ? LINEMAX - 1 - step : step];
}
