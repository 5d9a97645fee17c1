namespace Arcanith.Game;

public sealed partial class SavedItemObject
{
    private const int Success = 1;
    private const int Failure = 2;

    /// <summary>A normal item's count stops at this many successes.</summary>
    private const int MaxEnhanceCount = 4;

    /// <summary>The next attempt's outcome, drawn one attempt ahead: 1 success, 2 failure, 0 none yet.</summary>
    private int enhance2
    {
        get => SaveData.getInt(itemId, SavedItemKey.enhance2_);
        set => SaveData.setInt(value, itemId, SavedItemKey.enhance2_);
    }

    private float NextChance(int countOrLevel) =>
        getPainLoad.val ? FormulaData.enhanceChanceForPainLoad(countOrLevel) : FormulaData.enhanceChance(countOrLevel);

    private int ChanceIndex => getPainLoad.val ? enhancedLv.val : enhancedCount.val;

    /// <summary>Three outcomes drawn ahead. Kept for older saves: the attempt itself reads only the next outcome.</summary>
    public void MakeEnhancFate()
    {
        var third = getPainLoad.val
            ? FormulaData.enhanceChanceForPainLoad(enhancedLv.val)
            : FormulaData.enhanceChance(2);
        enhanceFate =
        [
            ChanceCalculate.Chance(FormulaData.enhanceChance(0)),
            ChanceCalculate.Chance(FormulaData.enhanceChance(1)),
            ChanceCalculate.Chance(third),
        ];
        var stored = Array(SavedItemKey.enhanceFate_);
        for (var i = 0; i < enhanceFate.Length; i++)
            stored[i] = OptionRecords.Flag(enhanceFate[i]);
    }

    public void _makeDefaultEnhanceFate()
    {
        if (enhance2 != 0)
            return;
        enhance2 = ChanceCalculate.Chance(NextChance(ChanceIndex)) ? Success : Failure;
    }

    /// <summary>The outcome of this attempt, and the next one drawn.</summary>
    public bool EnhanceSuccess()
    {
        var outcome = enhance2;
        var success = outcome == 0 ? ChanceCalculate.Chance(NextChance(ChanceIndex)) : outcome == Success;
        _makeEnhnaceFate2(success);
        return success;
    }

    public void _makeEnhnaceFate2(bool success)
    {
        var next = getPainLoad.val ? enhancedLv.val + (success ? 1 : -1) : enhancedCount.val + (success ? 1 : 0);
        enhance2 = ChanceCalculate.Chance(NextChance(next)) ? Success : Failure;
    }

    /// <summary>
    /// A success: the level goes up by one, then the main option (and an armour's hit points) take the values the
    /// new level gives, and the level-scaled options follow.
    /// </summary>
    public void EnhanceSucceeded(Items.Option option, double value, double? hpValue)
    {
        ChangeLevel(enhancedLv.val + 1);
        EnhanceItem(option, value);
        if (hpValue is { } hp)
            EnhanceItem(Items.Option.hp, hp);
    }

    /// <summary>A failure of a pain-load item: one level lost, never below 0 where the gem table starts.</summary>
    public void EnhanceFailed(Items.Option option, bool armour)
    {
        ChangeLevel(Math.Max(0, enhancedLv.val - 1));
        EnhanceFail(option);
        if (armour)
            EnhanceFail(Items.Option.hp);
    }

    /// <summary>The one place where the enhancement level is written.</summary>
    private void ChangeLevel(int lv) => enhancedLv.val = lv;

    /// <summary>The main option takes its value at the item's current level.</summary>
    public void EnhanceItem(Items.Option _option, double value)
    {
        if (getPainLoad.val ? enhancedLv.val > BasicData.MaxEnhanceLv : enhancedCount.val >= MaxEnhanceCount)
            return;
        if (grade == Items.Grade.myth)
        {
            TopUpMythOptions(enhancedLv.val);
            RescaleMythStats(enhancedLv.val);
        }
        var stored = Array(SavedItemKey.options_);
        for (var i = 0; i < itemOptions.Count; i++)
        {
            var entry = itemOptions[i];
            if (entry._option == _option)
            {
                itemOptions[i] = entry with { optionVal = value };
                if (StoredNames(stored, i, _option))
                {
                    stored[i][SavedItemKey.optionVal_] = OptionRecords.Number(value);
                    RaiseEncyclopediaLevel(enhancedLv.val);
                }
            }
            else if (Items.IsLevelScaled(entry._option))
                Rescale(i, stored, enhancedLv.val - 1, enhancedLv.val, Guard.NoLoss);
        }
    }

    /// <summary>After a failure of a pain-load item, with the level already lowered.</summary>
    public void EnhanceFail(Items.Option _option)
    {
        if (enhancedLv.val < PainLoadLevel)
            return;
        var stored = Array(SavedItemKey.options_);
        for (var i = 0; i < itemOptions.Count; i++)
        {
            var entry = itemOptions[i];
            if (entry._option == _option)
            {
                var value = MythFactor(
                    Math.Ceiling(FormulaData.EnhanceItemOptionVal(entry.baseVal, enhancedLv.val, _option, category))
                );
                itemOptions[i] = entry with { optionVal = value };
                if (StoredNames(stored, i, _option))
                    stored[i][SavedItemKey.optionVal_] = OptionRecords.Number(value);
            }
            else if (Items.IsLevelScaled(entry._option))
                Rescale(i, stored, enhancedLv.val + 1, enhancedLv.val, Guard.NoGain);
        }
    }

