/*
 * Checks HeroStatusCompare, which works out the hero's values as they would be with another item,
 * pet or charm, against Stats, which holds the values of what is worn now. The two reach their
 * results separately, so the tests feed both the same data and ask for equal answers. A comparison
 * runs from StatCompare to EndCompare. Stats is brought up to date by SetEquip, or by
 * EquipmentSetting when a test writes to the data directly.
 */
using static Arcanith.Tests.Hero.HeroItems;

namespace Arcanith.Tests.Hero;

public sealed class ComparisonTests
{
    [Fact]
    public void Comparing_a_better_sword_previews_exactly_what_equipping_it_gives()
    {
        using var game = TestGame.Launch();
        var compare = HeroStatusCompare.current;
        var worn = HeroEquipData.current.getCurrentWeapon(out _);
        // Comparing the worn weapon with itself changes nothing, so the preview has to match the
        // hero's present values.
        compare.StatCompare(worn);
        Assert.Equal(
            (Stats.atp, Stats.defence, Stats.hp, Stats.strength),
            (compare.atp, compare.defence, compare.hp, compare.strength)
        );

        var better = Give(Sword(150));
        compare.StatCompare(better);
        var previewed = compare.dps;
        Assert.True(previewed > Stats.dps);
        compare.EndCompare();

        HeroEquipData.current.SetEquip(better);
        // Equal without a tolerance: the player must get the very number the preview showed.
        Assert.Equal(previewed, Stats.dps);

        // Writing the set number does not refresh Stats, so EquipmentSetting follows. Set 2 wears
        // its own starting sword, and the better one put on in set 1 must not count here.
        HeroEquipData.current.currentEquipNum = 2;
        Stats.EquipmentSetting();
        Assert.Equal(99, (int)Stats.dps);
    }

    [Fact]
    public void Looking_at_a_fourth_set_piece_counts_nothing_for_the_mission()
    {
        using var game = TestGame.Launch();
        var row = SetItemData.current.itemDatas.First(row => row.setKey is not null);
        var pieces = SetItemData.current.itemDatas.Where(piece => piece.setKey == row.setKey).Take(4).ToList();
        var items = pieces
            .Select(piece =>
                Give(
                    Item(Items.Parse<Items.Category>(piece.category), piece.itemKey!, [], Items.Grade.set, piece.setKey)
                )
            )
            .ToList();
        // Three pieces are worn and the fourth stays in the bag, one short of what the mission
        // records.
        foreach (var item in items.Take(3))
            HeroEquipData.current.SetEquip(item);

        HeroStatusCompare.current.StatCompare(items[3]);
        // While the fourth piece is only looked at, the count stays at 3 and the set's key stays
        // out of the mission's record. Wearing the piece is what adds it.
        Assert.Equal(3, HeroStatusCompare.current.equipedSetItem.Single().count);
        Assert.DoesNotContain(row.setKey, MissionData.setItemCounted);

        HeroEquipData.current.SetEquip(items[3]);
        Assert.Contains(row.setKey, MissionData.setItemCounted);
    }

    [Fact]
    public void A_skins_weapon_bound_skill_follows_each_pipelines_own_weapon()
    {
        using var game = TestGame.Launch();
        var skins = HeroSkinData.current;
        var bound = Give(Sword(98));
        skins.setSkill = new SkinSetSkill(HeroSkinSkill.increaseATP, 40, bound.itemKey + "?");
        var named = Give(Item(Items.Category.sword, nameof(Items.Sword.khanda), [Option(Items.Option.atp, 98)]));
        // The skill gives its 40 only with the khanda as weapon. The hero still wears the starting
        // sword, so the plain value measured next is without it.
        skins.setSkill = new SkinSetSkill(HeroSkinSkill.increaseATP, 40, named.itemKey);
        Stats.EquipmentSetting();
        var plain = Stats.increaseATP;

        // While the named sword is compared, a pass of the hero (a book picked up) must not take the skill.
        HeroStatusCompare.current.StatCompare(named);
        Assert.Equal(plain + 40, HeroStatusCompare.current.increaseATP);
        Stats.EquipmentSetting();
        Assert.Equal(plain, Stats.increaseATP);
        HeroStatusCompare.current.EndCompare();

        HeroEquipData.current.SetEquip(named);
        // Once the sword is worn, the 40 that the preview promised appears in the hero's own
        // value, with no separate call to EquipmentSetting.
        Assert.Equal(plain + 40, Stats.increaseATP);
    }

    [Fact]
    public void Each_comparison_reads_only_the_companion_it_compares()
    {
        using var game = TestGame.Launch();
        var compare = HeroStatusCompare.current;
        // Both companions get a value before either comparison, so one that read the wrong
        // companion would show a 30 or a 20 where 0 is expected.
        PetData.current.compareValues[PetSkill.increaseATP] = 30;
        CharmData.current.compareOptions[CharmOption.increaseDEF] = 20;

        compare.isPetComparing = true;
        compare.StatCompare();
        Assert.Equal((30.0, 0.0), (compare.increaseATP, compare.increaseDEF));
        // EndCompare has to clear the pet flag, as the test never does so itself. If it stayed
        // set, the charm comparison below would still show the pet's 30.
        compare.EndCompare();

        compare.isCharmComparing = true;
        compare.StatCompare();
        Assert.Equal((0.0, 20.0), (compare.increaseATP, compare.increaseDEF));
        compare.EndCompare();

        // With neither flag set, the 30 and the 20 still stored are ignored and the result is the
        // hero as he stands.
        compare.StatCompare();
        Assert.Equal((Stats.atp, Stats.defence), (compare.atp, compare.defence));
        Assert.False(compare.isPetComparing || compare.isCharmComparing);
    }

    [Fact]
    public void The_comparison_reaches_the_same_element_increase_by_its_own_route()
    {
        using var game = TestGame.Launch();
        // The four sources add up as percentages: 30 + 20 + 50 + 7 = 107, or 1.07. Both routes
        // must include all four; leaving out the last would give 1.00.
        PetData.current.petValues[PetSkill.allElement] = 30;
        HeroSkinData.current.skillValues[HeroSkinSkill.allElement] = 20;
        CharmData.current.charmOptions[CharmOption.allElement] = 50;
        PetSkinRandStaticData.current.sums[PetSkinRandOption.allElement] = 7;
        Stats.EquipmentSetting();
        HeroStatusCompare.current.StatCompare();
        // Twelve decimals leave room for rounding when the two routes add in a different order.
        Assert.Equal(1.07, Stats.elementIncrease, 12);
        Assert.Equal(Stats.elementIncrease, HeroStatusCompare.current.elementIncrease, 12);
    }
}
