using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>
/// A rounded box: a fill that runs from one colour at the top to another at the bottom, an optional rim inside an
/// ink outline, a lip below that makes it look raised, a sheen on its upper half and a glow around it.
/// </summary>
public sealed record BoxStyle(Color Top, Color Bottom)
{
    public BoxStyle(Color fill)
        : this(fill, fill) { }

    public float Radius { get; init; } = 12;
    public Color Rim { get; init; } = Color.Clear;
    public float RimWidth { get; init; }
    public Color Ink { get; init; } = Color.Clear;
    public float InkWidth { get; init; }

    /// <summary>How far the darker lip shows below the face, and its colour.</summary>
    public float Raise { get; init; }
    public Color Lip { get; init; } = Color.Clear;

    /// <summary>The opacity of a white sheen over the upper half of the face.</summary>
    public float Sheen { get; init; }

    /// <summary>A soft light in the middle of the face, fading out to its edges: the glow behind an item.</summary>
    public Color Halo { get; init; } = Color.Clear;

    public Color Glow { get; init; } = Color.Clear;
    public float GlowSize { get; init; }

    /// <summary>How far the box paints beyond its own rectangle.</summary>
    public float Overhang => MathF.Ceiling(Math.Max(GlowSize * 1.5f, InkWidth));

    /// <summary>A flat rectangle of one colour, which is filled in place rather than baked.</summary>
    internal bool IsPlain =>
        Radius == 0
        && Top == Bottom
        && Overhang == 0
        && (Rim.A == 0 || RimWidth == 0)
        && Raise == 0
        && Sheen == 0
        && Halo.A == 0;

    internal void Paint(SKCanvas canvas, Vector2 size)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var outer = new SKRect(0, 0, size.X, size.Y);
        if (Glow.A > 0 && GlowSize > 0)
        {
            paint.Color = Glow.ToSkia();
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, GlowSize / 2);
            canvas.DrawRoundRect(outer, Radius, Radius, paint);
            paint.MaskFilter = null;
        }
        if (Ink.A > 0 && InkWidth > 0)
        {
            paint.Color = Ink.ToSkia();
            var inked = outer;
            inked.Inflate(InkWidth / 2, InkWidth / 2);
            canvas.DrawRoundRect(inked, Radius + InkWidth / 2, Radius + InkWidth / 2, paint);
        }
        var face = new SKRect(0, 0, size.X, size.Y - Raise);
        if (Raise > 0)
        {
            paint.Color = (Lip.A > 0 ? Lip : Bottom).ToSkia();
            canvas.DrawRoundRect(outer, Radius, Radius, paint);
        }
        if (Rim.A > 0 && RimWidth > 0)
        {
            paint.Color = Rim.ToSkia();
            canvas.DrawRoundRect(face, Radius, Radius, paint);
            face.Inflate(-RimWidth, -RimWidth);
        }
        var radius = Math.Max(0, Radius - (Rim.A > 0 ? RimWidth : 0));
        using (
            var gradient = SKShader.CreateLinearGradient(
                new SKPoint(0, face.Top),
                new SKPoint(0, face.Bottom),
                [Top.ToSkia(), Bottom.ToSkia()],
                SKShaderTileMode.Clamp
            )
        )
        {
            paint.Shader = gradient;
            canvas.DrawRoundRect(face, radius, radius, paint);
            paint.Shader = null;
        }
        if (Halo.A > 0)
        {
            using var light = SKShader.CreateRadialGradient(
                new SKPoint(face.MidX, face.MidY),
                Math.Max(face.Width, face.Height) * 0.55f,
                [Halo.ToSkia(), Halo.WithAlpha(0).ToSkia()],
                SKShaderTileMode.Clamp
            );
            paint.Shader = light;
            canvas.DrawRoundRect(face, radius, radius, paint);
            paint.Shader = null;
        }
        if (Sheen > 0)
        {
            // A light that fades from the top edge to nothing by the middle.
            var upper = face;
            upper.Inflate(-Math.Max(2, radius / 3), -Math.Max(2, radius / 5));
            using var light = SKShader.CreateLinearGradient(
                new SKPoint(0, upper.Top),
                new SKPoint(0, face.MidY),
                [Color.White.WithAlpha(Sheen).ToSkia(), Color.White.WithAlpha(0).ToSkia()],
                SKShaderTileMode.Clamp
            );
            paint.Shader = light;
            upper.Bottom = face.MidY;
            canvas.DrawRoundRect(upper, radius * 0.8f, radius * 0.8f, paint);
            paint.Shader = null;
        }
    }
}

/// <summary>A box of one style at one size, as a sprite.</summary>
internal sealed class BoxSprite(BoxStyle style, Vector2 box) : Sprite
{
    public BoxStyle Style => style;
    public Vector2 Box => box;

    public override Vector2 Size => box + new Vector2(2 * style.Overhang);

    public override Vector2 Pivot => Vector2.Zero;

    internal override bool IsOpaque =>
        style is { Radius: 0, Overhang: 0, Top.A: 255, Bottom.A: 255 } && style.Rim.A is 0 or 255;

    internal override void Paint(SKCanvas canvas)
    {
        canvas.Translate(style.Overhang, style.Overhang);
        style.Paint(canvas, box);
    }

    /// <summary>The columns in the middle of a narrowed image that stand for all the middle columns of the box.</summary>
    internal const int MiddlePixels = 4;

    /// <summary>
    /// How many columns at each side of an image <paramref name="width"/> pixels wide hold the box's corners and its
    /// glow: every column between them is the same, since the fill, rim, lip and sheen change only downwards. 0 when
    /// that is not so (a halo lights the middle) or the box is too narrow for a narrowed image to save much.
    /// </summary>
    internal int SidePixels(int width)
    {
        if (style.Halo.A > 0 || Size.X <= 0)
            return 0;
        var radius = Math.Max(style.Radius, Math.Max(2, style.Radius / 3) + style.Radius * 0.8f);
        var side = style.Overhang + style.RimWidth + radius + style.GlowSize * 1.5f + 1;
        var pixels = (int)MathF.Ceiling(side * width / Size.X) + 1;
        return width >= 4 * pixels + MiddlePixels ? pixels : 0;
    }

    /// <summary>
    /// Paints the box narrowed by <paramref name="units"/>: the same corners and the same columns, fewer of them, for
    /// an image whose middle is stretched back to the whole width.
    /// </summary>
    internal void PaintNarrowed(SKCanvas canvas, float units)
    {
        canvas.Translate(style.Overhang, style.Overhang);
        style.Paint(canvas, box - new Vector2(units, 0));
    }
}
