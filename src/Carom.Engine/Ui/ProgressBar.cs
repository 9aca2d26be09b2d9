namespace Carom.Engine;

/// <summary>A sprite that grows from the left to fill the bar's box.</summary>
public sealed class ProgressBar : Widget
{
    public ProgressBar(string fillSprite, float width, float height)
    {
        Size = new(width, height);
        Fill = Add(new Sprite(fillSprite));
        Value = 0;
    }

    public Sprite Fill { get; }

    /// <summary>0 to 1.</summary>
    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Fill.Size = Size with { X = Size.X * field };
            Fill.Position = new((Fill.Size.X - Size.X) / 2, 0);
        }
    }
}
