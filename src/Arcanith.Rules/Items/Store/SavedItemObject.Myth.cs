namespace Arcanith.Game;

public sealed partial class SavedItemObject
{
    /// <summary>What a myth item keeps over the epic it was: a fifth more of its main value.</summary>
    public const double MythItemBonus = 1.2;

    /// <summary>Epic items evolve into myth items from this level on.</summary>
    public const int MythEvolutionLevel = 150;

    /// <summary>The levels from which a myth item holds 2, 3, ... 8 random options.</summary>
    private static readonly int[] MythOptionLevels = [170, 190, 200, 230, 260, 290, 310];

    /// <summary>Evolution gives at most this many options at once; enhancement adds the rest.</summary>
    private const int EvolutionOptionCap = 4;

    public static int MythOptionCount(int lv) => 1 + MythOptionLevels.Count(level => lv >= level);

    public void MythItemEvolution()
    {
        if (grade != Items.Grade.epic || enhancedLv.val < MythEvolutionLevel)
            return;
        grade = Items.Grade.myth;
        itemKey = SavedItemKey.ConvertEpicToMyth(itemKey);
        for (var added = 0; added < Math.Min(MythOptionCount(enhancedLv.val), EvolutionOptionCap); added++)
            AddNewMythOption();
        makeMythItemOptionEnhance();
    }

    /// <summary>Applies the myth bonus to the main value and armour hit points, once per item.</summary>
    public void makeMythItemOptionEnhance()
    {
        if (grade != Items.Grade.myth)
            return;
        var type = Items.getCategoryType(category);
        var text = OptionExplainText.current;
        text.getOptionValuesForEnhance(this, type, out var main, out var mainBase);
        EnhanceItem(
            main,
            Math.Ceiling(FormulaData.EnhanceItemOptionVal(mainBase, enhancedLv.val, main, category) * MythItemBonus)
        );
        if (type == Items.Type.armor)
        {
            text.getArmorHp(this, out var hpBase);
            EnhanceItem(
                Items.Option.hp,
                Math.Ceiling(
                    FormulaData.EnhanceItemOptionVal(hpBase, enhancedLv.val, Items.Option.hp, category) * MythItemBonus
                )
            );
        }
        mythEnhanceComplete.val = true;
        ItemNeighbours.Hooks.MythFound();
    }

    /// <summary>A new random myth option; it never takes its range's maximum.</summary>
    public void AddNewMythOption()
    {
        var option = DrawMythOption(maxIncluded: false);
        MythItemOptions.Add(option);
        Array(SavedItemKey.mythOption_).Add(OptionRecords.Myth(option));
    }

    /// <summary>Rerolls one myth option; unlike a new one, a reroll can take the maximum.</summary>
    public void MythOptionChange(int index)
    {
        if (index < 0 || index >= MythItemOptions.Count)
            return;
        mythItemChangeCount.val += 1;
        var option = DrawMythOption(maxIncluded: true);
        MythItemOptions[index] = option;
        Array(SavedItemKey.mythOption_)[index] = OptionRecords.Myth(option);
    }

    private ItemOptionContainer DrawMythOption(bool maxIncluded)
    {
        var (option, min, max) = MythItemData.current.GetRandOption(category);
        double value = Rng.Rules.Range(min, maxIncluded ? max + 1 : max);
        return Items.IsStatOption(option)
            ? new(
                option,
                Items.OptionGrade.middle,
                false,
                Math.Ceiling(FormulaData.EnhanceItemOptionVal(value, enhancedLv.val, option, category)),
                value
            )
            : new(option, Items.OptionGrade.middle, false, value);
    }

    private void TopUpMythOptions(int lv)
    {
        while (MythItemOptions.Count < MythOptionCount(lv))
            AddNewMythOption();
    }

    private void TrimMythOptions(int count)
    {
        var stored = Array(SavedItemKey.mythOption_);
        while (MythItemOptions.Count > count)
        {
            MythItemOptions.RemoveAt(MythItemOptions.Count - 1);
            stored.RemoveAt(stored.Count - 1);
        }
    }

    /// <summary>The stat myth options follow the level, but never lose value: a lower result becomes the old one plus 1.</summary>
    private void RescaleMythStats(int lv)
    {
        var stored = Array(SavedItemKey.mythOption_);
        for (var i = 0; i < MythItemOptions.Count; i++)
        {
            var entry = MythItemOptions[i];
            if (!Items.IsStatOption(entry._option))
                continue;
            var value = Math.Ceiling(FormulaData.EnhanceItemOptionVal(entry.baseVal, lv, entry._option, category));
            if (value < entry.optionVal)
                value = entry.optionVal + 1;
            MythItemOptions[i] = entry with { optionVal = value };
            stored[i][SavedItemKey.optionVal_] = OptionRecords.Number(value);
        }
    }
}
