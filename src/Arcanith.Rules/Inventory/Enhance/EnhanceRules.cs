namespace Arcanith.Game;

/// <summary>How an enhancement attempt ended.</summary>
public enum EnhanceOutcome
{
    /// <summary>Nothing was spent or drawn; <see cref="EnhanceResult.Refusal"/> says why.</summary>
    Refused,
    Succeeded,

    /// <summary>A failure that the armed shield took: the item keeps its level and one shield is spent.</summary>
    Shielded,

    /// <summary>A failure of a pain-load item: one level lost.</summary>
    LostLevel,

    /// <summary>A failure of an ordinary item: it is gone and its essence paid.</summary>
    Destroyed,
}

/// <summary>Why an attempt was refused.</summary>
public enum EnhanceRefusal
{
    None,

    /// <summary>The store no longer holds the item.</summary>
    NotHeld,

    /// <summary>A pain-load item at the cap, or an ordinary one enhanced three times.</summary>
    AtLimit,
    TooFewGems,
    TooFewInfinityGems,
}

/// <summary>What a success writes: the main option's value at the next level, and an armour's hit points there.</summary>
public readonly record struct EnhanceGains(Items.Option Option, double Value, double? HpValue)
{
    public bool Armour => HpValue is not null;
}

/// <summary>An attempt's outcome, with the level and count the item had before it.</summary>
public readonly record struct EnhanceResult(
    EnhanceOutcome Outcome,
    EnhanceRefusal Refusal,
    int LevelBefore,
    int CountBefore
)
{
    public static EnhanceResult Refused(EnhanceRefusal why) => new(EnhanceOutcome.Refused, why, 0, 0);
}

/// <summary>
/// The rules of one enhancement attempt. Every attempt spends enhance gems of the item's kind (and infinity gems
/// for a pain-load item); its outcome was drawn one attempt ahead and kept in the item's record, and the next one
/// is drawn from the game's seeded chance as the attempt is made. A failure destroys an ordinary item or costs a
/// pain-load item one level, unless an armed shield takes the failure instead.
/// </summary>
public sealed class EnhanceRules(CurrencyData wallet, ItemSavedData store, HeroEquipData equips)
{
    /// <summary>The level whose shielded failure would otherwise draw the next outcome with the chance of 22: 0.</summary>
    public const int FirstTableLevel = 23;

    /// <summary>An ordinary item is enhanced at most this many times.</summary>
    public const int OrdinaryLimit = 3;

    /// <summary>The rules over the running game's wallet, bag and equipment.</summary>
    public static EnhanceRules current => new(CurrencyData.current, ItemSavedData.current, HeroEquipData.current);

    /// <summary>Whether the item may still be enhanced: a pain-load item below the cap, any other below three times.</summary>
    public static bool MayEnhance(SavedItemObject item) =>
        item.getPainLoad.val ? item.enhancedLv.val < BasicData.MaxEnhanceLv : item.enhancedCount.val < OrdinaryLimit;

    /// <summary>The chance of the next attempt, in percent.</summary>
    public static float Chance(SavedItemObject item) =>
        item.getPainLoad.val
            ? FormulaData.enhanceChanceForPainLoad(item.enhancedLv.val)
            : FormulaData.enhanceChance(item.enhancedCount.val);

    public static int GemCost(SavedItemObject item) => FormulaData.enhanceGemCount(item.enhancedLv.val);

    public static int InfinityCost(SavedItemObject item) =>
        item.getPainLoad.val ? FormulaData.infinityGemCount(item.enhancedLv.val) : 0;

    /// <summary>The kind of enhance gem an item spends: armour, weapon, or the accessories' for anything else.</summary>
    public static Items.Type GemKind(SavedItemObject item) =>
        Items.getCategoryType(item.category) switch
        {
            Items.Type.armor => Items.Type.armor,
            Items.Type.weapon => Items.Type.weapon,
            _ => Items.Type.accessory,
        };

    /// <summary>The balance of the enhance gems of a kind.</summary>
    public int GemBalance(Items.Type kind) =>
        kind switch
        {
            Items.Type.armor => wallet.enhance_gem_armor,
            Items.Type.weapon => wallet.enhance_gem_weapon,
            _ => wallet.enhance_gem_acc,
        };

