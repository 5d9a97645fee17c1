/*
 * Follows myth items from the evolution of an epic to the rerolling of their options and the
 * purchase that resets the reroll price. The tests set the gem balance by hand, press the buttons
 * of ItemInfoControl or MythItemOptionChangeControl, confirm the popup, and compare the stored
 * item with the copies the screens hold. Rerolling finishes some time after the confirmation, so
 * those tests wait for the gems to fall before they look. Myth builds the items here and for the
 * other item tests.
 */
namespace Arcanith.Tests;

public sealed class MythItemTests
{
    /// <summary>
    /// Each row breaks one condition only: level 149 has gems to spare, and level 175 is one gem
    /// short of the 10,000 an evolution costs.
    /// </summary>
    [Theory]
    [InlineData(149, 12_000, TextUnit.defaults.needMythLv)]
    [InlineData(175, 9_999, TextUnit.defaults.notEnoughInfinityGem)]
    public void An_evolution_refused_for_its_level_or_its_gems_says_why_and_changes_nothing(
        int level,
        int gems,
        TextUnit.defaults why
    )
    {
        using var game = TestGame.Launch();
        var epic = InventoryTests.PainLoadEpic(Items.Epic.abyss, level);
        CurrencyData.current.enhance_gem_infinity = gems;

        ItemInfoControl.current.Show(epic);
        ItemInfoControl.current.MythEvolutionBtnClicked();
        // The refusal may come before the spending popup or after it, so the popup is confirmed
        // only if it opened.
        if (UseCurrencyPopUp.current.NowThisPanelShow)
            UseCurrencyPopUp.current.OkBtnClicked();

        // Only the text up to the first space is compared, which is enough to tell the two reasons
        // apart without matching the whole message.
        Assert.StartsWith(
            InventoryTexts.Defaults(why, SavedItemObject.MythEvolutionLevel).Split(' ')[0],
            ToastMessageObject.current.context
        );
        Assert.Equal(gems, CurrencyData.current.enhance_gem_infinity);
        Assert.Equal(Items.Grade.epic, ItemSavedData.current.getItem(epic.itemId).grade);
    }

    [Fact]
    public void An_evolution_of_a_worn_item_raises_the_hero_s_values_at_once()
    {
        using var game = TestGame.Launch();
        var epic = InventoryTests.PainLoadEpic(Items.Epic.abyss, 175);
        HeroEquipData.current.SetEquip(epic);
        var status = HeroControl.current.heroStatus;
        // Brings the hero's values up to date with the epic on, for a fair starting point. It is
        // not called again after the evolution, which has to refresh them by itself.
        status.EquipmentSetting();
        var before = status.armorDefence;
        CurrencyData.current.enhance_gem_infinity = 10_000;

        ItemInfoControl.current.Show(ItemSavedData.current.getItem(epic.itemId));
        ItemInfoControl.current.MythEvolutionBtnClicked();
        UseCurrencyPopUp.current.OkBtnClicked();

        Assert.Equal(Items.Grade.myth, ItemSavedData.current.getItem(epic.itemId).grade);
        // The balance goes from 10,000 to exactly 0, which fixes the price.
        Assert.Equal(0, CurrencyData.current.enhance_gem_infinity);
        Assert.True(status.armorDefence > before, $"{status.armorDefence} > {before}");
        Assert.True(MythItemEvolveEffectControl.current.IsShowing);
    }

    [Fact]
    public void A_slot_chosen_on_one_myth_item_falls_back_to_the_first_on_an_item_with_fewer_options()
    {
        using var game = TestGame.Launch();
        // At level 205 this item has a fourth option, so index 3 can be chosen; the second item
        // has fewer, and the index kept from the first would point past its options.
        var four = Myth(Items.Epic.abyss, 205);
        var one = Myth(Items.Epic.honor, 150);
        CurrencyData.current.enhance_gem_infinity = 10_000;
        var panel = MythItemOptionChangeControl.current;
        panel.Show(four, "", Art.Icon("gem"));
        panel.SetSelected(3);
        panel.HideUI();
        game.Play(0.5);

        panel.Show(one, "", Art.Icon("gem"));
        Assert.Equal(0, panel.selectedIndex);
        panel.OptionChangeBtnClicked();
        game.Confirm();
        // The reroll goes through some time after the confirmation, so the drop in gems is the
        // sign that it happened.
        game.PlayUntil(() => CurrencyData.current.enhance_gem_infinity < 10_000, withinSeconds: 10);
        Assert.Equal(1, ItemSavedData.current.getItem(one.itemId).mythItemChangeCount.val);
    }

