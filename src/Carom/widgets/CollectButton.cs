namespace Carom;

/// <summary>The button that takes a prize: filled while there is one to take, and a plain plate for its caption afterwards.</summary>
sealed class CollectButton : Button
{
    readonly Sprite _fill;

    public CollectButton(string name, float width, float height, Action clicked) : base(width, height, clicked)
    {
        Name = name;
        _fill = Add(new Sprite(height < 60 ? "pill_fill" : "round_fill", width, height));
        Caption = Add(Widgets.Label(Math.Min(Theme.ButtonSize, height / 2), width - 24));
    }

    public Label Caption { get; }

    public void Offer(bool available)
    {
        Interactable = available;
        (_fill.Color, Caption.Color) = available ? (Theme.Cyan, Theme.Ground) : (Theme.Accent.WithAlpha(0.4f), Color.White);
        Caption.Text = LanguageManager.Instance.GetString(available ? TextId.Collect : TextId.Collected);
    }
}
