/*
 * Tests where the game reaches outside itself: sharing a link, signing in and asking a server for
 * the newest version. Each test launches a veteran's game on a headless machine, sets the outside
 * answer and looks at the recorded requests or at the buttons that can be clicked. The version
 * test talks to a real listener on the loopback address, so there the game's frames and real time
 * both have to pass.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using static Carom.Tests.RewardLaunch;

namespace Carom.Tests;

public class OutsideLinkTests
{
    const string Invitation = "Aim, bounce, break! Come and play Carom with me!";

    [Theory]
    [InlineData("", new[] { Invitation })]
    [InlineData("https://example.org/c", new[] { Invitation + " \n https://example.org/c", "https://example.org/c" })]
    public void SharingCarriesTheLinkWhenThereIsOne(string link, string[] shared)
    {
        var machine = Veteran();
        machine.Settings = new() { ShareLink = link };
        // With a link, Share sends the invitation and the link together, and Invite sends the link
        // alone. With an empty link the two calls leave a single text.
        new RewardLaunch(machine).Dismiss().Go("Pause", "Share");
        UIManager.Instance.Invite();

        Assert.Equal(shared, machine.Requests.SharedTexts);
    }

    [Fact]
    public void OnlyAGoodAnswerSignsInAndTheButtonsFollowAcrossARestart()
    {
        var game = new RewardLaunch(Veteran()).Dismiss().Go("Options");
        // The last two carry the same "raw" as the good answer below, so an error or a
        // cancellation must outweigh it.
        SignInResult?[] failures = [null, new(), new("raw", Error: "denied"), new("raw", Cancelled: true)];
        foreach (var answer in failures)
        {
            game.Machine.Social.Answer = answer;
            game.Go("SignIn");
            Assert.Equal((true, false, 0), State());
        }
        game.Machine.Social.Answer = new("raw");
        game.Go("SignIn");
        Assert.Equal("Social Login", game.Machine.Requests.CrashKeys["Call Plugins"]);

        game = new RewardLaunch(game.Machine).Dismiss().Go("Options");
        Assert.Equal((false, true, 1), State());
        game.Go("SignOut");
        Assert.Equal((true, false, 0), State());
        Assert.Equal("Social Logout", game.Machine.Requests.CrashKeys["Call Plugins"]);

        (bool, bool, int) State() => (game.CanClick("SignIn"), game.CanClick("SignOut"), Host.Preferences.GetInt("fls"));
    }

    [Theory]
    [InlineData(200, "2\n", 0, true)]
    [InlineData(200, "1", 0, false)]
    [InlineData(200, "2.5", 0, false)]
    [InlineData(200, "<html>2</html>", 0, false)]
    [InlineData(200, "2", 100_000, false)]
    [InlineData(500, "2", 0, false)]
    [InlineData(0, null, 0, false)]
    public void TheVersionNoticeNeedsAPromptShortAndHigherNumber(int status, string? body, int padding, bool shown)
    {
        // Port 0 lets the system pick a free one, which LocalEndpoint then gives for the address.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var machine = Veteran();
        // Without a body nobody answers, so 0.3 seconds lets the limit run out quickly. The 30
        // seconds of the other cases keep a slow machine from failing them.
        machine.Settings = new()
        {
            VersionEndpoint = $"http://{server.LocalEndpoint}/",
            VersionTimeLimit = TimeSpan.FromSeconds(body is null ? 0.3 : 30),
        };
        var game = new RewardLaunch(machine).Dismiss();
        // Neither the launch nor dismissing its windows may ask for the version by itself.
        Assert.False(server.Pending());

        bool ended = false;
        UIManager.Instance.StartTask(Check());
        if (body != null)
            Answer(server, status, body + new string(' ', padding));
        // The answer arrives in real time, so frames are stepped until the task ends, for 20
        // seconds at most.
        Assert.True(SpinWait.SpinUntil(() => game.TryRunUntil(() => ended, 0.02f), TimeSpan.FromSeconds(20)));

        Assert.Equal(shown, game.CanClick("Update"));
        if (shown)
            Assert.False(game.Go("NotNow").CanClick("Update"));

        IEnumerator<Wait> Check()
        {
            yield return Wait.For(UIManager.Instance.GetVersion());
            ended = true;
        }
    }

    static void Answer(TcpListener server, int status, string body)
    {
        using var client = server.AcceptTcpClient();
        using var request = new StreamReader(client.GetStream());
        // An empty line ends the request's headers, and null means that the connection has closed.
        while (request.ReadLine() is { Length: > 0 })
            continue;
        string response = $"HTTP/1.1 {status} -\r\nContent-Length: {body.Length}\r\n\r\n{body}";
        // This overload hands back a socket error instead of throwing, so a client that hangs up
        // on the padded body does not fail the test.
        client.Client.Send(Encoding.ASCII.GetBytes(response), default, out _);
    }
}
