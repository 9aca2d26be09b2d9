namespace Carom;

/// <summary>The dotted path of a shot, bounce by bounce, with a mark wherever the ball will touch.</summary>
public sealed class GuideLine : Node
{
    const float Range = 10000;
    const int Segments = FN.GUIDE_MAX + 1;

    /// <summary>The layers that the guide sees.</summary>
    const int m_BallGuideChecklayer = ~(1 << Board.EtcBlockLayer);

    readonly DashedLine[] _lines = new DashedLine[Segments];
    readonly Sprite[] m_GuideLineEndMark = new Sprite[Segments];
    readonly Sprite[] _halos = new Sprite[Segments];

    /// <summary>How many segments are shown.</summary>
    int m_GuideLineCount;

    public GuideLine(Color color)
    {
        for (int i = 0; i < Segments; i++)
        {
            _lines[i] = Add(new DashedLine("dot", 0.18f) { Color = color, DashesPerUnit = 2, DashesPerSecond = 4 });
            var mark = m_GuideLineEndMark[i] = Add(new Sprite("", 0.26f, 0.26f) { Color = color });
            mark.Add(new Sprite("guide_mark", 0.56f, 0.56f) { Color = color });
            _halos[i] = mark.Add(new Sprite("glow", 2.2f, 2.2f) { Color = Theme.Yellow, Additive = true, Active = false });
        }
        Clear();
    }

    /// <summary>The ball's centre at each touch shown.</summary>
    public IEnumerable<Vector2> EndMarks => m_GuideLineEndMark.Take(m_GuideLineCount).Select(mark => mark.Position);

    /// <summary>Shows the flight of a ball; it ends after the last segment or at the floor.</summary>
    public void Trace(Vector2D from, Vector2D direction, float ballRadius)
    {
        Clear();
        AddGuide(from, direction, ballRadius);
    }

    public void Clear()
    {
        m_GuideLineCount = 0;
        for (int i = 0; i < Segments; i++)
            _lines[i].Active = m_GuideLineEndMark[i].Active = false;
    }

    public void LightMarks(bool on)
    {
        foreach (var halo in _halos)
            halo.Active = on;
    }

    /// <summary>Shows one more segment, and then those that follow from its bounce.</summary>
    /// <param name="destPos">Its direction.</param>
    void AddGuide(Vector2D start, Vector2D destPos, float ballRadius)
    {
        if (Physics.World.CircleCast(start, destPos, ballRadius, Range, m_BallGuideChecklayer) is not { } hit)
            return;
        var (line, mark) = (_lines[m_GuideLineCount], m_GuideLineEndMark[m_GuideLineCount]);
        (line.From, line.To, line.Active) = ((Vector2)start, (Vector2)hit.Centroid, true);
        (mark.Position, mark.Scale, mark.Active) = (line.To, new(ballRadius / FN.BALLBASERADIUS), true);
        mark.SpriteName = UnitCollision.IconSprite;
        if (++m_GuideLineCount < Segments && hit.Collider.Node.Name != ObjectNames.Floor)
            AddGuide(hit.Centroid, destPos.Reflect(hit.Normal), ballRadius);
    }
}
