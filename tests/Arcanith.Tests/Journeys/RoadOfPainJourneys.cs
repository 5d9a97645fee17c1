/*
 * Drives a launched game through the item panels reached from the bag (myth evolution and rerolls,
 * level swap, infinity extraction, gem exchanges) and compares the wallet and the saved items with
 * what the screens showed. Each test launches its own game, then grants items or sets currencies
 * directly, so that the taps cover only the steps under test. Game time passes only where a test
 * plays it, so a Play stands between most taps and the next read. The private helpers at the end
 * share the walk to an item in the bag and the picking of a candidate from a list.
 */
namespace Arcanith.Tests.Journeys;

/// <summary>What a player does with the items of the road of pain, by taps alone.</summary>
public sealed class RoadOfPainJourneys
{
    [Fact]
    public void A_pain_load_epic_at_175_evolves_for_10000_gems_two_rerolls_cost_500_and_1000_and_the_encyclopedia_shows_its_myth()
    {
        // Launch comes before any read of a static current object, since the wallet and the items
        // read below belong to the running game.
        using var game = TestGame.Launch();
        game.StartPlaying();
        var epic = EnhanceSwapTests.Unlocked(InventoryTests.PainLoadEpic(Items.Epic.abyss, 175));
        var wallet = CurrencyData.current;
        // Exactly the sum of the three prices: 11,500 falls to 1,500 after the evolution, to 1,000
        // after the first reroll and to 0 after the second.
        wallet.enhance_gem_infinity = 11_500;
        game.Play(1);

        OpenFromTheBag(game, Items.UICategory.boots);
        Assert.Equal(epic.itemId, ItemInfoControl.current.itemObject.itemId);
        game.Tap("myth evolution");
        game.Play(0.5);
        Assert.Equal("11,500", UseCurrencyPopUp.current.Holding);
        game.Tap(TextUnit.OK);
        // Read right after OK with no Play between, so the gems must be gone before the evolution
        // show has run.
        Assert.Equal(1_500, wallet.enhance_gem_infinity);
        var show = MythItemEvolveEffectControl.current;
        // The show offers its OK only after a while, so the wait ends on OkShown and not after a
        // fixed time.
        game.PlayUntil(() => show.OkShown, withinSeconds: 5);
        game.Tap("evolution ok");
        game.Play(0.5);
        Assert.False(show.IsShowing);

        // Looked up again by the old id: evolution changes the grade but must keep the itemId, and
        // the open item screen must follow to the new itemKey.
        var myth = ItemSavedData.current.getItem(epic.itemId);
        Assert.Equal(Items.Grade.myth, myth.grade);
        Assert.Equal(2, myth.MythItemOptions.Count);
        Assert.Equal(myth.itemKey, ItemInfoControl.current.itemObject.itemKey);

        game.Tap("myth option change");
        game.Play(0.5);
        // The price climbs with each reroll, so the order matters: 500 is asked first, then 1000.
        foreach (var price in new[] { 500, 1000 })
        {
            var before = wallet.enhance_gem_infinity;
            game.Tap("reroll");
            game.Play(0.5);
            // The dialog writes the price without a thousands separator, "1000", unlike the
            // "11,500" of the currency popup.
            Assert.Contains(price.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Dialog);
            game.Tap(TextUnit.Yes);
            // The gems do not have to leave at the tap on Yes, so this waits for any drop first
            // and only then checks its exact size.
            game.PlayUntil(() => wallet.enhance_gem_infinity < before, withinSeconds: 10);
            Assert.Equal(before - price, wallet.enhance_gem_infinity);
            game.Play(0.5);
        }
        Assert.Equal(2, ItemSavedData.current.getItem(epic.itemId).mythItemChangeCount.val);
        game.Tap(Caption.close.ToString());
        game.Play(0.5);

        game.Tap("item encyclopedia");
        game.Play(0.5);
        var entry = itemDicOptionControl.current;
        Assert.True(entry.NowThisPanelShow);
        Assert.Equal(ItemDicUIControl.GradeSelect.myth, entry._select);
        // The myth's name must carry +175, the level the epic had before it evolved.
        Assert.Contains(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
            label.ActiveInScene && label.Text == TextUnit.GetText(StringFileName.mythItemName, myth.itemKey) + " +175"
        );
    }

