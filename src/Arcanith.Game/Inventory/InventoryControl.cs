/*
 * Holds the flag that the BagShown hook in MainScene reads through current.
 */
namespace Arcanith.Game;

/// <summary>The inventory panel.</summary>
public sealed class InventoryControl : Component
{
    public static InventoryControl current => Scene.Active.Get<InventoryControl>();

    public bool nowShow { get; set; }
}
