namespace Arcanith.Game;

/// <summary>
/// The item panel, as far as the status panel opens it: it shows one item and, for an item that no set wears,
/// compares the hero with it.
/// </summary>
public sealed class ItemInfoControl : Component
{
    public static ItemInfoControl current => Scene.Active.Get<ItemInfoControl>();

    /// <summary>The item shown; empty when the panel is closed.</summary>
    public SavedItemObject itemObject { get; private set; } = SavedItemObject.Empty;

    public void Show(SavedItemObject item)
    {
        itemObject = item;
        if (Items.IsEquipment(item.category) && item.equiped == 0)
        {
            var compare = HeroStatusCompare.current;
            compare.isPetComparing = compare.isSkinComparing = false;
            compare.StatCompare(item);
        }
    }
}
