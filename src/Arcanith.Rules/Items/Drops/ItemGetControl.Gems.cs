namespace Arcanith.Game;

public sealed partial class ItemGetControl
{
    /// <summary>Where a gem drop may be an infinity gem instead.</summary>
    private const int InfinityDifficulty = 6;

    /// <summary>Set gem halves drop only on the highest difficulty.</summary>
    private const int SetGemDifficulty = 7;

    private readonly List<ChanceItem> convertCI = [];

    /// <summary>A gem: the enhancement gems are bare, the others carry one to three options.</summary>
    private ItemContainer? MakeGem()
    {
        var d = BasicData.currentDificulty;
        Items.Gem gem;
        if (d >= InfinityDifficulty && ChanceCalculate.Chance(FormulaData.infinityGemChance))
            gem = Items.Gem.gem_enhance_infinity;
        else
        {
            var list = ChanceData.current.getChanceItems(ChanceFile.gem_name, "chance");
            gem = Items.Parse<Items.Gem>(ChanceCalculate.Chance(d < SetGemDifficulty ? convertGemChance(list) : list));
        }
        if (gem >= Items.Gem.gem_enhance_acce)
            return Plain(Items.Category.gem, gem.ToString(), Items.UICategory.gem);

        var options = new List<ItemOptionContainer>();
        var table = ChanceData.current.getChanceItems(ChanceFile.gem, gem.ToString());
        for (var made = 0; made < GemOptionCount(gem); made++)
        {
            if (DrawNewOption(table, options) is not { } option)
                return null;
            // A gem is as strong as the difficulty it dropped on, but has no level of its own.
            var level = d is >= 1 and <= 6 ? 2 * d - 1 + Rng.Rules.Range(0, 2) : 0;
            var value = getOptionValue(
                option,
                Items.Category.gem,
                Items.Grade.rare,
                level,
                out var grade,
                out var raw,
                gem.ToString()
            );
            var baseValue = BaseOf(option, raw);
            if (Items.IsSetGemHalf(gem))
            {
                if (itemOptionData.getSetGemOptoinData(out option, options) is not { } setValue)
                    return null;
                (value, baseValue, grade) = (setValue, setValue, Items.OptionGrade.middle);
            }
            options.Add(new(option, grade, true, value, baseValue));
        }
        var item = Plain(Items.Category.gem, gem.ToString(), Items.UICategory.gem);
        item.itemOptions = options;
        return item;
    }

    private static int GemOptionCount(Items.Gem gem) =>
        gem == Items.Gem.gem_multOption_rare || Items.IsSetGemHalf(gem) ? 3
        : gem == Items.Gem.gem_multOption ? 2
        : 1;

    /// <summary>The gem list without the set gem halves, in a work list reused by every draw.</summary>
    public List<ChanceItem> convertGemChance(IReadOnlyList<ChanceItem> list)
    {
        convertCI.Clear();
        convertCI.AddRange(list.Where(entry => !convertGemItemNameCheck(entry.itemName)));
        return convertCI;
    }

    public static bool convertGemItemNameCheck(string name) => Items.IsSetGemHalf(name);
}
