using Carom.Desktop;
using static Carom.Tests.Menus;
using PixelRect = Microsoft.Xna.Framework.Rectangle;

namespace Carom.Tests;

public class NineSliceTests
{
    /// <summary>
    /// A stage card is drawn from pictures with a slice border, and swells under the pointer. In a window of 752x1336
    /// a line between two pieces of its selection fell where the rounding to pixels turns, and a column was left out.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(752, 1336)]
    [InlineData(1080, 1920)]
    public void EveryPixelOfTheHoveredSelectedStageCardIsDrawnOncePerPicture(int width, int height)
    {
        var game = Reached(28).Go("Home", "Stage24");
        var card = game.Find<StageItem>("Stage24").CanvasPosition;
        game.Drawing = new();
        game.Move(card);
        game.Run(0.5f);

        var view = new Letterbox(width, height);
        var pieces = new Quad[9];
        var faults = new List<string>();
        var pictures = game.Drawing.Commands.ToArray()
            .Where(command => command.Sprite is { Slice: > 0 } && IsWithin(command.Pose.Position - card, 60))
            .GroupBy(command => (command.Sprite!.Name, command.Color));
        foreach (var picture in pictures)
        {
            var areas = new List<PixelRect>();
            foreach (var command in picture)
            {
                Array.Clear(pieces);
                Renderer.Slice(command, view, pieces);
                areas.AddRange(pieces.Select(AreaOf).Where(area => area.Width * area.Height > 0));
            }
            faults.AddRange(PixelsNotCoveredOnce(areas).Take(3).Select(pixel => $"{picture.Key.Name} at {pixel}"));
        }
        Assert.Equal(7, pictures.Count());
        Assert.Empty(faults);
    }

    static bool IsWithin(Vector2 offset, float reach) => Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y)) < reach;

    static PixelRect AreaOf(Quad piece)
    {
        Vector2 far = piece.Corner + piece.Across + piece.Down;
        Vector2 min = Vector2.Min(piece.Corner, far), max = Vector2.Max(piece.Corner, far);
        return new((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    /// <summary>The pixels of the areas' bounds that none of them covers, or more than one.</summary>
    static IEnumerable<(int X, int Y)> PixelsNotCoveredOnce(List<PixelRect> areas)
    {
        var bounds = areas.Aggregate(PixelRect.Union);
        var counts = new int[bounds.Width, bounds.Height];
        foreach (var area in areas)
        {
            for (int x = area.Left; x < area.Right; x++)
            {
                for (int y = area.Top; y < area.Bottom; y++)
                    counts[x - bounds.Left, y - bounds.Top]++;
            }
        }
        for (int x = 0; x < bounds.Width; x++)
        {
            for (int y = 0; y < bounds.Height; y++)
            {
                if (counts[x, y] != 1)
                    yield return (bounds.Left + x, bounds.Top + y);
            }
        }
    }
}
