/*
 * Plays tweens on a node of a headless host and checks the values they leave there. Attaching a
 * tween changes nothing; Restart puts the node at the start value at once, and the host's frames
 * then carry it on. Tweens run on real time unless told to use game time, which is why a time
 * scale of 0 or 0.5 shows which clock is at work.
 */
using Carom.Headless;

namespace Carom.Tests;

public class TweenTests
{
    readonly HeadlessHost _host = new();
    readonly Node _node;

    public TweenTests() => _node = _host.Runtime.Scene.Add(new Node());

    [Fact]
    public void EachKindRestsUntilPlayedAndThenAnimatesOverAPausedGame()
    {
        var faded = _node.Add(new Node());
        Tween[] tweens =
        [
            _node.Attach(new TweenPosition(new(2, 0), new(4, 8), 1)), _node.Attach(new TweenScale(2, 4, 1)),
            _node.Attach(new TweenRotation(10, 30, 1)), _node.Attach(new TweenColor(Color.Black, Color.White, 1)),
            faded.Attach(new TweenAlpha(0, 0.5f, 1)),
        ];
        _host.Frame();
        Assert.Equal((Vector2.Zero, Color.White), (_node.Position, _node.Tint));

        int finished = 0;
        Time.Scale = 0;
        Array.ForEach(tweens, tween => tween.Restart(() => finished++));
        Assert.Equal((new(2, 0), new(2), 10, Color.Black, 0), State());

        _host.Run(2);
        Assert.Equal((new(4, 8), new(4), 30, Color.White, 0.5f), State());
        Assert.Equal(5, finished);

        (Vector2, Vector2, float, Color, float) State() => (_node.Position, _node.Scale, _node.Rotation, _node.Tint, faded.Alpha);
    }

    [Theory]
    [InlineData(TweenStyle.Once, false, 100)]
    [InlineData(TweenStyle.Loop, false, 25)]
    [InlineData(TweenStyle.PingPong, false, 75)]
    [InlineData(TweenStyle.Once, true, 62.5)]
    public void StyleAndClockDecideWhereATweenIs(TweenStyle style, bool usesGameTime, double rotation)
    {
        Time.Scale = 0.5f;
        _node.Attach(new TweenRotation(0, 100, 1) { Style = style, UsesGameTime = usesGameTime }).Restart();
        // In 1.25 real seconds a one-second tween from 0 to 100 has ended at 100, looped to 25 or
        // turned back to 75. Game time at half speed has reached 0.625 seconds, hence 62.5.
        _host.Run(1.25f);
        Assert.Equal(rotation, _node.Rotation, tolerance: 2);
    }

    [Fact]
    public void OnlyTheLastPlayCallsBackAndItsCallbackMayPlayAgain()
    {
        var log = new List<string>();
        var tween = _node.Attach(new TweenRotation(0, 100, 1));
        tween.Restart(() => log.Add("replaced"));
        _host.Run(0.5f);
        // Reversing starts from where the tween stands, at 50, and drops the earlier callback. It
        // needs 0.5 seconds back to 0 and the replay 1 more, so both fit in the 2 seconds below.
        tween.PlayReverse(() => tween.Restart(() => log.Add("again")));
        Assert.Equal(50, _node.Rotation, 0.1);
        _host.Run(2);

        tween.PlayReverse(() => log.Add("stopped"));
        // Stopping leaves the value where it is, still 100 as no frame has run, and the callback
        // is never called.
        tween.Stop();
        _host.Run(2);
        Assert.Equal(["again"], log);
        Assert.Equal(100, _node.Rotation);
    }
}
