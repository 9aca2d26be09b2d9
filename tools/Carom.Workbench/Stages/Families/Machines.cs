/*
 * Draws stage openings in which bombs, beams and mirrors are laid out so that one hit carries on
 * through the board. Every public method here starts from the studio's blank sketch and returns
 * the finished one to its Family. The order of writing matters: long fills come first, and
 * triggers, mirrors and guns then overwrite single cells of them. Some boards are mirrored, some
 * only by a throw of the dice, and Crosscut and Glasshouse not at all.
 */
using static Carom.Workbench.Stages.Studio;

namespace Carom.Workbench.Stages;

/// <summary>Families built round bombs and beams: find the trigger, and the board does the work.</summary>
static class Machines
{
    /// <summary>A trail of bombs through hard rock, with one end in the open.</summary>
    public static Sketch Fuse(Studio studio)
    {
        var sketch = studio.Blank();
        bool symmetric = studio.Chance();
        // A symmetric trail keeps to the left half, since Mirror supplies the rest.
        int widest = symmetric ? 3 : 9, x = studio.Between(1, widest);
        // The trail crosses in rows 1, 4 and 7. In the symmetric case x = 3 goes to 1, and x = 1
        // or 2 goes to 3 or 4.
        for (int y = 0; y < sketch.Top; y++)
        {
            // Every third row the trail crosses to the other side.
            int target = y % 3 != 1 ? x
                : x > widest / 2 + 1 ? studio.Between(1, widest / 2)
                : studio.Between(widest / 2 + 1, widest) + (symmetric ? 1 : 0);
            // Both ends are included, and the next row starts at the target, so the bombs touch
            // from row to row. Without a crossing this is a single bomb.
            sketch.Fill(Math.Min(x, target), y, Math.Abs(x - target) + 1, 1, new Piece(Tile.Bomb, studio.Accent, 2.5f));
            x = target;
        }
        var rock = new Piece(Tile.Square, studio[0], 2);
        // Only gaps are filled, so the rock closes round each bomb without replacing its
        // neighbours in the trail.
        foreach (var bomb in sketch.Where(piece => piece.Tile == Tile.Bomb))
            sketch.FillGaps((x, y) => Math.Abs(x - bomb.X) <= 1 && Math.Abs(y - bomb.Y) <= 1, rock);
        // What the blast does not reach.
        sketch.FillGaps((x, y) => (x + y) % 2 == 1 && y > 0, new Piece(studio.Bead(), studio[1], 1.5f));
        return (symmetric ? sketch.Mirror() : sketch).Bevel();
    }

    /// <summary>A beam block fires through a snake of hard blocks, with a mirror at every bend.</summary>
    public static Sketch Circuit(Studio studio)
    {
        var sketch = studio.Blank();
        bool symmetric = studio.Chance(), shuttered = studio.Chance(0.45f), rightwards = studio.Chance();
        // The wire starts near the side it will run away from. A symmetric one stays within
        // columns 0 to 4.
        int widest = symmetric ? 4 : Sketch.Right, x = rightwards ? studio.Between(0, 1) : widest - studio.Between(0, 1), y = 0;
        sketch[x, y] = new Piece(
            shuttered ? studio.Pick(Tile.BeamShieldDown, Tile.BeamShieldUp) : Tile.BeamUp, studio.Accent, 1.5f);
        // Each turn climbs, then runs across. After the first climb of 1 or 2 the rise is 2, which
        // leaves a row between lanes: starting with 1 gives lanes in rows 1, 3 and 5. It ends when
        // the next lane would pass the top.
        for (int lane = 0, rise = studio.Between(1, 2); y + rise <= sketch.Top; lane++, rise = 2, rightwards = !rightwards)
        {
            int target = rightwards ? widest - studio.Between(0, widest / 4) : studio.Between(0, widest / 4);
            var wire = new Piece(Tile.Square, studio[lane], 1.5f);
            sketch.Fill(x, y + 1, 1, rise, wire);
            y += rise;
            sketch.Fill(Math.Min(x, target), y, Math.Abs(x - target) + 1, 1, wire);
            // The mirrors replace the wire at both bends, so they must follow the fills. The next
            // climb starts one row higher and leaves the upper mirror alone.
            sketch[x, y] = new Piece(Tile.Mirror.At(rightwards ? Corner.TopLeft : Corner.TopRight), Hue.White);
            var turnUp = !shuttered ? Tile.Mirror.At(rightwards ? Corner.BottomRight : Corner.BottomLeft)
                : studio.Pick([.. Tile.ShieldedMirror.Run(8).Where(tile => tile.RightAngle() == Corner.BottomRight == rightwards)]);
            sketch[target, y] = new Piece(turnUp, Hue.White, shuttered ? 0.5f : 1);
            x = target;
        }
        // Blocks above the last bend, where the beam leaves upwards. If the last lane is the top
        // row, nothing is left to fill.
        sketch.Fill(x, y + 1, 1, studio.Rows, studio[2]);
        return studio.Sprinkle(symmetric ? sketch.Mirror() : sketch, Tile.ColumnBeamPickup);
    }

