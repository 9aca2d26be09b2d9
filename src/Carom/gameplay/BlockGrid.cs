namespace Carom;

/// <summary>Board objects by cell. It grows upwards as needed; a cell outside it is empty.</summary>
public sealed class BlockGrid
{
    readonly List<BlockBox?[]> _rows = [];

    /// <summary>One more than the highest row that may hold anything.</summary>
    public int Height => _rows.Count;

    public BlockBox? this[Cell cell]
    {
        get => (uint)cell.Row < _rows.Count && (uint)cell.Column < Board.Columns ? _rows[cell.Row][cell.Column] : null;
        set
        {
            while (_rows.Count <= cell.Row)
                _rows.Add(new BlockBox?[Board.Columns]);
            _rows[cell.Row][cell.Column] = value;
        }
    }

    /// <summary>The lowest row from <paramref name="from"/> to the top of the screen that holds anything.</summary>
    public int? LowestRow(int from = 0)
    {
        for (int row = from; row <= Board.TopRow; row++)
        {
            if (Any(row))
                return row;
        }
        return null;
    }

    public bool Any(int row) => row < _rows.Count && Array.Exists(_rows[row], static entry => entry != null);

    /// <summary>The entries of a row from the left, each looked up when it is reached.</summary>
    public IEnumerable<BlockBox> Row(int row) => At(Enumerable.Range(0, Board.Columns).Select(column => new Cell(column, row)));

    /// <summary>The entries of a visible column from the bottom, each looked up when it is reached.</summary>
    public IEnumerable<BlockBox> Column(int column) =>
        At(Enumerable.Range(0, Board.TopRow + 1).Select(row => new Cell(column, row)));

    /// <summary>The entries at some cells, each looked up when it is reached.</summary>
    public IEnumerable<BlockBox> At(IEnumerable<Cell> cells) => cells.Select(cell => this[cell]).OfType<BlockBox>();

    public void Remove(BlockBox block, Cell cell)
    {
        if (this[cell] == block)
            this[cell] = null;
    }

    public void Clear()
    {
        foreach (var row in _rows)
            Array.Clear(row);
    }
}
