using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>
/// Paints each frame whole beside the frame itself, with a painter and images of its own, and compares the two
/// pixel for pixel: a frame that paints only what changed must show what a whole one shows.
/// </summary>
internal sealed class FrameCheck : IDisposable
{
    private readonly Painter painter = new();
    private SKSurface? whole;

    public (int Frames, int Unlike, PixelArea FirstUnlike) Result { get; private set; }

    /// <summary>Its own painter, which makes ready what the frame's painter makes ready, to bake as that one does.</summary>
    public Painter Painter => painter;

    /// <summary>Paints the frame whole, leaving the marks of change for the frame's own painting.</summary>
    public void PaintWhole(Node root, Matrix3x2 toPixels, PixelArea view, Color bars, int width, int height)
    {
        if (
            whole is null
            || whole.Canvas.DeviceClipBounds.Width != width
            || whole.Canvas.DeviceClipBounds.Height != height
        )
        {
            whole?.Dispose();
            whole = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        }
        var canvas = whole.Canvas;
        canvas.RestoreToCount(1);
        canvas.Clear(bars.ToSkia());
        canvas.Save();
        canvas.ClipRect(SKRect.Create(view.Left, view.Top, view.Width, view.Height));
        painter.Paint(canvas, root, toPixels, clearMarks: false);
        canvas.Restore();
    }

    /// <summary>Compares the frame as painted with the whole one.</summary>
    public void Compare(SKSurface frame)
    {
        using var painted = frame.PeekPixels();
        using var expected = whole!.PeekPixels();
        var unlike = PixelArea.Empty;
        var rowLength = expected.Width * 4;
        for (var y = 0; y < expected.Height; y++)
        {
            var a = painted.GetPixelSpan().Slice(y * painted.RowBytes, rowLength);
            var b = expected.GetPixelSpan().Slice(y * expected.RowBytes, rowLength);
            if (a.SequenceEqual(b))
                continue;
            var first = a.CommonPrefixLength(b) / 4;
            var last = expected.Width - 1;
            while (last > first && a.Slice(last * 4, 4).SequenceEqual(b.Slice(last * 4, 4)))
                last--;
            unlike = unlike.Union(new PixelArea(first, y, last + 1, y + 1));
        }
        var (frames, count, firstUnlike) = Result;
        Result = unlike.IsEmpty
            ? (frames + 1, count, firstUnlike)
            : (frames + 1, count + 1, firstUnlike.IsEmpty ? unlike : firstUnlike);
    }

    public void Dispose()
    {
        whole?.Dispose();
        painter.Dispose();
    }
}
