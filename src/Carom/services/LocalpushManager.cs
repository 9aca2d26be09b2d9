namespace Carom;

/// <summary>Schedules tomorrow's two reminders when the game goes to the background and withdraws them when it is back.</summary>
public sealed class LocalpushManager : Component
{
    static readonly (int Id, TimeSpan TimeOfDay)[] Reminders = [(1000, TimeSpan.FromHours(11)), (1001, TimeSpan.FromHours(21))];

    static LocalpushManager? m_Instance;

    readonly Runtime _runtime = Runtime.Current;
    readonly IReminders _service = GameServices.Current.Reminders;

    /// <summary>Makes the manager, unless an earlier scene of this run has: it outlives them.</summary>
    public static void CreateOnce()
    {
        if (m_Instance?._runtime != Runtime.Current)
            m_Instance = Runtime.Current.AddPersistent(new LocalpushManager());
    }

    /// <summary>Withdraws the pending reminders and those on display.</summary>
    public void Init()
    {
        foreach (var (id, _) in Reminders)
        {
            if (Host.Preferences.GetInt(PreferenceOf(id)) != 1)
                continue;
            _service.Cancel(id);
            Host.Preferences.SetInt(PreferenceOf(id), 0);
        }
        _service.ClearDisplayed();
    }

    protected override void Start() => Init();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Schedule();
        else
            Init();
    }

    void Schedule()
    {
        var sinceMidnight = TimeSpan.FromSeconds((int)Host.Now.TimeOfDay.TotalSeconds);
        string title = LanguageManager.Instance.GetString(TextId.ReminderTitle);
        string body = LanguageManager.Instance.GetString(TextId.ReminderBody);
        foreach (var (id, timeOfDay) in Reminders)
        {
            _service.Schedule(new(id, TimeSpan.FromDays(1) + timeOfDay - sinceMidnight, title, body));
            Host.Preferences.SetInt(PreferenceOf(id), 1);
        }
    }

    static string PreferenceOf(int id) => Numbers.Plain(id);
}
