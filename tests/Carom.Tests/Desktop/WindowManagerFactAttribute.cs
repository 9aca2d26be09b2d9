namespace Carom.Tests;

/// <summary>A test of the real window under a window manager; skipped where none is installed, as on a bare server.</summary>
sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute() =>
        Skip = OperatingSystem.IsLinux() && new[] { "openbox", "xprop", "xwininfo", "xmessage" }.All(IsInstalled)
            ? null
            : "Needs openbox, xprop, xwininfo and xmessage.";

    static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(folder => File.Exists(Path.Combine(folder, program)));
}
