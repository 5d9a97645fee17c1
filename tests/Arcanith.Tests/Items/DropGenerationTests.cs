/*
 * Checks what a killed enemy drops: how many items, of which grade, with which options, names and
 * pictures, and how generation ends when its tables offer too little. Each test launches a game,
 * lets ItemRig kill enemies or search for a matching drop, and asserts on the items; the last one
 * asks the level formula directly. The code under test reads static state such as
 * GameControl.current, BasicData and TutorialData, so the launch comes first, and difficulty,
 * stage or switches are set before the kill. Drops are random, so rules about what may appear are
 * checked over hundreds or thousands of kills.
 */
namespace Arcanith.Tests;

public sealed class DropGenerationTests
{
    [Theory]
    [InlineData(EnemyType.nomal, 1)]
    [InlineData(EnemyType.elite, 2)]
    [InlineData(EnemyType.boss, 3)]
    [InlineData(EnemyType.rankingBoss, 0)]
    [InlineData(EnemyType.summoner, 0)]
    public void A_monster_drops_one_item_an_elite_two_and_a_boss_three(EnemyType type, int count)
    {
        using var game = TestGame.Launch();
        // The count must hold on each of the fifty kills, so a number that varied at random would
        // hardly pass. An expected 0 demands an empty list, not a missing one.
        for (var kill = 0; kill < 50; kill++)
            Assert.Equal(count, ItemRig.Kill(type, 0).Count);
    }

    [Fact]
    public void Drops_are_normal_to_epic_never_myth_and_potions_never_drop()
    {
        using var game = TestGame.Launch();
        // At three items a boss this gives about 9000 drops, enough for the scarce kinds asserted
        // below to turn up.
        var drops = Enumerable.Range(0, 3000).SelectMany(_ => ItemRig.Kill(EnemyType.boss, 3)).ToList();
        Assert.DoesNotContain(drops, item => item.grade == Items.Grade.myth);
        Assert.DoesNotContain(drops, item => Items.IsPotion(item.category));
        // Essences are left out here, so a grade that was seen only on an essence does not count
        // as dropped.
        foreach (var grade in ItemRig.DroppedGrades)
            Assert.Contains(drops, item => item.grade == grade && !item.isEssence);
        Assert.Contains(drops, item => item.isEssence && item.EssenceCount > 0);
        Assert.Contains(drops, item => Items.IsMasteryBook(item.category));
        Assert.Contains(drops, item => item.category == Items.Category.gem);
    }

    [Fact]
    public void A_rare_item_has_five_random_options_and_is_named_by_two_of_them()
    {
        using var game = TestGame.Launch();
        var rare = ItemRig.Find(item =>
            item.grade == Items.Grade.rare && !item.isEssence && item.category == Items.Category.sword
        );
        var random = rare.itemOptions.Where(option => !option.isAbsolute).ToList();
        Assert.Equal(5, random.Count);
        // No option may be drawn twice: five options with one repeat would give 4 here against 5.
        Assert.Equal(random.Count, random.Select(option => option._option).Distinct().Count());
        Assert.Contains(rare.itemOptions, option => option.isAbsolute && option._option == Items.Option.atp);
        var names = rare.ItemNameOption!;
        // Slot 0 is chosen among options 1, 3 and 5, slot 1 among 2 and 4: the last of the best grade wins.
        Assert.Equal(Best(random, 0), names[0]);
        Assert.Equal(Best(random, 1), names[1]);

        // The index k starts at 0, so slot 0 reads indices 0, 2 and 4 and slot 1 reads 1 and 3.
        // Because of >= a later option replaces an equal one: if indices 2 and 4 share the best
        // grade, 4 is kept. Aggregate has no seed and would throw on an empty slot, which the five
        // options checked above rule out.
        static ItemNameOption Best(List<ItemOptionContainer> options, int slot) =>
            options
                .Where((_, k) => k % 2 == slot)
                .Select(option => new ItemNameOption(option._option, option.optionGrade))
                .Aggregate((kept, next) => next.optionGrade >= kept.optionGrade ? next : kept);
    }

