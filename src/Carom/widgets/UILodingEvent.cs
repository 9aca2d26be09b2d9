/*
 * Adds 180 degrees per second of Time.Delta, wrapped to stay below 360.
 */
namespace Carom;

/// <summary>Turns a spinner.</summary>
public sealed class UILodingEvent : Component
{
    const float DegreesPerSecond = 180;

    protected override void Update() => Node.Rotation = (Node.Rotation + DegreesPerSecond * Time.Delta) % 360;
}
