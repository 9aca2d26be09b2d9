/*
 * Lists pictures of menus, the shop, help and tutorials. Most acts follow a player's path by
 * button names through Open, which runs the game for half a second after each click, so the order
 * of names must match the way through the screens. A few set data or call a manager for states
 * that clicks alone would not bring up.
 */
namespace Carom.Workbench.Gallery;

public static partial class GalleryScenes
{
    static GalleryScene[] Screens =>
    [
        new("boot", game => game.Runtime.LoadScene(BootScene.Name)) { After = 0.45f },
        new("pause", game => game.Open("Pause")),
        new("options", game => game.Open("Options")),
        new("language", game => game.Open("Options", "Language")),
        new("stage-list", game => game.Open("Home")),
        new("stage-list-top", game => game.Open("Home")) { Stage = FN.MAXSTAGE },
        new("exit", game =>
        {
            // Goes to the stage list first, so that the back key is pressed there and not during
            // play.
            game.Open("Home");
            game.PressKey(Key.Back);
        }),
        new("new-version", _ => UIManager.Instance.m_NewVersion.Show()),
        new("cloud", _ =>
        {
            // The cloud save must be in place before the window that offers it is opened.
            SaveDataManager.m_CloudData = new() { m_Gold = 18250, m_nGetStarCount = 412, m_LastMaxStageIndex = 163 };
            CloudLoadManager.Instance.OpenCloudLoad();
        }),
        new("stage-start", game => game.Open("ExtraBalls")),
        new("shop", game => game.Open("BallShop")) { Record = record => (record.m_Gold, record.m_BuyBall[202]) = (4000, 0) },
        new("shop-equip", game =>
        {
            game.Open("BallShop");
            BallListShopManager.Instance.OpenBallSetTutorial();
        }) { Record = record => record.m_BuyBall[BallInfo.RewardBall] = 0 },
        new("help-items", game => game.Open("Options", "BlockHelp")),
        .. Enumerable.Range(0, 3).Select(HelpBlocks),
        new("help-blocks-in-play", game => game.Open("Options", "BlockHelp", "BlockPage")),
        new("tutorial-aim") { Stage = 1, After = 2 },
        new("tutorial-block") { Stage = 12 },
        new("tutorial-block-aim", game => game.Open("TutorialNext")) { Stage = 12, After = 5 },
        new("tutorial-item") { Stage = 14 },
        new("tutorial-item-try", game => game.Open("TutorialNext")) { Stage = 14, After = 3 },
        new("tutorial-undo", game =>
        {
            // Leaves the tutorial's page, gives the game 4 s, and only then clicks on the board.
            game.Open("TutorialNext");
            game.Run(4);
            game.Click(new Vector2(-200, -100));
        }) { Stage = 10, After = 4 },
    ];

    /// <summary>
    /// Parts 0, 1 and 2 give help-blocks-1 to help-blocks-3, with the list scrolled to 0, 0.5 and
    /// 1: its top, middle and end.
    /// </summary>
    static GalleryScene HelpBlocks(int part) => new(Numbers.Format("help-blocks-{0}", part + 1), game =>
    {
        game.Open("Home", "Options", "BlockHelp", "BlockPage");
        // Single throws unless exactly one such list is in the tree, and Photographer records that
        // as a fault of the picture.
        game.Runtime.Scene.Tree().OfType<ScrollView>().Single(view => view.Name == "BlockList").Fraction = part / 2f;
    });
}
