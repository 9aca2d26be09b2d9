namespace Carom.Engine;

/// <summary>Behaviour attached to a scene object. It is stepped while it is enabled and its object is active.</summary>
public abstract class Component
{
    public Node Node { get; private set; } = null!;

    /// <summary>A disabled component takes no steps, but its tasks go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLiveness();
        }
    } = true;

    public bool IsLive { get; private set; }

    internal Step UnusedSteps { get; private set; }
    internal Step ListedSteps { get; set; }
    internal bool HasStarted { get; set; }
    internal int TaskCount { get; set; }

    /// <summary>
    /// Runs a task's first step now and the rest frame by frame. Returns no handle when the task has already ended, so a
    /// slot that holds the result reads as busy only while it is. An inactive object starts nothing.
    /// </summary>
    public TaskHandle? StartTask(IEnumerator<Wait> task, string? name = null) =>
        Node.ActiveInScene ? Runtime.Current.Scheduler.Start(this, task, name) : null;

    /// <summary>Starts a task in place of any running task of the same name.</summary>
    public TaskHandle? RestartTask(IEnumerator<Wait> task, string name)
    {
        StopTask(name);
        return StartTask(task, name);
    }

    /// <summary>Calls an action after some game time, in place of any pending call of the same name.</summary>
    public void CallLater(Action action, float seconds, string name) => RestartTask(Delayed(action, seconds), name);

    /// <summary>Stops the tasks and cancels the delayed calls of this name.</summary>
    public void StopTask(string name) => StopTasks(name);

    public void StopAllTasks() => StopTasks(null);

    /// <summary>Called once, when the component gets its object.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Called once, before the first step and after the whole scene has been created.</summary>
    protected internal virtual void Start() { }

    // A step that is not overridden reports so at its first call and is never called again; overrides must not call these.
    protected internal virtual void FixedUpdate() => UnusedSteps |= Step.Physics;

    protected internal virtual void Update() => UnusedSteps |= Step.Frame;

    protected internal virtual void LateUpdate() => UnusedSteps |= Step.Late;

    protected internal virtual void OnApplicationPause(bool paused) { }

    internal void AttachTo(Node node)
    {
        Node = node;
        OnCreate();
        RefreshLiveness();
    }

    internal void RefreshLiveness()
    {
        if (Node is null)
            return;
        if (!Node.ActiveInScene)
            StopAllTasks();
        bool live = Enabled && Node.ActiveInScene;
        if (live == IsLive)
            return;
        IsLive = live;
        if (live)
        {
            Runtime.Current.Steps.Add(this);
            OnEnable();
        }
        else
        {
            OnDisable();
        }
    }

    void StopTasks(string? name)
    {
        if (TaskCount > 0)
            Runtime.Current.Scheduler.Stop(this, name);
    }

    static IEnumerator<Wait> Delayed(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
