namespace Carom.Engine;

/// <summary>
/// One running game: its scene, clocks, tasks, physics and input. A host makes one and calls <see cref="Frame"/>.
/// Making a new one replaces the last, so games in one process run one after another.
/// </summary>
public sealed class Runtime
{
    readonly Dictionary<string, Action<Node>> _scenes = [];
    readonly Node _persistent = Node.CreateRoot("Persistent");
    SceneLoad? _load;
    Overlay? _overlay;

    public Runtime(Platform platform)
    {
        Current = this;
        Platform = platform;
        RulesRandom = new Random(platform.Seed);
        LooksRandom = new Random(~platform.Seed);
        Audio = new Audio(platform.Audio);
        Storage = new RetryingStorage(platform.Storage);
        Preferences = new Preferences(Storage);
    }

    public static Runtime Current { get; private set; } = null!;

    public Platform Platform { get; }
    public InputQueue Input { get; } = new();
    public UiEvents Ui { get; } = new();

    /// <summary>The root of the loaded scene, in canvas space.</summary>
    public Node Scene { get; private set; } = Node.CreateRoot("");

    /// <summary>Set once the game has asked to end; the host then closes.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>The game is in the background.</summary>
    public bool IsPaused { get; private set; }

    internal GameClock Clock { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal ComponentSteps Steps { get; } = new();
    internal PhysicsWorld Physics { get; } = new();
    /// <summary>The platform's files, with the writes that failed still to be tried again.</summary>
    public RetryingStorage Storage { get; }

    internal Preferences Preferences { get; }
    internal Audio Audio { get; }
    internal Random RulesRandom { get; }
    internal Random LooksRandom { get; }

    public void AddScene(string name, Action<Node> build) => _scenes[name] = build;

    /// <summary>Switches to a scene at the start of the next frame.</summary>
    public void LoadScene(string name) => _load = new SceneLoad(name, () => 1);

    /// <summary>Switches to a scene as soon as the host has its art ready.</summary>
    public SceneLoad LoadSceneAsync(string name) => _load = new SceneLoad(name, Platform.LoadProgress);

    /// <summary>Gives a component an object that outlives every scene.</summary>
    public T AddPersistent<T>(T component) where T : Component => _persistent.Add(new Node()).Attach(component);

    /// <summary>Covers the game, and stops it from the next frame on.</summary>
    public void ShowOverlay(Overlay overlay) => _overlay = Scene.Add(overlay);

    public void Quit() => IsQuitting = true;

    /// <summary>Tells the game that it went to the background, or came back.</summary>
    public void SetPaused(bool paused)
    {
        IsPaused = paused;
        if (paused)
            Ui.CancelPress();
        _persistent.NotifyPause(paused);
        Scene.NotifyPause(paused);
        if (paused)
            Storage.Flush();
    }

    /// <summary>
    /// The host is about to end: the game goes to the background, and the files that could not be written are tried
    /// once more. Returns those that still could not.
    /// </summary>
    public IReadOnlyList<string> Close()
    {
        if (IsPaused)
            Storage.Flush();
        else
            SetPaused(true);
        return Storage.Unwritten;
    }

    /// <summary>Runs one frame and, when given a list, draws it.</summary>
    public void Frame(float seconds, DrawList? drawing = null)
    {
        Storage.Advance(seconds);
        if (_overlay is { IsDestroyed: false })
        {
            OverlayFrame(_overlay, seconds, drawing);
            return;
        }
        Clock.Advance(seconds);
        SwitchSceneWhenLoaded();
        Input.BeginFrame();
        Steps.StartNewComponents();
        while (Clock.TakePhysicsStep())
        {
            Steps.Run(Step.Physics);
            Physics.Step(Time.PhysicsStep);
        }
        Physics.Interpolate(Clock.PhysicsFraction);
        Ui.Dispatch(Scene, Input);
        Steps.Run(Step.Frame);
        Scheduler.Run(endOfFrame: false);
        Steps.Run(Step.Late);
        drawing?.Record(Scene);
        Scheduler.Run(endOfFrame: true);
    }

    void OverlayFrame(Overlay overlay, float seconds, DrawList? drawing)
    {
        Input.BeginFrame();
        Ui.Dispatch(Scene, Input);
        if (!overlay.IsDestroyed)
            overlay.Step(Math.Clamp(seconds, 0, GameClock.LongestFrame));
        drawing?.Record(Scene);
    }

    void SwitchSceneWhenLoaded()
    {
        if (_load is not { Progress: >= 1, Name: var name })
            return;
        _load = null;
        Scene.Destroy();
        Scene = Node.CreateRoot(name);
        _scenes[name](Scene);
    }
}
