namespace Arcanith.Game;

/// <summary>An item as another player's chat link describes it: named, pictured and explained like one of ours.</summary>
public sealed class LinkedItem
{
    public string itemKey = "";
    public Items.Grade grade;
    public Items.Category category;
    public int accImage;
    public List<ItemOptionContainer> itemOptions = [];
    public List<ItemOptionContainer> socketItemOptions = [];
    public ItemNameOption[]? ItemNameOption;
}
