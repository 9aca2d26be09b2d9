/*
 * Maps tile codes to shared records of traits that drive both the rules in BlockBox and the art in
 * BlockTemplate. BuildTable fills the table once, when the type is initialised: single codes
 * first, then loops for families whose members differ in turn, type or shield. Lookups go through
 * Of, which falls back to the plain kind, so a caller gets a record for any code. Whether a tile
 * has a shield is told by ShieldStart and not by Type: null means none, while false means one that
 * starts down and still toggles.
 */
using static Carom.BLOCK_TYPE;

namespace Carom;

/// <summary>
/// BlockTemplate builds sprite names from these member names, as Square gives tile_square. Renaming
/// one, other than Big or Pickup, changes the sprite it asks for.
/// </summary>
public enum TileShape
{
    Square,
    Triangle,
    Round,
    Diamond,
    Octagon,
    Spinner,
    Big,

    /// <summary>A ring that balls pass through.</summary>
    Pickup,

    /// <summary>A solid item that breaks at one touch.</summary>
    Crate,
}

/// <summary>Everything that a tile code of a stage map means: how the object behaves, and what it looks like.</summary>
public sealed record TileKind(BLOCK_TYPE Type = BLOCK, TileShape Shape = TileShape.Square, string Name = ObjectNames.Block)
{
    /// <summary>
    /// These repeat keys of the table in BuildTable, so a renumbered code has to change in both
    /// places.
    /// </summary>
    public const int RowBeamPickup = 7;
    public const int ColumnBeamPickup = 8;
    public const int BallPickup = 21;
    public const int RandomPickup = 24;
    public const int DamagePickup = 39;
    public const int RowBeamBlock = 58;

    /// <summary>
    /// Must stay above ByCode. Static fields initialise in textual order, and BuildTable reads
    /// Plain; the other way round it would store null for code 1 and fail at the first copy made
    /// from Plain.
    /// </summary>
    static readonly TileKind Plain = new();
    static readonly Dictionary<int, TileKind> ByCode = BuildTable();

    public bool IsFixed { get; init; }
    public bool SparedByColorBomb { get; init; }
    /// <summary>
    /// BlockBox.UpdateColor paints such a tile grey whatever its palette index, and HitEffect
    /// flashes it white. SetClassicColor still gives it the palette colour.
    /// </summary>
    public bool IsGrey { get; init; }

    /// <summary>Whether the shield starts up; null for a tile without one.</summary>
    public bool? ShieldStart { get; init; }

    /// <summary>The palette index that overrides the map's.</summary>
    public int? ForcedColor { get; init; }

    /// <summary>The sign on the tile; for a pickup, its whole picture.</summary>
    public string? Glyph { get; init; }

    /// <summary>Degrees by which a triangle, or else the glyph, is turned.</summary>
    public int Turn { get; init; }

    /// <summary>
    /// Decided by shape, because Type is not enough: codes 28 and 29 have type BLOCK and are items.
    /// </summary>
    public bool IsItem => Shape is TileShape.Pickup or TileShape.Crate;
    /// <summary>
    /// A range test on enum values, so it depends on the order of BLOCK_TYPE: the four REFLECT
    /// members must lie together, with LEFTTOP first and RIGHTTOP last.
    /// </summary>
    public bool IsMirror => Type is >= REFLECT_LEFTTOP and <= REFLECT_RIGHTTOP;
    /// <summary>
    /// Also a range over enum order. BuildTable counts up from LINEUPATTACK to make these types, so
    /// the four must be consecutive.
    /// </summary>
    public bool IsOneWayBeam => Type is >= LINEUPATTACK and <= LINERIGHTATTACK;

    /// <summary>A block that drops pickups into free cells when it breaks.</summary>
    public bool IsAddBlock => Type is ADD_BLOCK_LINEATTACK or ADD_BLOCK_3UP or ADD_BLOCK_POWERUP;

    /// <summary>The codes that have a template of their own.</summary>
    public static IEnumerable<int> Codes => ByCode.Keys.Order();

