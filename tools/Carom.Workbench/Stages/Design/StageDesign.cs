namespace Carom.Workbench.Stages;

/// <summary>A stage without its hit points, which are found by play.</summary>
/// <param name="BottomRow">The row of the board in which the sketch's lowest row starts.</param>
public sealed record StageDesign(int Stage, string Family, Sketch Sketch, int BottomRow, int Balls)
{
    /// <summary>A new stage leaves at least this many turns before a block lands.</summary>
    public const int LowestRow = 4;

    // Each row is a little tougher than the one below, since the player has a turn longer for it.
    const float RisePerRow = 0.06f;

    /// <summary>The cell of the sketch that the tutorial aims at.</summary>
    public (int X, int Y)? Target { get; init; }

    /// <summary>A toughness that was chosen by hand and is not calibrated.</summary>
    public int? SetToughness { get; init; }

    /// <summary>Above this, some block's hit points would not fit its label.</summary>
    public int MostToughness => (int)(StageMap.MaxHitPoints / Sketch.Places.Max(at => ShareOf(at.X, at.Y)));

    /// <summary>The map in which a plain block of the bottom row has the given hit points.</summary>
    public StageMap ToMap(int toughness)
    {
        int lineCount = BottomRow + Sketch.Where(piece => !piece.IsEmpty)[^1].Y;
        return new StageMap(Balls, [.. Enumerable.Range(0, lineCount).Select(Line)]);

        MapCell[] Line(int line) => [.. Enumerable.Range(0, Sketch.Width).Select(x => Cell(x, line))];

        MapCell Cell(int x, int line)
        {
            int y = line + 1 - BottomRow;
            var piece = Sketch[x, y];
            if (!piece.Tile.IsBlock())
                return piece.Tile.IsPickup() ? new MapCell(piece.Tile, 0, Hue.Green) : default;
            int hitPoints = Math.Clamp((int)MathF.Round(toughness * ShareOf(x, y)), 1, StageMap.MaxHitPoints);
            return new MapCell(StageMap.InOpeningPhase(piece.Tile, line), hitPoints, piece.Hue);
        }
    }

    float ShareOf(int x, int y) => Sketch[x, y].Tile.IsBlock() ? Sketch[x, y].Toughness * (1 + RisePerRow * y) : 0;
}
