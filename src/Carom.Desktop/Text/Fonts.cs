using SkiaSharp;

namespace Carom.Desktop;

/// <summary>The bundled fonts. The system's are never used.</summary>
public sealed class Fonts(IContent content)
{
    /// <summary>The height of digits and capitals, as a share of the font size. Text is centred by it.</summary>
    public const float CapHeight = 0.705f;

    /// <summary>The main font first, then one for each language whose script it lacks.</summary>
    readonly (eLanguage Language, SKFont Font)[] _fonts =
    [
        (eLanguage.eLanguageEng, Load(content, "Nunito")),
        (eLanguage.eLanguageArab, Load(content, "NotoSansArabic")),
        (eLanguage.eLanguageChineseSimp, Load(content, "NotoSansSC")),
        (eLanguage.eLanguageChinese, Load(content, "NotoSansTC")),
        (eLanguage.eLanguageKor, Load(content, "NotoSansKR")),
    ];

    public SKTypeface Main => _fonts[0].Font.Typeface;

    /// <summary>Unhinted, so that a text has the same shape at every scale.</summary>
    public static SKFont Sized(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true
        };

    /// <summary>A font that has the character. The Chinese fonts share many, each drawing them its own way.</summary>
    public SKTypeface? Having(int character, Language preferred) => _fonts.OrderBy(entry => entry.Language != preferred.Id)
        .Select(entry => entry.Font).FirstOrDefault(font => font.ContainsGlyph(character))?.Typeface;

    static SKFont Load(IContent content, string family)
    {
        string path = $"fonts/{family}-Bold.ttf";
        using var data = SKData.CreateCopy(content.Read(path) ?? throw new FatalException($"{path} is missing."));
        return new(SKTypeface.FromData(data) ?? throw new FatalException($"{path} is damaged."));
    }
}
