namespace Carom;

/// <summary>One entry of a reward table.</summary>
/// <param name="Type"><see cref="FN.JEWEL_TYPE"/> for gold, otherwise an item type.</param>
readonly record struct Prize(int Type, int Count, string Icon)
{
    public const int Gold = FN.JEWEL_TYPE;
    public const int Undo = (int)GAME_ITEM_TYPE.eUNDO;
    public const int AddBall = (int)GAME_ITEM_TYPE.eADD_BALL;
    public const int Bomb = (int)GAME_ITEM_TYPE.eBOTTOMLINE_BOMB;
    public const int MoveUp = (int)GAME_ITEM_TYPE.eMOVEUP;
    public const int Earthquake = (int)GAME_ITEM_TYPE.eEARTHQUAKE;

    /// <summary>
    /// Gives it to the player, shows it in its popup and saves the record, with whatever was marked in it before.
    /// </summary>
    public void Grant(int times = 1)
    {
        int amount = Count * times;
        if (Type != Gold)
        {
            ItemRewardManager.Instance.OpenGainItem((GAME_ITEM_TYPE)Type, amount);
            return;
        }
        SaveDataManager.m_UnitData.AddGold(amount);
        RewardManager.Instance.RewardPopup(Numbers.Plain(amount));
        UIManager.Instance.UpdateGoldUI();
    }
}
