namespace Carom.Desktop;

/// <summary>Adds lines to a file that a killed game may have left ending halfway through one.</summary>
public static class LineFile
{
    /// <summary>Appends a whole line, first ending a torn last line so that the two are not run together.</summary>
    public static void Append(string path, ReadOnlySpan<byte> line)
    {
        using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        if (file.Length > 0)
        {
            file.Position = file.Length - 1;
            if (file.ReadByte() != '\n')
                file.WriteByte((byte)'\n');
        }
        file.Write(line);
    }
}
