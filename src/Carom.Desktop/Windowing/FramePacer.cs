using System.Diagnostics;

namespace Carom.Desktop;

/// <summary>Holds the loop to a frame rate. Where the screen's own refresh does that already, it never has to sleep.</summary>
sealed class FramePacer
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    double _lastFrame;
    double _due;

    /// <summary>Waits until the next frame is due, and gives the seconds since the last one.</summary>
    public float NextFrame(int framesPerSecond)
    {
        double now = _clock.Elapsed.TotalSeconds;
        _due = Math.Max(_due + 1.0 / framesPerSecond, now);
        int milliseconds = (int)((_due - now) * 1000);
        if (milliseconds > 1)
            Thread.Sleep(milliseconds);

        now = _clock.Elapsed.TotalSeconds;
        float seconds = (float)(now - _lastFrame);
        _lastFrame = now;
        return seconds;
    }
}