    [Fact]
    public void Two_epics_swap_levels_for_3000_fairystones_from_the_bag_and_each_counts_to_the_other_s_level()
    {
        using var game = TestGame.Launch();
        // The position is set before a relaunch, so that the game starts with it. Without it the
        // swap is not offered: the extraction journey, which leaves the position alone, expects
        // the same tap to fail.
        BasicData.UserPosition = 6;
        game.Relaunch();
        game.StartPlaying();
        var high = InventoryTests.PainLoadEpic(Items.Epic.abyss, 150);
        var low = InventoryTests.PainLoadEpic(Items.Epic.judgment, 120);
        // Exactly one swap's price, so the balance must end at 0.
        CurrencyData.current.AddFairystone(3000, FairystoneReason.devTest);
        game.Play(1);

        OpenFromTheBag(game, Items.UICategory.boots);
        game.Tap("enhance swap");
        game.Play(0.5);
        // The order of picking fills the cells: high goes into the first and low into the second,
        // which the effect's levels rely on below.
        foreach (var chosen in new[] { high, low })
        {
            TapCandidate(game, "swap list", chosen);
            game.Play(0.5);
            game.Tap("view unlock");
            game.Tap("view pick");
            game.Play(0.5);
        }
        game.Tap("swap levels");
        // Checked with no time played since the tap: price and levels are settled at once, and the
        // effect only shows them afterwards.
        Assert.Equal(0, CurrencyData.current.fairystone);
        Assert.Equal(120, ItemSavedData.current.getItem(high.itemId).enhancedLv.val);
        Assert.Equal(150, ItemSavedData.current.getItem(low.itemId).enhancedLv.val);

        var show = EnhanceChangeEffect.current;
        Assert.True(show.IsShowing);
        // The levels after the swap: the first cell holds the item that had 150 and now has 120.
        Assert.Equal((120, 150), (show.cell1Lv, show.cell2Lv));
        game.Play(5);
        Assert.Contains(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
            label.ActiveInScene && label.Text == "+120"
        );
        game.Tap("swap ok");
        game.Play(0.5);
        Assert.False(show.IsShowing);
    }

    [Fact]
    public void Infinity_extraction_by_taps_pays_what_it_showed()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var items = ThreeAbyssEpics();
        var wallet = CurrencyData.current;
        var gems = wallet.enhance_gem_infinity;
        game.Play(1);

