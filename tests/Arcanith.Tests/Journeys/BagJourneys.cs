namespace Arcanith.Tests.Journeys;

public class BagJourneys
{
    [Fact]
    public void A_found_sword_is_opened_from_the_bag_worn_by_a_tap_and_still_worn_after_a_relaunch()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var sword = InventoryTests.Gain(Items.Grade.rare);
        game.Play(1);

        game.Tap(TutorialControl.Targets.inventoryCell);
        game.Play(0.5);
        Assert.Equal(sword.itemId, ItemInfoControl.current.itemObject.itemId);
        game.Tap(TutorialControl.Targets.EquipBtn);
        game.Play(0.5);
        Assert.False(ItemInfoControl.current.NowThisPanelShow);
        Assert.Equal(HeroEquipData.current.currentEquipNum, ItemSavedData.current.getItem(sword.itemId).equiped);
        Assert.DoesNotContain(InventoryControl.current.currentSelectItemList, item => item.itemId == sword.itemId);

        game.Relaunch();
        Assert.Equal(1, ItemSavedData.current.getItem(sword.itemId).equiped);
    }

    [Fact]
    public void Sockets_bought_on_the_item_screen_take_a_pair_of_set_gems_whose_bonus_shows_and_the_gems_are_used_up()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        CurrencyData.current.AddFairystone(700, FairystoneReason.devTest);
        var helm = InventoryTests.Gain(Items.Grade.magic, category: Items.Category.helm);
        var gemA = GainGem(Items.Gem.gem_set_1_a);
        var gemB = GainGem(Items.Gem.gem_set_1_b);
        var sockets = helm.sockets.Count;

        ItemInfoControl.current.Show(ItemSavedData.current.getItem(helm.itemId));
        for (var socket = sockets + 1; socket <= 2; socket++)
        {
            game.Tap(socket == 1 ? TutorialControl.Targets.socketBtn : "buy socket 2");
            game.Play(0.5);
            // The spending confirmation names the price and the fairystones held.
            var ask = UseCurrencyPopUp.current;
            Assert.Equal((CurrencyType.fairystone, socket == 1 ? 90 : 300), (ask.currencyType, ask.currencyAmount));
            Assert.Equal(NumberFormat.ToNumString(CurrencyData.current.fairystone, NumberFormat.Type.Dot), ask.Holding);
            game.Tap(TextUnit.OK);
            game.Play(0.5);
        }
        var paid = (sockets == 0 ? 90 : 0) + (sockets <= 1 ? 300 : 0);
        Assert.Equal(700 - paid, CurrencyData.current.fairystone);
        Assert.Equal(2, ItemSavedData.current.getItem(helm.itemId).sockets.Count);

        foreach (var (socket, gem) in new[] { (1, gemA), (2, gemB) })
        {
            if (socket == 1)
                ItemInfoControl.current.SocketSetBtn1Clicked();
            else
                ItemInfoControl.current.SocketSetBtn2Clicked();
            GemInfoControl.current.Show(ItemSavedData.current.getItem(gem.itemId));
            game.Play(0.5);
            game.Tap(TutorialControl.Targets.SocketSetBtn);
            game.Play(0.5);
            game.Tap(TextUnit.Yes);
            game.Play(0.5);
        }

        var fitted = ItemSavedData.current.getItem(helm.itemId);
        Assert.Equal(["gem_set_1_a", "gem_set_1_b"], fitted.sockets);
        Assert.True(SetGemData.CheckIsSet(fitted.sockets));
        Assert.True(ItemSavedData.current.getItem(gemA.itemId).IsEmpty);
        Assert.True(ItemSavedData.current.getItem(gemB.itemId).IsEmpty);
    }

    private static SavedItemObject GainGem(Items.Gem kind)
    {
        // Set gems come only from the highest difficulty.
        ItemRig.SetProgress(7);
        var drop = ItemRig.Find(
            item => item.category == Items.Category.gem && item.itemKey == kind.ToString(),
            difficulty: 7
        );
        var gem = ItemRig.Gain(drop);
        ItemRig.SetProgress(0);
        return gem;
    }
}
