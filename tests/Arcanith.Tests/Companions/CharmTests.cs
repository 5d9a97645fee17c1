/*
 * Covers charms from their stored cards and levels up to the panels that spend them.
 * CharmStaticData holds level and card count per charm, CharmData holds the loadouts and the bonus
 * from owned levels, and CharmRules moves cards and stones between store and wallet. The first
 * class calls these directly; the second drives the panels, where repeated presses and closing
 * midway must not pay twice. Live gives the store's own record, and tests write levels through it,
 * while getCharmDataObject is asked again after each change. Most amounts are worked out from the
 * price rows, so the checks follow the tables.
 */
namespace Arcanith.Tests.Companions;

public class CharmTests
{
    private static CharmStaticData Store => CharmStaticData.current;
    private static CharmData Loadouts => CharmData.current;

    [Fact]
    public void First_cards_make_a_charm_level_one_and_count_in_the_hit_point_bonus_at_once()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var hp = HeroControl.current.heroStatus.increaseHP;
        Assert.Equal(0, Loadouts.ExtraIncreaseHp);
        var changed = new List<(Charm, int)>();
        // Attached before the cards are added, so the list shows that one gain raises the event
        // once, with the number of cards gained.
        Store.charmCardChangeEvent += (charm, count) => changed.Add((charm, count));

        Store.AddCardCount(Charm.Ginseng, 5);
        var ginseng = Store.getCharmDataObject(Charm.Ginseng);
        // The first cards lift the charm from level 0 to 1 without being used up: all 5 are still
        // counted.
        Assert.Equal((1, 5), (ginseng.lv, ginseng.cardCount));
        Assert.Equal([(Charm.Ginseng, 5)], changed);
        // Not worn, yet its level gives 0.1 of hit points to the hero now, not after a restart.
        Assert.Equal(0.1, Loadouts.ExtraIncreaseHp, 9);
        Assert.Equal(hp + 0.1, HeroControl.current.heroStatus.increaseHP, 9);

