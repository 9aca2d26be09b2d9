namespace Carom.Engine;

/// <summary>Steps all tasks and delayed calls in the order they were started.</summary>
sealed class Scheduler
{
    readonly List<TaskHandle> _tasks = [];

    public TaskHandle? Start(Component owner, IEnumerator<Wait> task, string? name)
    {
        var handle = new TaskHandle(owner, task, name);
        _tasks.Add(handle);
        handle.Step();
        return handle.IsRunning ? handle : null;
    }

    /// <summary>Stops an owner's tasks of one name, or all of them.</summary>
    public void Stop(Component owner, string? name)
    {
        foreach (var task in _tasks)
        {
            if (task.Owner == owner && (name is null || task.Name == name))
                task.Stop();
        }
    }

    public void Run(bool endOfFrame)
    {
        for (int i = 0, count = _tasks.Count; i < count; i++)
        {
            if (_tasks[i].IsDue(endOfFrame))
                _tasks[i].Step();
        }
        _tasks.RemoveAll(static task => !task.IsRunning);
    }
}
