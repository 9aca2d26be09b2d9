namespace Carom.Desktop;

/// <summary>A line of text that shows over everything for a moment and takes no presses.</summary>
public sealed class BriefNotice : Component
{
    const float Seconds = 2.6f, FadeSeconds = 0.25f;

    static BriefNotice? _shown;

    float _age;

    /// <summary>Shows a text in place of any notice that is still there.</summary>
    public static void Show(int textId)
    {
        _shown?.Node.Destroy();
        var label = Widgets.Label(Theme.BodySize - 2, 600);
        label.Text = LanguageManager.Instance.GetString(textId);
        var card = Widgets.Card(label.TextWidth + 72, 72, Theme.Cyan, Theme.FillFor(Theme.Cyan));
        card.Add(label);
        card.Alpha = 0;
        _shown = Runtime.Current.Scene.Add(card, 0, -540).Attach(new BriefNotice());
    }

    protected override void Update()
    {
        _age += Time.UnscaledDelta;
        Node.Alpha = Math.Min(_age, Seconds - _age) / FadeSeconds;
        if (_age >= Seconds)
            Node.Destroy();
    }
}
