using System.Text.Json;
using System.Text.Json.Serialization;

namespace Carom.Engine;

/// <summary>Integers kept by key across launches. Every change is written at once.</summary>
public sealed partial class Preferences
{
    public const string FileName = "preferences.json";

    readonly IStorage _storage;
    readonly Dictionary<string, int> _values = [];

    /// <summary>Reads the file value by value: one that is no whole number in range is logged and left out.</summary>
    internal Preferences(IStorage storage)
    {
        _storage = storage;
        byte[]? file;
        try
        {
            file = storage.Read(FileName);
        }
        catch (Exception error) when (StorageFailure.Is(error))
        {
            Log.Error($"{FileName} cannot be read and counts as empty: {error.Message}");
            return;
        }
        if (file is null)
            return;
        if (JsonMembers.Of(file) is not { } members)
        {
            SetDamagedFileAside();
            return;
        }
        var faults = new FaultLog(FileName, "the other preferences load");
        foreach (string name in members.UnreadableNames)
            faults.Add(name, "so it is left out");
        foreach (var (key, value) in members.Values)
        {
            if (JsonMembers.TryRead(value, Json.Default.Int32, out object? number, out _))
                _values[key] = (int)number!;
            else
                faults.Add(key, "so it is left out");
        }
        faults.End();
    }

    public int GetInt(string key) => _values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        if (_values.TryGetValue(key, out int old) && old == value)
            return;
        _values[key] = value;
        _storage.TryWrite(FileName, JsonSerializer.SerializeToUtf8Bytes(_values, Json.Default.DictionaryStringInt32));
    }

    void SetDamagedFileAside()
    {
        try
        {
            Log.Error($"{FileName} is damaged. It was kept as {_storage.KeepAside(FileName)}, and the preferences start afresh.");
        }
        catch (Exception error) when (StorageFailure.Is(error))
        {
            // The preferences are a few flags and counters: the game goes on without them rather than not at all.
            Log.Error($"{FileName} is damaged and cannot be moved aside, so it counts as empty: {error.Message}");
        }
    }

    [JsonSerializable(typeof(Dictionary<string, int>))]
    [JsonSerializable(typeof(int))]
    sealed partial class Json : JsonSerializerContext;
}
