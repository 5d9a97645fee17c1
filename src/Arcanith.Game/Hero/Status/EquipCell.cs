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

    /// <summary>Opens the item panel for a worn item.</summary>
    public void CellClicked()
    {
        if (isNull)
            return;
        ItemInfoControl.current.Show(itemObject);
        StatusEquipUIControl.current.setHeroStatValues();
    }
}
