/*
 * Checks how a gained item changes through enhancement: success and failure, the evolution of an
 * epic into a myth item, and a level swap. ItemRig.Gain turns a drop into a SavedItemObject whose
 * itemId is the key to its entries in SaveData, and ItemRig.Reload shows what outlives a restart.
 * Expected main values are recomputed from an option's baseVal with
 * FormulaData.EnhanceItemOptionVal.
 */
namespace Arcanith.Tests;

public sealed class EnhancementTests
{
    [Fact]
    public void The_outcome_of_each_attempt_is_drawn_one_attempt_ahead_with_the_chance_of_its_count()
    {
        using var game = TestGame.Launch();
        var item = ItemRig.Gain(
            ItemRig.Find(drop => drop.grade == Items.Grade.rare && !drop.isEssence && Items.IsEquipment(drop.category))
        );
        SaveData.setInt(0, item.itemId, "enhance2");
        // 95 % passes on draws below 95000, 60 % on draws below 60000.
        Rng.Rules.Script(94999, 60000);
        Assert.True(item.EnhanceSuccess());
        Assert.Equal(2, SaveData.getInt(item.itemId, "enhance2"));
        // A draw of 0 would pass, yet this attempt fails: its outcome was already fixed by the
        // 60000. The 0 decides the attempt after it, which succeeds once the game is reloaded.
        Rng.Rules.Script(0);
        Assert.False(item.EnhanceSuccess());
        // After a failure the count stays, and so does the chance: 95 % again.
        Assert.Equal(1, SaveData.getInt(item.itemId, "enhance2"));

        using var next = ItemRig.Reload(game);
        Assert.True(ItemSavedData.current.getItem(item.itemId).EnhanceSuccess());
    }

    [Fact]
    public void An_epic_evolving_at_level_195_gets_three_myth_options_and_a_fifth_more_of_its_main_value()
    {
        using var game = TestGame.Launch();
        var epic = PainLoadEpic(Items.Epic.immortalize, 195);
        var defence = MainOption(epic, Items.Option.defence);
        var hp = MainOption(epic, Items.Option.hp);
        epic.MythItemEvolution();

        Assert.Equal(Items.Grade.myth, epic.grade);
        Assert.Equal("beliefOfGuardian", epic.itemKey);
        Assert.Equal(3, epic.MythItemOptions.Count);
        Assert.True(epic.mythEnhanceComplete.val);
        // The fifth is added before the only rounding: 1000.5 becomes 1200.6 and then 1201.
        Assert.Equal(
            Math.Ceiling(
                FormulaData.EnhanceItemOptionVal(defence.baseVal, 195, Items.Option.defence, epic.category) * 1.2
            ),
            MainOption(epic, Items.Option.defence).optionVal
        );
        Assert.True(MainOption(epic, Items.Option.hp).optionVal > hp.optionVal);

        using var next = ItemRig.Reload(game);
        var loaded = ItemSavedData.current.getItem(epic.itemId);
        Assert.Equal(Items.Grade.myth, loaded.grade);
        Assert.Equal(3, loaded.MythItemOptions.Count);
        Assert.Equal(
            MainOption(epic, Items.Option.defence).optionVal,
            MainOption(loaded, Items.Option.defence).optionVal
        );
    }

    [Fact]
    public void An_epic_evolving_at_level_240_gets_four_myth_options_and_the_bonus_run_adds_a_fifth()
    {
        using var game = TestGame.Launch();
        var epic = PainLoadEpic(Items.Epic.judgment, 240);
        epic.MythItemEvolution();
        // Four options come from the level and one from the bonus.
        Assert.Equal(5, epic.MythItemOptions.Count);
    }

    [Fact]
    public void A_failure_keeps_the_myth_bonus_of_the_main_value_and_the_hit_points()
    {
        using var game = TestGame.Launch();
        var myth = PainLoadEpic(Items.Epic.confide, 200);
        myth.MythItemEvolution();
        // EnhanceFail does not lower the level itself here; it recomputes the value for the level
        // already set, so the test first goes from 200 to 199.
        myth.enhancedLv.val -= 1;
        myth.EnhanceFail(Items.Option.defence);
        myth.EnhanceFail(Items.Option.hp);
        foreach (var option in new[] { Items.Option.defence, Items.Option.hp })
        {
            var main = MainOption(myth, option);
            // A failure rounds twice, before and after the bonus: 1000.5 becomes 1001, then
            // 1201.2, then 1202, where evolution would give 1201.
            var plain = Math.Ceiling(FormulaData.EnhanceItemOptionVal(main.baseVal, 199, option, myth.category));
            Assert.Equal(Math.Ceiling(plain * 1.2), main.optionVal);
        }
    }

    [Fact]
    public void A_level_swap_that_lowers_a_myth_item_drops_its_last_options_but_never_lowers_its_stats()
    {
        using var game = TestGame.Launch();
        var myth = PainLoadEpic(Items.Epic.destruction, 265);
        myth.MythItemEvolution();
        Assert.Equal(6, myth.MythItemOptions.Count);
        // Level 265 gave six options and level 205 allows four. The cut is made at the end, so the
        // first four must keep their order, and their values may rise but not fall.
        var kept = myth.MythItemOptions.Take(4).ToList();
        myth.SetEnhanceLv(205);
        Assert.Equal(205, myth.enhancedLv.val);
        Assert.Equal(4, myth.MythItemOptions.Count);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(kept[i]._option, myth.MythItemOptions[i]._option);
            Assert.True(myth.MythItemOptions[i].optionVal >= kept[i].optionVal);
        }
        // The saved list must shrink too, or a reload could bring the dropped options back.
        Assert.Equal(4, SaveData.getArray(myth.itemId, "mythOption").Count);
    }

    [Fact]
    public void A_pain_load_item_failing_below_level_23_keeps_its_values()
    {
        using var game = TestGame.Launch();
        var epic = PainLoadEpic(Items.Epic.abyss, 23);
        // ToList keeps the entries as they stand now, to be compared one by one after the failure.
        var before = epic.itemOptions.ToList();
        epic.enhancedLv.val = 22;
        epic.EnhanceFail(Items.Option.defence);
        Assert.Equal(before, epic.itemOptions);
    }

    /// <summary>
    /// Progress and the level cap are set before the item is made. The assert on getPainLoad stops
    /// a test here if the setup did not yield a pain load item.
    /// </summary>
    private static SavedItemObject PainLoadEpic(Items.Epic epic, int lv)
    {
        ItemRig.SetProgress(7);
        BasicData.MaxEnhanceLvGlory = 100;
        var item = ItemRig.Gain(EpicItemExtraData.current.GetEpicItem(epic, lv));
        Assert.True(item.getPainLoad.val);
        return item;
    }

    private static ItemOptionContainer MainOption(SavedItemObject item, Items.Option option) =>
        item.itemOptions.First(entry => entry._option == option);
}
