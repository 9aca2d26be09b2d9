using Carom.Headless;

namespace Carom.Tests;

/// <summary>A launch with its first popups open, and the steps of a player who collects rewards.</summary>
sealed class RewardLaunch : HeadlessGame
{
    public RewardLaunch(HeadlessMachine machine, GameServices? services = null) : base(machine, services: services) => Run(1);

    public static UnitData Live => SaveDataManager.m_UnitData;

    /// <summary>A machine whose player is past the tutorials; <paramref name="fields"/> go into the stored record's JSON.</summary>
    public static HeadlessMachine Veteran(string fields = "") => SaveFixture.MachineWith(
        $$"""{"m_Version": 4, "m_LastStage": 40, "m_LastMaxStageIndex": 41{{(fields == "" ? "" : ", ")}}{{fields}}}""");

    public static bool IsOpen(SceneObjectType window) => SceneManager.Instance.IsOpenObject(window);

    /// <summary>What the record gains in an action, such as "50 gold", "2 eEARTHQUAKE" or "1 eUNDO, ball 209".</summary>
    public static string Gain(Action action)
    {
        var (gold, items, balls) = (Live.m_Gold, Live.m_Itemcount.ToDictionary(), Live.m_BuyBall.Keys.ToList());
        action();
        return string.Join(", ", Live.m_Itemcount
            .Select(item => (Amount: item.Value - items[item.Key], What: $"{(GAME_ITEM_TYPE)item.Key}"))
            .Prepend((Amount: Live.m_Gold - gold, What: "gold"))
            .Where(gain => gain.Amount != 0)
            .Select(gain => $"{gain.Amount} {gain.What}")
            .Concat(Live.m_BuyBall.Keys.Except(balls).Select(ball => $"ball {ball}")));
    }

    /// <summary>Closes the windows in front, short of one.</summary>
    public RewardLaunch Dismiss(SceneObjectType until = SceneObjectType.GamePlay)
    {
        string[] closers = ["RewardOk", "ItemRewardOk", "VipOk", "Resume", "Close"];
        for (int i = 0; i < 8 && SceneManager.Instance.FrontObject != until && closers.FirstOrDefault(CanClick) is { } closer; i++)
            this.Go(closer);
        return this;
    }
}
