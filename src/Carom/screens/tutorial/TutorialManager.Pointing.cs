namespace Carom;

// The pointing step: the hint, the item that flies to its button, and the hand.
public sealed partial class TutorialManager
{
    void PointAtItem(TutorialDataInfo row)
    {
        StopTask(nameof(GuideMove));
        var item = row.type == ITEM_TUTORIAL_INDEX_MAX ? GAME_ITEM_TYPE.eADD_BALL : (GAME_ITEM_TYPE)row.type;
        if (!TeachesItemInShot)
            ShowHint(LanguageManager.Instance.GetString(TextId.TapItemToTry), icon: "");
        else if (row.type == ITEM_TUTORIAL_INDEX_MAX)
            ShowHint(Description(row), row.icon1);
        else
            ShowHint(LanguageManager.Instance.GetString(TextId.TapItemToTry), row.icon1);

        // The copies lie exactly over the HUD's own buttons, and above the shade that covers those.
        var slot = GamePlayUIManager.Instance.ItemButtonOf(item).CanvasPosition;
        _itemSlot.Position = slot;
        for (int i = 0; i < m_ItemCloneObject.Length; i++)
            m_ItemCloneObject[i].Active = i == (int)item;
        m_ItemNotice.Active = false;
        _recall.Active = row.type == ITEM_TUTORIAL_INDEX_MAX;

        m_MoveItem.SetPicture(row.icon1);
        m_MoveItem.Color = TutorialDescription.IconColor(row);
        m_MoveItem.Active = true;
        (m_ttMoveItem.From, m_ttMoveItem.To) =
            (TeachesItemInShot ? m_PointDescIcon.CanvasPosition : m_BlockDesc.IconPosition, slot);
        m_tsMoveItem.Restart();
        m_ttMoveItem.Restart(() =>
        {
            m_MoveItem.Active = false;
            m_ItemNotice.Active = true;
            m_tcItemNotice.Restart();
            HandOn(slot, adjust: new(0, ItemButton.Side / 3));
        });
    }

    void ShowHint(string text, string icon)
    {
        m_PointFrame.Active = true;
        m_PointDesc.Text = text;
        _hint.Active = text != "";
        m_PointDescIcon.SpriteName = icon;
        float indent = icon == "" ? 0 : 84;
        (m_PointDesc.Position, m_PointDesc.Size) = (new(indent / 2, 0), m_PointDesc.Size with { X = HintWidth - indent });
    }

    /// <summary>Bobs the hand over a canvas point; under it for an aim to the right.</summary>
    void HandOn(Vector2 point, Vector2 adjust)
    {
        float side = TeachesAim && point.X >= 0 ? -1 : 1;
        var rest = point + new Vector2(side * adjust.X, adjust.Y);
        m_Hand.Rotation = side < 0 ? 180 : 0;

        // A hand that stands to one side leans, so that its finger still shows where to press.
        _glove.Rotation = -float.RadiansToDegrees(MathF.Atan2(adjust.X, 50));
        (m_tpHand.From, m_tpHand.To) = (rest + new Vector2(0, side * 40), rest + new Vector2(0, side * 60));
        m_tpHand.Restart();
        m_Hand.Active = true;
    }
}
