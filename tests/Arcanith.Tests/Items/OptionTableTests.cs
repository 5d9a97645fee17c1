/*
 * Checks how the range of an option is looked up. RowKey composes the row's key from category,
 * grade and option, and getOptionData uses the gem table or the item table and falls back to an
 * empty row with a warning. The pairing rule for the halves of set gems is tested here too. The
 * key and pairing cases need no game; the table lookups do.
 */
namespace Arcanith.Tests;

public sealed class OptionTableTests
{
    /// <summary>
    /// The rows show that grade and category prefixes depend on the option. A set sword's attack
    /// reads "legend_sword_atp", but set light armor's defence stays "lightArmor_defence", and only
    /// legend grade adds the prefix there. Critical rate has a dagger row of its own and takes no
    /// grade prefix, even at legend grade.
    /// </summary>
    [Theory]
    [InlineData(Items.Option.atp, Items.Category.sword, Items.Grade.set, "legend_sword_atp")]
    [InlineData(Items.Option.atp, Items.Category.hammer, Items.Grade.rare, "hammer_atp")]
    [InlineData(Items.Option.bleedAttack, Items.Category.dagger, Items.Grade.magic, "dagger_bleedAttack")]
    [InlineData(Items.Option.defence, Items.Category.lightArmor, Items.Grade.set, "lightArmor_defence")]
    [InlineData(Items.Option.defence, Items.Category.heavyArmor, Items.Grade.legend, "legend_heavyArmor_defence")]
    [InlineData(Items.Option.defence, Items.Category.helm, Items.Grade.set, "defence")]
    [InlineData(Items.Option.defence, Items.Category.boots, Items.Grade.legend, "legend_defence")]
    [InlineData(Items.Option.criticalRate, Items.Category.dagger, Items.Grade.legend, "dagger_criticalRate")]
    [InlineData(Items.Option.criticalRate, Items.Category.sword, Items.Grade.legend, "criticalRate")]
    [InlineData(Items.Option.criticalDam, Items.Category.hammer, Items.Grade.nomal, "hammer_criticalDam")]
    [InlineData(Items.Option.avoid, Items.Category.lightArmor, Items.Grade.rare, "lightArmor_avoid")]
    [InlineData(Items.Option.allResistance, Items.Category.heavyArmor, Items.Grade.rare, "heavyArmor_allResistance")]
    [InlineData(Items.Option.fireElement, Items.Category.ring, Items.Grade.magic, "fireElement")]
    [InlineData(Items.Option.fireElement, Items.Category.ring, Items.Grade.legend, "legend_fireElement")]
    [InlineData(Items.Option.windElement, Items.Category.amulet, Items.Grade.set, "legend_windElement")]
    public void A_range_row_is_found_by_a_key_composed_of_kind_grade_and_option(
        Items.Option option,
        Items.Category category,
        Items.Grade grade,
        string key
    ) => Assert.Equal(key, ItemOptionData.RowKey(option, category, grade));

    /// <summary>
    /// A pair needs the a half and the b half of the same number. Thus 5_a with 5_B matches despite
    /// the case and a ruby beside it, 2_a with 3_b fails on the number, and 1_a twice fails because
    /// the b half is absent.
    /// </summary>
    [Theory]
    [InlineData(true, "gem_set_2_b", "gem_set_2_a")]
    [InlineData(true, "gem_set_5_a", "GEM_SET_5_B", "gem_ruby")]
    [InlineData(false, "gem_set_2_a", "gem_set_3_b")]
    [InlineData(false, "gem_set_1_b", "gem_set_2_a")]
    [InlineData(false, "gem_set_1_a")]
    [InlineData(false, "empty", "gem_set_1_b")]
    [InlineData(false, "gem_set_1_a", "gem_set_1_a")]
    public void Two_halves_of_one_set_gem_make_a_pair_in_either_order(bool pair, params string[] sockets) =>
        Assert.Equal(pair, SetGemData.CheckIsSet(sockets));

    [Fact]
    public void A_gem_option_comes_from_the_gem_table_before_the_item_table()
    {
        using var game = TestGame.Launch();
        var data = ItemOptionData.current;
        // The chosen row's key also occurs in the item table, so both tables could answer. First
        // throws if there is no such overlap, which keeps the test from passing without testing
        // the precedence.
        var gemRow = data.gemDatas.First(row => data.datas.Exists(item => item.key == row.key));
        var found = data.getOptionData(
            Items.Parse<Items.Option>(gemRow.key),
            Items.Category.gem,
            Items.Grade.rare,
            0,
            "gem_ruby"
        );
        Assert.Equal(gemRow, found);
    }

    [Fact]
    public void A_missing_range_is_reported_and_reads_as_nothing()
    {
        using var game = TestGame.Launch();
        // This option has no range for a rare sword. The lookup must neither throw nor return
        // null, but give the shared empty value and log a warning that names the option.
        var found = ItemOptionData.current.getOptionData(
            Items.Option.increaseEssenceStatDis,
            Items.Category.sword,
            Items.Grade.rare,
            0,
            null
        );
        Assert.Equal(optionData.Empty, found);
        Assert.Contains(game.LogLines, line =>
            line.Level == LogLevel.Warning && line.Line.Contains("increaseEssenceStatDis")
        );
    }
}
