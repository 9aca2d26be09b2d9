/*
 * Builds the stage list screen once, in the constructor: tallies above, the scrolling tower in the
 * middle, buttons below. Labels, list and daily button stay in fields because ShowStageList and
 * UpdateDailyRewardButton fill or toggle them later; until then the tallies and level label have
 * no text from here. FreeGiftManager and UIManager must have their Instance set before this
 * constructor runs.
 */
namespace Carom;

public sealed partial class StageListManager
{
    const float ListY = 50;
    const float BottomRowY = -570;

    /// <summary>
    /// Five rows of 180 make a view 900 high; centred on ListY = 50 it spans y from 500 down to
    /// -400, between the tallies at 572 and the Play button at -468.
    /// </summary>
    readonly ScrollView _listPanel = new(Axis.Vertical, Canvas.Width, VisibleRows * STAGEITEM_HEIGHT) { Name = "Stages" };
    readonly WrapList<StageLineItem> m_StageLineList;
    readonly Label _stageInfo;
    readonly Label _starInfo;
    readonly Label m_GameLevelLabel = Widgets.Label(36, 290, align: TextAlign.Left);
    readonly Button _DailyBtnSprite;
    readonly TweenAlpha _taDailyBtn = new(1, 0.4f, 0.6f) { Curve = Ease.InOut, Style = TweenStyle.PingPong };

    public StageListManager(SceneLayers layers)
    {
        Instance = this;
        var root = layers.StageList;
        m_StageLineList = InitStageList(root);

        root.Add(Widgets.Text(TextId.Stages, Theme.TitleSize - 4, 200), 0, 572);
        _stageInfo = AddTally(root, -228, Widgets.Icon("ic_flag", 34, Theme.Cyan));
        _starInfo = AddTally(root, 228, Widgets.Icon("star", 32, Theme.Yellow));

        root.Add(m_GameLevelLabel, -181, -468);
        root.Add(Widgets.MainButton("Play", TextId.Play, 340, OnClick_GameStart), 156, -468);
        root.Add(FreeGiftManager.Instance.CreateButton(OnClick_FreeGift), -293, BottomRowY);
        _DailyBtnSprite = root.Add(Widgets.IconButton("Daily", "ic_calendar", OnClick_Daily, Theme.Yellow), -213, BottomRowY);
        _DailyBtnSprite.Attach(_taDailyBtn);
        root.Add(Widgets.Icon("logo_small", Theme.Edge), 0, BottomRowY);
        root.Add(Widgets.IconButton("Options", "ic_options", UIManager.Instance.GameOption), 293, BottomRowY);
    }

    static Label AddTally(Node root, float x, Sprite icon)
    {
        var card = root.Add(Widgets.Card(224, Widgets.IconButtonSize), x, 572);
        card.Add(icon, -78, 0);
        return card.Add(Widgets.Label(Theme.CaptionSize + 4, 152), 24, 0);
    }

    WrapList<StageLineItem> InitStageList(Node root)
    {
        root.Add(new Sprite("pixel", _listPanel.Size.X, _listPanel.Size.Y) { Color = Theme.Ground.WithAlpha(0.6f) }, 0, ListY);
        root.Add(_listPanel, 0, ListY);
        foreach (int side in (int[])[-1, 1])
            root.Add(new Sprite("pixel", Canvas.Width, 2) { Color = Theme.Edge }, 0, ListY + side * _listPanel.ViewLength / 2);
        // Counts rows from the bottom: fromTop 0 gets row RowCount - 1, the highest stages, and
        // the last gets row 0 with stage 1. ShowStageList inverts its offset the same way, so
        // change both together.
        return new(_listPanel, RowCount, STAGEITEM_HEIGHT, () => new(), (row, fromTop) => row.InitData(RowCount - 1 - fromTop));
    }
}
