using Carom.Headless;

namespace Carom.Workbench.Soak;

/// <summary>One player's game across all its launches. Every frame of it, those of the boot too, is checked and tallied.</summary>
public sealed class WatchedGame
{
    const int StoryLength = 30;

    /// <summary>Drawing costs more than all the rest of a frame, and so does a look at the whole scene.</summary>
    const int FramesPerThoroughLook = 97;

    readonly GameServices? _desktop;
    readonly Queue<string> _story = new();
    readonly DrawList _drawing = new();

    /// <summary>What the launch under way must go on with, after a kill in the middle of something.</summary>
    KeptGame? _kept;

    public WatchedGame(Player player, GameServices? desktop = null, Tally? tally = null)
    {
        (Player, Tally, _desktop) = (player, tally ?? new(), player.UsesDesktopServices ? desktop : null);
        Disk = new((MemoryStorage)player.Machine.Storage);
    }

    public Player Player { get; }

    public Tally Tally { get; }

    public WatchedDisk Disk { get; }

    public PressWatch Presses { get; } = new();

    /// <summary>The running launch.</summary>
    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>What shows on the screen; null during the boot.</summary>
    public Sightings? Sightings { get; private set; }

    public long Frames { get; private set; }

    /// <summary>The last things that were done to it.</summary>
    public string Story => $"{Player.Mode}, stage {GamePlayManager.Instance?.m_SelectStage}: {string.Join(", ", _story)}";

    public void Note(string deed)
    {
        _story.Enqueue($"{Frames} {deed}");
        if (_story.Count > StoryLength)
            _story.Dequeue();
    }

    /// <summary>Starts the game anew. The last launch gets no warning, as when its process is killed.</summary>
    /// <param name="kept">What the last launch had under way, which this one must go on with.</param>
    public void Launch(KeptGame? kept = null)
    {
        _kept = kept;
        var services = Player.Machine.Services;
        if (_desktop is { } real)
            services = services with { Ads = real.Ads, Social = real.Social, Sharing = real.Sharing, Store = real.Store };
        Disk.Relaunched();
        Presses.Relaunched();
        (Host, Sightings) = (new WatchedHost(this), null);
        CaromGame.Start(Host.Runtime, new() { Mode = Player.Mode, Services = services });
        Tally.Count("launches", Player.Mode.ToString());
    }

    public void Frame(float seconds)
    {
        bool thorough = ++Frames % FramesPerThoroughLook == 0;
        Player.Machine.Clock.Advance(TimeSpan.FromSeconds(seconds));
        var gameToResume = Sightings is null ? Disk.StoredGame : null;
        Presses.BeforeFrame(Sightings);
        try
        {
            Host.Runtime.Frame(seconds, thorough ? _drawing : null);
            Disk.Advance(seconds);
        }
        catch (FatalException) when (Sightings is null && Disk.MustRefuseLaunch)
        {
            Tally.Count("mishaps", "refused launch");
            Disk.WritesFail = false;
            Launch();
        }
        if (Host.Runtime.Scene.Name != PlayScene.Name)
            return;
        if (Sightings is null)
        {
            Sightings = new(Host.Runtime.Scene, Tally);
            Disk.CheckLoaded(gameToResume, _kept);
            _kept = null;
        }
        Sightings.Look();
        Presses.AfterFrame();
        Invariants.Check();
        if (thorough)
            Invariants.CheckScene(Host.Runtime.Scene);
    }

    sealed class WatchedHost(WatchedGame game) : HeadlessHost(game.Player.Machine)
    {
        public override void Frame() => game.Frame(game.Player.FrameSeconds);
    }
}
