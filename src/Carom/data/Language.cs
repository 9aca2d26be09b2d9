namespace Carom;

/// <summary>What the game knows of one of its languages.</summary>
/// <param name="Column">Its column in the string table.</param>
/// <param name="Flag">The name of its flag's sprite.</param>
/// <param name="ButtonCode">The code of its button in the language window, which both Chinese scripts share.</param>
/// <param name="Tag">Its language tag, with the script where that matters.</param>
/// <param name="OwnName">What its speakers call it.</param>
public sealed record Language(eLanguage Id, string Column, string Flag, string ButtonCode, string Tag, string OwnName)
{
    public static readonly Language English = new(eLanguage.eLanguageEng, "English", "um", "EN", "en", "English");

    public static readonly IReadOnlyList<Language> All =
    [
        new(eLanguage.eLanguageKor, "korean", "kr", "KR", "ko", "한국어"),
        English,
        new(eLanguage.eLanguageChinese, "ChineseTraditional", "cn", "CN", "zh-hant", "繁體中文"),
        new(eLanguage.eLanguageChineseSimp, "ChineseSimplified", "cn", "CN", "zh-hans", "简体中文"),
        new(eLanguage.eLanguageRussian, "Ru", "ru", "RU", "ru", "Русский"),
        new(eLanguage.eLanguageTurkish, "TK", "tr", "TR", "tr", "Türkçe"),
        new(eLanguage.eLanguagePortuguese, "PU", "pt", "PT", "pt", "Português"),
        new(eLanguage.eLanguageVietnamese, "Vietnam", "vn", "VM", "vi", "Tiếng Việt"),
        new(eLanguage.eLanguageArab, "Arabic", "ar", "AR", "ar", "العربية"),
    ];

    public int Number => (int)Id;

    /// <summary>Read from the right, so that the windows that follow the language are laid out from the right.</summary>
    public bool IsRightToLeft => Id == eLanguage.eLanguageArab;

    /// <summary>The device's language, or English when the game does not speak it.</summary>
    public static Language OfDevice
    {
        get
        {
            // Desktops mostly name Chinese by its region, which implies the script.
            string tag = Host.Device.Language.ToLowerInvariant().Split('-', '_') switch
            {
                ["zh", "hans" or "cn" or "sg", ..] => "zh-hans",
                ["zh", "hant" or "tw" or "hk" or "mo", ..] => "zh-hant",
                var parts => parts[0],
            };
            return All.FirstOrDefault(language => language.Tag == tag, English);
        }
    }

    /// <summary>The language of a number; English for a number that has none.</summary>
    public static Language OfNumber(int number) => number >= 1 && number <= All.Count ? All[number - 1] : English;

    /// <summary>The language that a button selects. The device decides between languages that share a button.</summary>
    public static Language OfButton(string code) =>
        OfDevice is var device && device.ButtonCode == code
            ? device
            : All.FirstOrDefault(other => other.ButtonCode == code, English);
}
