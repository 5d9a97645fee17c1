/*
 * Exercises the item store from gain to removal: automatic locks, goods that turn into mastery or
 * currency, the bag limit, extraction and the saved copy. Items usually come from drawn drops
 * found by ItemRig.Find and enter through ItemRig.Gain, which hands back the stored record. The
 * store keeps a main list, lists per interface category and a saved list of ids, and the cases
 * check that these agree. Since the store and the save are reached through static accessors, a
 * game must be launched before either is touched.
 */
namespace Arcanith.Tests;

public sealed class ItemStoreTests
{
    [Fact]
    public void Set_legend_and_epic_items_arrive_locked_and_the_others_do_not()
    {
        using var game = TestGame.Launch();
        foreach (
            var (grade, locked) in new[]
            {
                (Items.Grade.magic, false),
                (Items.Grade.rare, false),
                (Items.Grade.set, true),
                (Items.Grade.legend, true),
            }
        )
        {
            // Essence drops and goods that are not equipment are filtered out, so the lock seen
            // depends on the grade of an ordinary piece of equipment.
            var item = ItemRig.Find(drop => drop.grade == grade && !drop.isEssence && Items.IsEquipment(drop.category));
            Assert.Equal(locked, ItemRig.Gain(item).isLock);
        }
        // Epic items are requested from their own source because they are not among the grades
        // that equipment normally drops with.
        var epic = EpicItemData.current.GetEpicItem(5);
        Assert.True(ItemRig.Gain(epic).isLock);
    }

    [Fact]
    public void A_set_item_stays_unlocked_when_the_player_said_so()
    {
        using var game = TestGame.Launch();
        // The setting has to be on before the item is gained, since the lock is decided on
        // arrival.
        AutoExtractControl.current.setAutoLockOff.val = true;
        var set = ItemRig.Find(drop => drop.grade == Items.Grade.set);
        Assert.False(ItemRig.Gain(set).isLock);
    }

    [Fact]
    public void A_mastery_book_takes_no_place_and_raises_its_mastery()
    {
        using var game = ItemRig.EmptyBag();
        var store = ItemSavedData.current;
        // The level is read first because the check is on the increase, which must equal the
        // amount the formula gives for one book.
        var before = HeroSaveData.current.hammerMastery;
        store.addNewItem(
            new ItemContainer
            {
                grade = Items.Grade.rare,
                category = Items.Category.hammerMastery,
                itemKey = "hammerMastery",
            }
        );
        Assert.Empty(store.savedItemObjects);
        Assert.Equal(before + FormulaData.MasteryQuanity(), HeroSaveData.current.hammerMastery);
    }

    [Fact]
    public void Enhancement_gems_become_their_currency_and_other_gems_are_kept()
    {
        using var game = ItemRig.EmptyBag();
        var store = ItemSavedData.current;
        store.addNewItem(
            new ItemContainer
            {
                grade = Items.Grade.rare,
                category = Items.Category.gem,
                itemKey = "gem_enhance_infinity",
                uiCategory = Items.UICategory.gem,
            }
        );
        // The gem must leave no record behind, while the gem drawn next is stored and also listed
        // under its interface category.
        Assert.Empty(store.savedItemObjects);
        var gem = ItemRig.Find(drop => drop.itemKey == "gem_multOption");
        var kept = ItemRig.Gain(gem);
        Assert.Equal(Items.Gem.gem_multOption, kept.gem);
        Assert.Single(store.UICategoryDatas[(int)Items.UICategory.gem].savedItemObject);
    }

    [Fact]
    public void After_a_relaunch_every_item_is_as_it_was()
    {
        using var game = TestGame.Launch();
        ItemRig.SetProgress(4);
        // 300 boss kills give a broad mix of items. The bag may fill on the way, which does no
        // harm because the comparison uses what the store really holds.
        for (var kill = 0; kill < 300; kill++)
            ItemRig.Kill(EnemyType.boss, 4).ForEach(ItemSavedData.current.addNewItem);
        // The descriptions are turned into a list before the relaunch, so they keep the old state
        // when the current store is replaced.
        var before = ItemSavedData.current.savedItemObjects.Select(DropSoak.Describe).ToList();
        Assert.NotEmpty(before);

        game.Relaunch();
        var after = ItemSavedData.current.savedItemObjects.Select(DropSoak.Describe).ToList();
        Assert.Equal(before, after);
        // The mark for new items is the one thing not carried over: after loading, no item counts
        // as new.
        Assert.All(ItemSavedData.current.savedItemObjects, item => Assert.False(item.isNew));
    }

