/*
 * Checks the numbered equipment sets of HeroEquipData against the items in ItemSavedData. The link
 * is kept on both sides: a set holds an item's id in a slot, and the item's equiped holds the
 * number of the set, or 0 when it is not worn. Set numbers start at 1, while equipSet and the
 * stored arrays start at index 0. SetEquip and UnEquip act on the set named by currentEquipNum, so
 * tests choose that number first, and EquipedItemCount runs over all sets together.
 */
using static Arcanith.Tests.Hero.HeroItems;

namespace Arcanith.Tests.Hero;

public sealed class EquipmentSetTests
{
    [Fact]
    public void A_new_game_wears_its_starting_items_twice_and_counts_them()
    {
        using var game = TestGame.Launch();
        var sets = HeroEquipData.current;
        Assert.Equal(1, sets.currentEquipNum);
        Assert.Equal(10, sets.EquipedItemCount);
        // Goes from the item to the set: the set that the item names must in turn hold the item's
        // id.
        Assert.All(ItemSavedData.current.savedItemObjects, item =>
            Assert.True(sets.CheckEquipSet(item.equiped, item.itemId))
        );
    }

    [Fact]
    public void Equipping_over_a_weapon_frees_the_old_one_and_keeps_the_count()
    {
        using var game = TestGame.Launch();
        var sets = HeroEquipData.current;
        var old = sets.getCurrentWeapon(out _);
        var sword = Give(Sword(120));
        sets.SetEquip(sword);
        // One weapon leaves the slot as another enters it, so the count stays at 10. The ring
        // further down goes into an empty slot and raises it to 11.
        Assert.Equal(10, sets.EquipedItemCount);
        // Read again by id, so it is the stored item that must have been released.
        Assert.Equal(0, ItemSavedData.current.getItem(old.itemId).equiped);
        Assert.Equal(1, ItemSavedData.current.getItem(sword.itemId).equiped);

        var ring = Give(Item(Items.Category.ring, nameof(Items.Category.ring), [Option(Items.Option.hp, 10)]));
        sets.SetEquip(ring);
        Assert.Equal(11, sets.EquipedItemCount);
        sets.UnEquip(ring);
        Assert.Equal(10, sets.EquipedItemCount);
    }

    [Fact]
    public void Wearing_from_a_full_bag_into_an_empty_slot_frees_its_place_and_taking_it_off_fills_it_again()
    {
        using var game = TestGame.Launch();
        var sets = HeroEquipData.current;
        var store = ItemSavedData.current;
        // The ring goes into the bag before it is filled up, so that wearing it frees a place in a
        // full bag.
        var ring = Give(Item(Items.Category.ring, nameof(Items.Category.ring), [Option(Items.Option.hp, 10)]));
        while (!store.InventoryFull)
            Give(Sword(10));
        // Subscribed only after the bag is full, so the list holds the changes from wearing and
        // taking off and none from the filling.
        var counted = new List<int>();
        store.itemCountChangeEvent += counted.Add;

        // Through the equipment's own operations, whoever calls them: the battle waits on this flag.
        sets.SetEquip(store.getItem(ring.itemId));
        Assert.False(store.InventoryFull);
        Assert.False(InventoryFullAlert.current.IsShowing);
        sets.UnEquip(store.getItem(ring.itemId));
        Assert.True(store.InventoryFull);
        Assert.True(InventoryFullAlert.current.IsShowing);
        // Worn items are not counted as bag contents: the first notice is one below the full
        // count, and the second is the full count again.
        Assert.Equal([store.ItemCount() - 1, store.ItemCount()], counted);
    }

    [Fact]
    public void An_item_destroyed_while_worn_in_a_set_not_shown_leaves_no_slot_wearing_it()
    {
        using var game = TestGame.Launch();
        var sets = HeroEquipData.current;
        var second = ItemSavedData.current.getItem(sets.equipSet[1].equips[(int)Items.Equip.weapon]);
        Assert.Equal(2, second.equiped); // the starting sword of set 2, while set 1 is shown

        ItemSavedData.current.removeItemNoEvent(second); // as a failed enhancement destroys it
        // The item has already left the store and sits in set 2 while set 1 is current, so its
        // slot must be found from the item passed in and not from the set on show.
        sets.UnEquipRemovedItem(second);

        Assert.Equal("", sets.equipSet[1].equips[(int)Items.Equip.weapon]);
        Assert.Equal(9, sets.EquipedItemCount);
        // The emptied slot must have been saved too, or the next launch would wear an item that no
        // longer exists.
        game.Relaunch();
        Assert.Equal("", HeroEquipData.current.equipSet[1].equips[(int)Items.Equip.weapon]);
    }

