/*
 * Runs a task and those nested in it as a stack of iterators. Scheduler takes the first step at
 * the start, then steps the handle in each run where IsDue holds. A running handle counts in its
 * owner's TaskCount.
 */
namespace Carom.Engine;

/// <summary>A running frame-stepped task.</summary>
public sealed class TaskHandle
{
    IEnumerator<Wait> _current;
    Stack<IEnumerator<Wait>>? _callers;
    bool _waitsForEndOfFrame;
    double _notBefore;
    long _yieldFrame;

    internal TaskHandle(Component owner, IEnumerator<Wait> task, string? name)
    {
        (Owner, _current, Name) = (owner, task, name);
        owner.TaskCount++;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }
    internal string? Name { get; }

    /// <summary>Ends the task. One that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        // Step can call this again after a task has stopped itself, and the count must drop only
        // once.
        if (IsRunning)
            Owner.TaskCount--;
        IsRunning = false;
    }

    /// <summary>
    /// A wait of 0 seconds still lasts until a later frame; an end-of-frame wait can end in the
    /// same one.
    /// </summary>
    internal bool IsDue(bool endOfFrame) =>
        IsRunning && endOfFrame == _waitsForEndOfFrame && (endOfFrame || (Time.Frame > _yieldFrame && Time.Now >= _notBefore));

    internal void Step()
    {
        while (IsRunning)
        {
            if (!_current.MoveNext())
            {
                if (_callers is { Count: > 0 })
                    _current = _callers.Pop();
                else
                    Stop();
            }
            else if (_current.Current.Inner is { } inner)
            {
                (_callers ??= new()).Push(_current);
                // The loop starts the inner task in this same step; its caller resumes in the step
                // that ends it.
                _current = inner;
            }
            else
            {
                _waitsForEndOfFrame = _current.Current.IsEndOfFrame;
                _notBefore = Time.Now + _current.Current.GameSeconds;
                _yieldFrame = Time.Frame;
                return;
            }
        }
    }
}
