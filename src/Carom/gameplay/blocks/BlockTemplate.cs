/*
 * Builds the node tree for one tile code: sprites under an art node, a BlockBox that holds
 * references to them, and colliders on the root. Build makes a builder whose fields keep the code,
 * its TileKind and the cells it covers, and Assemble runs the helpers, which read those fields to
 * choose sprite names, positions and the label's place. AddUnlitLamp and Decorate also collect
 * sprites in _subSprites for recolouring, so both must run before the BlockBox copies that list.
 * Sprites are placed in pixels, while colliders, label offsets and footprint boxes are in board
 * units.
 */
namespace Carom;

/// <summary>Builds the object of a tile code: what is drawn is what is hit. Art is in pixels, 64 to a cell.</summary>
sealed class BlockTemplate
{
    const float PickupRadius = 0.65f;

    /// <summary>Small enough to turn inside its cell.</summary>
    const float SpinnerSide = 1.38f;

    const float GlyphY = 11;

    static readonly Color Steel = Color.FromHex(0xd5dbf2);
    static readonly Color Alarm = Color.FromHex(0xff3050);

    readonly int _code;
    readonly TileKind _kind;
    readonly Cell[] _footprint;
    readonly Node _root = new();
    readonly Node _art;
    readonly List<Sprite> _subSprites = [];

    BlockTemplate(int code)
    {
        (_code, _kind) = (code, TileKind.Of(code));
        // Cells are relative to the tile's own, so a tile that is not big covers just the default
        // cell, (0, 0).
        _footprint = _kind.Shape == TileShape.Big ? [.. Board.BigBlockCells(code)] : [default];
        _art = _root.Add(new Node { Scale = new(Board.Pixel) });
    }

    bool IsTriangle => _kind.Shape == TileShape.Triangle;
    bool IsPickup => _kind.Shape == TileShape.Pickup;

    /// <summary>The direction of a triangle's right angle, each component -1 or 1.</summary>
    Vector2 Corner => Pose.Rotate(-Vector2.One, _kind.Turn);

    /// <summary>The middle of the box round all covered cells, in board units.</summary>
    Vector2 Middle => BoxOf(_footprint).Center;

    /// <summary>
    /// A pickup has no tile outline, so its glyph takes that place and must be set.
    /// </summary>
    string Outline => _kind.Shape switch
    {
        TileShape.Pickup => _kind.Glyph!,
        TileShape.Big => "tile_big" + Numbers.Plain(_code),
        _ => "tile_" + _kind.Shape.ToString().ToLowerInvariant(),
    };

    string Fill => _kind.Shape switch
    {
        TileShape.Pickup => "pickup_ring",
        TileShape.Crate => Outline,
        _ => Outline + "_fill",
    };

    /// <summary>
    /// The BlockBox in the result still has the plain kind. BlockBox.BlockSetByType must get the
    /// same code, or rules and art would disagree.
    /// </summary>
    public static Node Build(int code) => new BlockTemplate(code).Assemble();

    Node Assemble()
    {
        bool isLamp = _kind.Type == BLOCK_TYPE.LAMP_OFF, hasShield = _kind.ShieldStart != null;
        var shield = hasShield ? AddShield() : null;
        var unlit = isLamp ? AddUnlitLamp() : null;
        var flash = Body(_art, Fill);
        flash.Alpha = 0.6f;
        // The shield, the unlit lamp and the flash hang beside the face, not under it, so BlockBox
        // can hide or fade the face without touching them.
        var face = _art.Add(new Node());
        var main = Body(face, Outline);
        Decorate(face);
        AddMarks();

        // Lamps and shield kinds get a warning mark because BlockBox.UpdateWarning can show it for
        // no other tile. With m_HitSfx unset, BlockBox.HitEffect falls back on the BlockHit burst.
        _root.Attach(new BlockBox
        {
            Face = face,
            m_NormalSprite = main,
            m_NormalSpriteSub = [.. _subSprites],
            m_SpriteSfx = flash,
            m_TransName = PlaceLabel(),
            Footprint = _footprint,
            m_ShieldOn = shield,
            m_OnBox = unlit,
            m_SwitchHitSfx = isLamp ? AddHalo() : null,
            m_ScaleObject = IsPickup ? AddHalo() : null,
            m_WarningObj = isLamp || hasShield ? _art.Add(new Sprite("mark_warning") { Color = Alarm, Active = false }) : null,
            m_CrushSfx = ResourcesManager.Load(_kind.Shape == TileShape.Big ? "BoomHit" : "Hit"),
        });
        // Colliders go on the root, outside the pixel scale of _art, so their sizes are in board
        // units.
        foreach (var shape in Shapes())
            _root.Attach(new Collider(shape) { IsTrigger = IsPickup, Layer = IsPickup ? Board.EtcBlockLayer : 0 });
        return _root;
    }

