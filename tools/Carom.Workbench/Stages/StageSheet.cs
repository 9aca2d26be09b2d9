/*
 * Lays maps out ten to a row in one bitmap and saves it as a PNG. Save measures the rows first,
 * since the bitmap needs its full height at the start, then moves the canvas origin to each panel
 * and calls Draw. All drawing is relative to that origin, with the lines of a map going up into
 * negative y and the title below. The sheet has a single paint, whose colour each step sets before
 * it draws, so the order of those steps matters.
 */
using SkiaSharp;

namespace Carom.Workbench.Stages;

/// <summary>Draws maps side by side as diagrams, with the signs of <see cref="Legend"/> on the special tiles.</summary>
public sealed class StageSheet : IDisposable
{
    const int PerRow = 10;
    const int CellSize = 17;
    const int Margin = 8;
    const int Caption = 16;
    const int PanelWidth = StageMap.Columns * CellSize + Margin;

    static readonly Dictionary<Hue, SKColor> Colours = new()
    {
        [Hue.Cyan] = new(18, 197, 255),
        [Hue.Green] = new(152, 255, 18),
        [Hue.Magenta] = new(255, 21, 172),
        [Hue.Yellow] = new(255, 236, 19),
        [Hue.Orange] = new(255, 155, 38),
        [Hue.Pink] = new(255, 163, 228),
        [Hue.White] = SKColors.White,
    };

    readonly SKPaint _paint = new() { IsAntialias = true };
    readonly SKFont _font = new(SKTypeface.Default, 11) { Embolden = true };
    readonly SKCanvas _canvas;

    StageSheet(SKCanvas canvas) => _canvas = canvas;

