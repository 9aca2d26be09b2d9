/*
 * Launches the game again and again on one headless machine while its clock moves on, to test that
 * the daily VIP reward is paid once a day, is saved whole and draws its items from the right set.
 */
using Carom.Headless;
using static Carom.Tests.RewardLaunch;

namespace Carom.Tests;

public class VipRewardTests
{
    [Fact]
    public void ItComesOnceADayAcrossSwitchesAndRestartsAndIsSavedWithItsMark()
    {
        var machine = Veteran();
        ((MemoryStorage)machine.Storage).Written += (_, _) =>
        {
            // Runs at each write to storage, so gold or items saved without that day's entry in
            // m_VipGainList fail at once. Two days must read 2000 gold and 4 items.
            var file = SaveFixture.Stored(machine);
            int days = file["m_VipGainList"]!.AsObject().Count, items = file["m_Itemcount"]!.AsObject()
                .Sum(item => (int)item.Value!);
            Assert.Equal((1000 * days, 2 * days), ((int)file["m_Gold"]!, items));
        };

        var game = new RewardLaunch(machine);
        Assert.True(IsOpen(SceneObjectType.VipReward));
        game.Dismiss().Go("Home");
        game = new RewardLaunch(machine);
        Assert.False(IsOpen(SceneObjectType.VipReward));
        Assert.Equal(1000, Live.m_Gold);

        machine.Clock.Advance(TimeSpan.FromDays(1));
        game.Dismiss().Go("Home");
        Assert.Contains("+1000", game.Texts);
        _ = new RewardLaunch(machine);
        Assert.Equal(2000, Live.m_Gold);
    }

    [Fact]
    public void ItDrawsEveryUsableItemAndNeverTheSuperGuide()
    {
        var game = new RewardLaunch(Veteran("\"m_Itemcount\": {\"1\": 3}"));
        for (int day = 0; day < 100; day++)
        {
            game.Machine.Clock.Advance(TimeSpan.FromDays(1));
            VipRewardManager.Instance.Init();
        }

        Assert.Equal(3, Live.m_Itemcount[(int)GAME_ITEM_TYPE.eSUPERGUIDE]);
        // A usable item that was not drawn in the hundred days would still count 0 here.
        Assert.DoesNotContain(0, Live.m_Itemcount.Values);
    }
}
