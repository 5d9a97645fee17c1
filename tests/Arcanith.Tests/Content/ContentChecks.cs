namespace Arcanith.Tests.Content;

/// <summary>
/// The rules that the rows of the tables must obey, one entry a rule: the limits their readers rely on and the keys
/// they name. Each subsystem adds its own rules here; the content test walks them all over the shipped pack.
/// </summary>
public static class ContentChecks
{
    /// <summary>A rule over every row of a table: the problem with a row, or null when it is sound.</summary>
    public sealed record RowRule(FileName Table, string About, Func<JSONNode, string?> Problem);

    /// <summary>A key that code names and a table must hold: its column must read this value in some row.</summary>
    public sealed record NamedKey(FileName Table, string Column, string Value);

    /// <summary>A column whose every value must name a key of another table, or a text.</summary>
    public sealed record Reference(FileName Table, string Column, Func<string, bool> Exists, string About);

    /// <summary>A rule over a whole table: the problem with it, or null when it is sound.</summary>
    public sealed record TableRule(FileName Table, string About, Func<JSONArray, string?> Problem);

    /// <summary>The grades an item's essence is valued by, as the value table's columns.</summary>
    private static readonly string[] EssenceGrades = Enum.GetNames<Items.Grade>();

    public static IReadOnlyList<RowRule> Rows { get; } =
    [
        .. EssenceGrades.Select(grade => Whole(FileName.essenceValue, grade, 1, int.MaxValue)),
        new(FileName.essenceValue, "a myth item is worth what an epic is", row =>
            row["myth"].AsInt == row["epic"].AsInt ? null : $"myth is {row["myth"].Value}, epic {row["epic"].Value}"
        ),
        Whole(FileName.essenceCollect, "count", 1, FormulaData.MaxECCount),
        // A full store of 2,100,000,000 plus one step must still fit in 32 bits.
        Whole(FileName.essenceCollect, "value", 1, int.MaxValue - EssenceCollectorControl.MaxStoredEssence),
        Names<InAppCurrency>(FileName.storeData, "currency"),
        Whole(FileName.storeData, "count", 0, int.MaxValue),
        new(FileName.storeData, "a product id is the plain edition's", row =>
            row["key"].Value.StartsWith(StoreStaticData.ProductPrefix, StringComparison.Ordinal)
                ? null
                : row["key"].Value
        ),
        Names<Pet>(FileName.petSkill, "pet"),
        Names<PetSkill>(FileName.petSkill, "skill1"),
        Names<PetSkill>(FileName.petSkill, "skill2"),
        new(FileName.petSkill, "a third or fourth skill is empty or attack, defence or all elements", row =>
            new[] { row["skill3"].Value, row["skill4"].Value }.FirstOrDefault(skill =>
                skill is not ("" or "increaseATP" or "increaseDEF" or "allElement")
            )
        ),
        Names<PetSkinRandOption>(FileName.petSkinRandValue, "option"),
        new(FileName.petSkinRandValue, "min and max are whole, 1 or more, min not above max", row =>
            row["min"].AsInt >= 1 && row["min"].AsInt <= row["max"].AsInt ? null : $"{row["min"]} ... {row["max"]}"
        ),
    ];

