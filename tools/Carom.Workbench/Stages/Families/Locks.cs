/*
 * Draws stage openings whose shields, lamps, anchors or moving blocks decide which shot pays.
 * Every public method here takes a Studio, paints a blank sketch with its dice and palette, and
 * returns the sketch to the Family that holds it as a delegate. Except in Rhythm the sketch is
 * mirrored, so what must stay single goes in after Mirror. Each draw moves the studio's shared
 * dice on, so adding or reordering one changes the later ones.
 */
using static Carom.Workbench.Stages.Studio;

namespace Carom.Workbench.Stages;

/// <summary>Families in which the order or the timing of the shots matters.</summary>
static class Locks
{
    /// <summary>Two banks of lamps; the second one's switch lies in or behind the first.</summary>
    public static Sketch LampLocks(Studio studio)
    {
        var sketch = studio.Blank();
        // The banks differ only in hue, and each shares its hue with one of the two switches
        // placed at the end.
        var (first, second) = (new Piece(Tile.Lamp, studio[0]), new Piece(Tile.Lamp, studio[1]));
        int inset = studio.Between(0, 1), bank = studio.Between(3, 4), front = 2;
        switch (studio.Between(0, 2))
        {
            case 0:
                sketch.Fill(inset, front, bank - inset, studio.Rows, second);
                // This bank starts in column 4 either way: a bank of 3 adds 1 and leaves column 3
                // open, a bank of 4 adds nothing and the two touch.
                sketch.Fill(bank + (bank == 3 ? 1 : 0), front, 2, studio.Rows - front - studio.Between(0, 1), first);
                break;
            case 1:
                sketch.Fill(inset + 1, front, 6, 1, first);
                sketch.Fill(inset, front + 2, bank, studio.Rows, second);
                break;
            default:
                // Rings round the middle of row 4, where the second switch will sit: distances 0
                // to 2 are the first bank, 3 is a gap, and 4 or more the second.
                sketch.Paint((x, y) => y < front || x < inset ? default : (FromMiddle(x) + Math.Abs(y - front - 2)) switch
                {
                    <= 2 => first,
                    3 => default,
                    _ => second,
                });
                break;
        }
        int key = studio.Between(1, 4);
        // Three blocks with the key column in their centre. After the mirroring there are two such
        // bars, and just one of them gets the first switch.
        sketch.Fill(key - 1, 0, 3, 1, studio[2]);
        sketch.Mirror().Bevel();
        // Both switches go in after Mirror, or the one in row 0 would be doubled.
        sketch[Sketch.Middle, front + 2] = new Piece(Tile.Switch, studio[1]);
        sketch[studio.Chance() ? key : Sketch.Right - key, 0] = new Piece(Tile.Switch, studio[0], 1.5f);
        return sketch;
    }

    /// <summary>Dark lamps strung through a hard wall; the event switch turns them all into beam blocks.</summary>
    public static Sketch Surge(Studio studio)
    {
        int pitch = studio.Between(3, 5), drift = studio.Between(0, 2);
        // A row pitch of 2 fills rows 2 and 3 and leaves row 4 open; a pitch of 1 leaves no such
        // gaps.
        int rowPitch = studio.Between(1, 3), inset = studio.Between(0, 1);
        var colour = studio.Colouring();
        // With pitch 4 and drift 1, the cell in row 2 at distance 3 from the middle gives 5, which
        // wraps to 1 and is a lamp. Orange is kept for the lamps and their switch, so an orange
        // wall block takes the accent, which is outside the palette.
        var sketch = studio.Blank().Paint((x, y) =>
            y < 2 || x < inset || (rowPitch > 1 && (y - 1) % (rowPitch + 1) == 0) ? default
            : Wrap(FromMiddle(x) + drift * y, pitch) == 1 ? new Piece(Tile.EventLamp, Hue.Orange)
            : new Piece(Tile.Square, colour(x, y) == Hue.Orange ? studio.Accent : colour(x, y), 1.5f));
        sketch[studio.Between(1, 3), 0] = new Piece(studio.Bead(), studio[0]);
        sketch.Mirror().Bevel()[studio.Between(4, 6), 0] = new Piece(Tile.EventSwitch, Hue.Orange, 2);
        return sketch;
    }

    /// <summary>Shields in two groups that take turns, so that the way in changes with every shot.</summary>
    public static Sketch Rhythm(Studio studio)
    {
        var beat = studio.Pick<Func<int, int, int>>(
            (x, y) => x + y, (x, y) => y / 2, (x, y) => FromMiddle(x) / 2,
            (x, y) => x < Sketch.Middle ? 0 : 1, (x, y) => (FromMiddle(x) + y) / 2);
        // Three answers: true is a shield, false a plain block, null a gap.
        var shielded = studio.Pick<Func<int, int, bool?>>(
            (x, y) => (y % 3) switch { 0 => false, 1 => true, _ => null },
            (x, y) => x % 4 == 3 ? null : y % 4 == 3 ? null : y % 4 != 0,
            (x, y) => x % 2 == 1 ? y > 1 : y == studio.Rows - 1 ? false : null,
            (x, y) => ((FromMiddle(x) + y) % 4) switch { 0 => y > 0, 1 => false, _ => null },
            (x, y) => x % 3 == 2 || y % 3 == 2 ? null : y > 1,
            (x, y) => (FromMiddle(x) + Math.Abs(y - studio.Rows / 2)) switch { < 3 => false, < 5 => y > 0, _ => null });
        // The parity of beat plus phase picks the group, so the phase swaps which one starts
        // raised. With x + y, cell (2, 1) gives 3: lowered at phase 0, raised at phase 1.
        int phase = studio.Between(0, 1);
        var sketch = studio.Blank().Paint((x, y) => shielded(x, y) switch
        {
            true when (beat(x, y) + phase) % 2 == 0 => new Piece(Tile.ShieldUp, studio[0]),
            true => new Piece(Tile.ShieldDown, studio[1]),
            false => studio[2],
            null => default(Piece),
        });
        // The column bomb is the one thing that goes through a raised shield.
        return studio.Sprinkle(sketch.Bevel(), studio.Special(Tile.ColumnBomb), onto: Tile.Square);
    }

