using System.Text.Json;
using System.Text.Json.Serialization;

namespace Carom.Engine;

/// <summary>Integers kept by key across launches. Every change is written at once.</summary>
public sealed partial class Preferences
{
    public const string FileName = "preferences.json";

    readonly IStorage _storage;
    readonly Dictionary<string, int> _values = [];

    internal Preferences(IStorage storage)
    {
        _storage = storage;
        try
        {
            if (storage.Read(FileName) is { } bytes)
                _values = JsonSerializer.Deserialize(bytes, Json.Default.DictionaryStringInt32)
                    ?? throw new JsonException("It is null.");
        }
        catch (Exception error) when (error is JsonException || StorageFailure.Is(error))
        {
            Log.Error($"{FileName} is damaged and counts as empty: {error.Message}");
        }
    }

    public int GetInt(string key) => _values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value)
            return;
        _values[key] = value;
        _storage.TryWrite(FileName, JsonSerializer.SerializeToUtf8Bytes(_values, Json.Default.DictionaryStringInt32));
    }

    [JsonSerializable(typeof(Dictionary<string, int>))]
    sealed partial class Json : JsonSerializerContext;
}
