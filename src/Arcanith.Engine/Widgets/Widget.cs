namespace Arcanith.Engine;

/// <summary>
/// A node that takes part in layout: it tells its parent how big it would like to be and is given a frame. By
/// itself it is an anchored container: each child widget fills it, or sits at its <see cref="Anchor"/>.
/// </summary>
public partial class Widget : Node
{
    /// <summary>A row measures a child for its own size, then for its room, then for its share: one size each.</summary>
    private const int MeasuresKept = 3;

    private (Vector2 For, Vector2 Size)[]? measures;
    private int measuresHeld;
    private int nextMeasure;

    /// <summary>A fixed width, in units; otherwise the content decides.</summary>
    public float? Width
    {
        get;
        set => Resized(ref field, value);
    }

    public float? Height
    {
        get;
        set => Resized(ref field, value);
    }

    public float MinWidth
    {
        get;
        set => Resized(ref field, value);
    }

    public float MinHeight
    {
        get;
        set => Resized(ref field, value);
    }

    public Spacing Padding
    {
        get;
        set => Resized(ref field, value);
    }

    /// <summary>This widget's share of the length that a row or column has left over.</summary>
    public float Grows
    {
        get;
        set => Resized(ref field, value);
    }

    /// <summary>How it sits across its row or column, or in its parent when it has an anchor.</summary>
    public Align Align
    {
        get;
        set => Resized(ref field, value);
    } = Align.Stretch;

    /// <summary>
    /// A point of the parent, as fractions of its size, where the same point of this widget goes, at the size it
    /// asks for. Without one, the widget fills its parent.
    /// </summary>
    public Vector2? Anchor
    {
        get;
        set => Resized(ref field, value);
    }

    /// <summary>The frame that layout gave it, in its parent's space.</summary>
    public Rect Frame { get; private set; }

    public Vector2 Size => Frame.Size;

    /// <summary>The widget's own rectangle, in its own space.</summary>
    public Rect Bounds => new(Vector2.Zero, Frame.Size);

    internal override Rect? DrawnArea => Bounds;

    internal override Matrix3x2 ToParent =>
        ScaleAndRotation(Frame.Size / 2) * Matrix3x2.CreateTranslation(Frame.Position + Position);

    /// <summary>The size this widget asks for when it may have up to <paramref name="available"/>.</summary>
    public Vector2 Measure(Vector2 available)
    {
        measures ??= new (Vector2, Vector2)[MeasuresKept];
        for (var i = 0; i < measuresHeld; i++)
        {
            if (measures[i].For == available)
                return measures[i].Size;
        }
        var room = new Vector2(Width ?? available.X, Height ?? available.Y);
        var content = MeasureContent(Vector2.Max(Vector2.Zero, room - Padding.Total)) + Padding.Total;
        var measured = new Vector2(
            MathF.Ceiling(Math.Max(MinWidth, Width ?? content.X)),
            MathF.Ceiling(Math.Max(MinHeight, Height ?? content.Y))
        );
        measures[nextMeasure] = (available, measured);
        nextMeasure = (nextMeasure + 1) % MeasuresKept;
        measuresHeld = Math.Min(measuresHeld + 1, MeasuresKept);
        return measured;
    }

    /// <summary>What this widget or one inside it shows has changed: every size measured before may be wrong.</summary>
    internal void ForgetMeasures() => measuresHeld = nextMeasure = 0;

    /// <summary>Gives the widget its frame, and lays out what is inside it.</summary>
    public void Arrange(Rect frame)
    {
        if (!LayoutChanged && frame == Frame)
            return;
        if (frame != Frame)
            Redraw();
        Frame = frame;
        LayoutChanged = false;
        ArrangeContent(Padding.Inside(Bounds));
        // Plain nodes inside, such as figures on a field, may carry widgets of their own; by index, as layout walks.
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is not Widget && child.LayoutChanged)
                Layout.Visit(child);
        }
    }

    /// <summary>The size of what is inside, without the padding.</summary>
    protected virtual Vector2 MeasureContent(Vector2 available)
    {
        var size = Vector2.Zero;
        foreach (var child in Widgets())
            size = Vector2.Max(size, child.Measure(available));
        return size;
    }

    /// <summary>Lays the children out in the content rectangle, inside the padding.</summary>
    protected virtual void ArrangeContent(Rect content)
    {
        foreach (var child in Widgets())
            child.Arrange(child.Anchor is { } anchor ? Place(child, content, anchor) : content);
    }

    /// <summary>A child at the size it asks for, its anchor point on the same point of the area.</summary>
    protected internal static Rect Place(Widget child, Rect area, Vector2 anchor)
    {
        var size = Vector2.Min(child.Measure(area.Size), area.Size);
        return new Rect(Round(area.Position + (area.Size - size) * anchor), size);
    }

    /// <summary>The child widgets that are switched on, in order.</summary>
    protected ActiveWidgets Widgets() => new(Children);

    protected static Vector2 Round(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));

    protected override void OnChildrenChanged() => MarkLayout();

    /// <summary>Sets a field that changes the widget's size or what is inside it.</summary>
    protected void Resized<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Relayout();
    }
}
