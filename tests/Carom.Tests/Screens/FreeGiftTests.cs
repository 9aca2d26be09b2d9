/*
 * Checks the free gifts: videos open them in turn, each pays once, and noon and midnight start
 * them over. The tests move the machine's clock around the end of a period and compare the popup,
 * the live record and the stored file.
 */
using Carom.Headless;
using static Carom.Tests.RewardLaunch;

namespace Carom.Tests;

public class FreeGiftTests
{
    [Fact]
    public void FifteenVideosOpenTheNineGiftsInTurn()
    {
        // The key is the number of videos watched. The gifts' slots follow the same order, so 2
        // videos open Gift0 and 15 open Gift8.
        Dictionary<int, string> giftAfter = new()
        {
            [2] = "1 eEARTHQUAKE",
            [3] = "1 eADD_BALL",
            [4] = "30 gold",
            [5] = "1 eBOTTOMLINE_BOMB",
            [7] = "2 eEARTHQUAKE",
            [9] = "50 gold",
            [11] = "2 eADD_BALL",
            [13] = "1 eMOVEUP",
            [15] = "100 gold",
        };
        var game = new RewardLaunch(Veteran()).Dismiss();
        var button = game.ReachableButtons.OfType<GiftButton>().Single();
        game.Go("FreeGift");

        for (int videos = 1, slot = 0; videos <= 15; videos++)
        {
            Assert.Equal("", Gain(() => game.Watch("GiftVideo")));
            Assert.Equal(giftAfter.ContainsKey(videos), button.m_isRewardOn);
            Assert.Equal(giftAfter.ContainsKey(videos), game.CanClick($"Gift{slot}"));
            if (!giftAfter.TryGetValue(videos, out string? gift))
                continue;
            Assert.Equal(gift, Gain(() => game.Go($"Gift{slot}")));
            game.Dismiss(until: SceneObjectType.FreeGift);
            // A second claim of the same slot, made past the button, must pay nothing; only then
            // does slot move on to the next gift.
            Assert.Equal("", Gain(() => FreeGiftManager.Instance.OnClick_GainReward(slot++)));
            Assert.False(button.m_isRewardOn);
        }
        Assert.Contains("All gifts collected!", game.Texts);
        Assert.Equal(9, SaveFixture.Stored(game.Machine)["m_FreeGiftRewardGainList"]!.AsObject().Count);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(24)]
    public void NoonAndMidnightStartTheGiftsOverInTheOpenPopup(int hour)
    {
        var end = new DateTime(2030, 3, 4).AddHours(hour);
        var game = WithNineVideos(end).Go("Gift2", "RewardOk");
        // Nine videos open six gifts, those due after 2, 3, 4, 5, 7 and 9, and Gift2 has just been
        // taken.
        Assert.Equal(5, FreeGiftManager.Instance.GetGiftCount());
        Assert.Contains("9/11", game.Texts);

        // One frame is longer than the hundredth of a second left, so the period ends within it
        // while the popup is open.
        game.Machine.Clock.Now = end.AddSeconds(-0.01);
        game.Frame();

        Assert.Equal(0, FreeGiftManager.Instance.GetGiftCount());
        Assert.Empty(SaveFixture.Stored(game.Machine)["m_FreeGiftRewardGainList"]!.AsObject());
        Assert.Contains("0/4", game.Texts);
        Assert.Contains("11:59:59", game.Texts);
    }

    [Fact]
    public void AClickInTheFrameThatEndsThePeriodPaysNothing()
    {
        var noon = new DateTime(2030, 3, 4, 12, 0, 0);
        var game = WithNineVideos(noon);
        // The press lands before noon and the release after it, so the gift is open when the click
        // begins and gone when it counts.
        game.Press(game.ReachableButtons.Single(button => button.Name == "Gift5").CanvasPosition);
        game.Machine.Clock.Now = noon;

        Assert.Equal("", Gain(game.Release));
        Assert.Empty(Live.m_FreeGiftRewardGainList);
    }

    /// <summary>The popup as it opens by itself, an hour before a period ends.</summary>
    static RewardLaunch WithNineVideos(DateTime periodEnd)
    {
        // The stored m_FreeGiftStartTime holds the moment at which the period ends, and the clock
        // is set an hour before it.
        HeadlessMachine machine = Veteran($"\"m_RewardAdsWatchCount\": 9, \"m_FreeGiftStartTime\": \"{periodEnd:s}\"");
        machine.Clock.Now = periodEnd.AddHours(-1);
        return new RewardLaunch(machine).Dismiss(until: SceneObjectType.FreeGift);
    }
}