    [Fact]
    public void Every_set_is_reconciled_with_the_items_at_start_up()
    {
        using var game = TestGame.Launch();
        var sets = HeroEquipData.current;
        // Three cases are set up before the relaunch. The first sword agrees on both sides and
        // stays in set 4. The stray names set 5, which does not hold it, and goes to 0. The lost
        // one is held by set 3 but says 0, and gets its 3 back. The slots of the sets decide, and
        // the items follow.
        sets.currentEquipNum = 4;
        var sword = Give(Sword(130));
        sets.SetEquip(sword);
        var stray = Give(Sword(140));
        stray.equiped = 5; // a set that does not wear it: a save caught between two categories
        var lost = Give(Sword(150));
        sets.currentEquipNum = 3;
        sets.SetEquip(lost);
        ItemSavedData.current.getItem(lost.itemId).equiped = 0;
        // Set 1 is current at the relaunch, so the repair has to reach sets that are not on show.
        sets.currentEquipNum = 1;

        game.Relaunch();
        Assert.Equal(4, ItemSavedData.current.getItem(sword.itemId).equiped);
        Assert.Equal(0, ItemSavedData.current.getItem(stray.itemId).equiped);
        Assert.Equal(3, ItemSavedData.current.getItem(lost.itemId).equiped);
        // The ten starting items, the sword in set 4 and the lost one in set 3; the stray is not
        // counted.
        Assert.Equal(12, HeroEquipData.current.EquipedItemCount);
    }

    [Fact]
    public void An_id_lands_at_its_set_number_however_short_the_stored_array_was()
    {
        using var game = TestGame.Launch();
        var sets = HeroEquipData.current;
        sets.currentEquipNum = 5;
        var ring = Give(Item(Items.Category.ring, nameof(Items.Category.ring), [Option(Items.Option.hp, 10)]));
        sets.SetEquip(ring);
        // Set 5 belongs at index 4, so the array must be filled up to five entries. Simply
        // appended to a shorter array, the id would come back in the wrong set.
        var stored = SaveData.getArray(HeroEquipData.cat, nameof(Items.Equip.ring));
        Assert.Equal(5, stored.Count);
        Assert.Equal(ring.itemId, stored[4].Value);

        game.Relaunch();
        HeroEquipData.current.currentEquipNum = 5;
        Assert.Equal(ring.itemId, HeroEquipData.current.getCurrentEquips()[(int)Items.Equip.ring]);
    }

    [Fact]
    public void An_all_legend_set_reports_its_lowest_level()
    {
        using var game = TestGame.Launch();
        var sets = HeroEquipData.current;
        sets.currentEquipNum = 3;
        // The lowest level, 25, is neither first nor last, so an answer taken from either end, 30
        // or 35, would fail.
        var levels = new[] { 30, 25, 40, 31, 32, 33, 34, 35 };
        // Paired by index with the names of Items.Legend, so this order relies on the order of
        // that enum. The eight categories fill eight different slots.
        var categories = new[]
        {
            Items.Category.helm,
            Items.Category.heavyArmor,
            Items.Category.glove,
            Items.Category.boots,
            Items.Category.sword,
            Items.Category.ring,
            Items.Category.bangle,
            Items.Category.amulet,
        };
        for (var i = 0; i < 8; i++)
        {
            var item = Item(
                categories[i],
                Enum.GetNames<Items.Legend>()[i],
                [Option(Items.Option.hp, 1)],
                Items.Grade.legend
            );
            // The level is set before the item is worn, because the mission is judged when the
            // last piece goes on.
            item.enhacedLv = levels[i];
            sets.SetEquip(Give(item));
            // The mission must stay at zero through seven pieces and count only with the eighth,
            // at index 7.
            Assert.Equal(i == 7, MissionData.CurrentCount(Mission.allLegend) > 0);
        }
        Assert.Equal(25, MissionData.CurrentCount(Mission.allLegend));
    }
}
