using System.Text.Json;
using System.Text.Json.Serialization;

namespace Carom;

/// <summary>A stage map as its file holds it.</summary>
sealed partial class STAGE_DATA
{
    const int LastColor = 10;

    public int nBall { get; set; }

    // The map's colour bounds and its block count belong to the file format, but no rule of the game reads them.
    public int nMaxValue { get; set; }
    public int nMinValue { get; set; }
    public int nBlockCnt { get; set; }

    /// <summary>The lines by number, from 0.</summary>
    public Dictionary<int, STRUCT_BLOCK> pBlock { get; set; } = [];

    /// <summary>The highest line from 1 up that holds a tile, or 0 when there is none.</summary>
    public int FindLastLine() => pBlock
        .Where(line => line.Key < pBlock.Count && line.Value.nType.AsSpan().ContainsAnyExcept(0))
        .Aggregate(0, (last, line) => Math.Max(last, line.Key));

    /// <summary>The map of a stage. One that is missing or cannot be played is logged, and gives null.</summary>
    public static STAGE_DATA? Load(int stage)
    {
        string path = $"Map/mapdata{Numbers.Plain(stage)}.json";
        try
        {
            return Parse(Host.Content.Read(path) ?? throw new InvalidDataException("There is no such file."));
        }
        catch (Exception error) when (error is JsonException or InvalidDataException || StorageFailure.Is(error))
        {
            // A fault in the JSON is told with the path of keys that leads to it.
            Log.Error($"The stage map {path} cannot be played: {Log.FileText(error.Message)}");
            return null;
        }
    }

    static STAGE_DATA Parse(byte[] json)
    {
        if (JsonSerializer.Deserialize(json, Json.Default.STAGE_DATA) is not { pBlock: not null } map)
            throw new InvalidDataException("It has no lines.");
        foreach (var (number, line) in map.pBlock)
        {
            if (!line.IsWhole)
                throw new InvalidDataException($"Line {Numbers.Plain(number)} is not as wide as the board.");
            foreach (ref int color in line.nColor.AsSpan())
                color = Math.Clamp(color, 0, LastColor);
        }
        return map.FindLastLine() > 0 ? map : throw new InvalidDataException("It has no tile after line 0.");
    }

    [JsonSerializable(typeof(STAGE_DATA))]
    sealed partial class Json : JsonSerializerContext;
}
