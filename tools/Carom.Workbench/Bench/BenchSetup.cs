using Carom.Headless;
using Carom.Workbench.Stages;
using Tile = Carom.Workbench.Stages.Tile;

namespace Carom.Workbench.Bench;

/// <summary>The save and the board that the figures are taken on.</summary>
static class BenchSetup
{
    /// <summary>Its map is replaced by the heavy turn's.</summary>
    public const int HeavyStage = 999;

    static readonly Tile[] Beams = [Tile.BeamUp, Tile.BeamLeft, Tile.BeamRight, Tile.RowBeam, Tile.ColumnBeam];
    static readonly Tile[] Bombs = [Tile.Bomb, Tile.RowBomb, Tile.ColumnBomb];

    /// <summary>The stage with the most objects in its map.</summary>
    public static int LargestStage => Enumerable.Range(1, FN.MAXSTAGE).MaxBy(stage => StageMap.Load(stage).Cells.Count());

    /// <summary>A machine whose player has cleared every stage, which makes the save as large as it gets.</summary>
    public static HeadlessMachine Veteran(HeadlessMachine machine) =>
        HeadlessGame.Seasoned(machine, BoardSetup.DefaultStage, record =>
    {
        for (int stage = 1; stage <= FN.MAXSTAGE; stage++)
            record.m_Stage[stage] = new(3);
        (record.m_LastMaxStageIndex, record.m_nGetStarCount) = (FN.MAXSTAGE, 3 * FN.MAXSTAGE);
    });

    /// <summary>
    /// 200 balls, and a board full from row 2 up, on which a fifth of the blocks fire beams and a tenth are bombs.
    /// </summary>
    public static void AddHeavyStage(ContentOverlay content)
    {
        var random = new Random(1);
        var lines = Enumerable.Range(0, StageMap.TopRow)
            .Select(line => Enumerable.Range(0, StageMap.Columns).Select(_ => line == 0 ? default : Block()).ToArray());
        content.Set($"Map/mapdata{HeavyStage}.json", new StageMap(200, [.. lines]).ToJson());
        content.Set("table/StageData.txt", "index`ballcount`addBoxHp`start3point");

        MapCell Block() => new(
            random.Next(10) switch { 0 => Any(Bombs), < 3 => Any(Beams), _ => Tile.Square },
            random.Next(10, 30),
            Any(Enum.GetValues<Hue>()));

        T Any<T>(T[] choices) => choices[random.Next(choices.Length)];
    }
}
