namespace Carom.Workbench.Stages;

public static class Campaign
{
    public const int StageCount = 50;

    public static IReadOnlyList<StageDesign> Design() => [.. Drawing.ReadAll("composed").Select(Composed)];

    static StageDesign Composed(Drawing drawing, int index) =>
        new(index + 1, drawing.Title, drawing.ToSketch(), drawing.Setting("balls") ?? throw new FormatException($"{drawing.Title}: no balls."))
        {
            Target = drawing.Target,
            SetToughness = drawing.Setting("hp"),
        };
}
