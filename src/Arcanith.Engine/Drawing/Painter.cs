using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>
/// Walks a node tree onto a canvas in pixels. Upright sprites land on whole pixels from their baked images, a plain
/// copy; only rotated ones are filtered. Tint, grey and alpha pass down to everything below the node that sets them.
/// Given the frame's <see cref="Damage"/>, it paints only what touches it (see <see cref="Survey"/>).
/// </summary>
internal sealed partial class Painter : IDisposable
{
    private static readonly SKSamplingOptions Filtered = new(SKFilterMode.Linear);

    private readonly BakeCache bakes = new();
    private readonly Dictionary<(Color Tint, bool Grey), SKColorFilter> filters = [];
    private readonly SKPaint paint = new();
    private readonly Dictionary<Node, StillImage> stills = [];
    private readonly HashSet<Node> broken = [];
    private SKCanvas nowhere = new SKNoDrawCanvas(1, 1);
    private SKCanvas canvas = null!;
    private State state;
    private long frame;

    /// <summary>What this frame paints again, or null to paint everything: a still's image, or a whole frame.</summary>
    private Damage? damage;

    /// <summary>From the canvas being painted to the window's pixels: other than nothing inside a still's image.</summary>
    private (int X, int Y) toWindow;

    /// <summary>Off for a second opinion of a frame, which must leave the marks of change for the frame itself.</summary>
    private bool clearsMarks = true;

    public BakeCache Bakes => bakes;

    /// <summary>How many times a still node's image has been made, for tests to see that it is kept.</summary>
    public int StillsMade { get; private set; }

    /// <summary>
    /// Paints a tree whose units map to pixels through <paramref name="toPixels"/>: all of it, or only the nodes that
    /// touch <paramref name="only"/> (the canvas is clipped to it), and those marked as changed, whose marks it clears.
    /// </summary>
    public void Paint(SKCanvas target, Node root, Matrix3x2 toPixels, Damage? only = null, bool clearMarks = true)
    {
        (canvas, damage, clearsMarks, toWindow) = (target, only, clearMarks, (0, 0));
        bakes.NextFrame();
        again.Clear();
        state = new State(toPixels, 1, Color.White, false);
        PaintNode(root, FirstUncovered(root));
        (canvas, damage) = (null!, null);
        if (++frame % 120 == 0)
            DropUnseenStills();
    }

    /// <summary>
    /// Makes what painting one node at <paramref name="toPixels"/> onto a window of <paramref name="pixels"/> makes,
    /// and paints nothing: its text is shaped and its pictures of up to <paramref name="largest"/> bytes are baked at
    /// the sizes they would show at, though the node is hidden or moving. What would land outside the window is left
    /// out, as when it is painted.
    /// </summary>
    public void Prepare(Node node, Matrix3x2 toPixels, SKSizeI pixels, long largest)
    {
        if (nowhere.DeviceClipBounds.Size != pixels)
        {
            nowhere.Dispose();
            nowhere = new SKNoDrawCanvas(pixels.Width, pixels.Height);
        }
        canvas = nowhere;
        state = new State(toPixels, 1, Color.White, false);
        bakes.Settling = largest;
        Draw(node);
        bakes.Settling = 0;
        canvas = null!;
    }

    /// <summary>
    /// Lets go of the images of still nodes that were not shown lately: hidden, or gone for good. One that stands
    /// unchanged where nothing was painted again is still on show.
    /// </summary>
    private void DropUnseenStills()
    {
        foreach (var (node, still) in stills.ToArray())
        {
            var standing = node.ActiveInScene && !node.LooksChanged && !node.Covered.IsEmpty;
            if (frame - still.Shown > 120 && !standing)
            {
                stills.Remove(node);
                still.Image.Dispose();
            }
        }
    }

