/*
 * Steps live components, with one list per kind of step. A component calls Add each time it comes
 * to life, and Runtime.Frame calls Run for each kind. Going dead removes nothing at once: the next
 * Run of a list drops the component, and ListedSteps tells which lists still hold it.
 */
namespace Carom.Engine;

[Flags]
enum Step
{
    Physics = 1,
    Frame = 2,
    Late = 4,
}

/// <summary>The live components of each kind of step, in the order they came to life.</summary>
sealed class ComponentSteps
{
    static readonly Step[] All = [Step.Physics, Step.Frame, Step.Late];

    readonly List<Component>[] _lists = [[], [], []];
    readonly Queue<Component> _unstarted = new();

    public void Add(Component component)
    {
        if (!component.HasStarted)
            _unstarted.Enqueue(component);
        foreach (var step in All)
        {
            if (((component.ListedSteps | component.UnusedSteps) & step) != 0)
                continue;
            component.ListedSteps |= step;
            ListOf(step).Add(component);
        }
    }

    public void StartNewComponents()
    {
        while (_unstarted.TryDequeue(out var component))
        {
            if (component.HasStarted || !component.IsLive)
                continue;
            // Set before the call, so a component switched off and on in its own Start is not
            // queued again.
            component.HasStarted = true;
            component.Start();
        }
    }

    public void Run(Step step)
    {
        StartNewComponents();
        var list = ListOf(step);
        // Components added during the run land past count and wait for the next one.
        int count = list.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsLive || (component.UnusedSteps & step) != 0)
            {
                component.ListedSteps &= ~step;
                continue;
            }
            if (kept++ != i)
                list[kept - 1] = component;
            // One revived during this run may still await its Start.
            if (!component.HasStarted)
                continue;
            if (step == Step.Frame)
                component.Update();
            else if (step == Step.Physics)
                component.FixedUpdate();
            else
                component.LateUpdate();
        }
        list.RemoveRange(kept, count - kept);
    }

    /// <summary>
    /// Steps 1, 2 and 4 shift to 0, 1 and 2.
    /// </summary>
    List<Component> ListOf(Step step) => _lists[(int)step >> 1];
}
