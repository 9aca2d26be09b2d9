/*
 * Builds a logo with fifteen spots and animates them from one endless task. AddLogo makes the
 * spots with a fade for each and returns the attached effect; StartEffect then starts ActiveEvent,
 * which lights a spot per step through Light until StopLogoEffect ends it. m_Event holds the
 * running task, so that it can be stopped or replaced.
 */
namespace Carom;

/// <summary>A light that chases along a row of spots under the logo: pink on the way out, blue on the way back.</summary>
public sealed class LogoEffect : Component
{
    const float m_taAlphaTo = 0.82f;
    const float StepSeconds = 0.05f;
    const int SpotCount = 15;

    static readonly Color m_colorPink = Color.FromBytes(255, 18, 174);
    static readonly Color m_colorBlue = Color.FromBytes(0, 177, 234);

    readonly Node[] m_LogoSpot = new Node[SpotCount];
    readonly TweenAlpha[] m_taLogoSpot = new TweenAlpha[SpotCount];
    TaskHandle? m_Event;

    /// <summary>Adds the game's logo with its spots, all dark.</summary>
    public static LogoEffect AddLogo(Node parent, float y, float scale)
    {
        var logo = parent.Add(new Sprite("logo") { Scale = new(scale) }, 0, y);
        var effect = logo.Attach(new LogoEffect());
        for (int i = 0; i < SpotCount; i++)
        {
            // Centres the row: 15 / 2 is 7, so the spots run from -7 * 31 = -217 through 0 to 217.
            var socket = logo.Add(Widgets.Icon("disc", 10, Theme.Edge), (i - SpotCount / 2) * 31, -98);
            var spot = effect.m_LogoSpot[i] = socket.Add(new Node { Alpha = 0 });
            spot.Add(new Sprite("glow", 48, 48) { Additive = true });
            spot.Add(Widgets.Icon("disc", 12));
            effect.m_taLogoSpot[i] = spot.Attach(new TweenAlpha(0, m_taAlphaTo, 0.2f));
        }
        return effect;
    }

    public void StartEffect()
    {
        // A second start would otherwise leave two tasks working on the same spots.
        StopLogoEffect();
        m_Event = StartTask(ActiveEvent(), nameof(ActiveEvent));
    }

    /// <summary>The spots keep the look they have.</summary>
    public void StopLogoEffect()
    {
        m_Event?.Stop();
        m_Event = null;
    }

    IEnumerator<Wait> ActiveEvent()
    {
        while (true)
        {
            for (int i = 0; i < SpotCount; i++)
            {
                // The fade is stopped first, or one still running could overwrite the zero.
                m_taLogoSpot[i].Stop();
                m_LogoSpot[i].Alpha = 0;
            }
            yield return Wait.EndOfFrame;
            for (int i = 0; i < SpotCount; i++)
            {
                yield return Wait.Seconds(StepSeconds);
                Light(i, m_colorPink);
            }
            // Adds to the first wait of the way back, so the last spot is pink for 0.1 seconds
            // before it turns blue.
            yield return Wait.Seconds(StepSeconds);
            for (int i = SpotCount - 1; i >= 0; i--)
            {
                yield return Wait.Seconds(StepSeconds);
                Light(i, m_colorBlue);
            }
            yield return Wait.Seconds(0.2f);
        }
    }

    void Light(int spot, Color color)
    {
        m_LogoSpot[spot].Tint = color;
        m_taLogoSpot[spot].Restart();
    }
}
