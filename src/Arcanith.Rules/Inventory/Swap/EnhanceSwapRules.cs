namespace Arcanith.Game;

/// <summary>How a level swap ended.</summary>
public enum SwapOutcome
{
    Swapped,

    /// <summary>An item gone, worn or locked since it was chosen, or a pair that may not swap: nothing was paid.</summary>
    NotSwappable,
    TooFewFairystones,
}

/// <summary>A swap's outcome, with the two records as they now are and the levels they had before it.</summary>
public readonly record struct SwapResult(
    SwapOutcome Outcome,
    SavedItemObject First,
    SavedItemObject Second,
    int FirstLevelBefore,
    int SecondLevelBefore
)
{
    public static SwapResult Refused(SwapOutcome why) => new(why, SavedItemObject.Empty, SavedItemObject.Empty, 0, 0);
}

/// <summary>
/// The level swap of two unworn, unlocked pain-load items of one grade, epic or myth, for fairystones: each takes
/// the other's level. The store's records decide, not the copies that were chosen.
/// </summary>
public sealed class EnhanceSwapRules(CurrencyData wallet, ItemSavedData store)
{
    public static EnhanceSwapRules current => new(CurrencyData.current, ItemSavedData.current);

    /// <summary>Two held, unworn, unlocked pain-load items of one grade whose levels each can take.</summary>
    public static bool Swappable(SavedItemObject first, SavedItemObject second) =>
        Movable(first)
        && Movable(second)
        && first.itemId != second.itemId
        && first.grade == second.grade
        && first.enhancedLv.val != second.enhancedLv.val;

    private static bool Movable(SavedItemObject item) =>
        !item.IsEmpty
        && item.equiped == 0
        && !item.isLock
        && item.getPainLoad.val
        && item.grade is Items.Grade.epic or Items.Grade.myth
        && item.enhancedLv.val <= BasicData.MaxEnhanceLv;

    /// <summary>Whether the wallet holds the swap's price.</summary>
    public bool Affordable => wallet.checkFairystone(FormulaData.EnhanceChangeFairystone);

    /// <summary>Swaps the levels of the two items the store holds under these ids, paying fairystones first.</summary>
    public SwapResult Swap(string firstId, string secondId)
    {
        var first = store.getItem(firstId);
        var second = store.getItem(secondId);
        if (!Swappable(first, second))
            return SwapResult.Refused(SwapOutcome.NotSwappable);
        if (!wallet.UseFairystone(FormulaData.EnhanceChangeFairystone))
            return SwapResult.Refused(SwapOutcome.TooFewFairystones);
        var (level1, level2) = (first.enhancedLv.val, second.enhancedLv.val);
        first.SetEnhanceLv(level2);
        store.ItemDataChange(first);
        second.SetEnhanceLv(level1);
        store.ItemDataChange(second);
        return new SwapResult(SwapOutcome.Swapped, first, second, level1, level2);
    }
}