    [Fact]
    public void A_saved_item_that_lost_its_key_is_dropped_with_its_id_at_the_next_start()
    {
        using var game = ItemRig.EmptyBag();
        var kept = ItemRig.Gain(
            ItemRig.Find(drop => drop.grade == Items.Grade.rare && !drop.isEssence && Items.IsEquipment(drop.category))
        );
        var lost = ItemRig.Gain(ItemRig.Find(drop => drop.grade == Items.Grade.magic));
        // This edits the saved record directly, so the loss takes effect only when the save is
        // read again.
        SaveData.setString("", lost.itemId, "itemKey");

        // Reload writes the save to text, starts another game, reads the text into it and rebuilds
        // the items; the clean-up under test happens in that rebuild.
        using var next = ItemRig.Reload(game);
        Assert.Equal([kept.itemId], ItemSavedData.current.savedItemObjects.Select(item => item.itemId));
        Assert.Equal(
            [kept.itemId],
            SaveData.getArray(ItemSavedData.category, ItemSavedData.savedItemsIds).Children.Select(id => id.Value)
        );
        // Searching the whole save text proves that neither the id list nor a leftover record
        // still mentions the lost item.
        Assert.DoesNotContain(lost.itemId, SaveData.DataToStringNow());
    }

    [Fact]
    public void Socketing_a_gem_from_a_full_bag_frees_a_place_and_lets_the_battle_go_on()
    {
        using var game = TestGame.Launch();
        var store = ItemSavedData.current;
        var gem = ItemRig.Gain(ItemRig.Find(drop => drop.itemKey == "gem_ruby"));
        // The gem went in first, so it is sure to hold a place. The loop ends only once the store
        // reports itself full, and one removal must then be enough to clear that state.
        while (!store.InventoryFull)
            ItemRig.Gain(ItemRig.Find(drop => drop.grade == Items.Grade.magic));
        store.removeItemNoEssence(gem);
        Assert.False(store.InventoryFull);
    }

    [Fact]
    public void An_unknown_id_gives_an_empty_record_and_is_forgotten()
    {
        using var game = ItemRig.EmptyBag();
        var ids = SaveData.getArray(ItemSavedData.category, ItemSavedData.savedItemsIds);
        // The id is listed without any record behind it. The array is the live one, so the store's
        // clean-up shows in its count.
        ids.Add("itemGone");
        Assert.True(ItemSavedData.current.getItem("itemGone").IsEmpty);
        Assert.Equal(0, ids.Count);
        Assert.False(ItemSavedData.current.ItemDataChange(SavedItemObject.Empty));
    }

    [Fact]
    public void Extraction_pays_essence_and_removes_the_item_everywhere()
    {
        using var game = ItemRig.EmptyBag();
        var store = ItemSavedData.current;
        var item = ItemRig.Gain(
            ItemRig.Find(drop => drop.grade == Items.Grade.rare && !drop.isEssence && Items.IsEquipment(drop.category))
        );
        var changes = new List<SavedItemObject>();
        // Subscribing after the gain keeps the arrival out of the list, which leaves just the
        // change caused by the removal.
        store.itemChangeEvent += changes.Add;
        var essence = CurrencyData.current.EssenceCount;
        store.removeItem(item);
        Assert.True(CurrencyData.current.EssenceCount > essence);
        Assert.Empty(store.savedItemObjects);
        Assert.Empty(store.UICategoryDatas[(int)item.uiCategory].savedItemObject);
        Assert.Equal([item.itemId], changes.Select(change => change.itemId));

        // Removing the same item again must raise no second event, so listeners are not told twice
        // about one item.
        store.removeItem(item);
        Assert.Single(changes);
    }
}
