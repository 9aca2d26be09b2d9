using static Carom.GAME_ITEM_TYPE;

namespace Carom;

// The item bar: which items are on, their use and their payment.
public sealed partial class GamePlayUIManager
{
    /// <summary>The move-up item is refused while more rises than this are pending.</summary>
    const int MaxPendingRises = GamePlayManager.MostRisesOwed - 1;

    /// <summary>The gold that one use costs, by item type.</summary>
    public static readonly int[] ITEM_USE_PRICE = [100, 200, 100, 150, 200, 200, 80];

    static readonly GAME_ITEM_TYPE[] ItemTypes = [.. Enum.GetValues<GAME_ITEM_TYPE>().Where(type => type != MAX)];

    /// <summary>By item type: used in this turn.</summary>
    public readonly bool[] m_arrItemUse = new bool[(int)MAX];

    /// <summary>By item type: its hint has been given in this game.</summary>
    public readonly bool[] m_arrItemNotice = new bool[(int)MAX];

    readonly ItemButton[] _itemButtons =
        [.. ItemTypes.Select(type => new ItemButton(type.ToString(), type, () => Instance.Onclick_ItemPreview(type)))];

    /// <summary>The item-use slot: the task of the one item that is running.</summary>
    TaskHandle? m_ItemUseEvent;

    /// <summary>The player owns one, or has the gold for one.</summary>
    public static bool CanPayFor(GAME_ITEM_TYPE type) => Stock(type) > 0 || Record.m_Gold >= ITEM_USE_PRICE[(int)type];

    public ItemButton ItemButtonOf(GAME_ITEM_TYPE type) => _itemButtons[(int)type];

    public bool IsItemUseEvent() => m_ItemUseEvent is { IsRunning: true };

    /// <summary>Every item is unlocked from the first stage on.</summary>
    public bool IsItemOpen(GAME_ITEM_TYPE type) => true;

    public void UpdateGameItemCount()
    {
        foreach (var type in ItemTypes)
        {
            if (IsTutorialItem(type))
                ItemButtonOf(type).ShowUnlimited();
            else
                ItemButtonOf(type).ShowStock(Stock(type));
        }
        CashItemUpdate(false);
    }

    /// <summary>Switches every item on or off by its use mark and its targets.</summary>
    /// <param name="isReset">Clears the use marks first.</param>
    public void CashItemUpdate(bool isReset)
    {
        if (isReset)
            Array.Clear(m_arrItemUse);
        bool ballsAtCap = Play.m_AddItemBallCnt >= FN.ITEM_ADD_BALL_MAX;
        m_arrItemUse[(int)eADD_BALL] |= ballsAtCap;
        foreach (var type in ItemTypes)
        {
            bool spent = (m_arrItemUse[(int)type] && !IsTutorialItem(type)) || (type == eADD_BALL && ballsAtCap);
            CashItemSet(type, !spent && HasTarget(type));
        }
    }

    /// <summary>Switches one item on, which clears its use mark, or off.</summary>
    public void CashItemSet(GAME_ITEM_TYPE type, bool isOn)
    {
        ItemButtonOf(type).IsOn = isOn;
        if (isOn)
            m_arrItemUse[(int)type] = false;
    }

    public void OnClick_UseItem(GAME_ITEM_TYPE type)
    {
        // The turn may have moved on in the frame in which the preview opened.
        if (!IsItsMoment(type))
            return;
        m_arrItemUse[(int)type] |= type switch
        {
            eADD_BALL => Play.m_AddItemBallCnt + FN.ITEM_ADD_BALL >= FN.ITEM_ADD_BALL_MAX,
            eEARTHQUAKE => false,
            _ => true,
        };
        if (!IsTutorialItem(type) && !CanPayFor(type))
            return;
        CashItemSet(type, false);
        ItemUseEffect(type);
    }

    /// <summary>Starts an item's task in the item-use slot, whatever the state of its button.</summary>
    public void ItemUseEffect(GAME_ITEM_TYPE index)
    {
        var task = index switch
        {
            eUNDO => Play.ItemUnDoEvent(),
            eADD_BALL => Play.UseAddBallCount(),
            eBOTTOMLINE_BOMB => Play.BottomLineBombH(),
            eMOVEUP => Play.LineUp(),
            eITEM_ON => Play.BlockOn(),
            eEARTHQUAKE => Play.Earthquake(),
            _ => null,
        };
        if (task is null)
            return;
        Play.NoteItemStarted();
        ShowItemUsePanel(FN.ItemName_l[(int)index], Color.White);
        if (!IsTutorialItem(index))
            ReportUse((int)index);
        m_ItemUseEvent = StartTask(task);

        // A tutorial's free use that found no target must not pass to the next item.
        if (m_ItemUseEvent is null)
            TutorialManager.Instance.m_isUseTutorial = false;
    }

    /// <summary>Pays for one use: nothing in the item's tutorial, else from the stock, else in gold.</summary>
    public void ItemUseCalculation(GAME_ITEM_TYPE type)
    {
        if (TutorialManager.Instance.m_isUseTutorial)
        {
            TutorialManager.Instance.m_isUseTutorial = false;
            return;
        }
        if (!IsTutorialItem(type))
        {
            if (Stock(type) > 0)
                Record.m_Itemcount[(int)type]--;
            else
                Record.m_Gold = Math.Max(0, Record.m_Gold - ITEM_USE_PRICE[(int)type]);
            UIManager.Instance.UpdateGoldUI();
        }
        UpdateGameItemCount();
    }

    public void StopItemUseEvent()
    {
        m_ItemUseEvent?.Stop();
        (m_ItemUseEvent, m_ItemUsePanel.Active) = (null, false);
    }

    static void ReportUse(int item) =>
        AnalyticsManager.Instance.LogAnalyticsEvent(Numbers.Format("ITEM_{0}", item), [new("STAGE", Play.m_SelectStage)], item);

    static int Stock(GAME_ITEM_TYPE type) => Record.m_Itemcount.GetValueOrDefault((int)type);

    /// <summary>The item that this stage teaches is free throughout it.</summary>
    static bool IsTutorialItem(GAME_ITEM_TYPE type) => TutorialManager.Instance.CheckItemTutorial(Play.m_SelectStage) == (int)type;

    static bool HasTarget(GAME_ITEM_TYPE type) => type switch
    {
        eSUPERGUIDE => Play.SuperGuideItemCheck(),
        eBOTTOMLINE_BOMB => Play.BottomLineBombHItemCheck(),
        eITEM_ON => Play.BlockOnItemCheck(),
        eEARTHQUAKE => Play.EarthquakeItemCheck(),
        _ => true,
    };

    /// <summary>Whether the state of the turn allows the item, whatever it costs and whatever stands on the board.</summary>
    bool IsItsMoment(GAME_ITEM_TYPE type) =>
        !IsItemUseEvent() && Play.CanUseItemNow(type) && (type != eMOVEUP || Play.m_LineUpCount <= MaxPendingRises);

    void RefreshItemButtons()
    {
        foreach (var type in ItemBarOrder)
            ItemButtonOf(type).SetPressable(ItemButtonOf(type).IsOn && IsItsMoment(type));
    }
}