    [Fact]
    public void A_reroll_shows_at_once_even_when_the_backup_after_it_is_refused()
    {
        // A player the server has never signed up passes the online check, but the server refuses its backup.
        using var game = TestGame.Launch();
        var myth = Myth(Items.Epic.abyss, 205);
        // The first reroll costs 500, so the balance must end at exactly 100, and the panel must
        // then show 1,000 as the price of the next one.
        CurrencyData.current.enhance_gem_infinity = 600;
        ItemInfoControl.current.Show(myth);
        var panel = MythItemOptionChangeControl.current;
        panel.Show(myth, "", Art.Icon("gem"));

        panel.OptionChangeBtnClicked();
        game.Confirm();
        game.PlayUntil(() => CurrencyData.current.enhance_gem_infinity == 100, withinSeconds: 10);
        game.Play(1);
        // No save on the server confirms that the backup was refused, which is the case under
        // test.
        Assert.Null(game.Server.Owner.SaveSize(GameData.userIdentifier));

        var held = ItemSavedData.current.getItem(myth.itemId);
        Assert.Equal(1, held.mythItemChangeCount.val);
        // The store, the reroll panel and the item screen opened beneath it must all show the new
        // options, although the backup failed.
        Assert.Equal(held.MythItemOptions, panel.itemObject.MythItemOptions);
        Assert.Equal(held.MythItemOptions, ItemInfoControl.current.itemObject.MythItemOptions);
        Assert.Contains(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
            label.ActiveInScene && label.Text == "1,000"
        );
    }

    [Fact]
    public void A_bought_reset_makes_the_next_reroll_cost_the_first_price_again()
    {
        using var game = TestGame.Launch();
        var myth = Myth(Items.Epic.abyss, 175);
        // Nineteen changes bring the price to 10,000, far from the first price, so a return to 500
        // can only come from the reset.
        myth.mythItemChangeCount.val = 19;
        ItemSavedData.current.ItemDataChange(myth);
        var panel = MythItemOptionChangeControl.current;
        panel.Show(ItemSavedData.current.getItem(myth.itemId), "", Art.Icon("gem"));
        Assert.Equal(10_000, FormulaData.mythItemOpChangeAmount(19));

        ShopUIControl.current.itemResetCount = true;
        // The panel is open on an item with changes, so the reset applies at once and the shown
        // price follows.
        ShopUIControl.current.provideInappItem(MythItemOptionChangeControl.resetInAppKey);
        Assert.Equal(0, ItemSavedData.current.getItem(myth.itemId).mythItemChangeCount.val);
        Assert.Contains(game.App.Scene.Root.Descendants().OfType<Label>(), label =>
            label.ActiveInScene && label.Text == "500"
        );
        // The reset button leads to the store, which is not open yet.
        Assert.Throws<InvalidOperationException>(() => game.Tap("reroll reset"));
    }

    [Fact]
    public void A_reset_bought_with_no_item_on_the_screen_waits_in_the_save_for_the_next_item_with_changes()
    {
        using var game = TestGame.Launch();
        // One item has no changes and the other has four. Only the second gives a reset something
        // to do.
        var fresh = Myth(Items.Epic.abyss, 175);
        var changed = Myth(Items.Epic.abyss, 175);
        changed.mythItemChangeCount.val = 4;
        ItemSavedData.current.ItemDataChange(changed);

        // Delivered before the screen was ever opened in this run.
        ShopUIControl.current.itemResetCount = true;
        ShopUIControl.current.provideInappItem(MythItemOptionChangeControl.resetInAppKey);
        Assert.Equal(1, MythItemOptionChangeControl.PendingResets);
        game.Relaunch();
        // The waiting reset outlives the relaunch because it is kept in the save.
        Assert.Equal(1, MythItemOptionChangeControl.PendingResets);

        var panel = MythItemOptionChangeControl.current;
        panel.Show(ItemSavedData.current.getItem(fresh.itemId), "", Art.Icon("gem"));
        game.Play(0.5);
        // Opening the unchanged item must not use up the reset.
        Assert.Equal(1, MythItemOptionChangeControl.PendingResets);
        panel.HideUI();
        game.Play(0.5);
        panel.Show(ItemSavedData.current.getItem(changed.itemId), "", Art.Icon("gem"));
        game.Play(0.5);
        Assert.Equal(0, MythItemOptionChangeControl.PendingResets);
        Assert.Equal(0, ItemSavedData.current.getItem(changed.itemId).mythItemChangeCount.val);
        // The panel's own copy is checked along with the store, so the price shown agrees with the
        // saved count.
        Assert.Equal(0, panel.itemObject.mythItemChangeCount.val);
    }

    /// <summary>A myth item as an evolution leaves it, held in the store.</summary>
    internal static SavedItemObject Myth(Items.Epic epic, int level)
    {
        var item = InventoryTests.PainLoadEpic(epic, level);
        item.MythItemEvolution();
        ItemSavedData.current.ItemDataChange(item);
        return ItemSavedData.current.getItem(item.itemId);
    }
}
