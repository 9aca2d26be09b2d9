namespace Carom;

/// <summary>Composes the scene in which everything after the boot happens.</summary>
public static class PlayScene
{
    public const string Name = "PlayScene";

    public static void Build(Node root, GameSetup setup)
    {
        FN.ForgetPool();
        root.Add(new Sprite("background", Canvas.Width, Canvas.Height));
        var layers = new SceneLayers(root);
        var managers = root.Add(new Node("Managers"));

        // Managers are created, started and stepped in this order. Those on the game screen's layers only run while
        // it shows, and once it has been shown they step after all the others.
        managers.Attach(new SaveDataManager());
        managers.Attach(new LoadTableManager());
        managers.Attach(new LanguageManager());
        managers.Attach(new SceneManager(layers));
        managers.Attach(new FreeGiftManager(layers));
        managers.Attach(new UIManager(layers, setup.Mode));
        managers.Attach(new PausePopupManager(layers));
        layers.Camera.Add(new Node("Board")).Attach(new GamePlayManager(layers));
        layers.Hud.Attach(new GamePlayUIManager(layers));
        managers.Attach(new ItemNoticeManager(layers));
        managers.Attach(new ItemRewardManager(layers));
        managers.Attach(new TutorialManager(layers));
        managers.Attach(new StageListManager(layers));
        managers.Attach(new StageStartManager(layers));
        managers.Attach(new ShopManager(layers));
        managers.Attach(new HelpPageManager(layers));
        managers.Attach(new CloudLoadManager(layers));
        managers.Attach(new RewardManager(layers));
        managers.Attach(new VipRewardManager(layers));
        managers.Attach(new DailyRewardManager(layers));
        managers.Attach(new AdsPlayManager());
        managers.Attach(new AdNetworkManager());
        managers.Attach(new SocialLoginManager(UIManager.Instance.m_BtnSocialLogin, UIManager.Instance.m_BtnSocialLogout));
        LocalpushManager.CreateOnce();

        // The boot scene's ground lies over the first frames, and fades away.
        root.Add(new Sprite("background", Canvas.Width, Canvas.Height)).Attach(new UIGameDataLoadEvent());
    }
}
