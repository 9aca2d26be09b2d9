namespace Carom;

// The item-use panel's animations, which special blocks and the player's items share.
public sealed partial class GamePlayManager
{
    const float PanelSeconds = 0.2f;

    enum Clock
    {
        Game,

        /// <summary>Goes on while the game is paused.</summary>
        Real,
    }

    static Node Panel => Hud.m_ItemUsePanel;

    /// <summary>Grows the panel from nothing as it flies between two points of its parent.</summary>
    static Wait PopPanel(Vector2 from, Vector2 to, Clock clock) =>
        Animate(PanelSeconds, clock, t => (Panel.Scale, Panel.Position) = (new(t), Vector2.Lerp(from, to, t)));

    static Wait FadePanel(Clock clock) => Animate(PanelSeconds, clock, t => Panel.Alpha = 1 - t);

    static Wait RealSeconds(float seconds) => Animate(seconds, Clock.Real, null);

    /// <summary>Calls back once a frame with the share of the time that has passed, and last with 1.</summary>
    static Wait Animate(float seconds, Clock clock, Action<float>? show)
    {
        return Wait.For(Frames());

        IEnumerator<Wait> Frames()
        {
            bool real = clock == Clock.Real;
            for (float t = real ? Time.UnscaledDelta : 0; t <= seconds; t += real ? Time.UnscaledDelta : Time.Delta)
            {
                show?.Invoke(t / seconds);
                yield return Wait.NextFrame;
            }
            show?.Invoke(1);
        }
    }
}
