namespace Carom.Workbench.Stages;

/// <summary>One idea for a stage.</summary>
/// <param name="Opening">Draws the opening board.</param>
/// <param name="Sequel">Draws what enters later, where that cannot be more of the same: lamps and fixed blocks must not.</param>
public sealed record Family(string Name, Func<Studio, Sketch> Opening, Func<Studio, Sketch>? Sequel = null)
{
    /// <summary>An opening whose blocks cover fewer cells looks empty, and is drawn again.</summary>
    public int FewestCells { get; init; } = 28;

    public static readonly IReadOnlyList<Family> Everyday =
    [
        new("funnel", Passages.Funnel),
        new("switchback", Passages.Switchback),
        new("vault", Passages.Vault),
        new("maze", Passages.Maze),
        new("chevrons", Passages.Chevrons),
        new("stalactites", Passages.Stalactites),
        new("rings", Passages.Rings),
        new("waves", Passages.Waves),
        new("pyramids", Passages.Pyramids),
        new("fuse", Machines.Fuse),
        new("circuit", Machines.Circuit) { FewestCells = 22 },
        new("battery", Machines.Battery),
        new("crosscut", Machines.Crosscut),
        new("prism", Machines.Prism),
        new("gems", Machines.Gems),
        new("landslide", Machines.Landslide),
        new("glasshouse", Machines.Glasshouse),
        new("lamp locks", Locks.LampLocks, Ornaments.Quilt),
        new("surge", Locks.Surge, Machines.Battery),
        new("rhythm", Locks.Rhythm),
        new("anchors", Locks.Anchors, Ornaments.Frieze),
        new("traffic", Locks.Traffic) { FewestCells = 22 },
        new("pinball", Locks.Pinball) { FewestCells = 22 },
        new("fort", Masonry.Fort),
        new("brickwork", Masonry.Brickwork) { FewestCells = 36 },
        new("skyline", Masonry.Skyline, Locks.Pinball),
        new("arches", Masonry.Arches),
        new("quilt", Ornaments.Quilt) { FewestCells = 0 },
        new("parade", Ornaments.Parade) { FewestCells = 0 },
        new("sign", Ornaments.Sign, Ornaments.Frieze) { FewestCells = 0 },
        new("lace", Ornaments.Lace) { FewestCells = 34 },
    ];

    public static readonly Family RoseWindow = new("rose window", Ornaments.RoseWindow, Ornaments.Frieze) { FewestCells = 56 };

    /// <summary>A hand-drawn picture, with a prize somewhere round it.</summary>
    public static Family Picture(Drawing drawing) =>
        new(drawing.Title, studio => studio.Sprinkle(drawing.ToSketch(), studio.Prize()), Ornaments.Frieze) { FewestCells = 0 };
}
