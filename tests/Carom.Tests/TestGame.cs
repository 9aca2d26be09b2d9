using System.Text.Json;
using Carom.Headless;

namespace Carom.Tests;

/// <summary>One object of a test's board. Rows above 12 come in with later lines.</summary>
public readonly record struct Tile(int Code, int Column, int Row, int Hp = 1, int Color = 0);

/// <summary>The whole game, launched on a small board of the test's own.</summary>
public sealed class TestGame(HeadlessMachine? machine = null, GAME_PLAYMODE mode = GAME_PLAYMODE.eStage) : HeadlessGame(machine, mode)
{
    /// <summary>A stage without a tutorial, whose map the test supplies.</summary>
    public const int Stage = 100;

    /// <summary>A tough block in the top left corner, which keeps a stage from being cleared.</summary>
    public static readonly Tile Anchor = new(1, 0, 12, Hp: 999);

    public static TestGame OnBoard(int balls, params Tile[] tiles) => OnBoard(new BoardSetup(tiles) { Balls = balls });

    /// <summary>Launches on the board and waits until it can be shot at.</summary>
    public static TestGame OnBoard(BoardSetup setup)
    {
        var game = new TestGame(setup.Prepare(), setup.Mode);
        game.WaitForAim();
        return game;
    }

    /// <summary>Kills the game and launches it again on the same files.</summary>
    public TestGame Relaunch() => new(Machine, UIManager.Instance.m_GameMode);

    /// <summary>Presses an item's button, then the preview's.</summary>
    public TestGame UseItem(GAME_ITEM_TYPE item)
    {
        Click(item.ToString());
        Click(CanClick("UseItem") ? "UseItem" : "BuyItem");
        return this;
    }
}

public sealed record BoardSetup(params Tile[] Tiles)
{
    public int Balls { get; init; } = 1;
    public int Stage { get; init; } = TestGame.Stage;
    public int Gold { get; init; }

    /// <summary>0 leaves it to be computed from the map.</summary>
    public int ThreeStarScore { get; init; }

    public GAME_PLAYMODE Mode { get; init; }
    public Action<UnitData>? Record { get; init; }
    public HeadlessMachine Machine { get; init; } = new();

    /// <summary>Puts the map and a save that has reached it on the machine.</summary>
    public HeadlessMachine Prepare()
    {
        var lines = Enumerable.Range(0, Tiles.Max(tile => tile.Row)).ToDictionary(line => line, _ => STRUCT_BLOCK.Empty());
        foreach (var (code, column, row, hp, color) in Tiles)
            (lines[row - 1].nType[column], lines[row - 1].nValue[column], lines[row - 1].nColor[column]) = (code, hp, color);
        Machine.Content.Set($"Map/mapdata{Stage}.json", JsonSerializer.Serialize(new { nBall = Balls, pBlock = lines }));
        Machine.Content.Set("table/StageData.txt", $"index`ballcount`addBoxHp`start3point\n{Stage}`0`0`{ThreeStarScore}");
        return HeadlessGame.Seasoned(Machine, Stage, record =>
        {
            record.m_Gold = Gold;
            Record?.Invoke(record);
        });
    }
}
