namespace Carom;

// Pointing out an item at the moment it would help most, once a game.
public sealed partial class GamePlayManager
{
    void ItemUseNotice(GAME_ITEM_TYPE type)
    {
        int slot = (int)type;
        if (m_ReStartGame || !Hud.IsItemOpen(type) || Hud.m_arrItemNotice[slot] || Hud.m_arrItemUse[slot]
            || !GamePlayUIManager.CanPayFor(type))
            return;
        bool helps = type switch
        {
            GAME_ITEM_TYPE.eEARTHQUAKE => LiveBlocks().Count(block => block.m_HP == 1) >= 10,
            GAME_ITEM_TYPE.eBOTTOMLINE_BOMB => BottomLineBombHelps(),
            _ => false,
        };
        if (!helps)
            return;
        Hud.m_arrItemNotice[slot] = true;
        ItemNoticeManager.Instance.OpenNotice(type);
    }

    /// <summary>The lowest row is about to lose the stage, or is a long one and all that is left.</summary>
    bool BottomLineBombHelps()
    {
        if (m_dicScreenBlock.LowestRow() is not { } lowest)
            return false;
        var row = m_dicScreenBlock.Row(lowest);
        if (lowest == 1)
            return !row.Any(block => block.IsImmune) && row.Any(block => block.IsLiveBlock);
        return row.Count() == m_ObjectList.Count && row.Count(block => block.IsOpen) >= 6;
    }
}
