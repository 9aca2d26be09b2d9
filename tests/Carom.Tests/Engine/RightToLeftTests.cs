/*
 * Checks that a right-to-left node mirrors the x offsets of everything below it, for drawing,
 * clicks and positions set from outside, and that switching it off restores the plain layout.
 */
using Carom.Headless;

namespace Carom.Tests;

public class RightToLeftTests
{
    readonly DrawList _drawing = new();
    readonly HeadlessHost _host = new();

    public RightToLeftTests() => _host.Drawing = _drawing;

    [Fact]
    public void AWindowLaidOutFromTheRightIsMirroredForTheEyeAndThePointerAndItsTextKeepsToTheOtherSide()
    {
        int clicks = 0;
        var window = _host.Runtime.Scene.Add(new Node { RightToLeft = true }, 20, 0);
        var row = window.Add(new Node(), 100, 30);
        var button = row.Add(new Button(60, 60, () => clicks++), 50, 20);
        var label = row.Add(new Label("text", 20, 200, 40) { Align = TextAlign.Left }, -60, 0);
        _host.Frame();

        // The window's own 20 is not mirrored, but the offsets below it are: 20 - 100 - 50 = -130
        // for the button and 20 - 100 + 60 = -20 for the label.
        Assert.Equal((new Vector2(-130, 50), new Vector2(-20, 30)), (button.CanvasPosition, label.CanvasPosition));
        var text = _drawing.Commands.ToArray().Single(command => command.Sprite is null);
        Assert.Equal((new Vector2(-20, 30), TextAlign.Right), (text.Pose.Position, text.Text.Align));

        _host.Click(new Vector2(170, 50));
        _host.Click(new Vector2(-130, 50));
        Assert.Equal(1, clicks);

        label.CanvasPosition = new(-40, 30);
        // The row lies at x = -80, so -40 is 40 to its right, which is stored mirrored as -40.
        Assert.Equal(new Vector2(-40, 0), label.Position);

        window.RightToLeft = false;
        Assert.Equal(new Vector2(170, 50), button.CanvasPosition);
    }
}
