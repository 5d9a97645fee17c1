/*
 * Checks how item options become text for the player and how an item survives being written as a
 * chat link. getOptionItemOptionString splits an item's options into main attack, main defence,
 * element, ordinary lines and socket lines, and the comparison helpers colour a value by whether
 * it is better or worse. Items are built by Saved, which passes them through the store, so each
 * case launches a game first.
 */
namespace Arcanith.Tests;

public sealed class OptionTextTests
{
    [Fact]
    public void A_sword_shows_its_attack_apart_and_its_other_options_as_lines_in_option_order()
    {
        using var game = TestGame.Launch();
        // The attack option sits between two others on purpose: it must leave the lines and come
        // out through its own result without disturbing its neighbours.
        var sword = Saved(
            Items.Category.sword,
            new ItemOptionContainer(Items.Option.criticalRate, Items.OptionGrade.row, false, 12),
            new ItemOptionContainer(Items.Option.atp, Items.OptionGrade.high, true, 1234.9),
            new ItemOptionContainer(Items.Option.atpSpeed, Items.OptionGrade.row, false, 3)
        );
        var lines = OptionExplainText.current.getOptionItemOptionString(
            sword,
            out var atp,
            out var defence,
            out _,
            out var sockets
        );
        // 1234.9 is cut down, not rounded, and grouped by thousands, which gives "1,234".
        Assert.Equal("1,234", atp);
        Assert.Equal("", defence);
        Assert.Equal(
            [
                TextUnit.GetText(StringFileName.itemOptionValue, "criticalRate", 12.0),
                TextUnit.GetText(StringFileName.itemOptionValue, "atpSpeed", 3.0),
            ],
            lines.Select(line => line.optionStr)
        );
        Assert.Equal("Critical Chance +12%", lines[0].optionStr);
        Assert.Empty(sockets);
    }

    [Fact]
    public void An_accessory_shows_its_element_as_its_attack_and_a_curse_resistance_is_on_or_off()
    {
        using var game = TestGame.Launch();
        // For the two resistances the value works as a switch: 0 reads as inactive and 1 as
        // immune, with no number shown.
        var ring = Saved(
            Items.Category.ring,
            new ItemOptionContainer(Items.Option.earthElement, Items.OptionGrade.row, true, 57),
            new ItemOptionContainer(Items.Option.frozenResistance, Items.OptionGrade.row, false, 0),
            new ItemOptionContainer(Items.Option.bleedResistance, Items.OptionGrade.row, false, 1)
        );
        var lines = OptionExplainText.current.getOptionItemOptionString(
            ring,
            out var atp,
            out _,
            out var element,
            out _
        );
        // With no weapon attack on a ring, the element's 57 fills the attack result, and the
        // separate element result tells which element it is.
        Assert.Equal("57", atp);
        Assert.Equal(Items.Option.earthElement, element);
        Assert.Equal(["Freeze Immunity: Inactive", "Bleed Immunity"], lines.Select(line => line.optionStr));
    }

    [Fact]
    public void Socket_lines_come_by_socket_and_comparisons_are_coloured_by_their_direction()
    {
        using var game = TestGame.Launch();
        var item = Saved(
            Items.Category.helm,
            new ItemOptionContainer(Items.Option.defence, Items.OptionGrade.row, true, 10)
        );
        // The last argument is the socket number. Socket 2 is listed before socket 1, so the
        // expected order 1, 2 can come only from sorting.
        item.socketItemOptions =
        [
            new ItemOptionContainer(Items.Option.strength, Items.OptionGrade.row, true, 4, 0, 2),
            new ItemOptionContainer(Items.Option.dex, Items.OptionGrade.row, true, 5, 0, 1),
        ];
        OptionExplainText.current.getOptionItemOptionString(item, out _, out var defence, out _, out var sockets);
        Assert.Equal("10", defence);
        Assert.Equal([1, 2], sockets.Select(line => line.socketNum));

        var text = OptionExplainText.current;
        // The first argument is the value compared against and the second the one displayed: from
        // 10 to 12 is a gain in green, while equal values get neither colour nor arrow.
        Assert.Equal("<color=#00FF27FF>12 % ▲</color>", text.compPercentOption(10, 12));
        Assert.Equal("12 %", text.compPercentOption(12, 12));
        Assert.Equal("<color=red>Inactive </color>", text.compBoolOption(true, false));
        // The minus sign belongs to the wording of a reduction, not to the comparison. Falling
        // from 5 to 3 means less reduction, so it is marked as a loss.
        Assert.Equal("<color=red>- 3 % ▼</color>", text.compEnemyElementReduceOption(5, 3));
    }

    [Fact]
    public void A_link_reads_back_as_the_lighter_record_with_whole_values()
    {
        using var game = TestGame.Launch();
        var item = ItemRig.Gain(
            ItemRig.Find(drop => drop.grade == Items.Grade.rare && !drop.isEssence && Items.IsEquipment(drop.category))
        );
        var link = new SNSItemData();
        link.makeData(item.LinkText);
        Assert.Equal(item.itemKey, link.itemKey);
        Assert.Equal(item.grade, link.grade);
        Assert.Equal(
            item.itemOptions.Select(option => option._option),
            link.itemOptions.Select(option => option._option)
        );
        // The link carries whole numbers only, so its values may be lower than the item's own;
        // this is why option kinds are compared with the item but values are not.
        Assert.All(link.itemOptions, option => Assert.Equal(Math.Truncate(option.optionVal), option.optionVal));
        Assert.Equal(item.ItemNameOption, link.ItemNameOption);

        // No assertion follows because the rule is only that malformed text does not throw.
        new SNSItemData().makeData("not a link");
    }

    /// <summary>
    /// Needs a running game, since the item is added to the current store and the stored record is
    /// returned. The interface category is derived from the category, and the category's name
    /// serves as the item key.
    /// </summary>
    private static SavedItemObject Saved(Items.Category category, params ItemOptionContainer[] options)
    {
        var item = ItemRig.Gain(
            new ItemContainer
            {
                grade = Items.Grade.magic,
                category = category,
                uiCategory = FormulaData.itemCatToUICat(category),
                itemKey = category.ToString(),
                itemOptions = [.. options],
                ItemNameOption = ItemNameOption.Fresh(),
            }
        );
        return item;
    }
}
