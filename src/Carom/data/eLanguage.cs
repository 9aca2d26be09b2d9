namespace Carom;

/// <summary>The game's languages. The value is the language number stored in the save record.</summary>
public enum eLanguage
{
    eNone,
    eLanguageKor,
    eLanguageEng,

    /// <summary>Traditional Chinese.</summary>
    eLanguageChinese,

    eLanguageChineseSimp,
    eLanguageRussian,
    eLanguageTurkish,
    eLanguagePortuguese,
    eLanguageVietnamese,
    eLanguageArab,
}
