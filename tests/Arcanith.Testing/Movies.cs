using SkiaSharp;

namespace Arcanith.Testing;

/// <summary>
/// Short animated WebP files of our own, drawn here frame by frame: a night sky whose colour steps through the
/// frames, so that each frame can be told from the others by one pixel, and a gold moon crossing it.
/// </summary>
public static class Movies
{
    /// <summary>The sky's colour in a frame: its red channel counts the frames.</summary>
    public static Color Sky(int frame) => new((byte)(40 + frame * 12), 30, 90);

    public static byte[] Webp(int frames = 12, int frameMs = 80, int width = 320, int height = 180)
    {
        var bitmaps = new List<SKBitmap>();
        try
        {
            for (var i = 0; i < frames; i++)
                bitmaps.Add(Frame(i, frames, width, height));
            var sequence = bitmaps.Select(b => new SKWebpEncoderFrame(b, TimeSpan.FromMilliseconds(frameMs))).ToArray();
            using var data = SKWebpEncoder.EncodeAnimated(
                sequence,
                new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossless, 60)
            );
            return data?.ToArray() ?? throw new InvalidOperationException("The frames could not be encoded.");
        }
        finally
        {
            bitmaps.ForEach(b => b.Dispose());
        }
    }

    private static SKBitmap Frame(int index, int frames, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        var sky = Sky(index);
        canvas.Clear(new SKColor(sky.R, sky.G, sky.B));
        using var moon = new SKPaint { Color = new SKColor(0xff, 0xc8, 0x4a), IsAntialias = true };
        var x = width * (0.2f + 0.6f * index / Math.Max(frames - 1, 1));
        canvas.DrawCircle(x, height * 0.55f, height * 0.2f, moon);
        using var ground = new SKPaint { Color = new SKColor(0x1a, 0x13, 0x26) };
        canvas.DrawRect(0, height * 0.85f, width, height * 0.15f, ground);
        return bitmap;
    }
}
