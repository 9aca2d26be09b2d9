/*
 * Turns an event into a line of JSON in memory, then appends it to a file. Append calls
 * DropOlderHalf first when the line would take the file past its limit. A storage failure is
 * logged and costs the event, but does not reach the caller.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Carom.Desktop;

/// <summary>A log of events, one JSON object a line. When it is full its older half is dropped.</summary>
public sealed class EventFile(string path, int sizeLimit = 512 * 1024)
{
    /// <param name="fields">What goes between the event's name and its parameters; a null is left out.</param>
    public void Append(
        string name, IEnumerable<EventParameter> parameters, params ReadOnlySpan<(string Name, object? Value)> fields)
    {
        var line = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so this block must end before the newline is added.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", Host.Clock.GetLocalNow());
            json.WriteString("event", name);
            foreach (var field in fields)
                Write(json, field.Name, field.Value);
            json.WriteStartObject("parameters");
            foreach (var parameter in parameters)
                Write(json, parameter.Name, parameter.Value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        line.Write("\n"u8);

        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + line.WrittenCount > sizeLimit)
                DropOlderHalf();
            LineFile.Append(path, line.WrittenSpan);
        }
        catch (Exception error) when (StorageFailure.Is(error))
        {
            Log.Error($"Could not write {Path.GetFileName(path)}: {error.Message}");
        }
    }

    void DropOlderHalf()
    {
        ReadOnlySpan<byte> kept = File.ReadAllBytes(path);
        // The cut may land inside a line, so everything up to the first newline goes too. With a
        // limit of 100, the last 50 bytes are taken, and a newline at index 7 leaves 42.
        kept = kept[Math.Max(0, kept.Length - sizeLimit / 2)..];
        SafeFile.Write(path, kept[(kept.IndexOf((byte)'\n') + 1)..]);
    }

    /// <summary>
    /// A value must be a string, null or something that converts to a decimal: true becomes 1,
    /// while NaN throws, outside Append's try.
    /// </summary>
    static void Write(Utf8JsonWriter json, string name, object? value)
    {
        if (value is string text)
            json.WriteString(name, text);
        else if (value != null)
            json.WriteNumber(name, Convert.ToDecimal(value, CultureInfo.InvariantCulture));
    }
}
