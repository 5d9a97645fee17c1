/*
 * Plays one long charm story in a single game: equipping, buying a slot, switching loadouts,
 * levelling a charm, raising a collection set, and a relaunch that must bring all of it back. The
 * steps build on each other, so their order matters: balances, worn charms and levels left by one
 * step are the starting point of the next. Input goes through named widgets, while results are
 * read from the static CharmData, CharmStaticData, CollectionData and CurrencyData objects.
 */
namespace Arcanith.Tests.Journeys;

public class CharmJourneys
{
    /// <summary>
    /// The order counts: the first three fill the usable positions in this order, and HolyWater is
    /// the one left over.
    /// </summary>
    private static readonly Charm[] Owned = [Charm.Ginseng, Charm.IdeaRing, Charm.LuxuryWatch, Charm.HolyWater];

    [Fact]
    public void Charms_are_worn_a_slot_is_bought_a_charm_levelled_and_a_collection_set_raised_and_all_of_it_is_kept()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        foreach (var charm in Owned)
            CharmStaticData.current.AddCardCount(charm, 10);
        // Exactly the price of the next slot, so the balance is 0 after the purchase and the
        // collection reward can later be compared as the whole balance.
        CurrencyData.current.AddFairystone(5000, FairystoneReason.devTest);
        CurrencyData.current.AddCharmStone(1000);

        game.Tap("companions");
        game.Play(1);
        game.Tap("companions charms");
        game.Play(1);
        Assert.True(CompanionsControl.current.Charms.Shown);
        // The open page follows a change of language.
        Localize.LocalChange(Local.Russian);
        game.Play(0.5);
        // The expected name is looked up after the change, so it is the Russian one; a page that
        // kept its old texts would not offer it.
        Assert.True(game.Hands.CanTap(TextUnit.GetText(StringFileName.charmName, nameof(Charm.HolyWater))));
        Localize.LocalChange(Local.English);
        game.Play(0.5);

        // Three charms fill the three usable positions; the fourth does not fit.
        foreach (var charm in Owned.Take(3))
        {
            game.Tap("charm " + charm);
            game.Play(0.5);
            game.Tap("charm equip");
            game.Play(0.5);
            Assert.False(CharmExplainControl.current.NowThisPanelShow);
        }
        // The list has a fixed length of five, and an empty string marks a position with no charm.
        Assert.Equal(["Ginseng", "IdeaRing", "LuxuryWatch", "", ""], CharmData.current.equipedCharms);
        game.Tap("charm HolyWater");
        game.Play(0.5);
        game.Tap("charm equip");
        game.Play(0.5);
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.cantEquipCharm),
            PopUp.current.Showing?.context
        );
        // OK closes only the refusal; the charm's own panel is still open behind it and needs the
        // Escape.
        game.Tap(TextUnit.OK);
        game.Play(0.5);
        game.Press(Key.Escape);
        game.Play(1);

        // The 7,000 offer asks for the next slot's 5,000; then the fourth fits.
        game.Tap("charm slot 5");
        game.Play(0.5);
        Assert.Equal(
            (CurrencyType.fairystone, 5000),
            (UseCurrencyPopUp.current.currencyType, UseCurrencyPopUp.current.currencyAmount)
        );
        game.Tap(TextUnit.OK);
        game.Play(0.5);
        // One more usable position, from 3 to 4, and 5000 - 5000 leaves nothing.
        Assert.Equal((4, 0), (CharmData.current.EquipCount, CurrencyData.current.fairystone));
        game.Tap("charm HolyWater");
        game.Play(0.5);
        game.Tap("charm equip");
        game.Play(0.5);
        Assert.Equal("HolyWater", CharmData.current.equipedCharms[3]);

        // The second loadout is empty; the first comes back as it was.
        game.Tap("charm loadout 2");
        game.Play(0.5);
        Assert.All(CharmData.current.equipedCharms, entry => Assert.Equal("", entry));
        // The page must follow the data: its first cell is emptied as well.
        Assert.False(CompanionsControl.current.Charms.Cells[0].charm.HasValue);
        game.Tap("charm loadout 1");
        game.Play(0.5);
        Assert.Equal(Charm.Ginseng, CompanionsControl.current.Charms.Cells[0].charm);

        // A level-up: the hit-point bonus of all charm levels rises by 0.1.
        var bonus = CharmData.current.ExtraIncreaseHp;
        game.Tap("charm Ginseng");
        game.Play(0.5);
        game.Tap("charm level up");
        game.Play(0.5);
        game.Tap("charm level up confirm");
        game.Play(4);
        Assert.Equal(2, CharmStaticData.current.getCharmDataObject(Charm.Ginseng).lv);
        // Compared to 9 decimal places, since adding 0.1 in floating point need not be exact.
        Assert.Equal(bonus + 0.1, CharmData.current.ExtraIncreaseHp, 9);
        game.Press(Key.Escape);
        game.Play(1);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(CharmExplainControl.current.NowThisPanelShow);

        // The hit-point set is ready once its skin counts: the rise pays and is announced.
        var set = CollectionData.current.getCollectionList(CollectionOption.increaseHP)!;
        // Replaces the lookup of skin levels, so every skin asked about counts as level 1.
        CompanionNeighbours.Hooks.SkinLevel = skin => 1;
        PetData.current.AddPetPiece(Pet.panda, 1);
        // Relies on the order of CollectionType: members from charm_normal upwards are treated as
        // charms, and one card of each is added to complete the set.
        foreach (var member in set.collections.Where(m => m.collectionType >= CollectionType.charm_normal))
            CharmStaticData.current.AddCardCount(member.charm, 1);
        // Taken before the raise, because the checks below measure the change of one star and one
        // option step.
        var stars = BattlePassData.CurrentStarCount;
        var hp = HeroControl.current.heroStatus.increaseHP;
        game.Tap("companions collection");
        game.Play(2);
        // Scrolls until the set's button can be tapped, with at most eight drags so that a missing
        // button cannot loop forever.
        for (var i = 0; i < 8 && !game.Hands.CanTap("collection raise increaseHP"); i++)
        {
            game.Drag("collection rows", new Vector2(0, -200));
            game.Play(0.3);
        }
        game.Screenshot("/tmp/charms/collection.png");
        game.Tap("collection raise increaseHP");
        game.Play(1);
        Assert.True(SpecialItemGetControl.current.NowThisPanelShow);
        // The set rises from level 0, and the balance was 0, so the reward for level 0 is all
        // there is.
        Assert.Equal(CollectionStaticData.rewardFairystone(0), CurrencyData.current.fairystone);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        Assert.Equal(
            hp + CollectionStaticData.optionValue(1, CollectionOption.increaseHP),
            HeroControl.current.heroStatus.increaseHP,
            9
        );

        // Starts the game again from what it saved. The checks that follow read the data objects
        // afresh, so a change that lived only in memory would show here.
        game.Relaunch();
        Assert.Equal(["Ginseng", "IdeaRing", "LuxuryWatch", "HolyWater", ""], CharmData.current.equipedCharms);
        Assert.Equal(4, CharmData.current.EquipCount);
        Assert.Equal(2, CharmStaticData.current.getCharmDataObject(Charm.Ginseng).lv);
        Assert.Equal(1, CollectionData.current.getCollectionList(CollectionOption.increaseHP)!.lv);
        Assert.Equal(CollectionStaticData.rewardFairystone(0), CurrencyData.current.fairystone);
    }
}
