/*
 * Checks the pass that turns equipment, pets, charms and collections into the hero's final values,
 * and the states that enemy blows put on the hero. A test changes its sources, lets `SetEquip` or
 * `EquipmentSetting` run the pass, and reads the result from `Stats`. Behind the worn slots, the
 * equipment list also holds derived entries for set bonuses and gem pairs. Sources written
 * directly into the data singletons need an explicit pass before they show in the stats.
 */
using static Arcanith.Tests.Hero.HeroItems;

namespace Arcanith.Tests.Hero;

public sealed class HeroPipelineTests
{
    [Fact]
    public void A_new_hero_has_the_starting_values_and_the_pass_is_stable()
    {
        using var game = TestGame.Launch();
        var hero = Stats;
        Assert.Equal(
            (99, 87, 1503, 7.0, 50.0),
            ((int)hero.dps, (int)hero.defence, (int)hero.hp, hero.criticalRate, hero.criticalDam)
        );
        // The arena record serves as a snapshot of many stats at once. A second pass must start
        // from clean values, since bonuses piling up on the old ones would change the text.
        var before = hero.GetHeroPvPStat().ToJson();
        hero.EquipmentSetting();
        Assert.Equal(before, hero.GetHeroPvPStat().ToJson());

        game.Relaunch();
        // After loading, current hit points must be filled to the new maximum, not left at a value
        // from before the pass.
        Assert.Equal((1503, 1503), ((int)Stats.hp, (int)Stats.currentHp));
    }

    [Fact]
    public void Item_options_keep_their_own_truncation()
    {
        using var game = TestGame.Launch();
        var ring = Give(
            Item(
                Items.Category.ring,
                nameof(Items.Category.ring),
                [
                    Option(Items.Option.criticalDam, 12.9),
                    Option(Items.Option.criticalRate, 12.9),
                    Option(Items.Option.fireResistance, 80),
                    Option(Items.Option.allResistance, 30),
                    Option(Items.Option.allAttack, 50),
                ]
            )
        );
        HeroEquipData.current.SetEquip(ring);
        var hero = Stats;
        // Critical damage drops the fraction of the option, 12.9 to 12, while critical rate keeps
        // it and becomes 19.9.
        Assert.Equal((50 + 12, 7 + 12.9), (hero.criticalDam, hero.criticalRate));
        // Fire gets 80 + 30 = 110 and is held at 100; water has only the 30 from the
        // all-resistance option.
        Assert.Equal((100.0, 30.0), (hero.fireResistance, hero.waterResistance));
        Assert.Equal((0.0, 0.0), (hero.blindAttack, hero.frozenAttack)); // all attack does nothing on an item
    }

    [Fact]
    public void Set_pieces_give_one_bonus_per_piece_past_the_first_and_never_more_than_the_set_has()
    {
        using var game = TestGame.Launch();
        // The set is picked from the table, so the test depends on no particular set, only on
        // there being one.
        var row = SetItemData.current.itemDatas.First(row => row.setKey is not null);
        var set = SetItemData.current.itemDatas.Where(piece => piece.setKey == row.setKey).ToList();
        var bonuses = SetItemData.current.getSetOption(row.setKey!)!;
        var slots = new[]
        {
            Items.Category.helm,
            Items.Category.glove,
            Items.Category.boots,
            Items.Category.heavyArmor,
        };

        foreach (var (piece, worn) in set.Take(4).Select((piece, i) => (piece, i + 1)))
        {
            var item = Give(
                Item(Items.Parse<Items.Category>(piece.category), piece.itemKey!, [], Items.Grade.set, piece.setKey)
            );
            HeroEquipData.current.SetEquip(item);
            // A single piece may leave no entry at all, which counts as 0 bonuses.
            var given = Stats.equipedSetItem.SingleOrDefault(found => found.set == row.setKey);
            Assert.Equal(worn - 1, given?.count ?? 0);
        }
        // Four worn pieces earn three bonuses, fewer if the set's own list is shorter. They sit as
        // options on the first derived entry after the worn slots.
        Assert.Equal(bonuses.Take(3).Count(), Stats.equipment[HeroEquipCount + 0].itemOptions.Count);
        Assert.Contains(row.setKey, MissionData.setItemCounted);

        // A fifth piece (a second copy of the helm's key in the ring's slot) reads no fourth bonus.
        var fifth = Give(Item(Items.Category.ring, nameof(Items.Category.ring), [], Items.Grade.set, row.setKey));
        HeroEquipData.current.SetEquip(fifth);
        // The count goes on following the worn pieces, five giving 4, while the options stop at
        // the length of the set's list.
        Assert.Equal(4, Stats.equipedSetItem.Single(found => found.set == row.setKey).count);
        Assert.Equal(Math.Min(4, bonuses.Count), Stats.equipment[HeroEquipCount].itemOptions.Count);

        // A set that no table row knows gives nothing and breaks nothing.
        var strangers = Enumerable
            .Range(0, 2)
            .Select(_ =>
                Give(Item(Items.Category.amulet, nameof(Items.Category.amulet), [], Items.Grade.set, "noSuchSet"))
            );
        // The query is lazy and each element adds an item to the save, so `ToList` creates both
        // items before the first is equipped.
        foreach (var stranger in strangers.ToList())
            HeroEquipData.current.SetEquip(stranger);
        Stats.EquipmentSetting();
    }

    /// <summary>
    /// Index of the first derived entry: set bonuses are at this place and the gem pair at the next
    /// one.
    /// </summary>
    private static int HeroEquipCount => Stats.equipCount;

