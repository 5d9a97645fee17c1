/*
 * Covers the bag: its capacity and full alert, the order and timed drawing of its grid, bulk and
 * single extraction, the category tabs and their new-item dots. The tests call the screens' button
 * handlers or tap by name, let game time run where work is spread over frames, then read the
 * result from the stores or the scene. State sits in "current" objects, so TestGame.Launch comes
 * first. Gain and PainLoadEpic put items into the store for this class and for the other item
 * tests, and Fill tops the bag up to a given count.
 */
namespace Arcanith.Tests;

public sealed class InventoryTests
{
    [Fact]
    public void The_bag_grows_by_fifty_places_a_step_the_first_free_and_stops_at_level_ten()
    {
        using var game = TestGame.Launch();
        var bag = InventoryData.current;
        var wallet = CurrencyData.current;
        // The ten steps cost 4,500 together, so 10,000 leaves enough for an eleventh and only the
        // level limit can stop it.
        wallet.AddFairystone(10_000, FairystoneReason.devTest);
        Assert.Equal(50, bag.getInventorySize());

        var paid = new List<int>();
        for (var step = 0; step < FormulaData.InventoryMaxLv; step++)
        {
            InventoryUpgradeControl.current.show();
            var before = wallet.fairystone;
            InventoryUpgradeControl.current.UpgradeBtnClicked();
            paid.Add(before - wallet.fairystone);
        }
        // The first step is free and each later one costs 100 more than the last; ten steps of
        // fifty places take the bag from 50 to 550.
        Assert.Equal([0, 100, 200, 300, 400, 500, 600, 700, 800, 900], paid);
        Assert.Equal(550, bag.getInventorySize());

        // The press past the limit must leave the level at 10.
        InventoryUpgradeControl.current.UpgradeBtnClicked();
        Assert.Equal(10, bag.InventoryLv);
        game.Relaunch();
        // Read through InventoryData.current again, not through bag, which was taken before the
        // relaunch; the size has to come from the save.
        Assert.Equal(550, InventoryData.current.getInventorySize());
    }

    [Fact]
    public void A_bag_as_full_as_its_capacity_is_full_and_a_new_level_clears_it_at_once()
    {
        using var game = TestGame.Launch();
        // Fifty is the starting capacity, so a count equal to the capacity already counts as full.
        Fill(50);
        Assert.True(InventoryData.inventoryFull);
        Assert.True(InventoryFullAlert.current.IsShowing);

        InventoryUpgradeControl.current.show();
        // No fairystones are added here because the first step costs nothing.
        InventoryUpgradeControl.current.UpgradeBtnClicked();
        Assert.False(InventoryData.inventoryFull);
        Assert.False(InventoryFullAlert.current.IsShowing);
        Assert.Equal(
            "50 / 100",
            game.App.Scene.Root.Descendants().OfType<TextGauge>().First(g => g.Name == "bag gauge").Text
        );
    }

    [Fact]
    public void The_grid_lists_unworn_items_best_grade_first_then_highest_level_keeping_arrival_order_on_ties()
    {
        using var game = TestGame.Launch();
        // The levels separate the sorting rules: the legend at level 0 must beat the magic item at
        // level 2, which must beat the two magic items at level 0, and those two keep the order
        // they arrived in.
        var magic1 = Gain(Items.Grade.magic, level: 0);
        var legend = Gain(Items.Grade.legend, level: 0);
        var magic2 = Gain(Items.Grade.magic, level: 0);
        var strongMagic = Gain(Items.Grade.magic, level: 2);
        InventoryControl.current.SetCell(Items.UICategory.sword, true, false);

        var shown = InventoryControl.current.currentSelectItemList.Select(item => item.itemId).ToList();
        Assert.Equal(
            [legend.itemId, strongMagic.itemId, magic1.itemId, magic2.itemId],
            shown.Where(id => id != "").Take(4)
        );
        Assert.DoesNotContain(InventoryControl.current.currentSelectItemList, item => item.equiped != 0);
    }

