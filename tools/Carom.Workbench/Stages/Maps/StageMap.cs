using System.Text.Json;

namespace Carom.Workbench.Stages;

public readonly record struct MapCell(Tile Tile, int HitPoints, Hue Hue);

/// <summary>A stage's map file. Line 0 starts in row 1.</summary>
public sealed record StageMap(int Balls, IReadOnlyList<MapCell[]> Lines)
{
    public const int Columns = Board.Columns;
    public const int TopRow = Board.TopRow;
    public const int LastOpeningLine = TopRow - 1;
    public const int MaxHitPoints = 999;

    public IEnumerable<(int Column, int Line, MapCell Cell)> Cells =>
        from line in Enumerable.Range(0, Lines.Count)
        from column in Enumerable.Range(0, Columns)
        where Lines[line][column].Tile != Tile.Empty
        select (column, line, Lines[line][column]);

    /// <summary>The tiles and their places, without colours and hit points.</summary>
    public string Layout => string.Concat(Cells.Select(at => (at.Column, at.Line, at.Cell.Tile)));

    public static string PathOf(int stage) => Path.Combine(Repository.Content, "Map", $"mapdata{stage}.json");

    public static StageMap Load(int stage)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(PathOf(stage)));
        var lines = document.RootElement.GetProperty("pBlock").EnumerateObject().Select(line => ReadLine(line.Value));
        return new StageMap(document.RootElement.GetProperty("nBall").GetInt32(), [.. lines]);
    }

    /// <summary>
    /// Turns the code in a file into the code of the block that toggles in step with it from the first turn, and back.
    /// The game exchanges codes 12 to 19 on odd lines from 9, and a late line misses one toggle for each turn it waited.
    /// </summary>
    public static Tile InOpeningPhase(Tile tile, int line)
    {
        bool exchanged = tile.In(Tile.FixedShieldUp, 8) && line >= 9 && line % 2 == 1;
        bool missedOne = line > LastOpeningLine && (line - LastOpeningLine) % 2 == 1;
        return exchanged != missedOne ? tile.Toggled() : tile;
    }

    public string ToJson()
    {
        // The header's bounds are those of the blocks' colour indexes.
        MapCell[] blocks = [.. Cells.Select(at => at.Cell).Where(cell => cell.Tile.IsBlock())];
        int[] colours = [.. blocks.Select(cell => (int)cell.Hue)];
        return $"{{\"nBall\":{Balls},\"nMaxValue\":{colours.Max()},\"nMinValue\":{colours.Min()},"
            + $"\"nBlockCnt\":{blocks.Length},\"pBlock\":{{{string.Join(',', Lines.Select(WriteLine))}\n}}}}\n";
    }

    static string WriteLine(MapCell[] line, int number)
    {
        return $"\n\"{number}\":{{\"nType\":{List(cell => (int)cell.Tile)},\"nValue\":{List(cell => cell.HitPoints)},"
            + $"\"nColor\":{List(cell => (int)cell.Hue)}}}";

        string List(Func<MapCell, int> value) => $"[{string.Join(',', line.Select(value))}]";
    }

    static MapCell[] ReadLine(JsonElement line)
    {
        var cells = List("nType").Zip(List("nValue"), List("nColor"));
        return [.. cells.Select(cell => new MapCell((Tile)cell.First, cell.Second, (Hue)cell.Third))];

        IEnumerable<int> List(string name) => line.GetProperty(name).EnumerateArray().Select(value => value.GetInt32());
    }
}
