namespace Arcanith.Game;

/// <summary>One slot of the status panel's equipment grid: the worn item of the active set, or nothing.</summary>
public sealed class EquipCell(Items.Equip slot)
{
    public Items.Equip slot { get; } = slot;

    /// <summary>The record shown; empty for an empty cell.</summary>
    public SavedItemObject itemObject { get; private set; } = SavedItemObject.Empty;

    public bool isNull { get; private set; } = true;
    public string itemName { get; private set; } = "";

    /// <summary>"+" and the enhancement level, or nothing.</summary>
    public string itemLv { get; private set; } = "";

    /// <summary>The gems in the first two sockets: none for a socket not bored, "empty" for an empty one.</summary>
    public string?[] socketGems { get; } = new string?[2];

    public void SetData(string itemId)
    {
        if (itemId == "")
        {
            setEmpty();
            return;
        }
        isNull = false;
        itemObject = ItemSavedData.current.getItem(itemId);
        if (itemObject.itemKey == "")
        {
            HeroEquipData.current.RemoveNotExistEquipItem(itemId);
            setEmpty();
            return;
        }
        itemName = ItemNameControl.current.getItemName(itemObject);
        itemLv = itemObject.enhancedLv.val > 0 ? "+" + itemObject.enhancedLv.val : "";
        socketGems[0] = socketGems[1] = null;
        if (Items.IsAccessory(itemObject.category))
            return;
        for (var i = 0; i < 2 && i < itemObject.sockets.Count; i++)
            socketGems[i] = itemObject.sockets[i];
    }

    public void setEmpty()
    {
        isNull = true;
        itemObject = SavedItemObject.Empty;
        itemName = itemLv = "";
        socketGems[0] = socketGems[1] = null;
    }

    /// <summary>Opens the item panel for a worn item; an empty slot opens the bag on what goes there.</summary>
    public void CellClicked()
    {
        if (isNull)
        {
            StatusEquipUIControl.current.HideUI();
            InventoryControl.current.ShowBagTab();
            ItemSelectToggleControl.current.changeCategory(Fits);
            return;
        }
        ItemInfoControl.current.Show(itemObject);
        StatusEquipUIControl.current.setHeroStatValues();
    }

    /// <summary>The bag's category of what this slot takes: the first of its kind where several fit.</summary>
    private Items.UICategory Fits =>
        slot switch
        {
            Items.Equip.weapon => Items.UICategory.sword,
            Items.Equip.armor => Items.UICategory.lightArmor,
            Items.Equip.helm => Items.UICategory.helm,
            Items.Equip.glove => Items.UICategory.glove,
            Items.Equip.boots => Items.UICategory.boots,
            Items.Equip.ring => Items.UICategory.ring,
            Items.Equip.bangle => Items.UICategory.bangle,
            _ => Items.UICategory.amulet,
        };
}