    [Fact]
    public void Accessories_are_at_least_magic_and_carry_one_element_with_a_picture_of_their_own()
    {
        using var game = TestGame.Launch();
        var amulets = Enumerable
            .Range(0, 4000)
            .SelectMany(_ => ItemRig.Kill(EnemyType.nomal, 1))
            .Where(item => item.category == Items.Category.amulet && !item.isEssence)
            .ToList();
        // The checks below pass on an empty list, so without this line they could prove nothing.
        Assert.NotEmpty(amulets);
        Assert.DoesNotContain(amulets, item => item.grade == Items.Grade.nomal);
        Assert.All(amulets, item => Assert.Single(item.itemOptions, option => Items.IsElementAttack(option._option)));
        Assert.All(amulets, item => Assert.InRange(item.accImage, 0, ItemImageContainer.AccessoryLooks - 1));
        // An index stuck at one value would pass the range check, so at least two different
        // pictures must occur.
        Assert.True(amulets.Select(item => item.accImage).Distinct().Count() > 1);
    }

    [Fact]
    public void An_essence_drop_of_a_ring_keeps_its_key_but_has_no_picture_index_and_no_options()
    {
        using var game = TestGame.Launch();
        var essence = ItemRig.Find(item => item.isEssence && item.category == Items.Category.ring);
        Assert.Equal("ring", essence.itemKey);
        // 0 is also a valid picture of a real accessory, so isEssence has to tell the two apart,
        // not accImage.
        Assert.Equal(0, essence.accImage);
        Assert.Empty(essence.itemOptions);
    }

    /// <summary>
    /// The second and third numbers are the enhancement levels at which the smallest and the
    /// largest roll are valued: a gem of difficulty 3 must lie between the range's minimum at level
    /// 5 and its maximum at level 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 5, 6)]
    [InlineData(6, 11, 12)]
    [InlineData(7, 0, 0)]
    public void A_gem_is_as_strong_as_its_difficulty_but_has_no_level_of_its_own(int difficulty, int low, int high)
    {
        using var game = TestGame.Launch();
        ItemRig.SetProgress(difficulty);
        var gem = ItemRig.Find(item => item.itemKey == "gem_ruby", difficulty);
        var option = Assert.Single(gem.itemOptions);
        var range = ItemOptionData.current.getOptionData(
            option._option,
            Items.Category.gem,
            Items.Grade.rare,
            0,
            "gem_ruby"
        );
        Assert.Equal(0, gem.enhacedLv);
        // One unit of slack on either side absorbs rounding: a scaled minimum of 10.4 rounds to 10
        // and allows 9, a scaled maximum of 20.6 rounds to 21 and allows 22.
        var lowest =
            Math.Round(FormulaData.EnhanceItemOptionVal(range.min, low, option._option, Items.Category.gem)) - 1;
        var highest =
            Math.Round(FormulaData.EnhanceItemOptionVal(range.max, high, option._option, Items.Category.gem)) + 1;
        Assert.InRange(option.optionVal, lowest, highest);
    }

    [Fact]
    public void Set_gem_halves_drop_only_on_the_highest_difficulty()
    {
        using var game = TestGame.Launch();
        // The sequence is lazy and Any stops at the first hit, so only a negative answer costs all
        // 3000 kills.
        bool SetGemIn(int difficulty)
        {
            ItemRig.SetProgress(difficulty);
            return Enumerable
                .Range(0, 3000)
                .SelectMany(_ => ItemRig.Kill(EnemyType.boss, difficulty))
                .Any(item => Items.IsSetGemHalf(item.itemKey));
        }
        Assert.False(SetGemIn(6));
        Assert.True(SetGemIn(7));
    }

