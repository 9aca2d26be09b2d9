/*
 * Lays out a text in two stages: Wrap picks the line breaks from the widths of pieces, then Shape
 * turns each line into placed glyphs, which FittedText shrinks if they still don't fit. Shaping is
 * done at one size, and widths are kept as shares of the font size, so both scale to any other.
 * FontChooser supplies the main font and the fallbacks for both measuring and shaping.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Carom.Desktop;

/// <summary>
/// Turns text into glyphs: shaping, right-to-left order, font fallback, wrapping and shrinking. For one thread at a time.
/// </summary>
public sealed class Typesetter(Fonts fonts) : ITextMetrics
{
    const float LinePitch = 1.32f;
    const float ArabicLinePitch = 1.55f;
    const float ShrinkStep = 0.97f;
    const int MostRememberedWidths = 4096;

    readonly Style _style = new() { FontSize = ShapedLine.Size };
    readonly FontChooser _chooser = new(fonts);
    readonly Dictionary<string, float> _widths = [];

    /// <summary>The selected language, whose font is asked first for what the main font lacks.</summary>
    public Language Language
    {
        get => _chooser.Preferred;
        set => _chooser.Preferred = value;
    }

    public float Width(string text, float fontSize)
    {
        if (!_widths.TryGetValue(text, out float width))
        {
            if (_widths.Count == MostRememberedWidths)
                _widths.Clear();
            // A text 250 wide at the shaping size of 100 is kept as 2.5, and gives 100 at font
            // size 40.
            _widths[text] = width = Shape(text, IsRightToLeft(text)).Width / ShapedLine.Size;
        }
        return width * fontSize;
    }

    public FittedText Fit(TextRun run)
    {
        bool rightToLeft = IsRightToLeft(run.Text);
        float pitch = rightToLeft ? ArabicLinePitch : LinePitch;
        IEnumerable<string> lines = run.Text.ReplaceLineEndings("\n").Split('\n');
        if (run.Wrap)
        {
            lines = Wrap(lines, run, pitch);
            if (rightToLeft && run.Align == TextAlign.Left)
                run = run with { Align = TextAlign.Right };
        }
        return new(run, [.. lines.Select(line => Shape(line, rightToLeft))], pitch);
    }

    static bool IsRightToLeft(string text) => text.AsSpan().ContainsAnyInRange('\u0600', '\u06ff');

    /// <summary>The lines at the largest size at which they fit the box with every word whole.</summary>
    List<string> Wrap(IEnumerable<string> texts, TextRun run, float pitch)
    {
        var paragraphs = texts.Select(text => LineBreaks.Pieces(text).Select(Measure).ToArray()).ToArray();
        // A widest word of 5 in a box 300 wide limits the size to 60. An empty text has width 0,
        // so the division gives infinity and the run's own size stands.
        float size = Math.Min(run.FontSize, run.Box.X / paragraphs.Max(pieces => pieces.Max(piece => piece.Width)));
        var lines = LineBreaks.Fill(paragraphs, run.Box.X / size);
        // Three lines at a pitch of 1.32 are 3.64 font sizes high. With one line to a paragraph,
        // smaller type saves no more lines, so the loop stops and FittedText does the rest.
        while (lines.Count > paragraphs.Length && ((lines.Count - 1) * pitch + 1) * size > run.Box.Y)
            lines = LineBreaks.Fill(paragraphs, run.Box.X / (size *= ShrinkStep));

        // Centred lines look best ending where a clause ends and, failing that, about equally long.
        for (float width = run.Box.X / size; run.Align == TextAlign.Center && width > 1; width *= ShrinkStep)
        {
            var narrower = LineBreaks.Fill(paragraphs, width);
            if (narrower.Count > lines.Count)
                break;
            // A tie goes to the narrower lines, which is what evens them out.
            if (ClauseEnds(narrower) >= ClauseEnds(lines))
                lines = narrower;
        }
        return lines;

        static int ClauseEnds(List<string> lines) => lines.Count(line => line != "" && char.IsPunctuation(line[^1]));
    }

    LineBreaks.Piece Measure(string piece)
    {
        string word = piece.TrimEnd(' ');
        float width = Width(word, 1);
        // Fill tests the first width against the line and moves on by the second, so spaces at a
        // line's end never force a break.
        return new(piece, width, width + (piece.Length - word.Length) * Width(" ", 1));
    }

    ShapedLine Shape(string line, bool rightToLeft)
    {
        // This setting is static, so another typesetter may have replaced it; it must be set
        // before the block is laid out.
        FontFallback.CharacterMatcher = _chooser;
        var block = new TextBlock
        {
            FontMapper = _chooser,
            Alignment = TextAlignment.Left,
            BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR,
        };
        block.AddText(line, _style);
        var runs = block.Lines.SelectMany(shaped => shaped.Runs).Where(run => run.Glyphs.Length > 0).ToArray();
        // An empty line has no runs, and Min would throw on it.
        float left = runs.Length == 0 ? 0 : runs.Min(run => run.XCoord);
        return new([.. runs.Select(Glyphs)], runs.Sum(run => run.Width));

        // Moves the origin from the block's top left to the left end of the baseline, where
        // GlyphRun counts from.
        GlyphRun Glyphs(FontRun run) => new(
            run.Typeface,
            run.Glyphs.ToArray(),
            [.. run.GlyphPositions.Select(at => at - new SKPoint(left, run.Line.YCoord + run.Line.BaseLine))]);
    }

    sealed class FontChooser(Fonts fonts) : FontMapper, ICharacterMatcher
    {
        public Language Preferred { get; set; } = Language.English;

        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => fonts.Main;

        /// <summary>
        /// Only the character and the preferred language count here, not the style; null means that
        /// no bundled font has the character.
        /// </summary>
        public SKTypeface? MatchCharacter(
            string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
            fonts.Having(character, Preferred);
    }
}
