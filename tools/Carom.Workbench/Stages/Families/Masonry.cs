/*
 * Draws stage openings out of large stones and of walls, towers and arches. Fort and Brickwork lay
 * their stones through TryPlacePair, which sets a tile and its mirror image together, so they need
 * a symmetric board throughout. Arches draws its piers for the left half and mirrors the result,
 * while Skyline fills the whole width unmirrored. Small blocks, charges and pickups go in last, in
 * what the big shapes leave or in place of single cells.
 */
namespace Carom.Workbench.Stages;

/// <summary>Families of big blocks and of buildings.</summary>
static class Masonry
{
    // Shapes are offsets from Tile.Big: 0 to 2 bars across, 3 to 5 bars upright, 6 and 7 squares, 8 to 11 corner pieces.
    static readonly int[] OtherHand = [0, 1, 2, 3, 4, 5, 6, 7, 9, 8, 11, 10];
    /// <summary>
    /// Each number is a shape offset as listed above, and Fort also uses it as the palette index.
    /// </summary>
    static readonly int[][] Quarries = [[7, 6, 0, 3], [8, 9, 10, 11, 6], [6, 4, 1], [5, 2, 6, 11, 10], [7, 8, 11, 4, 1]];

    /// <summary>A keep of great stones with arrow slits between them.</summary>
    public static Sketch Fort(Studio studio)
    {
        var sketch = studio.Blank();
        int[] quarry = studio.Pick(Quarries);
        int slit = studio.Between(0, Sketch.Middle);
        // Panes keep the slits free while the stones are laid.
        sketch.Fill(slit, 0, 1, studio.Between(3, studio.Rows), Tile.Pane);
        sketch.Mirror();
        // Every shape gets two tries, each placing at most one pair, at the first shuffled cell
        // where it fits. A shape that fits nowhere is skipped.
        foreach (int shape in quarry.Concat(quarry))
        {
            foreach (var (x, y) in studio.Shuffled(sketch.Places))
            {
                if (TryPlacePair(sketch, x, y, shape, studio[shape]))
                    break;
            }
        }
        // The panes go only after the gaps are filled, or the slits would be filled as well.
        sketch.FillGaps((_, y) => y > 1, studio.Accent).Paint((x, y) => sketch[x, y].Tile == Tile.Pane, (_, _) => default);
        return studio.Sprinkle(sketch, studio.Special(Tile.RowBomb, Tile.ColumnBomb, Tile.RandomBomb), onto: Tile.Square);
    }

    /// <summary>Long bricks in courses, or basket work, with just enough missing to let a ball through.</summary>
    public static Sketch Brickwork(Studio studio)
    {
        var sketch = studio.Blank();
        bool upright = studio.Chance(0.4f);
        int length = studio.Between(2, 4), joint = studio.Between(0, 1), stagger = studio.Between(1, length);
        // A course is a column when upright, and only the left half is walked, since the pairs
        // cover the right.
        for (int course = 0; course < (upright ? Sketch.Middle + 1 : studio.Rows); course += studio.Pick(1, 1, 2))
        {
            // Starts at or before the edge: length 3, joint 1 and stagger 2 put course 1 at -2,
            // then 2, 6 and 10.
            for (int along = -(course * stagger % (length + joint)); along < Sketch.Width; along += length + joint)
            {
                var (x, y) = upright ? (course, along) : (along, course);
                var hue = studio[course + along / length];
                // Lengths 2 to 4 become shapes 0 to 2, or 3 to 5 upright. One brick in ten is left
                // out on purpose; one that does not fit is retried as the shortest, moved onto the
                // board.
                if (studio.Chance(0.9f) && !TryPlacePair(sketch, x, y, length - 2 + (upright ? 3 : 0), hue))
                    TryPlacePair(sketch, Math.Max(x, 0), Math.Max(y, 0), upright ? 3 : 0, hue);
            }
        }
        studio.Sprinkle(sketch, new Piece(studio.Bead(), studio.Accent));
        return studio.Sprinkle(sketch, upright ? Tile.RowBeamPickup : Tile.ColumnBeamPickup);
    }

