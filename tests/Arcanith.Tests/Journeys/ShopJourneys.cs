/*
 * Walks through the shop of a launched game: boxes, fairystone products, packages, special items,
 * the random store, ad boxes and timed offers. A test notes the balances, buys by taps or through
 * BoxShop, plays until the show or popup is there, and compares the balances with what was
 * promised. Purchases through the store take two taps, the product and then "store buy", while
 * boxes and special items are paid from the player's own currencies. Where a purchase must outlast
 * a restart, the test waits for it to be confirmed, relaunches and reads the pages again.
 */
namespace Arcanith.Tests.Journeys;

public sealed class ShopJourneys
{
    [Fact]
    public void Todays_free_pet_box_opens_from_the_shop_tab_with_a_show_that_a_tap_and_a_skip_move_on()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // A new player's first day opens both free boxes. Once that reset has run, today's skin box is taken, so the
        // badge answers to the pet box alone.
        game.PlayUntil(() => DungeonData.TicketGetTime != 0, withinSeconds: 5);
        ChestData.current.FreeChestPet = true;
        ChestData.current.FreeChestSkin = false;
        var fairystones = CurrencyData.current.fairystone;
        var stones = CurrencyData.current.petStone;
        game.Play(1.5);
        Assert.True(ShopPetSkinBoxUIControl.current.BadgeLit);

