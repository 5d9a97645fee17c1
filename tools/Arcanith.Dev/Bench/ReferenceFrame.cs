using System.Diagnostics;
using SkiaSharp;

namespace Arcanith.Dev;

/// <summary>
/// The frame that the game's frames are measured against, painted in plain Skia with none of the game's code: a
/// 540x960 canvas, three 540x480 layers, 200 sprites of 48 pixels and 40 label images made once, all copied at
/// whole pixels. It tells how fast this machine paints, so that the game's figures are ratios that travel.
/// </summary>
internal static class ReferenceFrame
{
    private const int Width = 540;
    private const int Height = 960;
    private const int LayerHeight = 480;
    private const int Sprites = 200;
    private const int SpriteSize = 48;
    private const int Labels = 40;

    /// <summary>Copied pixel for pixel, as at whole-pixel places nothing needs filtering.</summary>
    private static readonly SKSamplingOptions Sampling = SKSamplingOptions.Default;

    /// <summary>
    /// The mean time of a frame, in milliseconds, after a few frames of warming up: on the wall, and in the processor
    /// time of the painting thread.
    /// </summary>
    public static (double WallMs, double ProcessorMs) Time(int frames)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        var layers = Enumerable.Range(0, 3).Select(Layer).ToArray();
        var sprites = Enumerable.Range(0, 10).Select(Sprite).ToArray();
        var labels = Enumerable.Range(0, Labels).Select(Label).ToArray();
        try
        {
            for (var frame = 0; frame < 30; frame++)
                Paint(surface.Canvas, layers, sprites, labels, frame);
            var watch = Stopwatch.StartNew();
            var processor = ThreadClock.NowMs();
            for (var frame = 0; frame < frames; frame++)
            {
                Paint(surface.Canvas, layers, sprites, labels, frame);
                surface.Flush();
            }
            return (watch.Elapsed.TotalMilliseconds / frames, (ThreadClock.NowMs() - processor) / frames);
        }
        finally
        {
            foreach (var image in layers.Concat(sprites).Concat(labels))
                image.Dispose();
        }
    }

    private static void Paint(SKCanvas canvas, SKImage[] layers, SKImage[] sprites, SKImage[] labels, int frame)
    {
        canvas.Clear(new SKColor(10, 7, 16));
        // Three layers that scroll at their own speeds, each drawn twice to tile, as the battle's background does.
        for (var i = 0; i < layers.Length; i++)
        {
            var offset = frame * (i + 1) % Width;
            var top = i * (Height - LayerHeight) / 2;
            canvas.DrawImage(layers[i], -offset, top, Sampling);
            canvas.DrawImage(layers[i], Width - offset, top, Sampling);
        }
        for (var i = 0; i < Sprites; i++)
            canvas.DrawImage(
                sprites[i % sprites.Length],
                (i * 37 + frame * 3) % Width,
                40 + i * 53 % (Height - 80),
                Sampling
            );
        for (var i = 0; i < labels.Length; i++)
            canvas.DrawImage(labels[i], 12 + i % 2 * 270, 12 + i / 2 * 46, Sampling);
    }

    private static SKImage Layer(int index)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, LayerHeight));
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, LayerHeight),
                [new SKColor(43, 34, 87, 255), new SKColor(106, 63, 126, (byte)(index == 0 ? 255 : 160))],
                SKShaderTileMode.Clamp
            ),
        };
        surface.Canvas.DrawRect(0, 0, Width, LayerHeight, paint);
        return surface.Snapshot();
    }

    private static SKImage Sprite(int index)
    {
        using var surface = SKSurface.Create(new SKImageInfo(SpriteSize, SpriteSize));
        using var fill = new SKPaint { Color = SKColor.FromHsl(index * 36, 70, 60), IsAntialias = true };
        using var ink = new SKPaint
        {
            Color = new SKColor(26, 19, 38),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 3,
        };
        surface.Canvas.DrawCircle(SpriteSize / 2f, SpriteSize / 2f, SpriteSize / 2f - 3, fill);
        surface.Canvas.DrawCircle(SpriteSize / 2f, SpriteSize / 2f, SpriteSize / 2f - 3, ink);
        return surface.Snapshot();
    }

    private static SKImage Label(int index)
    {
        using var surface = SKSurface.Create(new SKImageInfo(250, 40));
        using var font = new SKFont(SKTypeface.Default, 28);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.DrawText($"Floor {index + 1}", 4, 30, SKTextAlign.Left, font, paint);
        return surface.Snapshot();
    }
}
