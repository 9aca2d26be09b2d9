using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Carom;

/// <summary>The save record as JSON text.</summary>
static partial class SaveJson
{
    public static string Write(UnitData record) => JsonSerializer.Serialize(record, Context.Default.UnitData);

    /// <summary>The record in a text, with defaults for whatever it lacks; null when the text is no record.</summary>
    public static UnitData? Read(string json)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject stored)
                return null;
            DefaultNulls(stored);
            var record = stored.Deserialize(Context.Default.UnitData)!;
            record.m_SelectLanguage = Language.OfNumber(record.m_SelectLanguage).Number;
            return record;
        }
        // A repeated key and a broken escape are reported as the latter two.
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// A null field is as good as absent. A null entry keeps its key, which is what unlocks a stage or owns a ball.
    /// </summary>
    static void DefaultNulls(JsonObject stored)
    {
        foreach (var (field, value) in stored.ToArray())
        {
            if (value is null)
                stored.Remove(field);
            if (value is not JsonObject map)
                continue;
            foreach (var (key, _) in map.Where(entry => entry.Value is null).ToArray())
                map[key] = field == nameof(UnitData.m_Stage) ? new JsonObject() : 0;
        }
    }

    /// <summary>
    /// Writes a local time with its UTC offset, and reads back what the wall clock showed: a day whose reward was taken
    /// must stay that day when the player changes time zone.
    /// </summary>
    sealed class WallClockConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDateTime() is { Kind: DateTimeKind.Unspecified } plain ? plain : reader.GetDateTimeOffset().DateTime;

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
        {
            var time = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);

            // The zero date means "never"; at the calendar's ends an offset could overflow it.
            if (time.Year is 1 or 9999)
                writer.WriteStringValue(time);
            else
                writer.WriteStringValue(new DateTimeOffset(time, Host.Clock.LocalTimeZone.GetUtcOffset(time)));
        }
    }

    // Populating adds a stored map's entries to the default ones.
    [JsonSourceGenerationOptions(
        IncludeFields = true,
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
        Converters = [typeof(WallClockConverter)])]
    [JsonSerializable(typeof(UnitData))]
    sealed partial class Context : JsonSerializerContext;
}
