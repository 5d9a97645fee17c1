namespace Arcanith.Engine;

public partial class Node
{
    /// <summary>
    /// Paints this node and everything below it into one image, made again only when something in it changes: for a
    /// panel that stands still while the battle moves behind it.
    /// </summary>
    public bool Still
    {
        get;
        set => Changed(ref field, value);
    }

    /// <summary>Lets the pointer reach this node and everything below it; off, they are seen but not touched.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Something in or below this node looks different since it was last painted.</summary>
    internal bool LooksChanged { get; private set; } = true;

    /// <summary>
    /// What this node shows, or where it or anything below it lands, may differ from the last frame: the next frame
    /// paints again both where it was and where it is.
    /// </summary>
    internal bool Damaged { get; set; } = true;

    /// <summary>The window's pixels that this node and everything below it covered when last looked at.</summary>
    internal PixelArea Covered { get; set; }

    /// <summary>The window's pixels that this node's own drawing covered, without its children's.</summary>
    internal PixelArea Drawn { get; set; }

    /// <summary>Where children that have left since the last frame were: the next frame paints it again.</summary>
    internal PixelArea Lost { get; set; }

    /// <summary>What this node draws by itself, in its own space, before its children.</summary>
    internal virtual void Draw(Painter painter) { }

    /// <summary>Where this node draws, in its own space, for the image of a <see cref="Still"/> node.</summary>
    internal virtual Rect? DrawnArea => null;

    /// <summary>
    /// Marks this node as needing to be painted again, and so everything that holds it, up to a node that is switched
    /// off: what it hides is not seen, and switching it on asks for a frame by itself.
    /// </summary>
    protected void Redraw()
    {
        Damaged = true;
        MarkChanged();
    }

    /// <summary>Sets a field that changes what this node draws.</summary>
    protected void Changed<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Redraw();
    }

    /// <summary>Sets a field that changes only where or how the whole node lands in its parent.</summary>
    protected void Placed<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Moved();
    }

    /// <summary>
    /// The node lands elsewhere, or otherwise, as a whole: its parent is painted again around it, but an image of it
    /// (see <see cref="Still"/>) still holds.
    /// </summary>
    private protected void Moved()
    {
        Damaged = true;
        if (Active)
            Parent?.MarkChanged();
    }

    /// <summary>A child has left: where it was is painted again.</summary>
    private void Lose(Node child)
    {
        Lost = Lost.Union(child.Covered);
        MarkChanged();
    }

    /// <summary>Marks this node and those that hold it as looking different, up to one already marked or switched off.</summary>
    private void MarkChanged()
    {
        for (var node = this; node is { LooksChanged: false }; node = node.Parent)
        {
            node.LooksChanged = true;
            if (!node.Active)
                return;
        }
    }

    internal void Painted() => LooksChanged = false;
}
