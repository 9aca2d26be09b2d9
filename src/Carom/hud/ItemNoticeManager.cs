namespace Carom;

public sealed class ItemNoticeManager : Component
{
    public ItemNoticeManager(SceneLayers layers) => Instance = this;

    public static ItemNoticeManager Instance { get; private set; } = null!;

    public void OpenNotice(GAME_ITEM_TYPE type) { }
    public void CloseNotice() { }
    public void CloseLockNotice() { }
}
