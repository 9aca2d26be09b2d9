namespace Carom;

/// <summary>The dotted path of a shot, bounce by bounce, with a mark wherever the ball will touch.</summary>
public sealed class GuideLine : Node
{
    const float Range = 10000;

    /// <summary>The layers that the guide sees.</summary>
    const int m_BallGuideChecklayer = ~(1 << Board.EtcBlockLayer);

    readonly (DashedLine Line, Sprite Mark, Sprite Halo)[] _segments;

    public GuideLine(Color color) => _segments = [.. Enumerable.Range(0, FN.GUIDE_MAX + 1).Select(_ => AddSegment(color))];

    /// <summary>The ball's centre at each touch shown.</summary>
    public IEnumerable<Vector2> EndMarks => _segments.Where(segment => segment.Mark.Active).Select(segment => segment.Mark.Position);

    /// <summary>Shows the flight of a ball; it ends after the last segment or at the floor.</summary>
    public void Trace(Vector2D from, Vector2D direction, float ballRadius)
    {
        Clear();
        foreach (var (line, mark, _) in _segments)
        {
            if (Physics.World.CircleCast(from, direction, ballRadius, Range, m_BallGuideChecklayer) is not { } hit)
                return;
            (line.From, line.To, line.Active) = ((Vector2)from, (Vector2)hit.Centroid, true);
            (mark.Position, mark.Scale, mark.Active) = (line.To, new(ballRadius / FN.BALLBASERADIUS), true);
            mark.SpriteName = UnitCollision.IconSprite;
            if (hit.Collider.Node.Name == ObjectNames.Floor)
                return;
            (from, direction) = (hit.Centroid, direction.Reflect(hit.Normal));
        }
    }

    public void Clear()
    {
        foreach (var (line, mark, _) in _segments)
            line.Active = mark.Active = false;
    }

    public void LightMarks(bool on)
    {
        foreach (var segment in _segments)
            segment.Halo.Active = on;
    }

    (DashedLine, Sprite, Sprite) AddSegment(Color color)
    {
        var line = Add(new DashedLine("dot", 0.18f) { Color = color, DashesPerUnit = 2, DashesPerSecond = 4, Active = false });
        var mark = Add(new Sprite("", 0.26f, 0.26f) { Color = color, Active = false });
        mark.Add(new Sprite("guide_mark", 0.56f, 0.56f) { Color = color });
        return (line, mark, mark.Add(new Sprite("glow", 2.2f, 2.2f) { Color = Theme.Yellow, Additive = true, Active = false }));
    }
}
