/*
 * Lists pictures of the board in play: shots, made-up boards, block effects and items. OnBoard
 * installs a board in the machine before the launch and takes the picture 0.02 s after the act, so
 * the act itself must wait for the moment to show. Effect and Item build on it with EffectBoard,
 * whose rows come from Wall. Waits on a game condition come first and fixed seconds after, so the
 * timing counts from the event and not from the shot.
 */
using Carom.Headless;

namespace Carom.Workbench.Gallery;

public static partial class GalleryScenes
{
    /// <summary>
    /// Specimen and Big take an index modulo 6, the length of this list, and Wall uses only the
    /// entries at 2 to 4. Keep both in step with any change.
    /// </summary>
    static readonly int[] DistinctColors = [0, 2, 3, 4, 5, 9];

    static GalleryScene[] Play =>
    [
        new("play"),
        new("aim", game => game.Press(game.AimPoint(38))) { Stage = 30 },
        new("volley", game => game.Shoot(62)) { Stage = 30, After = 2.5f },
        new("classic", game => game.Shoot(70).FinishTurn().Shoot(120).FinishTurn()) { Mode = GAME_PLAYMODE.eClassic },
        OnBoard("tiles", null, [.. TileKind.Codes.Where(code => code < LoadMapData.FirstBigTile).Select(Specimen)]),
        OnBoard("big-blocks", null,
            Big(101, 0, 2), Big(102, 3, 2), Big(103, 7, 2), Big(104, 0, 4), Big(105, 1, 4), Big(106, 10, 3), Big(107, 2, 4),
            Big(108, 5, 4), Big(109, 0, 8), Big(110, 6, 8), Big(111, 9, 8), Big(112, 1, 9), Big(106, 10, 12)),
        OnBoard("mirrors", FireBeams,
            [new(38, 5, 5, 90), new(32, 9, 5, 90, 2), new(33, 9, 11, 90, 2), new(34, 1, 11, 90, 2), new(31, 1, 8, 90, 2),
                .. Wall(9)]),
        new("speed-up", game => game.Shoot(80).RunUntil(() => Engine.Time.Scale > 1))
        {
            // Written out in full because OnBoard fixes 30 balls and a delay of 0.02 s, and this
            // scene needs other values.
            Stage = BoardSetup.DefaultStage,
            Machine = new BoardSetup([.. Wall(11)]) { Balls = 120 }.InstallMap,
            After = 0.25f,
        },
        OnBoard("danger", null, [new(17, 8, 2, 30), new(42, 9, 2, 30), new(1, 2, 1, 12, 3), .. Wall(9)]),
        OnBoard("steps-by-itself", null, [.. Wall(11).Select(tile => tile with { Code = 42 })]),
        Effect("area-bomb", 48, 0.4f),
        Effect("random-bomb", 49, 0.55f),
        Effect("row-bomb", 9, 0.6f),
        Effect("column-bomb", 10, 0.6f),
        Effect("color-bomb", 40, 0.6f),
        Effect("lamp-switch", 41, 0.6f),
        Effect("event-switch", 52, 1.5f),
        Effect("add-beams", 60, 0.3f),
        Effect("add-random", 61, 0.3f),
        Effect("add-damage", 62, 1.1f),
        Item(GAME_ITEM_TYPE.eEARTHQUAKE, 0.65f),
        Item(GAME_ITEM_TYPE.eADD_BALL, 1.1f),
        Item(GAME_ITEM_TYPE.eBOTTOMLINE_BOMB, 0.6f),
        Item(GAME_ITEM_TYPE.eMOVEUP, 0.6f),
        Item(GAME_ITEM_TYPE.eITEM_ON, 0.8f),
        OnBoard("item-undo", game => UseItem(game.Shoot(50), GAME_ITEM_TYPE.eUNDO, 0.6f), EffectBoard(1)),
    ];

    /// <summary>A picture of a made-up board, taken as soon as the action is over.</summary>
    static GalleryScene OnBoard(string name, Action<GalleryGame>? act, params Tile[] tiles) => new(name, act)
    {
        Stage = BoardSetup.DefaultStage,
        Machine = new BoardSetup(tiles) { Balls = 30 }.InstallMap,
        After = 0.02f,
    };

    /// <summary>
    /// The target block has a single hit point, so the first hit sets it off. The seconds are
    /// counted from when the game first reports effects, and choose which part of the animation is
    /// seen.
    /// </summary>
    static GalleryScene Effect(string name, int code, float seconds) => OnBoard("effect-" + name, game =>
    {
        game.Shoot(90).RunUntil(() => game.Play.HasEffects);
        game.Run(seconds);
    }, EffectBoard(code));

    /// <summary>
    /// The name drops the enum's leading letter and turns underscores into hyphens: eADD_BALL
    /// becomes item-add-ball.
    /// </summary>
    static GalleryScene Item(GAME_ITEM_TYPE item, float seconds) =>
        OnBoard("item-" + item.ToString()[1..].Replace('_', '-').ToLowerInvariant(), game => UseItem(game, item, seconds),
            EffectBoard(1));

    static void UseItem(HeadlessGame game, GAME_ITEM_TYPE item, float seconds)
    {
        // For item-undo the shot has already been fired when this is called, so the half second
        // lets the balls fly before the item is used.
        game.Run(0.5f);
        game.Click(item.ToString());
        game.Click("BuyItem");
        game.Run(seconds);
    }

    static void FireBeams(GalleryGame game)
    {
        // Waits for the field to leave zero, then 0.3 s more, instead of guessing the length of
        // the flight.
        game.Shoot(90).RunUntil(() => game.Play.m_dtAutoReturnBall != 0);
        game.Run(0.3f);
    }

    /// <summary>A block in the line of fire, with neighbours and lamps for it to act on.</summary>
    static Tile[] EffectBoard(int code) =>
    [
        new(code, 5, 5, 1, 5), .. Wall(5).Where(tile => tile.Column != 5), .. Wall(6), .. Wall(9),
        .. Wall(11).Where(tile => tile.Column % 2 == 0).Select(tile => tile with { Code = 42, Color = 5 }),
    ];

    /// <summary>
    /// Colours repeat every three columns and shift by one with each row, so tiles side by side or
    /// one above another differ. Column 0 of row 9 gets colour 3, column 1 gets 4 and column 2 gets
    /// 5. Every third tile thus shares colour 5 with the block and lamps of EffectBoard.
    /// </summary>
    static IEnumerable<Tile> Wall(int row) =>
        Enumerable.Range(0, Board.Columns)
            .Select(column => new Tile(1, column, row, 60 + column, DistinctColors[(column + row) % 3 + 2]));

    /// <summary>
    /// Fills rows from the top down, left to right, by the index that Select passes. Every fifth
    /// tile has 888 hit points to try a three-digit number: index 5 gets 888 and colour 9, index 6
    /// gets 24 and colour 0.
    /// </summary>
    static Tile Specimen(int code, int index) =>
        new(code, index % Board.Columns, Board.TopRow - index / Board.Columns, index % 5 == 0 ? 888 : 24,
            DistinctColors[index % 6]);

    /// <summary>
    /// Neighbouring codes get different colours: 101 % 6 is 5, which gives 9, and 102 % 6 is 0,
    /// which gives 0.
    /// </summary>
    static Tile Big(int code, int column, int row) => new(code, column, row, 180, DistinctColors[code % 6]);
}
