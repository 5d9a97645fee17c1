/*
 * Builds the two fixed drops of the tutorial, both made afresh on each call. The sword is written
 * out by hand with no random part, while the gem takes its option from the amethyst chance table
 * and then has a value rolled for it. ChanceData and ItemGetControl must therefore have their
 * current instances ready before MakeTutorialItem is called.
 */
namespace Arcanith.Game;

/// <summary>The two items the tutorial's first enemy drops.</summary>
public static class TutorialItems
{
    /// <summary>The first enemy's drops: the sword, then a rare gem with one rolled option.</summary>
    public static List<ItemContainer> MakeTutorialItem() => [getSword(), Gem()];

    public static ItemContainer getSword() =>
        new()
        {
            grade = Items.Grade.nomal,
            category = Items.Category.sword,
            uiCategory = FormulaData.itemCatToUICat(Items.Category.sword),
            itemKey = "bastardSword",
            itemOptions =
            [
                new ItemOptionContainer(Items.Option.atp, Items.OptionGrade.row, false, FormulaData.defaultItemAtp + 2),
            ],
            socketCount = 1,
            setKey = "",
        };

    private static ItemContainer Gem()
    {
        var chances = ChanceData.current.getChanceItems(
            Enum.Parse<ChanceFile>(nameof(Items.Category.gem)),
            "gem_amethyst"
        );
        // A drawn name that matches no Option falls back to the enumeration's first member, atp,
        // instead of throwing.
        var option = Items.Parse<Items.Option>(ChanceCalculate.Chance(chances));
        var value = ItemGetControl.current.getOptionValue(
            option,
            Items.Category.gem,
            Items.Grade.rare,
            0,
            out var optionGrade,
            out var baseValue,
            "gem_amethyst"
        );
        // The base value is kept only for atp, defence, hp and the four element options; for
        // another option, such as dex, 0 is stored.
        return new ItemContainer
        {
            grade = Items.Grade.rare,
            category = Items.Category.gem,
            uiCategory = Items.UICategory.gem,
            itemKey = "gem_amethyst",
            itemOptions =
            [
                new ItemOptionContainer(
                    option,
                    optionGrade,
                    true,
                    value,
                    Items.chekcEnhanceableOption(option) ? baseValue : 0
                ),
            ],
        };
    }
}
