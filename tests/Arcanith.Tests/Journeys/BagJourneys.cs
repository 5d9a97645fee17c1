/*
 * Plays the bag and item screens by taps and drags: turning categories, wearing a found item,
 * buying sockets, fitting gems, and reading the gem page in each language. Items come from
 * InventoryTests.Gain or from the helpers Unsocketed and GainGem, which fix what chance would
 * otherwise decide. Fairystones are granted as 700 and then followed through each purchase, so a
 * balance check also proves the price. Most steps pass a little game time after a tap so the next
 * screen is up before it is touched, and results are read back from ItemSavedData, in places after
 * a relaunch.
 */
using Arcanith.Tests.Frame;

namespace Arcanith.Tests.Journeys;

public class BagJourneys
{
    [Fact]
    public void A_sideways_drag_over_the_bag_turns_its_category_and_one_up_or_down_scrolls_without_turning()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Enough items to give the grid something to scroll and a cell to begin the first drag on.
        for (var i = 0; i < 40; i++)
            InventoryTests.Gain(Items.Grade.magic);
        game.Play(1);
        var toggles = ItemSelectToggleControl.current;
        toggles.changeCategory(Items.UICategory.sword);
        game.Play(0.5);

        // A drag that starts on an item takes the press from it: no item screen opens.
        game.Drag(TutorialTargets.inventoryCell, new Vector2(-200, 20));
        // Dragging left goes one category on, from sword to dagger. The 20 of vertical drift
        // against 200 sideways does not spoil the swipe.
        Assert.Equal(Items.UICategory.dagger, toggles.currentCategory);
        Assert.False(ItemInfoControl.current.NowThisPanelShow);
        // Dragging right goes back by one; it starts on the grid itself, so the swipe does not
        // depend on beginning at an item.
        game.Drag("bag grid", new Vector2(200, -10));
        Assert.Equal(Items.UICategory.sword, toggles.currentCategory);
        // With 200 upwards against 60 sideways the drag counts as a scroll, and the category has
        // to stay.
        game.Drag("bag grid", new Vector2(60, -200));
        Assert.Equal(Items.UICategory.sword, toggles.currentCategory);
        // Too short a swipe is no swipe.
        game.Drag("bag grid", new Vector2(-80, 0));
        Assert.Equal(Items.UICategory.sword, toggles.currentCategory);
    }

    [Fact]
    public void A_found_sword_is_opened_from_the_bag_worn_by_a_tap_and_still_worn_after_a_relaunch()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var sword = InventoryTests.Gain(Items.Grade.rare);
        game.Play(1);

        game.Tap(TutorialTargets.inventoryCell);
        game.Play(0.5);
        Assert.Equal(sword.itemId, ItemInfoControl.current.itemObject.itemId);
        game.Tap(TutorialTargets.EquipBtn);
        game.Play(0.5);
        Assert.False(ItemInfoControl.current.NowThisPanelShow);
        // The field holds the number of the equipment set that wears the item, and 0 means unworn,
        // so it is compared with the current set and not with a plain true.
        Assert.Equal(HeroEquipData.current.currentEquipNum, ItemSavedData.current.getItem(sword.itemId).equiped);
        // A worn item leaves the bag's list, though it stays among the saved items.
        Assert.DoesNotContain(InventoryControl.current.currentSelectItemList, item => item.itemId == sword.itemId);

        game.Relaunch();
        Assert.Equal(1, ItemSavedData.current.getItem(sword.itemId).equiped);
    }

    /// <summary>
    /// Spends the 700 fairystones down to 10: 90 and 300 for two sockets leave 310, and the third
    /// equipment set takes another 300.
    /// </summary>
    [Fact]
    public void Sockets_bought_on_a_worn_helm_take_a_pair_of_set_gems_whose_bonus_shows_and_raises_the_attack()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        CurrencyData.current.AddFairystone(700, FairystoneReason.devTest);
        // The helm must come without sockets; one of its own would shift which socket is bought
        // first and at what price.
        var helm = Unsocketed(Items.Grade.magic, Items.Category.helm);
        var gemA = GainGem(Items.Gem.gem_set_1_a);
        var gemB = GainGem(Items.Gem.gem_set_1_b);
        HeroEquipData.current.SetEquip(helm);
        // Read with the helm already worn, so the rise checked later comes from the gems and not
        // from the helm.
        var attack = HeroControl.current.heroStatus.atp;

        ItemInfoControl.current.Show(ItemSavedData.current.getItem(helm.itemId));
        game.Play(0.5);
        foreach (var (socket, price) in new[] { (1, 90), (2, 300) })
        {
            // The first socket's button goes by its tutorial name and the second by a plain one.
            game.Tap(socket == 1 ? TutorialTargets.socketBtn : "buy socket 2");
            game.Play(0.5);
            // The spending confirmation names the price and the fairystones held.
            var ask = UseCurrencyPopUp.current;
            Assert.Equal((CurrencyType.fairystone, price), (ask.currencyType, ask.currencyAmount));
            Assert.Equal(NumberFormat.ToNumString(CurrencyData.current.fairystone, NumberFormat.Type.Dot), ask.Holding);
            game.Tap(TextUnit.OK);
            game.Play(0.5);
        }
        Assert.Equal(310, CurrencyData.current.fairystone);
        Assert.Equal(2, ItemSavedData.current.getItem(helm.itemId).sockets.Count);

        // Each socket is chosen on the item screen and its gem tapped in the bag, which turns to its gems.
        foreach (var (socket, gem) in new[] { (TutorialTargets.socketBtn, gemA), ("socket 2", gemB) })
        {
            game.Tap(socket);
            game.Play(1);
            // Found by item id, since the place of either gem among the others in the bag is not
            // fixed.
            TapInBag(game, gem);
            game.Play(0.5);
            game.Tap(TutorialTargets.SocketSetBtn);
            game.Play(0.5);
            game.Tap(TextUnit.Yes);
            game.Play(0.5);
        }

        // Fetched again after both gems are in, as the object gained at the start need not show
        // the new sockets.
        var fitted = ItemSavedData.current.getItem(helm.itemId);
        Assert.Equal(["gem_set_1_a", "gem_set_1_b"], fitted.sockets);
        // A used gem is gone from the saved items: looking up its id gives an empty item, not
        // null.
        Assert.True(ItemSavedData.current.getItem(gemA.itemId).IsEmpty);
        Assert.True(ItemSavedData.current.getItem(gemB.itemId).IsEmpty);
        // Null would mean that the two gems form no pair, so this is checked before its text is
        // searched for on the screen.
        var bonus = ItemLines.GemPair(fitted);
        Assert.NotNull(bonus);
        Assert.Contains(game.App.Scene.Root.Descendants().OfType<ItemInfoCell>(), line =>
            line.ActiveInScene && line.Text == bonus
        );
        Assert.True(HeroControl.current.heroStatus.atp > attack);

        // Then the third equipment set, from the status panel.
        ItemInfoControl.current.HideUI();
        game.Play(0.5);
        game.Tap(TutorialTargets.statusBtn);
        game.Play(0.5);
        game.Tap("set 3");
        game.Tap("Buy set");
        game.Play(0.5);
        // 310 less the 300 the set costs.
        Assert.Equal(10, CurrencyData.current.fairystone);
    }

    /// <summary>
    /// Takes one sword through buying a socket, fitting a gem, declining to replace it and buying a
    /// second socket, then checks that the relaunch brings back the same sockets and balance.
    /// </summary>
    [Fact]
    public void A_socket_bought_by_taps_is_there_when_the_item_is_opened_again_and_after_a_relaunch()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        CurrencyData.current.AddFairystone(700, FairystoneReason.devTest);
        var sword = Unsocketed(Items.Grade.rare, Items.Category.sword);
        game.Play(1);

        game.Tap(TutorialTargets.inventoryCell);
        game.Play(0.5);
        Assert.Equal(sword.itemId, ItemInfoControl.current.itemObject.itemId);
        game.Tap(TutorialTargets.socketBtn);
        game.Play(0.5);
        game.Tap(TextUnit.OK);
        game.Play(1);
        // 700 less 90 for the first socket.
        Assert.Equal(610, CurrencyData.current.fairystone);
        // A bought socket without a gem is stored as a marker and not left out, so the number of
        // entries is the number of sockets.
        Assert.Equal([SavedItemObject.EmptySocket], ItemSavedData.current.getItem(sword.itemId).sockets);
        // The bought socket takes a gem at once: its button stands where the bore button was, and the bag turns to
        // its gems.
        var gem = GainGem(Items.Gem.gem_topaz);
        game.Tap(TutorialTargets.socketBtn);
        game.Play(1);
        // Sockets are numbered from 1 here.
        Assert.Equal(1, ItemInfoControl.current.nowSelectSocketNum);
        Assert.Equal(Items.UICategory.gem, InventoryControl.current.currentCategory);
        game.Tap(TutorialTargets.inventoryCell);
        game.Play(0.5);
        // The chosen socket is named by the fit button alone, and its question warns of no loss: it is empty.
        var hint = TextUnit.GetText(StringFileName.defaults, Caption.socketExplain);
        Assert.DoesNotContain(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
            label.ActiveInScene && label.Text == hint
        );
        game.Tap(TutorialTargets.SocketSetBtn);
        game.Play(0.5);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, Caption.setGemEmptySocket), game.Dialog);
        game.Tap(TextUnit.Yes);
        game.Play(1);
        Assert.True(ItemSavedData.current.getItem(gem.itemId).IsEmpty);
        Assert.Equal(["gem_topaz"], ItemSavedData.current.getItem(sword.itemId).sockets);
        // The open item screen must show the new gem as well; it is checked apart from the saved
        // item, since it could still hold the state from before.
        Assert.Equal(["gem_topaz"], ItemInfoControl.current.itemObject.sockets);
        // A second gem for the same socket is asked about with the warning that the first is lost.
        var second = GainGem(Items.Gem.gem_ruby);
        game.Tap(TutorialTargets.socketBtn);
        game.Play(1);
        TapInBag(game, second);
        game.Play(0.5);
        game.Tap(TutorialTargets.SocketSetBtn);
        game.Play(0.5);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.getSetSocketExplain), game.Dialog);
        game.Tap(TextUnit.No);
        game.Play(0.5);
        // Answering no must leave the first gem where it is.
        Assert.Equal(["gem_topaz"], ItemSavedData.current.getItem(sword.itemId).sockets);
        game.Press(Key.Escape);
        game.Play(1);

        // Fitting had turned the bag to gems, so it is turned back for the first cell to be the
        // sword again.
        ItemSelectToggleControl.current.changeCategory(Items.UICategory.sword);
        game.Play(1);
        game.Tap(TutorialTargets.inventoryCell);
        game.Play(0.5);
        Assert.Equal(sword.itemId, ItemInfoControl.current.itemObject.itemId);
        Assert.Single(ItemInfoControl.current.itemObject.sockets);
        game.Tap("buy socket 2");
        game.Play(0.5);
        game.Tap(TextUnit.OK);
        game.Play(1);
        // 610 less 300 for the second socket.
        Assert.Equal(310, CurrencyData.current.fairystone);

        game.Relaunch();
        // Both the order of the sockets and the marker of the empty one have to survive saving and
        // loading.
        Assert.Equal(["gem_topaz", SavedItemObject.EmptySocket], ItemSavedData.current.getItem(sword.itemId).sockets);
        Assert.Equal(310, CurrencyData.current.fairystone);
    }

    /// <summary>Taps the bag's place that shows this item.</summary>
    private static void TapInBag(TestGame game, SavedItemObject item)
    {
        // Searches the cells the grid holds at the moment; First throws if none of them shows the
        // item, so the bag must already be on the right category.
        var grid = (VirtualGrid<InventoryCell>)game.Hands.Find("bag grid");
        var cell = grid.Cells.Values.First(cell => cell.itemObject.itemId == item.itemId);
        // The tap is aimed in screen coordinates, while the cell's bounds are its own.
        var centre = cell.LocalToScreen(cell.Bounds.Center);
        // In sight, not under another screen: a player taps what they can see.
        Assert.True(game.App.Input.HitTest(centre) is { } hit && (hit.IsInside(cell) || cell.IsInside(hit)));
        game.Hands.Tap(centre);
    }

    /// <summary>An item found with no socket of its own: the ones that came with sockets are thrown back.</summary>
    private static SavedItemObject Unsocketed(Items.Grade grade, Items.Category category)
    {
        var item = InventoryTests.Gain(grade, category: category);
        // Repeats until an item without sockets turns up. Each reject is removed before the next
        // is gained, so a single item remains in the bag and callers can expect it in the first
        // cell.
        while (item.sockets.Count > 0)
        {
            ItemSavedData.current.removeItemNoEssence(item);
            item = InventoryTests.Gain(grade, category: category);
        }
        return item;
    }

    [Theory]
    [MemberData(nameof(LanguageScreenTests.Languages), MemberType = typeof(LanguageScreenTests))]
    public void The_gem_page_reads_whole_in_each_language_with_its_exchange_open_and_every_gem_option_shown(
        Local language
    )
    {
        using var game = TestGame.Launch();
        // The language is set before the relaunch, so the screens are built in it from the start.
        Localize.LocalChange(language);
        game.Relaunch();
        game.StartPlaying();
        var wallet = CurrencyData.current;
        (wallet.enhance_gem_weapon, wallet.enhance_gem_armor, wallet.enhance_gem_acc) = (40, 7, 2);
        var gem = GainGem(Items.Gem.gem_topaz);
        game.Play(1);
        game.Tap("jewel");
        game.Tap("gem exchange");
        game.Play(0.5);
        // Put into a list at once, while the exchange is open; a lazy query would look at the
        // screen later, after it had been closed.
        var problems = ScreenText.Problems(game).Select(problem => $"exchange: {problem}").ToList();
        // The same button closes the exchange again, so the cells below are read without it.
        game.Tap("gem exchange");
        InventoryControl.current.GemInfoBtnClicked();
        game.Play(0.5);

        // Each option a gem or a set gem can roll, at the most it reaches, over the gem's cell.
        var options = ItemOptionData.current.gemDatas.Concat(ItemOptionData.current.setGemDatas);
        // An option found in both tables is shown once, with the row from the first table, because
        // DistinctBy keeps the first of each key.
        foreach (var row in options.DistinctBy(row => row.key))
        {
            var option = Items.Parse<Items.Option>(row.key);
            var held = ItemSavedData.current.getItem(gem.itemId);
            // The gem's options are replaced by this single one at its highest value, where its
            // text is likely to be longest.
            held.itemOptions = [new ItemOptionContainer(option, Items.OptionGrade.row, false, row.max)];
            // Handing the changed item back is what brings the new option to the cell; the short
            // play after it lets the screen draw.
            ItemSavedData.current.ItemDataChange(held);
            game.Play(0.2);
            var shown = InventoryTexts.OptionValue(option, row.max);
            Assert.Contains(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
                label.ActiveInScene && label.Plain == shown
            );
            problems.AddRange(ScreenText.Problems(game).Select(problem => $"{option}: {problem}"));
        }
        // Problems are gathered over the whole run and judged here, so one failure lists them for
        // the exchange and all options together.
        Assert.Empty(problems);
    }

    /// <summary>
    /// Searches for a drop of the wanted kind at difficulty 7 and puts it in the bag. Progress is
    /// raised for the search and then set to 0, not to its earlier value, so a test that needs
    /// progress of its own must set it after this call.
    /// </summary>
    private static SavedItemObject GainGem(Items.Gem kind)
    {
        // Set gems come only from the highest difficulty.
        ItemRig.SetProgress(7);
        // Asks for the exact gem by its key, which is the enum member's name, so chance cannot
        // hand back another kind.
        var drop = ItemRig.Find(
            item => item.category == Items.Category.gem && item.itemKey == kind.ToString(),
            difficulty: 7
        );
        var gem = ItemRig.Gain(drop);
        ItemRig.SetProgress(0);
        return gem;
    }
}
