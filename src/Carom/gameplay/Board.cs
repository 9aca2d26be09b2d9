namespace Carom;

public readonly record struct Cell(int Column, int Row)
{
    public Vector2 Center => new(Column * BlockBox.BLOCK_SIZE - 10, Row * BlockBox.BLOCK_SIZE + 1);
    public bool IsOnScreen => Column is >= 0 and < Board.Columns && Row is >= 0 and <= Board.TopRow;

    public Cell Offset(int columns, int rows) => new(Column + columns, Row + rows);
}

/// <summary>The board's measures, in cells and in board units: the floor is y = 0 and the middle x = 0.</summary>
public static class Board
{
    public const int Columns = GamePlayManager.MAX_BLOCK_WIDTH;
    public const int TopRow = GamePlayManager.MAX_SCREEN_HEIGHT - 1;
    public const float Width = Columns * BlockBox.BLOCK_SIZE;
    public const float Height = GamePlayManager.MAX_SCREEN_HEIGHT * BlockBox.BLOCK_SIZE;

    /// <summary>The collider layer of pickups, which the guide does not see.</summary>
    public const int EtcBlockLayer = 1;

    /// <summary>Board units to a pixel of a sprite's natural size.</summary>
    public const float Pixel = BlockBox.BLOCK_SIZE / 64;

    /// <summary>Where the item-use panel ends up, and where its beams start.</summary>
    public static readonly Vector2 BeamCenter = new(0, 14.5f);

    /// <summary>The visible cells row by row from the bottom left.</summary>
    public static readonly Cell[] CellsByRow =
        [.. Enumerable.Range(0, Columns * (TopRow + 1)).Select(index => new Cell(index % Columns, index / Columns))];

    /// <summary>The visible cells column by column from the bottom left.</summary>
    public static readonly Cell[] CellsByColumn = [.. CellsByRow.OrderBy(cell => cell.Column)];

    /// <summary>The cells that a big block covers, relative to its own.</summary>
    public static IEnumerable<Cell> BigBlockCells(int code)
    {
        var shapes = LoadMapData.MultiMapData;
        for (int row = 0; row < shapes.GetLength(1); row++)
        {
            for (int column = 0; column < shapes.GetLength(2); column++)
            {
                if (shapes[code - LoadMapData.FirstBigTile, row, column] != 0)
                    yield return new(column - LoadMapData.BigBlockOwnColumn, row);
            }
        }
    }
}
