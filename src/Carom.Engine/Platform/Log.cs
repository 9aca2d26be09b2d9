using System.Buffers;
using System.Globalization;
using System.Text;

namespace Carom.Engine;

public enum LogLevel
{
    Info,
    Error,
}

public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class Log
{
    /// <summary>The most characters that a log line gives to one text from a file.</summary>
    public const int MostFileText = 200;

    /// <summary>What ends a text from a file that was cut short.</summary>
    const string Cut = "…";

    public static void Info(string message) => Runtime.Current.Platform.Log.Write(LogLevel.Info, message);

    public static void Error(string message) => Runtime.Current.Platform.Log.Write(LogLevel.Error, message);

    /// <summary>
    /// A text from a file as a log line shows it: a file edited by hand can hold anything, of any length. Every control,
    /// format and separator character is escaped, so that the text stays on its line and reads as it is stored, and the
    /// text is cut short at <see cref="MostFileText"/> characters.
    /// </summary>
    public static string FileText(string text)
    {
        var shown = new StringBuilder();
        for (int at = 0; at < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(at), out var rune, out int length);
            var piece = text.AsSpan(at, length);
            string written = status == OperationStatus.Done && !IsHidden(Rune.GetUnicodeCategory(rune))
                ? piece.ToString()
                : string.Concat(piece.ToArray().Select(static unit => $"\\u{(int)unit:x4}"));
            at += length;

            // Room is kept for the mark of a cut while more follows.
            if (shown.Length + written.Length > MostFileText - (at < text.Length ? Cut.Length : 0))
                return shown.Append(Cut).ToString();
            shown.Append(written);
        }
        return shown.ToString();
    }

    static bool IsHidden(UnicodeCategory category) => category is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
