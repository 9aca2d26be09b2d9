namespace Carom;

// The labels that follow the board: hit points, floating numbers, the ball counter and the lines left.
public sealed partial class GamePlayUIManager
{
    const float PointLabelScale = 1.4f;
    const float FloatingSeconds = 0.7f;
    const float FloatingTravel = 25;
    const float BallCountMargin = 10;

    static readonly Color DamageColor = Color.FromBytes(242, 58, 27);
    static readonly CachedFormat Signed = new("{0}");
    static readonly (CachedFormat Plain, CachedFormat Split) CountOnRight = (new("x{0}"), new("x{0} + {1}"));
    static readonly (CachedFormat Plain, CachedFormat Split) CountOnLeft = (new("{0}x"), new("{0} + {1}x"));

    static readonly Template m_PointLabelObject = new("PointLabel", () => new Label("", 18, 44, 38));
    static readonly Template m_AddPointLabelObject =
        new("AddPointLabel", () => Floating(Widgets.Label(28, 110), new SfxAddPointLabel()));
    static readonly Template m_AddCrushPointObject = new("CrushPoint", () => Drifting(new(), Widgets.Label(26, 110), Ease.Out));
    static readonly Template m_RandomDamagePointObject = new("RandomDamagePoint", DamageTag);

    /// <summary>The parent of the blocks' hit-point labels, clipped at the top wall. Its space is the canvas's.</summary>
    public readonly Node m_Root = new Panel(Canvas.Width, 2 * TopWallY);

    readonly Node _floatingLabels = new("FloatingLabels");
    readonly Label m_BallCountLabel = Widgets.Label(22, 160);

    /// <summary>Keeps the counter legible when the guide or the returning balls pass behind it.</summary>
    readonly Sprite _ballCountPlate = new("pill_fill") { Color = Theme.Ground.WithAlpha(0.85f), Active = false };

    readonly Label m_LineRemainCount = Widgets.Label(20, 320, Theme.Muted, TextAlign.Right);

    int _remainingLines;
    string? _remainingLinesFormat;

    /// <summary>Fills the pool with the labels of a busy turn.</summary>
    public static void WarmUpLabels() => FN.WarmUp(m_AddCrushPointObject, 101);

    /// <summary>A pooled hit-point label, which its block places, fills and releases.</summary>
    public Label NewPointLabel() => (Label)FN.CreateSceneObject(m_Root, m_PointLabelObject, scale: new(PointLabelScale));

    /// <summary>Lets the worth of a pickup rise beside it.</summary>
    public void AddPointEffectLabel(Vector2 pos, int point)
    {
        var beside = _camera.WorldToCanvas(pos with { X = Math.Clamp(pos.X + 1, -10, 10) });
        FN.CreateSceneObject(_floatingLabels, m_AddPointLabelObject).Get<SfxAddPointLabel>()!.InitSfx(beside, Numbers.Gain(point));
    }

    public void AddCrushPointEffectLabel(Vector2 pos, int point, Color boxcolor) =>
        Drift(m_AddCrushPointObject, pos, Numbers.Plain(point), boxcolor, FloatingTravel);

    /// <summary>Lets the damage of an earthquake or a random-damage bomb sink from a block.</summary>
    public void RandomDamage(Vector2 _pos, int _point) =>
        Drift(m_RandomDamagePointObject, _pos, Signed.With(_point), DamageColor, -FloatingTravel);

    /// <summary>Counts the balls at the launch point: all of them before a shot, then those that are back.</summary>
    /// <param name="addBall">How many of the total came from the add-ball item; they are shown apart.</param>
    public void UpdateBallCount(int shotcount, int rerurncount, int total, int addBall)
    {
        var label = m_BallCountLabel;
        label.Active = _ballCountPlate.Active = shotcount == 0 || rerurncount > 0;
        if (!label.Active)
            return;
        int own = total - addBall;
        Place(CountOnRight, side: 1);
        if (Edge(1).X + label.TextWidth + 2 * BallCountMargin > Canvas.Width / 2)
            Place(CountOnLeft, side: -1);

        Vector2 Edge(int side) =>
            _camera.WorldToCanvas(Play.m_ShortStartPos + new Vector2(side * Play.m_BallRadius, 0));

        void Place((CachedFormat Plain, CachedFormat Split) formats, int side)
        {
            label.Text = addBall <= 0 || (rerurncount > 0 && rerurncount <= own)
                ? formats.Plain.With(shotcount == 0 ? total : rerurncount)
                : formats.Split.With(own, rerurncount > own ? rerurncount - own : addBall);
            label.Align = side > 0 ? TextAlign.Left : TextAlign.Right;
            label.Position = Edge(side) + new Vector2(side * (BallCountMargin + label.Size.X / 2), 16);
            _ballCountPlate.Position = Edge(side) + new Vector2(side * (BallCountMargin + label.TextWidth / 2), 16);
            _ballCountPlate.Size = new(label.TextWidth + BallCountMargin, 26);
        }
    }

    public void UpdateRemainLine(int remaincnt)
    {
        (_remainingLines, _remainingLinesFormat) = (remaincnt, Text(TextId.RemainingLines));
        m_LineRemainCount.Text = remaincnt > 0 ? Numbers.Format(_remainingLinesFormat, remaincnt) : "";
    }

    void FollowLanguage()
    {
        if (_remainingLinesFormat != Text(TextId.RemainingLines))
            UpdateRemainLine(_remainingLines);
    }

    void Drift(Template template, Vector2 boardPoint, string text, Color color, float rise)
    {
        var start = _camera.WorldToCanvas(boardPoint);
        var holder = RemoveObjectTime.Spawn(_floatingLabels, template, start, FloatingSeconds)!;
        var label = (Label)holder.Children[^1];
        (label.Text, label.Color) = (text, color);
        if (holder.Children[0] is Sprite plate)
            plate.Size = plate.Size with { X = label.TextWidth + 8 };
        var path = holder.Get<TweenPosition>()!;
        (path.From, path.To) = (start, start + new Vector2(0, rise));
        holder.Get<SfxTweenReset>()!.SetEvent();
    }

    static Node Floating(Node node, Component motion)
    {
        node.Attach(new RemoveObjectTime());
        node.Attach(motion);
        return node;
    }

    /// <summary>Its block is still there, so it drops clear of the block's own number at once, and on a dark plate.</summary>
    static Node DamageTag()
    {
        var holder = new Node();
        var plate = holder.Add(new Sprite("pill_fill", 52, 23) { Color = Theme.Ground }, 0, -6);
        var label = Widgets.Label(23, 48);
        label.Position = plate.Position;
        return Drifting(holder, label, t => Ease.Out(Math.Min(1, 4 * t)));
    }

    static Node Drifting(Node holder, Label label, Func<float, float> pace)
    {
        Tween[] tweens =
        [
            new TweenScale(0.4f, 1, 0.2f) { Curve = Ease.Overshoot, UsesGameTime = true },
            new TweenPosition(default, default, FloatingSeconds) { Curve = pace, UsesGameTime = true },
            new TweenAlpha(1, 0, FloatingSeconds) { Curve = t => t * t * t, UsesGameTime = true },
        ];
        holder.Add(label);
        Floating(holder, new SfxTweenReset(0, tweens));
        foreach (var tween in tweens)
            holder.Attach(tween);
        return holder;
    }
}
