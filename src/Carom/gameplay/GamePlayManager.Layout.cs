namespace Carom;

// The board as it is seen and bounced off, and the effects and sounds that play on it.
public sealed partial class GamePlayManager
{
    static readonly BoardSounds m_BlockEffectSound = new();

    /// <summary>The sound of the balls being ready.</summary>
    static readonly Template m_ShotPointEffectSound = SoundObjects.Template("ready");

    /// <summary>The templates of the beams and of the line bombs' flashes.</summary>
    static readonly string[] m_SfxLineObject = ["SfxElectricityItem", "SfxLineH", "SfxLineV"];

    /// <summary>The parent of every board object.</summary>
    readonly Node m_Trans = new("Objects");

    readonly Node _balls = new("Balls");
    readonly Node _effects = new("Effects");

    /// <summary>The glow that says that a block is one step from the floor.</summary>
    readonly Node m_WarningSfx = new("Warning") { Active = false };

    /// <summary>The launch marker: it stands at the launch point and turns with the aim.</summary>
    readonly Node m_ShortDirectionObject = new("LaunchMarker");

    /// <summary>The speed-up indicator.</summary>
    readonly Node m_GameTimeScaleX2 = new("SpeedUp") { Active = false };

    /// <summary>The notice shown while the board steps by itself.</summary>
    readonly Node m_GameMoveNextLine = new("MoveNextLine") { Active = false };

    readonly TweenAlpha _speedUpFade = new(0, 0.8f, 0.3f) { Style = TweenStyle.PingPong };
    readonly TweenAlpha _moveNoticeFade = new(0, 1, 0.2f);
    readonly TweenPosition _moveNoticeSlide = new(new(0, 120), new(0, 71), 0.3f) { Curve = Ease.Out };
    readonly SpacedSound _crushSound = new(m_BlockEffectSound.Crush, 0.3f, FN.SOUNDDLAYTIME);

    public Camera m_MainCamera { get; }
    public SfxWallHit TopWallSparks { get; } = new();

    /// <summary>The root of the guide line, and of the tutorial's.</summary>
    public Node m_BallGuideObject { get; } = new("Guide");

    public bool IsWarningShown => m_WarningSfx.Active;

    public void SetWarningSfxActive(bool show) => m_WarningSfx.Active = show;

    /// <summary>Takes an effect that ends by itself from the pool. A missing template spawns nothing.</summary>
    public Node? SpawnEffect(string template, Vector2 position, float rotation = 0) =>
        RemoveObjectTime.Spawn(_effects, ResourcesManager.Load(template), position, 1, rotation);

    public void SpawnBurst(Template? template, Vector2 position, Color color) =>
        (RemoveObjectTime.Spawn(_effects, template, position, 1) as Burst)?.Paint(color);

    public void SpawnCrush(Template? template, Vector2 position, Color color)
    {
        SpawnBurst(template, position, color);
        _crushSound.Play();
    }

    /// <summary>The flash and the sound of a whole row or column going.</summary>
    void SpawnLineFlash(string template, Vector2 position)
    {
        const float seconds = 0.2f;
        SoundObjects.Play(m_BlockEffectSound.LineBomb, 0.5f);
        RemoveObjectTime.Spawn(_effects, ResourcesManager.Load(template), position, seconds)
            ?.Get<SfxLineAttack>()?.SetScale(seconds, 0, Theme.Pink, 0);
    }

    void BuildBoard(SceneLayers layers)
    {
        const float middle = Board.Height / 2;
        var world = layers.Camera;
        world.Add(new Sprite("pixel", Board.Width, Board.Height) { Color = Color.FromHex(0x080819) }, 0, middle);
        foreach (var cell in Board.CellsByRow.Where(cell => cell is { Column: > 0, Row: > 0 }))
            world.Add(new Sprite("dot", 0.11f, 0.11f) { Color = Theme.Edge, Position = cell.Center - Vector2.One });
        world.Add(m_WarningSfx).Attach(new SfxWarning());
        m_WarningSfx.Add(new Sprite("gradient", Board.Width, 6) { Color = Theme.Pink.WithAlpha(0.55f), Additive = true }, 0, 3);

        // What comes in from above, and what flies past the walls, is cut off there.
        var inside = world.Add(new Panel(Board.Width, Board.Height), 0, middle).Add(new Node(), 0, -middle);
        inside.Add(m_Trans);
        inside.Add(_effects);
        BuildWalls(world);

        world.Add(m_BallGuideObject);
        m_BallGuideObject.Add(m_TutoGuideLine);
        m_BallGuideObject.Add(m_GuideLine);
        world.Add(m_ShortDirectionObject);
        m_ShortDirectionObject.Add(new Sprite("glow", 1.8f, 1.8f) { Color = Theme.Cyan.WithAlpha(0.5f), Additive = true });
        m_ShortDirectionObject.Add(new Sprite("glyph_chevron", 0.55f, 0.55f) { Color = UnitCollision.Ballcolor1 }, 0.85f, 0);
        world.Add(_balls);
        BuildNotices(layers.GamePlay);
    }

    void BuildWalls(Node world)
    {
        const float thickness = 4, side = RIGHT_WALL_POSX + thickness / 2, middle = Board.Height / 2;
        Wall(ObjectNames.Floor, 0, -thickness / 2, Board.Width, thickness);
        Wall(ObjectNames.TopWall, 0, Board.Height + thickness / 2, Board.Width, thickness);
        Wall(ObjectNames.LeftWall, -side, middle, thickness, Board.Height + 2 * thickness);
        Wall(ObjectNames.RightWall, side, middle, thickness, Board.Height + 2 * thickness);

        var frame = new Sprite("board_frame", Board.Width / Board.Pixel + 4, Board.Height / Board.Pixel + 4);
        (frame.Color, frame.Scale) = (Theme.Accent, new(Board.Pixel));
        world.Add(frame, 0, middle);
        world.Add(new Sprite("beam", Board.Width + 0.2f, 0.6f) { Color = Theme.Cyan.WithAlpha(0.45f), Additive = true });
        world.Add(new Sprite("pixel", Board.Width + 0.2f, 0.11f) { Color = Theme.Cyan }, 0, -0.02f);
        world.Add(new Node { Scale = new(Board.Width / SfxWallHit.Length, 1), Alpha = 0.6f }, 0, Board.Height)
            .Attach(TopWallSparks);

        void Wall(string name, float x, float y, float width, float height) =>
            world.Add(new Node(name), x, y).Attach(new Collider(Shape.Box(width, height)) { IsBoundary = true });
    }

    void BuildNotices(Node screen)
    {
        screen.Add(m_GameTimeScaleX2, 0, -250).Attach(_speedUpFade);
        m_GameTimeScaleX2.Add(Widgets.Icon("ic_fast", Theme.Cyan), 0, 22);
        m_GameTimeScaleX2.Add(Widgets.Text(TextId.SpeedUp, Theme.BodySize, 400, Theme.Cyan), 0, -24);

        screen.Add(m_GameMoveNextLine).Attach(_moveNoticeFade);
        m_GameMoveNextLine.Attach(_moveNoticeSlide);
        var card = m_GameMoveNextLine.Add(Widgets.Card(580, 104, Theme.Pink));
        card.Add(Widgets.Icon("ic_down", Theme.Pink), -236, 0);
        card.Add(Widgets.FixedParagraph(TextId.NothingToHit, 460, 88), 34, 0);
    }
}
