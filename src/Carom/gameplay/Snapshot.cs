namespace Carom;

/// <summary>One board object as a snapshot keeps it.</summary>
public readonly record struct StoredObject(Cell Cell, int Code, int Color, int Hp, bool IsOff, bool IsShielded)
{
    public static StoredObject Of(BlockBox block) =>
        new(block.Cell, block.m_nBlockIndex, block.m_nBlockColor, block.m_HP, block.m_isOff, block.m_Shield);
}

/// <summary>A game in progress, as the undo file and the resume file keep it.</summary>
public sealed record Snapshot
{
    /// <summary>Far more than a game can reach, and few enough to be safe to build.</summary>
    const int MostBalls = 1_000_000;

    const int MostSteps = 100_000_000;

    public bool IsFrozen { get; set; }
    public int Score { get; set; }
    public int[] LineCounters { get; set; } = [];
    public int StepCount { get; set; }
    public int CrushCount { get; set; }
    public int TotalBalls { get; set; }
    public Vector2 LaunchPoint { get; set; }
    public bool IsLaunching { get; set; }
    public Vector2 Velocity { get; set; }
    public bool IsShotInPlay { get; set; }
    public int BallLook { get; set; }
    public int BallType { get; set; }
    public StoredObject[] Objects { get; set; } = [];

    // The rest is in the resume file only.
    public int Stage { get; set; } = 1;
    public bool IsTutorial { get; set; }
    public bool[] ItemsUsed { get; set; } = [];
    public int ItemBalls { get; set; }
    public int LineUps { get; set; }
    public bool[] HintsShown { get; set; } = [];

    /// <summary>Throws unless this is a game that could have been played and can go on.</summary>
    public Snapshot Checked()
    {
        Require(Stage is >= 1 and <= FN.MAXSTAGE, "stage");
        Require(Score is >= 0 and < int.MaxValue / 2 && CrushCount >= 0, "score");
        Require(LineCounters.Append(StepCount).All(count => count is >= 0 and < MostSteps), "line count");
        Require(LineUps is >= 0 and <= GamePlayManager.MostRisesOwed, "count of rises owed");
        Require(LineCounters.All(count => count <= StepCount), "column, ahead of the steps that feed it");
        Require(TotalBalls is >= 1 and <= MostBalls && ItemBalls >= 0 && ItemBalls < TotalBalls, "ball total");
        Require(BallType is >= 0 and <= 3, "ball type");
        Require(!IsShotInPlay || (Velocity.Y > 0 && Math.Abs(Velocity.Length() - FN.BALLPOWER) < 1), "shot velocity");
        Require(Objects.All(IsSound), "board object");
        Require(Objects.DistinctBy(stored => stored.Cell).Count() == Objects.Length, "cell, held twice");
        Require(
            StandsOnColumns(reach: Board.TopRow + GamePlayManager.MostRisesOwed),
            "object, over a gap above the most rises owed");
        return this;
    }

    /// <summary>
    /// Whether everything above a row stands on something, up from the row just above it: there, one object of a column may
    /// stand over nothing. The move-up item lifts whole columns and the steps that pay it back lower them whole, but for a
    /// column over a fixed block. A pickup dropped into the gap that the lift left above it holds the column up a row
    /// higher than the rises owed reach; a ball may take that pickup before the column comes down.
    /// </summary>
    /// <param name="reach">The highest row that the rises owed can lift an object to.</param>
    public bool StandsOnColumns(int reach)
    {
        var cells = Objects.Select(stored => stored.Cell).ToHashSet();
        return cells.All(cell => cell.Row <= reach + 1 || cells.Contains(cell.Offset(0, -1)));
    }

    /// <summary>Whether every object, once the rises owed are paid back, can be lifted this many rows more and still be written.</summary>
    public bool StaysWithinTheFile(long rowsToLift) =>
        RowsOnceRisesArePaid().All(row => row + rowsToLift <= SnapshotFormat.MostRow);

    /// <summary>
    /// The rows of the objects after the steps that pay back the rises owed. Each goes bottom up: an object stays when it is
    /// fixed or stands on one that stayed, and otherwise moves down a row, off the board from the bottom row.
    /// </summary>
    IEnumerable<int> RowsOnceRisesArePaid()
    {
        var fixedCells = Objects.Where(stored => TileKind.Of(stored.Code).IsFixed).Select(stored => stored.Cell).ToHashSet();
        var cells = Objects.Select(stored => stored.Cell).ToList();
        for (int step = 0; step < LineUps; step++)
        {
            var stayed = new HashSet<Cell>();
            var after = new List<Cell>();
            foreach (var cell in cells.OrderBy(cell => cell.Row))
            {
                if (fixedCells.Contains(cell) || stayed.Contains(cell.Offset(0, -1)))
                {
                    stayed.Add(cell);
                    after.Add(cell);
                }
                else if (cell.Row > 0)
                {
                    after.Add(cell.Offset(0, -1));
                }
            }
            cells = after;
        }
        return cells.Select(cell => cell.Row);
    }

    /// <summary>
    /// Within the board's columns; a fixed block, which play never moves, within its rows; a known tile; a block that is still
    /// alive and not on the floor.
    /// </summary>
    static bool IsSound(StoredObject stored) => stored.Cell.Column < Board.Columns
        && (stored.Cell.Row <= Board.TopRow || !TileKind.Of(stored.Code).IsFixed)
        && stored.Code > 0 && TileKind.Exists(stored.Code) && stored.Color < BlockBox.m_ColorData.Length
        && (TileKind.Of(stored.Code).IsItem || (stored.Hp >= 1 && stored.Cell.Row > 0));

    public static void Require(bool holds, string what)
    {
        if (!holds)
            throw new InvalidDataException($"impossible {what}");
    }
}
