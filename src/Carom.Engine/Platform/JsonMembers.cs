using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Carom.Engine;

/// <summary>
/// The members of a JSON object from a file, each value kept as written so that it is read on its own: a file edited by
/// hand loses only the values that cannot be read. The reader nests as deep as the text's size allows and skips a value
/// without recursion.
/// </summary>
public sealed class JsonMembers
{
    readonly Dictionary<string, ReadOnlyMemory<byte>> _values = [];
    readonly List<string> _unreadableNames = [];

    JsonMembers() { }

    /// <summary>The values by name. A repeated name has its last value, in the place of its first.</summary>
    public IReadOnlyDictionary<string, ReadOnlyMemory<byte>> Values => _values;

    /// <summary>The names, as written, that are no text (half a surrogate pair, say); their members are left out.</summary>
    public IReadOnlyList<string> UnreadableNames => _unreadableNames;

    /// <summary>The members of the one JSON object that a UTF-8 text holds, or null when it holds anything else.</summary>
    public static JsonMembers? Of(ReadOnlyMemory<byte> json)
    {
        // An editor may save the text with a byte order mark, which the reader would take for the start of a value.
        if (json.Span.StartsWith(Encoding.UTF8.Preamble))
            json = json[Encoding.UTF8.Preamble.Length..];
        var members = new JsonMembers();
        var reader = ReaderOf(json.Span);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string? name = NameAt(ref reader);
                if (name is null)
                    members._unreadableNames.Add(Encoding.UTF8.GetString(reader.ValueSpan));
                reader.Read();
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                if (name is not null)
                    members._values[name] = json[start..(int)reader.BytesConsumed];
            }
            // Reading past the end is where anything that follows the object shows.
            return reader.Read() ? null : members;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Reads a value as written as a type, or says where in it the fault lies, as a path such as ".nStar".</summary>
    public static bool TryRead(ReadOnlyMemory<byte> value, JsonTypeInfo type, out object? read, out string fault)
    {
        try
        {
            var reader = ReaderOf(value.Span);
            (read, fault) = (JsonSerializer.Deserialize(ref reader, type), "");
            return true;
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            (read, fault) = (null, (error as JsonException)?.Path?.TrimStart('$') ?? "");
            return false;
        }
    }

    /// <summary>A value is never nested deeper than it has bytes, so no text is too deep for this reader.</summary>
    static Utf8JsonReader ReaderOf(ReadOnlySpan<byte> json) => new(json, new JsonReaderOptions { MaxDepth = json.Length + 1 });

    static string? NameAt(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
