/*
 * Calls EnhanceRules and EnhanceSwapRules directly and compares the wallet, the saved item and the
 * stored draw before and after. An attempt's outcome is fixed beforehand by writing it under the
 * item's id and "enhance2", so no result depends on chance. The costs are worked out first and
 * handed to Attempt, which either applies the draw or refuses and leaves everything as it was. The
 * swap test runs a refusal for lack of fairystones, a refusal for an unfit pair, then a paid swap
 * on the same two items.
 */
namespace Arcanith.Tests;

/// <summary>The enhancement and swap rules, called directly: no panel is opened.</summary>
public sealed class EnhanceRulesTests
{
    private const int Success = 1;
    private const int Failure = 2;
    /// <summary>
    /// Attempt receives the new option value from its caller, so an arbitrary 123 is easy to
    /// recognise on the item afterwards.
    /// </summary>
    private static readonly EnhanceGains SwordGains = new(Items.Option.atp, 123, null);

    /// <summary>
    /// The last row draws a failure but passes certain as true, and the attempt must still succeed.
    /// </summary>
    [Theory]
    [InlineData(Success, false, false, EnhanceOutcome.Succeeded)]
    [InlineData(Failure, true, false, EnhanceOutcome.Shielded)]
    [InlineData(Failure, false, false, EnhanceOutcome.Destroyed)]
    [InlineData(Failure, false, true, EnhanceOutcome.LostLevel)]
    [InlineData(Failure, false, true, EnhanceOutcome.Succeeded, true)]
    public void An_attempt_spends_its_gems_and_applies_the_drawn_outcome(
        int drawn,
        bool shielded,
        bool painLoad,
        EnhanceOutcome expected,
        bool certain = false
    )
    {
        using var game = TestGame.Launch();
        var item = painLoad
            ? EnhanceSwapTests.Unlocked(InventoryTests.PainLoadEpic(Items.Epic.abyss, 40))
            : InventoryTests.Gain(Items.Grade.rare);
        var wallet = CurrencyData.current;
        wallet.enhance_gem_armor = wallet.enhance_gem_weapon = wallet.enhance_gem_acc = 1000;
        wallet.enhance_gem_infinity = 1000;
        wallet.itemUnbrokenShield = 1;
        // The draw is stored per item id, so it can be planted only once the item exists.
        SaveData.setInt(drawn, item.itemId, "enhance2");
        // Plain numbers are taken now because the attempt changes the level and count that the
        // later checks start from.
        var (level, count) = (item.enhancedLv.val, item.enhancedCount.val);
        var gemCost = EnhanceRules.GemCost(item);
        var infinityCost = EnhanceRules.InfinityCost(item);
        var kind = EnhanceRules.GemKind(item);
        var rules = EnhanceRules.current;
        // The gained item may be armor, whose enhancement raises defence instead of attack, so the
        // option follows the gem kind.
        var gains = SwordGains with { Option = kind == Items.Type.armor ? Items.Option.defence : Items.Option.atp };

        var result = rules.Attempt(item, gemCost, infinityCost, shielded, gains, certain);

        Assert.Equal(
            (expected, EnhanceRefusal.None, level, count),
            (result.Outcome, result.Refusal, result.LevelBefore, result.CountBefore)
        );
        // Both costs are paid on success, shielded failure, destruction and level loss alike.
        Assert.Equal(1000 - gemCost, rules.GemBalance(kind));
        Assert.Equal(1000 - infinityCost, wallet.enhance_gem_infinity);
        Assert.Equal(shielded ? 0 : 1, wallet.itemUnbrokenShield);
        var held = ItemSavedData.current.getItem(item.itemId);
        Assert.Equal(expected == EnhanceOutcome.Destroyed, held.IsEmpty);
        if (held.IsEmpty)
            return;
        // Success adds one to level and count, while a pain load failure takes one level and
        // leaves the count. From level 40 that gives 41 or 39.
        var (levelAfter, countAfter) = expected switch
        {
            EnhanceOutcome.Succeeded => (level + 1, count + 1),
            EnhanceOutcome.LostLevel => (level - 1, count),
            _ => (level, count),
        };
        Assert.Equal((levelAfter, countAfter), (held.enhancedLv.val, held.enhancedCount.val));
        if (expected == EnhanceOutcome.Succeeded && !painLoad)
            Assert.Equal(123, held.itemOptions.First(option => option._option == gains.Option).optionVal);
        // The slot must hold a fresh draw again. Its value is left open, since the new outcome may
        // equal the used one.
        Assert.NotEqual(0, SaveData.getInt(item.itemId, "enhance2"));
    }

    /// <summary>
    /// Names the one condition that is broken before an otherwise payable attempt.
    /// </summary>
    public enum Short
    {
        Gems,
        InfinityGems,
        FullCount,
        FullLevel,
        Gone,
    }

