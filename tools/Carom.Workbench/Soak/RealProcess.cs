using System.Diagnostics;
using Carom.Desktop;

namespace Carom.Workbench.Soak;

/// <summary>One launch of the game's executable on the current X display.</summary>
sealed class RealProcess(string executable, string dataFolder) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    readonly Process _process = Process.Start(
        new ProcessStartInfo(executable, ["--data-dir", dataFolder]) { Environment = { ["ALSOFT_DRIVERS"] = "null" } })!;

    (string Id, Letterbox View)? _window;
    volatile bool _wasKilled;

    public DateTime StartTime { get; } = DateTime.Now;

    public bool WasKilled => _wasKilled;

    public void WaitUntil(Func<bool> condition, string what, Action? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (_process.HasExited || waited.Elapsed > Patience)
                throw new SoakFault($"The game {(_process.HasExited ? "ended" : "hangs")} while it was waited on for {what}.");
            meanwhile?.Invoke();
        }
    }

    /// <summary>
    /// Clicks a canvas point, and takes as long as a player would before the next: longer than a double click, since every
    /// click of a burst whose first closed a window is that window's.
    /// </summary>
    public void Click(Vector2 point)
    {
        var (id, view) = _window ??= FindWindow();
        var pixel = view.ToPixels(point);
        Xdotool($"mousemove --window {id} {(int)pixel.X} {(int)pixel.Y} click 1 sleep 0.6");
    }

    /// <summary>Gives it no chance to tidy up. Any thread may call this.</summary>
    public void Kill()
    {
        _wasKilled = true;
        _process.Kill();
    }

    public void WaitForEnd() => _process.WaitForExit();

    public void Dispose()
    {
        Kill();
        WaitForEnd();
    }

    static (string, Letterbox) FindWindow()
    {
        var facts = Xdotool("search --sync --name ^Carom$ getwindowgeometry --shell")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => pair[1]);
        return (facts["WINDOW"], new(int.Parse(facts["WIDTH"]), int.Parse(facts["HEIGHT"])));
    }

    /// <summary>Its complaints are dropped: a click may well find that the window has just been killed.</summary>
    static string Xdotool(string commands)
    {
        var start = new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd();
    }
}
