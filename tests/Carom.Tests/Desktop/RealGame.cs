/*
 * Runs the game as a child process from construction to Dispose, and gives tests two ways to
 * follow it: WaitUntil polls while it runs, and AssertRefuses reads how it ended.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Carom.Tests;

/// <summary>The game's own executable, started away from its folder.</summary>
sealed class RealGame(
    string[] arguments,
    string? display,
    string? folder = null,
    string soundDrivers = "null",
    IReadOnlyDictionary<string, string?>? environment = null,
    string? workingFolder = null) : IDisposable
{
    public Child Process { get; } = new(
        Path.Combine(folder ?? AppContext.BaseDirectory, "Carom.Desktop"), arguments, display, soundDrivers, environment, workingFolder);

    public RealGame(ScratchFolder data, VirtualScreen screen, string? folder = null, string soundDrivers = "null")
        : this(["--data-dir", data.Path], screen.Display, folder, soundDrivers)
    {
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // The condition is tried before the first sleep and then every 50 ms. A game that has
        // exited fails the test at once with its own errors, rather than after the full patience.
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (Process.HasExited)
                Assert.Fail($"The game ended before {what}: {Process.Finish().Errors}");
            Assert.True(waited.Elapsed < Child.Patience, $"Still waiting for {what}");
        }
    }

    /// <summary>The game gives up, and says why in one line.</summary>
    public void AssertRefuses(string reason)
    {
        var (exitCode, _, errors) = Process.Finish();
        Assert.InRange(exitCode, 1, 2);
        // TrimEnd drops the closing line break, since "x\n" would otherwise split into "x" and an
        // empty second line.
        Assert.Contains(reason, Assert.Single(errors.TrimEnd().Split('\n')));
    }

    public void Dispose() => Process.Dispose();
}
