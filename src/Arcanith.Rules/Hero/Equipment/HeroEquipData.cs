namespace Arcanith.Game;

/// <summary>
/// What the hero wears: five equipment sets of one item per slot, the active set, how many sets are unlocked, and
/// the count of worn items. An item's <c>equiped</c> names the set that wears it; only this component writes it.
/// </summary>
public sealed class HeroEquipData : Component
{
    public const int SetCount = 5;
    public static readonly string cat = "HeroEquipData";

    public List<EquipSet> equipSet = [.. Enumerable.Range(0, SetCount).Select(_ => new EquipSet())];
    private QVInt _currentAvailabelEquipSwapSet;
    private QVInt _currentEquipNum;

    /// <summary>The number of filled slots over all five sets.</summary>
    public int EquipedItemCount;

    public static HeroEquipData current => Scene.Active.Get<HeroEquipData>();

    /// <summary>The active set, 1 to 5.</summary>
    public int currentEquipNum
    {
        get => AtLeastOne(ref _currentEquipNum);
        set => _currentEquipNum.val = value;
    }

    /// <summary>How many sets are open beyond the first.</summary>
    public int currentAvailiableEquipSwapSet
    {
        get => AtLeastOne(ref _currentAvailabelEquipSwapSet);
        set => _currentAvailabelEquipSwapSet.val = value;
    }

    private EquipSet ActiveSet => equipSet[Math.Clamp(currentEquipNum, 1, SetCount) - 1];

    public void makeEquipSet()
    {
        _currentEquipNum = new QVInt(cat, "currentEquipNum");
        _currentAvailabelEquipSwapSet = new QVInt(cat, "currentAvailableEquipSwapSet");
        foreach (var slot in Enum.GetValues<Items.Equip>())
        {
            var ids = SaveData.getArray(cat, slot.ToString());
            for (var k = 0; k < SetCount; k++)
                equipSet[k].equips[(int)slot] = k < ids.Count ? ids[k].Value : "";
        }
        initEquipControl();
        SetEquipCount();
        CheckAllItems();
    }

    /// <summary>The active set's slot array itself, not a copy.</summary>
    public string[] getCurrentEquips() => ActiveSet.equips;

    public SavedItemObject getCurrentWeapon(out bool weaponExist)
    {
        var id = ActiveSet.equips[(int)Items.Equip.weapon];
        weaponExist = id != "";
        return ItemSavedData.current.getItem(id);
    }

    /// <summary>Wears the item in the active set; worn into an empty slot, it leaves the bag a place freer.</summary>
    public void SetEquip(SavedItemObject itemObject)
    {
        var slot = FormulaData.itemCatToEquip(itemObject.category, out var notEquipment);
        if (notEquipment)
            return;
        itemObject.equiped = currentEquipNum;
        var worn = EquipedItemCount;
        SetEquip(slot, itemObject.itemId);
        ItemSavedData.current.ItemDataChange(itemObject, "heroequipdata setequip");
        if (EquipedItemCount != worn)
            ItemSavedData.current.PlacesChanged();
        HeroStatus.hero.EquipmentSetting();
        if (slot == Items.Equip.armor)
            AnalyticsControl.ArmorUse(itemObject.category.ToString());
        else if (slot == Items.Equip.weapon)
        {
            BattleNeighbours.Hooks.WeaponWorn(itemObject);
            AnalyticsControl.weaponUse(itemObject.category.ToString());
        }
    }

    public void SetEquip(Items.Equip _key, string _itemId)
    {
        var set = ActiveSet;
        var worn = set.equips[(int)_key];
        if (worn == "")
            EquipedItemCount++;
        else
        {
            var old = ItemSavedData.current.getItem(worn);
            old.equiped = 0;
            ItemSavedData.current.ItemDataChange(old, "heroequipdata setequip");
        }
        set.equips[(int)_key] = _itemId;
        WriteSlot(_key, currentEquipNum, _itemId);
        checkAllItemLegend();
    }

    /// <summary>Takes off what the active set wears in the item's slot, whichever item is passed, back into the bag.</summary>
    public void UnEquip(SavedItemObject itemObject)
    {
        var slot = FormulaData.itemCatToEquip(itemObject.category, out var notEquipment);
        if (notEquipment)
            return;
        var worn = ActiveSet.equips[(int)slot];
        if (worn != "")
        {
            var record = ItemSavedData.current.getItem(worn);
            record.equiped = 0;
            if (slot == Items.Equip.weapon)
                BattleNeighbours.Hooks.WeaponTakenOff();
            ItemSavedData.current.ItemDataChange(record, "heroequipdata unequip");
            EquipedItemCount--;
            ClearSlot(slot);
            ItemSavedData.current.PlacesChanged();
        }
        HeroStatus.hero.EquipmentSetting();
    }

