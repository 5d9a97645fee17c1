/*
 * Calls the extraction and mastery book rules directly and checks what they take and what they
 * give. The single extraction is tried on an item that is free, locked, worn or already gone, and
 * the batch extraction on a mix of items that may and may not go. For mastery books the hero's
 * five masteries are read before and after, so a change to the wrong one is noticed. Changes to an
 * item's lock are written back through ItemSavedData before the rules run, because the rules are
 * given ids and not objects.
 */
namespace Arcanith.Tests;

/// <summary>The extraction and mastery book rules, called directly: no panel is opened.</summary>
public sealed class ExtractionRulesTests
{
    [Theory]
    [InlineData(ExtractOutcome.Extracted)]
    [InlineData(ExtractOutcome.Locked)]
    [InlineData(ExtractOutcome.Worn)]
    [InlineData(ExtractOutcome.NotHeld)]
    public void Only_a_held_unlocked_unworn_item_is_extracted_for_its_essence(ExtractOutcome expected)
    {
        using var game = TestGame.Launch();
        // Starts from an unlocked item, so the lock cannot decide the cases that are about
        // something else.
        var item = EnhanceSwapTests.Unlocked(InventoryTests.Gain(Items.Grade.rare));
        switch (expected)
        {
            case ExtractOutcome.Locked:
                item.isLock = true;
                ItemSavedData.current.ItemDataChange(item);
                break;
            case ExtractOutcome.Worn:
                HeroEquipData.current.SetEquip(item);
                break;
            case ExtractOutcome.NotHeld:
                ItemSavedData.current.removeItem(item);
                break;
        }
        // Measured after the switch, so in the NotHeld case the count already lacks the removed
        // item and must stay the same.
        var essence = CurrencyData.current.EssenceCount;
        var count = ItemSavedData.current.ItemCount();

        Assert.Equal(expected, ExtractionRules.current.Extract(item.itemId));

        var extracted = expected == ExtractOutcome.Extracted;
        // The item is missing afterwards in two cases: it was extracted now, or it was gone before
        // the call.
        Assert.Equal(
            expected is ExtractOutcome.Extracted or ExtractOutcome.NotHeld,
            ItemSavedData.current.getItem(item.itemId).IsEmpty
        );
        Assert.Equal(extracted, CurrencyData.current.EssenceCount > essence);
        Assert.Equal(extracted ? count - 1 : count, ItemSavedData.current.ItemCount());
    }

    [Fact]
    public void Infinity_extraction_pays_for_the_items_that_may_go_and_keeps_the_rest()
    {
        using var game = TestGame.Launch();
        var kept = EnhanceSwapTests.Unlocked(InventoryTests.PainLoadEpic(Items.Epic.abyss, 40));
        var gone = EnhanceSwapTests.Unlocked(InventoryTests.PainLoadEpic(Items.Epic.abyss, 41));
        kept.isLock = true;
        ItemSavedData.current.ItemDataChange(kept);
        // Worked out while the item is still held, since the extraction removes it.
        var expected = ItemSavedData.ExtraInfinityGems(gone);
        Assert.True(expected > 0);

        // The locked item is passed over without stopping the batch, so the payment equals that of
        // the unlocked one alone.
        var gems = ExtractionRules.current.ExtractForInfinityGems([kept.itemId, gone.itemId, ""]);

        Assert.Equal(expected, gems);
        Assert.False(ItemSavedData.current.getItem(kept.itemId).IsEmpty);
        Assert.True(ItemSavedData.current.getItem(gone.itemId).IsEmpty);
    }

    /// <summary>
    /// The number is the position of the raised mastery in the list that Masteries returns, and -1
    /// stands for none.
    /// </summary>
    [Theory]
    [InlineData(Items.Category.swordMastery, 0)]
    [InlineData(Items.Category.hammerMastery, 1)]
    [InlineData(Items.Category.daggerMastery, 2)]
    [InlineData(Items.Category.lightArmorMastery, 3)]
    [InlineData(Items.Category.heavyArmorMastery, 4)]
    [InlineData(Items.Category.sword, -1)]
    public void A_mastery_book_raises_its_own_mastery_by_one_and_anything_else_raises_none(
        Items.Category category,
        int own
    )
    {
        using var game = TestGame.Launch();
        var hero = HeroSaveData.current;
        // Reads the hero anew at each call. The order has to match the numbers in the test data.
        int[] Masteries() =>
            [hero.swordMastery, hero.hammerMastery, hero.daggerMastery, hero.lightArmorMastery, hero.heavyArmorMastery];
        var before = Masteries();
        // The book is built by hand and never added to the saved items, as Read works on the
        // object it is given.
        var book = new SavedItemObject();
        book.AddNewData(
            "book",
            new ItemContainer
            {
                grade = Items.Grade.rare,
                category = category,
                itemKey = category.ToString(),
            }
        );

        var read = MasteryBookRules.Read(book, hero);

        var after = Masteries();
        var raised = Enumerable.Range(0, 5).Where(i => after[i] != before[i]).ToList();
        if (own < 0)
        {
            Assert.Null(read);
            Assert.Empty(raised);
            return;
        }
        // Comparing the whole list of changed positions also catches a book that raises a second
        // mastery.
        Assert.Equal([own], raised);
        Assert.Equal(before[own] + 1, after[own]);
        // Read returns the category with the mastery's new value, and null for an item that is no
        // mastery book.
        Assert.Equal((category, after[own]), read);
    }
}
