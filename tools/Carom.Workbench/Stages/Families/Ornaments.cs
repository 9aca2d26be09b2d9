/*
 * Draws stage sketches that are meant as pictures: quilts, paired figures, lit words, bands and
 * rose patterns. Each public method takes its choices from the Studio it is given, builds a Sketch
 * and returns it through one of the studio's finishing calls. Quilt, Parade and Sign stamp
 * drawings that the static fields load once, while Lace and RoseWindow only choose the size for
 * Kaleidoscope, which works out cells from their distances to the centre.
 */
using static Carom.Workbench.Stages.Studio;

namespace Carom.Workbench.Stages;

/// <summary>Families that are first of all something to look at.</summary>
static class Ornaments
{
    static readonly Drawing[] Figures = Drawing.ReadAll("figures");
    static readonly Drawing[] Patches = Drawing.ReadAll("patches");
    /// <summary>
    /// The first character of the title is the key, so two drawings that begin alike, or one with
    /// an empty title, make the type's initialisation fail.
    /// </summary>
    static readonly Dictionary<char, Drawing> Letters = Drawing.ReadAll("letters").ToDictionary(letter => letter.Title[0]);

    /// <summary>
    /// Each word has three letters, because Sign places them at columns 0, 4 and 8. A letter
    /// without a drawing in Letters would throw there.
    /// </summary>
    static readonly string[] Words =
    [
        "POP", "ZAP", "WOW", "YES", "HIT", "AIM", "TOP", "FUN", "JOY", "ACE", "HEY", "SKY", "SUN", "FLY", "HOP", "ICE", "BOX", "TAP",
        "ZIP", "POW", "BAM", "OOH", "AHA", "YAY", "CAT", "FOX", "SEA", "TEA", "PIE", "BEE", "HOT", "ART", "CUE", "JET", "LAP", "TOY",
    ];

    /// <summary>A patchwork of one small motif in changing colours.</summary>
    public static Sketch Quilt(Studio studio)
    {
        var patch = studio.InTurn(Patches);
        // One empty column parts the motifs, and at least two courses are laid: 7 rows with a step
        // of 4 give 7 / 4 = 1, raised to 2.
        int across = patch.Width + 1, up = patch.Height + studio.Between(0, 1), courses = Math.Max(2, studio.Rows / up);
        int stagger = studio.Pick(0, across / 2), start = (Sketch.Width + 1) % across / 2;
        var sketch = new Sketch(Math.Min(8, (courses - 1) * up + patch.Height));
        for (int course = 0; course < courses; course++)
        {
            // Staggered odd courses start half a step further left, possibly at a negative column.
            // The loop can end at the middle because Mirror supplies the other half.
            for (int left = start - course % 2 * stagger, index = course; left <= Sketch.Middle; left += across, index++)
                sketch.Stamp(Recoloured(patch.ToSketch(), studio[index], studio[index + 1]), left, course * up);
        }
        return studio.Sprinkle(sketch.Mirror(), studio.Prize());
    }

    /// <summary>Two small figures side by side.</summary>
    public static Sketch Parade(Studio studio)
    {
        var figure = studio.InTurn(Figures).ToSketch();
        var other = studio.Chance(0.4f) ? figure : studio.Pick(Figures).ToSketch();
        // A figure paired with itself stands level; otherwise the second is raised by up to two
        // rows, and the sketch grows by as much.
        int step = other == figure ? 0 : studio.Between(0, 2);
        var sketch = new Sketch(figure.Height + step);
        sketch.Stamp(figure, 0, 0);
        sketch.Stamp(other.Flipped(), 0, step);
        sketch[Sketch.Middle, studio.Between(1, 3)] = studio.Pick(Tile.RowBeamPickup, Tile.CrossBeamPickup, Tile.DamageUp);
        return studio.EitherWay(sketch);
    }

    /// <summary>A word in lights.</summary>
    public static Sketch Sign(Studio studio)
    {
        int bounce = studio.Between(0, 1);
        var sketch = new Sketch(5 + bounce);
        foreach (var (index, letter) in studio.InTurn(Words).Index())
            sketch.Stamp(Recoloured(Letters[letter].ToSketch(), studio[index], studio.Accent), 4 * index, index % 2 * bounce);
        return studio.Sprinkle(sketch, Tile.RowBeamPickup);
    }

