/*
 * Binds C# signatures to SDL2 entry points and mirrors the constants, rectangle and event union
 * that those calls exchange. The static constructor registers a resolver before the first call
 * goes out, so that one library name leads to each platform's own file. Display sets its hints
 * first, then calls Init, and reads VideoDriver and the display bounds after that. The numbers and
 * field offsets follow SDL's binary interface and must keep matching it.
 */
using System.Runtime.InteropServices;

namespace Carom.Desktop;

/// <summary>The few calls into MonoGame's own copy of SDL for which MonoGame has no public way.</summary>
static partial class Sdl
{
    public const uint Video = 0x20;
    public const int LeftButton = 1;
    public const int EscapeKey = 41;
    public const int Keypad1Key = 89;
    public const int Keypad0Key = 98;

    const string Library = "SDL2";

    /// <summary>
    /// Being explicit, this runs before the first method call on the class, so the resolver is in
    /// place when the runtime looks for the library. An assembly accepts one resolver; registering
    /// a second throws.
    /// </summary>
    static Sdl()
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // Returning 0 for another library name leaves it to the runtime's usual search.
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly, (name, assembly, path) => name == Library ? NativeLibrary.Load(file, assembly, path) : 0);
    }

    public enum EventType
    {
        Quit = 0x100,
        Window = 0x200,
        KeyDown = 0x300,
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
    }

    /// <summary>
    /// One byte wide, as in SDL's window event; a wider type would also take in the byte where
    /// IsRepeat lies.
    /// </summary>
    public enum WindowChange : byte
    {
        Shown = 1,
        Hidden = 2,
        Minimized = 7,
        Maximized = 8,
        Restored = 9,
        PointerLeft = 11,
        FocusGained = 12,
        FocusLost = 13,
    }

    /// <summary>
    /// SDL owns the string, so it is copied from a raw pointer and not freed. Null until a video
    /// driver is initialised.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>
    /// Gives 0 on success. A driver hint has to be set earlier, since SDL chooses its driver here.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int Init(uint subsystems);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    public static partial int GetDisplayBounds(int display, out Area bounds);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Area bounds);

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    /// <summary>
    /// Gives 1 and fills the event, or 0 once the queue is empty.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(out Event next);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowDisplayIndex")]
    public static partial int GetWindowDisplayIndex(nint window);

    /// <summary>The window manager's frame around the window; nothing until a window manager has framed it.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    public static partial int GetWindowBordersSize(nint window, out int top, out int left, out int bottom, out int right);

    /// <summary>
    /// Places the client area, not the frame, which is why Display.Place adds the frame's left and
    /// top.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    /// <summary>
    /// In pixels, whereas GetWindowSize uses screen units: at a scale of 2, a window 360 wide can
    /// draw 720.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetDrawableSize")]
    public static partial void GetDrawableSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    public static unsafe void SetWindowIcon(nint window, Pixels icon)
    {
        const uint rgbaBytes = 0x16762004;
        fixed (uint* pixels = icon.Data)
        {
            // The surface borrows the pinned pixels instead of copying them, so it is created,
            // used and freed inside the fixed block. A row takes four bytes a pixel: 128 for an
            // icon 32 wide.
            nint surface = CreateSurface(pixels, icon.Width, icon.Height, 32, icon.Width * sizeof(uint), rgbaBytes);
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static unsafe partial nint CreateSurface(uint* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(nint surface);

    /// <summary>
    /// Laid out as SDL_Rect, four ints in this order, because SDL writes straight into it.
    /// </summary>
    public readonly record struct Area(int X, int Y, int Width, int Height);

    /// <summary>SDL's event union; <see cref="Type"/> says which fields mean anything.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 56)]
    public struct Event
    {
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public WindowChange Change;
        [FieldOffset(13)] public byte IsRepeat;
        [FieldOffset(16)] public int Scancode;
        /// <summary>
        /// Shares its bytes with Scancode, so it names a button only for MouseDown and MouseUp.
        /// </summary>
        [FieldOffset(16)] public byte Button;

        /// <summary>Of a button press: 2 for the second click of a double click, and so on.</summary>
        [FieldOffset(18)] public byte Clicks;
        [FieldOffset(20)] public int X;
        [FieldOffset(24)] public int Y;
        [FieldOffset(32)] public float WheelNotches;
    }
}