    /// <summary>Fixed blocks hold some columns up while the rest fall past them, and the picture shears apart.</summary>
    public static Sketch Anchors(Studio studio)
    {
        var sketch = studio.Blank();
        int[] held = studio.Pick<int[]>([1, 4], [2, 5], [0, 3], [1, 2], [3, 4], [0, 1, 5], [2, 3], [1, 3, 5]);
        var anchor = studio.Pick([Tile.Fixed, Tile.Fixed, .. Tile.Fixed.Run(5)]);
        int front = studio.Between(2, 3);
        var colour = studio.Colouring();
        // Two rows of blocks, then an open one: with front 2, row 4 is empty.
        sketch.Paint((x, y) => y >= front && (y - front) % 3 != 2 ? colour(x, y) : default(Piece));
        foreach (int x in held)
        {
            int y = studio.Between(0, 1);
            // Runs past the top, so Fill has to clip. It covers the open rows too, which makes a
            // held column solid from its anchor up.
            sketch.Fill(x, y + 1, 1, studio.Rows, studio[0]);
            sketch[x, y] = new Piece(x % 2 == 0 ? anchor : anchor.Toggled(), Hue.White);
        }
        // At most three of the six columns are held, so there is a free one to pick.
        sketch[studio.Pick([.. Enumerable.Range(0, 6).Except(held)]), 0] = Tile.FixedPane;
        return sketch.Mirror();
    }

    /// <summary>Lanes of sliding blocks open and close the way to what is parked behind them.</summary>
    public static Sketch Traffic(Studio studio)
    {
        var sketch = studio.Blank();
        bool parked = false;
        // The lane number counts lanes, not rows, since a step of 2 skips a row; its parity sets
        // the sliding direction.
        for (int y = 0, lane = studio.Between(0, 1); y < studio.Rows; y += studio.Pick(1, 1, 2), lane++)
        {
            // The first lane is not parked, and two parked lanes do not follow each other.
            parked = y > 0 && !parked && studio.Chance(0.6f);
            int pitch = studio.Between(2, 3), shift = studio.Between(0, 1);
            for (int x = 0; x <= Sketch.Middle; x++)
            {
                // The one gap lies in column 1 to 4: pitch 3 with shift 1 gives 4.
                if (parked && x != 2 * shift + pitch - 1)
                    sketch[x, y] = studio[lane];
                else if (!parked && x % pitch == shift && x is > 0 and < Sketch.Middle && (x < 4 || lane % 2 == 0))
                    sketch[x, y] = new Piece(lane % 2 == 0 ? Tile.SlideLeft : Tile.SlideRight, studio.Accent, 1.5f);
            }
            if (!parked)
                sketch[Sketch.Middle, y] = new Piece(studio.Pick(Tile.SpinLeft, Tile.SpinRight), studio[lane]);
        }
        return sketch.Mirror();
    }

    /// <summary>An open field of bumpers and spinners that scatters the stream of balls.</summary>
    public static Sketch Pinball(Studio studio)
    {
        var peg = studio.Pick<Func<int, int, bool>>(
            (x, y) => (x + y) % 2 == 0, (x, y) => y % 2 == 0 && (x + y / 2) % 2 == 1, (x, y) => (x + y) % 3 == 0,
            (x, y) => (x + 7 - y) % 3 == 0, (x, y) => x % 2 == 1 && y % 3 != 2,
            (x, y) => (x + Math.Abs(y - 3)) % 3 != 0 && (x + y) % 2 == 0);
        // One kind of bumper for each palette hue. The colouring returns only these three, so the
        // lookup below finds its key.
        var bumpers = new Dictionary<Hue, Tile>
        {
            [studio[0]] = studio.Bead(),
            [studio[1]] = studio.Pick(Tile.SpinLeft, Tile.SpinRight),
            [studio[2]] = studio.Bead(),
        };
        var colour = studio.Colouring();
        var sketch = studio.Blank().Paint(peg, (x, y) => new Piece(bumpers[colour(x, y)], colour(x, y)));
        sketch[0, sketch.Top] = new Piece(Tile.Triangle.At(Corner.TopLeft), studio.Accent);
        return studio.Sprinkle(studio.Sprinkle(sketch.Mirror(), Tile.Scatter), studio.Prize());
    }
}
