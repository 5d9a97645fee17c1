using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>One drawing of a <see cref="LayeredSprite"/>: where it lies, what it is cut to, the colour it is multiplied by.</summary>
public readonly record struct SpriteLayer(Sprite Sprite, Rect Area, Rect? Clip = null, float ClipRadius = 0)
{
    public Color Tint { get; init; } = Color.White;
}

/// <summary>
/// Drawings laid on each other as one sprite, such as a card with a figure in its window: it is baked as one image,
/// so it costs no more to show than any other. Greyed, it shows something not yet had: without colour, and darker.
/// </summary>
public sealed class LayeredSprite(string name, Vector2 size, IReadOnlyList<SpriteLayer> layers, bool grey = false)
    : Sprite
{
    /// <summary>How much light a greyed sprite keeps.</summary>
    private const float GreyLight = 0.62f;

    public override Vector2 Size => size;

    public override string ToString() => name;

    internal override void Paint(SKCanvas canvas)
    {
        // The filters are let go with their paints, not left for the finalizer.
        using var greying = grey ? Greyed() : null;
        using var greyed = greying is null ? null : new SKPaint { ColorFilter = greying };
        if (greyed is not null)
            canvas.SaveLayer(new SKRect(0, 0, size.X, size.Y), greyed);
        foreach (var layer in layers)
            PaintLayer(canvas, layer);
        if (greyed is not null)
            canvas.Restore();
    }

    private static void PaintLayer(SKCanvas canvas, SpriteLayer layer)
    {
        var drawn = layer.Sprite.Size;
        if (layer.Area.IsEmpty || drawn.X <= 0 || drawn.Y <= 0)
            return;
        canvas.Save();
        if (layer.Clip is { } clip)
        {
            var edge = new SKRect(clip.X, clip.Y, clip.Right, clip.Bottom);
            using var rounded = new SKRoundRect(edge, layer.ClipRadius);
            canvas.ClipRoundRect(rounded, antialias: true);
        }
        using var tint = layer.Tint == Color.White ? null : Tinted(layer.Tint);
        using var tinted = tint is null ? null : new SKPaint { ColorFilter = tint };
        if (tinted is not null)
            canvas.SaveLayer(new SKRect(layer.Area.X, layer.Area.Y, layer.Area.Right, layer.Area.Bottom), tinted);
        canvas.Translate(layer.Area.X, layer.Area.Y);
        canvas.Scale(layer.Area.Width / drawn.X, layer.Area.Height / drawn.Y);
        layer.Sprite.Paint(canvas);
        if (tinted is not null)
            canvas.Restore();
        canvas.Restore();
    }

    private static SKColorFilter Tinted(Color tint)
    {
        var (r, g, b, a) = (tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f);
        return SKColorFilter.CreateColorMatrix([r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, a, 0]);
    }

    private static SKColorFilter Greyed()
    {
        float[] grey = [0.30f * GreyLight, 0.59f * GreyLight, 0.11f * GreyLight, 0, 0];
        return SKColorFilter.CreateColorMatrix([.. grey, .. grey, .. grey, 0, 0, 0, 1, 0]);
    }
}
