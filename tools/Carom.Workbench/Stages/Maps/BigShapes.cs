namespace Carom.Workbench.Stages;

/// <summary>The cells of the big blocks.</summary>
public static class BigShapes
{
    public const int Count = 12;

    static readonly (int X, int Y)[][] Shapes = [.. Enumerable.Range(0, Count).Select(CellsOf)];
    static readonly (int X, int Y)[] Single = [(0, 0)];

    /// <summary>Every cell that a tile takes up, as offsets from its own.</summary>
    public static (int X, int Y)[] Footprint(this Tile tile) => tile.IsBig() ? Shapes[tile - Tile.Big] : Single;

    static (int, int)[] CellsOf(int shape) =>
    [
        .. from row in Enumerable.Range(0, LoadMapData.MultiMapData.GetLength(1))
           from column in Enumerable.Range(0, LoadMapData.MultiMapData.GetLength(2))
           where LoadMapData.MultiMapData[shape, row, column] != 0
           select (column - LoadMapData.BigBlockOwnColumn, row),
    ];
}
