namespace Carom.Workbench.Stages;

/// <summary>The tile codes of a map. A member that names a run of codes is the first of the run.</summary>
public enum Tile : short
{
    /// <summary>Never in a file: marks a cell that a big block covers besides its own.</summary>
    Covered = -1,
    Empty = 0,
    Square = 1,
    /// <summary>Four codes, in the order of <see cref="Corner"/>; so are the other triangles and the mirror.</summary>
    Triangle = 3,
    RowBeamPickup = 7,
    ColumnBeamPickup = 8,
    RowBomb = 9,
    ColumnBomb = 10,
    Fixed = 11,
    FixedShieldUp = 12,
    FixedShieldDown = 13,
    SparedFixedShieldUp = 14,
    SparedFixedShieldDown = 15,
    ShieldUp = 16,
    ShieldDown = 17,
    SparedShieldUp = 18,
    SparedShieldDown = 19,
    FixedPane = 20,
    ExtraBall = 21,
    Scatter = 24,
    RisingBeamPickup = 25,
    FallingBeamPickup = 26,
    CrossBeamPickup = 27,
    Pane = 28,
    Splash = 29,
    Mirror = 31,
    BeamUp = 35,
    BeamDown = 36,
    BeamLeft = 37,
    BeamRight = 38,
    DamageUp = 39,
    ColourBomb = 40,
    Switch = 41,
    Lamp = 42,
    Round = 43,
    Diamond = 44,
    Octagon = 45,
    SpinLeft = 46,
    SpinRight = 47,
    Bomb = 48,
    RandomBomb = 49,
    SlideLeft = 50,
    SlideRight = 51,
    EventSwitch = 52,
    EventLamp = 53,
    RowBeam = 58,
    ColumnBeam = 59,
    AddsBeams = 60,
    AddsScatter = 61,
    AddsDamageUp = 62,
    /// <summary>Three codes: squares that the colour bomb spares.</summary>
    Spared = 63,
    TriangleShieldUp = 70,
    TriangleShieldDown = 74,
    TriangleLamp = 78,
    /// <summary>Eight codes: 82 and 86 have their right angle at the bottom left, the others at the bottom right.</summary>
    ShieldedMirror = 82,
    /// <summary>Four codes: up, down, left, right.</summary>
    BeamShieldDown = 90,
    BeamShieldUp = 94,
    /// <summary>Twelve codes, in the order of <see cref="LoadMapData.MultiMapData"/>.</summary>
    Big = 101,
}

/// <summary>Where a triangle has its right angle.</summary>
public enum Corner : short
{
    BottomLeft,
    BottomRight,
    TopRight,
    TopLeft,
}

/// <summary>The palette indexes that look different from each other.</summary>
public enum Hue : byte
{
    Cyan = 0,
    Green = 2,
    Magenta = 3,
    Yellow = 4,
    Orange = 5,
    Pink = 9,
    White = 10,
}
