/*
 * Checks the order of work within a frame, the clocks, and how nodes and components are switched
 * on, off and replaced. Probes pass on the name of each engine call, and the tests compare the
 * resulting log or the state of the nodes. Some probes change the node tree from inside such a
 * call, while the engine is still passing the change on.
 */
using Carom.Headless;

namespace Carom.Tests;

public class FrameTests
{
    readonly HeadlessHost _host = new();
    readonly List<string> _log = [];

    Node Scene => _host.Runtime.Scene;

    [Fact]
    public void AFrameRunsItsStagesInOrder()
    {
        Scene.Add(new Button(100, 100, () => _log.Add("Click")));
        _host.Press(Vector2.Zero);
        // The probe is attached after the press, so the log holds only its enabling and the frame
        // of the release. The task is started before the delayed call, yet must finish last.
        var probe = Scene.Attach(new Probe(_log.Add));
        probe.StartTask(AtTheEnd());
        probe.CallLater(() => _log.Add("Task"), 0, "Task");
        _host.Release();

        Assert.Equal(["OnEnable", "Start", "FixedUpdate", "Click", "Update", "Task", "LateUpdate", "EndOfFrame"], _log);

        IEnumerator<Wait> AtTheEnd()
        {
            yield return Wait.EndOfFrame;
            _log.Add("EndOfFrame");
        }
    }

    [Theory]
    [InlineData(1, 0.004f, 0.4, 0.4)]
    [InlineData(3, 0.03f, 3, 9)]
    [InlineData(0, 0.03f, 3, 0)]
    [InlineData(1, 60, 10, 10)]
    public void TheClocksCountAHundredFramesAndPhysicsFollowsGameTime(float scale, float frame, double real, double game)
    {
        Scene.Attach(new Probe(_log.Add));
        var (start, unscaledStart) = (Time.Now, Time.UnscaledNow);
        Assert.True(start > 0 && unscaledStart > 0);

        // In the last case a frame of 60 s counts as only 0.1 s, which makes 10 s in a hundred
        // frames. Steps may differ by one from game time, since a frame can end between two steps.
        Time.Scale = scale;
        for (int i = 0; i < 100; i++)
            _host.Runtime.Frame(frame);

        Assert.Equal(real, Time.UnscaledNow - unscaledStart, 1e-4);
        Assert.Equal(game, Time.Since(start), 1e-4);
        Assert.Equal(game / Time.PhysicsStep, _log.Count(call => call == "FixedUpdate"), tolerance: 1.01);
    }

    [Fact]
    public void AComponentStartsOnceAndStepsOnceAFrameHoweverItIsToggled()
    {
        var parent = Scene.Add(new Node { Active = false });
        var probe = parent.Add(new Node()).Attach(new Probe(_log.Add));
        _host.Frame();
        Assert.Empty(_log);

        // Each turn enables the probe twice, with the parent and by its own switch, and disables
        // it twice, but runs one frame. Two turns give 4, 4 and 2 updates; the last frame finds
        // the parent hidden and adds nothing.
        for (int frame = 0; frame < 2; frame++)
        {
            (parent.Active, probe.Enabled, probe.Enabled) = (true, false, true);
            _host.Frame();
            parent.Active = false;
        }
        _host.Frame();

        string[] calls = ["Start", "Update", "OnEnable", "OnDisable"];
        Assert.Equal([1, 2, 4, 4], calls.Select(call => _log.Count(logged => logged == call)));
    }

    [Fact]
    public void AChildThatLeavesAsItIsHiddenDoesNotLeaveItsSiblingRunning()
    {
        var parent = Scene.Add(new Node());
        Node leaver = parent.Add(new Node()), sibling = parent.Add(new Node());
        // The leaver drops out of the parent's children while they are being hidden. A plain walk
        // by index would then step over the sibling, which has moved up into its place.
        leaver.Attach(new Probe(call => When(call == "OnDisable", leaver.Destroy)));
        parent.Active = false;
        Assert.False(sibling.ActiveInScene);
    }

    [Fact]
    public void AChildThatComesToTheFrontAsItIsShownDoesNotLeaveItsSiblingHidden()
    {
        var parent = Scene.Add(new Node { Active = false });
        Node climber = parent.Add(new Node()), sibling = parent.Add(new Node());
        climber.Attach(new Probe(call => When(call == "OnEnable", climber.BringToFront)));
        parent.Active = true;
        Assert.True(sibling.ActiveInScene);
    }

    [Fact]
    public void ASceneIsBuiltWholeBeforeAnyOfItStartsAndReplacesTheOldOne()
    {
        var old = Scene.Add(new Node()).Attach(new Probe());
        // This call is already due when the scene is replaced, and must be dropped with it, while
        // the persistent probe's call survives the change.
        old.CallLater(() => _log.Add("Old scene"), 0, "Call");
        _host.Runtime.AddPersistent(new Probe()).CallLater(() => _log.Add("Persistent"), 0, "Call");
        _host.Runtime.AddScene("Next", root =>
        {
            root.Attach(new Probe(call => When(call == "Start", () => _log.Add("Started"))));
            _log.Add("Built");
        });
        _host.Runtime.LoadScene("Next");
        _host.Frames(2);

        Assert.Equal(["Built", "Started", "Persistent"], _log);
        Assert.True(old.Node.IsDestroyed);
    }

    /// <summary>
    /// Lets a probe's callback, which hears of every call, act on one of them in a single
    /// expression.
    /// </summary>
    static void When(bool condition, Action action)
    {
        if (condition)
            action();
    }
}
