namespace Carom.Desktop;

/// <summary>
/// Where a line may end: after a space, and between Chinese characters. Korean, like the rest, keeps its words whole.
/// </summary>
static class LineBreaks
{
    // Closing and opening punctuation, with its full-width forms.
    const string NeverFirst = " ,.!?:;)%\u2026\uff0c\u3002\u3001\uff01\uff1f\uff1a\uff1b\uff09\u300d\u300f\u201d";
    const string NeverLast = "(\uff08\u300c\u300e\u201c";

    /// <summary>Cuts a paragraph at every such place. A piece keeps the spaces that follow it.</summary>
    public static IEnumerable<string> Pieces(string paragraph)
    {
        int start = 0;
        for (int i = 1; i < paragraph.Length; i++)
        {
            char before = paragraph[i - 1], after = paragraph[i];
            if ((before == ' ' || IsChinese(before) || IsChinese(after)) && !NeverFirst.Contains(after)
                && !NeverLast.Contains(before))
            {
                yield return paragraph[start..i];
                start = i;
            }
        }
        yield return paragraph[start..];
    }

    /// <summary>Fills lines with pieces. One that is wider than a line gets a line to itself.</summary>
    public static List<string> Fill(IEnumerable<Piece[]> paragraphs, float lineWidth)
    {
        var lines = new List<string>();
        foreach (var pieces in paragraphs)
        {
            var (line, width) = ("", 0f);
            foreach (var piece in pieces)
            {
                if (line != "" && width + piece.Width > lineWidth)
                {
                    lines.Add(line.TrimEnd());
                    (line, width) = ("", 0);
                }
                (line, width) = (line + piece.Text, width + piece.Advance);
            }
            lines.Add(line.TrimEnd());
        }
        return lines;
    }

    static bool IsChinese(char character) =>
        character is (>= '\u3000' and <= '\u303f') or (>= '\u3400' and <= '\u9fff') or (>= '\uff00' and <= '\uff60');

    /// <param name="Width">Without its trailing spaces.</param>
    /// <param name="Advance">With them.</param>
    public readonly record struct Piece(string Text, float Width, float Advance);
}
