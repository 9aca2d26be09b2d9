using Microsoft.Xna.Framework.Graphics;

namespace Carom.Desktop;

/// <summary>One picture of an atlas. It is painted by whichever thread asks first, and uploaded by the one that draws.</summary>
/// <param name="levels">How many sizes are kept, each half the last, so that the picture stays smooth when drawn small.</param>
sealed class AtlasEntry(int width, int height, int levels, Func<Pixels> paint)
{
    readonly Lock _painting = new();
    volatile Pixels[]? _pending;

    /// <summary>Where each level lies in the atlas.</summary>
    public PixelRect[] Places { get; } =
        [.. Enumerable.Range(0, levels).Select(level => new PixelRect(0, 0, Halved(width, level), Halved(height, level)))];

    public bool IsPainted => _pending != null;
    public bool IsUploaded { get; private set; }

    /// <summary>Nothing shows at the very middle: for a nine-slice, it is a mere frame.</summary>
    public bool IsHollow { get; private set; }

    /// <summary>It looks the same stretched with or without filtering.</summary>
    public bool IsSmooth { get; private set; }

    public void Paint()
    {
        lock (_painting)
        {
            if (IsPainted)
                return;
            var picture = paint();
            IsHollow = picture.Data[height / 2 * width + width / 2] == 0;
            IsSmooth = picture.IsSmooth();
            var bordered = new Pixels[levels];
            for (int level = 0; level < levels; level++)
            {
                if (level > 0)
                    picture = picture.Resized(Places[level].Width, Places[level].Height);
                bordered[level] = picture.WithBorder();
            }
            _pending = bordered;
        }
    }

    public void Upload(Texture2D atlas)
    {
        if (IsUploaded)
            return;
        Paint();
        foreach (var (place, picture) in Places.Zip(_pending!))
        {
            var withBorder = new PixelRect(place.X - 1, place.Y - 1, picture.Width, picture.Height);
            atlas.SetData(0, withBorder, picture.Data, 0, picture.Data.Length);
        }
        (_pending, IsUploaded) = ([], true);
    }

    static int Halved(int length, int times) => (length + (1 << times) - 1) >> times;
}
