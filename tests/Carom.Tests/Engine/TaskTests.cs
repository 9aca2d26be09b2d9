/*
 * Checks when tasks, which are iterators that yield waits, take their steps and what ends them.
 * StartTask runs the first step inside the call; later steps come with the host's frames, in the
 * order in which the tasks were started. The tests write words to a shared log from the Say and
 * Repeat iterators and compare its order. A task belongs to the component that started it, so
 * stopping by name and deactivation act through that owner.
 */
using Carom.Headless;

namespace Carom.Tests;

public class TaskTests
{
    readonly HeadlessHost _host = new();
    readonly List<string> _log = [];
    readonly Probe _owner;

    /// <summary>
    /// The owner's node has a parent of its own, so that a test can deactivate it from above.
    /// </summary>
    public TaskTests() => _owner = _host.Runtime.Scene.Add(new Node()).Add(new Node()).Attach(new Probe());

    [Fact]
    public void ATaskThatEndsInItsFirstStepRunsInsideTheCallAndLeavesNoHandle()
    {
        Assert.Null(_owner.StartTask(Say("plain")));
        // Neither wait holds the task up: the inner one ends in its own first step, and the
        // condition is already false.
        Assert.Null(_owner.StartTask(Say("nested", Wait.For(Say("inner")), Wait.While(() => false))));
        Assert.Equal(["plain", "inner", "nested"], _log);

        // Repeat would go on for ever, but its first step stops the task or deactivates its node,
        // so there is nothing left to give a handle for.
        Assert.Null(_owner.StartTask(Repeat(() => _owner.StopTask("Own")), "Own"));
        Assert.Null(_owner.StartTask(Repeat(() => _owner.Node.Active = false)));
    }

    [Fact]
    public void TasksAndDelayedCallsGoOnInTheOrderTheyWereStarted()
    {
        var handle = _owner.StartTask(Say("a", Wait.Seconds(0.01f)));
        _owner.CallLater(() => _log.Add("b"), 0, "B");
        _owner.StartTask(Say("d", Wait.For(Say("c", Wait.NextFrame))));
        Assert.True(handle!.IsRunning);
        Assert.Empty(_log);

        // One frame outlasts the 0.01 seconds, and the end of the inner task lets the outer one go
        // on in that same frame, so c and d come together.
        _host.Frame();
        Assert.Equal(["a", "b", "c", "d"], _log);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void ATaskStartedDuringAFrameTakesOneStepInIt()
    {
        _owner.CallLater(() => _owner.StartTask(Repeat(() => _log.Add("by task"))), 0, "Starter");
        // Both tasks start within the first frame and take their first step inside StartTask. A
        // second step in that frame would log a word twice before the other's next turn.
        _owner.Node.Attach(new Probe(call => _ = call == "Start" ? _owner.StartTask(Repeat(() => _log.Add("by step"))) : null));
        _host.Frames(2);
        Assert.Equal(["by step", "by task", "by step", "by task"], _log);
    }

    [Fact]
    public void WaitsInSecondsFollowGameTimeWhileFramesGoOn()
    {
        _owner.StartTask(Say("seconds", Wait.Seconds(1)));
        _owner.StartTask(Say("frames", Wait.NextFrame, Wait.NextFrame));
        Time.Scale = 0;
        _host.Run(5);
        Time.Scale = 2;
        // At double speed this makes 0.96 seconds of game time, just short of the wait; the two
        // frames below carry it past 1.
        _host.Run(0.48f);
        Assert.Equal(["frames"], _log);

        _host.Frames(2);
        Assert.Equal(["frames", "seconds"], _log);
    }

    [Fact]
    public void TwoEndsOfFrameAreTwoFrames()
    {
        _owner.StartTask(Say("done", Wait.EndOfFrame, Wait.EndOfFrame));
        _host.Frame();
        Assert.Empty(_log);
        _host.Frame();
        Assert.Single(_log);
    }

    [Fact]
    public void ANameStopsOnlyItsOwnersTasksOfThatName()
    {
        var other = _owner.Node.Attach(new Probe());
        _owner.StartTask(Say("stopped", Wait.NextFrame), "A");
        _owner.StartTask(Say("stopped too", Wait.For(Say("inner", Wait.NextFrame))), "A");
        other.StartTask(Say("other owner", Wait.NextFrame), "A");
        _owner.CallLater(() => _log.Add("replaced"), 0, "B");
        // A delayed call under a name its owner already uses replaces the one that was pending.
        _owner.CallLater(() => _log.Add("other name"), 0, "B");
        _owner.StopTask("A");
        _host.Frames(2);
        Assert.Equal(["other owner", "other name"], _log);
    }

    [Fact]
    public void ATaskThatStopsItselfRunsToItsNextWaitAndMayStartItsSuccessor()
    {
        _owner.StartTask(Own(), nameof(Own));
        _owner.StartTask(Say("due in the same frame", Wait.NextFrame));
        _host.Frames(3);
        Assert.Equal(["to the wait", "successor"], _log);

        IEnumerator<Wait> Own()
        {
            yield return Wait.NextFrame;
            // This also ends the task that is due later in this frame. The running step is not cut
            // off: it goes on to its next yield, and the successor, started after the stop,
            // survives under the same name.
            _owner.StopAllTasks();
            _owner.StartTask(Say("successor", Wait.NextFrame), nameof(Own));
            _log.Add("to the wait");
            yield return Wait.NextFrame;
            _log.Add("beyond it");
        }
    }

    [Fact]
    public void DeactivationEndsTasksForGoodButDisablingDoesNot()
    {
        var handle = _owner.StartTask(Repeat(() => _log.Add("step")))!;
        _owner.Enabled = false;
        _host.Frame();

        _owner.Node.Parent!.Active = false;
        Assert.Null(_owner.StartTask(Say("while inactive")));
        _owner.Node.Parent.Active = true;
        _host.Frame();

        Assert.False(handle.IsRunning);
        // One step came from StartTask and one from the frame in which the owner was merely
        // disabled. None follows reactivation.
        Assert.Equal(["step", "step"], _log);
    }

    static IEnumerator<Wait> Repeat(Action step)
    {
        while (true)
        {
            // The step comes before the first yield, so it runs once inside StartTask itself.
            step();
            yield return Wait.NextFrame;
        }
    }

    IEnumerator<Wait> Say(string word, params Wait[] after)
    {
        foreach (var wait in after)
            yield return wait;
        _log.Add(word);
    }
}
