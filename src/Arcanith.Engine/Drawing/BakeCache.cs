using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>
/// Pixel images of sprites, one for each size they are shown at. Baking costs a vector paint; after that a sprite is
/// only copied. A sprite whose size changes from frame to frame, as while it pops in, is not baked anew each frame:
/// it is drawn from its last image, scaled, until it holds a size. Whether a size held depends only on the frames it
/// was asked for in, not on how many times in a frame: a frame painted in part makes the same images as one painted
/// whole. An image not shown for a long while is let go, such as the login's backdrop once the game plays, or a
/// closed panel's boxes: before it looks for them, the cache has a frame painted whole, so that what is on screen but
/// not painted again lately counts as shown and stays, and what a screen made ready was baked with stays until that
/// screen is shown, or for a minute if it is not. The least recently shown images go first, too, when the cache
/// outgrows its budget. An image keeps only the part of its rectangle that its drawing covers: a weapon drawn alone
/// in the frame of the whole figure is a small image.
/// </summary>
/// <param name="unseenFrames">
/// How many frames an image may go unshown before it is let go: 10 s at 60 a second. A player who looks through the
/// screens one after another closes each within seconds; kept a minute, the pictures of every screen of the last
/// minute were resident at once, some 20 MB more over the same visits, and kept 20 s, some 7 MB more, where a screen
/// opened again after that bakes its pictures again.
/// </param>
/// <param name="readyFrames">
/// How many frames an image baked for a screen made ready is kept while that screen stays unopened: a minute. Kept
/// until the screen opened, the pictures of every screen a player had not opened yet, some 10 MB, stayed resident
/// all the while; one opened later bakes its pictures as it does whenever it opens again after a while.
/// </param>
internal sealed class BakeCache(long budgetBytes = 96L << 20, long unseenFrames = 600, long readyFrames = 3600)
    : IDisposable
{
    /// <summary>How often the images not shown lately are looked for, in frames.</summary>
    private const long SweepFrames = 600;

    private readonly Dictionary<Key, LinkedListNode<Entry>> entries = [];
    private readonly LinkedList<Entry> byUse = new();
    private readonly Dictionary<Key, long> lastAsked = [];
    private readonly Dictionary<Sprite, LinkedListNode<Entry>> newest = [];
    private long bytes;
    private long frame;
    private SKImage? nothing;

    public int Count => entries.Count;

    /// <summary>The bytes of pixels held.</summary>
    public long Bytes => bytes;

    /// <summary>How many images have been baked, for tests and benches.</summary>
    public int Baked { get; private set; }

    /// <summary>How many images have been let go so far, whether unseen, over the budget or as old text.</summary>
    public long LetGo { get; private set; }

    /// <summary>Something in this frame was drawn from an image of another size: the next frame makes it sharp.</summary>
    public bool Unsettled { get; private set; }

    /// <summary>
    /// While a screen is made ready, the most bytes of an image to bake ahead: every size asked for up to that is
    /// baked at once, moving or not, and counts as shown. 0 when nothing is being made ready.
    /// </summary>
    public long Settling { get; set; }

    /// <summary>The next frame is to be painted whole: the one after it lets go of what was not shown for long.</summary>
    public bool WholeFrameDue => (frame + 1) % SweepFrames == 0;

    /// <summary>A frame begins: a size asked for in two frames running is a size worth baking.</summary>
    public void NextFrame()
    {
        frame++;
        Unsettled = false;
        if (frame % SweepFrames == 1)
            LetGoUnseen();
        if (frame % 600 != 0)
            return;
        // Sizes not asked for lately: each a sprite's size on its way somewhere, or one no longer shown.
        foreach (var (key, asked) in lastAsked)
        {
            if (asked < frame - 1)
                lastAsked.Remove(key);
        }
    }

    /// <summary>An image for a size: of exactly that size, or, while the size keeps changing, the nearest one made.</summary>
    public BakedImage Get(Sprite sprite, int width, int height)
    {
        var key = new Key(sprite, width, height);
        if (entries.TryGetValue(key, out var found))
            return Shown(found);
        if (Settling > 0 && BakedBytes(sprite, width, height) > Settling)
            return new BakedImage(nothing ??= SKImage.Create(new SKImageInfo(1, 1)), 0, 0, width, height);
        var steady = lastAsked.TryGetValue(key, out var asked) && asked == frame - 1;
        lastAsked[key] = frame;
        if (!steady && Settling == 0 && newest.TryGetValue(sprite, out var moving))
        {
            Unsettled = true;
            return Shown(moving);
        }
        var image = Bake(sprite, width, height);
        Baked++;
        entries[key] = newest[sprite] = byUse.AddFirst(new Entry(key, image) { Shown = frame, Ready = Settling > 0 });
        bytes += image.Bytes;
        while (bytes > budgetBytes && byUse.Last is { } oldest && oldest != byUse.First)
            Drop(oldest);
        return image;
    }

    /// <summary>
    /// Lets go at once of every image of text, made ready or shown: after a change of language the words are shaped
    /// anew, and the old ones would stay a minute for nothing. A text still on screen is baked again when it is
    /// next painted.
    /// </summary>
    public void LetGoOfText()
    {
        for (var node = byUse.First; node is not null; )
        {
            var next = node.Next;
            if (node.Value.Key.Sprite is TextSprite)
                Drop(node);
            node = next;
        }
    }

    public void Dispose()
    {
        foreach (var entry in byUse)
            entry.Image.Image.Dispose();
        entries.Clear();
        byUse.Clear();
        newest.Clear();
        bytes = 0;
        nothing?.Dispose();
    }

    /// <summary>The most bytes that baking a sprite at a size makes: a wide box only its sides and a few columns.</summary>
    private static long BakedBytes(Sprite sprite, int width, int height) =>
        4L
        * height
        * (
            sprite is BoxSprite box && box.SidePixels(width) is > 0 and var side
                ? 2 * side + BoxSprite.MiddlePixels
                : width
        );

    private static BakedImage Bake(Sprite sprite, int width, int height)
    {
        if (sprite is BoxSprite box && box.SidePixels(width) is > 0 and var side)
            return BakeNarrowed(box, width, height, side);
        var alpha = sprite.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, alpha);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var size = sprite.Size;
        if (size.X > 0 && size.Y > 0)
            canvas.Scale(width / size.X, height / size.Y);
        sprite.Paint(canvas);
        if (sprite.IsOpaque)
            return new BakedImage(surface.Snapshot(), 0, 0, width, height);
        using var pixels = surface.PeekPixels();
        var covered = Covered(pixels);
        // Cut only where it saves a good part: a copy of the rest costs little, but so do small margins.
        if ((long)covered.Width * covered.Height * 4 > (long)width * height * 3)
            covered = new SKRectI(0, 0, width, height);
        return new BakedImage(surface.Snapshot(covered), covered.Left, covered.Top, width, height);
    }

    /// <summary>
    /// A wide box baked as its two sides and a few columns of its middle, which stand for the rest: a panel's ground
    /// costs the pixels of its corners and edges, not of its whole face, to bake and to keep.
    /// </summary>
    private static BakedImage BakeNarrowed(BoxSprite box, int width, int height, int side)
    {
        var narrow = 2 * side + BoxSprite.MiddlePixels;
        var alpha = box.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(new SKImageInfo(narrow, height, SKColorType.Bgra8888, alpha));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var size = box.Size;
        var scale = width / size.X;
        canvas.Scale(scale, height / size.Y);
        box.PaintNarrowed(canvas, (width - narrow) / scale);
        return new BakedImage(surface.Snapshot(), 0, 0, width, height, side);
    }

    /// <summary>The rectangle of the pixels that are not wholly clear; a pixel of one clear pixel where all are.</summary>
    private static SKRectI Covered(SKPixmap pixels)
    {
        var all = pixels.GetPixelSpan<uint>();
        var (stride, width) = (pixels.RowBytes / 4, pixels.Width);
        var (left, top, right, bottom) = (width, -1, 0, 0);
        for (var row = 0; row < pixels.Height; row++)
        {
            // Premultiplied: a clear pixel is zero in every channel.
            var line = all.Slice(row * stride, width);
            var first = line.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            if (top < 0)
                top = row;
            bottom = row + 1;
            left = Math.Min(left, first);
            right = Math.Max(right, line.LastIndexOfAnyExcept(0u) + 1);
        }
        return top < 0 ? new SKRectI(0, 0, 1, 1) : new SKRectI(left, top, right, bottom);
    }

    private BakedImage Shown(LinkedListNode<Entry> node)
    {
        byUse.Remove(node);
        byUse.AddFirst(node);
        node.Value.Shown = frame;
        node.Value.Ready &= Settling > 0;
        return node.Value.Image;
    }

    /// <summary>Lets go of the images not shown for a long while: the least recently shown are at the end.</summary>
    private void LetGoUnseen()
    {
        var oldest = byUse.Last;
        while (oldest is not null && frame - oldest.Value.Shown > unseenFrames)
        {
            var newer = oldest.Previous;
            if (!oldest.Value.Ready || frame - oldest.Value.Shown > readyFrames)
                Drop(oldest);
            oldest = newer;
        }
    }

    private void Drop(LinkedListNode<Entry> node)
    {
        byUse.Remove(node);
        entries.Remove(node.Value.Key);
        if (newest.TryGetValue(node.Value.Key.Sprite, out var made) && made == node)
            newest.Remove(node.Value.Key.Sprite);
        bytes -= node.Value.Image.Bytes;
        node.Value.Image.Image.Dispose();
        LetGo++;
    }

    private readonly record struct Key(Sprite Sprite, int Width, int Height);

    private sealed record Entry(Key Key, BakedImage Image)
    {
        /// <summary>The frame it was last shown in.</summary>
        public long Shown { get; set; }

        /// <summary>Baked for a screen made ready and not shown since: kept longer while the screen stays unopened.</summary>
        public bool Ready { get; set; }
    }
}

/// <summary>
/// A sprite baked at one size, <see cref="Width"/> by <see cref="Height"/>: the image holds the part that its drawing
/// covers, which lies at <see cref="Left"/>, <see cref="Top"/> of that rectangle. A narrowed one (a wide box) holds
/// its <see cref="Side"/> columns at each side and a few of its middle, which are stretched over the rest.
/// </summary>
internal readonly record struct BakedImage(SKImage Image, int Left, int Top, int Width, int Height, int Side = 0)
{
    public long Bytes => (long)Image.Width * Image.Height * 4;

    /// <summary>Where the image goes when the whole rectangle is drawn over <paramref name="whole"/>.</summary>
    public SKRect Within(SKRect whole)
    {
        var (x, y) = (whole.Width / Width, whole.Height / Height);
        return SKRect.Create(whole.Left + Left * x, whole.Top + Top * y, Image.Width * x, Image.Height * y);
    }
}