    /// <summary>A sprite over a rectangle of the current node's space.</summary>
    public void DrawSprite(Sprite sprite, Rect area, bool flipX = false)
    {
        if (area.IsEmpty)
            return;
        var m = state.ToPixels;
        if (m.M12 == 0 && m.M21 == 0)
        {
            var r = area.Transform(m);
            var (left, top) = ((int)MathF.Round(r.X), (int)MathF.Round(r.Y));
            var (width, height) = ((int)MathF.Round(r.Right) - left, (int)MathF.Round(r.Bottom) - top);
            if (width <= 0 || height <= 0)
                return;
            var whole = new PixelArea(left, top, left + width, top + height);
            if (LeftOut(whole))
                return;
            var image = bakes.Get(sprite, width, height);
            var flipped = flipX != (m.M11 < 0) || m.M22 < 0;
            if (flipped)
            {
                canvas.Save();
                canvas.Scale(flipX != (m.M11 < 0) ? -1 : 1, m.M22 < 0 ? -1 : 1, left + width / 2f, top + height / 2f);
            }
            if (image.Width == width && image.Height == height)
            {
                if (image.Side > 0)
                    DrawNarrowed(image, SKRect.Create(left, top, width, height), SKSamplingOptions.Default);
                else
                    canvas.DrawImage(image.Image, left + image.Left, top + image.Top, SKSamplingOptions.Default, paint);
            }
            else // A size on its way somewhere: the nearest image, filtered, until the size holds.
            {
                DrawBaked(image, SKRect.Create(left, top, width, height), Filtered);
                Unsettled(whole);
            }
            if (flipped)
                canvas.Restore();
            return;
        }
        // Turned: bake at the size it shows at, and let the filter do the rest.
        var turned = AroundFiltered(area.Transform(m));
        if (LeftOut(turned))
            return;
        var scale = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var size = (
            Math.Max(1, (int)MathF.Round(area.Width * scale.X)),
            Math.Max(1, (int)MathF.Round(area.Height * scale.Y))
        );
        var baked = bakes.Get(sprite, size.Item1, size.Item2);
        if ((baked.Width, baked.Height) != size)
            Unsettled(turned);
        canvas.Save();
        canvas.SetMatrix(ToSkia(m));
        if (flipX)
            canvas.Scale(-1, 1, area.Center.X, 0);
        DrawBaked(baked, area.ToSkia(), Filtered);
        canvas.Restore();
    }

    /// <summary>A baked image over the whole rectangle it was baked for, stretched or shrunk to fit.</summary>
    private void DrawBaked(BakedImage image, SKRect whole, SKSamplingOptions sampling)
    {
        if (image.Side > 0)
            DrawNarrowed(image, whole, sampling);
        else
            canvas.DrawImage(image.Image, image.Within(whole), sampling, paint);
    }

    /// <summary>
    /// A narrowed image over its whole rectangle: its sides at their own width (in proportion, at another size), and
    /// its middle columns, all alike, stretched between them.
    /// </summary>
    private void DrawNarrowed(BakedImage image, SKRect whole, SKSamplingOptions sampling)
    {
        var (narrow, height) = (image.Image.Width, image.Image.Height);
        var side = image.Side * whole.Width / image.Width;
        var (left, right) = (whole.Left + side, whole.Right - side);
        canvas.DrawImage(
            image.Image,
            new SKRect(0, 0, image.Side, height),
            new SKRect(whole.Left, whole.Top, left, whole.Bottom),
            sampling,
            paint
        );
        canvas.DrawImage(
            image.Image,
            new SKRect(image.Side, 0, narrow - image.Side, height),
            new SKRect(left, whole.Top, right, whole.Bottom),
            sampling,
            paint
        );
        canvas.DrawImage(
            image.Image,
            new SKRect(narrow - image.Side, 0, narrow, height),
            new SKRect(right, whole.Top, whole.Right, whole.Bottom),
            sampling,
            paint
        );
    }

    /// <summary>
    /// Whether a drawing that would land on these pixels is left out: always while measuring, which only notes where
    /// it lands, and when none of them is painted. What is left out is neither baked nor asked for, so that the images
    /// made depend on what shows, the same whether a frame is painted whole or in part.
    /// </summary>
    private bool LeftOut(PixelArea area)
    {
        if (measuring)
        {
            Cover(area);
            return true;
        }
        var clip = canvas.DeviceClipBounds;
        if (!area.Overlaps(new PixelArea(clip.Left, clip.Top, clip.Right, clip.Bottom)))
            return true;
        ApplyPaint();
        return false;
    }

    /// <summary>
    /// Pixels that change too often to bake, such as an animation's frame, filtered into a rectangle of the current
    /// node's space; copied plainly when they land at their own size.
    /// </summary>
    public void DrawImage(SKImage image, Rect area)
    {
        var r = area.Transform(state.ToPixels);
        if (LeftOut(AroundFiltered(r)))
            return;
        canvas.Save();
        canvas.SetMatrix(ToSkia(state.ToPixels));
        var exact =
            state.ToPixels is { M12: 0, M21: 0 }
            && MathF.Abs(r.Width - image.Width) < 0.5f
            && MathF.Abs(r.Height - image.Height) < 0.5f;
        canvas.DrawImage(image, area.ToSkia(), exact ? SKSamplingOptions.Default : Filtered, paint);
        canvas.Restore();
    }

