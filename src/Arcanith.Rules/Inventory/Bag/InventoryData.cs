namespace Arcanith.Game;

/// <summary>
/// The bag's level, from 0 to 10, and the capacity it gives. The item store decides when the bag is full; this is
/// what it compares against.
/// </summary>
public sealed class InventoryData : Component
{
    public const string cat = "inventoryData";

    private QVInt _InventoryLv;

    public static InventoryData current => Scene.Active.Get<InventoryData>();

    /// <summary>The battle holds the hero before the next enemy while this is on.</summary>
    public static bool inventoryFull => ItemSavedData.current.InventoryFull;

    public int InventoryLv
    {
        get => _InventoryLv.val;
        set
        {
            _InventoryLv.val = value;
            ItemSavedData.current.InventoryUpgrade();
        }
    }

    public void makeInventoryLvs() => _InventoryLv = new QVInt(cat, "inventoryLv");

    public int getInventorySize() => FormulaData.InventorySize(InventoryLv);
}