    [Fact]
    public void The_grid_fills_a_place_every_hundredth_of_a_second_and_a_drop_leaves_it_where_it_was_scrolled()
    {
        using var game = TestGame.Launch();
        for (var i = 0; i < 60; i++)
            Gain(Items.Grade.magic);
        var bag = InventoryControl.current;
        var grid = game
            .App.Scene.Root.Descendants()
            .OfType<VirtualGrid<InventoryCell>>()
            .Single(g => g.Name == "bag grid");
        // Gives the id drawn at a place, or an empty text where the grid has no cell yet, so
        // undrawn and blank places compare alike.
        string Shown(int index) => grid.Cells.TryGetValue(index, out var cell) ? cell.itemObject.itemId : "";

        // Drawn from nothing, the first place comes at once and one more every 0.01 s.
        bag.InventoryShow(false);
        bag.InventoryShow(true);
        Assert.Equal(bag.currentSelectItemList[0].itemId, Shown(0));
        Assert.Equal("", Shown(1));
        game.Play(0.1);
        // After 0.1 s ten more places have followed the first, so index 10 is drawn and index 11
        // is still blank.
        Assert.Equal(bag.currentSelectItemList[10].itemId, Shown(10));
        Assert.Equal("", Shown(11));
        game.Play(1);

        grid.ScrollTo(grid.MaxOffset);
        game.Step();
        var offset = grid.Offset;
        // Taken before the drop: once the new item goes in at index 0, whatever stood at this
        // index belongs at last + 1.
        var last = bag.currentSelectItemList.Count - 1;
        var before = Shown(last);
        var drop = Gain(Items.Grade.legend);
        // The best item comes first and pushes the rest on; the places not yet reached keep what they showed.
        Assert.Equal(offset, grid.Offset);
        Assert.Equal(drop.itemId, bag.currentSelectItemList[0].itemId);
        Assert.Equal(before, Shown(last));
        // The wait grows with the list: 61 entries would take 0.61 s, plus 0.1 s to spare.
        game.Play(bag.currentSelectItemList.Count * 0.01 + 0.1);
        Assert.Equal(offset, grid.Offset);
        Assert.Equal(bag.currentSelectItemList[last].itemId, Shown(last));
        Assert.Equal(bag.currentSelectItemList[last + 1].itemId, Shown(last + 1));
        // Shows that the last place really was redrawn, so the comparisons above can't pass on a
        // grid that never changed.
        Assert.NotEqual(before, Shown(last));
    }

    [Fact]
    public void Extracting_everything_keeps_locked_and_worn_items_and_pays_essence()
    {
        using var game = TestGame.Launch();
        var kept = Gain(Items.Grade.magic);
        kept.isLock = true;
        ItemSavedData.current.ItemDataChange(kept);
        for (var i = 0; i < 5; i++)
            Gain(Items.Grade.magic);
        // Counted before the extraction, because the hero starts with worn items that share the
        // store with the bag. What remains must be these plus the one locked item.
        var worn = ItemSavedData.current.savedItemObjects.Count(item => item.equiped != 0);
        var essence = CurrencyData.current.EssenceCount;

        InventoryControl.current.AllUseBtnClicked();
        InventoryAllItemExtractControl.current.AllCategoryBtnClicked();
        // Extraction runs over game time, so the results are read only once Extracting has
        // dropped; the wait gives up after 30 seconds.
        game.PlayUntil(() => !InventoryControl.current.Extracting, withinSeconds: 30);

        var left = ItemSavedData.current.savedItemObjects;
        Assert.Equal(worn + 1, left.Count);
        Assert.Contains(left, item => item.itemId == kept.itemId);
        Assert.True(CurrencyData.current.EssenceCount > essence);
    }

    [Fact]
    public void An_item_that_arrives_during_an_extraction_of_its_category_is_not_extracted()
    {
        using var game = TestGame.Launch();
        for (var i = 0; i < 6; i++)
            Gain(Items.Grade.magic);
        InventoryControl.current.SetCell(Items.UICategory.sword, true, false);
        InventoryControl.current.AllUseBtnClicked();
        InventoryAllItemExtractControl.current.CurrentCategoryBtnClicked();
        // A short stretch of time separates the start from the drop, so the late sword belongs to
        // the category being extracted but was not there when the button was pressed.
        game.Play(0.06);
        var late = Gain(Items.Grade.magic);
        game.PlayUntil(() => !InventoryControl.current.Extracting, withinSeconds: 30);

        Assert.Contains(ItemSavedData.current.savedItemObjects, item => item.itemId == late.itemId);
        // One unworn item left means the six earlier swords are gone and the late one alone
        // survived.
        Assert.Single(ItemSavedData.current.savedItemObjects, item => item.equiped == 0);
    }