    /// <summary>A sprite that covers the whole tile and turns with it.</summary>
    Sprite Body(Node parent, string sprite) =>
        parent.Add(new Sprite(sprite) { Position = Middle / Board.Pixel, Rotation = IsTriangle || IsPickup ? _kind.Turn : 0 });

    /// <summary>A sign in the middle of what the tile fills.</summary>
    Sprite Emblem(Node parent, string glyph, Color color)
    {
        // A triangle has little room at its centre, so its sign is smaller and moves 12 pixels
        // along both axes towards the right angle: (-12, -12) for Turn 0.
        float size = IsTriangle ? 22 : 36;
        return parent.Add(new Sprite(glyph, size, size) { Color = color, Position = IsTriangle ? Corner * 12 : default });
    }

    Sprite AddHalo() => _art.Add(new Sprite("glow", 90, 90) { Additive = true, Alpha = 0.6f, Active = false });

    Node AddShield()
    {
        var shield = _art.Add(new Node());
        Body(shield, IsTriangle ? "shield_triangle" : "shield_square");
        Emblem(shield, "glyph_shield", Steel);
        // The face is off while the shield is up, so the mirror mark and the beam's arrow are
        // drawn again here.
        if (_kind.IsMirror)
            Body(shield, "mark_mirror").Alpha = 0.35f;
        // Turning (23, 0) by the beam's angle puts the arrow on the side it fires to: Turn 90
        // gives (0, 23).
        if (_kind.IsOneWayBeam)
            AddChevron(shield, Pose.Rotate(new(23, 0), _kind.Turn), _kind.Turn);
        return shield;
    }

    Node AddUnlitLamp()
    {
        var lamp = _art.Add(new Node());
        var outline = Body(lamp, Outline);
        outline.Alpha = 0.4f;
        // Listed so that BlockBox.Paint gives it the block's colour. The emblem is not listed and
        // stays grey.
        _subSprites.Add(outline);
        Emblem(lamp, "glyph_lamp", Color.Grey);
        return lamp;
    }

    void Decorate(Node face)
    {
        if (IsPickup || _kind.Shape == TileShape.Crate)
        {
            // A second, glowing copy, or grey would sink into the dark.
            var glow = Body(face, Outline);
            (glow.Additive, glow.Alpha) = (true, _kind.IsGrey ? 0.7f : 0.2f);
            _subSprites.Add(glow);
        }
        // The outline of a pickup is already its glyph, so it must leave before the glyph is added
        // below.
        if (IsPickup)
        {
            face.Attach(new ShowBlock());
            return;
        }
        if (_kind.Glyph == "glyph_beam")
            AddBeamSign(face.Add(new Node(), 0, GlyphY));
        else if (_kind.Glyph != null)
            face.Add(new Sprite(_kind.Glyph) { Rotation = _kind.Turn }, 0, GlyphY);
        if (_kind.IsMirror)
            Body(face, "mark_mirror");
        if (_kind.ShieldStart != null)
            Body(face, IsTriangle ? "mark_shield_down_triangle" : "mark_shield_down").Color = Steel;
        if (_kind.Shape == TileShape.Spinner)
            Body(face, "mark_spin").Scale = new(_kind.Type == BLOCK_TYPE.ROTATION_L ? -1 : 1, 1);
    }

    /// <summary>A bolt with an arrow for each way it fires. It flares up when the block appears in play.</summary>
    void AddBeamSign(Node sign)
    {
        float[] zooms = [2, 1.7f, 1.4f, 1.2f, 1];
        Node[] frames = [.. zooms.Select(zoom => sign.Add(new Sprite("glyph_beam") { Scale = new(zoom) }))];
        sign.Attach(new SfxBlockMeshOnEvent(frames));
        if (_kind.IsOneWayBeam)
        {
            // The sign shifts 7 pixels one way and its arrow sits 17 the other way, 10 from the
            // tile's middle, which keeps the pair roughly centred. Adding to Position preserves
            // the height GlyphY. Turns 90 and -90 keep the arrow on the right and only turn it.
            sign.Position += new Vector2(_kind.Turn == 180 ? 7 : -7, 0);
            AddChevron(sign, new(_kind.Turn == 180 ? -17 : 17, 0), _kind.Turn);
            return;
        }
        AddChevron(sign, new(17, 0), _kind.Turn);
        AddChevron(sign, new(-17, 0), _kind.Turn + 180);
    }

