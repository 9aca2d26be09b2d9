/*
 * Opens and closes the shop window and builds its frame. A horizontal page view holds the ball
 * page, and in that page BallListShopManager fills the vertical list made here. Its constructor
 * reads the ball table, so the tables must be loaded before this object is created. ShowBallShop
 * is the way in: it refreshes the gold and the logo, opens the popup and then centres the page.
 */
namespace Carom;

/// <summary>The shop window: the player's gold over a page view, whose one page is the list of balls.</summary>
public sealed class ShopManager : Component
{
    public const float PageWidth = 600;
    public const float PageHeight = 770;

    /// <summary>
    /// Shared by the page view and the list nested in it.
    /// </summary>
    const float DragThreshold = 20;

    public readonly Label m_ShopMyGoldLabel = Widgets.Label(Theme.ButtonSize, 170, Theme.Yellow);

    readonly Popup m_ShopObject = new("Shop", 660, 1080);
    readonly ScrollView m_RootScroll = new(Axis.Horizontal, PageWidth, PageHeight)
    {
        IsPaged = true,
        ContentLength = PageWidth,
        DragThreshold = DragThreshold,
    };

    readonly Node m_BallShop = new("BallListShop");
    readonly Sprite m_BottomFrame = Widgets.Icon("logo_small", Theme.Edge);

    public ShopManager(SceneLayers layers)
    {
        Instance = this;
        var frame = layers.Popups.Add(m_ShopObject).Frame;
        m_ShopObject.AddTitle(TextId.BallShop);
        m_ShopObject.AddCloseButton(OnClick_CloseShop);

        var purse = frame.Add(Widgets.Card(260, 60, fill: Theme.Ground), 0, 388);
        purse.Add(Widgets.Icon("btn_jewel_s2", 38), -94, 0);
        purse.Add(m_ShopMyGoldLabel, 22, 0);

        var list = new ScrollView(Axis.Vertical, PageWidth, PageHeight) { DragThreshold = DragThreshold };
        frame.Add(m_RootScroll, 0, -50).Content.Add(m_BallShop);
        m_BallShop.Attach(new BallListShopManager(m_BallShop, list));
        frame.Add(m_BottomFrame, 0, -486);
    }

    public static ShopManager Instance { get; private set; } = null!;

    public void ShowBallShop()
    {
        OpenShop();
        m_RootScroll.CenterOnPage(0);
    }

    public void OnClick_CloseShop() => m_ShopObject.CloseAs(SceneObjectType.Shop);

    void OpenShop()
    {
        var scenes = SceneManager.Instance;
        // The logo is left out when the shop opens from the stage list or while the stage start
        // popup is open.
        m_BottomFrame.Active = scenes.m_curSceneType != SceneType.eStageList && !scenes.IsOpenObject(SceneObjectType.StageStart);
        m_ShopMyGoldLabel.Text = Numbers.Grouped(SaveDataManager.m_UnitData.m_Gold);
        m_ShopObject.OpenAs(SceneObjectType.Shop);
    }
}
