namespace Carom.Desktop;

/// <summary>The game in a window: it lends the engine a platform, passes on the player's input and runs the frames.</summary>
public sealed class DesktopHost : IDisposable
{
    const int FramesPerSecond = 60;
    const int HiddenFramesPerSecond = 15;
    const int IconSize = 128;

    readonly DesktopWindow _window;
    readonly Renderer _renderer;
    readonly Typesetter _typesetter;
    readonly DesktopServices _services;
    readonly DrawList _drawing = new();
    bool _isInBackground;
    volatile bool _isClosing;

    public DesktopHost(DataFolder folder, HostOptions options)
    {
        // The art is painted in the background while the window, the sound device and the boot scene start.
        var content = options.Content;
        var art = new Artwork(content);
        var icon = Task.Run(() => art.Rasterise(art.Catalog.Find("app_icon")!, IconSize, IconSize));
        var tallest = Display.Connect();
        var size = options.Size ?? tallest;
        var fonts = new Fonts(content);
        var atlas = new Atlas(art, new Numerals(fonts), size.Scale);
        _window = new DesktopWindow(size, options.VSync);
        _typesetter = new Typesetter(fonts);
        _renderer = new Renderer(_window.Device, atlas, _typesetter);
        Runtime = new Runtime(new Platform
        {
            Content = content,
            Sprites = art.Catalog,
            Storage = folder.Storage,
            Audio = new Speakers(content, folder.Log),
            Device = new DesktopDevice(folder),
            TextMetrics = _typesetter,
            Log = folder.Log,
            Clock = TimeProvider.System,
            Seed = Random.Shared.Next(),
            LoadProgress = () => _renderer.LoadProgress,
        });
        _services = new DesktopServices(folder.Path, text => Sdl.SetClipboardText(text) == 0);
        CaromGame.Start(Runtime, new GameSetup { Mode = options.Mode, Services = _services.Services });
        _window.SetIcon(icon.GetAwaiter().GetResult());
        _window.Show(keepFrameOnScreen: options.Size is null);
    }

    public Runtime Runtime { get; }

    /// <summary>Plays until the window is closed or the game quits.</summary>
    /// <returns>The files that could not be written even at the close.</returns>
    public IReadOnlyList<string> Run()
    {
        RunUntil(() => _isClosing || _window.IsClosed || Runtime.IsQuitting);
        _isInBackground = true;
        return Runtime.Close();
    }

    /// <summary>Runs frames in real time.</summary>
    public void RunUntil(Func<bool> condition)
    {
        var pacer = new FramePacer();
        while (!condition())
            Frame(pacer.NextFrame(_window.IsHidden ? HiddenFramesPerSecond : FramesPerSecond));
    }

    public void Frame(float seconds)
    {
        _window.PollEvents(Runtime.Input);
        SetInBackground(_window.IsInBackground);
        _renderer.Prepare(_window.View);
        Runtime.Frame(seconds, _window.IsHidden ? null : _drawing);
        _typesetter.Language = LanguageManager.Current;
        if (!_window.IsHidden)
            _renderer.Present(_drawing);
    }

    /// <summary>Ends <see cref="Run"/> after this frame. Any thread may call it.</summary>
    public void Close() => _isClosing = true;

    public void Dispose()
    {
        _services.Dispose();
        _renderer.Dispose();
        _window.Dispose();
    }

    void SetInBackground(bool inBackground)
    {
        if (inBackground != _isInBackground)
            Runtime.SetPaused(_isInBackground = inBackground);
    }
}
