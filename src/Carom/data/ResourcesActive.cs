namespace Carom;

/// <summary>Marks an object as pooled.</summary>
public sealed class ResourcesActive : Component
{
    public ResourcesActive() => Enabled = false;

    /// <summary>Handed out, as opposed to free in the pool.</summary>
    public bool IsActive { get; private set; }

    /// <summary>How often the object has been handed out, which tells its owners apart.</summary>
    public int Generation { get; private set; }

    internal ResourcesActive Take()
    {
        IsActive = true;
        Generation++;
        return this;
    }

    internal void Release()
    {
        IsActive = false;
        Node.Active = false;
    }
}
