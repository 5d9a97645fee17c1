namespace Arcanith.Game;

public sealed partial class ItemSavedData
{
    /// <summary>Infinity extraction multiplies the gems of these grades.</summary>
    private const int SetInfinityFactor = 11;

    private const int EpicInfinityFactor = 7;

    /// <summary>The player extracts an item: its essence, and infinity gems for a pain-load item.</summary>
    public void removeItem(SavedItemObject savedItem)
    {
        if (!Yield(savedItem, mythAsEpic: true, infinityFactor: 1, out _))
            return;
        Remove(savedItem);
        InventoryFullCheck();
        itemChangeEvent?.Invoke(savedItem);
        itemCountChangeEvent?.Invoke(ItemCount());
    }

    /// <summary>The infinity gems that infinity extraction pays for an item, as a screen shows them beforehand.</summary>
    public static int ExtraInfinityGems(SavedItemObject savedItem) =>
        FormulaData.InfinityGemDropCount(savedItem.getPainLoad.val, savedItem.grade, savedItem.enhancedLv.val)
        * InfinityFactor(savedItem.grade);

    private static int InfinityFactor(Items.Grade grade) =>
        grade switch
        {
            Items.Grade.set => SetInfinityFactor,
            Items.Grade.epic => EpicInfinityFactor,
            _ => 1,
        };

    /// <summary>Infinity extraction: as <see cref="removeItem"/>, with more gems for set and epic items.</summary>
    public int RemoveItemWithExtraInfinityGem(SavedItemObject savedItem)
    {
        if (!Yield(savedItem, mythAsEpic: true, InfinityFactor(savedItem.grade), out var gems))
            return 0;
        Remove(savedItem);
        InventoryFullCheck();
        itemChangeEvent?.Invoke(savedItem);
        itemCountChangeEvent?.Invoke(ItemCount());
        return gems;
    }

    /// <summary>Bulk extraction and destruction: the yield, and only the count event.</summary>
    public void removeItemNoEvent(SavedItemObject savedItem)
    {
        if (!Yield(savedItem, mythAsEpic: false, infinityFactor: 1, out _))
            return;
        Remove(savedItem);
        InventoryFullCheck();
        itemCountChangeEvent?.Invoke(ItemCount());
    }

    /// <summary>A gem used up in a socket: no yield.</summary>
    public void removeItemNoEssence(SavedItemObject savedItem)
    {
        if (IndexOfId(savedItem) < 0)
        {
            NotHeld(savedItem);
            return;
        }
        Remove(savedItem);
        // The bag has one more free place: a full bag must let the battle go on.
        InventoryFullCheck();
        itemChangeEvent?.Invoke(savedItem);
        itemCountChangeEvent?.Invoke(ItemCount());
    }

    /// <summary>Pays out what an item is worth; false, and nothing paid, when the store does not hold it.</summary>
    private bool Yield(SavedItemObject savedItem, bool mythAsEpic, int infinityFactor, out int gems)
    {
        gems = 0;
        if (IndexOfId(savedItem) < 0)
        {
            NotHeld(savedItem);
            return false;
        }
        if (savedItem.grade == Items.Grade.legend)
            ItemNeighbours.Hooks.Counted(ItemMoment.legendExtracted);
        var valueGrade = mythAsEpic && savedItem.grade == Items.Grade.myth ? Items.Grade.epic : savedItem.grade;
        CurrencyData.current.AddEssence(
            EssenceStaticData.current.itemEssenceValue(savedItem.enhancedLv.val, valueGrade)
        );
        if (savedItem.getPainLoad.val)
        {
            gems = FormulaData.InfinityGemDropCount(true, savedItem.grade, savedItem.enhancedLv.val) * infinityFactor;
            AddInfinityGems(gems);
        }
        ItemNeighbours.Hooks.Counted(ItemMoment.extracted);
        return true;
    }

    private void Remove(SavedItemObject savedItem)
    {
        var list = ListOf(savedItem.uiCategory);
        var listed = list.FindIndex(record => record.itemId == savedItem.itemId);
        if (listed >= 0)
            list.RemoveAt(listed);
        Ids.RemoveAt(IndexOfId(savedItem));
        SaveData.RemoveData(savedItem.itemId);
        var index = savedItemObjects.FindIndex(record => record.itemId == savedItem.itemId);
        if (index >= 0)
            savedItemObjects.RemoveAt(index);
    }

    private int IndexOfId(SavedItemObject savedItem)
    {
        var ids = Ids;
        for (var i = 0; i < ids.Count; i++)
        {
            if (ids[i].Value == savedItem.itemId)
                return i;
        }
        return -1;
    }

    private static void NotHeld(SavedItemObject savedItem) =>
        Log.Warning($"존재하지 않는 아이템 입니다 {savedItem.itemKey}");
}
