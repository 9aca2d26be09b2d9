namespace Carom.Engine;

/// <summary>Text in a box, which it never leaves: it wraps if it may, and shrinks if it must.</summary>
public sealed class Label : Widget
{
    public Label(string text, float fontSize, float width, float height) =>
        (Text, FontSize, Size) = (text, fontSize, new(width, height));

    public string Text { get; set; }
    public float FontSize { get; set; }
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; }

    /// <summary>The width of the text on one line, at most the box's.</summary>
    public float TextWidth => Math.Min(Size.X, Runtime.Current.Platform.TextMetrics.Width(Text, FontSize));

    protected override void Draw(DrawList list, ref DrawState state)
    {
        if (Text != "")
            list.AddText(state, new(Text, FontSize, Size, state.RightToLeft ? Mirrored(Align) : Align, Wrap), Color);
    }

    static TextAlign Mirrored(TextAlign align) => align switch
    {
        TextAlign.Left => TextAlign.Right,
        TextAlign.Right => TextAlign.Left,
        _ => align,
    };
}
