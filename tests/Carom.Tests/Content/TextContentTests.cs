/*
 * Checks the string table against the TextId constants and the bundled fonts. Rows skips the
 * table's first line and splits the others at backticks, so column 0 is the id and columns 1 to 9
 * are the languages. The tests share Rows and only read it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Carom.Workbench;
using SkiaSharp;

namespace Carom.Tests;

public class TextContentTests
{
    static readonly string[][] Rows =
        [.. File.ReadLines(Path.Combine(Repository.Content, "table", "string.txt")).Skip(1).Select(line => line.Split('`'))];

    [Fact]
    public void EveryTextIdNamesExactlyOneRow()
    {
        var named = typeof(TextId).GetFields().Select(field => (int)field.GetValue(null)!).Order();
        var written = Rows.Select(row => int.Parse(row[0], CultureInfo.InvariantCulture)).Order();
        // Only the named side is made distinct, so an id written on two rows fails here, while two
        // constants with one value fail at the next assertion.
        Assert.Equal(named.Distinct(), written);
        Assert.Distinct(named);
    }

    [Fact]
    public void EveryTextHasNineLanguagesWithTheSamePlaceholders() => Assert.All(Rows, row =>
    {
        Assert.Equal(10, row.Length);
        Assert.DoesNotContain(row, string.IsNullOrWhiteSpace);
        // Sorting lets a translation reorder its placeholders: "{1} of {0}" and "{0}/{1}" both
        // become "{0}{1}". A stray brace matches by itself, so a broken "{0" yields "{" and
        // differs.
        Assert.Single(row.Skip(1).Select(text => string.Concat(Regex.Matches(text, @"\{\d\}|[{}]").Select(m => m.Value).Order()))
            .Distinct());
    });

    /// <summary>When this fails after a change of wording, run tools/cut-fonts.sh.</summary>
    [Theory]
    [InlineData("NotoSansKR", new[] { 1 })]
    [InlineData("NotoSansTC", new[] { 3 })]
    [InlineData("NotoSansSC", new[] { 4 })]
    [InlineData("NotoSansArabic", new[] { 9 })]
    [InlineData("Nunito", new[] { 2, 5, 6, 7, 8 })]
    public void ALanguageNeedsOnlyItsOwnFontAndNunito(string family, int[] columns)
    {
        using var own = OpenFont(family);
        using var nunito = OpenFont("Nunito");
        var characters = Rows.SelectMany(row => columns.SelectMany(column => row[column])).Distinct();
        // A character fails only if both fonts lack it.
        Assert.DoesNotContain(characters, character => !own.ContainsGlyph(character) && !nunito.ContainsGlyph(character));
    }

    static SKFont OpenFont(string family) =>
        new(SKTypeface.FromFile(Path.Combine(Repository.Content, "fonts", family + "-Bold.ttf")));
}
