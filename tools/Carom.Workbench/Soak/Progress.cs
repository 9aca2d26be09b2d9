using System.Text.Json;

namespace Carom.Workbench.Soak;

/// <summary>The part of a save that may only ever grow.</summary>
/// <param name="Stars">By unlocked stage.</param>
public sealed record Progress(Dictionary<int, int> Stars, int[] Balls, int HighestStage, int BestScore)
{
    public static readonly Progress None = new([], [], 0, 0);

    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static Progress Of(UnitData record) => new(
        record.m_Stage.ToDictionary(stage => stage.Key, stage => stage.Value.nStar), [.. record.m_BuyBall.Keys],
        record.m_LastMaxStageIndex, record.m_MaxScore);

    /// <summary>The record in the running host's save file, which must be a sound one.</summary>
    public static UnitData ReadSave() => SaveDataManager.LoadDataFile(SaveDataManager.FileName) is { Length: > 0 } json
        ? JsonSerializer.Deserialize<UnitData>(json, Fields)!
        : throw new SoakFault("The save file that the game wrote cannot be read.");

    /// <summary>What the player can spend, as a text to compare.</summary>
    public static string PurseOf(UnitData record) =>
        $"{record.m_Gold} gold, gauge {record.m_BonussJewelPoint}, stock {string.Join(' ', record.m_Itemcount.Values)}";

    /// <summary>What both snapshot files keep of a game, as a text to compare.</summary>
    public static string BoardOf(Snapshot game) => $"{game.TotalBalls} balls, {PlayOf(game)}";

    /// <summary>All that they keep but the balls, which a video can add at any moment.</summary>
    public static string PlayOf(Snapshot game) =>
        $"score {game.Score}, step {game.StepCount}, " + string.Join(' ', game.Objects
            .Select(each => $"{each.Cell.Column},{each.Cell.Row}:{each.Code}/{each.Color}x{each.Hp}"
                + (each.IsOff || each.IsShielded ? "!" : ""))
            .Order(StringComparer.Ordinal));

    public static void RequireSame(string what, string had, string? has)
    {
        if (had != has)
            throw new SoakFault($"{what}: [{had}] became [{has}].");
    }

    /// <summary>Returns a later state, unless that lacks something of this one.</summary>
    public Progress GrownInto(Progress later)
    {
        foreach (var (stage, stars) in Stars)
        {
            if (!later.Stars.TryGetValue(stage, out int kept))
                throw new SoakFault($"Stage {stage} was saved as unlocked, and is locked again.");
            if (kept < stars)
                throw new SoakFault($"Stage {stage} was saved with {stars} stars, and now has {kept}.");
        }
        if (Balls.Except(later.Balls).Any())
            throw new SoakFault("A ball that was saved as owned is lost.");
        if (later.HighestStage < HighestStage || later.BestScore < BestScore)
            throw new SoakFault("The saved highest stage or best score has gone down.");
        return later;
    }
}