    /// <summary>A plain rectangle of colour, its edges on the whole pixels where a sprite's would be.</summary>
    public void Fill(Rect area, Color color)
    {
        var r = area.Transform(state.ToPixels);
        var whole = new SKRect(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Right), MathF.Round(r.Bottom));
        if (LeftOut(PixelArea.Around(new Rect(whole.Left, whole.Top, whole.Width, whole.Height))))
            return;
        // The tint, grey and fade come with the paint's filter, as for any sprite.
        paint.Color = color.WithAlpha(color.A / 255f * state.Alpha).ToSkia();
        canvas.DrawRect(whole, paint);
    }

    /// <summary>Cuts off what follows outside a rectangle of the current node's space, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area)
    {
        if (measuring)
        {
            PushMeasuredClip(ClipArea(area));
            return;
        }
        canvas.Save();
        ClipTo(area);
    }

    /// <summary>Leaves a rectangle of the current node's space untouched by what follows, until <see cref="PopClip"/>.</summary>
    public void PushClipOut(Rect area)
    {
        if (measuring)
        {
            // What it leaves out is still inside what it covered.
            PushMeasuredClip(clip);
            return;
        }
        canvas.Save();
        var before = canvas.TotalMatrix;
        canvas.SetMatrix(ToSkia(state.ToPixels));
        canvas.ClipRect(area.ToSkia(), SKClipOperation.Difference, antialias: true);
        canvas.SetMatrix(before);
    }

    public void PopClip()
    {
        if (measuring)
            PopMeasuredClip();
        else
            canvas.Restore();
    }

    /// <summary>A sprite faded and coloured on top of what the node passes down.</summary>
    public void DrawParticle(Sprite sprite, Rect area, float alpha, Color tint)
    {
        var outer = state;
        state = state with { Alpha = state.Alpha * alpha, Tint = state.Tint * tint };
        DrawSprite(sprite, area);
        state = outer;
    }

    public void Dispose()
    {
        bakes.Dispose();
        foreach (var still in stills.Values)
            still.Image.Dispose();
        foreach (var filter in filters.Values)
            filter.Dispose();
        paint.Dispose();
        nowhere.Dispose();
    }

    /// <summary>
    /// Where painting the scene begins: at its front-most opaque screen. What lies behind stays unpainted and so
    /// keeps its mark of change, which stops its further changes short of the root: a hidden world asks for no frames.
    /// </summary>
    private static int FirstUncovered(Node root)
    {
        var children = root.Children;
        var first = children.Count - 1;
        while (first > 0 && !Covers(children[first]))
            first--;
        return Math.Max(first, 0);
    }

    /// <summary>An opaque layer on the whole screen, at full strength, here or on this plain node.</summary>
    private static bool Covers(Node node)
    {
        if (!node.Active || node.Alpha < 1 || node.Tint.A < 255)
            return false;
        if (node is Layer layer)
            return layer.Opaque
                && layer.ToScreen is { M12: 0, M21: 0 } upright
                && layer.Bounds.Transform(upright).Contains(Application.Current.Display.Screen);
        if (node is Widget || !node.ToParent.IsIdentity)
            return false;
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i] is Layer && Covers(children[i]))
                return true;
        }
        return false;
    }

    private void PaintNode(Node node, int firstChild = 0)
    {
        if (!node.Active)
            return;
        // Unchanged and away from what is painted again: the window still shows it as it is.
        if (damage is not null && !node.LooksChanged && !node.Damaged && !damage.Touches(node.Covered))
            return;
        var outer = state;
        state = Inside(node, outer);
        if (state.Alpha > 0.002f)
        {
            if (node.Still && StillArea(node) is { } area)
                PaintStill(node, area);
            else
                PaintContent(node, firstChild);
        }
        if (clearsMarks)
            node.Painted();
        state = outer;
    }

    private void PaintContent(Node node, int firstChild = 0)
    {
        var masked = node.Mask is { } mask;
        if (masked)
        {
            canvas.Save();
            ClipTo(node.Mask!.Value);
        }
        Draw(node);
        var children = node.Children;
        for (var i = firstChild; i < children.Count; i++)
            PaintNode(children[i]);
        if (masked)
            canvas.Restore();
    }

    /// <summary>Draws what the node draws by itself; a node that fails is reported once and then left out.</summary>
    private void Draw(Node node)
    {
        if (broken.Contains(node))
            return;
        var saved = canvas.SaveCount;
        try
        {
            node.Draw(this);
        }
        catch (Exception exception)
        {
            canvas.RestoreToCount(saved);
            broken.Add(node);
            // Whatever it drew before it failed goes at the next frame, which leaves it out.
            again.Add(node.Covered);
            Application.Current.Report(exception);
        }
    }

    private void ClipTo(Rect mask)
    {
        var m = state.ToPixels;
        if (m.M12 == 0 && m.M21 == 0)
        {
            var r = mask.Transform(m);
            canvas.ClipRect(
                SKRect.Create(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height))
            );
            return;
        }
        // The clip is kept in device space, so the matrix may go back to what it was at once.
        var before = canvas.TotalMatrix;
        canvas.SetMatrix(ToSkia(m));
        canvas.ClipRect(mask.ToSkia(), antialias: true);
        canvas.SetMatrix(before);
    }

    /// <summary>The pixel rectangle that a still node's image covers, when it stands upright.</summary>
    private SKRectI? StillArea(Node node)
    {
        var m = state.ToPixels;
        if (m.M12 != 0 || m.M21 != 0 || node.Mask is null && node.DrawnArea is null)
            return null;
        var area = (node.Mask ?? node.DrawnArea!.Value).Transform(m);
        var left = (int)MathF.Floor(area.X);
        var top = (int)MathF.Floor(area.Y);
        return new SKRectI(left, top, (int)MathF.Ceiling(area.Right), (int)MathF.Ceiling(area.Bottom));
    }

    private void PaintStill(Node node, SKRectI area)
    {
        // The image is kept in the node's own pixels: a still panel that slides is copied, not painted again.
        var origin = Vector2.Transform(Vector2.Zero, state.ToPixels);
        var whole = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        var offset = new SKPointI((int)whole.X - area.Left, (int)whole.Y - area.Top);
        var size = new SKSizeI(area.Width, area.Height);
        if (size.Width <= 0 || size.Height <= 0)
            return;
        stills.TryGetValue(node, out var still);
        if (still is null || node.LooksChanged || still.Size != size || still.Offset != offset)
        {
            still?.Image.Dispose();
            still = stills[node] = new StillImage(Record(node, size, offset, whole), size, offset);
            StillsMade++;
        }
        still.Shown = frame;
        paint.ColorFilter = Filter(state.Tint, state.Grey);
        paint.Color = new SKColor(255, 255, 255, (byte)Math.Clamp(state.Alpha * 255 + 0.5f, 0, 255));
        canvas.DrawImage(still.Image, whole.X - offset.X, whole.Y - offset.Y, SKSamplingOptions.Default, paint);
    }

    private SKImage Record(Node node, SKSizeI size, SKPointI offset, Vector2 whole)
    {
        using var surface = SKSurface.Create(
            new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul)
        );
        surface.Canvas.Clear(SKColors.Transparent);
        var (outerCanvas, outer, outerDamage, outerWindow) = (canvas, state, damage, toWindow);
        // The image is made whole, wherever the frame is painted again.
        (canvas, damage) = (surface.Canvas, null);
        // Inside, the node sits at its whole-pixel origin; its own tint and alpha are laid on when the image is copied.
        var shift = Matrix3x2.CreateTranslation(offset.X - whole.X, offset.Y - whole.Y);
        toWindow = (toWindow.X + (int)whole.X - offset.X, toWindow.Y + (int)whole.Y - offset.Y);
        state = new State(outer.ToPixels * shift, 1, Color.White, false);
        PaintContent(node);
        (canvas, state, damage, toWindow) = (outerCanvas, outer, outerDamage, outerWindow);
        return surface.Snapshot();
    }

    private void ApplyPaint()
    {
        paint.ColorFilter = Filter(state.Tint, state.Grey);
        paint.Color = new SKColor(255, 255, 255, (byte)Math.Clamp(state.Alpha * 255 + 0.5f, 0, 255));
    }

    private SKColorFilter? Filter(Color tint, bool grey)
    {
        if (tint == Color.White && !grey)
            return null;
        if (filters.TryGetValue((tint, grey), out var filter))
            return filter;
        if (filters.Count > 256)
        {
            foreach (var old in filters.Values)
                old.Dispose();
            filters.Clear();
        }
        var (r, g, b, a) = (tint.R / 255f, tint.G / 255f, tint.B / 255f, tint.A / 255f);
        float[] matrix = grey
            ? [.. Grey(r), 0, 0, .. Grey(g), 0, 0, .. Grey(b), 0, 0, 0, 0, 0, a, 0]
            : [r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, a, 0];
        return filters[(tint, grey)] = SKColorFilter.CreateColorMatrix(matrix);

        static float[] Grey(float k) => [0.30f * k, 0.59f * k, 0.11f * k];
    }

    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private readonly record struct State(Matrix3x2 ToPixels, float Alpha, Color Tint, bool Grey);

    private sealed record StillImage(SKImage Image, SKSizeI Size, SKPointI Offset)
    {
        public long Shown { get; set; }
    }
}
