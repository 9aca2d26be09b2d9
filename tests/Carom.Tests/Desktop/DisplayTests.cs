using System.Globalization;
using System.Text.RegularExpressions;
using Carom.Desktop;
using Microsoft.Xna.Framework;

namespace Carom.Tests;

public sealed class DisplayTests
{
    [Theory]
    // A title bar that fits in the room kept for it: the size stays, and the whole frame is centred.
    [InlineData(0, 0, 1400, 1400, 752, 1336, 29, 5, 5, 5, 324, 44, 752, 1336)]
    [InlineData(0, 0, 1920, 1080, 572, 1016, 20, 1, 5, 1, 674, 39, 572, 1016)]
    // A taller one than that: the window shrinks to the canvas's shape that fits under it.
    [InlineData(0, 0, 1920, 1080, 572, 1016, 78, 1, 5, 1, 680, 78, 560, 997)]
    // A work area that a panel and a dock leave.
    [InlineData(48, 28, 1872, 1052, 572, 1016, 29, 5, 5, 5, 698, 58, 572, 1016)]
    // A screen too narrow for the window's height.
    [InlineData(0, 0, 500, 1400, 752, 1336, 20, 1, 5, 1, 1, 265, 498, 885)]
    public void TheWholeFrameLiesInTheWorkArea(
        int areaX, int areaY, int areaWidth, int areaHeight, int width, int height,
        int top, int left, int bottom, int right, int x, int y, int placedWidth, int placedHeight)
    {
        var workArea = new Rectangle(areaX, areaY, areaWidth, areaHeight);
        var placed = Display.Place(new(width, height), new(top, left, bottom, right), workArea);

        Assert.Equal(new Rectangle(x, y, placedWidth, placedHeight), placed);
        var framed = new Rectangle(
            placed.X - left, placed.Y - top, placed.Width + left + right, placed.Height + top + bottom);
        Assert.True(workArea.Contains(framed), $"{framed} is not inside {workArea}");
    }

    [WindowManagerFact]
    public void UnderATitleBarTheWholeWindowStaysOnAScreenOfTheCanvasShape()
    {
        using var data = new ScratchFolder();
        using var screen = new VirtualScreen();
        using var manager = new WindowManager(screen);

        using var game = new RealGame(data, screen);
        game.WaitUntil(() => FrameOf(screen) is { } framed && new Rectangle(0, 0, 405, 720).Contains(framed));
    }

    /// <summary>The window with its title bar and borders, once the window manager has framed it.</summary>
    static Rectangle? FrameOf(VirtualScreen screen)
    {
        string window = screen.Send("search --sync --name ^Carom$").Split('\n')[0];
        if (screen.Property("_NET_FRAME_EXTENTS", "-id", window) is not { } extents)
            return null;
        var sides = extents.Split('=')[1].Split(',').Select(side => int.Parse(side, CultureInfo.InvariantCulture)).ToArray();
        int left = sides[0], right = sides[1], top = sides[2], bottom = sides[3];
        // xdotool counts the frame twice in a framed window's place.
        string place = Child.Run("xwininfo", ["-id", window], screen.Display);
        int Field(string label) =>
            int.Parse(Regex.Match(place, label + @": *(-?\d+)").Groups[1].Value, CultureInfo.InvariantCulture);
        return new(
            Field("Absolute upper-left X") - left,
            Field("Absolute upper-left Y") - top,
            Field("Width") + left + right,
            Field("Height") + top + bottom);
    }
}
