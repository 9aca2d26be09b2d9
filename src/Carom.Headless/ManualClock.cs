namespace Carom.Headless;

/// <summary>A wall clock that moves only when told to, in a zone without daylight saving. It stops at the calendar's end.</summary>
public sealed class ManualClock : TimeProvider
{
    /// <summary>The local date and time.</summary>
    public DateTime Now { get; set; } = new(2030, 3, 4, 9, 0, 0);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);

    public void Advance(TimeSpan time) => Now = Now.AddClamped(time);
}
