/*
 * Turns the stage designs and the tuning numbers into map files and two text tables, and keeps the
 * tuning itself in tuning.csv. Generate only yields paths and texts; Write puts each on the disk
 * as it comes. The designs must stand in order from stage 1, because a lesson finds its design by
 * index, and each design needs a tuning row, or the lookup throws.
 */
using System.Globalization;

namespace Carom.Workbench.Stages;

/// <summary>What play has shown to suit a stage.</summary>
/// <param name="Toughness">The hit points of a plain block in its bottom row.</param>
public readonly record struct Tuning(int Toughness, int ThreeStarScore);

/// <summary>The files that the stage tools read and write.</summary>
public static class StageFiles
{
    // The board as the game lays it on the canvas.
    const float CanvasScale = 32.487f;
    const float CanvasFloor = -400;
    const int NoAim = -1000;

    public static string Sources => Path.Combine(Repository.Root, "tools", "Carom.Workbench", "Stages");

    static string TuningPath => Path.Combine(Sources, "tuning.csv");

    /// <summary>
    /// Skips the header and keys each row by its first cell. A blank line, a cell that is no
    /// integer or a stage listed twice throws.
    /// </summary>
    public static Dictionary<int, Tuning> ReadTuning() => File.ReadLines(TuningPath).Skip(1)
        .Select(line => Array.ConvertAll(line.Split(','), cell => int.Parse(cell, CultureInfo.InvariantCulture)))
        .ToDictionary(row => row[0], row => new Tuning(row[1], row[2]));

    public static void WriteTuning(Dictionary<int, Tuning> tuning) => File.WriteAllText(TuningPath, Table(
        "stage,toughness,threeStarScore",
        tuning.OrderBy(row => row.Key).Select(row => $"{row.Key},{row.Value.Toughness},{row.Value.ThreeStarScore}")));

    /// <summary>Every map and both tables, as they follow from the designs and the tuning.</summary>
    public static IEnumerable<(string Path, string Text)> Generate(
        IReadOnlyList<StageDesign> designs, Dictionary<int, Tuning> tuning)
    {
        foreach (var design in designs)
            yield return (StageMap.PathOf(design.Stage), design.ToMap(tuning[design.Stage].Toughness).ToJson());
        yield return (TablePath("StageData"), Table(
            "index`ballcount`addBoxHp`start3point",
            designs.Select(design => $"{design.Stage}`0`0`{tuning[design.Stage].ThreeStarScore}")));
        yield return (TablePath("TutorialData"), Table(
            "index`type`posX`posY`angle`desc`icon1`icon2`temp",
            Lesson.All.Select(lesson => TutorialRow(lesson, designs[lesson.Stage - 1]))));
    }

    public static void Write(IEnumerable<(string Path, string Text)> files)
    {
        foreach (var (path, text) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
    }

    static string TutorialRow(Lesson lesson, StageDesign design)
    {
        // The target's Y counts from the design's bottom row. Its centre is scaled, then shifted:
        // one at height 10 gives 32.487 * 10 - 400, written as -75. Without a target both
        // coordinates are -1000.
        var aim = design.Target is { } cell
            ? CanvasScale * new Cell(cell.X, design.BottomRow + cell.Y).Center + new Vector2(0, CanvasFloor)
            : new Vector2(NoAim);
        return FormattableString.Invariant(
            $"{lesson.Stage}`{lesson.Type}`{aim.X:0}`{aim.Y:0}`0`{lesson.Text}`{lesson.Icon1}`{lesson.Icon2}`0");
    }

    static string TablePath(string name) => Path.Combine(Repository.Content, "table", name + ".txt");

    /// <summary>
    /// Ends each row, the last too, with a bare line feed on every platform. Nothing is escaped, so
    /// a backquote in a lesson's text would add a column.
    /// </summary>
    static string Table(string header, IEnumerable<string> rows) => string.Concat(rows.Prepend(header).Select(row => row + '\n'));
}