    [Fact]
    public void A_gem_column_with_too_few_options_ends_the_drop_instead_of_freezing_the_game()
    {
        // Both columns offer a single option, fewer than these gems need, and the name table lists
        // no other gem, so a gem drop runs into the shortage.
        var content = ContentPack
            .Shipped.With(
                "JSON_gem",
                AES.Encrypt("option,gem_multOption_rare,gem_multOption\nstrength,10,10", CipherDefaults.AesKey)
            )
            .With(
                "JSON_gem_name",
                AES.Encrypt("gem,chance\ngem_multOption_rare,10\ngem_multOption,10", CipherDefaults.AesKey)
            );
        var game = ItemRig.Launch(content, out var log);
        // Reaching the end of this loop is half of the test: a generator that went on redrawing
        // would hang here.
        for (var kill = 0; kill < 400; kill++)
            ItemRig.Kill(EnemyType.boss, 1);
        Assert.Contains(log, line => line == "option check fail");
        game.Shutdown();
    }

    [Fact]
    public void The_first_boss_of_the_first_difficulty_brings_one_epic_and_uses_it_up()
    {
        using var game = TestGame.Launch();
        Assert.False(TutorialData.ReviewEpicChk);
        // The record draws the stage from which the epic comes; this boss stands on it.
        TutorialData.ReviewStage = BasicData.currentStage;
        var drops = ItemRig.Kill(EnemyType.boss, 0);
        Assert.Equal(Items.Grade.epic, drops[0].grade);
        // The kill itself sets the flag, which marks the epic as spent.
        Assert.True(TutorialData.ReviewEpicChk);
    }

    [Fact]
    public void The_switchboard_can_make_every_drop_epic_but_not_for_enemies_that_drop_nothing()
    {
        using var game = TestGame.Launch();
        var switchboard = GameControl.current;
        (switchboard.isDevMode, switchboard.getEpicChance, switchboard.epicChance) = (true, true, 100);
        Assert.All(ItemRig.Kill(EnemyType.boss, 2), item => Assert.Equal(Items.Grade.epic, item.grade));
        Assert.Empty(ItemRig.Kill(EnemyType.rankingBoss, 2));
        var epics = Enumerable.Range(0, 300).SelectMany(_ => ItemRig.Kill(EnemyType.nomal, 2)).ToList();
        // Both sides are sorted, so only the set of names counts: each member of Items.Epic must
        // have dropped, with its enum name as the item key.
        Assert.Equal(Enum.GetNames<Items.Epic>().Order(), epics.Select(item => item.itemKey).Distinct().Order());
        Assert.All(epics, item => Assert.Equal((int)item.category, (int)item.uiCategory));
    }

    [Fact]
    public void A_set_gem_table_with_too_few_options_ends_the_drop_instead_of_freezing_the_game()
    {
        // The set gem table is cut to one option and the name table to the two halves of one set.
        // The difficulty is set to 7 below because set halves drop only there.
        var content = ContentPack
            .Shipped.With(
                "JSON_setGemItemData",
                AES.Encrypt("""[{"key":"hpDrain","min":1,"max":2}]""", CipherDefaults.AesKey)
            )
            .With("JSON_gem_name", AES.Encrypt("gem,chance\ngem_set_1_a,10\ngem_set_1_b,10", CipherDefaults.AesKey));
        var game = ItemRig.Launch(content, out var log);
        BasicData.currentDificulty = 7;
        for (var kill = 0; kill < 400; kill++)
            ItemRig.Kill(EnemyType.boss, 7);
        Assert.Contains(log, line => line == "option check fail");
        game.Shutdown();
    }

    [Fact]
    public void On_the_road_of_pain_the_boss_round_raises_the_lowest_item_level_by_one()
    {
        using var game = TestGame.Launch();
        // In developer mode a rare item takes the lowest level, with no draw.
        GameControl.current.isDevMode = true;
        BasicData.currentStage = 25;
        HeroControl.current.smallStage = 9;
        var low = FormulaData.GetItemLvForPainload(Items.Grade.rare);
        // Only the round changes between the two calls, from 9 to 10, so the difference of one
        // level comes from the boss round alone.
        HeroControl.current.smallStage = 10;
        Assert.Equal(low + 1, FormulaData.GetItemLvForPainload(Items.Grade.rare));
    }
}
