namespace Carom;

/// <summary>Sends its object back to the pool when its time is up.</summary>
public sealed class RemoveObjectTime : Component
{
    /// <summary>Goes on counting while the game is paused.</summary>
    public bool unScaleTime { get; init; }

    /// <summary>Seconds left: 1 whenever the object is taken, unless its spawner then says otherwise.</summary>
    public float _time { get; set; } = 1;

    /// <summary>Takes an object from the pool for a while. A missing template spawns nothing.</summary>
    public static Node? Spawn(Node? parent, Template? template, Vector2 position, float lifetime, float rotation = 0)
    {
        if (template is null)
            return null;
        var node = FN.CreateSceneObject(parent, template, position, rotation);
        node.Get<RemoveObjectTime>()?._time = lifetime;
        return node;
    }

    protected override void OnEnable() => _time = 1;

    protected override void Update()
    {
        _time -= unScaleTime ? Time.PausedAwareDelta : Time.Delta;
        if (_time < 0)
            FN.DestroyObject(Node);
    }
}
