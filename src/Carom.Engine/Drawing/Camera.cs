namespace Carom.Engine;

/// <summary>An orthographic view: its children live in world units. Its position is where the world's origin shows.</summary>
public sealed class Camera : Node
{
    /// <summary>Half the canvas height, in world units.</summary>
    public float OrthographicSize
    {
        get => Canvas.Height / 2 / Scale.Y;
        set => Scale = new(Canvas.Height / 2 / value);
    }

    protected internal override bool PassesPointerToChildren => false;

    public Vector2 WorldToCanvas(Vector2 point) => CanvasPose.Apply(point);

    public Vector2 CanvasToWorld(Vector2 point) => CanvasPose.Undo(point);

    /// <summary>Where a world point lies in the space of a UI object's children.</summary>
    public Vector2 WorldToLocal(Vector2 point, Node space) => space.CanvasPose.Undo(WorldToCanvas(point));
}
