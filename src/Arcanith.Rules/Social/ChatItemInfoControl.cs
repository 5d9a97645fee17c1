namespace Arcanith.Game;

/// <summary>The panel of an item shown from a chat link.</summary>
public sealed class ChatItemInfoControl : Component
{
    /// <summary>An item as another player's link describes it.</summary>
    public sealed class ItemInfo
    {
        public string itemKey = "";
        public Items.Grade grade;
        public Items.Category category;
        public int accImage;
        public List<ItemOptionContainer> itemOptions = [];
        public List<ItemOptionContainer> socketItemOptions = [];
        public ItemNameOption[]? ItemNameOption;
    }
}