    [Fact]
    public void Extracting_from_the_item_screen_opens_the_best_unlocked_item_left_and_never_a_worn_or_locked_one()
    {
        using var game = TestGame.Launch();
        var magic = Gain(Items.Grade.magic);
        var rare = Gain(Items.Grade.rare);
        var locked = Gain(Items.Grade.legend);
        InventoryControl.current.SetCell(Items.UICategory.sword, true, false);

        ItemInfoControl.current.Show(magic);
        ItemInfoControl.current.ThrowBtnClicked();
        // The rare item opens next although the locked legend has a higher grade, since locked
        // items are passed over.
        Assert.Equal(rare.itemId, ItemInfoControl.current.itemObject.itemId);

        // The button is pressed on a worn item and then on a locked one, and both must still be in
        // the store afterwards.
        var worn = ItemSavedData.current.savedItemObjects.First(item => item.equiped != 0);
        ItemInfoControl.current.Show(worn);
        ItemInfoControl.current.ThrowBtnClicked();
        ItemInfoControl.current.Show(locked);
        ItemInfoControl.current.ThrowBtnClicked();
        Assert.Contains(ItemSavedData.current.savedItemObjects, item => item.itemId == worn.itemId);
        Assert.Contains(ItemSavedData.current.savedItemObjects, item => item.itemId == locked.itemId);
    }

    /// <summary>
    /// The rows cover a plain step each way, the step from the last weapon tab, hammer, to the
    /// first armour tab, lightArmor, and both ends: next on gem and previous on sword stay where
    /// they are.
    /// </summary>
    [Theory]
    [InlineData(Items.UICategory.glove, true, Items.UICategory.ring)]
    [InlineData(Items.UICategory.hammer, true, Items.UICategory.lightArmor)]
    [InlineData(Items.UICategory.gem, true, Items.UICategory.gem)]
    [InlineData(Items.UICategory.sword, false, Items.UICategory.sword)]
    [InlineData(Items.UICategory.ring, false, Items.UICategory.glove)]
    public void Next_and_previous_walk_the_categories_and_stop_at_both_ends(
        Items.UICategory from,
        bool next,
        Items.UICategory to
    )
    {
        using var game = TestGame.Launch();
        var tabs = ItemSelectToggleControl.current;
        tabs.changeCategory(from);
        if (next)
            tabs.NextBtnClicked();
        else
            tabs.BeforeBtnClicked();
        Assert.Equal(to, tabs.currentCategory);
        // The bag has to follow the tabs, so both hold the same category after a step.
        Assert.Equal(to, InventoryControl.current.currentCategory);
    }

    [Fact]
    public void Wearing_an_item_into_an_empty_slot_frees_its_place_in_a_full_bag_at_once()
    {
        using var game = TestGame.Launch();
        // The launched hero already wears a helm; taking it off leaves the slot empty and puts the
        // helm in the bag, where it counts as one of the fifty that Fill aims for.
        var helm = ItemSavedData.current.savedItemObjects.First(item =>
            item.equiped != 0 && item.category == Items.Category.helm
        );
        HeroEquipData.current.UnEquip(helm);
        Fill(50);
        Assert.True(InventoryData.inventoryFull);

        // The helm is read again after it was taken off, so the screen opens on the stored record.
        ItemInfoControl.current.Show(ItemSavedData.current.getItem(helm.itemId));
        ItemInfoControl.current.EquipBtnClicked();
        Assert.False(InventoryData.inventoryFull);
        // Wearing the helm into an empty slot returns nothing to the bag, so the count falls from
        // 50 to 49 while the capacity stays.
        Assert.Equal(
            "49 / 50",
            game.App.Scene.Root.Descendants().OfType<TextGauge>().First(g => g.Name == "bag gauge").Text
        );
    }

