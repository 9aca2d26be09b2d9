/*
 * Translates between the text cells of drawings and the pieces of a sketch. Two tables built once
 * at type initialisation hold the signs: one for whole cells without a colour, one for what
 * follows a colour's initial. Read tries the first table, then splits the cell and tries the
 * second; SignOf searches both the other way and leaves out the colour.
 */
namespace Carom.Workbench.Stages;

/// <summary>
/// How a cell is written in a drawing. A block is a colour's initial and a sign, such as <c>g#</c> for a green square;
/// a capital initial doubles its hit points. Everything else is a sign alone.
/// </summary>
public static class Legend
{
    /// <summary>
    /// The order matters here and in the arrows: Each pairs signs with a run of tiles by position.
    /// </summary>
    const string Triangles = "◣◢◥◤";
    const string Arrows = "^v<>";

    /// <summary>
    /// Two hues with the same initial would make ToDictionary throw, and the class could not be
    /// used.
    /// </summary>
    static readonly Dictionary<char, Hue> Hues = Enum.GetValues<Hue>().ToDictionary(hue => char.ToLowerInvariant($"{hue}"[0]));

    static readonly Dictionary<string, Tile> Colourless = new()
    {
        ["."] = Tile.Empty,
        ["~"] = Tile.Covered,
        ["+"] = Tile.ExtraBall,
        ["--"] = Tile.RowBeamPickup,
        ["||"] = Tile.ColumnBeamPickup,
        ["//"] = Tile.RisingBeamPickup,
        [@"\\"] = Tile.FallingBeamPickup,
        ["><"] = Tile.CrossBeamPickup,
        ["::"] = Tile.Splash,
        ["x2"] = Tile.DamageUp,
        ["??"] = Tile.Scatter,
        ["[]"] = Tile.Pane,
        ["##"] = Tile.FixedPane,
    };

    /// <summary>
    /// Signs are case-sensitive, so S and s differ, and a duplicate makes ToDictionary throw. Big
    /// shapes count from B1.
    /// </summary>
    static readonly Dictionary<string, Tile> Blocks = new (string Sign, Tile Tile)[]
    {
        ("#", Tile.Square), ("o", Tile.Round), ("d", Tile.Diamond), ("8", Tile.Octagon), ("x", Tile.Spared),
        ("-", Tile.RowBomb), ("|", Tile.ColumnBomb), ("*", Tile.Bomb), ("?", Tile.RandomBomb), ("@", Tile.ColourBomb),
        ("!", Tile.Switch), ("L", Tile.Lamp), ("E", Tile.EventSwitch), ("e", Tile.EventLamp),
        ("S", Tile.ShieldUp), ("s", Tile.ShieldDown), ("F", Tile.Fixed), ("FS", Tile.FixedShieldUp), ("Fs", Tile.FixedShieldDown),
        ("H", Tile.RowBeam), ("V", Tile.ColumnBeam), ("+-", Tile.AddsBeams), ("+?", Tile.AddsScatter), ("+2", Tile.AddsDamageUp),
        ("(", Tile.SpinLeft), (")", Tile.SpinRight), ("{", Tile.SlideLeft), ("}", Tile.SlideRight),
    }
    .Concat(Each("", Triangles, Tile.Triangle)).Concat(Each("M", Triangles, Tile.Mirror))
    .Concat(Each("L", Triangles, Tile.TriangleLamp))
    .Concat(Each("S", Triangles, Tile.TriangleShieldUp)).Concat(Each("s", Triangles, Tile.TriangleShieldDown))
    .Concat(Each("", Arrows, Tile.BeamUp)).Concat(Each("S", Arrows, Tile.BeamShieldUp))
    .Concat(Each("s", Arrows, Tile.BeamShieldDown))
    .Concat(Tile.Big.Run(Tiles.BigShapeCount).Select((tile, index) => (Sign: $"B{index + 1}", Tile: tile)))
    .ToDictionary(entry => entry.Sign, entry => entry.Tile);

    public static Piece Read(string cell)
    {
        // The tile converts implicitly to a piece with the default hue and weight 1.
        if (Colourless.TryGetValue(cell, out var tile))
            return tile;
        // For G#, the hue is found under g, # gives the square, and the capital makes the weight
        // 2.
        if (Hues.TryGetValue(char.ToLowerInvariant(cell[0]), out var hue) && Blocks.TryGetValue(cell[1..], out tile))
            return new Piece(tile, hue, char.IsUpper(cell[0]) ? 2 : 1);
        throw new FormatException($"A drawing holds the unknown cell \"{cell}\".");
    }

    /// <summary>The sign that stands for a tile, or nothing when drawings have none for it.</summary>
    public static string SignOf(Tile tile) => Colourless.Concat(Blocks).FirstOrDefault(entry => entry.Value == tile).Key ?? "";

    /// <summary>
    /// Prefix S with the arrows gives S^, Sv, S&lt; and S&gt;, one for each tile of the run.
    /// </summary>
    static IEnumerable<(string Sign, Tile Tile)> Each(string prefix, string signs, Tile first) =>
        first.Run(signs.Length).Select((tile, index) => (prefix + signs[index], tile));
}
