namespace Carom;

/// <summary>The tuning of a stage: one row of the stage table.</summary>
/// <param name="ballcount">The stage's balls; 0 leaves it to the map.</param>
/// <param name="addBoxHP">Hit points added to every block of the map.</param>
/// <param name="start3Point">The score that earns three stars; 0 leaves it to the map.</param>
public sealed record StageDataInfo(int stage, int ballcount, int addBoxHP, int start3Point)
{
    internal static StageDataInfo From(TableRow row) =>
        new(row.Int("index"), row.Int("ballcount"), row.Int("addBoxHp"), row.Int("start3point"));
}