    [Fact]
    public void A_tabs_new_item_dot_stands_clear_of_its_whole_name_and_a_name_of_one_line_keeps_the_middle()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // One new item for each armour tab lights two dots, and the helm tab is opened so that
        // neither armour tab is the one selected.
        Gain(Items.Grade.magic, category: Items.Category.lightArmor);
        Gain(Items.Grade.magic, category: Items.Category.heavyArmor);
        game.Tap("Bag");
        ItemSelectToggleControl.current.changeCategory(Items.UICategory.helm);
        // Problems are gathered, not asserted at once, so a single run reports all the languages
        // and tabs that fail.
        var problems = new List<string>();
        var dotted = 0;
        foreach (var language in Enum.GetValues<Local>())
        {
            Localize.LocalChange(language);
            // Time for the tabs to lay out their new texts before anything is measured.
            game.Play(0.2);
            foreach (
                var tab in game
                    .App.Scene.Root.Descendants()
                    .OfType<ItemSelectCategoryBtn>()
                    .Where(tab => tab.ActiveInScene)
            )
            {
                var label = tab.Descendants().OfType<Label>().Single();
                // Line areas are relative to the label, so they are moved to screen coordinates,
                // where they can be compared with the dot.
                var lines = label
                    .LineAreas()
                    .Select(area => new Rect(label.LocalToScreen(area.Position), area.Size))
                    .ToList();
                var dot = tab.Descendants().OfType<Badge>().Single();
                var dotArea = new Rect(dot.LocalToScreen(Vector2.Zero), dot.Size);
                var says = $"{language} {tab.uicategory} \"{label.Text}\"";
                if (label.Truncated || label.BrokeAWord)
                    problems.Add($"{says}: cut or broken inside a word");
                // Counted so that the test can't pass merely because no dot was showing.
                dotted += dot.ActiveInScene ? 1 : 0;
                if (dot.ActiveInScene && lines.Any(line => line.Overlaps(dotArea)))
                    problems.Add($"{says}: under the dot ({string.Join(", ", lines)} under {dotArea})");
                // The room kept for the dot does not push a name of one line down from the middle.
                var middle = tab.LocalToScreen(tab.Bounds.Center).Y;
                // One unit of slack allows for rounding; only a single line sitting lower than
                // that counts as pushed down.
                if (lines.Count == 1 && lines[0].Center.Y > middle + 1)
                    problems.Add($"{says}: one line below the middle ({lines[0]}, the tab's middle at {middle})");
            }
        }
        Assert.Empty(problems);
        // Both armours' tabs showed their dot in every language.
        Assert.Equal(2 * Enum.GetValues<Local>().Length, dotted);
    }

    /// <summary>
    /// Takes a definition of the asked grade and category that is not an essence, adds it to the
    /// store, sets its enhancement level and writes the record back. The item is then read again,
    /// so callers hold the record with its level in place.
    /// </summary>
    internal static SavedItemObject Gain(
        Items.Grade grade,
        int level = 0,
        Items.Category category = Items.Category.sword
    )
    {
        var drop = ItemRig.Find(item => item.grade == grade && !item.isEssence && item.category == category);
        var record = ItemRig.Gain(drop);
        record.enhancedLv.val = level;
        ItemSavedData.current.ItemDataChange(record);
        return ItemSavedData.current.getItem(record.itemId);
    }

    /// <summary>An epic won on the road of pain at a level, as the top difficulties drop them.</summary>
    internal static SavedItemObject PainLoadEpic(Items.Epic epic, int level)
    {
        // Progress and the glory level limit are set before the epic is made, and both stay
        // changed for the rest of the test.
        ItemRig.SetProgress(7);
        BasicData.MaxEnhanceLvGlory = 100;
        var item = ItemRig.Gain(EpicItemExtraData.current.GetEpicItem(epic, level));
        // Stops the test here if the epic lacks the pain-load mark, since callers rely on it for
        // extraction and evolution.
        Assert.True(item.getPainLoad.val);
        return ItemSavedData.current.getItem(item.itemId);
    }

    /// <summary>
    /// Tops up to a total and does not add that many: with one item already unworn, Fill(50) gains
    /// 49. Worn items are not counted.
    /// </summary>
    private static void Fill(int unworn)
    {
        while (ItemSavedData.current.ItemCount() < unworn)
            Gain(Items.Grade.magic);
    }
}
