namespace Carom.Workbench.Stages;

/// <summary>
/// Decides what each stage is: the composed ones first, then the families in turn, with a showpiece on every fifth.
/// After a change to a drawing or a family, run <c>stages calibrate</c>, then <c>stages play</c>, and look at a sheet.
/// </summary>
public static class Campaign
{
    public const int StageCount = FN.MAXSTAGE;
    public const int ShowpieceEvery = 5;

    const int MostOpeningRows = StageMap.TopRow + 1 - StageDesign.LowestRow;
    const int Attempts = 200;

    public static IReadOnlyList<StageDesign> Design()
    {
        List<StageDesign> designs = [.. Drawing.ReadAll("composed").Select(Composed)];
        using var everyday = Rotation().GetEnumerator();
        using var showpieces = Showpieces((StageCount - designs.Count) / ShowpieceEvery).GetEnumerator();
        HashSet<string> openings = [];
        for (int stage = designs.Count + 1; stage <= StageCount; stage++)
        {
            var families = stage % ShowpieceEvery == 0 ? showpieces : everyday;
            families.MoveNext();
            var family = families.Current;
            int round = designs.Count(design => design.Family == family.Name);
            designs.Add(Enumerable.Range(0, Attempts).Select(attempt => Draw(stage, family, new Studio(stage, attempt, round)))
                .FirstOrDefault(design => OpeningOf(design) is var blocks && blocks.Length >= family.FewestCells
                    && !MapRules.Breaches(stage, design.ToMap(1)).Any() && openings.Add(string.Concat(blocks)))
                ?? throw new InvalidOperationException($"The family \"{family.Name}\" has nothing new for stage {stage}."));
        }
        return designs;
    }

    static StageDesign Composed(Drawing drawing, int index)
    {
        int balls = drawing.Setting("balls") ?? throw new FormatException($"The drawing \"{drawing.Title}\" has no ball count.");
        return new StageDesign(index + 1, drawing.Title, drawing.ToSketch(), StageMap.TopRow + 1 - drawing.OpeningRows, balls)
        {
            Target = drawing.Target,
            SetToughness = drawing.Setting("hp"),
        };
    }

    // Every family once in each round. The two halves of the list keep to themselves, so none comes back soon.
    static IEnumerable<Family> Rotation()
    {
        var dice = Dice.For(0, 0);
        Family[][] halves = [Half(0), Half(1)];
        for (int round = 0; ; round++)
        {
            dice.Shuffle(halves[round % 2]);
            foreach (var family in halves[round % 2])
                yield return family;
        }

        static Family[] Half(int parity) => [.. Family.Everyday.Where((_, index) => index % 2 == parity)];
    }

    // Each picture once, the file's last on the last stage; rose windows, evenly spread, make up the number.
    static IEnumerable<Family> Showpieces(int count)
    {
        var pictures = Drawing.ReadAll("pictures");
        Dice.For(0, 1).Shuffle(pictures.AsSpan(..^1));
        for (int index = 0, shown = 0; index < count; index++)
        {
            bool pictureDue = shown * (count - 1) <= index * (pictures.Length - 1);
            yield return pictureDue ? Family.Picture(pictures[shown++]) : Family.RoseWindow;
        }
    }

    static StageDesign Draw(int stage, Family family, Studio studio)
    {
        float progress = (float)stage / StageCount;
        bool showpiece = stage % ShowpieceEvery == 0, rest = stage % ShowpieceEvery == 1;
        studio.Rows = stage <= 100 ? studio.Between(5, 6) : studio.Between(5, 7) + (studio.Chance(progress) ? 1 : 0);
        var sketch = studio.Sprinkle(family.Opening(studio).Trimmed(), Tile.ExtraBall);
        int bottomRow = StageMap.TopRow + 1 - Math.Min(sketch.Height + 1, MostOpeningRows);
        int sequels = showpiece || rest || !studio.Chance(progress - 0.15f) ? 1 : 2;
        for (int part = 0; part < sequels; part++)
        {
            studio.Rows = showpiece ? studio.Pick(3, 3, 5) : rest ? 5 : studio.Between(5, 7);
            var sequel = (family.Sequel ?? family.Opening)(studio).Trimmed();
            sketch = sketch.Under(studio.Sprinkle(sequel, Tile.ExtraBall), gap: showpiece ? 2 : 1);
        }
        int balls = 5 * (int)(8 + 6 * progress + studio.Between(-1, 2) + (showpiece ? 2 : 0));
        return new StageDesign(stage, family.Name, sketch, bottomRow, balls);
    }

    // Only the blocks count: moving a pickup does not make a new stage.
    static (int X, int Y, Tile Tile)[] OpeningOf(StageDesign design) =>
    [
        .. design.Sketch.Where(piece => !piece.IsEmpty && !piece.Tile.IsPickup())
            .Where(at => design.BottomRow + at.Y <= StageMap.TopRow).Select(at => (at.X, at.Y, design.Sketch[at.X, at.Y].Tile)),
    ];
}
