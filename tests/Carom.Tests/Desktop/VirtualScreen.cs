using System.Buffers.Binary;
using Carom.Desktop;

namespace Carom.Tests;

/// <summary>
/// An X server of a test's own, with a mouse to move and pixels to look at. The game's window fills it, or is made to.
/// </summary>
sealed class VirtualScreen : IDisposable
{
    /// <summary>The shape of the canvas, which the game's window takes by itself.</summary>
    static readonly Letterbox Tall = new(405, 720);

    readonly ScratchFolder _folder = new();
    readonly Child _server;

    public VirtualScreen(params string[] options)
        : this(Tall, options)
    {
    }

    public VirtualScreen(Letterbox view, params string[] options)
    {
        View = view;
        string size = $"{View.Width}x{View.Height}x24";
        _server = new("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", size, "-fbdir", _folder.Path, .. options]);
        Display = ":" + (_server.ReadLine() ?? throw new InvalidOperationException(_server.Finish().Errors));
    }

    public string Display { get; }

    public Letterbox View { get; }

    /// <summary>Goes down and up with no time between, as a tap on a touchpad does.</summary>
    public void Tap(Vector2 point) => Send($"{MoveTo(point)} mousedown 1 mouseup 1");

    public void Drag(Vector2 from, Vector2 to) => Send($"{MoveTo(from)} mousedown 1 sleep 0.1 {MoveTo(to)} sleep 0.1 mouseup 1");

    /// <summary>Clicks as close together as a quick hand makes them, which the desktop counts as one burst.</summary>
    public void Burst(Vector2 point, int clicks) => Send($"{MoveTo(point)} click --repeat {clicks} --delay 80 1");

    /// <summary>A click, and a while later a press that is dragged in steps over some time and let go.</summary>
    public void ClickThenDrag(Vector2 click, float pause, Vector2 from, Vector2 to, float seconds)
    {
        const int Steps = 10;
        var drag = Enumerable.Range(1, Steps)
            .Select(step => $"sleep {seconds / Steps:0.###} {MoveTo(Vector2.Lerp(from, to, (float)step / Steps))}");
        Send($"{MoveTo(click)} click 1 sleep {pause:0.###} {MoveTo(from)} mousedown 1 {string.Join(' ', drag)} mouseup 1");
    }

    /// <summary>Makes the game's window as large as the screen, whatever shape the game gave it.</summary>
    public void FillWithGame() =>
        Send($"search --sync --name ^Carom$ windowmove --sync 0 0 windowsize --sync {View.Width} {View.Height}");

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

    string MoveTo(Vector2 point)
    {
        var pixel = View.ToPixels(point);
        return $"mousemove {(int)pixel.X} {(int)pixel.Y}";
    }
}
