using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace Carom;

/// <summary>The save record as JSON text.</summary>
static partial class SaveJson
{
    public static string Write(UnitData record) => JsonSerializer.Serialize(record, Context.Default.UnitData);

    /// <summary>
    /// The record in a text, read field by field over the defaults; null when the text is no JSON object. A field that
    /// cannot be read keeps its default and is logged: a file whose checksum is right is the player's, whoever wrote it.
    /// A field that is repeated is read as its last value, and what the record does not read may nest at any depth.
    /// </summary>
    public static UnitData? Read(string json)
    {
        if (JsonMembers.Of(Encoding.UTF8.GetBytes(json)) is not { } stored)
            return null;

        var record = new UnitData();
        var faults = new FaultLog("The save file", "the rest of the record loads");
        foreach (var field in Context.Default.UnitData.Properties)
        {
            // A null field is as good as absent.
            if (!stored.Values.TryGetValue(field.Name, out var value) || IsNull(value))
                continue;
            if (field.Get!(record) is IDictionary map)
                ReadEntries(map, field, value, faults);
            else if (JsonMembers.TryRead(value, TypeOf(field.PropertyType), out object? read, out string fault))
                field.Set!(record, read);
            else
                faults.Add(field.Name + fault, "so it keeps its default");
        }
        faults.End();
        record.m_SelectLanguage = Language.OfNumber(record.m_SelectLanguage).Number;
        KeepCountsInRange(record);
        return record;
    }

    /// <summary>
    /// Adds a stored map's entries to the default ones, each read on its own; a repeated key ends with its last entry. An
    /// entry whose key cannot be read is left out; one whose value cannot be read keeps its key, which is what unlocks a
    /// stage or owns a ball.
    /// </summary>
    static void ReadEntries(IDictionary map, JsonPropertyInfo field, ReadOnlyMemory<byte> stored, FaultLog faults)
    {
        if (JsonMembers.Of(stored) is not { } entries)
        {
            faults.Add(field.Name, "so it keeps its default");
            return;
        }
        foreach (string _ in entries.UnreadableNames)
            faults.Add(field.Name, "so one of its entries is left out");
        var type = TypeOf(field.PropertyType);
        var valueType = TypeOf(type.ElementType!);
        var fallback = field.Name == nameof(UnitData.m_Stage) ? "{}"u8 : "0"u8;
        foreach (var (key, value) in entries.Values)
        {
            // A map of one entry with the default value reads the key as the writer writes it.
            if (!JsonMembers.TryRead(OneEntry(key, fallback), type, out object? oneEntry, out string fault))
            {
                faults.Add(field.Name + fault, "so it is left out");
                continue;
            }
            foreach (DictionaryEntry probe in (IDictionary)oneEntry!)
            {
                // A null value is as good as the default one.
                object? read = probe.Value;
                if (!IsNull(value) && !JsonMembers.TryRead(value, valueType, out read, out fault))
                {
                    read = probe.Value;
                    faults.Add($"{field.Name}.{key}{fault}", "so it keeps its default");
                }
                map[probe.Key] = read;
            }
        }
    }

    static ReadOnlyMemory<byte> OneEntry(string key, ReadOnlySpan<byte> value)
    {
        var text = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(text))
        {
            writer.WriteStartObject();
            writer.WritePropertyName(key);
            writer.WriteRawValue(value, skipInputValidation: true);
            writer.WriteEndObject();
        }
        return text.WrittenMemory;
    }

    static bool IsNull(ReadOnlyMemory<byte> value) => value.Span.SequenceEqual("null"u8);

    static JsonTypeInfo TypeOf(Type type) => Context.Default.GetTypeInfo(type)!;

    /// <summary>Stars that a stage cannot have, and counts below nothing, which a hand-made file may hold.</summary>
    static void KeepCountsInRange(UnitData record)
    {
        foreach (var stage in record.m_Stage.Values)
            stage.nStar = Math.Clamp(stage.nStar, 0, 3);
        foreach (var (type, count) in record.m_Itemcount.ToArray())
            record.m_Itemcount[type] = Math.Max(0, count);
        record.m_Gold = Math.Max(0, record.m_Gold);
        record.m_nGetStarCount = Math.Max(0, record.m_nGetStarCount);
        record.m_BonussJewelPoint = Math.Max(0, record.m_BonussJewelPoint);
        record.m_RewardAdsWatchCount = Math.Max(0, record.m_RewardAdsWatchCount);
        record.m_DailyRewardCount = Math.Max(0, record.m_DailyRewardCount);
    }

    /// <summary>
    /// Writes a local time with its UTC offset, and reads back what the wall clock showed: a day whose reward was taken
    /// must stay that day when the player changes time zone.
    /// </summary>
    sealed class WallClockConverter : JsonConverter<DateTime>
    {
        static readonly string[] ClockForms = ["yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF"];

        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TryGetDateTime(out var plain) && plain.Kind == DateTimeKind.Unspecified)
                return plain;
            if (reader.TryGetDateTimeOffset(out var written))
                return written.DateTime;

            // An offset can take the moment off the calendar while the clock as written is still on it.
            return ClockBeforeOffset().Match(reader.GetString()!) is { Success: true } match
                && DateTime.TryParseExact(match.Groups[1].Value, ClockForms, CultureInfo.InvariantCulture,
                    DateTimeStyles.None, out var clock)
                ? clock
                : throw new JsonException("The text is no date and time.");
        }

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

    [GeneratedRegex(@"^(.+T[^+-]+)[+-]\d\d(:\d\d)?$")]
    private static partial Regex ClockBeforeOffset();

    [JsonSourceGenerationOptions(IncludeFields = true, Converters = [typeof(WallClockConverter)])]
    [JsonSerializable(typeof(UnitData))]
    sealed partial class Context : JsonSerializerContext;
}
