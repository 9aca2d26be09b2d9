/*
 * Holds the shipped stage maps to their generator, their headers and MapRules, then holds MapRules
 * itself to small sketches with a known outcome. The designs and the loaded maps are static, so
 * the tests share one copy and only read it. Stage numbers start at 1 and the array at 0, so stage
 * n is Maps[n - 1]. The last test loads no map: it builds one from text through Legend, Sketch and
 * StageDesign.
 */
using System.Text.Json;
using Carom.Workbench.Stages;

namespace Carom.Tests.Stages;

using Tile = Workbench.Stages.Tile;

/// <summary>The shipped maps, and the checker that they are held to.</summary>
public class StageMapTests
{
    static readonly IReadOnlyList<StageDesign> Designs = Campaign.Design();
    static readonly StageMap[] Maps = [.. Enumerable.Range(1, Campaign.StageCount).Select(StageMap.Load)];

    [Fact]
    public void TheShippedFilesAreWhatTheGeneratorWrites()
    {
        // Only files whose text on disk differs from a fresh generation stay in the query, so a
        // design or tuning change without regenerated files fails here and names them.
        var stale = StageFiles.Generate(Designs, StageFiles.ReadTuning()).Where(file => File.ReadAllText(file.Path) != file.Text);
        Assert.Empty(stale.Select(file => Path.GetFileName(file.Path)));
    }

    [Fact]
    public void EveryMapKeepsTheRules() => Assert.Empty(Maps.SelectMany((map, index) => MapRules.Breaches(index + 1, map)));

    [Fact]
    public void EveryMapsHeaderIsTrue()
    {
        foreach (var (index, map) in Maps.Index())
        {
            var header = JsonSerializer.Deserialize<JsonElement>(File.ReadAllText(StageMap.PathOf(index + 1)));
            // Hues are kept with their duplicates, because the array's length doubles as the block
            // count. A map without blocks would throw at Min.
            int[] colours = [.. map.Cells.Where(at => at.Cell.Tile.IsBlock()).Select(at => (int)at.Cell.Hue)];
            string[] keys = ["nBlockCnt", "nMinValue", "nMaxValue"];
            Assert.Equal(
                [colours.Length, colours.Min(), colours.Max()],
                keys.Select(key => header.GetProperty(key).GetInt32()));
            Assert.InRange(map.Balls, 1, 200);
        }
    }

    [Fact]
    public void NoStageRepeatsALayoutOrItsNeighboursFamily()
    {
        Assert.Equal(Maps.Length, Maps.DistinctBy(map => map.Layout).Count());
        // Zipping the list with itself shifted by one pairs stage 1 with 2, 2 with 3 and so on, so
        // a family may return after a gap.
        Assert.DoesNotContain(Designs.Zip(Designs.Skip(1)), pair => pair.First.Family == pair.Second.Family);
    }

    [Fact]
    public void EveryTileIsUsedAndNoOther()
    {
        (int First, int Last)[] runs = [(1, 1), (3, 21), (24, 29), (31, 53), (58, 65), (70, 97), (101, 112)];
        // Both ends of a run count: (3, 21) gives 21 - 3 + 1 = 19 values. The runs must stay
        // ascending to match the ordered tiles, and the equality fails on an unused tile as well
        // as on an unlisted one.
        Assert.Equal(
            runs.SelectMany(run => Enumerable.Range(run.First, run.Last - run.First + 1)),
            Maps.SelectMany(map => map.Cells).Select(at => (int)at.Cell.Tile).Distinct().Order());
    }

    [Fact]
    public void TheItemTutorialsHaveBoardsThatSuitThem()
    {
        Assert.Contains(Opening(9).GroupBy(at => at.Line).First(), at => at.Cell.Tile == Tile.Square);
        Assert.True(Maps[10 - 1].Balls >= 30);
        Assert.Empty(new[] { Tile.Lamp, Tile.ShieldUp, Tile.Square }.Except(Opening(14).Select(at => at.Cell.Tile)));

        static IEnumerable<(int Column, int Line, MapCell Cell)> Opening(int stage) =>
            Maps[stage - 1].Cells.Where(at => at.Line <= StageMap.LastOpeningLine);
    }

    // Rows are given from the top, separated by slashes.
    [Theory]
    [InlineData("c#", 3, 50, "starts too low")]
    [InlineData("c*", 8, 3, "before its tutorial")]
    [InlineData("cF", 12, 50, "top row")]
    [InlineData("cB1 ~ / . cF", 8, 50, "big block's column")]
    [InlineData("cB11", 8, 50, "through a wall")]
    [InlineData("cB1 c#", 8, 50, "overlaps")]
    [InlineData("c} c#", 8, 50, "no room to slide")]
    [InlineData("c} . c{", 8, 50, "no room to slide")]
    [InlineData("cL g!", 8, 50, "no switch")]
    [InlineData("cL / c!", 12, 50, "no switch")]
    [InlineData("c! gL g! cL / gL . cL", 8, 50, "no switch")]
    [InlineData("c! gL / gL . g! cL", 8, 50, null)]
    [InlineData("c! / cL", 13, 50, null)]
    public void TheCheckerFindsWhatWouldSpoilAStage(string rows, int bottomRow, int stage, string? breach)
    {
        // Reversing puts the last row written at index 0: "cL / c!" gives cells[0] = [cL] and
        // cells[1] = [c!]. Columns past the end of a short row are read as ".".
        string[][] cells = [.. rows.Split(" / ").Reverse().Select(row => row.Split(' '))];
        var sketch = new Sketch(cells.Length).Paint((x, y) => Legend.Read(cells[y].ElementAtOrDefault(x) ?? "."));
        var found = MapRules.Breaches(stage, new StageDesign(stage, "test", sketch, bottomRow, Balls: 10).ToMap(toughness: 5));
        // A null breach demands a clean result, while a named one needs just one matching message
        // and lets other breaches stand beside it.
        if (breach == null)
            Assert.Empty(found);
        else
            Assert.Contains(found, text => text.Contains(breach));
    }
}
