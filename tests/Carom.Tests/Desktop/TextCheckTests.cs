/*
 * Draws one label in a headless scene and hands the recorded drawing to TextCheck, which must find
 * either nothing or exactly one fault of the expected kind.
 */
using Carom.Desktop;
using Carom.Workbench.Gallery;

namespace Carom.Tests;

public class TextCheckTests
{
    [Theory]
    [InlineData("Fits", null)]
    [InlineData("1,240", null)]
    [InlineData("A caption far too long for its button", "shrinks")]
    [InlineData("1,000,000,000,000,000,000", "shrinks")]
    [InlineData("a\u0e01", "no font")]
    public void TheGalleryFindsTextThatCannotBeRead(string text, string? fault)
    {
        // Drawing is set before the frame runs, as its recorded commands are what TextCheck
        // examines.
        var host = new Headless.HeadlessHost { Drawing = new() };
        host.Runtime.Scene.Add(new Label(text, 28, 120, 44));
        host.Frame();

        var fonts = new Fonts(ContentFolder.Packaged);
        var faults = new TextCheck(new(fonts), new(fonts)).Faults(host.Drawing);
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(fault, Assert.Single(faults));
    }
}
