using System.Globalization;
using System.Text;

namespace Carom.Desktop;

/// <summary>A log that never grows past its limit: a full one is set aside, in place of the one set aside before.</summary>
public sealed class LogFile(string path, int mostBytes = 512 * 1024) : ILog
{
    readonly Lock _writing = new();

    public void Write(LogLevel level, string message)
    {
        string line = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level,-5} {message}\n");
        lock (_writing)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > mostBytes)
                    file.MoveTo(path + ".old", overwrite: true);
                LineFile.Append(path, Encoding.UTF8.GetBytes(line));
            }
            catch (Exception error) when (StorageFailure.Is(error))
            {
                // There is nowhere left to report it, and the game can go on without its log.
            }
        }
    }
}
