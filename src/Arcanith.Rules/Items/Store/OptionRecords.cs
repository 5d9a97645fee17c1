/*
 * Turns item options into JSON records and back. Item and Socket extend the entries of Common with
 * a base value or a socket number, while Myth builds its own record, which has no grade or flag
 * but always a base value. Read does not take the socket number, so a caller that needs it must
 * read that entry itself.
 */
using System.Globalization;

namespace Arcanith.Game;

/// <summary>How an option is written inside a saved item: every value as text.</summary>
internal static class OptionRecords
{
    /// <summary>
    /// The invariant culture keeps the decimal point, so 1.5 is stored as "1.5" even where the
    /// system writes a comma.
    /// </summary>
    public static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static string Flag(bool value) => value ? "True" : "False";

    public static JSONObject Item(ItemOptionContainer option)
    {
        var record = Common(option);
        // Read asks the same question before it takes this entry, so the two conditions must
        // change together.
        if (Items.HasBaseValue(option._option))
            record[SavedItemKey.baseVal_] = Number(option.baseVal);
        return record;
    }

    public static JSONObject Socket(ItemOptionContainer option)
    {
        var record = Common(option);
        record[SavedItemKey.socketNum_] = option.socketNum.ToString(CultureInfo.InvariantCulture);
        return record;
    }

    public static JSONObject Myth(ItemOptionContainer option) =>
        new()
        {
            [SavedItemKey.option_] = option._option.ToString(),
            [SavedItemKey.optionVal_] = Number(option.optionVal),
            [SavedItemKey.baseVal_] = Number(option.baseVal),
        };

    /// <summary>An option as stored; base values are kept only for the options that have one.</summary>
    public static ItemOptionContainer Read(JSONNode record)
    {
        var option = Items.Parse<Items.Option>(record[SavedItemKey.option_].Value);
        // An option without a base gets 0, which SavedItemObject.Rescale takes as a missing base
        // and rebuilds from the current value.
        return new ItemOptionContainer(
            option,
            Items.Parse<Items.OptionGrade>(record[SavedItemKey.optionGrade_].Value),
            record[SavedItemKey.isAbsoulte_].AsBool,
            record[SavedItemKey.optionVal_].AsDouble,
            Items.HasBaseValue(option) ? record[SavedItemKey.baseVal_].AsDouble : 0
        );
    }

    private static JSONObject Common(ItemOptionContainer option) =>
        new()
        {
            [SavedItemKey.option_] = option._option.ToString(),
            [SavedItemKey.optionGrade_] = option.optionGrade.ToString(),
            [SavedItemKey.isAbsoulte_] = Flag(option.isAbsolute),
            [SavedItemKey.optionVal_] = Number(option.optionVal),
        };
}
