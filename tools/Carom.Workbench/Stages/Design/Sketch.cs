namespace Carom.Workbench.Stages;

/// <summary>A layout in the making: x runs from the left wall, y up from its lowest row. Writes outside it are dropped.</summary>
public sealed class Sketch(int height)
{
    public const int Width = StageMap.Columns;
    public const int Middle = Width / 2;
    public const int Right = Width - 1;

    static readonly Dictionary<Tile, Tile> Bevelled = new()
    {
        [Tile.Square] = Tile.Triangle,
        [Tile.Lamp] = Tile.TriangleLamp,
        [Tile.ShieldUp] = Tile.TriangleShieldUp,
        [Tile.ShieldDown] = Tile.TriangleShieldDown,
    };

    readonly Piece[,] _pieces = new Piece[Width, height];

    public int Height => height;

    public int Top => height - 1;

    public IEnumerable<(int X, int Y)> Places =>
        from y in Enumerable.Range(0, height) from x in Enumerable.Range(0, Width) select (x, y);

    public Piece this[int x, int y]
    {
        get => Contains(x, y) ? _pieces[x, y] : default;
        set
        {
            if (Contains(x, y))
                _pieces[x, y] = value;
        }
    }

    public bool Contains(int x, int y) => x >= 0 && x < Width && y >= 0 && y < height;

    public (int X, int Y)[] Where(Func<Piece, bool> test) => [.. Places.Where(at => test(this[at.X, at.Y]))];

    public Sketch Paint(Func<int, int, Piece> brush) => Paint((_, _) => true, brush);

    public Sketch Paint(Func<int, int, bool> where, Func<int, int, Piece> brush)
    {
        foreach (var (x, y) in Places.Where(at => where(at.X, at.Y)))
            this[x, y] = brush(x, y);
        return this;
    }

    /// <summary>Puts the piece into those of the chosen cells that are still empty.</summary>
    public Sketch FillGaps(Func<int, int, bool> where, Piece piece) =>
        Paint((x, y) => this[x, y].IsEmpty && where(x, y), (_, _) => piece);

    public void Fill(int left, int bottom, int width, int rows, Piece piece) =>
        Paint((x, y) => x >= left && x < left + width && y >= bottom && y < bottom + rows, (_, _) => piece);

    /// <summary>Changes what a block is and keeps its colour and weight.</summary>
    public void Retile(int x, int y, Tile tile) => this[x, y] = this[x, y] with { Tile = tile };

    public void Stamp(Sketch other, int left, int bottom) =>
        Paint((x, y) => !other[x - left, y - bottom].IsEmpty, (x, y) => other[x - left, y - bottom]);

    /// <summary>Puts a tile, big or not, where all its cells are free.</summary>
    public bool TryPlace(int x, int y, Piece piece)
    {
        var cells = piece.Tile.Footprint();
        if (!cells.All(cell => Contains(x + cell.X, y + cell.Y) && this[x + cell.X, y + cell.Y].IsEmpty))
            return false;
        foreach (var cell in cells)
            this[x + cell.X, y + cell.Y] = Tile.Covered;
        this[x, y] = piece;
        return true;
    }

    /// <summary>Cuts off the outer corners of squares, lamps and shields. The walls count as filled.</summary>
    public Sketch Bevel()
    {
        var before = new Sketch(height).Paint((x, y) => this[x, y]);
        foreach (var (x, y) in Where(piece => Bevelled.ContainsKey(piece.Tile)))
        {
            foreach (var corner in Enum.GetValues<Corner>())
            {
                var (dx, dy) = corner.Towards();
                if (IsSolid(x + dx, y) && IsSolid(x, y + dy) && !IsSolid(x - dx, y) && !IsSolid(x, y - dy))
                    Retile(x, y, Bevelled[before[x, y].Tile].At(corner));
            }
        }
        return this;

        bool IsSolid(int x, int y) => x is < 0 or > Right || before[x, y].Tile.IsBlock() || before[x, y].Tile == Tile.Covered;
    }

    /// <summary>Makes the right half the mirror image of the left. Not for big blocks.</summary>
    public Sketch Mirror() => Paint((x, _) => x > Middle, Reflection);

    /// <summary>A copy with left and right exchanged. Not for big blocks.</summary>
    public Sketch Flipped() => new Sketch(height).Paint(Reflection);

    /// <summary>A copy without the empty rows at its bottom and top.</summary>
    public Sketch Trimmed()
    {
        var filled = Where(piece => !piece.IsEmpty);
        return new Sketch(filled[^1].Y + 1 - filled[0].Y).Paint((x, y) => this[x, y + filled[0].Y]);
    }

    /// <summary>A copy with another sketch above it, some empty rows between them.</summary>
    public Sketch Under(Sketch upper, int gap = 0)
    {
        var both = new Sketch(height + gap + upper.Height);
        both.Stamp(this, 0, 0);
        both.Stamp(upper, 0, height + gap);
        return both;
    }

    Piece Reflection(int x, int y) => this[Right - x, y] with { Tile = this[Right - x, y].Tile.Flipped() };
}