        // Ten charms at level 3 give 3.0 whether worn or not.
        foreach (var charm in Enum.GetValues<Charm>().Take(10))
            Store.Live(charm).lv = 3;
        // The levels were written straight to the live records, so the bonus is counted again
        // here: 10 charms * 3 levels * 0.1 = 3.0.
        Store.SetExtraIncreaseHp();
        Assert.Equal(3.0, Loadouts.ExtraIncreaseHp, 9);
    }

    /// <summary>
    /// The second value is the number of stones paid for one card, so 3 cards of Ginseng give 30
    /// and 3 of WayOfTheDragon give 90000.
    /// </summary>
    [Theory]
    [InlineData(Charm.Ginseng, 10)]
    [InlineData(Charm.IdeaRing, 50)]
    [InlineData(Charm.LuxuryWatch, 300)]
    [InlineData(Charm.WayOfTheDragon, 30000)]
    public void Cards_of_a_charm_at_its_top_level_become_charm_stones_by_grade(Charm charm, int each)
    {
        using var game = TestGame.Launch();
        var record = Store.Live(charm);
        // The top level depends on the grade, so it is asked for with the record's own grade.
        record.lv = Store.maxLv(record.grade);
        Store.AddCardCount(charm, 3);
        Assert.Equal((0, 3 * each), (Store.getCharmDataObject(charm).cardCount, CurrencyData.current.charmStone));
        // A charm at its top level also leaves the list that random charms of its grade are taken
        // from.
        Assert.DoesNotContain(charm, Store.GetRandCharmsWithoutMaxLv(record.grade));
    }

    [Fact]
    public void Values_read_level_zero_as_one_and_nothing_above_the_top_level()
    {
        using var game = TestGame.Launch();
        var top = Store.maxLv(CharmGrade.normal);
        var one = Store.GetSkillValue(CharmGrade.normal, CharmOption.increaseHP, 1);
        Assert.True(one > 0);
        Assert.Equal(one, Store.GetSkillValue(CharmGrade.normal, CharmOption.increaseHP, 0));
        Assert.True(Store.GetSkillValue(CharmGrade.normal, CharmOption.increaseHP, top) > one);
        // A value above the top level reads 0, whereas the cost row below is held to the last one:
        // top + 5 gives the row of top.
        Assert.Equal(0, Store.GetSkillValue(CharmGrade.normal, CharmOption.increaseHP, top + 1));
        // The cost of going up from a level is the row of that level; at level 0 nothing.
        Assert.Equal(new CharmLvUpObject(0, 0, 0), Store.getCharmLvUpObject(Charm.Ginseng, 0));
        Assert.Equal(1, Store.getCharmLvUpObject(Charm.Ginseng, 1).lv);
        Assert.Equal(top, Store.getCharmLvUpObject(Charm.Ginseng, top + 5).lv);
    }

    [Fact]
    public void A_fresh_store_has_three_usable_positions_and_equipping_fills_them_in_order()
    {
        using var game = TestGame.Launch();
        // Four charms are owned but three positions are open, so the last one has to be refused
        // while two bought positions are still to come.
        foreach (var charm in new[] { Charm.Ginseng, Charm.IdeaRing, Charm.LuxuryWatch, Charm.HolyWater })
            Store.AddCardCount(charm, 1);
        Assert.Equal(3, Loadouts.EquipCount);
        Assert.True(Loadouts.EquipCharm(Charm.Ginseng));
        Assert.True(Loadouts.EquipCharm(Charm.IdeaRing));
        Assert.True(Loadouts.EquipCharm(Charm.LuxuryWatch));
        Assert.False(Loadouts.EquipCharm(Charm.HolyWater));
        // Two positions are not bought, so the loadout is not full.
        Assert.False(Loadouts.EquipFull());
        // Of the three worn charms only Ginseng adds hit points. The rest is the bonus for owned
        // levels, which counts HolyWater too although it was refused.
        Assert.Equal(
            Store.GetSkillValue(CharmGrade.normal, CharmOption.increaseHP, 1) + Loadouts.ExtraIncreaseHp,
            Loadouts.GetOptionValue(CharmOption.increaseHP),
            9
        );

        Loadouts.UnEquipCharm(Charm.IdeaRing);
        // Taking a charm off leaves a gap and moves no other charm; the next one equipped fills
        // that gap at index 1, not the end.
        Assert.Equal(["Ginseng", "", "LuxuryWatch", "", ""], Loadouts.equipedCharms);
        Assert.Equal(0, Loadouts.GetOptionValue(CharmOption.criticalDam));
        Assert.True(Loadouts.EquipCharm(Charm.HolyWater));
        Assert.Equal("HolyWater", Loadouts.equipedCharms[1]);
    }

    [Fact]
    public void Either_offer_buys_the_next_slot_and_a_refusal_changes_nothing()
    {
        using var game = TestGame.Launch();
        var wallet = CurrencyData.current;
        wallet.AddFairystone(4999, FairystoneReason.devTest);
        // The fourth slot costs 5000, so 4999 is one short, and neither the slots nor the wallet
        // may change.
        Assert.Equal(SlotPurchase.notEnoughFairystones, Loadouts.BuySlot(wallet));
        Assert.Equal((3, 4999), (Loadouts.EquipCount, wallet.fairystone));
        // Brings the wallet to 12000: the fourth slot takes 5000 and the fifth 7000, which leaves
        // exactly 0.
        wallet.AddFairystone(1 + 7000, FairystoneReason.devTest);
        Assert.Equal(SlotPurchase.bought, Loadouts.BuySlot(wallet));
        Assert.Equal((4, 7000), (Loadouts.EquipCount, wallet.fairystone));
        Assert.Equal(SlotPurchase.bought, Loadouts.BuySlot(wallet));
        Assert.Equal((5, 0), (Loadouts.EquipCount, wallet.fairystone));
        // The wallet is empty here, yet the answer is allBought and not a lack of fairystones:
        // owning all slots is reported ahead of the price.
        Assert.Equal(SlotPurchase.allBought, Loadouts.BuySlot(wallet));

        game.Relaunch();
        Assert.Equal(5, CharmData.current.EquipCount);
    }

    [Fact]
    public void Loadouts_are_kept_apart_a_duplicate_is_cleared_and_a_switch_recomputes_the_hero()
    {
        // In the first loadout equip0 and equip2 are positions 0 and 2, and equip20 is position 0
        // of the second loadout. Ginseng stands twice in the first, so the later entry is cleared,
        // in the save as well.
        using var game = TestGame.Launch(
            Saves.FromText(
                CharmData.category
                    + """${"equip0":"Ginseng","equip2":"Ginseng","equip20":"IdeaRing","slot":0}"""
                    + "\n"
                    + CharmStaticData.category
                    + """${"Ginsenglv":1,"Ginsengcount":1,"IdeaRinglv":2,"IdeaRingcount":0}"""
                    + "\n"
            )
        );
        game.StartPlaying();
        Assert.Equal(["Ginseng", "", "", "", ""], CharmData.current.equipedCharms);
        Assert.Equal("", SaveData.getString(CharmData.category, "equip2"));
        // Read while the first loadout is worn, so the later difference is just what IdeaRing adds
        // at its stored level 2.
        var crit = HeroControl.current.heroStatus.criticalDam;

        CharmData.current.ChangeEquipSlot(1);
        Assert.Equal(1, CharmData.current.CurrentSlot);
        Assert.Equal(["IdeaRing", "", "", "", ""], CharmData.current.equipedCharms);
        var ideaCrit = CharmStaticData.current.GetSkillValue(CharmGrade.rare, CharmOption.criticalDam, 2);
        Assert.Equal(crit + ideaCrit, HeroControl.current.heroStatus.criticalDam, 9);

        // A third loadout starts empty; a stored slot out of range reads as the third.
        CharmData.current.ChangeEquipSlot(2);
        Assert.All(CharmData.current.equipedCharms, entry => Assert.Equal("", entry));
        SaveData.setInt(7, CharmData.category, "slot");
        game.Relaunch();
        Assert.Equal(2, CharmData.current.CurrentSlot);
    }

    [Fact]
    public void A_level_up_keeps_cards_gained_since_the_screen_opened_and_a_refusal_changes_nothing()
    {
        using var game = TestGame.Launch();
        Store.AddCardCount(Charm.Ginseng, 3);
        var cost = Store.getCharmLvUpObject(Charm.Ginseng, 1);
        // One stone short of the price, so the level-up is refused and level and cards must stay
        // at (1, 3).
        CurrencyData.current.AddCharmStone(cost.stones - 1);
        Assert.False(CharmRules.LevelUp(Store, Loadouts, CurrencyData.current, Charm.Ginseng).done);
        Assert.Equal(
            (1, 3),
            (Store.getCharmDataObject(Charm.Ginseng).lv, Store.getCharmDataObject(Charm.Ginseng).cardCount)
        );

        // Read before 20 more cards arrive. Only its charm is handed to LevelUp, which must take
        // the price from the store's present count of 23 and not from the 3 seen here.
        var copy = Store.getCharmDataObject(Charm.Ginseng);
        Store.AddCardCount(Charm.Ginseng, 20);
        CurrencyData.current.AddCharmStone(1);
        var levels = new List<int>();
        Store.charmLvUpEvent += (_, lv) => levels.Add(lv);
        Assert.True(CharmRules.LevelUp(Store, Loadouts, CurrencyData.current, copy.charm).done);
        var after = Store.getCharmDataObject(Charm.Ginseng);
        // The wallet held exactly the price after the one added stone, so it ends at 0.
        Assert.Equal((2, 23 - cost.cards, 0), (after.lv, after.cardCount, CurrencyData.current.charmStone));
        Assert.Equal([2], levels);
        // Level 2 gives 2 * 0.1 to the hit-point bonus, so the level-up has to refresh it by
        // itself.
        Assert.Equal(0.2, Loadouts.ExtraIncreaseHp, 9);
    }

    [Fact]
    public void The_top_level_turns_the_cards_left_into_stones_and_extraction_always_leaves_one()
    {
        using var game = TestGame.Launch();
        var top = Store.maxLv(CharmGrade.normal);
        var cost = Store.getCharmLvUpObject(Charm.Ginseng, top - 1);
        // After the price is paid 12 cards are left. The charm is then at its top level, so they
        // turn into 12 * 10 = 120 stones.
        Store.AddCardCount(Charm.Ginseng, cost.cards + 12);
        Store.Live(Charm.Ginseng).lv = top - 1;
        CurrencyData.current.AddCharmStone(cost.stones);
        var result = CharmRules.LevelUp(Store, Loadouts, CurrencyData.current, Charm.Ginseng);
        Assert.Equal((true, top, 12, 120), (result.done, result.lv, result.leftoverCards, result.leftoverStones));
        Assert.Equal((0, 120), (Store.getCharmDataObject(Charm.Ginseng).cardCount, CurrencyData.current.charmStone));

        Store.AddCardCount(Charm.EternalBracelet, 4);
        // Asking for 99 of 4 cards extracts 3 and keeps one: 3 * 30000 = 90000. With only that
        // card left, the next request gives 0.
        Assert.Equal(90000, CharmRules.Extract(Store, CurrencyData.current, Charm.EternalBracelet, 99));
        Assert.Equal(1, Store.getCharmDataObject(Charm.EternalBracelet).cardCount);
        Assert.Equal(0, CharmRules.Extract(Store, CurrencyData.current, Charm.EternalBracelet, 1));
    }

    [Fact]
    public void Charm_boxes_add_their_cards_to_the_charm_store()
    {
        using var game = TestGame.Launch();
        Assert.True(ChestCompanions.HasCharms);
        Assert.Equal(11, ChestCompanions.Hooks.Charms(CharmGrade.normal).Count);
        // The chest side names charms by text, and the cards must arrive in the same store, where
        // a new charm starts at level 1.
        ChestCompanions.Hooks.AddCharmCards("Peptic", 4);
        Assert.Equal(
            (1, 4),
            (Store.getCharmDataObject(Charm.Peptic).lv, Store.getCharmDataObject(Charm.Peptic).cardCount)
        );
        Assert.Equal(CharmGrade.myth, ChestCompanions.GradeOf("ReapersMask"));
    }
}

