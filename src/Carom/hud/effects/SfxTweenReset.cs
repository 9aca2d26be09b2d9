namespace Carom;

/// <summary>Tweens that start together, after a delay in game time during which their objects are hidden.</summary>
public sealed class SfxTweenReset(float m_WatTime, params Tween[] tweens) : Component
{
    float m_watingTime;

    /// <summary>Starts the delay anew.</summary>
    public void ResetEvent()
    {
        if (m_WatTime == 0)
        {
            SetEvent();
            return;
        }
        m_watingTime = 0;
        foreach (var tween in tweens)
            tween.Node.Active = false;
    }

    /// <summary>Shows and restarts the tweens now.</summary>
    public void SetEvent()
    {
        foreach (var tween in tweens)
        {
            tween.Node.Active = true;
            tween.Restart();
        }
    }

    public void StopEvent()
    {
        foreach (var tween in tweens)
            tween.Stop();
    }

    protected override void Update()
    {
        if (m_watingTime >= m_WatTime)
            return;
        m_watingTime += Time.Delta;
        if (m_watingTime >= m_WatTime)
            SetEvent();
    }
}
