namespace Carom.Desktop;

/// <summary>
/// Hands out places in an atlas row by row; give it the tallest pictures first. Each place has a border of one pixel.
/// </summary>
sealed class ShelfPacker(int width)
{
    int _x;
    int _shelfTop;

    public int Width => width;
    public int Height { get; private set; }

    public PixelRect Place(int pictureWidth, int pictureHeight)
    {
        if (_x + pictureWidth + 2 > width)
            (_x, _shelfTop) = (0, Height);
        var place = new PixelRect(_x + 1, _shelfTop + 1, pictureWidth, pictureHeight);
        _x = place.Right + 1;
        Height = Math.Max(Height, place.Bottom + 1);
        return place;
    }
}