    [Theory]
    [InlineData(Short.Gems, EnhanceRefusal.TooFewGems)]
    [InlineData(Short.InfinityGems, EnhanceRefusal.TooFewInfinityGems)]
    [InlineData(Short.FullCount, EnhanceRefusal.AtLimit)]
    [InlineData(Short.FullLevel, EnhanceRefusal.AtLimit)]
    [InlineData(Short.Gone, EnhanceRefusal.NotHeld)]
    public void A_refused_attempt_changes_nothing(Short shortOf, EnhanceRefusal why)
    {
        using var game = TestGame.Launch();
        // A pain load epic is used where infinity gems or the level limit decide, and a rare item
        // where the ordinary count limit does.
        var painLoad = shortOf is Short.InfinityGems or Short.FullLevel;
        var item = painLoad
            ? EnhanceSwapTests.Unlocked(InventoryTests.PainLoadEpic(Items.Epic.abyss, 40))
            : InventoryTests.Gain(Items.Grade.rare);
        var wallet = CurrencyData.current;
        wallet.enhance_gem_armor = wallet.enhance_gem_weapon = wallet.enhance_gem_acc = 1000;
        wallet.enhance_gem_infinity = 1000;
        wallet.itemUnbrokenShield = 1;
        // The costs are fixed before the switch changes the item, so in the limit cases they still
        // belong to its earlier level.
        var gemCost = EnhanceRules.GemCost(item);
        var infinityCost = EnhanceRules.InfinityCost(item);
        switch (shortOf)
        {
            case Short.Gems:
                // One gem below the cost is the closest balance that must still be refused.
                wallet.enhance_gem_armor = wallet.enhance_gem_weapon = wallet.enhance_gem_acc = gemCost - 1;
                break;
            case Short.InfinityGems:
                wallet.enhance_gem_infinity = infinityCost - 1;
                break;
            case Short.FullCount:
                item.enhancedCount.val = EnhanceRules.OrdinaryLimit;
                ItemSavedData.current.ItemDataChange(item);
                break;
            case Short.FullLevel:
                item.enhancedLv.val = BasicData.MaxEnhanceLv;
                ItemSavedData.current.ItemDataChange(item);
                break;
            case Short.Gone:
                ItemSavedData.current.removeItem(item);
                break;
        }
        // Planted after the item has been altered or removed, so the last assertion can tell
        // whether the refusal used up the draw.
        SaveData.setInt(Failure, item.itemId, "enhance2");
        var before = (
            wallet.enhance_gem_weapon,
            wallet.enhance_gem_infinity,
            wallet.itemUnbrokenShield,
            item.enhancedLv.val,
            item.enhancedCount.val,
            ItemSavedData.current.ItemCount()
        );

        // A shield is requested so that the comparison would also show one being spent on a
        // refused attempt.
        var result = EnhanceRules.current.Attempt(item, gemCost, infinityCost, shielded: true, SwordGains);

        Assert.Equal((EnhanceOutcome.Refused, why), (result.Outcome, result.Refusal));
        Assert.Equal(
            before,
            (
                wallet.enhance_gem_weapon,
                wallet.enhance_gem_infinity,
                wallet.itemUnbrokenShield,
                item.enhancedLv.val,
                item.enhancedCount.val,
                ItemSavedData.current.ItemCount()
            )
        );
        Assert.Equal(Failure, SaveData.getInt(item.itemId, "enhance2"));
    }

    [Fact]
    public void A_swap_pays_fairystones_and_trades_the_levels_and_without_them_changes_nothing()
    {
        using var game = TestGame.Launch();
        var first = EnhanceSwapTests.Unlocked(InventoryTests.PainLoadEpic(Items.Epic.abyss, 150));
        var second = EnhanceSwapTests.Unlocked(InventoryTests.PainLoadEpic(Items.Epic.judgment, 120));
        var wallet = CurrencyData.current;
        wallet.fairystone = 0;
        var rules = EnhanceSwapRules.current;

        var refused = rules.Swap(first.itemId, second.itemId);
        Assert.Equal(SwapOutcome.TooFewFairystones, refused.Outcome);
        Assert.Equal(150, ItemSavedData.current.getItem(first.itemId).enhancedLv.val);
        Assert.Equal(120, ItemSavedData.current.getItem(second.itemId).enhancedLv.val);

        // The five extra fairystones make the exact price visible: 5 must remain after one swap.
        wallet.fairystone = FormulaData.EnhanceChangeFairystone + 5;
        // An item cannot be swapped with itself, and this is refused without payment although the
        // balance would cover it.
        Assert.Equal(SwapOutcome.NotSwappable, rules.Swap(first.itemId, first.itemId).Outcome);
        Assert.Equal(FormulaData.EnhanceChangeFairystone + 5, wallet.fairystone);

        var swap = rules.Swap(first.itemId, second.itemId);
        // The result reports the levels from before the trade, while swap.First below already
        // carries its new level, 120.
        Assert.Equal((SwapOutcome.Swapped, 150, 120), (swap.Outcome, swap.FirstLevelBefore, swap.SecondLevelBefore));
        Assert.Equal(5, wallet.fairystone);
        Assert.Equal(120, ItemSavedData.current.getItem(first.itemId).enhancedLv.val);
        Assert.Equal(150, ItemSavedData.current.getItem(second.itemId).enhancedLv.val);
        Assert.Equal(120, swap.First.enhancedLv.val);
    }
}
