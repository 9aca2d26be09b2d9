/*
 * Checks that the logo's lights run in the right order and that booting out of a paused game still
 * reaches play.
 */
using Carom.Headless;

namespace Carom.Tests;

public class BootTests
{
    [Fact]
    public void TheLogosLightRunsOutInPinkAndBackInBlueAndARestartDarkensIt()
    {
        var host = new HeadlessHost();
        var effect = LogoEffect.AddLogo(host.Runtime.Scene, y: 0, scale: 1);
        Node[] spots = [.. effect.Node.Children.Select(socket => socket.Children[0])];
        // One letter stands for each spot in order: a dot for dark, p for a full red part in the
        // tint, b for any other lit spot.
        string Lights() => string.Concat(spots.Select(spot => spot.Alpha == 0 ? '.' : spot.Tint.R == 1 ? 'p' : 'b'));

        effect.StartEffect();
        host.Run(0.4f);
        Assert.Matches(@"^p+\.+$", Lights());
        host.Run(0.9f);
        Assert.Matches("^p+b+$", Lights());

        // No frame runs between the restart and the check, so StartEffect itself must darken the
        // spots.
        effect.StartEffect();
        Assert.Matches(@"^\.+$", Lights());
    }

    [Fact]
    public void ABootAfterAPausedGameRunsThroughToPlay()
    {
        // The pause stops game time, and a boot that waited on that time would never finish.
        var game = Menus.Reached().Go("Pause");

        game.Runtime.LoadScene(BootScene.Name);
        game.RunUntil(() => game.Runtime.Scene.Name == BootScene.Name, 1);
        var bar = game.Runtime.Scene.Tree().OfType<ProgressBar>().Single();
        float highest = 0;
        game.RunUntil(() =>
        {
            highest = Math.Max(highest, bar.Value);
            return game.Runtime.Scene.Name == PlayScene.Name;
        }, 1);

        // The art is ready at once here, yet the bar keeps short of what the scene's own load would show.
        Assert.InRange(highest, 0.5f, 0.899f);
    }
}
