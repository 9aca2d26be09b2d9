namespace Carom;

/// <summary>Drives the boot scene: the logo and a progress bar, until the game scene has loaded.</summary>
public sealed class StartManager(LogoEffect m_logoEffect, ProgressBar m_Slider) : Component
{
    /// <summary>The load has been started.</summary>
    bool IsDone;

    protected override void Start()
    {
        m_logoEffect.StartEffect();
        StartTask(StartLoad(PlayScene.Name));
    }

    // The art is being prepared from the first frame on, and is often ready before the scene is asked for. The bar
    // stops short of the load's last tenth, which is the scene taking over.
    protected override void Update()
    {
        if (!IsDone)
        {
            float art = Math.Min(Runtime.Current.Platform.LoadProgress(), LastShownProgress);
            LodingBar(float.Lerp(m_Slider.Value, art, Math.Min(1, 8 * Time.Delta)));
        }
    }

    const float LastShownProgress = 0.89f;

    IEnumerator<Wait> StartLoad(string strSceneName)
    {
        yield return Wait.Seconds(0.5f);
        if (IsDone)
            yield break;
        IsDone = true;
        var async_operation = Runtime.Current.LoadSceneAsync(strSceneName);
        while (async_operation.Progress is < 0.9f and var progress)
        {
            LodingBar(progress);
            yield return Wait.NextFrame;
        }
    }

    void LodingBar(float value) => m_Slider.Value = value;
}
