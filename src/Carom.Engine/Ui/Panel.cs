namespace Carom.Engine;

/// <summary>Clips its children to its box, for the eye and for the pointer.</summary>
public class Panel : Widget
{
    public Panel(float width, float height) => Size = new(width, height);

    protected override void Draw(DrawList list, ref DrawState state) => state.Clip = state.Clip.Intersect(BoxIn(state.Pose));
}