    /// <summary>Beam blocks at the ends of long rows or columns: every hit on one is a hit on the whole line.</summary>
    public static Sketch Battery(Studio studio)
    {
        var sketch = studio.Blank();
        var beamUp = studio.Pick(Tile.BeamUp, Tile.BeamUp, Tile.BeamShieldDown, Tile.BeamShieldUp);
        // Relies on the order of the tiles: each of the upward beams above must be followed
        // directly by its down, left and right forms.
        var (beamDown, beamLeft, beamRight) = (beamUp + 1, beamUp + 2, beamUp + 3);
        if (studio.Chance())
        {
            bool fromAbove = studio.Chance(0.3f);
            foreach (int x in studio.Pick<int[]>([0, 2, 4], [1, 3, 5], [1, 2, 5], [0, 3, 4], [1, 4], [0, 1, 3, 5]))
            {
                int bottom = studio.Between(0, 2);
                sketch.Fill(x, bottom, 1, studio.Rows, new Piece(Tile.Square, studio[x], 1.5f));
                // The gun replaces an end block of the column just filled and faces along it: down
                // from the top, or up from the bottom.
                sketch[x, fromAbove ? sketch.Top : bottom] = new Piece(fromAbove ? beamDown : beamUp, studio.Accent);
            }
            var (rung, pitch) = (new Piece(studio.Bead(), studio[2]), studio.Between(2, 3));
            // Rungs go only into gaps from row 2 up, so the columns and guns stay whole.
            return sketch.FillGaps((x, y) => y > 1 && (y + x) % pitch == 0, rung).Mirror();
        }
        for (int y = 0; y < studio.Rows; y += studio.Pick(1, 2, 2))
        {
            int inset = studio.Between(1, 3), kind = studio.Between(0, 2);
            // Kind 0 leaves the outer columns open and has its gun there; the others leave the
            // middle open and have it at the inner end. With inset 2 the blocks start in column 2,
            // or fill columns 0 to 3.
            sketch.Fill(kind == 0 ? inset : 0, y, kind == 0 ? 6 : 6 - inset, 1, new Piece(Tile.Square, studio[y], 1.5f));
            var gun = kind switch { 0 => beamRight, 1 => beamLeft, _ => Tile.RowBeam };
            sketch[kind == 0 ? inset : Sketch.Middle - inset, y] = new Piece(gun, studio.Accent);
        }
        return sketch.Mirror();
    }

    /// <summary>A lattice in which each line bomb sets off the next.</summary>
    public static Sketch Crosscut(Studio studio)
    {
        var sketch = studio.Blank();
        // The shuffled order is the order of the chain, not the order on the board.
        int[] columns = studio.Shuffled(studio.Pick<int[]>([1, 5, 9], [2, 5, 8], [0, 3, 7, 10], [1, 4, 6, 9], [2, 8]));
        int[] rows = studio.Shuffled<int>(studio.Rows > 6 ? [studio.Between(1, 2), 4, 6] : [1, studio.Between(3, sketch.Top)]);
        var bead = new Piece(studio.Bead(), studio[2]);
        // Lines come before beads, and a bead needs two columns' distance from every line: with
        // columns 1, 5 and 9, beads stand in 3 and 7.
        sketch.Paint((x, y) => rows.Contains(y) ? new Piece(Tile.Square, studio[0], 2)
            : columns.Contains(x) ? new Piece(Tile.Square, studio[1], 2)
            : columns.All(column => Math.Abs(column - x) > 1) && y > 0 ? bead : default);
        sketch[columns[0], 0] = new Piece(Tile.ColumnBomb, studio.Accent, 2);
        for (int link = 0; link < Math.Min(rows.Length, columns.Length); link++)
        {
            // With four columns and three rows, the bomb in row 0 sweeps the first column and
            // reaches the row bomb there; that one sweeps its row and reaches the column bomb in
            // the second column, and so on to the third row.
            sketch[columns[link], rows[link]] = new Piece(Tile.RowBomb, studio.Accent, 2);
            if (link + 2 < columns.Length)
                sketch[columns[link + 1], rows[link]] = new Piece(Tile.ColumnBomb, studio.Accent, 2);
        }
        return sketch;
    }

    /// <summary>A colour bomb in front strips one colour from a pattern and lays the next bomb bare.</summary>
    public static Sketch Prism(Studio studio)
    {
        var colour = studio.Colouring();
        int cut = studio.Between(2, 4);
        var inside = studio.Pick<Func<int, int, bool>>(
            (x, y) => x + y > cut, (x, y) => FromMiddle(x) + y > cut, (x, y) => x != cut, (x, y) => x > 0 && y != cut,
            (x, y) => x + studio.Rows - y > cut, (x, y) => x % cut != 1 || y % 3 != 2);
        // Row 0 stays empty for the first colour bomb.
        var sketch = studio.Blank().Paint((x, y) => y > 0 && inside(x, y) ? new Piece(Tile.Square, colour(x, y), 1.3f) : default);
        var spared = studio.Pick([.. Tile.Spared.Run(3), Tile.SparedShieldUp, Tile.SparedShieldDown]);
        // Changes about a third of the blocks in the first bomb's hue to the spared tile and keeps
        // their hue and toughness: cell (1, 1) gives 3 and qualifies, (2, 1) gives 4 and does not.
        sketch.Paint(
            (x, y) => !sketch[x, y].IsEmpty && sketch[x, y].Hue == studio[0] && (x + 2 * y) % 3 == 0,
            (x, y) => sketch[x, y] with { Tile = spared });
        sketch.Mirror().Bevel();
        // The bombs follow Mirror, so that this one stays single. The second replaces whatever the
        // pattern has in the middle column.
        sketch[studio.Pick(1, 3, 5, 7, 9), 0] = new Piece(Tile.ColourBomb, studio[0], 2);
        sketch[Sketch.Middle, studio.Between(2, sketch.Top)] = new Piece(Tile.ColourBomb, studio[1], 2);
        return sketch;
    }

