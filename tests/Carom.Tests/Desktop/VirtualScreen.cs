using System.Buffers.Binary;
using Carom.Desktop;

namespace Carom.Tests;

/// <summary>An X server of a test's own, with a mouse to move and pixels to look at. The game's window fills it.</summary>
sealed class VirtualScreen : IDisposable
{
    static readonly Letterbox View = new(405, 720);

    readonly ScratchFolder _folder = new();
    readonly Child _server;

    public VirtualScreen(params string[] options)
    {
        string size = $"{View.Width}x{View.Height}x24";
        _server = new("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", size, "-fbdir", _folder.Path, .. options]);
        Display = ":" + (_server.ReadLine() ?? throw new InvalidOperationException(_server.Finish().Errors));
    }

    public string Display { get; }

    /// <summary>Goes down and up with no time between, as a tap on a touchpad does.</summary>
    public void Tap(Vector2 point) => Send($"{MoveTo(point)} mousedown 1 mouseup 1");

    public void Drag(Vector2 from, Vector2 to) => Send($"{MoveTo(from)} mousedown 1 sleep 0.1 {MoveTo(to)} sleep 0.1 mouseup 1");

    public string Send(string commands) => Child.Run("xdotool", commands.Split(' '), Display);

    /// <summary>What xprop says of a property of a window, or nothing while the window has none.</summary>
    public string? Property(string name, params string[] window)
    {
        string said = Child.Run("xprop", [.. window, name], Display);
        return said.Contains("not found", StringComparison.Ordinal) ? null : said;
    }

    /// <summary>The share of an area of the canvas that has a colour, give or take a little.</summary>
    public float ShareOf(Color color, Rect area)
    {
        // The server keeps its screen in the XWD format: a header, a colour table, then rows of BGRX pixels.
        byte[] dump = File.ReadAllBytes(_folder.PathOf("Xvfb_screen0"));
        int start = Field(0) + 12 * Field(19), stride = Field(12), matches = 0;
        var pixels = View.ToPixels(area);
        for (int y = pixels.Top; y < pixels.Bottom; y++)
        {
            for (int x = pixels.Left; x < pixels.Right; x++)
            {
                int at = start + y * stride + x * 4;
                if (Vector3.Distance(new Vector3(dump[at + 2], dump[at + 1], dump[at]) / 255,
                    new(color.R, color.G, color.B)) < 0.05f)
                    matches++;
            }
        }
        return (float)matches / (pixels.Width * pixels.Height);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
    }

    public void Dispose()
    {
        _server.Terminate();
        _server.Dispose();
        _folder.Dispose();
    }

    static string MoveTo(Vector2 point)
    {
        var pixel = View.ToPixels(point);
        return $"mousemove {(int)pixel.X} {(int)pixel.Y}";
    }
}
