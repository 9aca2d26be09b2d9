namespace Carom;

/// <summary>Slowly turning rays, to stand behind a prize.</summary>
sealed class Sunburst : Sprite
{
    public Sunburst(float size, Color color) : base("rays", size, size)
    {
        (Color, Additive) = (color.WithAlpha(0.45f), true);
        Attach(new TweenRotation(0, -360, 24) { Style = TweenStyle.Loop }).Restart();
    }
}
