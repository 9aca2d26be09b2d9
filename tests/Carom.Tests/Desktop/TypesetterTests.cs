/*
 * Fits texts into boxes with the packaged fonts and checks the measured result, without a window:
 * line count, font size, missing glyphs, ink bounds and width.
 */
using Carom.Desktop;

namespace Carom.Tests;

public class TypesetterTests
{
    static readonly Fonts Fonts = new(ContentFolder.Packaged);

    /// <summary>
    /// Made anew for each test case, so a language set in one does not reach another, while the
    /// static fonts are loaded once.
    /// </summary>
    readonly Typesetter _typesetter = new(Fonts);

    [Fact]
    public void EveryTextInEveryLanguageStaysInItsBoxWithAllItsGlyphs()
    {
        _ = new Headless.HeadlessHost();
        var box = new Vector2(260, 120);
        foreach (var language in Language.All)
        {
            _typesetter.Language = language;
            foreach (string text in CSVReader.Read("table/string").Select(row => row.Text(language.Column)))
            {
                var fitted = _typesetter.Fit(new(text, 28, box, TextAlign.Center, Wrap: true));
                Assert.False(fitted.HasMissingGlyph, text);
                Assert.False(fitted.Leaves(box), text);
            }
        }
    }

    [Theory]
    [InlineData("Rebound", 1, true)]
    [InlineData("Incomprehensibilities", 1, false)]
    [InlineData("one two three four", 2, true)]
    [InlineData("\n\nlow", 3, true)]
    [InlineData("数字数字数字数字", 2, true)]
    [InlineData("숫자숫자숫자숫자", 1, false)]
    public void TextWrapsBetweenWordsAndShrinksRatherThanBreakOne(string text, int lines, bool keepsItsSize)
    {
        // The box is narrow but 300 high, so the width decides: a long single word has to shrink,
        // while several words can wrap.
        var fitted = _typesetter.Fit(new(text, 30, new(170, 300), TextAlign.Left, Wrap: true));
        Assert.Equal((lines, keepsItsSize), (fitted.LineCount, fitted.FontSize > 29.99f));
    }

    [Fact]
    public void CapitalsSitInTheMiddleOfTheirBox()
    {
        var ink = _typesetter.Fit(new("HOH", 100, new(400, 300), TextAlign.Center, Wrap: false)).Ink;
        Assert.InRange(ink.Center.Length(), 0, 1.5f);
    }

    /// <summary>
    /// The word is one س and two ب. Set apart they would take the full width of all three, so
    /// staying under one and a half ب shows joined forms.
    /// </summary>
    [Fact]
    public void ArabicLettersJoin() =>
        Assert.True(_typesetter.Width("سبب", 100) < _typesetter.Width("س", 100) + _typesetter.Width("ب", 100) * 1.5f);
}
