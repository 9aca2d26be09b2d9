/*
 * Checks the colour and angle helpers of FN against values worked out by hand, with a small
 * tolerance for float rounding.
 */
namespace Carom.Tests;

public class HelperTests
{
    /// <summary>
    /// In the fourth row, lightness 0.25 at full saturation spans 0 to 0.5, and hue 0.75 lies
    /// halfway from blue to magenta, which gives (0.25, 0, 0.5). Hue 1 wraps round to red.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0, 0.3f, 0.3f, 0.3f, 0.3f)]
    [InlineData(0, 1, 0.5f, 1, 0, 0)]
    [InlineData(1f / 3, 1, 0.5f, 0, 1, 0)]
    [InlineData(0.75f, 1, 0.25f, 0.25f, 0, 0.5f)]
    [InlineData(1, 0.5f, 0.8f, 0.9f, 0.7f, 0.7f)]
    public void HueSaturationAndLightnessGiveTheirColour(float h, float s, float l, float r, float g, float b)
    {
        var color = FN.HSLToRGB(h, s, l);
        Assert.InRange(Vector3.Distance(new(r, g, b), new(color.R, color.G, color.B)), 0, 1e-5);
    }

    /// <summary>
    /// Straight down is -90, not 270, so the angle is signed. Both points are shifted by (1, 1) to
    /// show that only their difference counts.
    /// </summary>
    [Theory]
    [InlineData(-2, 0, 180)]
    [InlineData(0, -2, -90)]
    [InlineData(3, 3, 45)]
    public void AnglesAndVectorsConvertBothWays(float x, float y, float degrees)
    {
        var offset = new Vector2(x, y);
        Assert.Equal(degrees, FN.GetViewAngle360(Vector2.One, Vector2.One + offset), 1e-4);
        Assert.InRange(Vector2.Distance(offset, FN.GetAngleToPos(float.DegreesToRadians(degrees), offset.Length())), 0, 1e-5);
    }
}
