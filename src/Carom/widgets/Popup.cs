namespace Carom;

/// <summary>
/// A modal window: a shade that takes every press, and a frame for the window's contents. It starts hidden, and is laid
/// out in the direction that the selected language is read in.
/// </summary>
public sealed class Popup : Sprite
{
    readonly TweenScale _zoom;

    public Popup(string name, float width, float height) : base("pixel", Canvas.Width, Canvas.Height)
    {
        (Name, Color, BlocksPointer, Active) = (name, Theme.Shade, true, false);
        LanguageManager.Instance.BindDirection(this);
        Frame = Add(new Sprite("panel", width, height));
        _zoom = Frame.Attach(new TweenScale(0.6f, 1, 0.18f) { Curve = Ease.Overshoot });
    }

    /// <summary>The parent of the window's contents; its centre is their origin.</summary>
    public Sprite Frame { get; }

    float Top => Frame.Size.Y / 2;

    public Label AddTitle(int textId) => Frame.Add(Widgets.Text(textId, Theme.TitleSize, Frame.Size.X - 210), 0, Top - 64);

    public Button AddCloseButton(Action clicked) =>
        Frame.Add(Widgets.IconButton("Close", "ic_close", clicked), Frame.Size.X / 2 - 60, Top - 60);

    /// <summary>Shows the window at once, over those already open.</summary>
    public void Show()
    {
        _zoom.Stop();
        (Frame.Scale, IsClosing, Active) = (Vector2.One, false, true);
        BringToFront();
    }

    public void Hide() => (Active, IsClosing) = (false, false);

    public void ShowAnimated()
    {
        Show();
        _zoom.Restart();
    }

    /// <summary>Shrinks the window away if it is shown, then hides it and calls back.</summary>
    public void HideAnimated(Action? hidden = null)
    {
        if (!Active)
            return;
        IsClosing = true;
        _zoom.PlayReverse(() =>
        {
            Hide();
            hidden?.Invoke();
        });
    }

    protected override bool PassesPointerToChildren => !IsClosing;
}
