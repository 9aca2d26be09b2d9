using System.Text.Json;

namespace Carom.Headless;

/// <summary>One object of a made-up board. Rows above 12 come in with later lines.</summary>
public readonly record struct Tile(int Code, int Column, int Row, int Hp = 1, int Color = 0);

/// <summary>A board made up for a test, a picture or a measurement.</summary>
public sealed record BoardSetup(params Tile[] Tiles)
{
    /// <summary>A stage without a tutorial.</summary>
    public const int DefaultStage = 100;

    public int Balls { get; init; } = 1;
    public int Stage { get; init; } = DefaultStage;
    public int Gold { get; init; }

    /// <summary>0 leaves it to be computed from the map.</summary>
    public int ThreeStarScore { get; init; }

    public GAME_PLAYMODE Mode { get; init; }
    public Action<UnitData>? Record { get; init; }
    public HeadlessMachine Machine { get; init; } = new();

    /// <summary>Puts the map and a save that has reached it on the machine.</summary>
    public HeadlessMachine Prepare()
    {
        InstallMap(Machine);
        return HeadlessGame.Seasoned(Machine, Stage, record =>
        {
            record.m_Gold = Gold;
            Record?.Invoke(record);
        });
    }

    /// <summary>Replaces the stage's map with this board.</summary>
    public void InstallMap(HeadlessMachine machine)
    {
        var lines = Enumerable.Range(0, Tiles.Max(tile => tile.Row)).ToDictionary(line => line, _ => STRUCT_BLOCK.Empty());
        foreach (var (code, column, row, hp, color) in Tiles)
            (lines[row - 1].nType[column], lines[row - 1].nValue[column], lines[row - 1].nColor[column]) = (code, hp, color);
        machine.Content.Set($"Map/mapdata{Stage}.json", JsonSerializer.Serialize(new { nBall = Balls, pBlock = lines }));
        machine.Content.Set("table/StageData.txt", $"index`ballcount`addBoxHp`start3point\n{Stage}`0`0`{ThreeStarScore}");
    }
}
