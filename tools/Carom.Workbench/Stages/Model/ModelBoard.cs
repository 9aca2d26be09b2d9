namespace Carom.Workbench.Stages;

/// <summary>
/// A light imitation of the game, thousands of turns a second and cheap to copy, for judging aims and for tuning.
/// It proves nothing: blocks neither slide nor spin in it, and its timing is rough.
/// </summary>
public sealed partial class ModelBoard
{
    const int Columns = StageMap.Columns;
    const int Rows = StageMap.TopRow + 4;

    readonly Slot[] _slots = new Slot[Columns * Rows];
    readonly int[] _nextLine = new int[Columns];
    readonly StageMap? _map;
    int _steps;

    struct Slot
    {
        public Tile Tile;
        public Hue Hue;
        public float HitPoints;
        /// <summary>Shielded, or a lamp that is off.</summary>
        public bool Closed;
        /// <summary>A pickup that leaves with the next step.</summary>
        public bool Used;
        /// <summary>In a covered cell, how many slots back the big block itself is.</summary>
        public sbyte ToOwner;

        public readonly bool IsOpen => HitPoints > 0 && !Closed;
    }

    /// <summary>An empty board, good for one turn: no lines enter it.</summary>
    public ModelBoard()
    {
    }

    public ModelBoard(StageMap map)
    {
        (_map, Balls) = (map, map.Balls);
        foreach (var (column, line, cell) in map.Cells.Where(at => at.Line <= StageMap.LastOpeningLine))
            Enter(column, line + 1, line, cell);
        Array.Fill(_nextLine, StageMap.LastOpeningLine + 1);
    }

    public int Balls { get; set; }

    public float LaunchX { get; set; }

    public int Score { get; private set; }

    public bool IsLost { get; private set; }

    public bool IsCleared => AllLinesEntered && !Array.Exists(_slots, slot => slot.HitPoints > 0);

    bool AllLinesEntered => _steps + StageMap.TopRow >= (_map?.Lines.Count ?? 0);

    bool IsAllClosed => Array.Exists(_slots, slot => slot.Closed) && !Array.Exists(_slots, slot => slot.IsOpen);

    public void Put(int column, int row, MapCell cell, bool closed)
    {
        int own = row * Columns + column;
        foreach (var (x, y) in cell.Tile.Footprint())
            _slots[own + y * Columns + x] = new Slot { Tile = Tile.Covered, ToOwner = (sbyte)(y * Columns + x) };
        int hitPoints = cell.Tile.IsBlock() ? cell.HitPoints : 0;
        _slots[own] = new Slot { Tile = cell.Tile, Hue = cell.Hue, HitPoints = hitPoints, Closed = closed };
    }

    public void CopyFrom(ModelBoard other)
    {
        other._slots.CopyTo(_slots, 0);
        (Balls, LaunchX, Score) = (other.Balls, other.LaunchX, other.Score);
    }

    /// <summary>The line step, and the extra ones that follow while no block can be hurt.</summary>
    public void Step()
    {
        _steps++;
        Descend();
        for (int column = 0; column < Columns; column++)
        {
            if (_slots[StageMap.TopRow * Columns + column].Tile > Tile.Empty)
                continue;
            int line = _nextLine[column]++;
            if (line < _map!.Lines.Count && _map.Lines[line][column] is { Tile: not Tile.Empty } cell)
                Enter(column, StageMap.TopRow, line, cell);
        }
        for (int extra = 0; extra < Rows && !IsLost && IsAllClosed; extra++)
            Descend();
    }

    /// <summary>How much trouble the board is at the end of a turn: the work left, weighted by how soon it is due.</summary>
    public float Trouble()
    {
        float trouble = 0;
        Span<int> lowestLamp = stackalloc int[(int)Hue.White + 1];
        lowestLamp.Fill(Rows);
        Span<bool> held = stackalloc bool[Columns];
        for (int index = _slots.Length - 1; index >= 0; index--)
        {
            if (_slots[index].Closed && _slots[index].Tile.IsLamp())
                lowestLamp[(int)_slots[index].Hue] = index / Columns;
        }
        for (int index = 0; index < _slots.Length; index++)
        {
            ref var slot = ref _slots[index];
            if (slot.HitPoints <= 0)
                continue;
            held[index % Columns] |= slot.Tile.IsFixed();
            int shots = held[index % Columns] ? 6 : index / Columns - 1;
            float work = slot.HitPoints + 0.12f * Balls;
            if (slot.Tile.HasShield())
                shots = slot.Closed ? (shots + 1) / 2 : shots / 2;
            else if (slot.Tile.IsSwitch() && lowestLamp[(int)slot.Hue] < Rows)
                (shots, work) = (Math.Min(shots, Math.Max(1, lowestLamp[(int)slot.Hue] - 4)), 4 * work);
            trouble += work * (shots <= 0 ? 2000 : 1 + 24f / (shots * shots));
        }
        return trouble;
    }

    void Enter(int column, int row, int line, MapCell cell)
    {
        bool shielded = StageMap.InOpeningPhase(cell.Tile, line).StartsShielded() != (_steps % 2 == 1);
        Put(column, row, cell, cell.Tile.IsLamp() || (cell.Tile.HasShield() && shielded));
    }

    void Descend()
    {
        for (int index = Columns; index < _slots.Length; index++)
        {
            ref var slot = ref _slots[index];
            if (slot.Used)
                slot = default;
            if (slot.Tile == Tile.Empty)
                continue;
            slot.Closed ^= slot.Tile.HasShield();
            if (slot.Tile.IsFixed() || _slots[index - Columns].Tile != Tile.Empty)
                continue;
            if (index >= 2 * Columns)
                _slots[index - Columns] = slot;
            else
                IsLost |= slot.HitPoints > 0;
            slot = default;
        }
    }
}
