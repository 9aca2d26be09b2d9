using System.Globalization;

namespace Carom;

/// <summary>
/// Numbers as the game shows them, whatever the machine's culture. Small ones are cached: play allocates no text.
/// </summary>
public static class Numbers
{
    static readonly string?[] Cache = new string?[10_000];
    static readonly CachedFormat GainFormat = new("+{0}");

    public static string Plain(int value) => (uint)value < Cache.Length
        ? Cache[value] ??= value.ToString(CultureInfo.InvariantCulture)
        : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>With thousands separators.</summary>
    public static string Grouped(int value) =>
        value is >= 0 and < 1000 ? Plain(value) : value.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>An amount that the player is given, with its plus sign.</summary>
    public static string Gain(int value) => GainFormat.With(value);

    public static string Format(string format, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, format, values);
}
