using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Carom.Desktop;

/// <summary>
/// The window and its graphics device. MonoGame makes both, but its loop is not used: that polls the mouse, and so loses
/// a click that goes down and up within one frame.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    const int SmallestWidth = 225;
    const int SmallestHeight = 400;

    readonly Xna.Game _game;
    readonly nint _handle;
    bool _isPressed;
    bool _lostFocus;

    /// <summary>Makes the window, still hidden, after <see cref="Display.Connect"/>.</summary>
    public DesktopWindow(Letterbox size, bool vsync)
    {
        try
        {
            _game = new Xna.Game { IsMouseVisible = true, IsFixedTimeStep = false, InactiveSleepTime = TimeSpan.Zero };
            _ = new Xna.GraphicsDeviceManager(_game)
            {
                GraphicsProfile = GraphicsProfile.HiDef,
                PreferredBackBufferWidth = size.Width,
                PreferredBackBufferHeight = size.Height,
                PreferredDepthStencilFormat = DepthFormat.None,
                SynchronizeWithVerticalRetrace = vsync,
            };
            _game.Window.Title = "Carom";
            _game.Window.AllowUserResizing = true;
            _game.RunOneFrame();
        }
        catch (Exception error)
        {
            // Which exception a missing driver causes depends on how far MonoGame gets.
            throw new FatalException("Could not start OpenGL. Check that a graphics driver is installed.", error);
        }
        _handle = _game.Window.Handle;
        Sdl.SetWindowMinimumSize(_handle, SmallestWidth, SmallestHeight);
    }

    public GraphicsDevice Device => _game.GraphicsDevice;

    /// <summary>Minimised or hidden, so that there is no point in drawing.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>Hidden, or the focus has gone elsewhere.</summary>
    public bool IsInBackground => IsHidden || _lostFocus;

    /// <summary>The player has asked to close it.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>The window in pixels; on a high-density screen these are finer than the pointer's units.</summary>
    public Letterbox View
    {
        get
        {
            Sdl.GetDrawableSize(_handle, out int width, out int height);
            return new(width, height);
        }
    }

    /// <summary>Shows it and, when asked, moves or shrinks it until its frame lies in the screen's work area.</summary>
    public void Show(bool keepFrameOnScreen)
    {
        Sdl.ShowWindow(_handle);
        if (keepFrameOnScreen)
            KeepFrameOnScreen();
    }

    public void SetIcon(Pixels icon) => Sdl.SetWindowIcon(_handle, icon);

    /// <summary>Passes on, in order, all that has happened since the last call.</summary>
    public void PollEvents(InputQueue input)
    {
        Xna.FrameworkDispatcher.Update();
        while (Sdl.PollEvent(out var next) != 0)
        {
            switch (next.Type)
            {
                case Sdl.EventType.MouseMotion:
                    input.PointerMove(PointOf(next));
                    break;
                case Sdl.EventType.MouseDown when next.Button == Sdl.LeftButton:
                    _isPressed = true;
                    input.PointerDown(PointOf(next), next.Clicks);
                    break;
                case Sdl.EventType.MouseUp when next.Button == Sdl.LeftButton:
                    // SDL captures the pointer during a press, so this comes from outside the window too.
                    _isPressed = false;
                    input.PointerUp(PointOf(next));
                    break;
                case Sdl.EventType.MouseWheel:
                    input.Wheel(next.WheelNotches);
                    break;
                case Sdl.EventType.KeyDown when next.IsRepeat == 0 && KeyOf(next.Scancode) is { } key:
                    input.KeyDown(key);
                    break;
                case Sdl.EventType.Window:
                    OnWindowChange(next.Change, input);
                    break;
                case Sdl.EventType.Quit:
                    IsClosed = true;
                    break;
            }
        }
    }

    public void Dispose() => _game.Dispose();

    static Key? KeyOf(int scancode) => scancode switch
    {
        Sdl.EscapeKey => Key.Back,
        Sdl.Keypad0Key => Key.Keypad0,
        Sdl.Keypad1Key => Key.Keypad1,
        _ => null,
    };

    Vector2 PointOf(in Sdl.Event pointer)
    {
        Sdl.GetWindowSize(_handle, out int width, out int height);
        return new Letterbox(width, height).ToCanvas(new(pointer.X + 0.5f, pointer.Y + 0.5f));
    }

    /// <summary>
    /// The frame is known only once the window is shown, and until then the window is centred without it, so that a
    /// title bar pushes its bottom off the screen. Without a window manager there is no frame, and nothing to mend.
    /// </summary>
    void KeepFrameOnScreen()
    {
        if (Sdl.GetWindowBordersSize(_handle, out int top, out int left, out int bottom, out int right) != 0)
            return;
        var frame = new WindowFrame(top, left, bottom, right);
        if (frame == default || Sdl.GetDisplayUsableBounds(Sdl.GetWindowDisplayIndex(_handle), out var usable) != 0)
            return;
        Sdl.GetWindowSize(_handle, out int width, out int height);
        var place = Display.Place(new(width, height), frame, new(usable.X, usable.Y, usable.Width, usable.Height));
        if (place.Width != width || place.Height != height)
            Sdl.SetWindowSize(_handle, place.Width, place.Height);
        Sdl.SetWindowPosition(_handle, place.X, place.Y);
    }

    void OnWindowChange(Sdl.WindowChange change, InputQueue input)
    {
        switch (change)
        {
            case Sdl.WindowChange.Hidden or Sdl.WindowChange.Minimized:
                IsHidden = true;
                break;
            case Sdl.WindowChange.Shown or Sdl.WindowChange.Restored or Sdl.WindowChange.Maximized:
                IsHidden = false;
                break;
            case Sdl.WindowChange.FocusGained or Sdl.WindowChange.FocusLost:
                // Only a loss counts: without a window manager the focus may never come.
                _lostFocus = change == Sdl.WindowChange.FocusLost;
                break;
            case Sdl.WindowChange.PointerLeft when !_isPressed:
                input.PointerMove(Canvas.Size);
                break;
        }
    }
}