    static void AddChevron(Node parent, Vector2 at, float turn) =>
        parent.Add(new Sprite("glyph_chevron", 16, 16) { Position = at, Rotation = turn });

    /// <summary>Marks that hold whatever the shield does.</summary>
    void AddMarks()
    {
        // These go on _art, since marks on the face would vanish with it behind a shield.
        if (_kind.IsFixed)
            Body(_art, "mark_rivets");
        // A tile with a glyph is spared without showing this mark: code 63 gets it, code 9 does
        // not.
        if (_kind.SparedByColorBomb && _kind.Glyph is null && !_kind.IsItem)
            Body(_art, "mark_spared");
    }

    /// <summary>
    /// Arms are tried in order, so a triangle keeps its own place whatever its glyph. Under a glyph
    /// the number drops 0.45 below the centre, because the sign sits above it.
    /// </summary>
    LabelPlace PlaceLabel() => _kind.Shape switch
    {
        TileShape.Triangle => new(Corner * new Vector2(0.32f, 0.5f), 1.05f, 34),
        TileShape.Diamond or TileShape.Spinner => new(default, 1.15f, 38),
        TileShape.Big when !_footprint.Contains(new(1, 1)) => new(IsBent ? Elbow : Middle, 1.5f, 48),
        TileShape.Big => new(Middle, 2.3f, 116),
        _ when _kind.Glyph != null => new(new(0, -0.45f), 1.1f, 50),
        _ => new(default, 1.4f, 50),
    };

    /// <summary>
    /// Compares the box's area with that of the cells. Three cells in an L fill 12 of a 4 by 4 box,
    /// so 16 &gt; 12 is bent; three in a line fill their 2 by 6 box exactly.
    /// </summary>
    bool IsBent =>
        BoxOf(_footprint).Size is var size && size.X * size.Y > _footprint.Length * BlockBox.BLOCK_SIZE * BlockBox.BLOCK_SIZE;

    /// <summary>
    /// The row where the shape leaves column 0. Cells (0, 0), (0, 1) and (1, 1) would give (0, 2).
    /// First throws if no cell lies outside that column.
    /// </summary>
    Vector2 Elbow => new(0, _footprint.First(cell => cell.Column != 0).Row * BlockBox.BLOCK_SIZE);

    IEnumerable<Shape> Shapes()
    {
        // The tangent of 22.5 degrees, which makes all eight sides of the octagon equal, about
        // 0.83 long, in a cell reaching from -1 to 1.
        const float cut = 0.41421357f;
        // The last arm makes one box per row of cells, so an L becomes two boxes and its notch
        // stays open. A row's box runs from its first to its last cell and would cover a gap
        // between them.
        return _kind.Shape switch
        {
            TileShape.Triangle => [Shape.Polygon(new(-1, -1), new(1, -1), new(-1, 1)).Rotated(_kind.Turn)],
            TileShape.Round => [Shape.Circle(1)],
            TileShape.Pickup => [Shape.Circle(PickupRadius)],
            TileShape.Diamond => [Shape.Polygon(new(0, -1), new(1, 0), new(0, 1), new(-1, 0))],
            TileShape.Octagon =>
            [
                Shape.Polygon(
                    new(-cut, -1), new(cut, -1), new(1, -cut), new(1, cut),
                    new(cut, 1), new(-cut, 1), new(-1, cut), new(-1, -cut)),
            ],
            TileShape.Spinner => [Shape.Box(SpinnerSide, SpinnerSide)],
            _ => _footprint.GroupBy(cell => cell.Row).Select(row => Shape.Box(BoxOf(row))),
        };
    }

    static Rect BoxOf(IEnumerable<Cell> cells)
    {
        // Centres are 2 units apart and each cell reaches 1 unit from its centre, so cells (0, 0)
        // and (1, 0) give a box from (-1, -1) to (3, 1). Aggregate without a seed throws on an
        // empty list, so at least one cell is needed.
        var centers = cells.Select(cell => new Vector2(cell.Column, cell.Row) * BlockBox.BLOCK_SIZE).ToList();
        return new(centers.Aggregate(Vector2.Min) - Vector2.One, centers.Aggregate(Vector2.Max) + Vector2.One);
    }
}
