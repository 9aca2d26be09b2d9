/*
 * Builds walls with openings, lanes and chambers that balls can enter. Each public method draws
 * its measures from the Studio, fills or paints a Sketch by a formula over column and row, and
 * returns it, usually after mirroring, bevelling or adding pickups. Row 0 is the bottom. Where a
 * sketch is mirrored, the left half and the middle column decide the result, so openings and
 * extras are placed there. Maze alone works by recursion, carving passages out of a solid block.
 */
using static Carom.Workbench.Stages.Studio;

namespace Carom.Workbench.Stages;

/// <summary>Families that reward getting the balls behind or inside the wall.</summary>
static class Passages
{
    /// <summary>A wall with sloping mouths that lead into narrow chutes.</summary>
    public static Sketch Funnel(Studio studio)
    {
        int[] chutes = studio.Pick<int[]>([5], [5], [3], [2], [1], [2, 8], [1, 9], [3, 7], [0, 10], [0, 5, 10]);
        // The more chutes there are, the less room each gets: a single one may have a mouth up to
        // Rows - 2 and a flare of up to 2, while three chutes have no flare.
        int mouth = studio.Between(2, chutes.Length == 1 ? studio.Rows - 2 : 3), flare = studio.Between(0, 3 - chutes.Length);
        var colour = studio.Colouring();
        var sketch = studio.Blank().Paint((x, y) =>
        {
            int away = chutes.Min(chute => Math.Abs(x - chute));
            // The mouth narrows by one column on each side per row. With a mouth of 3, row 0 is
            // open up to two columns from the chute, row 1 up to one, and row 2 only in the chute
            // itself. The flare does the same downwards from the top.
            bool open = away == 0 || away + y < mouth || away + studio.Rows - y <= flare;
            // Cells nearer than the mouth are already open, so the factor of 1.6 falls only on
            // those that line its slope.
            return open ? default : new Piece(Tile.Square, colour(x, y), away + y <= mouth ? 1.6f : 1);
        });
        // Drawn once, so that all chutes hold the same prize, in the first row above the mouth.
        var prize = studio.Prize();
        foreach (int chute in chutes)
            sketch[chute, mouth] = prize;
        return studio.EitherWay(studio.Mine(sketch.Bevel()));
    }

    /// <summary>Shelves whose gaps change sides, so that a flat shot climbs from lane to lane.</summary>
    public static Sketch Switchback(Studio studio)
    {
        int pitch = studio.Pick(2, 2, 3), gap = studio.Between(1, 3), phase = studio.Between(0, 1);
        bool fromMiddle = studio.Chance(0.4f);
        var sketch = studio.Blank();
        // Each shelf takes pitch - 1 rows and leaves the row above it as a lane. Starting the
        // count at phase decides which side the lowest gap is on.
        for (int y = 0, shelf = phase; y < studio.Rows; y += pitch, shelf++)
        {
            bool even = shelf % 2 == 0;
            int left = even ? (fromMiddle ? Math.Min(gap, 2) : gap) : 0;
            // Even shelves leave their gap at the left, odd ones at the right. When drawn from the
            // middle, only columns 0 to 5 count: an odd shelf with a gap of 2 fills 0 to 3, and
            // mirroring turns the free columns 4 and 5 into an opening from 4 to 6.
            sketch.Fill(left, y, fromMiddle ? (even ? 6 : 6 - Math.Min(gap, 2)) : Sketch.Width - gap, pitch - 1, studio[shelf]);
            // The height is zero at a pitch of 2, so only the thicker shelves get octagons, in
            // their upper row.
            sketch.Fill(left + 1, y + 1, fromMiddle ? 3 : 6, pitch - 2, new Piece(Tile.Octagon, studio[shelf + 1]));
            // The shelf's last cell beside the gap, which gets a slope facing down towards the
            // opening.
            int end = even ? left : (fromMiddle ? 5 - Math.Min(gap, 2) : Sketch.Right - gap);
            sketch[end, y] = new Piece(Tile.Triangle.At(even ? Corner.TopRight : Corner.TopLeft), studio[shelf]);
            sketch[studio.Between(2, 4), y + pitch - 1] = studio.Pick(
                Tile.Empty, Tile.Splash, Tile.DamageUp, Tile.ColumnBeamPickup);
        }
        return studio.Mine(fromMiddle ? sketch.Mirror() : studio.EitherWay(sketch));
    }

