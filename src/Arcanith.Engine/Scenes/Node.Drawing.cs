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
        for (var node = this; node is { LooksChanged: false }; node = node.Parent)
        {
            node.LooksChanged = true;
            if (!node.Active)
                return;
        }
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
        if (Active)
            Parent?.Redraw();
    }

    internal void Painted() => LooksChanged = false;
}
