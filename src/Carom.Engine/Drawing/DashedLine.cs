/*
 * Recomputes the dashes from the clock at each draw, so no marching state is kept.
 */
namespace Carom.Engine;

/// <summary>A row of small sprites that march from one point to another.</summary>
public sealed class DashedLine(string dash, float thickness) : Sprite(dash, thickness, thickness)
{
    public Vector2 From { get; set; }
    public Vector2 To { get; set; }
    public float DashesPerUnit { get; init; } = 1;
    public float DashesPerSecond { get; init; }

    protected override void Draw(DrawList list, ref DrawState state)
    {
        if (Picture is null)
            return;
        float dashes = Vector2.Distance(From, To) * DashesPerUnit;
        // The start is the clock's fraction of one gap: 0.25 with four dashes gives 0.25, 1.25,
        // 2.25, 3.25. Coinciding ends draw nothing.
        for (float at = (float)(Time.Now * DashesPerSecond % 1); at < dashes; at++)
            list.AddSprite(state, Picture, Vector2.Lerp(From, To, at / dashes), Size, Color, Additive);
    }
}
