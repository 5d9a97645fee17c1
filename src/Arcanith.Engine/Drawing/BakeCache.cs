using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>
/// Pixel images of sprites, one for each size they are shown at. Baking costs a vector paint; after that a sprite is
/// only copied. The least recently shown images go first when the cache outgrows its budget.
/// </summary>
internal sealed class BakeCache(long budgetBytes = 96L << 20) : IDisposable
{
    private readonly Dictionary<Key, LinkedListNode<Entry>> entries = [];
    private readonly LinkedList<Entry> byUse = new();
    private long bytes;

    public int Count => entries.Count;

    public SKImage Get(Sprite sprite, int width, int height)
    {
        var key = new Key(sprite, width, height);
        if (entries.TryGetValue(key, out var found))
        {
            byUse.Remove(found);
            byUse.AddFirst(found);
            return found.Value.Image;
        }
        var image = Bake(sprite, width, height);
        entries[key] = byUse.AddFirst(new Entry(key, image));
        bytes += (long)width * height * 4;
        while (bytes > budgetBytes && byUse.Last is { } oldest && oldest != byUse.First)
            Drop(oldest);
        return image;
    }

    /// <summary>Lets go of every image of one sprite, for a sprite that will never be shown again.</summary>
    public void Forget(Sprite sprite)
    {
        for (var node = byUse.First; node is not null; )
        {
            var next = node.Next;
            if (node.Value.Key.Sprite == sprite)
                Drop(node);
            node = next;
        }
    }

    public void Dispose()
    {
        foreach (var entry in byUse)
            entry.Image.Dispose();
        entries.Clear();
        byUse.Clear();
        bytes = 0;
    }

    private static SKImage Bake(Sprite sprite, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var size = sprite.Size;
        if (size.X > 0 && size.Y > 0)
            canvas.Scale(width / size.X, height / size.Y);
        sprite.Paint(canvas);
        return surface.Snapshot();
    }

    private void Drop(LinkedListNode<Entry> node)
    {
        byUse.Remove(node);
        entries.Remove(node.Value.Key);
        bytes -= (long)node.Value.Key.Width * node.Value.Key.Height * 4;
        node.Value.Image.Dispose();
    }

    private readonly record struct Key(Sprite Sprite, int Width, int Height);

    private sealed record Entry(Key Key, SKImage Image);
}