    /// <summary>Cut stones, each with something at its core.</summary>
    public static Sketch Gems(Studio studio)
    {
        var sketch = studio.Blank();
        (int X, int Y)[] places = studio.Pick<(int, int)[]>(
            [(0, 0), (4, 0), (2, 4)], [(2, 0), (0, 4), (4, 4)], [(0, 1), (4, 0), (0, 5), (4, 4)], [(1, 0), (4, 3), (0, 4)],
            [(4, 0), (1, 3), (4, 5)], [(0, 0), (4, 2), (0, 4)], [(0, 2), (4, 0), (4, 4)], [(2, 0), (4, 4), (0, 3)]);
        var core = studio.Charge();
        int style = studio.Between(0, 2);
        foreach (var (index, (left, bottom)) in places.Index())
        {
            // Lowers the upper stones on a small board: 5 rows give a limit of 3, so a bottom of 4
            // becomes 3.
            int y = Math.Min(bottom, Math.Max(3, studio.Rows - 3));
            var stone = new Sketch(3);
            // Drawn from column 1 so that the stone has a free column on either side when it is
            // bevelled; stamping at left - 1 takes the offset back.
            stone.Fill(1, 0, 3, 3, new Piece(style == 2 && index == 1 ? Tile.ShieldDown : Tile.Square, studio[index]));
            stone.Bevel()[2, 1] = index % 2 == 0 ? core : studio.Charge();
            // Overwrites the core just placed: a splash behind a pane.
            if (style == 1)
                (stone[2, 0], stone[2, 1]) = (Tile.Pane, Tile.Splash);
            // Needed below 6 rows: a stone at row 3 takes rows 3 to 5, so a sketch of 5 rows grows
            // by one.
            if (y + 3 > sketch.Height)
                sketch = sketch.Under(new Sketch(y + 3 - sketch.Height));
            sketch.Stamp(stone, left - 1, y);
        }
        return sketch.Mirror();
    }

    /// <summary>A deep drift of brittle blocks, good for a long run of points, with a few boulders in it.</summary>
    public static Sketch Landslide(Studio studio)
    {
        var sketch = studio.Blank();
        var colour = studio.Colouring();
        int slope = studio.Between(-1, 1);
        for (int boulder = studio.Between(2, 4); boulder > 0; boulder--)
            sketch[studio.Between(0, Sketch.Middle), studio.Between(2, sketch.Top)] = new Piece(Tile.Octagon, Hue.White, 5);
        sketch[studio.Between(1, Sketch.Middle), studio.Between(1, 3)] = studio.Special(Tile.RandomBomb);
        // The boulders and the bomb are already in place and are kept. Slope 0 fills from row 0;
        // slope 1 starts column 4 at row 2, so the front recedes towards the middle, and slope -1
        // does the reverse.
        sketch.Paint(
            (x, y) => sketch[x, y].IsEmpty && 2 * y >= slope * (slope < 0 ? x - Sketch.Middle : x),
            (x, y) => new Piece(Tile.Square, colour(x, y), 0.5f));
        return studio.Sprinkle(sketch.Mirror().Bevel(), Tile.CrossBeamPickup, onto: Tile.Square);
    }

    /// <summary>Gift boxes behind panes of glass; each one opened scatters pickups among the shelves.</summary>
    public static Sketch Glasshouse(Studio studio)
    {
        int bay = studio.Between(3, 5), storey = studio.Between(3, 4), shift = studio.Between(0, bay - 1);
        var colour = studio.Colouring();
        var gift = studio.Special([.. Tile.AddsBeams.Run(3)]);
        // The first matching arm wins, so walls run through the floors. A bay and a storey are at
        // least 3, which leaves room for position (2, 1). Only the lowest storey has gifts.
        // Measuring from the middle makes the board symmetric without Mirror.
        return studio.Blank().Paint((x, y) => (Wrap(FromMiddle(x) + shift, bay), y % storey) switch
        {
            (0, _) => new Piece(Tile.Square, colour(x, y), 1.3f),
            (_, 0) => y == 0 ? Tile.Pane : colour(x, y),
            (2, 1) => y < storey ? gift : new Piece(Tile.Round, studio.Accent),
            _ => default(Piece),
        }).Bevel();
    }
}
