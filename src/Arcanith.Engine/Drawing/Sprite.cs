using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>
/// A picture that is sharp at any size. It never changes: the renderer bakes it to pixels once for each size it is
/// shown at, and from then on only copies those.
/// </summary>
public abstract class Sprite
{
    /// <summary>The natural size, in screen units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The point that stands on a node's position, as fractions of the size.</summary>
    public virtual Vector2 Pivot => new(0.5f);

    /// <summary>Covers its whole rectangle with solid colour, so that its pixels may simply replace those below.</summary>
    internal virtual bool IsOpaque => false;

    /// <summary>Paints the picture over the rectangle from the origin to <see cref="Size"/>. Any thread may call this.</summary>
    internal abstract void Paint(SKCanvas canvas);
}