        game.Tap("shop tab");
        game.Play(0.5);
        // Kept for the end of the test, where the same cell must have changed from "free" to a
        // price.
        var cell = ShopPetSkinBoxUIControl.current.Cells[0];
        Assert.Equal("free", cell.Shows);
        Assert.False(cell.PriceShown);
        game.Tap("box pet_normal");
        game.Play(0.5);
        Assert.EndsWith(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.freeOpen),
            ShopBoxOpenUI.current.Reads
        );
        // Two entries of 50 cards and 160 pet stones. The same three amounts must come back on the
        // result slots and in the balance.
        Assert.StartsWith("x 50 | x 50 | + 160", ShopBoxOpenUI.current.Reads);

        game.Tap("open box");
        var card = ChestRewardEffectObject.current;
        Assert.True(card.Shown);
        // Half a second past the moment the card opens, so it is already face up.
        game.Play(ChestRewardEffectObject.OpenMoment + 0.5);
        Assert.True(card.CardFaceUp);
        Assert.Equal("x 50", ShopTexts.EntryCount(card.rewardObject));

        // A tap on the background brings the next card at once; the skip goes straight to the results.
        game.Play(0.5);
        game.Tap("chest show");
        game.Play(ChestRewardEffectObject.OpenMoment + 0.5);
        // One tap during the first card must bring the show to the second.
        Assert.Equal(2, ChestControl.current._index);
        game.Tap("skip chest");
        game.Play(1.5);
        var results = ChestResultControl.current;
        // The slots include inactive ones, so only the active are compared, in their order on the
        // screen.
        Assert.Equal(["x 50", "x 50", "+ 160"], results.Slots.Where(s => s.Active).Select(s => s.CountText));
        Assert.False(results.NextBoxOpenBtn.Active);
        // The box was free, so the fairystones stay as they were while its 160 pet stones arrive.
        Assert.Equal((fairystones, stones + 160), (CurrencyData.current.fairystone, CurrencyData.current.petStone));
        game.Tap("close results");
        game.Play(1);
        Assert.False(card.Shown);

        // The free box is spent: the cell and the dialog ask 50 now, and the boxes' badge goes out.
        Assert.Equal("50", cell.Shows);
        Assert.False(ShopPetSkinBoxUIControl.current.BoxBadgeLit);
        // Read after a relaunch, to show that the spent box was saved and today's reset does not
        // hand it out again.
        game.Relaunch();
        Assert.False(ChestData.current.FreeChestPet);
    }

    [Fact]
    public void Every_page_of_the_shop_shows_the_fairystone_as_the_top_bar_does()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var fairystone = RewardArt.Of(CurrencyType.fairystone);
        // The picture that must not stand in for the fairystone on any page visited here.
        var placeholder = Art.Icon("gem");
        // Walks the scene anew on each call, so every assertion sees the page open at that moment.
        // Hidden nodes are left out, since other pages may hold the same pictures.
        IEnumerable<Sprite?> Pictures() =>
            Scene.Active.Root.Descendants().Where(node => node.ActiveInScene).OfType<Image>().Select(i => i.Sprite);
        game.Tap("shop tab");
        foreach (var page in new[] { ShopTab.boxes, ShopTab.fairystone, ShopTab.special })
        {
            game.Tap("shop " + page);
            game.Play(0.5);
            Assert.Contains(fairystone, Pictures());
            Assert.DoesNotContain(placeholder, Pictures());
        }
        game.Tap("shop " + ShopTab.boxes);
        game.Play(0.5);
        game.Tap("box pet_rare");
        game.Play(0.5);
        Assert.True(ShopBoxOpenUI.current.NowThisPanelShow);
        Assert.Contains(fairystone, Pictures());
        Assert.DoesNotContain(placeholder, Pictures());
    }

    [Fact]
    public void A_marked_fairystone_product_bought_from_the_shop_tab_pays_double_once_and_loses_its_mark()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var stones = CurrencyData.current.fairystone;
        game.Tap("shop tab");
        game.Play(0.5);
        game.Tap("shop fairystone");
        game.Play(0.5);
        // The second cell belongs to fairystone2, the product tapped below.
        var cell = ShopPetSkinBoxUIControl.current.FairystoneCells[1];
        Assert.True(cell.Doubles);
        game.Tap("product fairystone2");
        game.Play(0.5);
        // A cancelled purchase must pay nothing and leave the double mark unspent, which the
        // doubled payment further down relies on.
        game.Tap("store cancel");
        game.Play(0.5);
        Assert.Equal(stones, CurrencyData.current.fairystone);
        Assert.False(StoreStandInUI.current.NowThisPanelShow);

        game.Tap("product fairystone2");
        game.Play(0.5);
        game.Tap("store buy");
        game.Play(1.5);
        // The product's 550 fairystones are paid twice, 1,100 in all, and the mark is gone
        // afterwards.
        Assert.Equal(stones + 2 * 550, CurrencyData.current.fairystone);
        Assert.False(cell.Doubles);
    }

    [Fact]
    public void A_tap_soon_after_a_skip_still_moves_the_next_show_on()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        CurrencyData.current.AddFairystone(1000, FairystoneReason.devTest);
        var card = ChestRewardEffectObject.current;
        // Bought directly and not by taps, as only the show that follows matters here.
        BoxShop.Buy(BoxSort.skin, SkinPetBoxGrade.rare);
        game.Play(ChestRewardEffectObject.OpenMoment + 0.5);
        game.Tap("chest show");
        // The short waits are the point: the skip comes 0.1 seconds after the tap and the results
        // close 0.2 seconds later, so the first show is cut off in the middle of a move. Longer
        // waits would let it settle and test nothing.
        game.Play(0.1);
        game.Tap("skip chest");
        game.Play(0.2);
        game.Tap("close results");
        game.Play(1.5);

        BoxShop.Buy(BoxSort.pet, SkinPetBoxGrade.normal);
        game.Play(ChestRewardEffectObject.OpenMoment + 0.5);
        game.Tap("chest show");
        // The second show counts from its own start, so a single tap brings it to 2 whatever the
        // first one left behind.
        Assert.Equal(2, ChestControl.current._index);
        Assert.True(card.Shown);
    }

    [Fact]
    public void Cards_of_a_pet_at_the_top_level_count_down_while_the_stone_slot_counts_up_by_the_stones_they_became()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Reports each pet as being at the top level, where cards are of no more use. It must be
        // set before the box is bought.
        ChestCompanions.Hooks.PetLevel = _ => FormulaData.PetMaxLv;
        CurrencyData.current.AddFairystone(100, FairystoneReason.devTest);
        BoxShop.Buy(BoxSort.pet, SkinPetBoxGrade.normal);
        game.Play(0.1);
        game.Tap("skip chest");
        // Long enough for the counters on the result slots to reach their final values.
        game.Play(2.5);
        var slots = ChestResultControl.current.Slots.Where(slot => slot.Active).ToList();
        Assert.Equal(["x 0", "x 0"], slots.Take(2).Select(slot => slot.CountText));
        Assert.All(slots.Take(2), slot => Assert.True(slot.MaxLvShown));
        // The box's own 160 stones plus two entries of 50 cards, each card turned into
        // cardToStoneVal stones.
        Assert.Equal("+ " + (160 + 2 * 50 * FormulaData.cardToStoneVal), slots[2].CountText);
    }

    [Fact]
    public void The_charm_box_odds_show_what_its_table_draws()
    {
        using var game = TestGame.Launch();
        ShopBoxChanceUI.current.ShowCharm(SkinPetBoxGrade.rare);
        var lines = ShopBoxChanceUI.current.Lines.ToList();
        Assert.Equal(4, lines.Count);
        var draws = ChestStaticData.current.charmRareChanceItems;
        // The chances are weights and need not add up to 100: a chance of 50 in a total of 200 has
        // to show as 25%.
        var total = draws.Sum(item => item.chance);
        // Lines and draws are paired by position, so the panel must list them in the table's
        // order.
        foreach (var (line, item) in lines.Zip(draws))
        {
            // The percentage is the first word of the line that ends in a percent sign, read with
            // a point as its decimal mark.
            var shown = double.Parse(
                line.Split(' ').First(word => word.EndsWith('%')).TrimEnd('%'),
                System.Globalization.CultureInfo.InvariantCulture
            );
            Assert.Equal(shown, 100.0 * item.chance / total, precision: 9);
        }
        Assert.Contains("X1)", lines[3]);
    }

    [Fact]
    public void The_promotion_and_a_package_are_bought_from_the_packages_tab_and_what_they_paid_is_shown_and_kept()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var page = ShopPetSkinBoxUIControl.current;
        var stones = CurrencyData.current.fairystone;
        var rarePets = ChestData.current.PetBoxRareCount;
        game.Play(1.5);
        // The packages badge lights the shop's own badge too; opening the packages page puts it
        // out.
        Assert.True(page.PackageBadgeLit);
        Assert.True(page.BadgeLit);

        game.Tap("shop tab");
        game.Play(0.5);
        game.Tap("shop packages");
        game.Play(0.5);
        Assert.Equal(ShopTab.packages, page.Shown);
        Assert.False(page.PackageBadgeLit);
        Assert.StartsWith(TextUnit.GetText(StringFileName.defaults, "promotion1"), page.PromotionCell.Reads);

        game.Tap("product promotion1");
        game.Play(0.5);
        game.Tap("store buy");
        game.Play(1);
        Assert.Equal(stones + 300, CurrencyData.current.fairystone);
        // The promotion pays 300 fairystones and one rare pet box, and the popup must name the box
        // among its three lines.
        Assert.Equal(rarePets + 1, ChestData.current.PetBoxRareCount);
        var popup = ShopItemGetEffect.current;
        Assert.True(popup.NowThisPanelShow);
        Assert.Equal(3, popup.Lines.Count());
        Assert.Contains(TextUnit.GetText(StringFileName.defaults, "petBoxRare") + " x 1", popup.Lines);
        game.Tap("goods ok");
        game.Play(0.5);
        Assert.False(popup.NowThisPanelShow);
        // Once bought, the same cell moves on to the next promotion, which must still be there
        // after the relaunch.
        Assert.Equal(StoreStaticData.ProductId("promotion2"), page.PromotionCell.ProductKey);

        // The product key has more in front of the name, so the cell is found by its ending.
        // Single fails if none or several match.
        var pets = page.PackageCells.Single(cell => cell.ProductKey.EndsWith(".petpackage1"));
        // Drags the page up by 1,100 to bring the package into reach, holding it by the promotion
        // cell.
        game.Drag("product promotion2", new Vector2(0, -1100));
        game.Play(0.5);
        game.Tap("product petpackage1");
        game.Play(0.5);
        game.Tap("store buy");
        game.Play(1);
        game.Tap("goods ok");
        game.Play(0.5);
        // One of three allowed purchases is used, a count that must also survive the relaunch.
        Assert.EndsWith("(1/3)", pets.Reads);

        // The relaunch waits until no purchase is left unconfirmed, so that it does not cut one
        // off halfway.
        game.PlayUntil(() => StoreControl.Unconfirmed.Count == 0);
        game.Relaunch();
        game.StartPlaying();
        game.Tap("shop tab");
        game.Play(0.5);
        game.Tap("shop packages");
        game.Play(0.5);
        // Fetched again, because the page held until now belongs to the game before the relaunch.
        page = ShopPetSkinBoxUIControl.current;
        Assert.Equal(StoreStaticData.ProductId("promotion2"), page.PromotionCell.ProductKey);
        Assert.EndsWith("(1/3)", page.PackageCells.Single(cell => cell.ProductKey.EndsWith(".petpackage1")).Reads);
    }

    [Fact]
    public void A_special_item_and_a_speed_pass_are_bought_from_the_special_tab()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var currency = CurrencyData.current;
        currency.AddFairystone(1000, FairystoneReason.devTest);
        var (stones, tickets) = (currency.fairystone, currency.AdSkipTicket);
        game.Tap("shop tab");
        game.Play(0.5);
        game.Tap("shop special");
        game.Play(0.5);
        game.Tap("special ad_skip_ticket");
        game.Play(0.5);
        // Price and amount come from the shop's own table, so the expected balances follow it when
        // it changes.
        var cost = SpecialItemShop.Items.First(item => item.currency == CurrencyType.ad_skip_ticket);
        game.Tap(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.purchase));
        game.Play(1);
        Assert.Equal((stones - cost.fairystone, tickets + cost.amount), (currency.fairystone, currency.AdSkipTicket));
        // Compares the whole list, so any extra line in the popup fails too.
        Assert.Equal(
            [CurrencyData.CurrencyName(CurrencyType.ad_skip_ticket) + " x " + cost.amount],
            ShopItemGetEffect.current.Lines
        );
        game.Tap("goods ok");
        game.Play(0.5);

        game.Tap("pass tempspeedup");
        game.Play(0.5);
        game.Tap(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.purchase));
        game.Play(0.5);
        // Unlike the ticket, which costs fairystones, the pass goes on to the store after the
        // purchase button.
        game.Tap("store buy");
        game.Play(1);
        Assert.True(SpeedUpAd.current.TempSpeedUp);
        // The bought pass leaves the page while the one after it stays on offer.
        Assert.False(ShopPetSkinBoxUIControl.current.PassCells[0].Active);
        Assert.True(ShopPetSkinBoxUIControl.current.PassCells[1].Active);
    }

    [Fact]
    public void A_milestone_bosss_offer_opens_after_the_kill_counts_down_and_is_bought_from_its_panel()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var box = PromotionPackageBox.current;
        var panel = PromotionPackageControl.current;
        // Reports the kill through the hook in place of a fight.
        FieldNeighbours.Hooks.BossCleared(100);
        // One second short of the delay the panel must still be closed; the 1.5 seconds after that
        // end half a second past it.
        game.Play(PromotionPackageData.PanelDelay - 1);
        Assert.False(panel.NowThisPanelShow);
        game.Play(1.5);
        Assert.True(panel.NowThisPanelShow);
        Assert.True(box.Shown);
        Assert.StartsWith("1d 23h", panel.LeftTimeText);
        game.Tap("promotion close");
        game.Play(0.5);

        // Closing the panel does not give up the offer: its box stays and opens the panel again.
        game.Tap("promotion box");
        game.Play(0.5);
        Assert.True(panel.NowThisPanelShow);
        var essence = CurrencyData.current.EssenceCount;
        game.Tap("promotion buy");
        game.Play(0.5);
        game.Tap("store buy");
        game.Play(1);
        Assert.False(box.Shown);
        Assert.True(CurrencyData.current.EssenceCount > essence);
        // This purchase is answered with a thank-you dialog, and the goods popup that follows a
        // package must stay closed.
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.thankPurchase),
            PopUp.current.Showing?.context
        );
        Assert.False(ShopItemGetEffect.current.NowThisPanelShow);
    }

    [Fact]
    public void Pets_are_bought_from_the_random_store_until_the_stones_run_short_and_an_ad_draws_others()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // The offers are not drawn at once, and until then the skin's name is empty.
        game.PlayUntil(() => RandomStoreData.current.PetItems[0].petSkin.Length > 0, withinSeconds: 5);
        var cards = 0;
        // Takes the place of what hands out pet cards, so the test can add up what the purchases
        // give.
        ChestCompanions.Hooks.AddPetPiece = (_, count) => cards += count;
        // Enough for exactly two purchases, 1000 and then 1500, which leaves 0 when the third
        // would cost 2000.
        CurrencyData.current.petStone = 2500;
        game.Tap("shop tab");
        game.Play(0.5);
        game.Tap("shop random");
        game.Play(0.5);
        var page = ShopPetSkinBoxUIControl.current.RandomStore;
        var cell = page.Cells[0];
        Assert.Equal("1000", cell.PriceText);
        // The values only name the prices expected; the loop uses nothing but their number.
        foreach (var _ in new[] { 1000, 1500 })
        {
            game.Tap("rand pet 0");
            game.Play(0.5);
            game.Tap("rand buy");
            game.Play(0.5);
        }
        Assert.Equal((200, 0), (cards, CurrencyData.current.petStone));
        Assert.Equal("2000", cell.PriceText);

        // A third try closes the panel and changes nothing.
        game.Tap("rand pet 0");
        game.Play(0.5);
        game.Tap("rand buy");
        game.Play(0.5);
        Assert.False(RandomStorePurchaseControl.current.NowThisPanelShow);
        Assert.Equal(200, cards);

        // Copied into a list before the ad, since the reset draws new offers.
        var offered = RandomStoreData.current.PetItems.Select(item => item.petSkin).ToList();
        game.Tap("rand reset pet");
        // One second longer than the ad, so it has ended and its reward has been given.
        game.Play(RewardedVideoStandIn.Length + 1);
        // One of the three resets is used and two are left. The new offer starts again at the
        // first price.
        Assert.Equal("(2 / 3)", page.ResetText(RandSide.pet));
        Assert.Equal("1000", cell.PriceText);
        Assert.DoesNotContain(RandomStoreData.current.PetItems[0].petSkin, offered);
    }

    [Fact]
    public void An_ad_box_floats_in_after_the_start_and_its_ad_doubles_it_while_an_ad_closed_early_pays_nothing()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var box = AdBoxObject.Of(seasonal: false);
        var popup = SpecialItemGetControl.current;
        // Two seconds before the interval ends no box may show; it must then come within five.
        game.Play(AdBoxControl.adboxShowInterval - 2);
        Assert.False(box.nowShow);
        game.PlayUntil(() => box.nowShow, withinSeconds: 5);

        game.Tap(box.BoxName);
        game.Play(0.5);
        Assert.True(popup.NowThisPanelShow);
        Assert.Equal((CurrencyType.fairystone, 10), (popup._itemType, popup.itemCount));
        var stones = CurrencyData.current.fairystone;
        game.Tap("AdCollect");
        game.Play(RewardedVideoStandIn.Length + 1);
        // The ad doubles the 10 fairystones on offer to 20.
        game.PlayUntil(() => CurrencyData.current.fairystone == stones + 20, withinSeconds: 5);
        // Leaves time for the reward card to appear before it is skipped.
        game.Play(2.5);
        Assert.True(ChestRewardEffectObject.current.Shown);
        game.Tap("skip chest");
        game.Play(1.5);
        game.Tap("close results");
        game.Play(1);

        // The next box offers pet stones; its ad closed early pays nothing, and the box after it still opens.
        game.PlayUntil(() => box.nowShow, withinSeconds: AdBoxControl.adboxShowInterval + 5);
        game.Tap(box.BoxName);
        game.Play(0.5);
        Assert.Equal((CurrencyType.petStone, 50), (popup._itemType, popup.itemCount));
        var petStones = CurrencyData.current.petStone;
        game.Tap("AdCollect");
        // One second into the ad, well before it would pay.
        game.Play(1);
        RewardedVideoStandIn.current.Close();
        game.Play(0.5);
        // The mask lies over the game during an ad, so it must be gone or the next tap would not
        // reach the popup.
        Assert.False(ADControl.current.ADMask.Active);
        Assert.Equal(petStones, CurrencyData.current.petStone);
        // Collecting without the ad still pays the plain 50 pet stones, not doubled.
        game.Tap("CollectPlain");
        game.Play(1);
        Assert.Equal(petStones + 50, CurrencyData.current.petStone);

        game.PlayUntil(() => box.nowShow, withinSeconds: AdBoxControl.adboxShowInterval + 5);
        game.Tap(box.BoxName);
        game.Play(0.5);
        Assert.True(popup.NowThisPanelShow);
        // The offers went from fairystones to pet stones and now to skin stones, so the early
        // close did not hold up their turn.
        Assert.Equal(CurrencyType.skinStone, popup._itemType);
    }

    [Fact]
    public void The_christmas_packages_open_once_a_day_with_the_events_end_and_are_bought_from_the_popup()
    {
        using var server = TestServer.Start();
        // Set before the launch, so the game learns of the event at its first login. The far end
        // date keeps it running on whatever day the test is run.
        server.Owner.SetSeasonalEvent(true, new DateOnly(2099, 1, 6));
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        game.Play(0.5);
        var popup = XMasPackageEventView.current!;
        Assert.True(popup.NowThisPanelShow);
        Assert.Equal(3, popup.Cells.Count(cell => cell.Active));
        // The year comes from the server's end date, which shows that the placeholder was filled
        // with it.
        Assert.Contains("2099", popup.Cells[0].Reads);
        Assert.DoesNotContain("{0}", popup.Cells[0].Reads);

        var gems = CurrencyData.current.enhance_gem_weapon;
        game.Tap("product enhanceweaponpack");
        game.Play(0.5);
        game.Tap("store buy");
        game.Play(1);
        Assert.Equal(gems + 300, CurrencyData.current.enhance_gem_weapon);
        Assert.True(ShopItemGetEffect.current.NowThisPanelShow);
        game.Tap("goods ok");
        game.Play(0.5);
        // The month's one is bought: the popup's cell goes.
        Assert.False(popup.Cells[0].Active);
        game.Tap("xmas close");
        game.Play(0.5);

        game.PlayUntil(() => StoreControl.Unconfirmed.Count == 0);
        game.Relaunch();
        game.StartPlaying();
        game.Play(0.5);
        // The popup was already opened today, so the second start must leave it closed.
        Assert.False(XMasPackageEventView.current!.NowThisPanelShow);
        game.Tap("shop tab");
        game.Play(0.5);
        game.Tap("shop packages");
        game.Play(0.5);
        // The bought package stays hidden on the shop's page as well, while the other two are
        // still offered.
        Assert.Equal([false, true, true], ShopPetSkinBoxUIControl.current.EventCells.Select(cell => cell.Active));
    }

    [Fact]
    public void The_charm_offer_names_a_myth_charm_of_the_game_and_its_purchase_from_the_box_gives_that_charm_a_card()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        game.Play(1);
        // Moves the server's clock ten seconds past the wait, so the offer is due without playing
        // through those hours.
        server.Owner.ShiftClock(CharmPackageData.fourHSec + 10);
        // Makes the game ask for the server's time; until then it would not know that the clock
        // has moved.
        TimeStamp.current.getTimestamp();
        game.Play(1);
        var offer = CharmPackageData.current;
        Assert.True(offer.Running);
        // The offer keeps its charm as text, so it is parsed first: a name the game does not know
        // fails here.
        Assert.True(Items.TryParse<Charm>(offer.RandCharm, out var named));
        Assert.Equal(CharmGrade.myth, CharmStaticData.current.CheckCharmGrade(named));
        // Counted before the purchase, which must add exactly one card to this charm and end the
        // offer.
        var cards = CharmStaticData.current.getCharmDataObject(named).cardCount;

        game.Tap("charm offer box");
        game.Play(0.5);
        Assert.True(CharmPackageUIControl.current.NowThisPanelShow);
        game.Tap("charm offer buy");
        game.Play(0.5);
        game.Tap("store buy");
        game.Play(1);
        Assert.False(offer.Running);
        Assert.Equal(cards + 1, CharmStaticData.current.getCharmDataObject(named).cardCount);
    }
}
