namespace Carom;

/// <summary>One of several buttons of which the chosen one is lit.</summary>
public class ChoiceButton : Button
{
    readonly Sprite _lit;
    readonly Label? _caption;

    /// <summary>An empty one for its owner to fill.</summary>
    public ChoiceButton(string name, float width, float height, Action clicked) : base(width, height, clicked)
    {
        Name = name;
        Add(Widgets.Card(width, height));
        _lit = Add(Widgets.Card(width, height, Theme.Cyan, Color.Lerp(Theme.Panel, Theme.Cyan, 0.22f)));
        IsChosen = false;
    }

    public ChoiceButton(string name, int textId, float width, float height, Action clicked) : this(name, width, height, clicked) =>
        _caption = Add(Widgets.Text(textId, Theme.BodySize, width - 24, Theme.Muted));

    public bool IsChosen
    {
        get => _lit.Active;
        set
        {
            _lit.Active = value;
            _caption?.Color = value ? Color.White : Theme.Muted;
        }
    }
}