    [Fact]
    public void A_matched_pair_of_set_gems_adds_its_bonus_once()
    {
        using var game = TestGame.Launch();
        var sword = Give(Sword(98));
        // The b half stands before the a half, so the pair must be found in either order.
        sword.sockets = [nameof(Items.Gem.gem_set_3_b), nameof(Items.Gem.gem_set_3_a)];
        // `Give` handed out a copy, so without this write the stored sword would have no gems when
        // it is equipped.
        ItemSavedData.current.ItemDataChange(sword);
        HeroEquipData.current.SetEquip(sword);
        var gems = Stats.equipment[Stats.equipCount + 1];
        Assert.Equal("jem", gems.itemId);
        // One option in all: the pair gives its 120 once, not once for each gem.
        Assert.Equal([(Items.Option.allElement, 120.0)], gems.itemOptions.Select(o => (o._option, o.optionVal)));
    }

    [Fact]
    public void Companion_bonuses_feed_the_formulas_with_their_whole_parts()
    {
        using var game = TestGame.Launch();
        var pets = PetData.current;
        pets.petValues[PetSkill.allStat] = 10.9;
        pets.petValues[PetSkill.strength] = 5.9;
        CharmData.current.charmOptions[CharmOption.hammerWithCriDam] = 20;
        CharmData.current.charmOptions[CharmOption.allElement] = 50;
        // Level 3 of the all-element set gives 30.
        CollectionData.current.getCollectionList(CollectionOption.allElement)!.lv = 3;
        Stats.EquipmentSetting();

        // Each bonus is cut before adding: 10 + 5 = 15 on top of level 1. Adding first would give
        // 10.9 + 5.9 = 16.8 and so one point more.
        Assert.Equal(1 + 15, Stats.strength);
        Assert.Equal((20.0, 50.0), (Stats.hammerWithCriDam, Stats.criticalDam)); // a sword is worn, not a hammer
        // The charm's 50 and the collection's 30 make 80 percent, held as 0.8. The comparison
        // allows for rounding in the twelfth decimal.
        Assert.Equal(0.8, Stats.elementIncrease, 12);
    }

    [Fact]
    public void The_low_hit_point_mode_adds_the_whole_berserk_and_leaves_on_the_way_back()
    {
        using var game = TestGame.Launch();
        var hero = Stats;
        PetData.current.petValues[PetSkill.berserk] = 12.7;
        // The mode starts at 30 percent of the maximum, with the threshold itself included: equal
        // is inside, one point more is outside.
        var threshold = FormulaData.BigMultyplyDoublePoint(hero.hp, 0.3);

        hero.currentHp = threshold;
        Assert.True(hero.nowDefender);
        // `criticalDam_temp` is the value without the mode. The pet's 12.7 adds only 12, and
        // leaving must return to exactly this value so that repeated changes do not drift.
        Assert.Equal(hero.criticalDam_temp + 12, hero.criticalDam);

        hero.currentHp = threshold + 1;
        Assert.False(hero.nowDefender);
        Assert.Equal(hero.criticalDam_temp, hero.criticalDam);

        // Healing beyond the maximum is cut to the maximum.
        hero.currentHp = hero.hp * 10;
        Assert.Equal(hero.hp, hero.currentHp);
        // Zero is below the threshold too, but a hero without hit points does not enter the mode.
        hero.currentHp = 0;
        Assert.False(hero.nowDefender);
    }

    [Fact]
    public void An_item_taken_off_by_its_pet_leaves_no_pet_in_the_arena_record()
    {
        using var game = TestGame.Launch();
        // The text "null" is how the save says that no pet is worn; the record must turn it into
        // an empty name and not pass it on.
        PetData.current.EquipedPet = "null";
        var record = Stats.GetHeroPvPStat();
        Assert.Equal(("", 0, false), (record.pet, record.petGrade, record.hasPet));

        PetData.current.EquipedPet = nameof(Pet.panda);
        PetData.current.EquipedPetObject.evolution = 2;
        Assert.Equal(("panda", 2), (Stats.GetHeroPvPStat().pet, Stats.GetHeroPvPStat().petGrade));
    }
}

public sealed class StatusEffectTests
{
    [Fact]
    public void Enemy_blows_start_one_state_at_a_time_and_spare_the_first_ten_stages()
    {
        using var game = TestGame.Launch();
        var hero = HeroItems.Stats;
        var enemy = EnemyStatus.current;
        // At 100 the states are certain to strike in this test, so no result depends on luck.
        enemy.paralysisAttack = enemy.frozenAttack = 100;
        enemy.atp = 1000;

        BasicData.currentDificulty = 0;
        // Stage 10 of the lowest difficulty is the last one spared and stage 11 the first where
        // states can start.
        BasicData.currentStage = 10;
        hero.CrowdControl();
        Assert.Equal(CharacterStateData.state.normal, hero.state);

        BasicData.currentStage = 11;
        // With paralysis resisted, frozen is the only one of the two states that can take hold,
        // which makes the expected state definite.
        hero.paralysisResistance = true;
        hero.CrowdControl();
        Assert.Equal(CharacterStateData.state.frozen, hero.state);
        hero.CrowdControl();
        Assert.Equal(CharacterStateData.state.frozen, hero.state);

        game.Play(5); // frozen lasts 2 to 4 seconds of game time
        Assert.Equal(CharacterStateData.state.normal, hero.state);

        // The other two are switched off so that only bleeding can start; the hero has to be back
        // to normal first, as a running state blocks a new one.
        enemy.paralysisAttack = enemy.frozenAttack = 0;
        enemy.bleedAttack = 100;
        hero.CrowdControl();
        // An attack of 1000 gives 50 damage per tick, and the duration is only known as a range.
        Assert.Equal((CharacterStateData.state.bleed, new BigInteger(50)), (hero.state, hero.dot));
        Assert.InRange(hero.DOTTime, 10, 14);
    }
}
