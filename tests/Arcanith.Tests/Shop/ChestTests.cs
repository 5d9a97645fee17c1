/*
 * Exercises box counters, payment, reward draws and the queues of results rolled in advance. The
 * constructor points the pet, skin and charm hooks at this class's own dictionaries, so a test
 * sets levels or maximums there and reads granted cards back. Most tests call MakeChestData and
 * then inspect Drawn, the list that the last draw left. Draws are random, so rules about them are
 * checked over many rounds. A relaunch starts from saved data, after which the charm hooks are
 * registered again where a test needs them.
 */
namespace Arcanith.Tests.Shop;

/// <summary>The chest counters, the draws and the rolled-ahead queues, called directly on a running game.</summary>
public sealed class ChestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own game and
    /// empty dictionaries. Field initialisers run before the constructor body, so the game is
    /// already running when the hooks are set.
    /// </summary>
    private readonly TestGame game = TestGame.Launch();
    private readonly Dictionary<Pet, int> petLevels = [];
    private readonly Dictionary<HeroSkin, int> skinLevels = [];
    private readonly Dictionary<string, int> cards = [];
    private readonly HashSet<string> maxCharms = [];

    private static readonly Dictionary<CharmGrade, string[]> CharmNames = new()
    {
        [CharmGrade.normal] = ["n1", "n2"],
        [CharmGrade.rare] = ["r1", "r2"],
        [CharmGrade.epic] = ["e1"],
        [CharmGrade.myth] = ["m1"],
    };

    /// <summary>
    /// The hooks read the dictionaries at call time, so a test can change levels after
    /// construction. A pet or skin without an entry counts as level 0.
    /// </summary>
    public ChestTests()
    {
        var hooks = ChestCompanions.Hooks;
        hooks.PetLevel = pet => petLevels.GetValueOrDefault(pet);
        hooks.SkinLevel = skin => skinLevels.GetValueOrDefault(skin);
        hooks.AddPetPiece = (pet, count) => Card(pet.ToString(), count);
        hooks.AddSkinPiece = (skin, count) => Card(skin.ToString(), count);
        hooks.Charms = grade => CharmNames[grade];
        // Bound to this set itself, so names added to maxCharms later count at once.
        hooks.CharmIsMaxLv = maxCharms.Contains;
        hooks.AddCharmCards = Card;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept in a field, so it follows the current instance after
    /// a relaunch.
    /// </summary>
    private static ChestData Chests => ChestData.current;
    private static List<ChestRewardObject> Drawn => ChestStaticData.current.chestRewardObjects;

    /// <summary>
    /// Adds to what the name already has, so two draws of the same pet are summed instead of one
    /// replacing the other.
    /// </summary>
    private void Card(string name, int count) => cards[name] = cards.GetValueOrDefault(name) + count;

    [Fact]
    public void Spending_an_empty_counter_refuses_and_a_grade_a_family_lacks_adds_nothing()
    {
        var events = 0;
        Chests.PetBoxRareEvent += _ => events++;
        Assert.False(Chests.UsePetBox(SkinPetBoxGrade.rare));
        Assert.False(Chests.UseCharmBox(SkinPetBoxGrade.unique));
        Chests.AddCharmBox(5, SkinPetBoxGrade.unique);
        // The refused use raised no event, and adding five charm boxes of the unique grade reached
        // neither the normal nor the rare counter.
        Assert.Equal((0, 0, 0), (events, Chests.CharmBoxNormalCount, Chests.CharmBoxRareCount));

        Chests.addPetBox(2, SkinPetBoxGrade.rare);
        Assert.True(Chests.UsePetBox(SkinPetBoxGrade.rare));
        // Adding two boxes raises the event once and using one raises it again: one box left, two
        // events.
        Assert.Equal((1, 2), (Chests.PetBoxRareCount, events));

        Chests.SetChestCountForDev(10);
        Assert.Equal(0, Chests.ChestCount);
    }

    [Fact]
    public void Three_stage_chests_granted_open_one_and_a_second_open_within_the_guard_does_nothing()
    {
        // One of the three granted chests opens by itself, which leaves 3 - 1 = 2 and a draw of
        // two rewards.
        CurrencyData.current.AddCurrency(3, CurrencyType.rewardBox);
        Assert.Equal(2, Chests.ChestCount);
        Assert.Equal(2, Drawn.Count);
        // This comes right after the automatic opening, so the guard swallows it and the count
        // stays at 2.
        ChestControl.current.StageChestOpen();
        Assert.Equal(2, Chests.ChestCount);
        // Waiting 0.4 seconds outlasts the guard, and the same call now takes a chest.
        game.Play(seconds: 0.4);
        ChestControl.current.StageChestOpen();
        Assert.Equal(1, Chests.ChestCount);
    }

    [Fact]
    public void A_stage_chest_grants_each_amount_from_its_rows_min_to_below_its_max()
    {
        var rows = ChestStaticData.current.stageDataList;
        for (var i = 0; i < 200; i++)
        {
            // Read anew in each round, because gems granted by earlier rounds stay in the balance.
            var gems = CurrencyData.current.enhance_gem_weapon;
            ChestStaticData.current.MakeChestData(ChestType.stage);
            Assert.Equal(2, Drawn.Count);
            foreach (var entry in Drawn)
            {
                // A pet or skin entry carries the name of what was drawn, while its amounts stand
                // in one shared row, so the type picks the row. Other rewards use their own key.
                var key = entry.rewardType switch
                {
                    ChestRewardType.pet => "petCard",
                    ChestRewardType.skin => "skinCard",
                    _ => entry.rewardKey,
                };
                var row = rows.Single(row => row.key == key);
                // InRange includes both ends, so max - 1 keeps max itself out: a row from 10 to 20
                // allows 10 to 19.
                Assert.InRange(entry.rewardCount, row.min, row.max - 1);
                Assert.NotEqual(nameof(HeroSkin.Default), entry.rewardKey);
            }
            // Both rewards may be weapon gems, so their counts are summed. With none the sum is 0
            // and the balance must not have moved.
            var weaponGems = Drawn.Where(e => e.rewardKey == "gem_enhance_weapon").Sum(e => e.rewardCount);
            Assert.Equal(gems + weaponGems, CurrencyData.current.enhance_gem_weapon);
        }
    }

    [Fact]
    public void Pet_skin_and_charm_boxes_grant_their_cards_and_stones_and_list_them_in_order()
    {
        var stones = CurrencyData.current.petStone;
        ChestStaticData.current.MakeChestData(ChestType.pet_normal);
        Assert.Equal(
            [ChestRewardType.pet, ChestRewardType.pet, ChestRewardType.currency],
            Drawn.Select(entry => entry.rewardType)
        );
        Assert.Equal([50, 50, 160], Drawn.Select(entry => entry.rewardCount));
        Assert.Equal(stones + 160, CurrencyData.current.petStone);
        // The 50 + 50 listed cards also reached the hook. The sum holds whether the two draws
        // named different pets or the same one.
        Assert.Equal(100, cards.Values.Sum());

        var skinStones = CurrencyData.current.skinStone;
        ChestStaticData.current.MakeChestData(ChestType.skin_unique);
        Assert.Equal(3, Drawn.Count);
        Assert.All(Drawn, entry => Assert.Equal(ChestRewardType.skin, entry.rewardType));
        // A unique skin box lists three skins and no stones, so the stone balance must stay as it
        // was.
        Assert.Equal(skinStones, CurrencyData.current.skinStone);

        // A rare charm box gives each charm the rare box's cards of its grade.
        var charmStones = CurrencyData.current.charmStone;
        ChestStaticData.current.MakeChestData(ChestType.charm_rare);
        Assert.Equal(4, Drawn.Count);
        foreach (var entry in Drawn.Take(3))
        {
            var grade = ChestCompanions.GradeOf(entry.rewardKey)!.Value;
            Assert.Equal(ChestStaticData.current.GetCharmChance(grade).rareCardCount, entry.rewardCount);
        }
        Assert.Equal(charmStones + 1000, CurrencyData.current.charmStone);

        var called = false;
        // For this chest type nothing is drawn: the list is emptied, so the charm box's entries
        // are gone, and the callback is not called.
        ChestStaticData.current.MakeChestData((ChestType)11, () => called = true);
        Assert.Empty(Drawn);
        Assert.False(called);
    }

    [Fact]
    public void A_stored_charm_that_names_no_charm_is_drawn_again_and_still_pays_its_cards()
    {
        var stored = SaveData.getArray(GachaDestinyControl.category, "charmN");
        // Two ways a stored name can fail to match a charm: an empty name, and one that no grade
        // lists. Both sit in the oldest entry, which the next normal charm box takes.
        stored[0]["name1"] = "";
        stored[0]["name2"] = "goneCharm";
        game.Relaunch();
        // Registered again so that the draw after the relaunch uses the test's charm names and
        // counts cards here.
        new ChestTests_Hooks(this).Register();
        ChestStaticData.current.MakeChestData(ChestType.charm_normal);
        Assert.Equal(3, Drawn.Count);
        Assert.All(Drawn.Take(2), entry => Assert.NotNull(ChestCompanions.GradeOf(entry.rewardKey)));
        // A replaced charm must also come with a card count, not merely a valid name.
        Assert.All(Drawn.Take(2), entry => Assert.True(entry.rewardCount > 0));
    }

    [Fact]
    public void The_charm_draw_skips_grades_whose_charms_are_all_at_their_maximum()
    {
        // Leaves n1, n2 and m1 below their maximum, so only the normal and myth grades still have
        // something to give.
        maxCharms.UnionWith(["r1", "r2", "e1"]);
        for (var i = 0; i < 300; i++)
        {
            var grade = ChestCompanions.GradeOf(ChestStaticData.current.GetRandCharm(SkinPetBoxGrade.rare));
            Assert.True(grade is CharmGrade.normal or CharmGrade.myth, $"drew {grade}");
        }
        // With every charm at its maximum, any grade may come again.
        maxCharms.UnionWith(["n1", "n2", "m1"]);
        // Select is lazy: the draws happen while Contains looks through them, after the maximums
        // above are set. One rare charm among them is enough.
        var drawn = Enumerable.Range(0, 300).Select(_ => ChestStaticData.current.GetRandCharm(SkinPetBoxGrade.rare));
        Assert.Contains(drawn, charm => ChestCompanions.GradeOf(charm) == CharmGrade.rare);
    }

    [Fact]
    public void The_queues_keep_their_length_and_a_box_takes_the_oldest_result()
    {
        string[] keys = ["petN", "skinN", "charmN", "petR", "skinR", "petU", "skinU", "charmR"];
        // The counts match the keys by position: the three normal queues hold 5 results, the five
        // others 10.
        Assert.Equal(
            [5, 5, 5, 10, 10, 10, 10, 10],
            keys.Select(key => SaveData.getArray(GachaDestinyControl.category, key).Count)
        );
        var queue = SaveData.getArray(GachaDestinyControl.category, "petR");
        // The head and the second entry are kept as text before the draw, because the draw takes
        // the head out of this same queue.
        var head = queue[0]["name1"].Value;
        var second = queue[1].ToString();
        ChestStaticData.current.MakeChestData(ChestType.pet_rare);
        Assert.Equal(head, Drawn[0].rewardKey);
        // Taking one result rolls a new one, so the length is still 10 and the former second entry
        // is now the head.
        Assert.Equal(10, queue.Count);
        Assert.Equal(second, queue[0].ToString());

        // A save that kept three results keeps them first, and rolls the rest behind them.
        while (queue.Count > 3)
            queue.RemoveAt(queue.Count - 1);
        var kept = queue.Children.Select(node => node.ToString()).ToList();
        game.Relaunch();
        // Fetched again after the relaunch, since the test must look at the loaded queue and not
        // at the array it trimmed.
        var loaded = SaveData.getArray(GachaDestinyControl.category, "petR");
        Assert.Equal(10, loaded.Count);
        Assert.Equal(kept, loaded.Children.Take(3).Select(node => node.ToString()));

        // Charm boxes have no unique grade, and asking for one gives a blank result instead of
        // failing.
        Assert.Equal(new UniqueGacha("", 0, "", 0, "", 0), GachaDestinyControl.current.GetUnique(BoxSort.charm));
    }

    [Fact]
    public void With_every_pet_at_its_maximum_a_rare_roll_gives_the_last_pet_and_a_normal_roll_any()
    {
        // The level hook reads this dictionary, so filling it puts each pet at its maximum for the
        // rolls below.
        foreach (var pet in Enum.GetValues<Pet>())
            petLevels[pet] = FormulaData.PetMaxLv;
        var gacha = GachaDestinyControl.current;
        // With no pet left to raise, the roll called with false falls back to babyAngel each time,
        // while the roll called with true still ranges over other pets.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(Pet.babyAngel, gacha.GetRandPet(false)));
        Assert.Contains(Enumerable.Range(0, 50).Select(_ => gacha.GetRandPet(true)), pet => pet != Pet.babyAngel);
        Assert.DoesNotContain(Enumerable.Range(0, 200).Select(_ => gacha.GetRandHeroSkin(true)), skin =>
            skin == HeroSkin.Default
        );
        // Refusal returns the text to show, or null when the box may be bought. Only the rare pet
        // box is refused here, as a normal one can still give a pet at its maximum.
        Assert.Equal(TextUnit.defaults.allPetMaxLv, BoxShop.Refusal(BoxSort.pet, SkinPetBoxGrade.rare));
        Assert.Null(BoxShop.Refusal(BoxSort.pet, SkinPetBoxGrade.normal));
    }

    [Fact]
    public void A_box_is_paid_with_todays_free_box_then_an_owned_box_then_fairystones()
    {
        Chests.FreeChestPet = true;
        Chests.addPetBox(2, SkinPetBoxGrade.normal);
        CurrencyData.current.fairystone = 100;
        Assert.Equal(BoxPayment.free, BoxShop.Buy(BoxSort.pet, SkinPetBoxGrade.normal));
        // The free box was spent first, so both owned boxes are still there.
        Assert.Equal((false, 2), (Chests.FreeChestPet, Chests.PetBoxNormalCount));
        Assert.Equal(BoxPayment.owned, BoxShop.Buy(BoxSort.pet, SkinPetBoxGrade.normal));
        Assert.Equal(BoxPayment.owned, BoxShop.Buy(BoxSort.pet, SkinPetBoxGrade.normal));
        Assert.Equal(BoxPayment.fairystones, BoxShop.Buy(BoxSort.pet, SkinPetBoxGrade.normal));
        // Both owned boxes went before any stones did; the fourth purchase then took 50 of the 100
        // fairystones.
        Assert.Equal((0, 50), (Chests.PetBoxNormalCount, CurrencyData.current.fairystone));

        CurrencyData.current.fairystone = 749;
        // A copy, because comparing the live list with itself would hide a draw made by the
        // refused purchase.
        var entries = Drawn.ToList();
        Assert.Equal(BoxPayment.refused, BoxShop.Buy(BoxSort.skin, SkinPetBoxGrade.rare));
        Assert.Equal(749, CurrencyData.current.fairystone);
        Assert.Equal(entries, Drawn);
    }

    /// <summary>
    /// Sets the charm hooks alone, for use after a relaunch. It is given the test instance so that
    /// the hooks reach that instance's maxCharms and card counts; the pet and skin hooks are not
    /// set here.
    /// </summary>
    private sealed class ChestTests_Hooks(ChestTests tests)
    {
        public void Register()
        {
            var hooks = ChestCompanions.Hooks;
            hooks.Charms = grade => CharmNames[grade];
            hooks.CharmIsMaxLv = tests.maxCharms.Contains;
            hooks.AddCharmCards = tests.Card;
        }
    }
}
