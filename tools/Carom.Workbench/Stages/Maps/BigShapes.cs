namespace Carom.Workbench.Stages;

/// <summary>The cells of the big blocks.</summary>
public static class BigShapes
{
    public const int Count = 12;

    // Bottom row first; the block's own column is the third.
    static readonly (int X, int Y)[][] Shapes = [.. new[]
    {
        "..##", "..###", "..####", "..#/..#", "..#/..#/..#", "..#/..#/..#/..#", "..##/..##", "..###/..###/..###",
        "..###/..#/..#", "###/..#/..#", "..#/..#/###", "..#/..#/..###",
    }.Select(Parse)];

    static readonly (int X, int Y)[] Single = [(0, 0)];

    /// <summary>Every cell that a tile takes up, as offsets from its own.</summary>
    public static (int X, int Y)[] Footprint(this Tile tile) => tile.IsBig() ? Shapes[tile - Tile.Big] : Single;

    static (int, int)[] Parse(string shape) =>
        [.. shape.Split('/').SelectMany((row, y) => Enumerable.Range(0, row.Length).Where(x => row[x] == '#').Select(x => (x - 2, y)))];
}
