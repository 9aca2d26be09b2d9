namespace Carom;

// The board's step down, with the new line that comes in at the top.
public sealed partial class GamePlayManager
{
    const float LineStepSeconds = 0.6f;

    /// <summary>A column's line counter runs this far ahead of the map line it has taken.</summary>
    const int LineLead = 2;

    /// <summary>How many steps have fed each column. A column that is full to the top falls behind the others.</summary>
    readonly int[] m_GameXLineStepCount = new int[Board.Columns];

    /// <summary>When the running step counts as over; 0 for none.</summary>
    double m_fBlockMove;

    TaskHandle? m_EventMoveNextLine;

    public int m_GameStepCount { get; private set; }

    /// <summary>The most steps that the move-up item can have owed at once.</summary>
    public const int MostRisesOwed = 3;

    /// <summary>Steps owed to the move-up item: they bring no new line.</summary>
    public int m_LineUpCount { get; private set; }

    /// <summary>Nothing can be damaged, so the board moves on without a shot.</summary>
    public bool IsSteppingByItself => m_GameMoveNextLine.Active;

    /// <summary>One line step.</summary>
    void CreateBoxLine()
    {
        if (m_LineUpCount > 0)
            StepBackFromMoveUp();
        else
            StepWithNewLine();
        SetScreenBlock();
        m_nCurStepCrushBlockCount = 0;
        m_fBlockMove = Time.Now + LineStepSeconds;
        ShowRemainingLines();
        Hud.CashItemUpdate(isReset: true);
    }

    void StepBackFromMoveUp()
    {
        m_LineUpCount--;
        MoveObjectsDown(recolour: true);
        RemoveUsedPickups();
    }

    void StepWithNewLine()
    {
        BankTurnScore();
        if (IsClassic)
        {
            m_GameScore = ClassicScoreAfter(m_GameStepCount + 1);
            Hud.UpdateScore(m_GameScore);
        }
        m_GameStepCount++;
        MoveBlock();
        SetScreenBlock();
        for (int column = 0; column < Board.Columns; column++)
        {
            if (m_dicScreenBlock[new(column, Board.TopRow)] is null)
                FeedColumn(column);
        }
        if (!IsClassic)
            return;
        foreach (var block in m_ObjectList.Values.Where(block => block.m_IsBlock))
            block.SetClassicColor();
    }

    void FeedColumn(int column)
    {
        int count = ++m_GameXLineStepCount[column];
        var line = MapLine(count - LineLead);
        if (line.nType[column] <= 0)
            return;
        bool statechange = count >= 11 && count % 2 == 1;
        CreateBoxItem(line.nType[column], line.nColor[column], HitPointsAt(line, column), column, -1, statechange).MoveBlock();
    }

    /// <summary>The classic score once this many line steps have brought a line: one for each beyond the 12th.</summary>
    static int ClassicScoreAfter(int steps) => Math.Max(0, steps - 12);

    STRUCT_BLOCK MapLine(int line) => IsClassic ? m_LoadMapData.ClassicBlockData(line) : m_LoadMapData.GetBlockDataByLine(line);

    int HitPointsAt(STRUCT_BLOCK line, int column) =>
        m_StageData is null ? line.nValue[column] : Math.Max(1, line.nValue[column] + m_StageData.addBoxHP);

    /// <summary>The toughest block that the map can bring: in the classic mode, with lines up to the column that leads.</summary>
    long MostHitPoints(int[] lineCounters)
    {
        if (IsClassic)
            return LoadMapData.MostClassicHitPointsTo(lineCounters.Max() - LineLead);
        long most = 0;
        for (int mapLine = 0; mapLine <= m_LoadMapData.MaxLineCount; mapLine++)
        {
            var line = MapLine(mapLine);
            for (int column = 0; column < Board.Columns; column++)
            {
                if (line.nType[column] > 0 && !TileKind.Of(line.nType[column]).IsItem)
                    most = Math.Max(most, HitPointsAt(line, column));
            }
        }
        return most;
    }