    /// <summary>A border pattern: a few rows of beads, teeth and bars that repeat across the board.</summary>
    public static Sketch Frieze(Studio studio)
    {
        var sketch = studio.Blank();
        // Each pass fills a row and its counterpart from the top. When Top is even the middle row
        // is its own counterpart, and the upright tile stays because it is assigned last.
        for (int y = 0; y <= sketch.Top / 2; y++)
        {
            var (bead, hue, phase) = (studio.Bead(), studio[y], studio.Between(0, 1));
            // Motif 4 is a blank row. Row 0 is even and draws from 0 to 2 only, so the outermost
            // rows always show something.
            int motif = y % 2 == 0 ? studio.Between(0, 2) : studio.Between(2, 4);
            for (int x = 0; x <= Sketch.Middle; x++)
            {
                bool odd = (x + phase) % 2 == 1;
                var tile = motif switch
                {
                    0 => x == Sketch.Middle ? Tile.Empty : Tile.Triangle.At(odd ? Corner.TopLeft : Corner.TopRight),
                    1 => (x + phase) % 3 == 2 ? Tile.Empty : Tile.Square,
                    2 => odd ? bead : Tile.Empty,
                    3 => odd ? bead : Tile.Square,
                    _ => Tile.Empty,
                };
                (sketch[x, sketch.Top - y], sketch[x, y]) = (new Piece(UpsideDown(tile), hue), new Piece(tile, hue));
            }
        }
        return studio.Mine(sketch.Mirror());
    }

    /// <summary>Lace with two mirror lines.</summary>
    public static Sketch Lace(Studio studio) => Kaleidoscope(studio, (studio.Rows - 1) / 2, reach: 7);

    /// <summary>A rose window that fills the opening board.</summary>
    public static Sketch RoseWindow(Studio studio) => Kaleidoscope(studio, 4, reach: studio.Between(5, 6));

    // Cells at the same distances from the two axes, in either order, are alike; each ring keeps one colour and one rule.
    static Sketch Kaleidoscope(Studio studio, int centre, int reach)
    {
        // The three measures bend the rings differently: far 4 and near 3 give ring 5, 6 or 6,
        // while far 4 and near 1 give 4, 5 or 4.
        var ringOf = studio.Pick<Func<int, int, int>>(
            (far, near) => (int)MathF.Round(MathF.Sqrt(far * far + near * near)),
            (far, near) => far + (near + 1) / 2,
            (far, near) => far + near * 2 / 3);
        int lane = studio.Between(2, 3);
        var rules = Enumerable.Range(0, 12).Select(ring => studio.Pick<Func<int, int, bool>>(
            (far, near) => true, (far, near) => true, (far, near) => near != 0, (far, near) => far - near > 1,
            (far, near) => near < 2, (far, near) => near > 0 && far != near)).ToArray();
        int beaded = studio.Between(1, 6);
        var bead = studio.Bead();
        var sketch = new Sketch(2 * centre + 1).Paint((x, y) =>
        {
            var (far, near) = (Math.Max(FromMiddle(x), Math.Abs(y - centre)), Math.Min(FromMiddle(x), Math.Abs(y - centre)));
            int ring = ringOf(far, near);
            // In the lane the rule works the other way round: cells that pass it stay open and the
            // rest become beads.
            if (ring == lane)
                return rules[ring](far, near) ? default : new Piece(bead, studio.Accent);
            // The reach is tested before the rule is looked up, which keeps the index within the
            // twelve rules.
            return ring > reach || !rules[ring](far, near) ? default : new Piece(ring == beaded ? bead : Tile.Square, studio[ring]);
        });
        sketch[Sketch.Middle, centre] = studio.Charge();
        return studio.Sprinkle(sketch.Bevel(), studio.Prize());
    }

    /// <summary>
    /// Relies on the order of Corner: 3 minus the corner swaps bottom left (0) with top left (3),
    /// and bottom right (1) with top right (2).
    /// </summary>
    static Tile UpsideDown(Tile tile) => tile.RightAngle() is { } corner ? Tile.Triangle.At(Corner.TopLeft - (short)corner) : tile;

    // Motifs are drawn in cyan, with their details in any other colour.
    static Sketch Recoloured(Sketch sketch, Hue main, Hue detail) =>
        sketch.Paint((x, y) => sketch[x, y] with { Hue = sketch[x, y].Hue == Hue.Cyan ? main : detail });
}
