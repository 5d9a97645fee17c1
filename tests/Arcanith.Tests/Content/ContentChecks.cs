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
        // The missions, the pass and the daily reward.
        Names<TimeMissionKey>(FileName.timeMission, "key"),
        Names<TimeMission>(FileName.timeMission, "mission"),
        Names<MissionType>(FileName.timeMission, "sort"),
        Names<CurrencyType>(FileName.timeMission, "reward"),
        Whole(FileName.timeMission, "count", 1, 1_000_000),
        Whole(FileName.timeMission, "value", 1, 1_000_000),
        new(FileName.timeMission, "a window lasts a day or a week, and a contract's a day", row =>
            row["duration"].AsInt == 1
            || (row["duration"].AsInt == 7 && row["sort"].Value == nameof(MissionType.timeLimit))
                ? null
                : $"duration is {row["duration"].Value}"
        ),
        new(FileName.timeMission, "an attendance step asks for the one point of the day and pays fairystones", row =>
            row["mission"].Value != nameof(TimeMission.attendance)
            || (row["count"].AsInt == 1 && row["reward"].Value == nameof(CurrencyType.fairystone))
                ? null
                : $"count {row["count"].Value}, reward {row["reward"].Value}"
        ),
        WithinTickets(
            FileName.timeMission,
            "sort",
            nameof(MissionType.contractPetBox),
            nameof(MissionType.contractSkinBox)
        ),
        Names<DailyMission>(FileName.dailyMission, "mission"),
        Names<CurrencyType>(FileName.dailyMission, "reward"),
        Whole(FileName.dailyMission, "count", 1, 1_000_000),
        WithinTickets(
            FileName.dailyMission,
            "mission",
            nameof(DailyMission.trainDungen),
            nameof(DailyMission.bossDungeon)
        ),
        Names<GrowthMission>(FileName.growthMission, "mission"),
        Whole(FileName.growthMission, "lv", 1, FormulaData.heroStatMaxLv),
        Whole(FileName.growthMission, "value", 1, 100_000),
        Names<Mission>(FileName.missionData, "mission"),
        new(FileName.missionData, "a level pays one of the seven kinds of the levelled missions", row =>
            row["reward"].Value
                is "fairystone"
                    or "gem_enhance_acce"
                    or "gem_enhance_defence"
                    or "gem_enhance_weapon"
                    or "petStone"
                    or "skinStone"
                    or "unbroken_shield"
                ? null
                : $"reward is {row["reward"].Value}"
        ),
        new(FileName.missionData, "a count the game can reach", row => (
                row["mission"].Value switch
                {
                    nameof(Mission.dificultyClear) => 5,
                    nameof(Mission.skinCount) => 22,
                    nameof(Mission.petCount) => 23,
                    nameof(Mission.dictionaryFill) => 100,
                    _ => double.MaxValue,
                }
            )
                is var max
            && row["count"].AsDouble is > 0 and var count
            && count <= max
                ? null
                : $"count is {row["count"].Value}"),
        new(FileName.battlePassReward, "the normal side pays one of its six kinds, boxes once", row =>
            row["normal"].Value
                is "fairystone"
                    or "petBoxRare"
                    or "skinBoxRare"
                    or "charmBoxNormal"
                    or "normalPassBox"
                    or "epicCharm"
            && (row["normal"].Value == "fairystone" || row["normalValue"].AsInt == 1)
                ? null
                : $"normal is {row["normal"].Value} x {row["normalValue"].Value}"
        ),
        new(FileName.battlePassReward, "the gold side pays one of its nine kinds, boxes once", row =>
            row["gold"].Value
                is "fairystone"
                    or "petBoxRare"
                    or "skinBoxRare"
                    or "petBoxUnique"
                    or "skinBoxUnique"
                    or "charmBoxNormal"
                    or "charmBoxRare"
                    or "goldPassBox"
                    or "mythCharm"
            && (row["gold"].Value == "fairystone" || row["goldValue"].AsInt == 1)
                ? null
                : $"gold is {row["gold"].Value} x {row["goldValue"].Value}"
        ),
        new(FileName.battlePassRewardChance, "the key is a pass box's reward, in its exact case", row =>
            Enum.GetNames<BattlePassData.BoxReward>().Contains(row["reward"].Value) ? null : row["reward"].Value
        ),
        new(FileName.battlePassRewardChance, "weights are whole percents", row =>
            row["normalChance"].AsInt % 10 == 0 && row["goldChance"].AsInt % 10 == 0
                ? null
                : "a weight is not a multiple of 10"
        ),
        new(FileName.dailyReward, "a day pays a kind the reward sink pays", row =>
            row["reward"].Value
                is "fairystone"
                    or "essence"
                    or "gem_enhance_acce"
                    or "gem_enhance_defence"
                    or "gem_enhance_weapon"
                    or "petStone"
                    or "skinStone"
                    or "unbroken_shield"
                    or "bossChallenge_ticket"
                    or "training_ticket"
                    or "pvp_ticket"
                    or "ad_skip_ticket"
                    or "charmStone"
            && row["count"].AsInt > 0
                ? null
                : $"{row["reward"].Value} x {row["count"].Value}"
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
        new(FileName.timeMission, "every counter has steps, rising, with one type and period a key", table =>
        {
            var keys = table.Children.GroupBy(row => row["key"].Value).ToList();
            if (keys.Count != Enum.GetValues<TimeMissionKey>().Length)
                return $"{keys.Count} keys";
            return
                keys.FirstOrDefault(key =>
                    key.Select(row => (row["sort"].Value, row["duration"].AsInt, row["mission"].Value))
                        .Distinct()
                        .Count() != 1
                    || !key.OrderBy(row => row["num"].AsInt)
                        .Select(row => row["count"].AsInt)
                        .SequenceEqual(key.Select(row => row["count"].AsInt).Order())
                    || (key.Key is "attendance_c" or "attendanceSmall_c" && key.Count() != 1)
                )
                    is { } bad
                ? bad.Key
                : null;
        }),
        new(FileName.dailyMission, "five missions of one to as many steps as there are step icons, rising", table =>
        {
            var missions = table.Children.GroupBy(row => row["mission"].Value).ToList();
            return
                missions.Count == 5
                && missions.All(m =>
                    m.Count() is >= 1 and <= DailyMissionData.MaxSteps
                    && m.Zip(m.Skip(1)).All(p => p.First["count"].AsInt < p.Second["count"].AsInt)
                )
                ? null
                : "a mission's ladder is missing, too long or not rising";
        }),
        new(FileName.growthMission, "four ladders of 91 steps, one stat's rows first, one ladder for all four", table =>
        {
            var rows = table.Children.ToList();
            if (rows.Count != 364)
                return $"it has {rows.Count} rows";
            var first = rows.Take(91).Select(r => (r["lv"].AsInt, r["value"].AsInt)).ToList();
            return Enumerable
                .Range(0, 4)
                .All(i =>
                    rows.Skip(91 * i).Take(91).Select(r => r["mission"].Value).Distinct().Count() == 1
                    && rows.Skip(91 * i).Take(91).Select(r => (r["lv"].AsInt, r["value"].AsInt)).SequenceEqual(first)
                )
                ? null
                : "the four ladders differ or are mixed";
        }),
        new(FileName.missionData, "fourteen missions of five rising levels", table =>
            table.Children.GroupBy(row => row["mission"].Value).ToList() is var missions
            && missions.Count == 14
            && missions.All(m =>
                m.Count() == 5 && m.Zip(m.Skip(1)).All(p => p.First["count"].AsDouble < p.Second["count"].AsDouble)
            )
                ? null
                : "a mission's levels are missing or not rising"
        ),
        new(FileName.battlePassReward, "31 levels, 1 to 31 in order", table =>
            table.Children.Select(row => row["lv"].AsInt).SequenceEqual(Enumerable.Range(1, 31))
                ? null
                : "the levels are not 1 ... 31"
        ),
        new(FileName.battlePassRewardChance, "eight rows whose weights sum to 1,000 in each box", table =>
            table.Count == 8
            && table.Children.Sum(row => row["normalChance"].AsInt) == 1000
            && table.Children.Sum(row => row["goldChance"].AsInt) == 1000
                ? null
                : "the rows or sums are wrong"
        ),
        new(FileName.dailyReward, "a cycle of 7 to 28 days", table =>
            table.Count is >= 7 and <= 28 ? null : $"it has {table.Count} rows"
        ),
        // The catalogue merges only consecutive rows, and the purchase counts accept each product once.
        new(FileName.storeData, "the rows of each product stand together", table =>
        {
            var keys = table.Children.Select(row => row["key"].Value).ToList();
            var runs = keys.Where((key, i) => i == 0 || keys[i - 1] != key).ToList();
            return runs.Count == runs.Distinct().Count() ? null : "a product's rows are split";
        }),
    ];

    public static IReadOnlyList<NamedKey> Keys { get; } = [];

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

    /// <summary>A dungeon's count, in the rows whose column names one of the dungeons, is within the day's ten tickets.</summary>
    public static RowRule WithinTickets(FileName table, string column, params string[] dungeons) =>
        new(table, "a dungeon's count is within the day's ten tickets", row =>
            !dungeons.Contains(row[column].Value) || row["count"].AsInt <= 10 ? null : $"count is {row["count"].Value}"
        );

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