    /// <summary>Why an attempt at these costs could not be made now, or <see cref="EnhanceRefusal.None"/>.</summary>
    public EnhanceRefusal Refusal(SavedItemObject item, int gemCost, int infinityCost)
    {
        if (!MayEnhance(item))
            return EnhanceRefusal.AtLimit;
        if (GemBalance(GemKind(item)) < gemCost)
            return EnhanceRefusal.TooFewGems;
        return item.getPainLoad.val && wallet.enhance_gem_infinity < infinityCost
            ? EnhanceRefusal.TooFewInfinityGems
            : EnhanceRefusal.None;
    }

    /// <summary>
    /// Makes one attempt on the item at the costs fixed when it was asked for. Everything is tested again first:
    /// the store must still hold the item and the balances must cover the costs. A refusal spends nothing and
    /// leaves the drawn outcome in place. <paramref name="certain"/> makes every attempt succeed (a developer
    /// switch); the next outcome is drawn all the same.
    /// </summary>
    public EnhanceResult Attempt(
        SavedItemObject item,
        int gemCost,
        int infinityCost,
        bool shielded,
        EnhanceGains gains,
        bool certain = false
    )
    {
        var held = store.getItem(item.itemId);
        if (held.IsEmpty)
            return EnhanceResult.Refused(EnhanceRefusal.NotHeld);
        if (Refusal(held, gemCost, infinityCost) is not EnhanceRefusal.None and var why)
            return EnhanceResult.Refused(why);

        var painLoad = item.getPainLoad.val;
        Spend(GemKind(item), gemCost);
        if (painLoad)
            wallet.enhance_gem_infinity -= infinityCost;

        var levelBefore = item.enhancedLv.val;
        var success = item.EnhanceSuccess() || certain;
        var outcome =
            success ? EnhanceOutcome.Succeeded
            : shielded ? EnhanceOutcome.Shielded
            : painLoad ? EnhanceOutcome.LostLevel
            : EnhanceOutcome.Destroyed;
        if (outcome == EnhanceOutcome.Shielded && painLoad && levelBefore == FirstTableLevel)
            RedrawAtSameLevel(item);

        var countBefore = item.enhancedCount.val;
        switch (outcome)
        {
            case EnhanceOutcome.Shielded:
                wallet.itemUnbrokenShield -= 1;
                item.MakeEnhancFate();
                store.ItemDataChange(item);
                break;
            case EnhanceOutcome.LostLevel:
                item.EnhanceFailed(gains.Option, gains.Armour);
                item.MakeEnhancFate();
                store.ItemDataChange(item);
                HeroRecheck(item);
                break;
            case EnhanceOutcome.Destroyed:
                Destroy(item);
                break;
            default:
                Succeeded(item, gains);
                break;
        }
        return new EnhanceResult(outcome, EnhanceRefusal.None, levelBefore, countBefore);
    }

    private void Spend(Items.Type kind, int count)
    {
        switch (kind)
        {
            case Items.Type.armor:
                wallet.enhance_gem_armor -= count;
                break;
            case Items.Type.weapon:
                wallet.enhance_gem_weapon -= count;
                break;
            default:
                wallet.enhance_gem_acc -= count;
                break;
        }
    }

    /// <summary>A shield kept the item at the table's first level: the next outcome is drawn with that level's chance.</summary>
    private static void RedrawAtSameLevel(SavedItemObject item)
    {
        SaveData.setInt(0, item.itemId, SavedItemKey.enhance2_);
        item._makeDefaultEnhanceFate();
    }

    private void Succeeded(SavedItemObject item, EnhanceGains gains)
    {
        item.enhancedCount.val += 1;
        if (item.enhancedCount.val >= OrdinaryLimit)
            MissionData.SetMissionValue(Mission.enhanceItemCount, 1);
        item.EnhanceSucceeded(gains.Option, gains.Value, gains.HpValue);
        if (item.getPainLoad.val)
            item.MakeEnhancFate();
        store.ItemDataChange(item);
        HeroRecheck(item);
        FirstMissionData.complete(FirstMission.enhanceItem);
        TimeMissionData.SetMissionValue(TimeMission.enhanceItem, 1);
    }

    /// <summary>A failed ordinary item is gone: its essence is paid and, if it was worn, its slot emptied.</summary>
    private void Destroy(SavedItemObject item)
    {
        store.removeItemNoEvent(item);
        if (item.equiped != 0)
            equips.UnEquipRemovedItem(item);
        // Counted again once the slot is empty, so that the gauge and the full bag see the freed place.
        store.InventoryUpgrade();
    }

    private void HeroRecheck(SavedItemObject item)
    {
        if (equips.getCurrentEquips().Contains(item.itemId))
            HeroStatus.hero.EquipmentSetting();
    }
}
