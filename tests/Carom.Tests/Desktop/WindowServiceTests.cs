/*
 * Plays the real game on a virtual screen and judges it from outside: by pixels, by its save and
 * analytics files and by the clipboard. A rehearsal on the same save runs first and yields the
 * points to tap. Each wait on the screen or clipboard then ends one stage before the next begins.
 */
using System.Text.Json.Nodes;

namespace Carom.Tests;

public class WindowServiceTests
{
    [XvfbFact]
    public void AVideoPaysOnlyWhenWatchedAndSharingFillsTheClipboard()
    {
        // A rehearsal without a window finds the buttons.
        var machine = RewardLaunch.Veteran();
        using var data = new ScratchFolder();
        File.WriteAllBytes(data.PathOf(SaveFixture.File), machine.Storage.Read(SaveFixture.File)!);
        var rehearsal = new RewardLaunch(machine);
        // The lookups share one rehearsal and each goes on from where the last left it, so their
        // order must stand: VipOk is sought without naming DailyCollect again.
        Vector2 video = Find("DailyVideo"), collect = Find("DailyCollect");
        Vector2 rewardOk = Find("RewardOk", "DailyCollect"), vipOk = Find("VipOk", "RewardOk", "Close");
        Vector2 pause = Find("Pause", "VipOk"), share = Find("Share", "Pause");

        using var screen = new VirtualScreen();
        using var game = new RealGame(data, screen);
        game.WaitUntil(() => IsLit(collect));
        TapUntil(video, () => !IsLit(collect));
        TapUntil(new(278, 572), () => IsLit(collect));
        Assert.Equal(["login", "ADS"], Events());

        TapUntil(video, () => !IsLit(collect));
        // No tap is sent during this wait, unlike the first time, when tapping brought the collect
        // button back with no reward event.
        game.WaitUntil(() => IsLit(rewardOk));
        TapUntil(rewardOk, () => IsLit(vipOk));
        Assert.Equal(["login", "ADS", "ADS", "ADS_DAILY_REWARD_DOUBLE"], Events());
        var saved = SaveFixture.Stored(SaveFixture.MachineWith(File.ReadAllBytes(data.PathOf(SaveFixture.File))));
        Assert.Equal(FN.VIP_REWARD_GOLD + 100, (int)saved["m_Gold"]!);

        TapUntil(vipOk, () => !IsLit(vipOk));
        screen.Tap(pause);
        TapUntil(share, () => Clipboard() == "Aim, bounce, break! Come and play Carom with me!");

        Vector2 Find(string name, params string[] after) =>
            rehearsal.Go(after).ReachableButtons.First(button => button.Name == name).CanvasPosition;

        bool IsLit(Vector2 mainButton) => screen.ShareOf(Theme.Cyan, Rect.Around(mainButton + new Vector2(110, 0), new(30))) > 0.9f;

        // Taps again whenever a second passes without the wanted result, so a lost tap does no
        // harm; the point must bear being tapped more than once.
        void TapUntil(Vector2 point, Func<bool> done) => game.WaitUntil(() =>
        {
            screen.Tap(point);
            return SpinWait.SpinUntil(done, TimeSpan.FromSeconds(1));
        });

        string[] Events() =>
            [.. File.ReadLines(data.PathOf("analytics.jsonl")).Select(line => (string)JsonNode.Parse(line)!["event"]!)];

        string Clipboard()
        {
            using var reader = new Child("xclip", ["-out", "-selection", "clipboard"], screen.Display);
            return reader.Finish().Output;
        }
    }
}
