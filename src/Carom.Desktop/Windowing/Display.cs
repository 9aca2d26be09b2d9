namespace Carom.Desktop;

/// <summary>The screen that the window opens on.</summary>
public static class Display
{
    const int TitleBarRoom = 64;

    /// <summary>Connects to the display, and gives the tallest view of the canvas that fits on it.</summary>
    public static Letterbox Connect()
    {
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");

        // Outside a Wayland session its library would answer SDL's enquiry with a complaint on the terminal.
        if (OperatingSystem.IsLinux() && !(IsSet("WAYLAND_DISPLAY") && IsSet("XDG_RUNTIME_DIR")))
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");

        // Without a display SDL does not fail: it picks a driver that shows nothing.
        if (Sdl.Init(Sdl.Video) != 0 || Sdl.VideoDriver is "offscreen" or "dummy" or "evdev")
            throw new FatalException("There is no display to open a window on. To run without one, try: xvfb-run ./run.sh");
        Sdl.DisableScreenSaver();

        Sdl.GetDisplayBounds(0, out var whole);
        Sdl.GetDisplayUsableBounds(0, out var usable);

        // A bare screen of the canvas's own shape, such as a virtual one made for the game, is filled whole.
        bool fills = usable == whole && whole.Width * Canvas.Height == whole.Height * Canvas.Width;
        var fit = new Letterbox(usable.Width, usable.Height - (fills ? 0 : TitleBarRoom)).Area;
        return new(fit.Width, fit.Height);
    }

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
