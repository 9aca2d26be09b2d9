/*
 * Builds the node tree of the play screen and holds the positions that the rest of the HUD shares.
 * LayOutPlayScreen hangs the board's labels, the top row, the item bar, the bottom row and the
 * item-use panel on the given node, mostly from nodes kept in fields, so that other methods can
 * later show, fill or move them. Coordinates are canvas units with zero in the middle. The static
 * position helpers use the same constants as the layout, which keeps a Callout over the button it
 * points at. The purse and coin builders at the end serve windows such as the item preview.
 */
namespace Carom;

// The play screen. The board lies between the floor and the top wall, and no button reaches into it.
public sealed partial class GamePlayUIManager
{
    const float TopWallY = 445;
    const float TopRowY = 578;
    const float ItemBarY = -468;
    /// <summary>
    /// The six buttons are centred on x = 0, at -280, -168, -56, 56, 168 and 280. A type missing
    /// from ItemBarOrder has index -1 and would come out at -392.
    /// </summary>
    const float ItemSpacing = 112;
    const float BottomRowY = -570;
    const float RecallWidth = 320;
    /// <summary>
    /// Room kept for AddCoins, whose coin and amount reach from -55 to 58 around their node, 113 in
    /// all.
    /// </summary>
    const float CoinsWidth = 116;

    /// <summary>
    /// Left to right. RefreshItemButtons walks the same list, so a type left out, as eSUPERGUIDE
    /// is, gets neither a place on the bar nor a refresh there.
    /// </summary>
    static readonly GAME_ITEM_TYPE[] ItemBarOrder =
    [
        GAME_ITEM_TYPE.eUNDO, GAME_ITEM_TYPE.eEARTHQUAKE, GAME_ITEM_TYPE.eADD_BALL,
        GAME_ITEM_TYPE.eBOTTOMLINE_BOMB, GAME_ITEM_TYPE.eMOVEUP, GAME_ITEM_TYPE.eITEM_ON,
    ];

    public readonly Sprite m_BottomLogo = Widgets.Icon("logo_small", Theme.Edge);

    /// <summary>The display of how long the full guide line lasts: for ever, once a game is on.</summary>
    readonly Node m_SuperFreeTime = new();

    readonly Label m_SuperFreeRemainTime = Widgets.Label(34, 48, Theme.Muted, TextAlign.Left);
    readonly Node m_GameReady = new("ReadyPanel");
    /// <summary>
    /// Starts hidden because it shares its spot with m_GameReady: the recall button spans -160 to
    /// 160 and would cover the buttons at -134 and 134.
    /// </summary>
    readonly Node m_GamePlay = new("PlayPanel") { Active = false };
    readonly TweenPosition m_tpGameReady = SlideIn();
    readonly TweenPosition m_tpGamePlay = SlideIn();
    /// <summary>
    /// A field initializer cannot refer to the object being built, so the click goes through
    /// Instance, which is read only when the button is pressed.
    /// </summary>
    readonly Button m_ReturnBallOn = RecallButton("Recall", () => Instance.OnClick_BallReturn());
    readonly Button m_HelpOn = Widgets.IconButton("Help", "ic_help", () => HelpPageManager.Instance.OpenHelpPage());
    readonly Button _extraBalls = VideoOffer("ExtraBalls", () => StageStartManager.Instance.ShowStageStart());
    readonly GameStartEvent _banner = new();

    /// <summary>Where the home button stands on the canvas. It belongs to <see cref="StageStartManager"/>.</summary>
    public static Vector2 HomeButtonPosition => new(308, TopRowY);

    /// <summary>Where the recall button stands on the canvas.</summary>
    public static Vector2 RecallButtonPosition => new(0, BottomRowY);

    /// <summary>Where an item's button stands on the canvas.</summary>
    public static Vector2 ItemButtonPosition(GAME_ITEM_TYPE type) =>
        new((Array.IndexOf(ItemBarOrder, type) - (ItemBarOrder.Length - 1) / 2f) * ItemSpacing, ItemBarY);

    public static Button RecallButton(string name, Action clicked) =>
        Widgets.TextButton(name, TextId.Recall, RecallWidth, clicked, "ic_recall", Widgets.IconButtonSize);

    /// <summary>
    /// Rises from y = -680 to the row's own height, -570. Each panel needs a tween of its own, as
    /// the tween is attached to the node it moves.
    /// </summary>
    static TweenPosition SlideIn() => new(new(0, BottomRowY - 110), new(0, BottomRowY), 0.2f) { Curve = Ease.Out };

    /// <summary>A small button with the mark of a video, for its owner to put an icon on.</summary>
    static Button VideoOffer(string name, Action clicked)
    {
        var button = Widgets.CardButton(name, Widgets.IconButtonSize, Widgets.IconButtonSize, clicked, Theme.Pink);
        button.Add(Widgets.Icon("disc", 26, Theme.Pink), 27, 27).Add(Widgets.Icon("ic_video", 20));
        // Stays hidden until its owner switches it on; the layout does not.
        button.Active = false;
        return button;
    }

