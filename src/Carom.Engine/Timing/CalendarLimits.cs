namespace Carom.Engine;

/// <summary>Wall-clock sums that stay on the calendar, whose last moment stands for never.</summary>
public static class CalendarLimits
{
    /// <summary>The time a span later; the calendar's last moment when that is past its end, its first when before its start.</summary>
    public static DateTime AddClamped(this DateTime time, TimeSpan span) =>
        new((long)Int128.Clamp((Int128)time.Ticks + span.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), time.Kind);

    /// <summary>Whether the clock has come to a moment. The calendar's last moment is never, and never comes.</summary>
    public static bool HasReached(this DateTime now, DateTime moment) => moment != DateTime.MaxValue && now >= moment;
}
