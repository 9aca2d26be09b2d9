using System.Diagnostics;

namespace Carom.Tests;

/// <summary>A window manager on a virtual screen, up and managing windows once made.</summary>
sealed class WindowManager : IDisposable
{
    /// <summary>Frames nothing, so that the game's window still fills the screen as it does on a bare one.</summary>
    const string Frameless = """
        <?xml version="1.0"?>
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <theme><keepBorder>no</keepBorder></theme>
          <applications><application class="*"><decor>no</decor></application></applications>
        </openbox_config>
        """;

    readonly ScratchFolder _folder = new();
    readonly Child _openbox;

    /// <param name="framesWindows">Whether windows get a title bar and borders, as they do by default.</param>
    public WindowManager(VirtualScreen screen, bool framesWindows = true)
    {
        string[] options = [];
        if (!framesWindows)
        {
            File.WriteAllText(_folder.PathOf("rc.xml"), Frameless);
            options = ["--config-file", _folder.PathOf("rc.xml")];
        }
        _openbox = new("openbox", options, screen.Display);
        for (var waited = Stopwatch.StartNew(); screen.Property("_NET_SUPPORTING_WM_CHECK", "-root") is null; Thread.Sleep(50))
            Assert.True(waited.Elapsed < Child.Patience, "The window manager did not start.");
    }

    public void Dispose()
    {
        _openbox.Dispose();
        _folder.Dispose();
    }
}
