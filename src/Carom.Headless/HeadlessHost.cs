using System.Runtime.CompilerServices;

namespace Carom.Headless;

/// <summary>The engine without a window: manual clocks, a scripted pointer, recorded sounds and log lines.</summary>
public class HeadlessHost
{
    public const float FrameSeconds = 1f / 60;

    static readonly SpriteCatalog Sprites = new(ContentFolder.Packaged);

    /// <summary>Starts a runtime with an empty scene on a machine, which may have run others before.</summary>
    public HeadlessHost(HeadlessMachine? machine = null)
    {
        Machine = machine ??= new();
        Runtime = new Runtime(new Platform
        {
            Content = machine.Content,
            Sprites = Sprites,
            Storage = machine.Storage,
            Audio = machine.Audio,
            Device = machine.Device,
            TextMetrics = machine.TextMetrics ?? new EstimatedText(),
            Log = machine.Log,
            Clock = machine.Clock,
            Seed = machine.Seed,
        });
    }

    public HeadlessMachine Machine { get; }
    public Runtime Runtime { get; }

    /// <summary>When set, every frame is drawn into it.</summary>
    public DrawList? Drawing { get; set; }

    /// <summary>The buttons that a press at their centre would reach now.</summary>
    public IEnumerable<Button> ReachableButtons => ActiveNodes(Runtime.Scene).OfType<Button>()
        .Where(button => UiEvents.WidgetAt(Runtime.Scene, button.CanvasPosition) == button);

    /// <summary>The texts of all active labels.</summary>
    public IEnumerable<string> Texts => ActiveNodes(Runtime.Scene).OfType<Label>().Select(label => label.Text);

    public virtual void Frame()
    {
        Machine.Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Runtime.Frame(FrameSeconds, Drawing);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Runs frames for some real time.</summary>
    public void Run(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until a condition holds; false when it still does not after the limit.</summary>
    public bool TryRunUntil(Func<bool> condition, float limitSeconds)
    {
        for (int frames = (int)(limitSeconds / FrameSeconds); !condition(); frames--)
        {
            if (frames == 0)
                return false;
            Frame();
        }
        return true;
    }

    public void RunUntil(
        Func<bool> condition, float limitSeconds = 120, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, limitSeconds))
            throw new TimeoutException($"Still waiting after {limitSeconds} s of play for {what}");
    }

    /// <param name="clicks">2 for the second press of a double click.</param>
    public void Press(Vector2 point, int clicks = 1)
    {
        Runtime.Input.PointerDown(point, clicks);
        Frame();
    }

    public void Move(Vector2 point)
    {
        Runtime.Input.PointerMove(point);
        Frame();
    }

    public void Release()
    {
        Runtime.Input.PointerUp(Input.Position);
        Frame();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    public bool CanClick(string name) => ReachableButtons.Any(button => button.Name == name && button.Interactable);

    /// <summary>Clicks the button of this name where the player would; it must be shown and uncovered.</summary>
    public void Click(string name) => Click(
        ReachableButtons.FirstOrDefault(button => button.Name == name)?.CanvasPosition
        ?? throw new InvalidOperationException($"No button {name} among: {string.Join(", ", ReachableButtons.Select(b => b.Name))}"));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
            Move(Vector2.Lerp(from, to, (float)i / frames));
        Release();
    }

    public void PressKey(Key key)
    {
        Runtime.Input.KeyDown(key);
        Frame();
    }

    static IEnumerable<Node> ActiveNodes(Node node) =>
        node.Children.Where(child => child.Active).SelectMany(ActiveNodes).Prepend(node);

    sealed class EstimatedText : ITextMetrics
    {
        public float Width(string text, float fontSize) => text.Length * fontSize * 0.6f;
    }
}
