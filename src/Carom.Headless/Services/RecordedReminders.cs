/*
 * Keeps scheduled reminders in memory by id and logs each call, so that both the final state and
 * the order can be inspected.
 */
namespace Carom.Headless;

public sealed class RecordedReminders : IReminders
{
    public SortedDictionary<int, Reminder> Pending { get; } = [];

    /// <summary>Every call, in order: "schedule 1000", "cancel 1000", "clear".</summary>
    public List<string> Calls { get; } = [];

    void IReminders.Schedule(Reminder reminder)
    {
        Calls.Add($"schedule {reminder.Id}");
        // Scheduling a pending id again replaces its reminder.
        Pending[reminder.Id] = reminder;
    }

    void IReminders.Cancel(int id)
    {
        Calls.Add($"cancel {id}");
        Pending.Remove(id);
    }

    void IReminders.ClearDisplayed() => Calls.Add("clear");
}
