/*
 * Keeps rectangles as half-open integer edges and combines them by comparing those edges, each
 * result being a new value. Around brings in float rectangles by rounding outwards. Edges that
 * meet or cross mean empty wherever they lie, so test IsEmpty rather than equality with Empty.
 */
namespace Arcanith.Engine;

/// <summary>A rectangle of whole pixels of the window, by its edges: right and bottom lie just outside it.</summary>
public readonly record struct PixelArea(int Left, int Top, int Right, int Bottom)
{
    public static PixelArea Empty => default;

    /// <summary>
    /// Negative when the edges cross. Areas from Around keep their edges within 1e9 of zero, so the
    /// difference, at most 2e9, still fits an int.
    /// </summary>
    public int Width => Right - Left;
    public int Height => Bottom - Top;
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    /// <summary>How many pixels it holds.</summary>
    public long Count => IsEmpty ? 0 : (long)Width * Height;

    /// <summary>The pixels that a rectangle of pixel space touches, however little.</summary>
    public static PixelArea Around(Rect area) =>
        area.IsEmpty || !float.IsFinite(area.X + area.Y + area.Width + area.Height)
            ? Empty
            : new(
                (int)Math.Clamp(MathF.Floor(area.X), -1e9f, 1e9f),
                (int)Math.Clamp(MathF.Floor(area.Y), -1e9f, 1e9f),
                (int)Math.Clamp(MathF.Ceiling(area.Right), -1e9f, 1e9f),
                (int)Math.Clamp(MathF.Ceiling(area.Bottom), -1e9f, 1e9f)
            );

    /// <summary>
    /// Strict comparisons, since right and bottom lie outside: areas spanning 0 to 10 and 10 to 20
    /// share an edge but no pixel.
    /// </summary>
    public bool Overlaps(PixelArea other) =>
        !IsEmpty
        && !other.IsEmpty
        && other.Left < Right
        && other.Right > Left
        && other.Top < Bottom
        && other.Bottom > Top;

    public bool Contains(PixelArea other) =>
        other.IsEmpty
        || !IsEmpty && other.Left >= Left && other.Right <= Right && other.Top >= Top && other.Bottom <= Bottom;

    /// <summary>
    /// The bounding box of both, so it can hold pixels that neither has. An empty side is skipped,
    /// or its edges would stretch the result.
    /// </summary>
    public PixelArea Union(PixelArea other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(
            Math.Min(Left, other.Left),
            Math.Min(Top, other.Top),
            Math.Max(Right, other.Right),
            Math.Max(Bottom, other.Bottom)
        );

    public PixelArea Intersect(PixelArea other)
    {
        var cut = new PixelArea(
            Math.Max(Left, other.Left),
            Math.Max(Top, other.Top),
            Math.Min(Right, other.Right),
            Math.Min(Bottom, other.Bottom)
        );
        // Areas apart give crossed edges, such as left 20 and right 10; these become the one Empty
        // value.
        return cut.IsEmpty ? Empty : cut;
    }

    /// <summary>
    /// A negative amount shrinks, and may leave crossed edges, which IsEmpty reports.
    /// </summary>
    public PixelArea Inflate(int by) => IsEmpty ? Empty : new(Left - by, Top - by, Right + by, Bottom + by);

    public override string ToString() => IsEmpty ? "nothing" : $"{Width}x{Height} at {Left},{Top}";
}
