namespace Arcanith.Game;

/// <summary>The ranges of every rolled option of items, gems and set gems, and the rules that find a range's row.</summary>
public sealed class ItemOptionData : Component
{
    /// <summary>Draws of a set gem option before a table with too few distinct options is given up on.</summary>
    private const int DrawLimit = 100;

    public static ItemOptionData current => Scene.Active.Get<ItemOptionData>();

    public List<optionData> datas { get; private set; } = [];
    public List<optionData> gemDatas { get; private set; } = [];
    public List<optionData> setGemDatas { get; private set; } = [];

    protected override void Awake()
    {
        datas = Load(FileName.itemOption);
        gemDatas = Load(FileName.gemItemData);
        setGemDatas = Load(FileName.setGemItemData);
    }

    public optionData getOptionData(
        Items.Option _option,
        Items.Category _category,
        Items.Grade _grade,
        int enhanceLv,
        string? itemKey
    )
    {
        var key = RowKey(_option, _category, _grade);
        var found =
            _category == Items.Category.gem
                ? Find(gemDatas, key)
                    ?? (Items.IsSetGemHalf(itemKey ?? "") ? Find(setGemDatas, key) : null)
                    ?? Find(datas, key)
                : Find(datas, key);
        if (found is { } row)
            return row;
        Log.Warning(
            $"아이템 옵션데이터가 없습니다 : option : {_option} optionkey : {key} grade : {_grade} category : {_category}"
        );
        return optionData.Empty;
    }

    /// <summary>
    /// A random set gem option that the item lacks, and its value; null when a hundred draws found none, which means
    /// the table holds too few options.
    /// </summary>
    public double? getSetGemOptoinData(out Items.Option option, List<ItemOptionContainer> duplicateCheck)
    {
        option = Items.Option.atp;
        for (var draw = 0; draw < DrawLimit && setGemDatas.Count > 0; draw++)
        {
            var row = setGemDatas[Rng.Rules.Range(0, setGemDatas.Count)];
            option = Items.Parse<Items.Option>(row.key);
            if (!setGemOptionDuplicateCheck(option, duplicateCheck))
                return Rng.Rules.Range((int)row.min, (int)row.max + 1);
        }
        Log.Error("option check fail");
        return null;
    }

    public static bool setGemOptionDuplicateCheck(Items.Option option, List<ItemOptionContainer> list) =>
        list.Exists(entry => entry._option == option);

    /// <summary>The key of an option's row: weapons, armour and legend accessories have ranges of their own.</summary>
    public static string RowKey(Items.Option option, Items.Category category, Items.Grade grade)
    {
        var named = grade is Items.Grade.set or Items.Grade.legend;
        return (category, option) switch
        {
            (Items.Category.sword or Items.Category.dagger or Items.Category.hammer, Items.Option.atp) => named
                ? $"legend_{category}_atp"
                : $"{category}_atp",
            (Items.Category.sword or Items.Category.dagger or Items.Category.hammer, _)
                when Items.IsStatusAttack(option) => $"{category}_{option}",
            (Items.Category.dagger, Items.Option.criticalRate) => "dagger_criticalRate",
            (Items.Category.hammer, Items.Option.criticalDam) => "hammer_criticalDam",
            (Items.Category.lightArmor or Items.Category.heavyArmor, Items.Option.defence) => grade
            == Items.Grade.legend
                ? $"legend_{category}_defence"
                : $"{category}_defence",
            (Items.Category.lightArmor, Items.Option.hp or Items.Option.avoid) => $"lightArmor_{option}",
            (Items.Category.heavyArmor, Items.Option.hp or Items.Option.allResistance) => $"heavyArmor_{option}",
            (Items.Category.helm or Items.Category.boots or Items.Category.glove, Items.Option.defence)
                when grade == Items.Grade.legend => "legend_defence",
            (Items.Category.ring or Items.Category.bangle or Items.Category.amulet, _)
                when named && Items.IsElementAttack(option) => $"legend_{option}",
            _ => option.ToString(),
        };
    }

    private static optionData? Find(List<optionData> rows, string key)
    {
        foreach (var row in rows)
        {
            if (row.key == key)
                return row;
        }
        return null;
    }

    private static List<optionData> Load(FileName table) => [.. StaticData.Typed(table, optionData.Read)];
}
