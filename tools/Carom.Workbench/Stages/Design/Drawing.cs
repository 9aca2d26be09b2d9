using System.Globalization;

namespace Carom.Workbench.Stages;

/// <summary>
/// A hand-made layout from the Drawings folder: a heading such as <c>== Title; balls 20; hp 3</c>, then its rows from the top.
/// A rule of dashes stands for the top wall: the rows above it enter later.
/// An apostrophe after a cell marks it as the one that the stage's tutorial aims at.
/// </summary>
public sealed class Drawing
{
    readonly string[] _heading;
    readonly string[][] _rows;

    Drawing(string text)
    {
        string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        _heading = lines[0].Split(';', StringSplitOptions.TrimEntries);
        var upwards = lines.Skip(1).Reverse();
        OpeningRows = upwards.TakeWhile(line => !IsTopWall(line)).Count();
        _rows = [.. upwards.Where(line => !IsTopWall(line)).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))];
        if (_rows.Any(row => row.Length != Width) || Width > Sketch.Width)
            throw new FormatException($"The drawing \"{Title}\" has a row of the wrong length.");
    }

    /// <summary>Without the number that a composed stage has in front of it.</summary>
    public string Title => _heading[0].TrimStart("0123456789 ".ToCharArray());

    public int Width => _rows[0].Length;

    public int Height => _rows.Length;

    public int OpeningRows { get; }

    public (int X, int Y)? Target => Array.FindIndex(_rows, row => row.Any(IsTarget)) is >= 0 and var y
        ? (Array.FindIndex(_rows[y], IsTarget), y)
        : null;

    public static Drawing[] ReadAll(string name)
    {
        string path = Path.Combine(StageFiles.Sources, "Drawings", name + ".txt");
        return [.. File.ReadAllText(path).Split("\n== ").Skip(1).Select(text => new Drawing(text))];
    }

    /// <summary>A number from the heading.</summary>
    public int? Setting(string name) =>
        _heading.Skip(1).FirstOrDefault(part => part.StartsWith(name + ' ', StringComparison.Ordinal)) is { } setting
            ? int.Parse(setting[name.Length..], CultureInfo.InvariantCulture)
            : null;

    public Sketch ToSketch() => new Sketch(Height).Paint((x, y) => x < Width ? Legend.Read(_rows[y][x].TrimEnd('\'')) : default);

    static bool IsTarget(string cell) => cell.EndsWith('\'');

    static bool IsTopWall(string line) => line.StartsWith("---", StringComparison.Ordinal);
}
