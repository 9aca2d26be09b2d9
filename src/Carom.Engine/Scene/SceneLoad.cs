namespace Carom.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad(string name, Func<float> progress)
{
    public string Name => name;

    /// <summary>0 to 1; the scene takes over in the first frame that begins at 1.</summary>
    public float Progress => progress();
}
