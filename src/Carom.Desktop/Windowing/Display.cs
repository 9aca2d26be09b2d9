namespace Carom.Desktop;

/// <summary>The screen that the window opens on.</summary>
public static class Display
{
    /// <summary>Kept for a title bar until the window manager has framed the window and says how much it takes.</summary>
    const int TitleBarRoom = 64;

    /// <summary>Connects to the display, and gives the tallest view of the canvas that fits on it.</summary>
    public static Letterbox Connect()
    {
        Sdl.SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        Sdl.SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
        // The click that brings the window back from behind another also presses what is under the pointer, as it
        // does in other programs; SDL would drop it.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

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

    /// <summary>
    /// Where a window of some size goes once its frame is known: with the whole frame centred in the work area, and as
    /// the tallest view of the canvas that fits there if it is too large.
    /// </summary>
    public static PixelRect Place(Letterbox size, WindowFrame frame, PixelRect workArea)
    {
        var room = new Letterbox(
            Math.Max(1, workArea.Width - frame.Left - frame.Right), Math.Max(1, workArea.Height - frame.Top - frame.Bottom));
        if (size.Width > room.Width || size.Height > room.Height)
            size = new(room.Area.Width, room.Area.Height);
        return new(
            workArea.X + frame.Left + (room.Width - size.Width) / 2,
            workArea.Y + frame.Top + (room.Height - size.Height) / 2,
            size.Width,
            size.Height);
    }

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}

/// <summary>How far a window manager's title bar and borders reach beyond each side of a window, in pixels.</summary>
public readonly record struct WindowFrame(int Top, int Left, int Bottom, int Right);
