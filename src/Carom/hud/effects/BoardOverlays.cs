namespace Carom;

/// <summary>A strip of segments along a wall that flashes in a random hue when it is hit.</summary>
public sealed class SfxWallHit : Component
{
    public const float Length = Segments * SegmentLength;

    const int Segments = 37;
    const float SegmentLength = 0.5f;

    readonly Sprite[] m_SpriteList = new Sprite[Segments];
    Color m_ColorBase;
    Color m_ColorHit;
    double m_HitTime;

    /// <param name="hitpos">Where along the wall; the whole strip flashes whatever it is.</param>
    public void SfxHitEvent(float hitpos)
    {
        if (m_HitTime != 0 && Time.Since(m_HitTime) < 0.05f)
            return;
        float hue = Host.LooksRandom.Range(0, 0.99f);
        (m_HitTime, m_ColorHit, m_ColorBase) = (Time.Now, FN.HSLToRGB(hue, 0.95f, 0.5f), FN.HSLToRGB(hue, 0.15f, 0.5f));
    }

    protected override void OnCreate()
    {
        for (int i = 0; i < Segments; i++)
        {
            var color = FN.HSLToRGB(i / (Segments - 1f), 0.15f, 0.5f);
            var segment = new Sprite("pixel", SegmentLength, 0.1f) { Color = color, Additive = true };
            m_SpriteList[i] = Node.Add(segment, SegmentLength * i - 9, 0);
        }
    }

    protected override void Update()
    {
        if (m_HitTime == 0)
            return;
        float t = 4 * Time.Since(m_HitTime);
        foreach (var segment in m_SpriteList)
            segment.Color = Color.Lerp(m_ColorHit, m_ColorBase, t);
        if (t > 1)
            m_HitTime = 0;
    }
}

/// <summary>Pulses its object once a second, in step with every other warning.</summary>
public sealed class SfxWarning : Component
{
    protected override void Update()
    {
        float left = 1 - (float)(Time.Now % 1);
        Node.Alpha = left * left;
    }
}