/// <summary>
/// Drives the charm panels through their click handlers and buttons, playing time in between for
/// them to open, present and close.
/// </summary>
public class CharmScreenTests
{
    [Fact]
    public void A_double_press_pays_once_and_opening_an_open_screen_again_adds_no_depth()
    {
        using var game = TestGame.Launch();
        var store = CharmStaticData.current;
        store.AddCardCount(Charm.Ginseng, 20);
        CurrencyData.current.AddCharmStone(10000);
        CharmExplainControl.current.Show(Charm.Ginseng);
        game.Play(0.5);
        // The order is noted with the panel open; a second Show must leave it unchanged, or
        // closing once would no longer undo the opening.
        var depth = UIPanelControl.current.currentOrder;
        CharmExplainControl.current.Show(Charm.Ginseng);
        game.Play(0.5);
        Assert.Equal(depth, UIPanelControl.current.currentOrder);

        var upgrade = CharmUpgradeControl.current;
        upgrade.Show(Charm.Ginseng);
        game.Play(0.5);
        upgrade.UpgradeBtnClicked();
        // Pressed again with no time played in between. The card and stone counts below allow for
        // one price only, and the level is 2, not 3.
        upgrade.UpgradeBtnClicked();
        game.Play(0.4);
        // Closing during the show ends it with the new level shown.
        upgrade.Hide();
        Assert.False(upgrade.Presenting);
        game.Play(1);
        var cost = store.getCharmLvUpObject(Charm.Ginseng, 1);
        Assert.Equal(
            (2, 20 - cost.cards),
            (store.getCharmDataObject(Charm.Ginseng).lv, store.getCharmDataObject(Charm.Ginseng).cardCount)
        );
        Assert.Equal(10000 - cost.stones, CurrencyData.current.charmStone);

        // Cards gained while the extraction is open are kept; a second OK pays nothing more.
        var extract = CharmExtractControl.current;
        extract.Show(Charm.Ginseng);
        game.Play(0.5);
        // Two presses choose 2 cards, worth 2 * 10 stones. The 5 cards gained afterwards must be
        // added to the count, not overwritten by what the panel saw when it opened.
        extract.PlusBtnClicked();
        extract.PlusBtnClicked();
        store.AddCardCount(Charm.Ginseng, 5);
        extract.OkBtnClicked();
        extract.OkBtnClicked();
        game.Play(1);
        Assert.Equal(20 - cost.cards + 5 - 2, store.getCharmDataObject(Charm.Ginseng).cardCount);
        Assert.Equal(10000 - cost.stones + 2 * 10, CurrencyData.current.charmStone);
    }

