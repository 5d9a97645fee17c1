namespace Arcanith.Game;

/// <summary>The texts that the bag and its item screens build from the text tables.</summary>
public static class InventoryTexts
{
    public static string Defaults(TextUnit.defaults key, params object[] values) =>
        values.Length == 0
            ? TextUnit.GetText(StringFileName.defaults, key)
            : TextUnit.GetText(StringFileName.defaults, key, values);

    /// <summary>A text that follows the language when it changes, for a panel's title.</summary>
    public static TextUnit Unit(TextUnit.defaults key) => TextUnit.GetTextUnit(StringFileName.defaults, key);

    public static string CaptionText(Caption key) => TextUnit.GetText(StringFileName.defaults, key);

    public static string CaptionText(Caption key, params object[] values) =>
        TextUnit.GetText(StringFileName.defaults, key, values);

    /// <summary>An option with its value: "Attack speed + 10 %".</summary>
    public static string OptionValue(ItemOptionContainer option) => OptionValue(option._option, option.optionVal);

    public static string OptionValue(Items.Option option, object value) =>
        TextUnit.GetText(StringFileName.itemOptionValue, option.ToString(), value);

    public static string CategoryName(Items.UICategory category) =>
        TextUnit.GetText(StringFileName.itemCategoryName, category.ToString());

    /// <summary>The key of a grade and kind's text in the category names: "myth.boots".</summary>
    public static string GradeAndCategoryKey(Items.Grade grade, Items.UICategory category) => $"{grade}.{category}";

    public static string GradeAndCategory(Items.Grade grade, Items.UICategory category) =>
        TextUnit.GetText(StringFileName.itemCategoryName, GradeAndCategoryKey(grade, category));
}
