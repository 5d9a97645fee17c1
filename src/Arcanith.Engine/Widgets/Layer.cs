namespace Arcanith.Engine;

/// <summary>
/// A widget that covers the whole screen wherever it hangs in the tree: the ground of a screen, a panel or a dialog.
/// Its children fill it or sit at their anchors. Switch <see cref="Node.TakesInput"/> off to let touches pass.
/// </summary>
public class Layer(bool opaque = false) : Widget
{
    /// <summary>
    /// Covers every pixel of the screen with solid colour. Hung at the top of the scene, or on a plain node there, it
    /// hides what lies behind it: that is neither painted nor, while it stays hidden, a reason to paint a frame.
    /// </summary>
    public bool Opaque
    {
        get;
        set => Changed(ref field, value);
    } = opaque;

    /// <summary>
    /// Lays out a child that is switched off where it would stand if it were on, as a page behind a tab, so that it
    /// can be made ready to show; when it is switched on, layout finds it in place.
    /// </summary>
    internal void ArrangeHidden(Widget child)
    {
        var content = Padding.Inside(Bounds);
        child.Arrange(child.Anchor is { } anchor ? Place(child, content, anchor) : content);
    }
}
