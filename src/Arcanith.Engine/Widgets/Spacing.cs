namespace Arcanith.Engine;

/// <summary>Room inside a widget's edges, in units.</summary>
public readonly record struct Spacing(float Left, float Top, float Right, float Bottom)
{
    public Spacing(float all)
        : this(all, all, all, all) { }

    public Spacing(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public static implicit operator Spacing(float all) => new(all);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
    public Vector2 Total => new(Horizontal, Vertical);

    public Rect Inside(Rect rect) =>
        new(rect.X + Left, rect.Y + Top, Math.Max(0, rect.Width - Horizontal), Math.Max(0, rect.Height - Vertical));
}

/// <summary>Where a widget sits across a row or column, or inside a cell that is bigger than it.</summary>
public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}
