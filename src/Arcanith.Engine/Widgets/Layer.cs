namespace Arcanith.Engine;

/// <summary>
/// A widget that covers the whole screen wherever it hangs in the tree: the ground of a screen, a panel or a dialog.
/// Its children fill it or sit at their anchors. Switch <see cref="Node.TakesInput"/> off to let touches pass.
/// </summary>
public class Layer : Widget;