    [Fact]
    public void The_welcome_gift_adds_its_boxes_before_its_two_popups_and_is_given_once_per_save()
    {
        using var game = TestGame.Launch();
        // The gift depends on this switch and on the saved flag, so both are set before play
        // starts.
        game.CharmGift = true;
        SaveData.setBool(false, CharmData.category, "rewardReceive");
        var chests = ChestData.current;
        // Counted before play starts, because the gift is added during the start and would
        // otherwise be part of the base.
        var (normal, rare) = (chests.CharmBoxNormalCount, chests.CharmBoxRareCount);
        game.StartPlaying();
        game.Play(1);
        var popup = SpecialItemGetControl.current;
        Assert.True(CharmData.current.rewardReceived);
        // Both kinds of box are already in the store while only the first popup is on screen, so
        // the popups merely announce them.
        Assert.Equal((normal + 10, rare + 5), (chests.CharmBoxNormalCount, chests.CharmBoxRareCount));
        Assert.Equal((CurrencyType.charmBoxNormal, 10), (popup._itemType, popup.itemCount));
        popup.OkBtnClicked();
        // The second press must not swallow the popup that follows; the wait below still has to
        // find the one for rare boxes.
        popup.OkBtnClicked();
        game.PlayUntil(() => popup.NowThisPanelShow && popup._itemType == CurrencyType.charmBoxRare, 10);
        Assert.Equal(5, popup.itemCount);

        // Quitting with the second popup on screen keeps the boxes, and the next start gives nothing more.
        game.Relaunch();
        game.StartPlaying();
        game.Play(1);
        Assert.Equal(
            (normal + 10, rare + 5),
            (ChestData.current.CharmBoxNormalCount, ChestData.current.CharmBoxRareCount)
        );
        Assert.False(SpecialItemGetControl.current.NowThisPanelShow);
        // A direct call must also respect the saved flag and add nothing.
        CharmData.current.SendCharmGift();
        Assert.Equal(normal + 10, ChestData.current.CharmBoxNormalCount);
    }

