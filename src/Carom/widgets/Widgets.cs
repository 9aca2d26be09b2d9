namespace Carom;

/// <summary>The few pieces that every window is built from. A button's name is how tests and tools find it.</summary>
public static class Widgets
{
    public const float ButtonHeight = 84;
    public const float IconButtonSize = 66;

    /// <summary>The width of a card's edge, which is drawn inside its box.</summary>
    public const float EdgeWidth = 2;

    /// <summary>One line whose text is set by its owner.</summary>
    public static Label Label(float fontSize, float width, Color? color = null, TextAlign align = TextAlign.Center) =>
        new("", fontSize, width, fontSize * 1.6f) { Color = color ?? Color.White, Align = align };

    /// <summary>One line of a fixed text that follows the language.</summary>
    public static Label Text(int textId, float fontSize, float width, Color? color = null, TextAlign align = TextAlign.Center) =>
        LanguageManager.Instance.Bind(Label(fontSize, width, color, align), textId);

    /// <summary>Wrapping body text.</summary>
    public static Label Paragraph(float width, float height, float fontSize = Theme.BodySize, TextAlign align = TextAlign.Center) =>
        new("", fontSize, width, height) { Wrap = true, Align = align };

    /// <summary>Wrapping body text that is fixed and follows the language.</summary>
    public static Label FixedParagraph(
        int textId, float width, float height, float fontSize = Theme.BodySize, TextAlign align = TextAlign.Center) =>
        LanguageManager.Instance.Bind(Paragraph(width, height, fontSize, align), textId);

    public static Sprite Icon(string sprite, Color? color = null) => new(sprite) { Color = color ?? Color.White };

    public static Sprite Icon(string sprite, float size, Color? color = null) =>
        new(sprite, size, size) { Color = color ?? Color.White };

    /// <summary>Covers the whole screen, and takes every press.</summary>
    public static Sprite Shade(Color color) => new("pixel", Canvas.Width, Canvas.Height) { Color = color, BlocksPointer = true };

    /// <summary>A rounded box with an edge.</summary>
    public static Sprite Card(float width, float height, Color? edge = null, Color? fill = null)
    {
        var card = new Sprite("round_fill", width, height) { Color = fill ?? Theme.Panel };
        card.Add(new Sprite("round_edge", width, height) { Color = edge ?? Theme.Edge });
        return card;
    }

    /// <summary>A rounded bar in its track.</summary>
    public static ProgressBar Bar(float width, float height, Color color)
    {
        var bar = new ProgressBar("pill_fill", width, height);
        bar.Add(new Sprite("pill_fill", width + 6, height + 6) { Color = Theme.Ground });
        bar.Add(new Sprite("pill_edge", width + 6, height + 6) { Color = Theme.Edge });
        bar.Fill.Color = color;
        bar.Fill.BringToFront();
        return bar;
    }

    /// <summary>An empty outlined button for its owner to fill.</summary>
    public static Button CardButton(string name, float width, float height, Action clicked, Color? edge = null)
    {
        var button = new Button(width, height, clicked) { Name = name };
        button.Add(Card(width, height, edge, edge is { } color ? Theme.FillFor(color) : null));
        return button;
    }

    public static Button IconButton(string name, string icon, Action clicked, Color? color = null)
    {
        var button = CardButton(name, IconButtonSize, IconButtonSize, clicked);
        button.Add(Icon(icon, color ?? Theme.Accent));
        return button;
    }

    /// <summary>The filled button of a window's main action.</summary>
    public static Button MainButton(string name, int textId, float width, Action clicked, float height = ButtonHeight)
    {
        var button = new Button(width, height, clicked) { Name = name };
        button.Add(new Sprite("round_fill", width, height) { Color = Theme.Cyan });
        button.Add(Text(textId, Math.Min(Theme.ButtonSize, height * 0.45f), width - 32, Theme.Ground));
        return button;
    }

    /// <summary>An outlined button for a lesser action, with an icon at its left if given one.</summary>
    public static Button TextButton(
        string name, int textId, float width, Action clicked, string? icon = null, float height = ButtonHeight)
    {
        var button = CardButton(name, width, height, clicked, Theme.Accent);
        if (icon != null)
            button.Add(Icon(icon, Theme.Accent), 46 - width / 2, 0);

        // On a wide button the text stays centred, in line with the buttons above and below.
        float left = icon is null ? 0 : 56, right = width > 400 ? left : 0;
        button.Add(Text(textId, Math.Min(Theme.BodySize, height * 0.42f), width - 32 - left - right), (left - right) / 2, 0);
        return button;
    }
}
