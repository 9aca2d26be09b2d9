using Carom.Desktop;

namespace Carom.Workbench.Gallery;

/// <summary>Plays a scene without a window, and draws its last frame through the game's own renderer.</summary>
sealed class Photographer : IDisposable
{
    readonly Letterbox _view;
    readonly DesktopWindow _window;
    readonly Renderer _renderer;
    readonly Typesetter _typesetter;
    readonly TextCheck _texts;

    public Photographer(Letterbox view)
    {
        Display.Connect();
        var fonts = new Fonts(ContentFolder.Packaged);
        var atlas = new Atlas(new Artwork(ContentFolder.Packaged), new Numerals(fonts), view.Scale);
        (_view, _typesetter) = (view, new Typesetter(fonts));
        _window = new DesktopWindow(new(64, 64), vsync: false);
        _renderer = new Renderer(_window.Device, atlas, _typesetter);
        _texts = new TextCheck(_typesetter, atlas.Numerals);
    }

    /// <summary>The picture, and what is wrong with it. A scene that cannot be reached is shown as far as it got.</summary>
    public (Pixels Picture, List<string> Faults) Take(GalleryScene scene, Language language)
    {
        _typesetter.Language = language;
        var (frame, faults) = (new DrawList(), new List<string>());
        var game = new GalleryGame(scene, language, _typesetter);
        var sprites = game.Runtime.Platform.Sprites;
        string[] missingBefore = [.. sprites.Missing];
        try
        {
            game.Run(scene.Before);
            game.Drawing = frame;
            scene.Act?.Invoke(game);

            // Away from every button, unless the scene is about a press.
            if (!Input.IsHeld)
                game.Move(Canvas.Size);
            game.Run(scene.After);
        }
        catch (Exception error)
        {
            faults.Add(error.ToString());
        }
        faults.AddRange(sprites.Missing.Except(missingBefore).Select(name => $"there is no sprite {name}"));
        faults.AddRange(_texts.Faults(frame).Distinct());
        return (_renderer.Capture(frame, _view), faults);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }
}
