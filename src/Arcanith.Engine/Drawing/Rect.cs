/*
 * Holds an upright rectangle as a corner and a size, and works out the far edges on demand.
 * Intersect and Union compare edges and build their result through FromEdges, which does not check
 * their order, so a negative size can come out and IsEmpty tells it.
 */
using SkiaSharp;

namespace Arcanith.Engine;

public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y) { }

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Position + Size / 2;
    /// <summary>
    /// Negated so that a NaN size counts as empty too.
    /// </summary>
    public bool IsEmpty => !(Width > 0 && Height > 0);

    public static Rect FromEdges(float left, float top, float right, float bottom) =>
        new(left, top, right - left, bottom - top);

    /// <summary>
    /// Left and top edges are inside, right and bottom are not, so a point on a shared edge belongs
    /// to one neighbour.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Contains(Rect other) => other.X >= X && other.Right <= Right && other.Y >= Y && other.Bottom <= Bottom;

    public bool Overlaps(Rect other) => other.X < Right && other.Right > X && other.Y < Bottom && other.Bottom > Y;

    /// <summary>
    /// Rectangles apart give a negative size: spans 0 to 10 and 15 to 20 give X 15, Width -5.
    /// </summary>
    public Rect Intersect(Rect other) =>
        FromEdges(
            Math.Max(X, other.X),
            Math.Max(Y, other.Y),
            Math.Min(Right, other.Right),
            Math.Min(Bottom, other.Bottom)
        );

    public Rect Union(Rect other) =>
        FromEdges(
            Math.Min(X, other.X),
            Math.Min(Y, other.Y),
            Math.Max(Right, other.Right),
            Math.Max(Bottom, other.Bottom)
        );

    /// <summary>The largest rectangle of a shape that fits inside this one, centred: a picture shown whole.</summary>
    public Rect Fit(Vector2 shape)
    {
        // The tighter side decides: 200 by 100 with shape 1 by 1 gives scale 100 and a left margin
        // of 50.
        var scale = Math.Min(Width / shape.X, Height / shape.Y);
        var size = shape * scale;
        return new Rect(Position + (Size - size) / 2, size);
    }

    public Rect Inflate(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    /// <summary>The smallest upright rectangle around this one after a transform.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Center, matrix);
        // Each matrix row is where one axis goes; absolute values add up their reach. A quarter
        // turn makes 10 by 4 into 4 by 10.
        var size =
            Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * Width
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * Height;
        return new Rect(centre - size / 2, size);
    }

    internal SKRect ToSkia() => new(X, Y, Right, Bottom);
}
