namespace Carom.Workbench.Stages;

/// <summary>A cell of a sketch. Its hit points come later, in proportion to its weight.</summary>
public readonly record struct Piece(Tile Tile, Hue Hue = Hue.Cyan, float Weight = 1)
{
    public bool IsEmpty => Tile == Tile.Empty;

    /// <summary>
    /// Blocks that set something off give way sooner, and so do those that are closed part of the time.
    /// Beam blocks last, because they are useful only while they do.
    /// </summary>
    public float Toughness => Weight * Tile switch
    {
        Tile.Switch or Tile.EventSwitch or Tile.AddsBeams or Tile.AddsScatter or Tile.AddsDamageUp => 0.6f,
        Tile.Bomb or Tile.RandomBomb => 0.8f,
        Tile.RowBomb or Tile.ColumnBomb or Tile.ColourBomb => 1.2f,
        _ when Tile.IsBig() => 0.8f * Tile.Footprint().Length,
        _ when Tile.IsMirror() || Tile == Tile.Fixed => 2,
        _ when !Tile.Beams().IsEmpty => 1.5f,
        _ when Tile.HasShield() => 0.6f,
        _ when Tile.IsLamp() => 0.8f,
        _ => 1,
    };

    public static implicit operator Piece(Tile tile) => new(tile);

    public static implicit operator Piece(Hue hue) => new(Tile.Square, hue);
}