    public static IReadOnlyList<TableRule> Tables { get; } =
    [
        new(FileName.essenceValue, "one row for each enhancement level from 0 to 326", table =>
            table.Count == 327 ? null : $"it has {table.Count} rows"
        ),
        new(FileName.essenceCollect, "one row for each number of collectors, in order", table =>
            table.Children.Select(row => row["count"].AsInt).SequenceEqual(Enumerable.Range(1, FormulaData.MaxECCount))
                ? null
                : "the counts are not 1, 2, ... 160"
        ),
        // The catalogue merges only consecutive rows, and the purchase counts accept each product once.
        new(FileName.storeData, "the rows of each product stand together", table =>
        {
            var keys = table.Children.Select(row => row["key"].Value).ToList();
            var runs = keys.Where((key, i) => i == 0 || keys[i - 1] != key).ToList();
            return runs.Count == runs.Distinct().Count() ? null : "a product's rows are split";
        }),
        new(FileName.petSkillValue, "a cap row, then one row for each pet level, every skill a column", table =>
            table.Count == FormulaData.PetMaxLv + 1
            && table.Children.All(row => Enum.GetNames<PetSkill>().All(skill => row[skill].IsNumber))
                ? null
                : $"it has {table.Count} rows or a skill is missing"
        ),
        new(FileName.petSkinExtraSkillValue, "one row for each level, attack, defence and all elements", table =>
            table.Count >= FormulaData.PetMaxLv
            && table.Children.All(row =>
                row["increaseATP"].IsNumber && row["increaseDEF"].IsNumber && row["allElement"].IsNumber
            )
                ? null
                : $"it has {table.Count} rows or a column is missing"
        ),
        // A change of an option draws another kind, which needs two.
        new(FileName.petSkinRandValue, "at least two kinds of option", table =>
            table.Children.Select(row => row["option"].Value).Distinct().Count() >= 2 ? null : "it has fewer"
        ),
    ];

    public static IReadOnlyList<NamedKey> Keys { get; } =
    [.. Enum.GetNames<Pet>().Select(pet => new NamedKey(FileName.petSkill, "pet", pet))];

    public static IReadOnlyList<Reference> References { get; } = [];

    /// <summary>Text keys that code names outside the defaults enumeration, by text table.</summary>
    public static IReadOnlyList<(StringFileName File, string Key)> Texts { get; } =
    [
        .. Enum.GetValues<CurrencyType>().Select(type => (StringFileName.defaults, type.ToString())),
        (StringFileName.defaults, SaveData.DamagedSaveText),
        // The screens' own captions, and the stat names and lines that the level-up rows and explanations show.
        .. new[]
        {
            Caption.equipmentSet,
            Caption.buySet,
            Caption.collectors,
            Caption.receive,
            Caption.statLevels,
        }.Select(caption => (StringFileName.defaults, caption.ToString())),
        .. Enum.GetNames<Pet>().Select(pet => (StringFileName.petName, pet)),
        .. Enum.GetNames<PetSkill>().Select(skill => (StringFileName.itemOptionValue, skill)),
        .. Enum.GetNames<PetSkinRandOption>().Select(option => (StringFileName.itemOptionValue, option)),
        .. Enum.GetNames<EssenceLvUpType>().Select(name => (StringFileName.itemOption, name)),
        .. Enum.GetNames<EssenceLvUpType>().Select(name => (StringFileName.itemOptionValue, name)),
        .. OptionExplainText.StatRows.Select(option => (StringFileName.itemOption, option.ToString())),
        // The item screens' grade line: one text for each grade and kind.
        .. Enum.GetValues<Items.Grade>()
            .SelectMany(grade =>
                Enum.GetValues<Items.UICategory>()
                    .Select(category => InventoryTexts.GradeAndCategoryKey(grade, category))
            )
            .Select(key => (StringFileName.itemCategoryName, key)),
    ];

    // Helpers for the rules above.

    public static RowRule Positive(FileName table, string column) =>
        new(table, $"{column} is above 0", row => row[column].AsDouble > 0 ? null : $"{column} is {row[column].Value}");

    public static RowRule Within(FileName table, string column, double min, double max) =>
        new(table, $"{column} lies in {min} ... {max}", row =>
            row[column].AsDouble is var v && v >= min && v <= max ? null : $"{column} is {row[column].Value}"
        );

    public static RowRule Whole(FileName table, string column, long min, long max) =>
        new(table, $"{column} is a whole number in {min} ... {max}", row =>
            row[column].IsNumber && row[column].AsDouble is var v && v == Math.Floor(v) && v >= min && v <= max
                ? null
                : $"{column} is '{row[column].Value}'"
        );

    public static RowRule Names<T>(FileName table, string column)
        where T : struct, Enum =>
        new(table, $"{column} names a {typeof(T).Name}", row =>
            Enum.TryParse<T>(row[column].Value, ignoreCase: true, out _) ? null : $"{column} is '{row[column].Value}'"
        );
}
