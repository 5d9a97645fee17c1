namespace Arcanith.Game;

/// <summary>One equipment set: an item id per <see cref="Items.Equip"/> slot, empty for an empty slot.</summary>
public sealed class EquipSet
{
    public string[] equips = Enumerable.Repeat("", Enum.GetValues<Items.Equip>().Length).ToArray();
}