        OpenFromTheBag(game, Items.UICategory.boots);
        // A player this early on the road is not offered the level swap.
        Assert.Throws<InvalidOperationException>(() => game.Tap("enhance swap"));
        game.Tap("infinity extraction");
        game.Play(0.5);
        PlaceForInfinity(game, items);
        // Read before the extraction, so that one number is held against the label, the wallet and
        // the reward popup.
        var shown = InfinityExtractControl.current.PlannedGems;
        Assert.Contains(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
            label.ActiveInScene && label.Text == NumberFormat.ToNumString(shown, NumberFormat.Type.Dot)
        );
        game.Tap("infinity extract");
        Assert.Equal(gems + shown, wallet.enhance_gem_infinity);
        Assert.Equal(shown, SpecialItemGetControl.current.itemCount);
    }

    [Fact]
    public void While_infinity_extraction_waits_for_its_items_an_item_opened_from_the_bag_takes_the_lower_half()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var items = ThreeAbyssEpics();
        game.Play(1);
        OpenFromTheBag(game, Items.UICategory.boots);
        game.Tap("infinity extraction");
        game.Play(0.5);
        // Opening the extraction closes the item screen, so a later item screen must come from a
        // tap in the bag.
        Assert.False(ItemInfoControl.current.NowThisPanelShow);

        // The bag stays in reach below the extraction; what it opens stands under the extraction's slots.
        float EquipButtonHeight(SavedItemObject item)
        {
            TapCandidate(game, "bag grid", item);
            game.Play(0.5);
            Assert.Equal(item.itemId, ItemInfoControl.current.itemObject.itemId);
            // The aimed point is where a tap on the equip button would land, which tells how high
            // the item screen stands. Y grows downwards.
            var height = game.Hands.Aim(TutorialTargets.EquipBtn).Y;
            // Escape closes only the item screen; the extraction under it must stay open for the
            // second measurement.
            game.Press(Key.Escape);
            game.Play(0.5);
            return height;
        }
        var docked = EquipButtonHeight(items[2]);
        Assert.True(InfinityExtractControl.current.NowThisPanelShow);
        game.Hands.Aim("infinity extract");
        PlaceForInfinity(game, items);
        // Every slot filled, the extraction no longer waits: the item screen stands in the middle again.
        Assert.False(InfinityExtractControl.current.NowExtract);
        var centred = EquipButtonHeight(items[2]);
        Assert.True(docked > centred + 100, $"docked at {docked}, centred at {centred}");
    }

    [Fact]
    public void Three_hundred_random_taps_on_the_two_gem_exchanges_never_make_gems_out_of_nothing()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var wallet = CurrencyData.current;
        (wallet.enhance_gem_weapon, wallet.enhance_gem_armor, wallet.enhance_gem_acc) = (40, 7, 2);
        // Fifteen infinity gems count as one enhance gem, so the wallet starts out worth 49 + 200
        // / 15, about 62.33.
        wallet.enhance_gem_infinity = 200;
        // A full bag holds the hero, so that no gem drops in while the exchanges are tried.
        while (ItemSavedData.current.ItemCount() < InventoryData.current.getInventorySize())
            InventoryTests.Gain(Items.Grade.magic);
        game.Play(1);
        Assert.True(InventoryData.inventoryFull);
        game.Tap("jewel");
        game.Tap("gem exchange");
        // The fixed seed lets a failing step be repeated. Adding, removing or moving a draw
        // changes every choice after it.
        var random = new Random(9);
        string[] panels =
        [
            "exchange gem_enhance_weapon",
            "exchange gem_enhance_defence",
            "exchange gem_enhance_acce",
            "exchange gem_enhance_infinity",
        ];
        string[] rows = ["row A", "row B", "weapon", "armor", "accessory"];
        // Counts a player might type: small ones, zero, a negative, more than the wallet holds,
        // and no number at all.
        string[] typed = ["1", "3", "0", "-2", "99", "1000000000", "x"];

        for (var step = 0; step < 300; step++)
        {
            var before = Worth(wallet);
            var outside = 0.0;
            var open =
                EnhanceExchangeGemControl.current.NowThisPanelShow
                || ExchangeInfinityGemControl.current.NowThisPanelShow;
            // Drawn on every step, even when a dialog or a closed panel leaves it unused.
            var roll = random.Next(10);

            // A waiting dialog is answered first, with No one time in three. On an open panel,
            // rolls 0 to 2 step a row, 3 and 4 type a count, 5 to 7 confirm, 8 closes and 9
            // changes the wallet from outside. When the count field cannot be tapped, a roll of 3
            // or 4 falls through to the confirm.
            if (game.Dialog is not null)
                game.Tap(random.Next(3) == 0 ? TextUnit.No : TextUnit.Yes);
            else if (!open)
                TryTap(game, panels[random.Next(panels.Length)]);
            else if (roll < 3)
                TryTap(game, rows[random.Next(rows.Length)] + (random.Next(2) == 0 ? " plus" : " minus"));
            else if (roll < 5 && TryTap(game, rows[random.Next(rows.Length)] + " count"))
                game.Type(typed[random.Next(typed.Length)]);
            else if (roll < 8)
                TryTap(game, "exchange ok");
            else if (roll < 9)
                TryTap(game, Caption.close.ToString());
            else
            {
                // Gems spent or found elsewhere while the plan is open: a reroll, a pick-up.
                var change = random.Next(-40, 30);
                // Keeps the wallet from going below zero: with 12 gems held, a draw of -30 becomes
                // -12.
                change = Math.Max(change, -wallet.enhance_gem_infinity);
                wallet.enhance_gem_infinity += change;
                // The same change in enhance gems, so that the step is not blamed for it: 15
                // infinity gems count as 1.0.
                outside = change / 15.0;
            }
            game.Play(0.1);
            Assert.True(wallet.enhance_gem_weapon >= 0 && wallet.enhance_gem_armor >= 0 && wallet.enhance_gem_acc >= 0);
            Assert.True(wallet.enhance_gem_infinity >= 0);
            // The small margin takes up the rounding of the division by 15.
            Assert.True(
                Worth(wallet) <= before + outside + 1e-9,
                $"step {step}: {before} + {outside} became {Worth(wallet)}"
            );
        }
        // Repeats the starting amounts set above, so the two must change together.
        Assert.True(Worth(wallet) < 40 + 7 + 2 + 200 / 15.0, "some exchange went through");
    }

    /// <summary>What the gems are worth in enhance gems: an exchange may lose worth, never gain it.</summary>
    private static double Worth(CurrencyData wallet) =>
        wallet.enhance_gem_weapon
        + wallet.enhance_gem_armor
        + wallet.enhance_gem_acc
        + wallet.enhance_gem_infinity / 15.0;

    /// <summary>
    /// Turns a target that cannot be tapped into false, since random steps often name a row the
    /// open panel lacks. Other exceptions still end the test.
    /// </summary>
    private static bool TryTap(TestGame game, string name)
    {
        try
        {
            game.Tap(name);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Opens the best item of a category from the bag: its group, its category, its first cell.</summary>
    private static void OpenFromTheBag(TestGame game, Items.UICategory category)
    {
        game.Tap("armor");
        game.Tap(category.ToString());
        game.Tap(TutorialTargets.inventoryCell);
        game.Play(0.5);
    }

    /// <summary>Three road of pain epics of one kind, enough for every slot of the infinity extraction.</summary>
    private static List<SavedItemObject> ThreeAbyssEpics() =>
        [.. new[] { 150, 90, 60 }.Select(level => InventoryTests.PainLoadEpic(Items.Epic.abyss, level))];

    /// <summary>Places each item in the infinity extraction from its list, unlocking it first.</summary>
    private static void PlaceForInfinity(TestGame game, List<SavedItemObject> items)
    {
        // The list is searched anew for each item, because a pick may change what its cells show.
        foreach (var item in items)
        {
            TapCandidate(game, "infinity list", item);
            game.Play(0.5);
            game.Tap("view unlock");
            game.Tap("view pick");
            game.Play(0.5);
        }
    }

    /// <summary>Taps the cell of a candidate list that shows this item, where a player would.</summary>
    private static void TapCandidate(TestGame game, string list, SavedItemObject item)
    {
        var grid = (VirtualGrid<InventoryCell>)game.Hands.Find(list);
        // Matches by itemId, as items of one kind differ only there and in level. First throws
        // when no cell shows the item.
        var cell = grid.Cells.Values.First(cell => cell.itemObject.itemId == item.itemId);
        // Bounds are in the cell's own space, so the centre is turned into a screen point before
        // the tap.
        game.Hands.Tap(cell.LocalToScreen(cell.Bounds.Center));
    }
}
