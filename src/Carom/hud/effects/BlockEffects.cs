namespace Carom;

/// <summary>Pops its object in whenever it is activated.</summary>
public sealed class ShowBlock : Component
{
    double m_EnableTime;

    protected override void OnEnable() => (m_EnableTime, Node.Scale) = (Time.Now, Vector2.Zero);

    // A board that is laid out under a pause, as on a resume, must show its pickups all the same.
    protected override void Update() => Node.Scale = new(Time.Scale == 0 ? 1 : Math.Min(3 * Time.Since(m_EnableTime), 1));
}

/// <summary>A flash that swells to double size as it fades, then hides.</summary>
public sealed class SfxBlockHit : Component
{
    double m_ActiveTime;

    protected override void OnEnable() => (m_ActiveTime, Node.Alpha, Node.Scale) = (Time.Now, 1, Vector2.One);

    protected override void Update()
    {
        float t = Math.Min(3 * Time.Since(m_ActiveTime), 1);
        (Node.Alpha, Node.Scale, Node.Active) = (1 - t, new(1 + t), t < 1);
    }
}

/// <summary>Shows a run of frames when a block appears, and stays on the last.</summary>
public sealed class SfxBlockMeshOnEvent(Node[] m_ActiveObject) : Component
{
    const float FrameSeconds = 0.03f;

    protected override void OnEnable()
    {
        if (BlockBox.MapLoadMode || Time.Scale == 0)
            Show(m_ActiveObject.Length - 1);
        else
            RestartTask(MeshShowEvnet(), nameof(MeshShowEvnet));
    }

    IEnumerator<Wait> MeshShowEvnet()
    {
        Show(0);
        for (int frame = 1; frame < m_ActiveObject.Length; frame++)
        {
            yield return Wait.Seconds(FrameSeconds);
            Show(frame);
        }
    }

    void Show(int frame)
    {
        for (int i = 0; i < m_ActiveObject.Length; i++)
            m_ActiveObject[i].Active = i == frame;
    }
}

/// <summary>Keeps a burst moving while the game is paused.</summary>
public sealed class ParticaleAnimator(Particles particle) : Component
{
    protected override void Update()
    {
        if (Time.Scale < 0.1f)
            particle.Advance(Time.UnscaledDelta);
    }
}
