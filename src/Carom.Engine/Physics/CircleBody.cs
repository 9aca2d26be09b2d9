namespace Carom.Engine;

public interface IContactListener
{
    /// <summary>The body has just bounced. Its velocity may be changed here, and holds for the rest of the step.</summary>
    void OnSolidContact(Collider other);

    /// <summary>The body has just entered a trigger.</summary>
    void OnTriggerContact(Collider other);
}

/// <summary>A ball without weight or friction. Bodies ignore each other.</summary>
public sealed class CircleBody(IContactListener listener) : Component
{
    public double Radius { get; set; }
    public Vector2D Velocity { get; set; }

    /// <summary>A kinematic body is left alone by the physics, and touches nothing.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            // The object trails the body by part of a step, and nothing would move it the rest of the way.
            if (value && !field)
                Node.Position = Position;
            (field, Previous) = (value, Center);
        }
    } = true;

    /// <summary>Where the body is; its object is drawn between the last two steps. Setting it puts both there.</summary>
    public Vector2 Position
    {
        get => (Vector2)Center;
        set
        {
            Previous = Center = Node.Position = value;
            Inside.Clear();
            WasPlaced = true;
        }
    }

    internal Vector2D Center;
    internal Vector2D Previous;
    internal bool WasPlaced;
    internal bool IsListed;

    internal IContactListener Listener => listener;
    internal bool IsMoving => IsLive && !IsKinematic;

    /// <summary>The triggers that the body is in, and the solids that it is slipping out of.</summary>
    internal List<Collider> Inside { get; } = new(4);

    protected override void OnEnable() => Physics.World.Add(this);
}
