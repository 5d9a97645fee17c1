namespace Arcanith.Game;

/// <summary>The equipment sets: which one is worn and how many items they wear.</summary>
public sealed class HeroEquipData : Component
{
    public static HeroEquipData current => Scene.Active.Get<HeroEquipData>();

    public int currentEquipNum { get; set; } = 1;

    public int EquipedItemCount => ItemSavedData.current.savedItemObjects.Count(item => item.equiped != 0);

    public void SetEquip(SavedItemObject item) => item.equiped = currentEquipNum;
}
