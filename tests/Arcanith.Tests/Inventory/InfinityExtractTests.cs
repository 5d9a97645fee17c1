/*
 * Plays the infinity extraction screen through a launched game and compares the gem balance, the
 * saved items and the reward popup with what the screen promised. Items go in through SetData,
 * ExtractBtnClicked pays for them, and the results are read back from the stores behind the
 * "current" objects. Those objects are shared state, so a game is launched before an item is made
 * or a screen is touched. Placeable supplies unlocked epics, because the ones PainLoadEpic returns
 * arrive locked.
 */
namespace Arcanith.Tests;

public sealed class InfinityExtractTests
{
    [Fact]
    public void Three_epics_of_one_key_pay_the_gems_the_screen_showed_and_the_popup_says_so()
    {
        using var game = TestGame.Launch();
        var items = new[] { 150, 90, 60 }.Select(level => Placeable(Items.Epic.abyss, level)).ToList();
        var other = Placeable(Items.Epic.judgment, 150);
        var gems = CurrencyData.current.enhance_gem_infinity;
        var essence = CurrencyData.current.EssenceCount;
        var screen = InfinityExtractControl.current;
        screen.Show();

        // The first item placed fixes the key, so the judgment epic after it is refused although
        // it is unlocked and at level 150.
        Assert.True(screen.SetData(items[0]));
        Assert.False(screen.SetData(other));
        // With one place of three filled the press must not extract; the panel stays open and
        // still takes the other two items.
        screen.ExtractBtnClicked();
        Assert.True(screen.NowThisPanelShow);
        Assert.True(screen.SetData(items[1]));
        Assert.True(screen.SetData(items[2]));
        // All three places are taken by now, so a fourth item of the matching key is refused too.
        Assert.False(screen.SetData(Placeable(Items.Epic.abyss, 30)));
        Assert.True(screen.allCellReady);
        var shown = screen.PlannedGems;
        // Levels 150, 90 and 60 must come to 525 gems in total. The figure is read before the
        // press, so the payment is held against what the player was shown.
        Assert.Equal(266 + 154 + 105, shown);

        screen.ExtractBtnClicked();
        Assert.Equal(gems + shown, CurrencyData.current.enhance_gem_infinity);
        Assert.True(CurrencyData.current.EssenceCount > essence);
        // An extracted item reads back as an empty record, so IsEmpty is the test for removal.
        Assert.All(items, item => Assert.True(ItemSavedData.current.getItem(item.itemId).IsEmpty));
        Assert.False(ItemSavedData.current.getItem(other.itemId).IsEmpty);
        Assert.Equal(
            (CurrencyType.gem_enhance_infinity, shown),
            (SpecialItemGetControl.current._itemType, SpecialItemGetControl.current.itemCount)
        );
    }

    [Fact]
    public void An_item_locked_worn_or_extracted_after_it_was_placed_is_skipped_and_pays_nothing()
    {
        using var game = TestGame.Launch();
        var locked = Placeable(Items.Epic.abyss, 150);
        var worn = Placeable(Items.Epic.abyss, 90);
        var extracted = Placeable(Items.Epic.abyss, 60);
        var screen = InfinityExtractControl.current;
        screen.Show();
        foreach (var item in new[] { locked, worn, extracted })
            screen.SetData(item);

        // The screen already holds all three items when the store changes under them: one is
        // locked, one worn and one removed. Only a check made at the moment of extraction can
        // catch this.
        var held = ItemSavedData.current.getItem(locked.itemId);
        held.isLock = true;
        ItemSavedData.current.ItemDataChange(held);
        HeroEquipData.current.SetEquip(ItemSavedData.current.getItem(worn.itemId));
        ItemSavedData.current.removeItem(ItemSavedData.current.getItem(extracted.itemId));
        var gems = CurrencyData.current.enhance_gem_infinity;

        screen.ExtractBtnClicked();
        Assert.Equal(gems, CurrencyData.current.enhance_gem_infinity);
        Assert.False(ItemSavedData.current.getItem(locked.itemId).IsEmpty);
        Assert.False(ItemSavedData.current.getItem(worn.itemId).IsEmpty);
        Assert.Equal(0, SpecialItemGetControl.current.itemCount);
    }

    [Fact]
    public void The_list_holds_only_unworn_pain_load_epics_and_a_locked_one_is_refused_until_unlocked()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var locked = InventoryTests.PainLoadEpic(Items.Epic.abyss, 150);
        Assert.True(locked.isLock);
        var worn = Placeable(Items.Epic.judgment, 90);
        HeroEquipData.current.SetEquip(worn);
        // A myth item and a legend join the worn epic as things the list must leave out, so one id
        // is expected.
        MythItemTests.Myth(Items.Epic.confide, 160);
        InventoryTests.Gain(Items.Grade.legend);
        var screen = InfinityExtractControl.current;
        screen.Show();
        Assert.Equal([locked.itemId], screen.sortingDatas.Select(item => item.itemId));

        var view = InfinityExtractItemInfo.current;
        view.Show(locked);
        game.Play(0.5);
        game.Tap("view pick");
        // The item is listed while locked, but picking it does nothing until the unlock button has
        // cleared isLock in the store.
        Assert.False(screen.CheckItemId(locked.itemId));
        game.Tap("view unlock");
        game.Tap("view pick");
        Assert.True(screen.CheckItemId(locked.itemId));
        Assert.False(ItemSavedData.current.getItem(locked.itemId).isLock);
    }

    private static SavedItemObject Placeable(Items.Epic epic, int level) =>
        EnhanceSwapTests.Unlocked(InventoryTests.PainLoadEpic(epic, level));
}
