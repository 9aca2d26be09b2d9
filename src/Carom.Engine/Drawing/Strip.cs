namespace Carom.Engine;

/// <summary>A picture repeated from the origin along the x axis, for beams.</summary>
public sealed class Strip(string spriteName, float length, float thickness) : Sprite(spriteName, length, thickness)
{
    /// <summary>How many times the picture fits in the length.</summary>
    public float Repeats { get; set; } = 1;

    /// <summary>Slides the picture along the strip, in pictures.</summary>
    public float TextureOffset { get; set; }

    protected override void Draw(DrawList list, ref DrawState state)
    {
        if (Picture is not { } picture || Repeats <= 0)
            return;
        float tile = Size.X / Repeats, start = TextureOffset - MathF.Floor(TextureOffset);
        float margin = picture.Pad / picture.PaddedSize.X, span = 1 - 2 * margin;
        for (int i = 0; i < start + Repeats; i++)
        {
            float from = Math.Max(i, start), to = Math.Min(i + 1, start + Repeats);
            var area = new Rect(new((from - start) * tile, -Size.Y / 2), new((to - start) * tile, Size.Y / 2));
            var source = new Rect(new(margin + (from - i) * span, 0), new(margin + (to - i) * span, 1));
            list.AddQuad(state, picture, area, source, Color, Additive);
        }
    }
}
