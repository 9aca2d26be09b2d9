namespace Carom;

// The endless lines of the classic mode. Each is a function of its number and the game's seed, because the line step
// asks once for every column, and a resumed or undone game must meet the lines it would have met.
public sealed partial class LoadMapData
{
    const string ClassicSeedKey = "ClassicSeed";

    /// <summary>A new board takes lines up to 11, so starting here fills its top three rows.</summary>
    const int FirstClassicLine = 9;

    const int SquareTile = 1;
    const int PickupColor = 2;

    /// <summary>From this level on, lines may hold odd shapes, doubled blocks and a beam.</summary>
    const int FirstVariedLevel = 6;

    /// <summary>
    /// Hit points keep pace with a ball a turn at first and are double that at this level, so that even a good game ends.
    /// </summary>
    const int DoubledLevel = 200;

    static readonly int[] OddShapeTiles = [3, 4, 5, 6, 43, 44, 45];
    static readonly int[] BeamTiles = [7, 8];

    /// <summary>The palette colours that the lines take in turn; pickups keep to green.</summary>
    static readonly int[] LineColors = [0, 3, 5, 4, 9];

    /// <summary>Deals new lines for a new classic game. The seed is kept for a resume; do not call this for one.</summary>
    public void NewClassicGame() => Host.Preferences.SetInt(ClassicSeedKey, Host.Random.Next());

    /// <summary>A line of the classic game: some blocks whose hit points grow with the line, an extra ball and a gap.</summary>
    public STRUCT_BLOCK ClassicBlockData(int line)
    {
        var row = STRUCT_BLOCK.Empty();
        int level = line - FirstClassicLine + 1;
        if (level < 1)
            return row;

        var random = new Random(Scramble(Host.Preferences.GetInt(ClassicSeedKey), line));
        int[] columns = [.. Enumerable.Range(0, STRUCT_BLOCK.Columns)];
        random.Shuffle(columns);
        bool varied = level >= FirstVariedLevel;
        int blocks = random.Next(2, 5) + Math.Min(level / 15, 3);
        int hitPoints = (int)ClassicHitPoints(level);
        foreach (int column in columns.AsSpan(0, blocks))
        {
            row.nType[column] = varied && random.Next(5) == 0 ? OddShapeTiles[random.Next(OddShapeTiles.Length)] : SquareTile;
            row.nValue[column] = varied && random.Next(8) == 0 ? 2 * hitPoints : hitPoints;
            row.nColor[column] = LineColors[(level - 1) % LineColors.Length];
        }
        PlacePickup(columns[blocks], ExtraBallTile);
        if (varied && random.Next(4) == 0)
            PlacePickup(columns[blocks + 1], BeamTiles[random.Next(BeamTiles.Length)]);
        return row;

        void PlacePickup(int column, int tile) =>
            (row.nType[column], row.nValue[column], row.nColor[column]) = (tile, 1, PickupColor);
    }

    /// <summary>The toughest block that the classic lines up to this one hold.</summary>
    public static long MostClassicHitPointsTo(int line) => 2 * ClassicHitPoints(Math.Max(0, line - FirstClassicLine + 1));

    static long ClassicHitPoints(long level) => level + level * level / DoubledLevel;

    /// <summary>Mixes two numbers into a seed: generators with neighbouring seeds would deal related lines.</summary>
    static int Scramble(int seed, int line)
    {
        uint mixed = (uint)seed + (uint)line * 0x9E3779B9;
        mixed = (mixed ^ (mixed >> 16)) * 0x85EBCA6B;
        mixed = (mixed ^ (mixed >> 13)) * 0xC2B2AE35;
        return (int)(mixed ^ (mixed >> 16));
    }
}
