namespace Carom.Workbench.Gallery;

public static partial class GalleryScenes
{
    static GalleryScene[] Rewards =>
    [
        new("vip") { Record = record => record.m_VipGainList.Clear() },
        new("free-gift", _ => FreeGiftManager.Instance.ShowFreeGift()),
    ];
}
