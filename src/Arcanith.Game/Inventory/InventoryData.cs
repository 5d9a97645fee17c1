namespace Arcanith.Game;

/// <summary>The bag's state as the battle needs it: whether it has room for the next drops.</summary>
public sealed class InventoryData : Component
{
    public static InventoryData current => Scene.Active.Get<InventoryData>();

    /// <summary>The bag is full: the battle halts between rounds until room is made.</summary>
    public bool inventoryFull { get; set; }
}
