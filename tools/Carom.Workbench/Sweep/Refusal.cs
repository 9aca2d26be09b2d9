namespace Carom.Workbench.Sweep;

/// <summary>A resume file of play's own that the game refuses, with what of the board shows why.</summary>
/// <param name="AtRelaunch">Refused by a launch, rather than read back as it was written.</param>
/// <param name="Turn">The shots that the player had fired in the game.</param>
/// <param name="Step">The line steps in the stored game; -1, as the rises owed, for a file that does not read.</param>
/// <param name="Columns">Each column that has an object above the top row, from the top down.</param>
public sealed record Refusal(bool AtRelaunch, int Turn, int Step, string Message, int LineUps, string[] Columns)
{
    /// <summary>How <see cref="Columns"/> is written.</summary>
    public const string Legend = "row:tile, f fixed, p pickup";

    public static Refusal Of(Snapshot? game, bool atRelaunch, int turn, string message) =>
        new(atRelaunch, turn, game?.StepCount ?? -1, message, game?.LineUps ?? -1, game is null ? [] : HighColumns(game));

    static string[] HighColumns(Snapshot game) =>
    [
        .. game.Objects.Where(stored => stored.Cell.Row > Board.TopRow).Select(stored => stored.Cell.Column).Distinct().Order()
            .Select(column => $"column {column}: " + string.Join(' ', game.Objects
                .Where(stored => stored.Cell.Column == column).OrderByDescending(stored => stored.Cell.Row).Select(Describe))),
    ];

    static string Describe(StoredObject stored)
    {
        var kind = TileKind.Of(stored.Code);
        return $"{stored.Cell.Row}:{stored.Code}{(kind.IsFixed ? "f" : kind.IsItem ? "p" : "")}";
    }
}
