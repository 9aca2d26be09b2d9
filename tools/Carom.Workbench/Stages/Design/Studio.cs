namespace Carom.Workbench.Stages;

/// <summary>The dice and the colours that one stage is drawn with.</summary>
public sealed class Studio
{
    static readonly Hue[][] Palettes =
    [
        [Hue.Cyan, Hue.Magenta, Hue.Yellow], [Hue.Cyan, Hue.Green, Hue.Yellow], [Hue.Magenta, Hue.Orange, Hue.Yellow],
        [Hue.Cyan, Hue.Pink, Hue.White], [Hue.Magenta, Hue.Pink, Hue.Cyan], [Hue.Green, Hue.Yellow, Hue.Orange],
        [Hue.Cyan, Hue.Orange, Hue.White], [Hue.Green, Hue.Magenta, Hue.Pink], [Hue.Green, Hue.Cyan, Hue.Magenta],
        [Hue.Yellow, Hue.Pink, Hue.Cyan], [Hue.Orange, Hue.Magenta, Hue.Cyan], [Hue.Green, Hue.White, Hue.Cyan],
    ];

    static readonly Func<int, int, int>[] Patterns =
    [
        (x, y) => y, (x, y) => y / 2, (x, y) => FromMiddle(x) / 2, (x, y) => (FromMiddle(x) + y) / 2,
        (x, y) => (y + Sketch.Middle - FromMiddle(x)) / 2, (x, y) => (FromMiddle(x) + Math.Abs(y - 3)) / 2,
    ];

    readonly Random _random;
    readonly Hue[] _hues;
    int _turn;

    /// <param name="round">How often the stage's family has been drawn before.</param>
    public Studio(int stage, int attempt, int round)
    {
        _turn = round;
        _random = Dice.For(stage, attempt);
        _hues = Shuffled(Pick(Palettes));
        Accent = Pick([.. Enum.GetValues<Hue>().Except(_hues)]);
    }

    /// <summary>How many rows the part now being drawn should take: 5 to 8, or fewer for a frieze.</summary>
    public int Rows { get; set; }

    /// <summary>A colour outside the palette, for what the player should notice.</summary>
    public Hue Accent { get; }

    /// <summary>The palette, round and round.</summary>
    public Hue this[int index] => _hues[Wrap(index, _hues.Length)];

    public static int FromMiddle(int x) => Math.Abs(x - Sketch.Middle);

    public static int Wrap(int value, int period) => (value % period + period) % period;

    /// <summary>Both ends included.</summary>
    public int Between(int low, int high) => _random.Next(low, high + 1);

    public bool Chance(float share = 0.5f) => _random.NextSingle() < share;

    public T Pick<T>(params T[] choices) => choices[_random.Next(choices.Length)];

    /// <summary>Works through a list as the rounds go by, so that a family's openings do not repeat a subject.</summary>
    public T InTurn<T>(T[] choices)
    {
        var choice = choices[_turn % choices.Length];
        _turn += Between(1, choices.Length - 1);
        return choice;
    }

    public T[] Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => _random.Next())];

    public Sketch Blank() => new(Rows);

    public Sketch EitherWay(Sketch sketch) => Chance() ? sketch.Flipped() : sketch;

    /// <summary>A symmetric way of laying the palette over the board.</summary>
    public Func<int, int, Hue> Colouring()
    {
        var (pattern, shift) = (Pick(Patterns), Between(0, 2));
        return (x, y) => this[pattern(x, y) + shift];
    }

    public Piece Special(params Tile[] choices) => new(Pick(choices), Accent);

    public Tile Bead() => Pick(Tile.Round, Tile.Diamond, Tile.Octagon);

    /// <summary>A pickup that pays for getting the balls somewhere.</summary>
    public Tile Prize() => Pick(Tile.DamageUp, Tile.DamageUp, Tile.RowBeamPickup, Tile.CrossBeamPickup, Tile.Splash, Tile.Scatter);

    /// <summary>A block that is worth digging for.</summary>
    public Piece Charge() => Special(
        Tile.Bomb, Tile.Bomb, Tile.RowBomb, Tile.ColumnBomb, Tile.RandomBomb, Tile.AddsBeams, Tile.AddsDamageUp, Tile.RowBeam);

    /// <summary>Puts a piece, and its mirror image, in place of a pair of cells that hold the given tile.</summary>
    public Sketch Sprinkle(Sketch sketch, Piece piece, Tile onto = Tile.Empty)
    {
        var places = sketch.Places.Where(at => Suits(at.X, at.Y) && Suits(Sketch.Right - at.X, at.Y));
        foreach (var (x, y) in Shuffled(places).Take(1))
            (sketch[Sketch.Right - x, y], sketch[x, y]) = (piece with { Tile = piece.Tile.Flipped() }, piece);
        return sketch;

        bool Suits(int x, int y) =>
            sketch[x, y].Tile == onto && sketch[x - 1, y].Tile.Swing() <= 0 && sketch[x + 1, y].Tile.Swing() >= 0;
    }

    /// <summary>Buries a pair of charges among the plain squares.</summary>
    public Sketch Mine(Sketch sketch) => Sprinkle(sketch, Charge(), onto: Tile.Square);
}
