/*
 * Turns an item type into its name, preview or reward text by using the type's number as a row
 * index, so the rows must follow the enum's order and a new type needs a row of its own.
 */
namespace Carom;

/// <summary>What the player's items are called, and what they are said to do.</summary>
static class ItemTexts
{
    /// <summary>Text ids by item type.</summary>
    static readonly (int Name, int Preview, int Reward)[] Ids =
    [
        (TextId.ItemUndo, TextId.UndoDescription, TextId.UndoDescription),
        (TextId.ItemSuperGuide, TextId.SuperGuideDescription, TextId.SuperGuideDescription),
        (TextId.ItemAddBall, TextId.AddBallDescription, TextId.AddBallDescription),
        (TextId.ItemBottomLineBomb, TextId.BottomLineBombDescription, TextId.BottomLineBombDescription),
        (TextId.ItemMoveUp, TextId.MoveUpDescription, TextId.MoveUpDescription),
        (TextId.ItemItemOn, TextId.ItemOnDescription, TextId.ItemOnRewardDescription),
        (TextId.ItemEarthquake, TextId.EarthquakeDescription, TextId.EarthquakeDescription),
    ];

    public static string Name(GAME_ITEM_TYPE type) => Filled(Ids[(int)type].Name);

    public static string Preview(GAME_ITEM_TYPE type) => Filled(Ids[(int)type].Preview);

    /// <summary>
    /// Differs from the preview only in the item-on row, which has its own reward text.
    /// </summary>
    public static string Reward(GAME_ITEM_TYPE type) => Filled(Ids[(int)type].Reward);

    /// <summary>
    /// Passes the extra-ball count along with whichever text is asked for, so a text can quote it.
    /// </summary>
    static string Filled(int id) => LanguageManager.Instance.Format(id, FN.ITEM_ADD_BALL);
}
