/*
 * Exercises the swap panel: which items it lists, what happens when a chosen item changes before
 * the button is pressed, and how it treats repeated taps and a short balance. Items are made at a
 * given level, unlocked through the save, then chosen with SetItem, where the first choice narrows
 * the list to possible partners. ChangeBtnClicked carries out the swap, and results are read back
 * by item id from ItemSavedData. The unlocking helper also serves the tests of the enhancement and
 * extraction rules.
 */
namespace Arcanith.Tests;

public sealed class EnhanceSwapTests
{
    /// <summary>
    /// What happens to the second item between being chosen and the press of the button.
    /// </summary>
    public enum Since
    {
        Extracted,
        Worn,
        Locked,
        OverTheCap,
    }

    [Fact]
    public void The_lists_offer_unworn_pain_load_epics_and_myths_then_only_partners_of_that_grade_at_another_level()
    {
        using var game = TestGame.Launch();
        var high = Unlocked(InventoryTests.PainLoadEpic(Items.Epic.abyss, 150));
        var sameLevel = Unlocked(InventoryTests.PainLoadEpic(Items.Epic.judgment, 150));
        var low = Unlocked(InventoryTests.PainLoadEpic(Items.Epic.anguish, 90));
        var worn = InventoryTests.PainLoadEpic(Items.Epic.patience, 60);
        HeroEquipData.current.SetEquip(worn);
        var myth = MythItemTests.Myth(Items.Epic.confide, 160);
        var legend = InventoryTests.Gain(Items.Grade.legend);
        var swap = EnhanceChangeControl.current;

        swap.Show();
        // The highest level comes first: 160, 150, 150, 90. The myth is listed beside the epics,
        // while the worn epic and the legend are left out.
        Assert.Equal(
            [myth.itemId, high.itemId, sameLevel.itemId, low.itemId],
            swap.sortingDatas.Select(item => item.itemId)
        );
        Assert.DoesNotContain(swap.sortingDatas, item => item.itemId == worn.itemId || item.itemId == legend.itemId);

        // With an epic at 150 chosen, the myth drops out for its grade and sameLevel for its equal
        // level, which leaves the epic at 90.
        swap.SetItem(high);
        Assert.Equal([low.itemId], swap.sortingDatas.Select(item => item.itemId));
    }

    [Theory]
    [InlineData(Since.Extracted)]
    [InlineData(Since.Worn)]
    [InlineData(Since.Locked)]
    [InlineData(Since.OverTheCap)]
    public void A_swap_whose_item_changed_since_it_was_chosen_is_refused_before_anything_is_paid(Since change)
    {
        using var game = TestGame.Launch();
        var first = Unlocked(InventoryTests.PainLoadEpic(Items.Epic.abyss, 150));
        var second = Unlocked(InventoryTests.PainLoadEpic(Items.Epic.judgment, 120));
        // The swap is made affordable, so a refusal here comes from the changed item and not from
        // the balance.
        CurrencyData.current.AddFairystone(3000, FairystoneReason.devTest);
        var paid = CurrencyData.current.fairystone;
        var swap = EnhanceChangeControl.current;
        swap.Show();
        swap.SetItem(first);
        swap.SetItem(second);

        // The change goes through the saved item, after the panel has taken its choice, so the
        // panel has to look at the save again.
        var held = ItemSavedData.current.getItem(second.itemId);
        switch (change)
        {
            case Since.Extracted:
                ItemSavedData.current.removeItem(held);
                break;
            case Since.Worn:
                HeroEquipData.current.SetEquip(held);
                break;
            case Since.Locked:
                held.isLock = true;
                ItemSavedData.current.ItemDataChange(held);
                break;
            default:
                held.enhancedLv.val = BasicData.MaxEnhanceLv + 1;
                ItemSavedData.current.ItemDataChange(held);
                break;
        }
        // Read after the change, because the last case raises the level itself. A removed id still
        // gives an object to read from, but its level is not compared below.
        var secondLevel = ItemSavedData.current.getItem(second.itemId).enhancedLv.val;
        swap.ChangeBtnClicked();

        Assert.Equal(paid, CurrencyData.current.fairystone);
        Assert.Equal(150, ItemSavedData.current.getItem(first.itemId).enhancedLv.val);
        if (change != Since.Extracted)
            Assert.Equal(secondLevel, ItemSavedData.current.getItem(second.itemId).enhancedLv.val);
        // The refusal also drops the first choice, so the player has to choose again.
        Assert.False(swap.Selected1);
        Assert.False(EnhanceChangeEffect.current.IsShowing);
    }

    [Fact]
    public void A_double_tap_swaps_once_and_a_short_balance_pays_nothing()
    {
        using var game = TestGame.Launch();
        var first = Unlocked(InventoryTests.PainLoadEpic(Items.Epic.abyss, 150));
        var second = Unlocked(InventoryTests.PainLoadEpic(Items.Epic.judgment, 120));
        var swap = EnhanceChangeControl.current;
        swap.Show();
        swap.SetItem(first);
        swap.SetItem(second);
        // No fairystones have been added yet, so this press ends in a message and the levels stay.
        swap.ChangeBtnClicked();
        Assert.Equal(120, ItemSavedData.current.getItem(second.itemId).enhancedLv.val);
        PopUp.current.OKBtnClicked();
        game.Play(1.5);

        CurrencyData.current.AddFairystone(6000, FairystoneReason.devTest);
        // Neither item is chosen again, so the choice must have outlived the short balance.
        swap.ChangeBtnClicked();
        // A second swap would show twice over: the balance would fall below 3000 and the levels
        // would return to 150 and 120.
        swap.ChangeBtnClicked();
        Assert.Equal(3000, CurrencyData.current.fairystone);
        Assert.Equal(
            (120, 150),
            (
                ItemSavedData.current.getItem(first.itemId).enhancedLv.val,
                ItemSavedData.current.getItem(second.itemId).enhancedLv.val
            )
        );
    }

    /// <summary>
    /// Clears the lock, writes the item back and returns what the save holds under its id, so
    /// callers go on with the stored state.
    /// </summary>
    internal static SavedItemObject Unlocked(SavedItemObject item)
    {
        item.isLock = false;
        ItemSavedData.current.ItemDataChange(item);
        return ItemSavedData.current.getItem(item.itemId);
    }
}