    /// <summary>The level swap of two pain-load epic or myth items.</summary>
    public void SetEnhanceLv(int lv)
    {
        if (!getPainLoad.val || grade is not (Items.Grade.epic or Items.Grade.myth) || lv > BasicData.MaxEnhanceLv)
            return;
        var oldLv = enhancedLv.val;
        if (grade == Items.Grade.myth)
        {
            if (oldLv < lv)
                TopUpMythOptions(lv);
            else
                TrimMythOptions(MythOptionCount(lv));
            RescaleMythStats(lv);
        }
        var type = Items.getCategoryType(category);
        OptionExplainText.current.getOptionValuesForEnhance(this, type, out var mainOption, out var mainBase);
        var main = MythFactor(Math.Ceiling(FormulaData.EnhanceItemOptionVal(mainBase, lv, mainOption, category)));
        var stored = Array(SavedItemKey.options_);
        for (var i = 0; i < itemOptions.Count; i++)
        {
            var entry = itemOptions[i];
            if (entry._option == mainOption && IsMainOption(entry._option, type))
            {
                itemOptions[i] = entry with { optionVal = main };
                if (StoredNames(stored, i, mainOption))
                {
                    stored[i][SavedItemKey.optionVal_] = OptionRecords.Number(main);
                    RaiseEncyclopediaLevel(lv);
                }
            }
            else if (type == Items.Type.armor && entry._option == Items.Option.hp)
            {
                OptionExplainText.current.getArmorHp(this, out var hpBase);
                var hp = MythFactor(
                    Math.Ceiling(FormulaData.EnhanceItemOptionVal(hpBase, lv, Items.Option.hp, category))
                );
                itemOptions[i] = entry with { optionVal = hp };
                if (StoredNames(stored, i, Items.Option.hp))
                    stored[i][SavedItemKey.optionVal_] = OptionRecords.Number(hp);
            }
            else if (Items.IsLevelScaled(entry._option))
                Rescale(i, stored, oldLv, lv, oldLv < lv ? Guard.NoLoss : Guard.None);
        }
        ChangeLevel(lv);
    }

    private enum Guard
    {
        None,

        /// <summary>A success never lowers a value: one that the formula would lower goes up by 1.</summary>
        NoLoss,

        /// <summary>A failure never raises a value: one that the formula would raise goes down by 1.</summary>
        NoGain,
    }

    /// <summary>Recomputes a level-scaled option from its base value, rebuilding a missing base first.</summary>
    private void Rescale(int i, JSONArray stored, int fromLv, int toLv, Guard guard)
    {
        var entry = itemOptions[i];
        Log.Info($"Base Value = {entry.baseVal}");
        var baseVal =
            entry.baseVal == 0
                ? FormulaData.EnhanceBaseValue(fromLv, entry.optionVal, entry._option, category)
                : entry.baseVal;
        var value = Math.Ceiling(FormulaData.EnhanceItemOptionVal(baseVal, toLv, entry._option, category));
        if (guard == Guard.NoLoss && value < entry.optionVal)
            value = entry.optionVal + 1;
        else if (guard == Guard.NoGain && value > entry.optionVal)
            value = entry.optionVal - 1;
        itemOptions[i] = entry with { optionVal = value, baseVal = baseVal };
        if (!StoredNames(stored, i, entry._option))
            return;
        stored[i][SavedItemKey.optionVal_] = OptionRecords.Number(value);
        stored[i][SavedItemKey.baseVal_] = OptionRecords.Number(baseVal);
    }

    /// <summary>Whether the saved option at a position is the one in memory; a mismatch is logged and not written.</summary>
    private static bool StoredNames(JSONArray stored, int i, Items.Option option)
    {
        var name = stored[i][SavedItemKey.option_].Value;
        if (name == option.ToString())
            return true;
        Log.Error($"강화 옵션이 저장값과 다름니다 [{name}] [{option}]");
        return false;
    }

    private static bool IsMainOption(Items.Option option, Items.Type type) =>
        type switch
        {
            Items.Type.weapon => option == Items.Option.atp,
            Items.Type.armor => option == Items.Option.defence,
            Items.Type.accessory => Items.IsElementAttack(option),
            _ => false,
        };

    /// <summary>Myth items keep a fifth more of their main value and armour hit points at every level.</summary>
    private double MythFactor(double value) => grade == Items.Grade.myth ? Math.Ceiling(value * MythItemBonus) : value;

    private void RaiseEncyclopediaLevel(int lv)
    {
        switch (grade)
        {
            case Items.Grade.set when Items.TryParse<Items.Set>(itemKey, out var set):
                ItemDicData.current.SetMaxLvUp(set, lv);
                break;
            case Items.Grade.legend when Items.TryParse<Items.Legend>(itemKey, out var legend):
                ItemDicData.current.LegendMaxLvUp(legend, lv);
                break;
            case Items.Grade.epic when Items.TryParse<Items.Epic>(itemKey, out var epic):
                ItemDicData.current.EpicMaxLvUp(epic, lv);
                break;
        }
    }
}
