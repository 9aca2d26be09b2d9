/*
 * Builds the stage banner's picture once and replays it from a timed task. Setting a stage clears
 * what the last run left behind and starts the task, which lights the spots from left to right,
 * holds, fades the whole node and switches it off. A full run takes about 1.2 seconds.
 */
namespace Carom;

/// <summary>The banner that names the stage: its lights run across, it holds, and it fades. It takes no presses.</summary>
public sealed class GameStartEvent : Component
{
    const int Spots = 11;
    const float HalfHeight = 62;
    const float HoldSeconds = 0.5f;
    const float FadeSeconds = 1f / 3;

    readonly Label m_LabelStageNO = Widgets.Label(60, 600);
    readonly TweenAlpha[] m_taLogoSpot = [.. Enumerable.Range(0, Spots).Select(_ => new TweenAlpha(0, 1, 0.12f))];

    public static string Title(int stage) => Numbers.Format("STAGE {0}", stage);

    public void SetStage(int stage)
    {
        (m_LabelStageNO.Text, Node.Alpha, Node.Active) = (Title(stage), 1, true);
        // A finished run leaves its spots lit, so they are put out before the next one.
        foreach (var spot in m_taLogoSpot)
            spot.Node.Active = false;
        RestartTask(ActiveEvent(), nameof(ActiveEvent));
    }

    protected override void OnCreate()
    {
        Node.Add(new Sprite("pixel", Canvas.Width - 6, 2 * HalfHeight) { Color = Theme.Panel.WithAlpha(0.9f) });
        Node.Add(new Sprite("glow", 640, 2 * HalfHeight) { Color = Theme.Accent.WithAlpha(0.3f), Additive = true });
        Node.Add(m_LabelStageNO);
        float[] edges = [HalfHeight, -HalfHeight];
        foreach (float y in edges)
            Node.Add(new Sprite("pixel", Canvas.Width - 6, 2) { Color = Theme.Edge }, 0, y);
        for (int i = 0; i < Spots; i++)
        {
            // Integer division puts spot 5 in the centre, so x runs from -325 to 325.
            var spot = Node.Add(new Node(), (i - Spots / 2) * 65, 0);
            foreach (float y in edges)
                spot.Add(new Sprite("glow", 44, 44) { Color = Theme.Cyan, Additive = true }, 0, y).Add(Widgets.Icon("disc", 7));
            spot.Attach(m_taLogoSpot[i]);
        }
    }

    // A screen switch has ended the task that would have taken the banner away.
    protected override void OnDisable() => Node.Active = false;

    IEnumerator<Wait> ActiveEvent()
    {
        yield return Wait.EndOfFrame;
        foreach (var spot in m_taLogoSpot)
        {
            yield return Wait.Seconds(0.025f);
            spot.Node.Active = true;
            spot.Restart();
        }
        yield return Wait.Seconds(0.05f + HoldSeconds);
        // Alpha is recomputed after each wait from the time elapsed, not from a frame count: it is
        // at half after a sixth of a second. The loop ends once it is no longer above zero.
        for (double start = Time.Now; Node.Alpha > 0; Node.Alpha = 1 - Time.Since(start) / FadeSeconds)
            yield return Wait.NextFrame;
        Node.Active = false;
    }
}
