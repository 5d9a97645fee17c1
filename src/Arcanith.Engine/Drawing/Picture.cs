using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>A painted frame held in memory: for tests to look at and for screenshots.</summary>
public sealed class Picture : IDisposable
{
    private readonly SKBitmap bitmap;

    public Picture(int width, int height) =>
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));

    /// <summary>A drawing painted to fill a picture of that size, such as a window's icon.</summary>
    public static Picture Of(Sprite sprite, int width, int height)
    {
        var picture = new Picture(width, height);
        using var canvas = new SKCanvas(picture.bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
        sprite.Paint(canvas);
        return picture;
    }

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;

    internal nint Address => bitmap.GetPixels();

    /// <summary>The colour at a pixel, with straight alpha.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = bitmap.GetPixel(x, y);
            return new Color(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }
    }

    /// <summary>How many pixels of a rectangle differ from a colour by more than a tolerance in any channel.</summary>
    public int CountUnlike(Color color, int tolerance, int x, int y, int width, int height)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
        for (var i = x; i < x + width; i++)
        {
            var c = this[i, j];
            if (
                Math.Abs(c.R - color.R) > tolerance
                || Math.Abs(c.G - color.G) > tolerance
                || Math.Abs(c.B - color.B) > tolerance
                || Math.Abs(c.A - color.A) > tolerance
            )
                count++;
        }
        return count;
    }

    public void SavePng(string path)
    {
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
            Directory.CreateDirectory(folder);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public byte[] PngBytes()
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => bitmap.Dispose();
}
