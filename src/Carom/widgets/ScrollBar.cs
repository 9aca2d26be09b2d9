namespace Carom;

/// <summary>A thin mark beside a vertical list that shows how much of it there is, and which part is in view.</summary>
public sealed class ScrollBar : Node
{
    const float Width = 6;

    public ScrollBar(ScrollView view)
    {
        var thumb = Add(new Sprite("pill_fill", 0, 0) { Color = Theme.Muted.WithAlpha(0.6f) });
        view.Scrolled += () =>
        {
            float length = view.MaxOffset > 0 ? view.ViewLength * view.ViewLength / view.ContentLength : 0;
            (thumb.Size, thumb.Position) = (new(Width, length), new(0, (view.ViewLength - length) * (0.5f - view.Fraction)));
        };
    }
}
