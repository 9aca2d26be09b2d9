namespace Carom;

public sealed class ItemRewardManager : Component
{
    public static readonly GAME_ITEM_TYPE[] ITEM_RANDOMREWARD = [GAME_ITEM_TYPE.eUNDO];

    public ItemRewardManager(SceneLayers layers) => Instance = this;

    public static ItemRewardManager Instance { get; private set; } = null!;

    public int GetRandomItemRewardIndex() => 0;
    public void OpenGainItem(GAME_ITEM_TYPE item, int count) { }
    public void OpenGainAdAdsBall(int count) { }
}
