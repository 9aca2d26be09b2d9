namespace Carom.Engine;

/// <summary>
/// Something of the host's that covers the game, as another app would on a phone. Until it is destroyed it has the
/// pointer and the keys to itself, and the game's clocks, steps and tasks stand still.
/// </summary>
public abstract class Overlay : Sprite
{
    protected Overlay(string sprite) : base(sprite, Canvas.Width, Canvas.Height) => BlocksPointer = true;

    /// <summary>Its frame: components do not run while it shows.</summary>
    protected internal abstract void Step(float seconds);
}