    public static void Save(IEnumerable<(string Title, StageMap Map)> maps, string path)
    {
        // This query is lazy and runs twice, for the total height and for the drawing, so the maps
        // must come out the same both times. A row is as tall as its tallest map, and at least
        // TopRow lines.
        var rows = maps.Chunk(PerRow)
            .Select(row => (Maps: row, Lines: Math.Max(row.Max(entry => LinesOf(entry.Map)), StageMap.TopRow)));
        using var bitmap = new SKBitmap(PerRow * PanelWidth + Margin, rows.Sum(row => HeightOf(row.Lines)) + Margin);
        using var canvas = new SKCanvas(bitmap);
        using var sheet = new StageSheet(canvas);
        canvas.Clear(new SKColor(0x1b, 0x19, 0x40));
        int bottom = 0;
        foreach (var row in rows)
        {
            bottom += HeightOf(row.Lines);
            for (int index = 0; index < row.Maps.Length; index++)
            {
                // SetMatrix replaces the shift of the panel before, where a translation of the
                // canvas would add to it.
                canvas.SetMatrix(SKMatrix.CreateTranslation(Margin + index * PanelWidth, bottom - Caption));
                sheet.Draw(row.Maps[index].Title, row.Maps[index].Map);
            }
        }
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>
    /// The canvas is left alone: Save made it, and disposes it after the sheet.
    /// </summary>
    public void Dispose()
    {
        _paint.Dispose();
        _font.Dispose();
    }

    /// <summary>
    /// Counts up to the highest line that a tile covers, the upper cells of its footprint included.
    /// A map without cells makes Max throw.
    /// </summary>
    static int LinesOf(StageMap map) => map.Cells.Max(at => at.Line + at.Cell.Tile.Footprint().Max(cell => cell.Y)) + 1;

    // The rows below the lowest that a stage may start in are left off.
    static int HeightOf(int lines) => (lines + 1 - StageDesign.LowestRow) * CellSize + Margin + Caption;

    /// <summary>
    /// Line LowestRow - 1 gets its top at -17 and its bottom at 0, so it rests on the origin.
    /// HeightOf counts from the same line, and the two must change together.
    /// </summary>
    static SKRect Box(int column, int line) =>
        SKRect.Create(column * CellSize, (StageDesign.LowestRow - 2 - line) * CellSize, CellSize, CellSize);

    void Draw(string title, StageMap map)
    {
        _paint.Color = new SKColor(0x0b, 0x0b, 0x1e);
        _canvas.DrawRect(new SKRect(0, Box(0, StageMap.LastOpeningLine).Top, StageMap.Columns * CellSize, 0), _paint);
        _paint.Color = SKColors.Silver;
        _canvas.DrawText(title, 0, Caption - 4, SKTextAlign.Left, _font, _paint);
        foreach (var (column, line, cell) in map.Cells)
        {
            var tile = StageMap.InOpeningPhase(cell.Tile, line);
            bool dim = tile.IsLamp() || tile.StartsShielded();
            // A pickup's shape is drawn in a transparent colour, so only its white sign shows.
            // Lamps and shielded tiles are fainter than the rest, and take a white sign where the
            // others take a black one.
            _paint.Color = tile.IsPickup() ? SKColors.Transparent : Colours[cell.Hue].WithAlpha(dim ? (byte)110 : (byte)230);
            DrawShape(tile, column, line);
            _paint.Color = tile.IsPickup() || dim ? SKColors.White : SKColors.Black;
            _canvas.DrawText(SignOf(tile), Box(column, line).MidX, Box(column, line).MidY + 4, SKTextAlign.Center, _font, _paint);
        }
    }

    /// <summary>
    /// The first match wins, so a mirror shows its M whatever its shape. Plain shapes stay blank,
    /// and a tile for which the legend has no sign shows its number.
    /// </summary>
    static string SignOf(Tile tile) => tile switch
    {
        _ when tile.IsMirror() => "M",
        _ when tile is Tile.Square or Tile.Round or Tile.Diamond or Tile.Octagon || tile.IsBig() || tile.RightAngle() != null => "",
        _ => Legend.SignOf(tile) is { Length: > 0 } sign ? sign : $"{(int)tile}",
    };

    void DrawShape(Tile tile, int column, int line)
    {
        var box = SKRect.Inflate(Box(column, line), -1, -1);
        // The order of the corners must match the numbers that RightAngle gives. The corner
        // opposite the right angle is dropped to leave a triangle: for 0, the bottom left, index 2
        // goes, the top right.
        SKPoint[] corners =
            [new(box.Left, box.Bottom), new(box.Right, box.Bottom), new(box.Right, box.Top), new(box.Left, box.Top)];
        if (tile.RightAngle() is { } corner)
            DrawPolygon([.. corners.Where((_, index) => index != ((int)corner + 2) % 4)]);
        else if (tile is Tile.Diamond or Tile.SpinLeft or Tile.SpinRight)
            DrawPolygon([new(box.Left, box.MidY), new(box.MidX, box.Top), new(box.Right, box.MidY), new(box.MidX, box.Bottom)]);
        else if (tile.IsBig())
            DrawBig([.. tile.Footprint().Select(cell => SKRect.Inflate(Box(column + cell.X, line + cell.Y), -1, -1))]);
        else
            _canvas.DrawRoundRect(new SKRoundRect(box, tile switch { Tile.Round => CellSize, Tile.Octagon => 5, _ => 1 }), _paint);
    }

    // Joins each cell to its neighbours, so that the block shows as one piece.
    void DrawBig(SKRect[] cells)
    {
        // The rectangles drawn below overlap, and a translucent colour would build up where they
        // do.
        _paint.Color = _paint.Color.WithAlpha(255);
        foreach (var cell in cells)
        {
            foreach (var other in cells.Where(other => other.Left == cell.Left || other.Top == cell.Top))
                _canvas.DrawRect(SKRect.Union(cell, other), _paint);
        }
    }

    void DrawPolygon(SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points);
        using var path = builder.Detach();
        _canvas.DrawPath(path, _paint);
    }
}
