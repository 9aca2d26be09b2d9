using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carom.Desktop;

/// <summary>A picture in memory: rows from the top, RGBA bytes with premultiplied alpha.</summary>
public sealed class Pixels(int width, int height)
{
    public int Width => width;
    public int Height => height;
    public uint[] Data { get; } = new uint[width * height];

    SKImageInfo Format => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static unsafe Pixels Paint(int width, int height, Action<SKCanvas> paint)
    {
        var picture = new Pixels(width, height);
        fixed (uint* data = picture.Data)
        {
            using var surface = SKSurface.Create(picture.Format, (nint)data);
            paint(surface.Canvas);
        }
        return picture;
    }

    public Pixels Resized(int newWidth, int newHeight) => Paint(newWidth, newHeight, canvas =>
    {
        using var image = ToImage();
        canvas.DrawImage(image, new SKRect(0, 0, newWidth, newHeight), new SKSamplingOptions(SKFilterMode.Linear));
    });

    /// <summary>
    /// A copy with its outermost pixels repeated all round, so that filtering in an atlas never reaches a neighbour.
    /// </summary>
    public Pixels WithBorder()
    {
        var bordered = new Pixels(width + 2, height + 2);
        for (int y = 0; y < bordered.Height; y++)
        {
            var from = Data.AsSpan(Math.Clamp(y - 1, 0, height - 1) * width, width);
            var to = bordered.Data.AsSpan(y * bordered.Width, bordered.Width);
            from.CopyTo(to[1..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }
        return bordered;
    }

    /// <summary>Whether it is a flat colour or a gradient so slow that no two neighbours can be told apart.</summary>
    public bool IsSmooth()
    {
        var bytes = MemoryMarshal.AsBytes(Data.AsSpan());
        int pixel = sizeof(uint), row = width * pixel;
        for (int i = row + pixel; i < bytes.Length; i++)
        {
            if (Math.Abs(bytes[i] - bytes[i - pixel]) > 1 || Math.Abs(bytes[i] - bytes[i - row]) > 1)
                return false;
        }
        return true;
    }

    public void SavePng(string path)
    {
        using var image = ToImage();
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(path, png.ToArray());
    }

    unsafe SKImage ToImage()
    {
        fixed (uint* data = Data)
            return SKImage.FromPixelCopy(Format, (nint)data);
    }
}