    /// <summary>
    /// Tells a listed code from one that Of would quietly turn into a plain block, such as 2 or 22.
    /// </summary>
    public static bool Exists(int code) => ByCode.ContainsKey(code);

    /// <summary>An unknown code is a plain block.</summary>
    public static TileKind Of(int code) => ByCode.GetValueOrDefault(code, Plain);

    static Dictionary<int, TileKind> BuildTable()
    {
        // A code listed twice in this initialiser, or set again by a loop below, raises no error:
        // the later entry replaces the earlier.
        var table = new Dictionary<int, TileKind>
        {
            [1] = Plain,
            [7] = Pickup(LINEHATTACK, ObjectNames.RowBeam, "pickup_row"),
            [8] = Pickup(LINEVATTACK, ObjectNames.ColumnBeam, "pickup_row", 90),
            [9] = Marked(LINEHBOMB, "glyph_row_bomb", ObjectNames.RowBomb) with { SparedByColorBomb = true },
            [10] = Marked(LINEHBOMB_Y, "glyph_row_bomb", ObjectNames.ColumnBomb) with { SparedByColorBomb = true, Turn = 90 },
            [11] = new(NOTMOVE_BLOCK) { IsFixed = true },
            [12] = new(NOTMOVE_OFFSTART) { IsFixed = true, ShieldStart = true },
            [13] = new(NOTMOVE_ONSTART) { IsFixed = true, ShieldStart = false },
            [14] = new(NOTMOVE_OFFSTART) { IsFixed = true, ShieldStart = true, SparedByColorBomb = true },
            [15] = new(NOTMOVE_ONSTART) { IsFixed = true, ShieldStart = false, SparedByColorBomb = true },
            [16] = new(OFFSTART) { ShieldStart = true },
            [17] = new(ONSTART) { ShieldStart = false },
            [18] = new(OFFSTART) { ShieldStart = true, SparedByColorBomb = true },
            [19] = new(ONSTART) { ShieldStart = false, SparedByColorBomb = true },
            [20] = new(NOTMOVE_OFF, TileShape.Crate) { IsFixed = true, SparedByColorBomb = true },
            [21] = Pickup(BALLITEM, ObjectNames.BallItem + 1, "pickup_ball") with { IsGrey = false },
            [24] = Pickup(RANDOM_MOVE, ObjectNames.RandomDirection, "pickup_random"),
            // The kinds of these two are crossed with their names. The name decides what they fire.
            [25] = Pickup(LINE_LTRB_ATTACK, ObjectNames.RisingBeam, "pickup_row", 45),
            [26] = Pickup(LINE_RTLB_ATTACK, ObjectNames.FallingBeam, "pickup_row", -45),
            [27] = Pickup(LINE_X_ATTACK, ObjectNames.CrossBeam, "pickup_cross"),
            [28] = new(BLOCK, TileShape.Crate) { IsGrey = true },
            [29] = Pickup(BLOCK, ObjectNames.AreaHit, "pickup_area"),
            [39] = Pickup(DAMAGE_UP, ObjectNames.DamageUp, "pickup_damage"),
            [40] = Marked(COLOR_DESTORY, "glyph_color_bomb", ObjectNames.ColorBomb),
            [41] = Marked(LAMP_SWITCH, "glyph_switch", ObjectNames.LampSwitch),
            [42] = Marked(LAMP_OFF, "glyph_lamp"),
            [43] = new(BLOCK, TileShape.Round),
            [44] = new(BLOCK, TileShape.Diamond),
            [45] = new(BLOCK, TileShape.Octagon),
            [46] = new(ROTATION_L, TileShape.Spinner),
            [47] = new(ROTATION_R, TileShape.Spinner),
            [48] = Marked(BOMB_3X3, "glyph_bomb", ObjectNames.AreaBomb),
            [49] = Marked(BOMB_RANDOM, "glyph_random_bomb", ObjectNames.RandomBomb),
            [50] = Marked(MOVE_START_L, "glyph_slide"),
            [51] = Marked(MOVE_START_R, "glyph_slide"),
            [52] = Marked(BLOCK, "glyph_event_switch", ObjectNames.EventLampSwitch) with { ForcedColor = 5 },
            [53] = Marked(LAMP_OFF, "glyph_lamp") with { ForcedColor = 5 },
            [58] = Marked(LINEHATTACK, "glyph_beam"),
            [59] = Marked(LINEVATTACK, "glyph_beam") with { Turn = 90 },
            [60] = Marked(ADD_BLOCK_LINEATTACK, "glyph_add_beam") with { SparedByColorBomb = true },
            [61] = Marked(ADD_BLOCK_3UP, "glyph_add_random") with { SparedByColorBomb = true },
            [62] = Marked(ADD_BLOCK_POWERUP, "glyph_add_power") with { SparedByColorBomb = true },
        };

        // Families of four. Triangles have their right angle at bottom left, bottom right, top right, top left.
        BLOCK_TYPE[] mirrors = [REFLECT_RIGHTTOP, REFLECT_LEFTTOP, REFLECT_LEFTBOTTOM, REFLECT_RIGHTBOTTOM];
        // In the order of the enum from LINEUPATTACK, so i = 0 fires up and is turned by 90.
        // BlockTemplate uses the same angle to place the arrows.
        int[] beamTurns = [90, -90, 180, 0];
        for (int i = 0; i < 4; i++)
        {
            // The base of five families. Each copy keeps the shape and turn, so art and collider
            // stay the same and only the behaviour changes.
            var triangle = new TileKind(BLOCK, TileShape.Triangle) { Turn = 90 * i };
            table[3 + i] = triangle;
            // The type names the side that the slanted face looks to, opposite the right angle.
            // Code 31 has its corner at bottom left and is REFLECT_RIGHTTOP, so
            // BlockBox.IsReflectBlock sends a beam going left up to the top.
            table[31 + i] = triangle with { Type = mirrors[i] };
            table[70 + i] = triangle with { Type = OFFSTART, ShieldStart = true };
            table[74 + i] = triangle with { Type = ONSTART, ShieldStart = false };
            // No glyph is set, so the face of a lit triangular lamp has no lamp sign. The unlit
            // one gets it from BlockTemplate.AddUnlitLamp.
            table[78 + i] = triangle with { Type = LAMP_OFF };

            // Yields codes 35 to 38, 90 to 93 and 94 to 97. For i = 2 these are 37, 92 and 96, all
            // with Turn 180.
            var beam = Marked(LINEUPATTACK + i, "glyph_beam") with { Turn = beamTurns[i] };
            // This family has no shield, and ShieldStart stays null; the next two start with it
            // down and up.
            table[35 + i] = beam with { SparedByColorBomb = true };
            table[90 + i] = beam with { ShieldStart = false };
            table[94 + i] = beam with { ShieldStart = true };
        }
        for (int code = 63; code <= 65; code++)
            table[code] = Plain with { SparedByColorBomb = true };
        // Copies entries 31 and 32, so it must run after the loop that fills them. The type stays
        // a REFLECT one and the shield comes from ShieldStart alone; BlockBox.IsReflectBlock lets
        // beams straight through while it is up. Code 84, for one, is entry 32 with the shield up.
        for (int code = 82; code <= 89; code++)
            table[code] = table[code is 82 or 86 ? 31 : 32] with { ShieldStart = code is 84 or 86 or 87 or 89 };
        // These records are all equal. The code itself tells big tiles apart: BlockTemplate uses
        // it to get the cells and the sprite name.
        for (int code = LoadMapData.FirstBigTile; code <= 112; code++)
            table[code] = new(BLOCK, TileShape.Big);
        return table;

        // Naming the Name argument skips Shape, which stays Square unless the caller changes it.
        static TileKind Marked(BLOCK_TYPE type, string glyph, string name = ObjectNames.Block) =>
            new(type, Name: name) { Glyph = glyph };

        // The picture is required because BlockTemplate uses the glyph as the pickup's outline.
        // Pickups are grey unless the entry says otherwise, as code 21 does.
        static TileKind Pickup(BLOCK_TYPE type, string name, string picture, int turn = 0) =>
            new(type, TileShape.Pickup, name) { Glyph = picture, Turn = turn, IsGrey = true };
    }
}