    /// <summary>Towers with alleys between them. Some have a charge in the cellar that takes the whole tower down.</summary>
    public static Sketch Skyline(Studio studio)
    {
        var sketch = studio.Blank();
        // The step is at the end of the body, as it depends on the tower's width. A tower may
        // start in column -1 and lose that column.
        for (int left = studio.Between(-1, 1), tower = 0; left < Sketch.Width; tower++)
        {
            int width = studio.Pick(1, 2, 3, 3), storeys = studio.Between(3, studio.Rows);
            sketch.Fill(left, 0, width, storeys, studio[tower]);
            // Windows only in the widest towers and below the top storey: 6 storeys have them in
            // rows 1 and 3.
            for (int y = 1; width == 3 && y < storeys - 1; y += 2)
                sketch[left + 1, y] = studio.Accent;
            if (width == 1)
                sketch.Retile(left, storeys - 1, Tile.Diamond);
            if (width > 1 && studio.Chance(0.7f))
            {
                sketch.Retile(left, storeys - 1, Tile.Triangle.At(Corner.BottomRight));
                sketch.Retile(left + width - 1, storeys - 1, Tile.Triangle.At(Corner.BottomLeft));
            }
            if (studio.Chance())
                sketch[left + width / 2, 0] = studio.Special(Tile.ColumnBomb, Tile.BeamUp);
            left += width + 1;
        }
        sketch.TryPlace(studio.Between(0, Sketch.Right), sketch.Top, new Piece(Tile.Round, Hue.White));
        return sketch;
    }

    /// <summary>An aqueduct: balls that enter an arch are turned back and forth between its piers.</summary>
    public static Sketch Arches(Studio studio)
    {
        var sketch = studio.Blank();
        for (int bottom = 0, tier = 0; bottom + 2 < studio.Rows; tier++)
        {
            int[] piers = studio.Pick<int[]>([0, 5], [2, 5], [0, 3], [3], [1, 4], [1, 5], [2]);
            // Keeps the deck on the board. The loop condition leaves at least 2 rows above the
            // bottom, so the rise does not drop below 2.
            int rise = Math.Min(studio.Between(2, 3), sketch.Top - bottom);
            sketch.Fill(0, bottom + rise, Sketch.Width, 1, studio[tier + 1]);
            foreach (int x in piers)
            {
                sketch.Fill(x, bottom, 1, rise, new Piece(Tile.Square, studio[tier], 1.4f));
                sketch[x - 1, bottom + rise - 1] = new Piece(Tile.Triangle.At(Corner.TopRight), studio[tier]);
                // Beside the middle column the brackets of both halves would meet in one cell, so
                // none is placed.
                if (x != Sketch.Middle - 1)
                    sketch[x + 1, bottom + rise - 1] = new Piece(Tile.Triangle.At(Corner.TopLeft), studio[tier]);
            }
            sketch[studio.Pick(piers), bottom + rise] = studio.Special(Tile.RowBomb, Tile.RowBeam, Tile.Bomb);
            bottom += rise + 1;
        }
        return studio.Sprinkle(sketch.Mirror(), studio.Prize());
    }

    /// <summary>
    /// Returns whether the stones were laid. The board must be symmetric beforehand, since the
    /// first stone is not taken back if its twin does not fit.
    /// </summary>
    static bool TryPlacePair(Sketch sketch, int x, int y, int shape, Hue hue)
    {
        var (tile, twin) = (Tile.Big + (short)shape, Tile.Big + (short)OtherHand[shape]);
        var (left, right) = (x + tile.Footprint().Min(cell => cell.X), x + tile.Footprint().Max(cell => cell.X));
        // A stone that is its own mirror image and lies centred needs no twin.
        if (left + right == Sketch.Right && tile == twin)
            return sketch.TryPlace(x, y, new Piece(tile, hue));
        // The stone must end before the middle column, so the two cannot overlap. With Right at
        // 10, a bar over columns 1 to 3 has its twin over 7 to 9; the twin's own leftmost offset
        // is subtracted to find where to place it.
        return right < Sketch.Middle && sketch.TryPlace(x, y, new Piece(tile, hue))
            && sketch.TryPlace(Sketch.Right - right - twin.Footprint().Min(cell => cell.X), y, new Piece(twin, hue));
    }
}
