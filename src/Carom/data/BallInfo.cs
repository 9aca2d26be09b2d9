namespace Carom;

/// <summary>A ball look: one row of the ball table.</summary>
/// <param name="index">The ball's id.</param>
/// <param name="scale">Its radius, in units of <see cref="FN.BALLBASERADIUS"/>.</param>
/// <param name="spriteIndex">The number in the names of its template and shop icon.</param>
/// <param name="stColor">The start of its colour blend, as hue, saturation and brightness from 0 to 1.</param>
/// <param name="edColor">The end of the blend.</param>
public readonly record struct BallInfo(
    int index, float scale, int price, string name, string scaleName, int spriteIndex, Vector3 stColor, Vector3 edColor)
{
    /// <summary>The ball that the daily reward gives.</summary>
    public const int RewardBall = 209;

    /// <summary>The colour at a point of the blend, 0 to 1.</summary>
    public Color ColorAt(float blend) => Color.FromHsv(Vector3.Lerp(stColor, edColor, Math.Clamp(blend, 0, 1)));

    internal static BallInfo From(TableRow row)
    {
        return new(
            row.Int("index"), row.Float("scale"), row.Int("price"), row.Text("name"), row.Text("scaledesc"), row.Int("sprite"),
            Hsv("sth", "sts", "stb"), Hsv("edh", "eds", "edb"));

        Vector3 Hsv(string hue, string saturation, string brightness) =>
            new(row.Float(hue) / 360, row.Float(saturation) / 100, row.Float(brightness) / 100);
    }
}
