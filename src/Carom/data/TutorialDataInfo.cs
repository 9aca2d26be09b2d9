namespace Carom;

/// <summary>The lesson at the start of a stage: one row of the tutorial table.</summary>
/// <param name="type">Below 100 the item type that it teaches, 100 the add-ball slot, above 100 an aim.</param>
/// <param name="pos">Where the hand points on the canvas; a component of -1000 or less means nowhere.</param>
/// <param name="angle">The rotation of the first icon, in degrees.</param>
/// <param name="descIdx">The text id of the description.</param>
/// <param name="temp">Free text carried with the row.</param>
public sealed record TutorialDataInfo(
    int stage, int type, Vector2 pos, float angle, int descIdx, string icon1, string icon2, string temp)
{
    internal static TutorialDataInfo From(TableRow row) => new(
        row.Int("index"), row.Int("type"), new(row.Float("posX"), row.Float("posY")), row.Float("angle"), row.Int("desc"),
        row.Text("icon1"), row.Text("icon2"), row.Text("temp"));
}