    [Fact]
    public void The_detail_prices_the_level_up_and_lights_its_badge_only_when_cards_and_stones_cover_it()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        CharmStaticData.current.AddCardCount(Charm.Ginseng, 10);
        var cost = CharmStaticData.current.getCharmLvUpObject(Charm.Ginseng, 1);
        var detail = CharmExplainControl.current;
        // The parts are found by the button's name, by being the last label in it and by being the
        // only badge in the panel, so a change to the layout can break these lookups.
        var button = detail.Node.Descendants().OfType<Button>().Single(b => b.Name == "charm level up");
        var price = button.Descendants().OfType<Label>().Last();
        var badge = detail.Node.Descendants().OfType<Badge>().Single();
        var shown = new List<(string, bool, bool, bool)>();
        foreach (var stones in new[] { cost.stones - 1, cost.stones })
        {
            // Adds the difference to what the wallet holds, so it has exactly one stone too few in
            // the first pass and exactly the price in the second.
            CurrencyData.current.AddCharmStone(stones - CurrencyData.current.charmStone);
            detail.Show(Charm.Ginseng);
            game.Play(0.5);
            shown.Add((price.Text, badge.Active, button.Enabled, detail.canLvUp));
            // Hidden only after the first pass, so that Show opens it afresh; after the second it
            // stays open for the tap below.
            if (stones < cost.stones)
                detail.hide();
            game.Play(0.5);
        }
        var text = NumberFormat.ToNumString(cost.stones, NumberFormat.Type.Dot);
        // The 10 cards cover the price in both passes, so the stones alone decide. The price text
        // stays the same, while badge, button and canLvUp change together.
        Assert.Equal([(text, false, false, false), (text, true, true, true)], shown);
        game.Tap("charm level up");
        game.Play(0.5);
        Assert.True(CharmUpgradeControl.current.NowThisPanelShow);
    }
}