    /// <summary>Chambers with hard walls and one door each.</summary>
    public static Sketch Vault(Studio studio)
    {
        var sketch = studio.Blank();
        var rooms = studio.Pick<(int Left, int Width)[]>(
            [(1, 9)], [(0, 11)], [(2, 7)], [(0, 5), (6, 5)], [(0, 6), (7, 4)], [(0, 7), (6, 5)]);
        var door = studio.Pick<Piece>(
            Tile.Empty, Tile.Empty, Tile.Pane, new(Tile.ShieldDown, studio.Accent, 0.3f), new(Tile.Bomb, studio.Accent));
        foreach (var (index, (left, width)) in rooms.Index())
        {
            // Only a second room may be raised by a row, and only when enough rows remain for its
            // inside.
            int bottom = index > 0 && studio.Rows > 5 ? studio.Between(0, 1) : 0, rows = studio.Rows - bottom;
            // The room is filled solid and then hollowed out, which leaves a wall one cell thick.
            // Rooms that share a column have it redrawn by the later one.
            sketch.Fill(left, bottom, width, rows, new Piece(Tile.Square, studio[index], 1.5f));
            sketch.Fill(left + 1, bottom + 1, width - 2, rows - 2, Tile.Empty);
            var treasure = new Piece(studio.Bead(), studio[2], 0.8f);
            // Treasure starts two cells in from the walls and skips every other cell, so balls can
            // pass round each piece. In a room of 11 columns it stands in columns 2, 4, 6 and 8.
            for (int y = bottom + 2; y < studio.Rows - 2; y += 2)
            {
                for (int x = left + 2; x < left + width - 2; x += 2)
                    sketch[x, y] = treasure;
            }
            sketch[left + width / 2, studio.Rows - 2] = studio.Prize();
            // A side door needs a single room that does not begin at column 0, where the board's
            // edge would block it.
            bool sideDoor = rooms.Length == 1 && left > 0 && studio.Chance();
            sketch[sideDoor ? left : left + studio.Between(1, width - 2), sideDoor ? studio.Between(1, 2) : bottom] = door;
        }
        return studio.EitherWay(sketch.Bevel());
    }

    /// <summary>A real labyrinth, with a way in at the bottom and a way out at the top.</summary>
    public static Sketch Maze(Studio studio)
    {
        var colour = studio.Colouring();
        // The height is made odd, 7 for both 7 and 8 rows, because passages run on odd rows and
        // columns with walls on the even ones between them.
        var sketch = new Sketch((studio.Rows - 1) | 1).Paint((x, y) => colour(x, y));
        bool symmetric = studio.Chance();
        Carve(Sketch.Middle, 1);
        // Row 1 and the row below the top are carved at each odd column up to the middle, so
        // either opening meets a passage.
        sketch[studio.Pick(1, 3, 5), 0] = Tile.Empty;
        sketch[studio.Pick(1, 3, 5), sketch.Top] = Tile.Empty;
        (symmetric ? sketch.Mirror() : sketch).Bevel();
        // Mirror and Bevel changed the sketch in place, so it can be used here although their
        // result was dropped.
        return studio.Sprinkle(sketch, studio.Pick(Tile.Splash, Tile.DamageUp, Tile.CrossBeamPickup));

        void Carve(int x, int y)
        {
            sketch[x, y] = Tile.Empty;
            foreach (var (dx, dy) in studio.Shuffled(Tiles.Sides))
            {
                // Looks two cells ahead, past the wall between. Cells outside the sketch have to
                // read as empty, since that is what stops the carving at the edge. A symmetric
                // maze is carved only up to the middle.
                if (sketch[x + 2 * dx, y + 2 * dy].IsEmpty || (symmetric && x + dx > Sketch.Middle))
                    continue;
                sketch[x + dx, y + dy] = Tile.Empty;
                Carve(x + 2 * dx, y + 2 * dy);
            }
        }
    }

    /// <summary>Slanting stripes with smooth lanes between them, and beams that run along the slant.</summary>
    public static Sketch Chevrons(Studio studio)
    {
        int stripe = studio.Between(2, 3), period = stripe + studio.Between(1, 2), shift = studio.Between(0, 4);
        bool rising = studio.Chance(), symmetric = studio.Chance(0.7f);
        var sketch = studio.Blank().Paint((x, y) =>
        {
            // Twelve whole periods keep the sum positive where y - x is negative, without changing
            // the place in the stripe. With a stripe of 2 and a period of 3 no place is empty, and
            // the lane is the space between two facing slopes.
            int across = (rising ? y - x : y + x) + shift + 12 * period, place = across % period;
            var tile = place switch
            {
                _ when place > stripe => Tile.Empty,
                _ when symmetric && x == Sketch.Middle => place == 0 || place == stripe ? Tile.Empty : Tile.Square,
                0 => Tile.Triangle.At(rising ? Corner.TopLeft : Corner.TopRight),
                _ when place == stripe => Tile.Triangle.At(rising ? Corner.BottomRight : Corner.BottomLeft),
                _ => Tile.Square,
            };
            return new Piece(tile, studio[across / period]);
        });
        var beam = rising ? Tile.RisingBeamPickup : Tile.FallingBeamPickup;
        var feet = sketch.Where(piece => piece.Tile == Tile.Square).Where(at => at.Y == 0 && at.X < Sketch.Middle);
        // Takes one random square from the bottom row, or none if there is no square there.
        foreach (var (x, y) in studio.Shuffled(feet).Take(1))
            sketch[x, y] = beam;
        return symmetric ? sketch.Mirror() : sketch;
    }

