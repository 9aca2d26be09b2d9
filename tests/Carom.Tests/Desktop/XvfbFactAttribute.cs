namespace Carom.Tests;

/// <summary>A test that needs Xvfb and xdotool. On Linux it is never skipped: their absence there is a failure.</summary>
sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}