    /// <summary>
    /// Needs _camera to be set, since the item-use panel is placed through it.
    /// </summary>
    void LayOutPlayScreen(Node hud)
    {
        hud.Add(m_Root);
        hud.Add(_floatingLabels);
        // The plate goes in before its label so that the number lies on top. Both start hidden,
        // and UpdateBallCount switches them together.
        hud.Add(_ballCountPlate);
        hud.Add(m_BallCountLabel).Active = false;
        LayOutTopRow(hud);
        LayOutScoreBar(hud.Add(new Node("ScoreBar"), 0, 510));
        hud.Add(Widgets.Icon("btn_jewel_s2", 24), -334, 467);
        // Left-aligned text starts at the box's edge, -206 - 110 = -316, just right of the coin,
        // which ends at -322.
        _goldLabels.Add(hud.Add(Widgets.Label(21, 220, Theme.Yellow, TextAlign.Left), -206, 467));
        hud.Add(m_LineRemainCount, 186, 467);

        foreach (var type in ItemBarOrder)
            hud.Add(ItemButtonOf(type)).Position = ItemButtonPosition(type);
        LayOutBottomRow(hud);

        hud.Add(new Node("StageBanner") { Active = false }).Attach(_banner);
        // The panel hangs under a fixed node, so a task that moves it works with offsets from this
        // board point.
        var centre = hud.Add(new Node("ItemUse") { Position = _camera.WorldToCanvas(new(0, 14.5f)) });
        centre.Add(m_ItemUsePanel).Add(m_ItemUseIcon);
    }

    void LayOutTopRow(Node hud)
    {
        hud.Add(Widgets.IconButton("Pause", "ic_pause", () => PausePopupManager.Instance.OnClick_GamePause()), -308, TopRowY);
        hud.Add(m_GameInfo, 0, TopRowY + 3);

        var colour = hud.Add(new Button(56, Widgets.IconButtonSize, OnClick_ChangeColor) { Name = "Colour" }, 234, TopRowY);
        colour.Add(Widgets.Icon("ic_palette", 36, Theme.Muted));

        hud.Add(m_SuperFreeTime, -244, TopRowY).Add(Widgets.Icon("ic_guide", 36, Theme.Muted));
        m_SuperFreeTime.Add(m_SuperFreeRemainTime, 46, 0).Text = "-- : --";
    }

    void LayOutBottomRow(Node hud)
    {
        var shop = Widgets.CardButton("BallShop", Widgets.IconButtonSize, Widgets.IconButtonSize, OnClick_BallShop);
        hud.Add(shop, -294, BottomRowY).Add(Widgets.Icon("ic_shop")).Attach(new SfxUIGamePlaySprite());
        hud.Add(FreeGiftManager.Instance.CreateButton(OnClick_FreeGift), -214, BottomRowY);
        hud.Add(m_HelpOn, 214, BottomRowY);
        hud.Add(Widgets.IconButton("Options", "ic_options", () => UIManager.Instance.GameOption()), 294, BottomRowY);

        hud.Add(m_GameReady, 0, BottomRowY).Attach(m_tpGameReady);
        m_GameReady.Add(m_BottomLogo);
        m_GameReady.Add(_extraBalls, -134, 0).Add(Widgets.Icon("ic_ballad", 40));
        m_GameReady.Add(m_RandomItem, 134, 0).Add(m_RandomItemIconOn);
        m_RandomItem.Add(m_RandomItemLoading).Add(Widgets.Icon("spinner", 36, Theme.Muted)).Attach(new UILodingEvent());

        hud.Add(m_GamePlay, 0, BottomRowY).Attach(m_tpGamePlay);
        m_GamePlay.Add(m_ReturnBallOn);
    }

    /// <summary>Shows the player's gold above a window in which it is spent or won.</summary>
    void AddPurse(Sprite frame, Label amount)
    {
        // As a child of the frame it moves with the window. Over a frame 640 high its centre is at
        // 372 and its lower edge at 342, which leaves a gap of 22.
        var purse = frame.Add(Widgets.Card(380, 60), 0, frame.Size.Y / 2 + 52);
        purse.Add(Widgets.Text(TextId.MyGold, Theme.CaptionSize, 160, Theme.Muted, TextAlign.Left), -86, 0);
        purse.Add(Widgets.Icon("btn_jewel_s2", 32), 154, 0);
        // Joins the same list as the gold label of the play screen, so the amount must not be a
        // label with another use.
        _goldLabels.Add(purse.Add(amount, 66, 0));
    }

    static Label PurseLabel() => Widgets.Label(Theme.BodySize, 128, Theme.Yellow, TextAlign.Right);

    /// <summary>A coin and an amount, for the right end of a button.</summary>
    static T AddCoins<T>(Node place, T amount) where T : Node
    {
        place.Add(Widgets.Icon("btn_jewel_s2", 30), -40, 0);
        // Hands the amount back in its own type, so a caller can go on using it as a label.
        return place.Add(amount, 20, 0);
    }

    static Label CoinsLabel() => Widgets.Label(Theme.BodySize, 76, Theme.Yellow, TextAlign.Left);
}
