namespace Carom;

/// <summary>The bubbles over the item bar: the hint to try an item, and the notice of when one unlocks.</summary>
public sealed class ItemNoticeManager : Component
{
    readonly Callout m_ItemNotice = new(170, Theme.Cyan);
    readonly Callout m_ItemLock = new(340, Theme.Accent);

    /// <summary>The item whose unlock notice is open.</summary>
    GAME_ITEM_TYPE? m_ItemLockNoticeIndex;

    public ItemNoticeManager(SceneLayers layers)
    {
        Instance = this;
        LanguageManager.Instance.Bind(layers.Hud.Add(m_ItemNotice).Label, TextId.TryThis);
        layers.Hud.Add(m_ItemLock);
    }

    public static ItemNoticeManager Instance { get; private set; } = null!;

    public void OpenNotice(GAME_ITEM_TYPE type) => m_ItemNotice.PointAt(type);

    public void CloseNotice() => m_ItemNotice.Active = false;

    /// <summary>Names the stage that introduces an item. Asked about the same item again, it closes.</summary>
    public void OpenLockNotice(GAME_ITEM_TYPE index)
    {
        if (m_ItemLockNoticeIndex == index)
        {
            CloseLockNotice();
        }
        else if (LoadTableManager.Instance.m_ItemUnLockLevel.TryGetValue((int)index, out int stage))
        {
            m_ItemLockNoticeIndex = index;
            m_ItemLock.Label.Text = LanguageManager.Instance.Format(TextId.UnlocksAtStage, stage);
            m_ItemLock.PointAt(index);
        }
    }

    public void CloseLockNotice() => (m_ItemLockNoticeIndex, m_ItemLock.Active) = (null, false);
}
