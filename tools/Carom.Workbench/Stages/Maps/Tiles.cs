namespace Carom.Workbench.Stages;

/// <summary>What a stage designer needs to know about each tile code.</summary>
public static class Tiles
{
    static readonly (int Up, int Down)[] ShieldPairs =
    [
        (12, 13), (14, 15), (16, 17), (18, 19), (70, 74), (71, 75), (72, 76), (73, 77),
        (86, 82), (84, 83), (87, 85), (89, 88), (94, 90), (95, 91), (96, 92), (97, 93),
    ];

    static readonly (int Left, int Right)[] MirrorPairs =
    [
        (3, 4), (6, 5), (25, 26), (31, 32), (34, 33), (37, 38), (46, 47), (50, 51), (70, 71), (73, 72), (74, 75), (77, 76),
        (78, 79), (81, 80), (82, 83), (82, 85), (82, 88), (86, 84), (86, 87), (86, 89), (92, 93), (96, 97),
    ];

    static readonly (int X, int Y)[] Directions = [(0, 1), (0, -1), (-1, 0), (1, 0), (1, 1), (-1, -1), (-1, 1), (1, -1)];
    static readonly Dictionary<Tile, Tile> OtherPhase = BothWays(ShieldPairs);
    static readonly Dictionary<Tile, Tile> OtherHand = BothWays(MirrorPairs);

    public static (int X, int Y)[] Sides => Directions[..4];

    public static IEnumerable<Tile> Run(this Tile first, int count) => Enumerable.Range((int)first, count).Select(code => (Tile)code);

    public static bool In(this Tile tile, Tile first, int count) => tile >= first && tile - first < count;

    public static Tile At(this Tile triangle, Corner corner) => triangle + (short)corner;

    public static bool IsPickup(this Tile tile) => (int)tile is 7 or 8 or (>= 20 and <= 29) or 39;

    public static bool IsBlock(this Tile tile) => tile > Tile.Empty && !tile.IsPickup();

    public static bool IsBig(this Tile tile) => tile >= Tile.Big;

    public static bool IsFixed(this Tile tile) => tile.In(Tile.Fixed, 5) || tile == Tile.FixedPane;

    public static bool IsLamp(this Tile tile) => tile is Tile.Lamp or Tile.EventLamp || tile.In(Tile.TriangleLamp, 4);

    public static bool IsSwitch(this Tile tile) => tile is Tile.Switch or Tile.EventSwitch;

    public static bool IsMirror(this Tile tile) => tile.In(Tile.Mirror, 4) || tile.In(Tile.ShieldedMirror, 8);

    public static bool IsSpared(this Tile tile) => (int)tile is 9 or 10 or 14 or 15 or 18 or 19 or (>= 35 and <= 38) or (>= 60 and <= 65);

    public static bool HasShield(this Tile tile) => (int)tile is (>= 12 and <= 19) or (>= 70 and <= 77) or (>= 82 and <= 97);

    public static bool StartsShielded(this Tile tile) => Array.Exists(ShieldPairs, pair => pair.Up == (int)tile);

    /// <summary>The same block with its shield the other way round.</summary>
    public static Tile Toggled(this Tile tile) => OtherPhase.GetValueOrDefault(tile, tile);

    /// <summary>The tile as it looks with left and right exchanged.</summary>
    public static Tile Flipped(this Tile tile) => OtherHand.GetValueOrDefault(tile, tile);

    /// <summary>-1 or 1 for a block that swings into the cell on that side, otherwise 0.</summary>
    public static int Swing(this Tile tile) => tile switch { Tile.SlideLeft => -1, Tile.SlideRight => 1, _ => 0 };

    public static Corner? RightAngle(this Tile tile) => (int)tile switch
    {
        >= 3 and <= 6 => (Corner)(tile - Tile.Triangle),
        >= 31 and <= 34 => (Corner)(tile - Tile.Mirror),
        >= 70 and <= 81 => (Corner)((tile - Tile.TriangleShieldUp) % 4),
        82 or 86 => Corner.BottomLeft,
        >= 83 and <= 89 => Corner.BottomRight,
        _ => null,
    };

    /// <summary>The directions in which a beam block or beam pickup fires.</summary>
    public static ReadOnlySpan<(int X, int Y)> Beams(this Tile tile) => (int)tile switch
    {
        35 or 90 or 94 => Directions.AsSpan(0, 1),
        36 or 91 or 95 => Directions.AsSpan(1, 1),
        37 or 92 or 96 => Directions.AsSpan(2, 1),
        38 or 93 or 97 => Directions.AsSpan(3, 1),
        8 or 59 => Directions.AsSpan(0, 2),
        7 or 58 => Directions.AsSpan(2, 2),
        25 => Directions.AsSpan(4, 2),
        26 => Directions.AsSpan(6, 2),
        27 => Directions.AsSpan(4, 4),
        _ => [],
    };

    /// <summary>The signs of x and y towards the corner, y up.</summary>
    public static (int X, int Y) Towards(this Corner corner) =>
        (corner is Corner.BottomLeft or Corner.TopLeft ? -1 : 1, corner is Corner.BottomLeft or Corner.BottomRight ? -1 : 1);

    static Dictionary<Tile, Tile> BothWays((int, int)[] pairs) =>
        pairs.Concat(pairs.Select(pair => (pair.Item2, pair.Item1))).DistinctBy(pair => pair.Item1)
            .ToDictionary(pair => (Tile)pair.Item1, pair => (Tile)pair.Item2);
}
