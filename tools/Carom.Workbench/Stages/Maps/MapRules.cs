/*
 * Checks a finished map and reports each broken rule as a sentence. Breaches first indexes which
 * tiles cover which cells and asks Reach for the switches a ball can get to, then tests each tile
 * against all rules. Lights decides whether such a switch serves a given lamp in time.
 */
namespace Carom.Workbench.Stages;

/// <summary>What the game's rules ask of a map if it is to be fair and winnable.</summary>
public static class MapRules
{
    // A late switch must enter while the first of its lamps is at most this many rows below it.
    const int LongestLampWait = 6;

    /// <summary>
    /// Runs lazily: nothing is checked until the result is enumerated. One tile can yield several
    /// messages, and a map that keeps the rules yields none.
    /// </summary>
    public static IEnumerable<string> Breaches(int stage, StageMap map)
    {
        var cells = map.Cells.ToArray();
        // Big blocks are entered under each cell they cover, so a cell with more than one entry is
        // an overlap. Looking up a free cell gives an empty sequence rather than an error.
        var taken = cells
            .SelectMany(at => at.Cell.Tile.Footprint().Select(cell => (X: at.Column + cell.X, Y: at.Line + cell.Y, at.Cell.Tile)))
            .ToLookup(at => (at.X, at.Y), at => at.Tile);
        HashSet<int> bigColumns = [.. taken.Where(cell => cell.Any(Tiles.IsBig)).Select(cell => cell.Key.X)];
        HashSet<int> fixedColumns = [.. cells.Where(at => at.Cell.Tile.IsFixed()).Select(at => at.Column)];
        var reached = Reach(map);
        foreach (var (x, y, (tile, hitPoints, hue)) in cells)
        {
            (bool Broken, string Rule)[] rules =
            [
                (tile.IsBlock() && y + 1 < StageDesign.LowestRow, "starts too low"),
                (tile.IsBlock() && hitPoints is < 1 or > StageMap.MaxHitPoints, "has hit points that do not fit its label"),
                (!Enum.IsDefined(hue), "has a colour that looks like another"),
                (Lesson.IntroductionOf(tile) > stage, "comes before its tutorial"),
                (tile.IsFixed() && y >= StageMap.LastOpeningLine, "is fixed in the top row or above"),
                (tile.IsFixed() && bigColumns.Contains(x), "is fixed in a big block's column"),
                (tile.Footprint().Any(cell => !IsColumn(x + cell.X)), "sticks through a wall"),
                (tile.Footprint().Any(cell => taken[(x + cell.X, y + cell.Y)].Count() > 1), "overlaps another tile"),
                (tile.Swing() != 0 && !CanSlide(x, y, tile.Swing()), "has no room to slide"),
                (tile.IsLamp() && !reached.Any(key => Lights(key, y, hue, tile)), "has no switch that can be reached in time"),
            ];
            foreach (var (_, rule) in rules.Where(rule => rule.Broken))
                yield return $"Stage {stage}: tile {(int)tile} in column {x} of line {y} {rule}.";
        }

        // Beside a fixed block the rows shear, and something would come to stand in the way.
        bool CanSlide(int x, int y, int swing) => IsColumn(x + swing) && !taken.Contains((x + swing, y))
            && !taken[(x + 2 * swing, y)].Any(other => other.Swing() == -swing) && !fixedColumns.Overlaps([x, x + swing]);
    }

    static bool IsColumn(int x) => x is >= 0 and < StageMap.Columns;

    static bool Lights((int Line, MapCell Cell) key, int lampLine, Hue hue, Tile lamp) =>
        key.Cell.Hue == hue && (key.Cell.Tile == Tile.EventSwitch) == (lamp == Tile.EventLamp)
        && (Math.Max(key.Line, lampLine) <= StageMap.LastOpeningLine || key.Line - lampLine is >= 0 and <= LongestLampWait);

    /// <summary>The switches that can be dug out from the floor, through anything but lamps that are still off.</summary>
    static List<(int Line, MapCell Cell)> Reach(StageMap map)
    {
        List<(int Line, MapCell Cell)> switches = [];
        // Floods the map again until a pass finds no more switches. Starting at -1 forces a first
        // pass with all lamps off. A green switch behind a cyan lamp is found in the second pass,
        // if the first one reached a cyan switch.
        for (int known = -1; known < switches.Count;)
        {
            // The count and the hues must be taken before the list is cleared, since each pass
            // collects all its switches anew.
            known = switches.Count;
            HashSet<Hue> lit = [.. switches.Select(key => key.Cell.Hue)];
            HashSet<(int, int)> seen = [];
            Stack<(int X, int Y)> open = new([(0, 0)]);
            switches.Clear();
            while (open.TryPop(out var at))
            {
                // The bounds are tested before the cell is read, and seen keeps the flood from
                // going round in circles.
                if (!IsColumn(at.X) || at.Y < 0 || at.Y >= map.Lines.Count || !seen.Add(at))
                    continue;
                var cell = map.Lines[at.Y][at.X];
                // A lamp that is still off blocks the way for this pass only, because seen starts
                // empty in the next.
                if (cell.Tile.IsLamp() && !lit.Contains(cell.Hue))
                    continue;
                if (cell.Tile.IsSwitch())
                    switches.Add((at.Y, cell));
                foreach (var (x, y) in Tiles.Sides)
                    open.Push((at.X + x, at.Y + y));
            }
        }
        return switches;
    }
}
