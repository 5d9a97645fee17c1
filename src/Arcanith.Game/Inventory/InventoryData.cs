/*
 * Works out the bag's capacity from the saved level and passes on ItemSavedData's answer to
 * whether it is full.
 */
namespace Arcanith.Game;

/// <summary>The bag's capacity.</summary>
public sealed class InventoryData : Component
{
    public static InventoryData current => Scene.Active.Get<InventoryData>();

    /// <summary>
    /// Level 0 gives 50 and each level adds 50, so level 3 gives 200.
    /// </summary>
    public int getInventorySize() => 50 * SaveData.getInt("inventoryData", "inventoryLv") + 50;

    public static bool inventoryFull => ItemSavedData.current.InventoryFull;
}
