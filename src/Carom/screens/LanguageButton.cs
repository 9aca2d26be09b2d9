namespace Carom;

/// <summary>A button of the language window: a flag, and the language's name in that language.</summary>
sealed class LanguageButton : ChoiceButton
{
    const float Width = 274;

    readonly Language _language;

    LanguageButton(Language language) : base(
        "Language" + language.ButtonCode, Width, Widgets.ButtonHeight,
        () => LanguageManager.Instance.ChnageLanguage(language.ButtonCode))
    {
        _language = language;
        Add(new Sprite(language.Flag), 52 - Width / 2, 0);
        Add(Widgets.Label(Theme.BodySize, Width - 112, align: TextAlign.Left), 44, 0).Text = language.OwnName;
    }

    /// <summary>Languages that share a button show as the one that it selects on this device.</summary>
    public static LanguageButton[] CreateAll() => [.. Language.All
        .Where(language => Language.OfButton(language.ButtonCode) == language)
        .Select(language => new LanguageButton(language))];

    public void Refresh() => IsChosen = LanguageManager.Current == _language;
}
