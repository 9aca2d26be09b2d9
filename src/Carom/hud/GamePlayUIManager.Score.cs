namespace Carom;

// The title line, the score bar and the stars.
public sealed partial class GamePlayUIManager
{
    const int MaxStars = 3;
    const float ScoreBarWidth = 484;
    const float ScoreSeconds = 0.2f;

    /// <summary>The share of the three-star score at which each star stands on the bar.</summary>
    static readonly float[] StarShares = [0, GamePlayManager.TwoStarShare, 1];

    /// <summary>The title line: the stage number, then the running score.</summary>
    readonly Label m_GameInfo = Widgets.Label(44, 370);

    readonly ProgressBar m_GamePlayPointBar = Widgets.Bar(ScoreBarWidth, 13, Theme.Cyan);

    /// <summary>The stars on the score bar.</summary>
    readonly SfxTweenReset[] m_tsStarObject = [.. StarShares.Select(_ => PoppingStar(44, delay: 0))];

    float m_GamePlayPointBarOldValue, m_GamePlayPointBarNewValue;
    int m_GamePlayPointOldValue, m_GamePlayPointNewValue;
    int _shownScore;

    /// <summary>When the running score animation began; 0 for none.</summary>
    double m_GamePlayPointBarUpdateTime;

    public void UpdateScore(int point)
    {
        if (point == 0)
        {
            // An undo of the first points brings the stage number back.
            m_GamePlayPointBar.Value = m_GamePlayPointNewValue = _shownScore = 0;
            ShowStageTitle();
        }
        (m_GamePlayPointOldValue, m_GamePlayPointNewValue) = (m_GamePlayPointNewValue, point);
        m_GamePlayPointBarOldValue = m_GamePlayPointBar.Value;
        m_GamePlayPointBarNewValue = Math.Min(1, (float)point / Math.Max(1, Play.GetScoreBase()));
        m_GamePlayPointBarUpdateTime = Time.Now;
    }

    /// <summary>Shows some stars on the score bar, where only new ones pop in, or on the result screen.</summary>
    public void SetStar(int count, bool result)
    {
        if (result)
        {
            SetResultStars(count);
            return;
        }
        for (int i = 0; i < MaxStars; i++)
        {
            var star = m_tsStarObject[i];
            if (i < count && !star.Node.Active)
                star.ResetEvent();
            star.Node.Active = i < count;
        }
    }

    void AnimateScore()
    {
        if (m_GamePlayPointBarUpdateTime == 0)
            return;
        float t = Time.Since(m_GamePlayPointBarUpdateTime) / ScoreSeconds;
        if (t > 1)
            (t, m_GamePlayPointBarUpdateTime) = (1, 0);
        m_GamePlayPointBar.Value = float.Lerp(m_GamePlayPointBarOldValue, m_GamePlayPointBarNewValue, t);

        // Until the first points the title keeps the stage number.
        int shown = (int)double.Lerp(m_GamePlayPointOldValue, m_GamePlayPointNewValue, t);
        if (shown > 0 && shown != _shownScore)
            (_shownScore, m_GameInfo.Text) = (shown, Numbers.Grouped(shown));
    }

    void ShowStageTitle() => m_GameInfo.Text = GameStartEvent.Title(SceneManager.Instance.m_StartStageIndex);

    void LayOutScoreBar(Node bar)
    {
        // The classic mode gives no stars.
        bar.Active = UIManager.Instance.m_GameMode != GAME_PLAYMODE.eClassic;
        bar.Add(m_GamePlayPointBar);
        for (int i = 0; i < MaxStars; i++)
            bar.Add(EmptyStar(42), ScoreBarWidth * (StarShares[i] - 0.5f), 2).Add(m_tsStarObject[i].Node);
    }

    static Node EmptyStar(float size)
    {
        var socket = new Node();
        socket.Add(Widgets.Icon("star", size * 0.94f, Theme.Ground));
        socket.Add(Widgets.Icon("star_outline", size, Theme.Edge));
        return socket;
    }

    /// <summary>A hidden star that springs into place in a burst of sparks.</summary>
    static SfxTweenReset PoppingStar(float size, float delay)
    {
        var holder = new Node { Active = false };
        var star = holder.Add(Widgets.Icon("star", size, Theme.Yellow));
        var sparks =
            new ParticleStyle("spark", 12, 0.7f) { Spread = size * 0.3f, Reach = size, StartSize = size * 0.35f, Spin = 180 };
        new Particles(sparks) { Color = Theme.Yellow }.Attach(new UISfxParticleRender(star));
        return holder.Attach(new SfxTweenReset(
            delay,
            star.Attach(new TweenScale(0, 1, 0.35f) { Curve = Ease.Overshoot }),
            star.Attach(new TweenRotation(50, 0, 0.35f) { Curve = Ease.Out })));
    }
}
