namespace Carom;

/// <summary>Answers texts in the selected language and keeps the screens' fixed labels and flags in it.</summary>
public sealed class LanguageManager : Component
{
    /// <summary>The selected language number; 0 until the manager starts.</summary>
    public int m_SelectLanguage;

    /// <summary>The string table: by text id, then by language number.</summary>
    static readonly Dictionary<int, Dictionary<int, string>> g_String = [];

    /// <summary>The fixed labels, with their text ids.</summary>
    readonly Dictionary<Label, int> m_LanguageLabel = [];

    /// <summary>The windows laid out in the direction that the selected language is read in.</summary>
    readonly List<Node> _directedWindows = [];

    Sprite? m_OpenLanguageIcon, m_LanguageIcon;

    public LanguageManager()
    {
        Instance = this;
        g_String.Clear();
        foreach (var row in CSVReader.Read("table/string"))
            g_String[row.Int("index")] = Language.All.ToDictionary(
                language => language.Number, language => row.Text(language.Column));
    }

    public static LanguageManager Instance { get; private set; } = null!;

    /// <summary>The language that texts are in now: English until a manager has started, as in the boot scene.</summary>
    public static Language Current => Language.OfNumber(Instance?.m_SelectLanguage ?? 0);

    /// <summary>A text in the selected language; empty when the table has no such id.</summary>
    public string GetString(int id) => g_String.TryGetValue(id, out var texts) ? texts[Current.Number] : "";

    /// <summary>A text with its placeholders filled in.</summary>
    public string Format(int id, params ReadOnlySpan<object?> values) => Numbers.Format(GetString(id), values);

    /// <summary>Keeps a label on a text in whatever language is selected, in place of any text it was bound to.</summary>
    public Label Bind(Label label, int id)
    {
        m_LanguageLabel[label] = id;
        label.Text = GetString(id);
        return label;
    }

    /// <summary>Keeps a window laid out, whole, in the direction that the selected language is read in.</summary>
    public void BindDirection(Node window)
    {
        _directedWindows.Add(window);
        window.RightToLeft = Current.IsRightToLeft;
    }

    /// <summary>Keeps two sprites on the flag of the selected language: the options window's and the language window's.</summary>
    public void BindFlags(Sprite openLanguageIcon, Sprite languageIcon)
    {
        (m_OpenLanguageIcon, m_LanguageIcon) = (openLanguageIcon, languageIcon);
        ShowFlags();
    }

    /// <summary>Selects and saves the language of a button, given its <see cref="Language.ButtonCode"/>.</summary>
    public void ChnageLanguage(string code)
    {
        m_SelectLanguage = SaveDataManager.m_UnitData.m_SelectLanguage = Language.OfButton(code).Number;
        SaveDataManager.Instance.SaveData();
        UpdateLanguage();
    }

    public void UpdateLanguage()
    {
        foreach (var (label, id) in m_LanguageLabel)
            label.Text = GetString(id);
        foreach (var window in _directedWindows)
            window.RightToLeft = Current.IsRightToLeft;
        UIManager.Instance.ChangeLanguageUpdate();
        ShowFlags();
    }

    protected override void Start()
    {
        m_SelectLanguage = SaveDataManager.m_UnitData.m_SelectLanguage;
        UpdateLanguage();
    }

    void ShowFlags()
    {
        m_OpenLanguageIcon?.SpriteName = Current.Flag;
        m_LanguageIcon?.SpriteName = Current.Flag;
    }
}