    /// <summary>
    /// Clears a destroyed item from the active set, and from any other set that wears it: an item worn in a set not
    /// shown can be enhanced and lost too, and its slot must not go on wearing an item that is gone.
    /// </summary>
    public void UnEquipRemovedItem(SavedItemObject itemObject)
    {
        var slot = FormulaData.itemCatToEquip(itemObject.category, out var notEquipment);
        if (notEquipment)
            return;
        if (ActiveSet.equips[(int)slot] == itemObject.itemId && itemObject.itemId != "")
        {
            Log.Info($"unequip : {slot}");
            if (slot == Items.Equip.weapon)
                BattleNeighbours.Hooks.WeaponTakenOff();
            ClearSlot(slot);
            EquipedItemCount--;
        }
        for (var number = 1; number <= SetCount && itemObject.itemId != ""; number++)
        {
            if (equipSet[number - 1].equips[(int)slot] != itemObject.itemId)
                continue;
            equipSet[number - 1].equips[(int)slot] = "";
            WriteSlot(slot, number, "");
            EquipedItemCount--;
        }
        HeroStatus.hero.EquipmentSetting();
    }

    /// <summary>Clears a slot whose item the store no longer holds.</summary>
    public void RemoveNotExistEquipItem(string itemId)
    {
        var index = Array.IndexOf(ActiveSet.equips, itemId);
        if (index < 0 || itemId == "")
            return;
        ClearSlot((Items.Equip)index);
        EquipedItemCount--;
    }

    public void EquipSlotChange()
    {
        var weapon = ActiveSet.equips[(int)Items.Equip.weapon];
        if (weapon == "")
            BattleNeighbours.Hooks.WeaponTakenOff();
        else
            BattleNeighbours.Hooks.WeaponWorn(ItemSavedData.current.getItem(weapon));
    }

    public void initEquipControl() =>
        ItemNeighbours.Hooks.EquipSetsShown(currentEquipNum, currentAvailiableEquipSwapSet);

    public void SetEquipCount() => EquipedItemCount = equipSet.Sum(set => set.equips.Count(id => id != ""));

    /// <summary>
    /// Makes every item's <c>equiped</c> agree with the sets that wear it. The two save categories can come from
    /// slightly different moments, so every set is reconciled, or an item could be neither worn nor in the bag.
    /// </summary>
    public void CheckAllItems()
    {
        var store = ItemSavedData.current;
        foreach (var record in store.savedItemObjects.ToList())
        {
            if (record.equiped is >= 1 and <= SetCount && !CheckEquipSet(record.equiped, record.itemId))
            {
                record.equiped = 0;
                store.ItemDataChange(record, "chek equip item");
            }
        }
        for (var k = 1; k <= SetCount; k++)
        {
            foreach (var id in equipSet[k - 1].equips)
            {
                if (id == "")
                    continue;
                var record = store.getItem(id);
                if (record.itemId != "" && record.equiped != k)
                {
                    record.equiped = k;
                    store.ItemDataChange(record, "item equiped change " + k);
                }
            }
        }
    }

    public bool CheckEquipSet(int equipNum, string itemId) =>
        equipNum is >= 1 and <= SetCount && Array.IndexOf(equipSet[equipNum - 1].equips, itemId) >= 0;

    /// <summary>An all-legend set tells the mission its lowest enhancement level.</summary>
    public void checkAllItemLegend()
    {
        var lowest = 10000;
        foreach (var id in ActiveSet.equips)
        {
            if (id == "")
                return;
            var item = ItemSavedData.current.getItem(id);
            if (item.grade != Items.Grade.legend)
                return;
            lowest = Math.Min(lowest, item.enhancedLv.val);
        }
        MissionData.SetMissionValue(Mission.allLegend, lowest);
    }

    private void ClearSlot(Items.Equip slot)
    {
        ActiveSet.equips[(int)slot] = "";
        WriteSlot(slot, currentEquipNum, "");
    }

    /// <summary>An id's position in its slot's array is its set number less one, however short the array was.</summary>
    private static void WriteSlot(Items.Equip slot, int setNumber, string id)
    {
        var ids = SaveData.getArray(cat, slot.ToString());
        while (ids.Count < setNumber)
            ids.Add("");
        ids[setNumber - 1] = id;
        SaveData.SetArray(ids, cat, slot.ToString());
    }

    private static int AtLeastOne(ref QVInt value)
    {
        if (value.val == 0)
            value.val = 1;
        return value.val;
    }
}