    /// <summary>While a board is being filled, an object is given at once the row in which it will end up.</summary>
    int EntryRow(int column) => BlockBox.MapLoadMode ? m_GameXLineStepCount[column] - 1 : Board.TopRow;

    /// <summary>Clears away the used pickups and moves the rest down. The caller rebuilds the grids.</summary>
    void MoveBlock()
    {
        RemoveUsedPickups();
        MoveObjectsDown();
    }

    void RemoveUsedPickups()
    {
        foreach (var block in m_ObjectList.Values)
        {
            if (block.MoveRemove)
                Discard(block);
        }
    }

    /// <summary>Goes bottom up, so an object stays only when it is fixed or rests on one that has stayed.</summary>
    /// <param name="recolour">Whether what moves leaves any flash behind and takes its own colour again.</param>
    void MoveObjectsDown(bool recolour = false)
    {
        for (int row = 0; row < m_dicScreenBlock.Height; row++)
        {
            for (int column = 0; column < Board.Columns; column++)
            {
                if (m_dicScreenBlock[new(column, row)] is not { } block)
                    continue;
                if (BlockBox.MapLoadMode)
                {
                    block.MoveBlock();
                }
                else if (Stays(block))
                {
                    block.OnShieldEvent(init: false);
                }
                else if (row == 0)
                {
                    Discard(block);
                }
                else
                {
                    block.m_nScreenPosY--;
                    block.MoveBlock();
                    if (recolour)
                        block.SetDefaultColor();
                }
            }
        }
    }

    bool Stays(BlockBox block) =>
        block.m_NotMove || m_dicScreenBlock[block.Cell.Offset(0, -1)]?.m_nScreenPosY == block.m_nScreenPosY - 1;

    void ShowRemainingLines()
    {
        if (!IsClassic)
            Hud.UpdateRemainLine(m_LoadMapData.MaxLineCount + m_LineUpCount - m_GameStepCount + LineLead);
    }

    void EndLineStep()
    {
        m_fBlockMove = 0;

        // Items that stepped into the bottom row have only now left it, and the bottom-line bomb goes by the lowest row.
        Hud.CashItemUpdate(isReset: false);
        if (NeedsExtraStep())
        {
            m_EventMoveNextLine = RestartTask(MoveNextLine(), nameof(MoveNextLine));
            return;
        }
        m_GameMoveNextLine.Active = false;
        ShowLaunchPoint();
        SavePauseGame(savemode: true);
    }

    /// <summary>A step that would neither move nor toggle anything would be taken for ever.</summary>
    bool NeedsExtraStep() => CheckOffIsAllOffBlock() && m_ObjectList.Values.Any(block => block.IsShieldKind || !Stays(block));

    /// <summary>There are blocks, and none of them can be damaged.</summary>
    bool CheckOffIsAllOffBlock()
    {
        var blocks = m_ObjectList.Values.Where(block => block.m_IsBlock);
        return blocks.All(block => block.IsImmune) && blocks.Any(block => block.m_HP > 0);
    }

    /// <summary>The extra step: the board moves down without a new line.</summary>
    IEnumerator<Wait> MoveNextLine()
    {
        _moveNoticeFade.Restart();
        _moveNoticeSlide.Restart();
        m_GameMoveNextLine.Active = true;
        yield return Wait.Seconds(0.3f);

        // The item-on item is the player's way out of this, so it gets its chance first.
        yield return Wait.While(Hud.IsItemUseEvent);
        m_EventMoveNextLine = null;
        if (!NeedsExtraStep())
        {
            EndLineStep();
            yield break;
        }
        m_fBlockMove = Time.Now + 0.7;
        MoveBlock();
        SetScreenBlock();
        Hud.CashItemUpdate(isReset: false);
    }
}
