namespace Carom;

/// <summary>Fades its object away soon after the scene starts. It counts real time, because a resumed game starts paused.</summary>
public sealed class UIGameDataLoadEvent : Component
{
    const float OpaqueSeconds = 0.2f;
    const float FadeSeconds = 0.5f;

    double m_Starttime;

    protected override void Start() => m_Starttime = Time.UnscaledNow;

    protected override void Update()
    {
        float faded = ((float)(Time.UnscaledNow - m_Starttime) - OpaqueSeconds) / FadeSeconds;
        Node.Alpha = 1 - faded;
        if (faded > 1)
            Node.Active = false;
    }
}