    /// <summary>Spikes hanging from a roof; balls that get between two of them rattle all the way up.</summary>
    public static Sketch Stalactites(Studio studio)
    {
        var sketch = studio.Blank();
        var colour = studio.Colouring();
        int width = studio.Pick(1, 1, 2), roof = studio.Between(0, 1);
        var tip = studio.Chance(0.3f) ? studio.Special(Tile.BeamUp, Tile.ColumnBeam) : new Piece(studio.Bead(), studio.Accent);
        // One column stays free between spikes: width 2 gives columns 0-1, 3-4, 6-7 and so on.
        for (int left = width == 1 ? studio.Between(0, 1) : 0; left < Sketch.Width; left += width + 1)
        {
            int bottom = studio.Between(0, studio.Rows - 3);
            sketch.Fill(left, bottom, width, studio.Rows, Tile.Square);
            if (width == 1)
                sketch[left, bottom] = tip;
        }
        sketch.Fill(0, studio.Rows - roof, Sketch.Width, roof, Tile.Square);
        // Only plain squares are coloured, so this must follow the roof and leaves special tips as
        // they are.
        sketch.Paint((x, y) => sketch[x, y].Tile == Tile.Square, (x, y) => colour(x, y));
        if (studio.Chance(0.7f))
            sketch.Mirror();
        return studio.Sprinkle(sketch.Bevel(), studio.Pick(Tile.RowBeamPickup, Tile.Splash));
    }

    /// <summary>Ring within ring, their gates never in line, and a bomb at the heart.</summary>
    public static Sketch Rings(Studio studio)
    {
        int centre = (studio.Rows - 1) / 2, stretch = studio.Between(0, Sketch.Middle - centre), phase = studio.Between(0, 1);
        bool pointed = studio.Chance(0.4f);
        var sketch = new Sketch(2 * centre + 1).Paint((x, y) =>
        {
            int across = Math.Max(0, FromMiddle(x) - stretch), up = Math.Abs(y - centre);
            int ring = pointed ? (across + up + 1) / 2 : Math.Max(across, up);
            // Solid rings are two apart, so ring / 2 differs by one between neighbours and their
            // gates alternate between the middle column and the centre row.
            bool gate = ring / 2 % 2 == phase ? x == Sketch.Middle : up == 0;
            bool open = ring % 2 != centre % 2 || (gate && ring > 0);
            return open ? default : new Piece(Tile.Square, studio[ring / 2], 1.5f - 0.15f * ring);
        });
        sketch[Sketch.Middle, centre] = studio.Special(Tile.Bomb, Tile.RandomBomb, Tile.RowBeam, Tile.AddsBeams);
        return studio.Sprinkle(sketch.Bevel(), studio.Prize());
    }

    /// <summary>Ribbons that rise and fall together, with a winding lane between them.</summary>
    public static Sketch Waves(Studio studio)
    {
        int[] swell = studio.Pick<int[]>(
            [0, 1, 1, 0], [0, 0, 1, 1, 1, 0], [0, 0, 0, 1, 1], [0, 0, 1, 2, 2, 2, 1, 0], [0, 0, 1, 1, 2, 2, 1, 1]);
        int shift = studio.Between(0, swell.Length), thickness = studio.Between(2, 4 - swell.Max()), pitch = thickness + 1;
        // Adds ribbons while they fit: 7 rows, a swell of 1 and a thickness of 2 give (8 - 1 - 2)
        // / 3 + 1 = 2.
        int ribbons = Math.Max(2, (studio.Rows + 1 - swell.Max() - thickness) / pitch + 1), gap = studio.Between(0, Sketch.Middle);
        var sketch = new Sketch(Math.Min(8, (ribbons - 1) * pitch + thickness + swell.Max())).Paint((x, y) =>
        {
            int above = y - swell[(FromMiddle(x) + shift) % swell.Length];
            // Only the lowest ribbon is pierced, at the columns gap away from the middle, to let
            // balls into the lanes.
            bool filled = above >= 0 && above % pitch < thickness && above / pitch < ribbons
                && (above >= pitch || FromMiddle(x) != gap);
            return filled ? studio[above / pitch] : default(Piece);
        });
        return studio.Mine(sketch.Bevel());
    }

    /// <summary>Stepped hills or hanging peaks, whose slopes throw the balls sideways.</summary>
    public static Sketch Pyramids(Studio studio)
    {
        int[] peaks = studio.Pick<int[]>([5], [2, 8], [0, 10], [0, 5, 10], [1, 9], [3], [2, 9]);
        int size = peaks.Length == 1 ? studio.Rows : studio.Between(3, 4), gap = studio.Between(1, 2);
        bool hanging = studio.Chance(0.6f);
        var sketch = studio.Blank().Paint((x, y) =>
        {
            // Depth is 0 on the slope and grows towards the base below the peak; negative values
            // lie outside. With a gap of 1, depths -1 and -2 stay empty and the accent colour
            // begins at -3.
            int depth = size - 1 - (hanging ? studio.Rows - 1 - y : y) - peaks.Min(peak => Math.Abs(x - peak));
            return depth >= 0 ? new Piece(Tile.Square, studio[depth / 2], 1 + 0.15f * depth)
                : depth < -gap - 1 ? studio.Accent : default(Piece);
        });
        return studio.EitherWay(studio.Mine(sketch.Bevel()));
    }
}
