using System.Globalization;
using System.Text;

namespace Carom.Desktop;

/// <summary>A log that never grows past its limit: a full one is set aside, in place of the one set aside before.</summary>
public sealed class LogFile(string path, int mostBytes = 512 * 1024) : ILog
{
    static ReadOnlySpan<byte> CutEnd => "…\n"u8;

    readonly Lock _writing = new();

    public void Write(LogLevel level, string message)
    {
        byte[] line = Fit(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-5} {message}"));
        lock (_writing)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > mostBytes)
                    file.MoveTo(path + ".old", overwrite: true);
                LineFile.Append(path, line);
            }
            catch (Exception error) when (StorageFailure.Is(error))
            {
                // There is nowhere left to report it, and the game can go on without its log.
            }
        }
    }

    /// <summary>The line's bytes with its end, cut short after a whole character where they would not fit in the log.</summary>
    byte[] Fit(string line)
    {
        byte[] whole = Encoding.UTF8.GetBytes(line + "\n");
        if (whole.Length <= mostBytes)
            return whole;
        int room = mostBytes - CutEnd.Length, kept = 0;
        foreach (var character in line.EnumerateRunes())
        {
            if (kept + character.Utf8SequenceLength > room)
                break;
            kept += character.Utf8SequenceLength;
        }
        return [.. whole.AsSpan(0, kept), .. CutEnd];
    }
}
