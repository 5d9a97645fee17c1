namespace Arcanith.Game;

/// <summary>Whether an item was extracted, and why not.</summary>
public enum ExtractOutcome
{
    Extracted,
    NotHeld,
    Locked,
    Worn,
}

/// <summary>
/// Extraction from the bag: an item that the store still holds, unlocked and unworn, is destroyed for its yield;
/// a mastery book is read first. Infinity extraction destroys a set of pain-load items for infinity gems as well.
/// The store's own records decide, not the copies that were chosen: an item locked or worn since stays.
/// </summary>
public sealed class ExtractionRules(ItemSavedData store, HeroSaveData hero)
{
    public static ExtractionRules current => new(ItemSavedData.current, HeroSaveData.current);

    /// <summary>Why the item held under this id may not be extracted now, or <see cref="ExtractOutcome.Extracted"/>.</summary>
    public ExtractOutcome Check(SavedItemObject held) =>
        held.IsEmpty ? ExtractOutcome.NotHeld
        : held.isLock ? ExtractOutcome.Locked
        : held.equiped != 0 ? ExtractOutcome.Worn
        : ExtractOutcome.Extracted;

    /// <summary>Extracts one item of the bag, reading it first if it is a mastery book.</summary>
    public ExtractOutcome Extract(string itemId)
    {
        var held = store.getItem(itemId);
        var outcome = Check(held);
        if (outcome != ExtractOutcome.Extracted)
            return outcome;
        MasteryBookRules.Read(held, hero);
        store.removeItemNoEvent(held);
        return outcome;
    }

    /// <summary>Extracts the placed items for infinity gems; those that may not be extracted stay. The gems paid.</summary>
    public int ExtractForInfinityGems(IEnumerable<string> itemIds)
    {
        var gems = 0;
        foreach (var id in itemIds)
        {
            var held = store.getItem(id);
            if (Check(held) == ExtractOutcome.Extracted)
                gems += store.RemoveItemWithExtraInfinityGem(held);
        }
        return gems;
    }
}
