namespace Carom;

/// <summary>Lets its sprite glow from half its colour to the full colour and back, even while the game stands still.</summary>
public sealed class UISfxGlimra : Component
{
    Color m_FromColor;

    /// <summary>Seconds into the cycle; below 0 during the delay.</summary>
    float m_SfxGlimraTime;

    /// <summary>Cycles in two seconds.</summary>
    public float m_Speed { get; init; } = 1;

    public float m_delay { get; init; }
    public Color m_ToColor { get; set; } = Color.White;

    /// <summary>Every cycle glows in a new hue.</summary>
    public bool m_bToRandomColor { get; init; }

    /// <summary>A second sprite that takes the same colour.</summary>
    public Sprite? m_BKSprite { get; init; }

    Sprite m_Sprite => (Sprite)Node;

    protected override void Start() => (Enabled, m_SfxGlimraTime, m_FromColor) = (Node is Sprite, -m_delay, Half(m_ToColor));

    protected override void Update()
    {
        m_SfxGlimraTime += Time.PausedAwareDelta;
        if (m_SfxGlimraTime * m_Speed > 2)
        {
            m_SfxGlimraTime = 0;
            if (m_bToRandomColor)
                (m_FromColor, m_ToColor) = (Half(m_ToColor), FN.HSLToRGB(Host.LooksRandom.NextSingle(), 0.5f, 0.5f));
        }
        var color = Color.Lerp(m_FromColor, m_ToColor, 1 - Math.Abs(m_SfxGlimraTime * m_Speed - 1));
        m_Sprite.Color = color;
        m_BKSprite?.Color = color;
    }

    static Color Half(Color color) => color.Dimmed(0.5f).WithAlpha(1);
}
