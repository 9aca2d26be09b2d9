using System.Globalization;

namespace Carom.Desktop;

/// <summary>Reminders through the desktop's notification service, where there is one. They end with the process.</summary>
public sealed class DesktopReminders(IPrograms programs, TimeProvider clock) : IReminders, IDisposable
{
    const string Service = "org.freedesktop.Notifications";

    // Timers stand still while a machine sleeps, so the wall clock is asked now and then instead.
    static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(30);

    readonly Lock _lock = new();
    /// <summary>Each reminder with its time in UTC; one that would come after the calendar's end never does.</summary>
    readonly Dictionary<int, (DateTime Due, Reminder Reminder)> _pending = [];

    /// <summary>The service's answer for each reminder sent: the number it is displayed under.</summary>
    readonly List<Task<string?>> _displayed = [];

    ITimer? _timer;

    public void Schedule(Reminder reminder)
    {
        lock (_lock)
        {
            _pending[reminder.Id] = (clock.GetUtcNow().UtcDateTime.AddClamped(reminder.Delay), reminder);
            _timer ??= clock.CreateTimer(_ => SendDue(), null, CheckInterval, CheckInterval);
        }
    }

    public void Cancel(int id)
    {
        lock (_lock)
            _pending.Remove(id);
    }

    public void ClearDisplayed()
    {
        lock (_lock)
        {
            foreach (var answer in _displayed)
                _ = Close(answer);
            _displayed.Clear();
        }
    }

    /// <summary>Displays the reminders whose time has come.</summary>
    public void SendDue()
    {
        lock (_lock)
        {
            var now = clock.GetUtcNow().UtcDateTime;
            foreach (var (_, reminder) in _pending.Values.Where(each => now.HasReached(each.Due)).ToList())
            {
                _pending.Remove(reminder.Id);
                _displayed.Add(Send(reminder));
            }
        }
    }

    public void Dispose() => _timer?.Dispose();

    /// <summary>
    /// Older versions of the program refuse to tell the number; their reminders stay until the player closes them.
    /// </summary>
    async Task<string?> Send(Reminder reminder)
    {
        string[] message = ["--app-name=Carom", "--", reminder.Title, reminder.Body];
        return await programs.Run("notify-send", ["--print-id", .. message]).ConfigureAwait(false)
            ?? await programs.Run("notify-send", message).ConfigureAwait(false);
    }

    async Task Close(Task<string?> answer)
    {
        if (!uint.TryParse(await answer.ConfigureAwait(false), CultureInfo.InvariantCulture, out uint id))
            return;
        await programs.Run(
            "gdbus", "call", "--session", "--dest", Service, "--object-path", "/org/freedesktop/Notifications",
            "--method", $"{Service}.CloseNotification", id.ToString(CultureInfo.InvariantCulture)).ConfigureAwait(false);
    }
}
