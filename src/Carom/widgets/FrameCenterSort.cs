namespace Carom;

/// <summary>Puts its object back in the centre of its parent whenever it is shown.</summary>
public sealed class FrameCenterSort : Component
{
    protected override void OnEnable() => Node.Position = Vector2.Zero;
}
