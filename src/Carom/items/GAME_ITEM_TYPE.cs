namespace Carom;

/// <summary>The player's item slots. The value indexes every per-item table and is stored in the save record.</summary>
public enum GAME_ITEM_TYPE
{
    eUNDO,

    /// <summary>Never available: the full guide is always on.</summary>
    eSUPERGUIDE,

    eADD_BALL,
    eBOTTOMLINE_BOMB,
    eMOVEUP,

    /// <summary>Lights every lamp and drops every shield.</summary>
    eITEM_ON,

    eEARTHQUAKE,
    MAX,
}
