namespace Carom;

/// <summary>Composes the scene that shows while the game scene loads.</summary>
public static class BootScene
{
    public const string Name = "Loding";

    public static void Build(Node root)
    {
        // A game scene that was left while paused has stopped the clock on which the boot waits.
        Time.Scale = 1;
        root.Add(new Sprite("background", Canvas.Width, Canvas.Height));
        var logo = LogoEffect.AddLogo(root, y: 130, scale: 1.15f);
        root.Attach(new StartManager(logo, root.Add(Widgets.Bar(400, 14, Theme.Cyan), 0, -300)));
    }
}
