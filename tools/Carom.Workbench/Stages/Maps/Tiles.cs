namespace Carom.Workbench.Stages;

/// <summary>What a stage designer needs to know about each tile code.</summary>
public static class Tiles
{
    public const int BigShapeCount = 12;

    /// <summary>From <see cref="Tile.Covered"/> to the last big block.</summary>
    public static readonly Tile[] All = [.. Tile.Covered.Run(Tile.Big - Tile.Covered + BigShapeCount)];

    // Arrays, because the model asks at every hit.
    static readonly TileKind[] Kinds = Array.ConvertAll(All, tile => TileKind.Of((int)tile));
    static readonly (int X, int Y)[][] Footprints = Array.ConvertAll<Tile, (int, int)[]>(
        All, tile => tile.IsBig() ? [.. Board.BigBlockCells((int)tile).Select(cell => (cell.Column, cell.Row))] : [(0, 0)]);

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

    public static IEnumerable<Tile> Run(this Tile first, int count) =>
        Enumerable.Range((int)first, count).Select(code => (Tile)code);

    public static TileKind Kind(this Tile tile) => Kinds[tile - Tile.Covered];

    public static bool In(this Tile tile, Tile first, int count) => tile >= first && tile - first < count;

    public static Tile At(this Tile triangle, Corner corner) => triangle + (short)corner;

    /// <summary>Every cell that a tile takes up, as offsets from its own.</summary>
    public static (int X, int Y)[] Footprint(this Tile tile) => Footprints[tile - Tile.Covered];

    public static bool IsPickup(this Tile tile) => tile.Kind().IsItem;

    public static bool IsBlock(this Tile tile) => tile > Tile.Empty && !tile.IsPickup();

    public static bool IsBig(this Tile tile) => tile >= Tile.Big;

    public static bool IsFixed(this Tile tile) => tile.Kind().IsFixed;

    public static bool IsLamp(this Tile tile) => tile.Kind().Type == BLOCK_TYPE.LAMP_OFF;

    public static bool IsSwitch(this Tile tile) => tile is Tile.Switch or Tile.EventSwitch;

    public static bool IsMirror(this Tile tile) => tile.Kind().IsMirror;

    public static bool IsSpared(this Tile tile) => tile.Kind().SparedByColorBomb;

    public static bool HasShield(this Tile tile) => tile.Kind().ShieldStart != null;

    public static bool StartsShielded(this Tile tile) => tile.Kind().ShieldStart == true;

    /// <summary>The same block with its shield the other way round.</summary>
    public static Tile Toggled(this Tile tile) => OtherPhase.GetValueOrDefault(tile, tile);

    /// <summary>The tile as it looks with left and right exchanged.</summary>
    public static Tile Flipped(this Tile tile) => OtherHand.GetValueOrDefault(tile, tile);

    /// <summary>-1 or 1 for a block that swings into the cell on that side, otherwise 0.</summary>
    public static int Swing(this Tile tile) => tile switch { Tile.SlideLeft => -1, Tile.SlideRight => 1, _ => 0 };

    public static Corner? RightAngle(this Tile tile) =>
        tile.Kind().Shape == TileShape.Triangle ? (Corner)(tile.Kind().Turn / 90) : null;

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
