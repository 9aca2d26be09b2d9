using System.Diagnostics;

namespace Carom.Tests;

/// <summary>A process that a test has started, and that does not outlive it.</summary>
sealed class Child : IDisposable
{
    /// <summary>Generous, for a busy machine; only a failing test waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process _process;
    readonly Task<string> _errors;

    /// <param name="display">The X display it may use; it never sees the developer's own.</param>
    /// <param name="soundDrivers">What the sound library may open; "null" is a silent device.</param>
    /// <param name="environment">Variables to set, or with null to remove, on top of the test's own.</param>
    /// <param name="workingFolder">Where it starts; by default the temporary folder.</param>
    public Child(
        string program,
        IEnumerable<string> arguments,
        string? display = null,
        string soundDrivers = "null",
        IReadOnlyDictionary<string, string?>? environment = null,
        string? workingFolder = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingFolder ?? Path.GetTempPath(),
            Environment = { ["DISPLAY"] = display, ["SDL_VIDEODRIVER"] = null, ["WAYLAND_DISPLAY"] = null, ["LC_ALL"] = "C" },
        };
        start.Environment["ALSOFT_DRIVERS"] = soundDrivers;
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;
    public bool HasExited => _process.HasExited;

    public string? ReadLine() => _process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result;

    public (int ExitCode, string Output, string Errors) Finish()
    {
        var output = _process.StandardOutput.ReadToEndAsync();
        Assert.True(_process.WaitForExit(Patience), $"{_process.StartInfo.FileName} did not end.");
        return (_process.ExitCode, output.Result, _errors.Result);
    }

    /// <summary>Runs to its end, which must be a good one.</summary>
    public static string Run(string program, IEnumerable<string> arguments, string? display = null)
    {
        using var child = new Child(program, arguments, display);
        var (exitCode, output, errors) = child.Finish();
        Assert.True(exitCode == 0, $"{program} failed: {output}{errors}");
        return output;
    }

    /// <summary>Asks it to end, and lets it tidy up.</summary>
    public (int ExitCode, string Output, string Errors) Terminate()
    {
        Run("sh", ["-c", $"kill {Id}"]);
        return Finish();
    }

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
