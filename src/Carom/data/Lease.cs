namespace Carom;

/// <summary>
/// A hold on a pooled object that lapses once the object is released, by anyone. Keep one of these rather than the
/// object wherever it may be released behind your back, and you can never drive or release its next owner's.
/// </summary>
public readonly struct Lease
{
    readonly ResourcesActive? _marker;
    readonly int _generation;

    public Lease(Node node)
    {
        _marker = node.Get<ResourcesActive>();
        _generation = _marker?.Generation ?? 0;
    }

    /// <summary>The object, or null when the hold has lapsed.</summary>
    public Node? Node =>
        _marker is { IsActive: true, Node.IsDestroyed: false } && _marker.Generation == _generation ? _marker.Node : null;

    public void Release() => FN.DestroyObject(Node);
}
