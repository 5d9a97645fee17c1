using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// How a pet's or a skin's added options are kept: an array in its save category, one object per option in slot
/// order, {"addedSkill": the option's name, "addedSV": its value as text}. A name that is no option is kept as written.
/// </summary>
public static class AddedOptionStore
{
    public const string _addedSkill = "addedSkill";
    public const string _addedSV = "addedSV";

    public static List<OptionValue> Read(string category, string key)
    {
        var list = new List<OptionValue>();
        var stored = SaveData.getArray(category, key);
        for (var i = 0; i < stored.Count; i++)
        {
            var text = stored[i][_addedSkill].Value;
            double.TryParse(stored[i][_addedSV].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value);
            list.Add(new OptionValue(Items.Parse<Items.Option>(text), value, i) { storedName = text });
        }
        return list;
    }

    public static void Store(string category, string key, IEnumerable<OptionValue> options)
    {
        var array = new JSONArray();
        foreach (var option in options)
            array.Add(
                new JSONObject
                {
                    [_addedSkill] = option.storedName,
                    [_addedSV] = option.value.ToString(CultureInfo.InvariantCulture),
                }
            );
        SaveData.SetArray(array, category, key);
    }

    /// <summary>Fills the option slots that the record's level opens; records never lose options. True when it drew.</summary>
    public static bool FillOpenSlots(CompanionRecord record)
    {
        var n = PetSkinRandStaticData.currentAvailableOptionCount(record.lv, record.isEpic) - record.AddedOptions.Count;
        if (n <= 0)
            return false;
        var draws = PetSkinRandStaticData.current;
        for (var i = 0; i < n; i++)
            record.AddedOptions.Add(draws.getRandOptionValue() with { index = record.AddedOptions.Count });
        return true;
    }

    /// <summary>
    /// Draws option <paramref name="index"/> anew, of another kind than <paramref name="avoid"/>; both change counts
    /// rise by one. False, changing nothing, for a slot the record does not hold.
    /// </summary>
    public static bool Redraw(CompanionRecord record, int index, Items.Option avoid)
    {
        if (index < 0 || index >= record.AddedOptions.Count)
            return false;
        record.AddedOptions[index] = PetSkinRandStaticData.current.getRandOptionValueOtherThan(avoid) with
        {
            index = index,
        };
        record.OptionChangeCount++;
        record.OptionTotalChangeCount++;
        return true;
    }
}
