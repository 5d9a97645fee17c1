namespace Arcanith.Engine;

public partial class Node
{
    /// <summary>A widget in or below this node has to be laid out again.</summary>
    internal bool LayoutChanged { get; set; } = true;

    /// <summary>Asks for layout to run again here before the next frame or touch.</summary>
    public void Relayout()
    {
        MarkLayout();
        Redraw();
    }

    /// <summary>
    /// Asks for layout again here for a reason that changes nothing this node draws, such as a child that came or
    /// went: what layout moves is painted again where it moves.
    /// </summary>
    private protected void MarkLayout()
    {
        // All the way up: a widget above may have measured this one since it was last marked.
        for (var node = this; node is not null; node = node.Parent)
        {
            node.LayoutChanged = true;
            (node as Widget)?.ForgetMeasures();
        }
    }
}

/// <summary>Runs layout where it is due: before each frame is painted and before each touch is placed.</summary>
internal static class Layout
{
    /// <summary>
    /// A widget just under the root fills the screen, or sits at its anchor in it. One under any other plain node
    /// takes the size it asks for, with its anchor point on the node's position, as a gauge over a figure does.
    /// </summary>
    /// <param name="resized">The screen changed size: every layer has to follow, changed or not.</param>
    public static void Run(Node root, Rect screen, bool resized)
    {
        if (!root.LayoutChanged && !resized)
            return;
        root.LayoutChanged = false;
        // By index, here and below: the children are a read-only list, whose enumerator would be made each frame.
        var children = root.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is Widget widget)
                widget.Arrange(widget.Anchor is { } anchor ? Widget.Place(widget, screen, anchor) : screen);
            else if (child.LayoutChanged || resized)
                Visit(child, screen, resized);
        }
    }

    /// <summary>Lays out the widgets below a plain node that sits inside a widget.</summary>
    public static void Visit(Node node) => Visit(node, Application.Current.Display.Screen, resized: false);

    private static void Visit(Node node, Rect screen, bool resized)
    {
        node.LayoutChanged = false;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is Layer layer)
                layer.Arrange(screen);
            else if (child is Widget widget)
            {
                var size = widget.Measure(new Vector2(Display.UnitsWide, float.PositiveInfinity));
                widget.Arrange(new Rect(-size * (widget.Anchor ?? Vector2.Zero), size));
            }
            else if (child.LayoutChanged || resized)
                Visit(child, screen, resized);
        }
    }
}
