namespace Carom;

public sealed class LanguageManager : Component
{
    public LanguageManager() => Instance = this;

    public static LanguageManager Instance { get; private set; } = null!;

    public string GetString(int id) => "";

    /// <summary>Keeps a label on a text in whatever language is selected.</summary>
    public Label Bind(Label label, int id) => label;
}
