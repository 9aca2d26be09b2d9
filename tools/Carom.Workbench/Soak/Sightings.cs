using Carom.Desktop;

namespace Carom.Workbench.Soak;

/// <summary>Watches one launch's game scene, and tallies each window, item, effect and so on as it appears.</summary>
public sealed class Sightings
{
    static readonly string[] Effects =
    [
        "Bomb_3x3", "Bomb_Ranrom", "LineBomb", "ColorDamage", "LampOn", "ChangeLampOn", "AddBlock3Up", "AddBlockPowerUp",
        "AddBlockLineAttack",
    ];

    readonly Node _scene;
    readonly Tally _tally;
    readonly Popup[] _popups;
    readonly Watch[] _watches;
    string? _item;

    public Sightings(Node scene, Tally tally)
    {
        (_scene, _tally, _popups) = (scene, tally, [.. scene.Tree().OfType<Popup>()]);
        _watches =
        [
            .. _popups.Select(popup => new Watch("windows", () => popup.ActiveInScene ? popup.Name : null)),
            new("windows", () => Overlay?.GetType().Name),
            new("windows", () => IsOnStageList ? nameof(SceneObjectType.StageList) : null),
            new("items", () => _item = Hud.IsItemUseEvent() ? _item ?? ItemOnPanel() : null),
            new("effects", () => Play.RunningEffect),
            new("videos paid", () => AdNetworkManager.isRewardGain ? AdsPlayManager.Instance._AdsType.ToString() : null),
            new("tutorials", () => TutorialManager.Instance.RunningType is >= 0 and var type ? Lesson(type) : null),
            new("endings", () => GamePlayManager.m_ReStartGame ? $"{UIManager.Instance.m_GameMode} {Play.m_GameResultType}" : null),
            new("languages", () => LanguageManager.Current.Tag),
            new("turns", () => Play.m_ShotMode ? "shots" : Play.IsSteppingByItself ? "extra steps" : null),
        ];
        tally.Expect("windows", _popups.Select(popup => popup.Name));
        tally.Expect("windows", [nameof(SceneObjectType.StageList), nameof(VideoScreen), nameof(SignInSheet)]);
        tally.Expect("items", ItemRewardManager.ITEM_RANDOMREWARD.Select(item => item.ToString()));
        tally.Expect("effects", Effects);
        tally.Expect("videos paid", Enum.GetNames<ADS_REWARD_TYPE>());
        tally.Expect("tutorials", LoadTableManager.Instance.m_TutorialTableData.Values.Select(row => Lesson(row.type)));
        tally.Expect("languages", Language.All.Select(language => language.Tag));
        tally.Expect("launches", Enum.GetNames<GAME_PLAYMODE>());
    }

    public static bool IsOnStageList => SceneManager.Instance.m_curSceneType == SceneType.eStageList;

    /// <summary>How often something has appeared or gone.</summary>
    public int Changes { get; private set; }

    public IEnumerable<string> OpenWindows => _popups.Where(popup => popup.ActiveInScene).Select(popup => popup.Name);

    /// <summary>Something lies over the screen.</summary>
    public bool IsCovered => Overlay != null || Array.Exists(_popups, static popup => popup.ActiveInScene);

    /// <summary>What stands in front of the board and takes the presses: the host's overlay, or else a window not closing.</summary>
    public string? InFront =>
        Overlay?.GetType().Name ?? Array.Find(_popups, static popup => popup is { ActiveInScene: true, IsClosing: false })?.Name;

    /// <summary>A window that is shrinking away, whose shade still shows but whose presses reach nothing.</summary>
    public string? Closing => Array.Find(_popups, static popup => popup is { ActiveInScene: true, IsClosing: true })?.Name;

    public bool ShowsVideo => Overlay is VideoScreen;

    static GamePlayManager Play => GamePlayManager.Instance;

    static GamePlayUIManager Hud => GamePlayUIManager.Instance;

    Overlay? Overlay => _scene.Children[^1] as Overlay;

    public void Look()
    {
        foreach (var watch in _watches)
        {
            string? seen = watch.See();
            if (seen == watch.Last)
                continue;
            (watch.Last, Changes) = (seen, Changes + 1);
            if (seen != null)
                _tally.Count(watch.Kind, seen);
        }
    }

    static string Lesson(int type) => type switch
    {
        < TutorialManager.ITEM_TUTORIAL_INDEX_MAX => ((GAME_ITEM_TYPE)type).ToString(),
        TutorialManager.ITEM_TUTORIAL_INDEX_MAX => "balls in mid-shot",
        _ => "aim",
    };

    /// <summary>Only true of an item's first frame: an effect that it sets off takes the panel over, with the same icons.</summary>
    static string? ItemOnPanel() =>
        Array.IndexOf(FN.ItemName_l, Hud.m_ItemUseIcon.SpriteName) is >= 0 and var item ? ((GAME_ITEM_TYPE)item).ToString() : null;

    sealed record Watch(string Kind, Func<string?> See)
    {
        public string? Last { get; set; }
    }
}
