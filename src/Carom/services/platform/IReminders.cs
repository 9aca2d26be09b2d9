namespace Carom;

/// <summary>The device's local notifications.</summary>
public interface IReminders
{
    /// <summary>Takes the place of a pending reminder with the same id.</summary>
    void Schedule(Reminder reminder);

    void Cancel(int id);

    void ClearDisplayed();
}

/// <summary>A notification without a large icon or actions. A service honours as much of its style as it can.</summary>
public sealed record Reminder(int Id, TimeSpan Delay, string Title, string Body)
{
    public Color Background { get; init; } = Color.Black;
    public bool DefaultSound { get; init; } = true;
    public bool Vibration { get; init; } = true;
    public bool Lights { get; init; } = true;
    public string Channel { get; init; } = "default";
}
