/*
 * Holds the checks that a content test can run over the tables: rules for a row, rules for a whole
 * table, keys that must exist, names that must resolve elsewhere, and texts that must be written.
 * A rule pairs a table and a description with a delegate that returns null for sound data or a
 * message about the fault; it judges nothing until a caller hands it rows, though some delegates
 * read further tables through StaticData. The factories at the end build the common rules. Static
 * members are set in textual order, so the arrays at the top must stay above the lists that expand
 * them.
 */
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

    /// <summary>Names that a table or a chance table holds, each of which must name a key of another table, or a text.</summary>
    public sealed record Reference(
        string Where,
        Func<IEnumerable<string>> Names,
        Func<string, bool> Exists,
        string About
    );

    /// <summary>A text that is still to write, and why it may wait.</summary>
    public sealed record Unwritten(StringFileName File, string Key, string Reason);

    /// <summary>A rule over a whole table: the problem with it, or null when it is sound.</summary>
    public sealed record TableRule(FileName Table, string About, Func<JSONArray, string?> Problem);

    /// <summary>The grades an item's essence is valued by, as the value table's columns.</summary>
    private static readonly string[] EssenceGrades = Enum.GetNames<Items.Grade>();

    /// <summary>The weapon epics, whose options the epic table holds; the others have a table each.</summary>
    private static readonly Items.Epic[] WeaponEpics =
    [
        .. Enum.GetValues<Items.Epic>().Where(e => e <= Items.Epic.resentment),
    ];

    /// <summary>
    /// Except on a WeaponEpics that is not set yet would throw, so this field has to follow it.
    /// Between them the two arrays cover every Items.Epic value once, and the position of
    /// resentment in the enumeration is what divides them.
    /// </summary>
    private static readonly Items.Epic[] TableEpics = [.. Enum.GetValues<Items.Epic>().Except(WeaponEpics)];

    /// <summary>
    /// A table listed here gets two rules at once: min at most max for its rows, and no key that
    /// stands twice.
    /// </summary>
    private static readonly FileName[] OptionTables =
    [
        FileName.itemOption,
        FileName.gemItemData,
        FileName.setGemItemData,
    ];

    /// <summary>
    /// Rows of these tables are told apart by their option column and not by a key. A table listed
    /// here gets the min and max rule, the unique option rule and the rule that it is not empty,
    /// and its options join those that must have a name in References.
    /// </summary>
    private static readonly FileName[] MythTables =
    [
        FileName.mythItemWeapon,
        FileName.mythItemArmor,
        FileName.mythItemAccessory,
    ];

    /// <summary>
    /// A delegate here sees one row alone, so rules about order or repetition belong in Tables.
    /// Entries spread from a Select make one rule for each table, column or grade. Where a rule
    /// ends in FirstOrDefault, the first forbidden name is itself the message, and the null it
    /// gives when nothing is found means sound. In the missionData count rule the mission's name
    /// picks the highest count: skinCount accepts 22 and refuses 23, while a mission that the
    /// switch does not list has no practical upper limit but must still be above 0.
    /// </summary>
    public static IReadOnlyList<RowRule> Rows { get; } =
    [
        .. OptionTables.Select(table => new RowRule(table, "min is at most max", MinAtMostMax)),
        .. MythTables.Select(table => new RowRule(table, "min is at most max", MinAtMostMax)),
        .. TableEpics.Select(epic => new RowRule(EpicItemExtraData.Table(epic), "min is at most max", MinAtMostMax)),
        .. TableEpics.Select(epic => Whole(EpicItemExtraData.Table(epic), "absolute", 0, 1)),
        // The set gem draw turns the key of a row into the option it gives.
        Names<Items.Option>(FileName.setGemItemData, "key"),
        // The weapon epics' first option is their attack, which the epic draw replaces by the weapon's own.
        new(FileName.epicItem, "the first option is the attack", row =>
            row["op1"].Value == nameof(Items.Option.atp) ? null : $"op1 is {row["op1"].Value}"
        ),
        .. Enumerable
            .Range(1, 8)
            .Select(i => new RowRule(FileName.epicItem, $"op{i} has a value of the weapon epics", row =>
                row[$"op{i}"].Value is var name
                && (name.Length == 0 || Enum.TryParse<EpicItemData.epicOption>(name, out _))
                    ? null
                    : $"op{i} is {name}"
            )),
        Whole(FileName.arcanith, "randomOptionCount", 0, 8),
        Whole(FileName.enhanceData, "gem", 1, int.MaxValue),
        Whole(FileName.enhanceData, "infinityGem", 1, int.MaxValue),
        Within(FileName.enhanceData, "chance", 0, 100),
        Whole(FileName.mythSetOption, "partsCount", 2, 8),
        Positive(FileName.setGemBonus, "value"),
        new(FileName.epicItem, "the base attack is at least 1, its min at most its max", row =>
            row["atpMin"].AsDouble >= 1 && row["atpMin"].AsDouble <= row["atpMax"].AsDouble
                ? null
                : $"atpMin is {row["atpMin"].Value}, atpMax {row["atpMax"].Value}"
        ),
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
        Names<GuildMissionKind>(FileName.guildMissionData, "mission"),
        Names<CurrencyType>(FileName.guildMissionData, "reward"),
        Whole(FileName.guildMissionData, "count", 1, 1_000_000),
        Whole(FileName.guildMissionData, "value", 1, 1_000_000),
        Whole(FileName.guildMissionData, "exp", 1, 10_000),
        Whole(FileName.guildLvData, "coinCount", 0, 1_000_000),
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
        Names<CurrencyType>(FileName.shopSpecialItem, "currency"),
        // A special item is paid through the reward sink, which pays no fairystones, potions, pass boxes or charms.
        new(FileName.shopSpecialItem, "a kind the reward sink pays, sold for fairystones", row =>
            row["currency"].Value
                is not (
                    "fairystone"
                    or "essenceDouble"
                    or "essenceDoublePotion"
                    or "normalPassBox"
                    or "goldPassBox"
                    or "epicCharm"
                    or "mythCharm"
                    or "rewardBox"
                )
            && row["fairystone"].AsInt > 0
            && row["amount"].AsInt > 0
                ? null
                : $"{row["currency"].Value} x {row["amount"].Value} for {row["fairystone"].Value}"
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
        new(FileName.skinSkill, "no skin has a skill twice", row =>
        {
            // skill3 is left out because it belongs to the set weapon and has its own rule below.
            // Blank fields are dropped, or two unused extras would count as one skill held twice.
            var skills = new[] { "skill1", "skill2", "skill4", "skill5" }
                .Select(field => row[field].Value)
                .Where(skill => skill.Length > 0)
                .ToList();
            // Distinct removes repeats, so three skills of which two are the same give 3 against
            // 2, and the message lists all three.
            return skills.Count == skills.Distinct().Count() ? null : string.Join(" ", skills);
        }),
        new(
            FileName.skinSkill,
            "every skin but the hero's own look has two skills, its extras attack, defence or all elements",
            row =>
                row["skin"].Value == nameof(HeroSkin.Default)
                    ? null
                    : new[] { row["skill1"].Value, row["skill2"].Value }.FirstOrDefault(skill =>
                        !Enum.TryParse<HeroSkinSkill>(skill, out _)
                    )
                        ?? new[] { row["skill4"].Value, row["skill5"].Value }.FirstOrDefault(skill =>
                            skill is not ("" or "increaseATP" or "increaseDEF" or "allElement")
                        )
        ),
        // A set skill replaces the skill of its name, so it must be one the skin does not have.
        new(FileName.skinSkill, "a set names a legend weapon and a skill of value above 0 that the skin has not", row =>
        {
            var item = row["setItem"].Value;
            // A skin without a set weapon is sound here, and its skill3 and skill3Val are not
            // looked at.
            if (item.Length == 0)
                return null;
            // One arcanith row has to meet all the conditions: this key, a name that Items.Legend
            // knows, and a weapon category. The or joins three patterns of a single is, so the
            // categories are tested together and the && before them still applies to all three.
            var weapon = StaticData
                .Rows(FileName.arcanith)
                .Any(r =>
                    r["key"].Value == item
                    && Enum.TryParse<Items.Legend>(item, out _)
                    && r["category"].Value is "sword" or "dagger" or "hammer"
                );
            var skill = row["skill3"].Value;
            // The skin's skills without skill3 itself, since including it would make the Contains
            // test below find the set skill in every case.
            var own = new[] { row["skill1"].Value, row["skill2"].Value, row["skill4"].Value, row["skill5"].Value };
            // The weapon, a known skill name, a skill that is not in own and a value above 0 must
            // all hold. The message shows just the item and the skill, so when both look right,
            // check skill3Val and the skin's other skills.
            return
                weapon
                && Enum.TryParse<HeroSkinSkill>(skill, out _)
                && !own.Contains(skill)
                && row["skill3Val"].AsDouble > 0
                ? null
                : $"{item} {skill}";
        }),
        // A stage chest grants only what its draw knows how to pay; an amount is drawn from min to just below max.
        new(FileName.stageChest, "the key is a card or a currency the stage chest pays", row =>
            ChestStaticData.StageChestKeys.Contains(row["key"].Value) ? null : $"key is '{row["key"].Value}'"
        ),
        Whole(FileName.stageChest, "minCount", 1, int.MaxValue),
        new(FileName.stageChest, "minCount is below maxCount", row =>
            row["minCount"].AsInt < row["maxCount"].AsInt
                ? null
                : $"minCount is {row["minCount"].Value}, maxCount {row["maxCount"].Value}"
        ),
        Names<CharmGrade>(FileName.charmChance, "grade"),
        Whole(FileName.charmChance, "normalCard", 1, int.MaxValue),
        Whole(FileName.charmChance, "rareCard", 1, int.MaxValue),
        .. new[] { "winPoint", "rank", "dailyFairystone", "enhanceStone", "seasonFairystone" }.Select(column =>
            Whole(FileName.pvpReward, column, 0, int.MaxValue)
        ),
    ];

    /// <summary>
    /// A delegate here gets the whole table, because order, gaps, repeats and totals cannot be seen
    /// from one row. The numbering rules compare a column with Enumerable.Range, whose second
    /// argument is a count: Range(0, 23) is 0 to 22, so a missing, extra or misplaced row fails.
    /// Where the expected length is taken from table.Count itself, as for enemyDifficulty, a test
    /// for Count above 0 is added, since an empty table would equal an empty range. For setGemBonus
    /// the number of sets is half the number of gem values from gem_set_1_a to gem_set_5_b.
    /// </summary>
    public static IReadOnlyList<TableRule> Tables { get; } =
    [
        // The costs below the enhancement table are found by level, from 0 up to the table's first level.
        new(FileName.enhanceGemLow, "one row a level from 0 to 22, in order", table =>
            table.Children.Select(row => row["lv"].AsInt).SequenceEqual(Enumerable.Range(0, 23))
                ? null
                : "the levels are not 0 ... 22"
        ),
        Never(FileName.enhanceGemLow, "gem", rises: false),
        // The last cost below the table is no more than the table's first.
        new(FileName.enhanceGemLow, "the cost below the table is no more than the table's first", table =>
            table[table.Count - 1]["gem"].AsInt <= StaticData.getData(FileName.enhanceData)[0]["gem"].AsInt
                ? null
                : "it is more"
        ),
        // A weapon epic's option value is found by the option's place in the enumeration.
        new(FileName.epicWeaponOption, "one row an option of the weapon epics, in their order", table =>
            table.Children.Select(row => row["option"].Value).SequenceEqual(Enum.GetNames<EpicItemData.epicOption>())
                ? null
                : "the options are not those of the weapon epics, in order"
        ),
        // The enemies' values are found by difficulty, the last row serving beyond.
        new(FileName.enemyDifficulty, "one row a difficulty from 0, in order", table =>
            table.Count > 0
            && table.Children.Select(row => row["difficulty"].AsInt).SequenceEqual(Enumerable.Range(0, table.Count))
                ? null
                : "the difficulties are not 0, 1, ..."
        ),
        Never(FileName.enemyDifficulty, "criticalRate", rises: false),
        Never(FileName.enemyDifficulty, "criticalDam", rises: false),
        Never(FileName.enemyDifficulty, "stateChance", rises: false),
        new(FileName.setGemBonus, "one row a set of set gems, numbered from 1", table =>
            table
                .Children.Select(row => row["set"].AsInt)
                .SequenceEqual(Enumerable.Range(1, (Items.Gem.gem_set_5_b - Items.Gem.gem_set_1_a + 1) / 2))
                ? null
                : "the sets are not 1, 2, ... each once"
        ),
        // The enhancement rows are found by level: row 0 is level 23, and so on, the last row serving beyond.
        new(FileName.enhanceData, "one row a level from 23 on, in order", table =>
            table.Children.Select(row => row["lv"].AsInt).SequenceEqual(Enumerable.Range(23, table.Count))
            && table.Count > 0
                ? null
                : "the levels are not 23, 24, ..."
        ),
        Never(FileName.enhanceData, "gem", rises: false),
        Never(FileName.enhanceData, "infinityGem", rises: false),
        Never(FileName.enhanceData, "chance", rises: true),
        .. EssenceGrades.Select(grade => Never(FileName.essenceValue, grade, rises: false)),
        Never(FileName.essenceCollect, "value", rises: false),
        // Each option's range is found by its key; a second row of a key would never be read.
        .. OptionTables.Select(table => Unique(table, "key")),
        .. MythTables.Select(table => Unique(table, "option")),
        .. MythTables.Select(table => new TableRule(table, "a myth item of the kind has an option to draw", rows =>
            rows.Count > 0 ? null : "it is empty"
        )),
        new(FileName.setGemItemData, "a set gem has more options to draw than an item has sockets", rows =>
            rows.Count >= 4 ? null : $"it has {rows.Count}"
        ),
        Unique(FileName.setItem, "itemKey"),
        Unique(FileName.arcanith, "key"),
        Unique(FileName.epicItem, "key"),
        // A set's bonuses are read from the first of its rows.
        new(FileName.setItem, "the pieces of a set carry the same bonuses", rows =>
        {
            // Rows are grouped by the set's key and each row is turned into one text by Bonuses. A
            // set whose pieces give the texts A, A and B has two distinct ones and is reported; a
            // set of a single piece cannot differ.
            var split = rows
                .Children.GroupBy(row => row["key"].Value)
                .Where(set => set.Select(Bonuses).Distinct().Count() > 1)
                .Select(set => set.Key)
                .ToList();
            return split.Count == 0 ? null : $"the bonuses of {string.Join(", ", split)} differ";

            // Joins the three option and value pairs into a text such as x=5,y=2,z=1. The position
            // of a pair counts too, so the same bonuses written in another order are taken as
            // different. Values are compared as text, which makes 5 and 5.0 differ as well.
            static string Bonuses(JSONNode row) =>
                string.Join(
                    ",",
                    Enumerable.Range(1, 3).Select(i => $"{row[$"setOption{i}"].Value}={row[$"setValue{i}"].Value}")
                );
        }),
        .. TableEpics.Select(epic => new TableRule(
            EpicItemExtraData.Table(epic),
            "one randCount row, drawing no more random options than there are",
            rows =>
            {
                // The randCount row is no option: its min holds how many random options are drawn.
                // It is found by the name that EpicItemExtraData gives it, the same one that Keys
                // demands for these tables.
                var counts = rows.Children.Where(row => row["option"].Value == EpicItemExtraData._randCount).ToList();
                // Rows with absolute 1 are not part of the random draw. Of 6 option rows with 2
                // absolute ones, 4 are random, so a randCount min of 4 passes and 5 fails.
                var random = rows.Children.Count(row =>
                    row["option"].Value != EpicItemExtraData._randCount && row["absolute"].AsInt == 0
                );
                // The number of randCount rows is tested first, so counts[0] is read just when
                // there is exactly one. None and two both fail, and the message gives both numbers
                // to tell which half of the rule was broken.
                return counts.Count == 1 && counts[0]["min"].AsInt <= random
                    ? null
                    : $"it has {counts.Count} randCount rows and {random} random options";
            }
        )),
        new(FileName.mythSetOption, "the bonuses need more and more items", rows =>
            rows
                .Children.Select(row => row["partsCount"].AsInt)
                .Zip(rows.Children.Skip(1).Select(row => row["partsCount"].AsInt))
                .All(pair => pair.First < pair.Second)
                ? null
                : "the counts do not rise"
        ),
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
            // GroupBy keeps the rows of a group in table order, and the comparison of counts below
            // depends on that.
            var keys = table.Children.GroupBy(row => row["key"].Value).ToList();
            // Compares how many different keys there are. That each key is a TimeMissionKey is the
            // job of the Names rule in Rows, so the two rules are needed together.
            if (keys.Count != Enum.GetValues<TimeMissionKey>().Length)
                return $"{keys.Count} keys";
            // Finds the first key that breaks one of three conditions: one combination of sort,
            // duration and mission for all its rows; counts that, read in the order of num, equal
            // the sorted counts; and a single row for the two attendance keys ending in _c. With
            // num 1, 2, 3 the counts 10, 30, 20 fail against 10, 20, 30, while 10, 10, 20 pass, as
            // equal neighbours sort to the same sequence. No bad key leaves null, which the is { }
            // pattern turns into a sound result.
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
            // Zip with Skip(1) pairs each step with the next: targets 5, 10, 20 give (5, 10) and
            // (10, 20), and two equal targets fail. A mission of one step gives no pair and
            // passes. The pairs follow table order, so rows written out of order fail as well.
            return
                missions.Count == 5
                && missions.All(m =>
                    m.Count() is >= 1 and <= DailyMissionData.MaxSteps
                    && m.Zip(m.Skip(1)).All(p => p.First["count"].AsInt < p.Second["count"].AsInt)
                )
                ? null
                : "a mission's ladder is missing, too long or not rising";
        }),
        new(FileName.guildMissionData, "three missions of levels 0 to 4, their targets rising", table =>
        {
            var missions = table.Children.GroupBy(row => row["mission"].Value).ToList();
            // 15 rows in 3 groups would also allow groups of 4, 5 and 6. It is the comparison of
            // num with 0 to 4 that demands five rows of each mission, in level order, before the
            // targets are compared in pairs.
            return
                table.Count == 15
                && missions.Count == 3
                && missions.All(m =>
                    m.Select(r => r["num"].AsInt).SequenceEqual(Enumerable.Range(0, 5))
                    && m.Zip(m.Skip(1)).All(p => p.First["count"].AsInt < p.Second["count"].AsInt)
                )
                ? null
                : "a mission's levels are missing, out of order or not rising";
        }),
        new(
            FileName.guildLvData,
            "levels from 1, their experience rising strictly from 0, their coins never falling",
            table =>
            {
                var rows = table.Children.ToList();
                // The row count is tested first, so rows[0] exists by the time it is read and an
                // empty table gets the message. Experience must rise with each level while coins
                // may stay level: experience 100 then 200 with 5 coins both times passes, but 100
                // then 100 fails whatever the coins do.
                return
                    rows.Count is >= 20 and <= 30
                    && rows.Select(r => r["lv"].AsInt).SequenceEqual(Enumerable.Range(1, rows.Count))
                    && rows[0]["exp"].AsInt == 0
                    && rows.Zip(rows.Skip(1))
                        .All(p =>
                            p.First["exp"].AsInt < p.Second["exp"].AsInt
                            && p.First["coinCount"].AsInt <= p.Second["coinCount"].AsInt
                        )
                    ? null
                    : "the levels are not numbered from 1, or their experience or coins do not rise";
            }
        ),
        new(FileName.growthMission, "four ladders of 91 steps, one stat's rows first, one ladder for all four", table =>
        {
            var rows = table.Children.ToList();
            // 364 is 4 times 91. With the length settled here, each block taken below has its full
            // 91 rows, and a wrong length gets a message of its own.
            if (rows.Count != 364)
                return $"it has {rows.Count} rows";
            // The first block is the model for the others. The mission is left out of the pairs
            // because it changes from block to block.
            var first = rows.Take(91).Select(r => (r["lv"].AsInt, r["value"].AsInt)).ToList();
            // Block i covers rows 91 * i to 91 * i + 90, so i = 2 is rows 182 to 272, counted from
            // 0. Each block must name a single mission and repeat the model's levels and values in
            // the same order; a row moved into a neighbouring block breaks the first condition.
            // Block 0 is compared with itself, so for it just the single mission matters.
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
        new(FileName.stageChest, "at least one row", table => table.Count > 0 ? null : "it is empty"),
        new(FileName.shopSpecialItem, "at least one row", table => table.Count > 0 ? null : "it is empty"),
        new(FileName.charmChance, "one row a charm grade, in grade order", table =>
            table.Children.Select(row => row["grade"].Value).SequenceEqual(Enum.GetNames<CharmGrade>())
                ? null
                : "the grades are not normal, rare, epic, myth"
        ),
        // The boxes draw by the percent times 100, truncated: the shown odds are what is drawn only when that is exact.
        .. new[] { "normalBox", "rareBox" }.Select(column => new TableRule(
            FileName.charmChance,
            $"{column}'s percents are exact in hundredths and sum to 100",
            table =>
                table.Children.Select(row => row[column].AsDouble * 100) is var weights
                && weights.All(weight => weight == Math.Floor(weight) && weight >= 0)
                && weights.Sum() == 10000
                    ? null
                    : $"{column} gives weights {string.Join(", ", weights.Select(w => w.ToString(System.Globalization.CultureInfo.InvariantCulture)))}"
        )),
        // The catalogue merges only consecutive rows, and the purchase counts accept each product once.
        new(FileName.storeData, "the rows of each product stand together", table =>
        {
            var keys = table.Children.Select(row => row["key"].Value).ToList();
            // Keeps the key that starts each run of equal neighbours. Keys A, A, B, A give the
            // runs A, B, A: three runs against two distinct keys, so the split is found. The test
            // for i == 0 comes first, because there is no key before the first one.
            var runs = keys.Where((key, i) => i == 0 || keys[i - 1] != key).ToList();
            return runs.Count == runs.Distinct().Count() ? null : "a product's rows are split";
        }),
        // The shop's cells and grants read the products by name: each must be there, in the form they rely on.
        new(FileName.storeData, "the products hold what the shop's cells and grants pay", table =>
        {
            // Maps each product's name, with ProductPrefix cut off by length, to its rows as kind,
            // count and limit. A key has to be at least as long as the prefix for the cut to work;
            // that it really starts with it is checked by the storeData rule in Rows. The lists
            // keep table order, which Kinds and the index [1] below rely on. Counts are read as
            // long, so that one above int.MaxValue can be seen and refused.
            var products = table
                .Children.GroupBy(row => row["key"].Value[StoreStaticData.ProductPrefix.Length..])
                .ToDictionary(
                    product => product.Key,
                    product =>
                        product
                            .Select(row =>
                                (
                                    kind: row["currency"].Value,
                                    count: row["count"].AsLong,
                                    limit: row["purchaseCount"].AsInt
                                )
                            )
                            .ToList()
                );
            // Joins a product's kinds in table order, so a comparison with this text fixes the
            // goods, their number and their order in one step. It uses the indexer, so the product
            // must be in the table.
            string Kinds(string name) => string.Join(" ", products[name].Select(row => row.kind));
            // The number is exact: a product added to or removed from the table means changing it
            // here too.
            if (products.Count != 59)
                return $"it has {products.Count} products";
            // Products that must have exactly one row. GetValueOrDefault gives null for a name
            // that is missing, and null is not equal to 1, so an absent product is reported by the
            // same test as one with several rows.
            var single = Enumerable.Range(1, 6).Select(i => "fairystone" + i).Append("bossticket50");
            // Products that must have two to five rows. The names come from PackageShop's own
            // lists, so a package added there is checked here without a change to this rule. A
            // missing product gives a null count, which does not match the range either.
            var several = PackageShop
                .PackageNames.Concat(PackageShop.PromotionNames)
                .Concat(PackageShop.SpeedPackNames);
            // What is left after the contracts, the promotions and three products with rules of
            // their own. A new product falls in here unless its name matches an exclusion, and it
            // may then hold no essence, gem_enhance_infinity or charm rows. The query is lazy and
            // is first walked by the last test of the chain below.
            var generic = products.Keys.Where(name =>
                !name.StartsWith("contract", StringComparison.Ordinal)
                && !name.EndsWith("promote", StringComparison.Ordinal)
                && !name.StartsWith("painroadpromote", StringComparison.Ordinal)
                && name is not ("charmrandpackage" or "battlepass" or "optionchagereset")
            );
            // A chain of tests that stops at the first fault, so its order matters. The test of
            // several comes before the one that reads products[name] for the speed packs, and so
            // proves that they exist. In the two tests of fixed packs the || reads row [1] just
            // when Kinds has matched, which means there are two rows. FirstOrDefault gives null
            // when it finds no offender, also as the Key of a default pair, and the is { } pattern
            // then lets the chain go on.
            return single.FirstOrDefault(name => products.GetValueOrDefault(name)?.Count != 1) is { } one
                    ? $"{one} has not one row"
                : several.FirstOrDefault(name => products.GetValueOrDefault(name)?.Count is not (>= 2 and <= 5))
                    is { } package
                    ? $"{package} has not two to five rows"
                : products.FirstOrDefault(product => product.Value.Any(row => row.limit < 1)).Key is { } never
                    ? $"{never} can never be bought"
                : PackageShop.SpeedPackNames.FirstOrDefault(name => products[name].Any(row => row.limit != 1))
                    is { } speed
                    ? $"{speed} can be bought more than once"
                : Kinds("permernentspeedpack") != "permernentSpeedUp fairystone"
                || products["permernentspeedpack"][1].count != 20000
                    ? "permernentspeedpack is not the speed-up and 20000 fairystones"
                : Kinds("doublespeedpack") != "doubleSpeed fairystone" || products["doublespeedpack"][1].count != 8000
                    ? "doublespeedpack is not the double speed and 8000 fairystones"
                : PromotionPackageData.ProductNames.FirstOrDefault(name =>
                    products[name]
                        .Any(row =>
                            row.kind
                                is not (
                                    "unbroken_shield"
                                    or "petBox"
                                    or "skinBox"
                                    or "bossChallenge_ticket"
                                    or "petBoxUnique"
                                    or "skinBoxUnique"
                                    or "essence"
                                    or "gem_enhance_infinity"
                                )
                            || row.count > int.MaxValue
                        )
                )
                    is { } promote
                    ? $"{promote} holds goods that its offer does not pay"
                : Kinds("charmrandpackage") != "fairystone petBoxUnique skinBoxUnique charmBoxRare"
                    ? "charmrandpackage holds other goods"
                : generic.FirstOrDefault(name =>
                    products[name].Any(row => row.kind is "essence" or "gem_enhance_infinity" or "charm")
                )
                    is { } unpaid
                    ? $"{unpaid} holds goods that its grant does not pay"
                : null;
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
        new(
            FileName.charmData,
            "one row a charm in charm order, at least one a grade, options of its grade's columns",
            table =>
            {
                var names = table.Children.Select(row => row["key"].Value).ToList();
                // Enum.GetNames lists the names by value, so this demands each charm once, at the
                // row given by its place in the enumeration. Later rules that build a dictionary
                // by charm depend on there being no repeats.
                if (!names.SequenceEqual(Enum.GetNames<Charm>()))
                    return "the charms are not in charm order";
                var grades = table.Children.Select(row => row["grade"].Value).Distinct().Count();
                // Counts the different grades in use. A name that is no grade could stand in for a
                // missing one here, but CharmValueTable gives null for it and the loop below then
                // reports the row.
                if (grades < Enum.GetValues<CharmGrade>().Length)
                    return $"only {grades} grades have a charm";
                foreach (var row in table.Children)
                {
                    // The first row of the grade's value table serves as the list of its columns.
                    // The result is null when the grade is unknown, which the test below allows
                    // for.
                    var columns = CharmValueTable(row["grade"].Value)?[0]?.AsObject;
                    // Blank fields among op1 to op4 are dropped, so a charm may use fewer than
                    // four options, and a gap does no harm: op1 and op3 filled give two options.
                    var options = Enumerable
                        .Range(1, 4)
                        .Select(i => row["op" + i].Value)
                        .Where(op => op.Length > 0)
                        .ToList();
                    if (options.Count == 0)
                        return $"{row["key"].Value} has no option";
                    // columns is tested first, so HasKey is not called on null. An unknown grade
                    // and an option without a column end in the same message, which names the
                    // charm; look at its grade as well as its options.
                    if (columns is null || options.Any(op => !columns.HasKey(op)))
                        return $"{row["key"].Value} has an option its grade's table lacks";
                }
                return null;
            }
        ),
        new(FileName.charmUpgradeData, "levels 1, 2, 3 ..., each grade's card rows run unbroken from level 1", table =>
        {
            var rows = table.Children.ToList();
            // Row i must hold level i + 1. Thanks to this, counting rows gives a level, as this
            // rule does for each grade and CharmTopLevels does for the collection rules.
            if (rows.Where((row, i) => row["lv"].AsInt != i + 1).Any())
                return "the levels are not 1, 2, 3 ...";
            foreach (var grade in Enum.GetNames<CharmGrade>())
            {
                // One cell for each level, for this grade alone. A cell above 0 means that the
                // level can be reached with cards.
                var cards = rows.Select(row => row[grade + "_card"].AsInt).ToList();
                var top = cards.Count(card => card > 0);
                // top counts the cells above 0 and is the top level just when those cells stand
                // together at the start. Cells 2, 4, 8, 0, 0 give top 3 and pass. Cells 2, 0, 8, 0
                // give top 2, and the 0 among the first two fails. A grade without any card row
                // fails too.
                if (top == 0 || cards.Take(top).Any(card => card <= 0) || cards.Skip(top).Any(card => card > 0))
                    return $"the {grade} rows are broken";
                // The value table may be longer than the levels in use, but not shorter: top level
                // 10 accepts 10 or 12 rows and refuses 9. A grade without a table counts as having
                // no rows.
                var needed = CharmValueTable(grade)?.Count ?? 0;
                if (needed < top)
                    return $"the {grade} values stop at level {needed}, below its top level {top}";
            }
            return null;
        }),
        .. new[]
        {
            (FileName.charmNormal, 6),
            (FileName.charmRare, 11),
            (FileName.charmEpic, 12),
            (FileName.charmMyth, 12),
        }.Select(entry => new TableRule(entry.Item1, $"levels 1, 2, 3 ... with {entry.Item2} option columns", table =>
            table.Children.Where((row, i) => row["lv"].AsInt != i + 1).Any() ? "the levels are not 1, 2, 3 ..."
            : table.Children.All(row =>
                row.AsObject.Keys.Count(key => key != "lv") == entry.Item2
                && row.AsObject.Keys.Where(key => key != "lv").All(key => Enum.TryParse<CharmOption>(key, out _))
            )
                ? null
            : "a row has other columns"
        )),
        new(
            FileName.collectionSet,
            "one set an option in option order, up to 7 members, no default skin, charms of their grade",
            table =>
            {
                // Each option must have its set at the option's own place, so a set that is
                // missing, repeated or moved fails before its members are read.
                if (!table.Children.Select(row => row["option"].Value).SequenceEqual(Enum.GetNames<CollectionOption>()))
                    return "the sets are not in option order";
                // Finds a charm's grade by the charm for the member test below. ToDictionary
                // throws if a charm stands twice, which the charmData rule above forbids.
                var grades = StaticData
                    .Typed(FileName.charmData, CharmRow.Read)
                    .ToDictionary(row => row.charm, row => row.grade);
                // Reads the table that was passed in through the typed reader, so members are
                // compared as enumeration values and not as text.
                foreach (var set in StaticData.ReadRows(FileName.collectionSet, table, CollectionSetRow.Read))
                {
                    if (set.members.Count == 0)
                        return $"{set.option} has no member";
                    foreach (var member in set.members)
                    {
                        // The default skin is level 1 from the start and can be neither given
                        // pieces nor levelled up, so as a member it would leave the player nothing
                        // to collect or raise.
                        if (member.collectionType == CollectionType.skin && member.skin == HeroSkin.Default)
                            return $"{set.option} lists the default skin";
                        // From charm_normal on, the collection types follow the order of the charm
                        // grades, so the distance from charm_normal is the grade's number: a type
                        // two places after it must list charms of grade 2. Other types stop at the
                        // first condition, and grades is not asked about them. Reordering either
                        // enumeration breaks this.
                        if (
                            member.collectionType >= CollectionType.charm_normal
                            && (int)grades[member.charm] != member.collectionType - CollectionType.charm_normal
                        )
                            return $"{set.option} lists {member.charm} under another grade";
                    }
                }
                return null;
            }
        ),
        new(
            FileName.collectionData,
            "levels from 0, level 0 gives nothing and pays a reward, needed levels within reach",
            table =>
            {
                var rows = StaticData.ReadRows(FileName.collectionData, table, CollectionStaticObject.Read);
                // Level i must stand at row i, counted from 0. At least two rows are needed, so
                // there is a level to reach beyond the start, and the row read next is sure to
                // exist.
                if (rows.Count < 2 || rows.Where((row, i) => row.lv != i).Any())
                    return "the levels are not 0, 1, 2 ...";
                // Level 0 must have only zero bonuses, yet a reward above 0 fairystones. Either
                // fault gives the same message, so look at both when it appears.
                if (rows[0].options.Values.Any(value => value != 0) || rows[0].rewardFairystones <= 0)
                    return "level 0 gives a bonus or pays nothing";
                // Worked out once before the loops, as it counts the rows of charmUpgradeData for
                // each grade. The result is indexed by the grade's number.
                var charmTop = CharmTopLevels();
                foreach (var row in rows)
                foreach (var (type, need) in row.typeLvs)
                {
                    // Types up to pet in the enumeration share the pets' highest level. The others
                    // take their limit from charmTop, where the distance from charm_normal is the
                    // index, so charm_normal itself reads entry 0. A type added between pet and
                    // charm_normal would give a negative index.
                    var reach =
                        type <= CollectionType.pet
                            ? FormulaData.PetMaxLv
                            : charmTop[type - CollectionType.charm_normal];
                    // A need equal to the limit passes, as the top level can be reached; one above
                    // it would make this collection level, and those after it, impossible to
                    // reach.
                    if (need > reach)
                        return $"level {row.lv} needs {type} {need}, above {reach}";
                }
                return null;
            }
        ),
        // Row i is summoner level i + 1, up to the highest; a progress finds its row by the stages, which rise from
        // where the summoner opens (difficulty 3) to the end of the last difficulty.
        new(FileName.summonerData, "one row a level, 1 to the highest, in order", table =>
            table.Children.Select(row => row["lv"].AsInt).SequenceEqual(Enumerable.Range(1, FormulaData.SummonerMaxLv))
                ? null
                : $"the levels are not 1 ... {FormulaData.SummonerMaxLv}"
        ),
        new(FileName.summonerData, "the stages rise from difficulty 3 to 1,600", table =>
            table.Children.Select(row => row["stage"].AsInt).ToList() is var stages
            && stages.Count > 0
            && stages[0] is >= 300 and < 400
            && stages[^1] == 1600
            && stages.Zip(stages.Skip(1)).All(pair => pair.First < pair.Second)
                ? null
                : "they do not"
        ),
        .. new[] { "hp", "atp", "defence", "element", "essence", "100%" }.Select(column =>
            Never(FileName.summonerData, column, rises: false)
        ),
        // A deeper cut of the summoner's hit points pays more.
        new(FileName.summonerData, "each reward level pays more than the one before", table =>
            table.Children.All(row =>
                new[] { "20%", "40%", "60%", "80%", "100%" }.Select(column => row[column].AsInt).ToList() is var pay
                && pay[0] > 0
                && pay.Zip(pay.Skip(1)).All(pair => pair.First < pair.Second)
            )
                ? null
                : "a row does not"
        ),
        // A change of an option draws another kind, which needs two.
        new(FileName.petSkinRandValue, "at least two kinds of option", table =>
            table.Children.Select(row => row["option"].Value).Distinct().Count() >= 2 ? null : "it has fewer"
        ),
        new(FileName.skinSkill, "one row for each skin, in the skins' order", table =>
            table.Children.Select(row => row["skin"].Value).SequenceEqual(Enum.GetNames<HeroSkin>())
                ? null
                : "the skins differ"
        ),
        new(FileName.skinSkillValue, "one row for each skin level, every skill a column", table =>
            table.Count == FormulaData.HeroSkinMaxLv
            && table.Children.All(row => Enum.GetNames<HeroSkinSkill>().All(skill => row[skill].IsNumber))
                ? null
                : $"it has {table.Count} rows or a skill is missing"
        ),
        new(FileName.petSkinBuff, "a row for each buff level, usedCoin the running sum of needCoin", table =>
        {
            // The table is shared by all buffs, so it has to be as long as the highest top level
            // among them. More rows than that are allowed.
            if (table.Count < Enum.GetValues<SkinPetBuff>().Max(FormulaData.petSkinBuffMaxLv))
                return $"it has {table.Count} rows";
            // Carries the total from row to row: needCoin 1, 2, 3 must stand beside usedCoin 1, 3,
            // 6.
            var sum = 0;
            foreach (var row in table.Children)
            {
                // The row's own cost is added before the comparison, so usedCoin includes the step
                // to that level. A needCoin below 1 fails too, with the same message, even where
                // the sums agree.
                sum += row["needCoin"].AsInt;
                if (row["needCoin"].AsInt < 1 || row["usedCoin"].AsInt != sum)
                    return $"usedCoin {row["usedCoin"].Value} where the sum is {sum}";
            }
            return null;
        }),
        // The free coins of a player owning every pet and skin at the top level, less the hero's own look's coin.
        new(
            FileName.petSkinBuff,
            "a player with every companion at the top cannot raise every buff to the top",
            table =>
            {
                // Each companion counts with the last entry of petSkinCoinPerLv, the figure for
                // the top level. With 10 pets, 11 skins and 5 coins it would be (10 + 11 - 1) * 5
                // = 100. A new pet or skin raises this number and may call for dearer buffs.
                var most =
                    (Enum.GetValues<Pet>().Length + Enum.GetValues<HeroSkin>().Length - 1)
                    * FormulaData.petSkinCoinPerLv[^1];
                // usedCoin is a running sum, so the row of a buff's top level already holds its
                // whole price; level n stands at row n - 1. This relies on the running sum rule
                // above.
                var all = Enum.GetValues<SkinPetBuff>()
                    .Sum(buff => table[FormulaData.petSkinBuffMaxLv(buff) - 1]["usedCoin"].AsInt);
                // Two conditions share this line: the total must be above what a player can own,
                // and the first step must cost no more than 10 coins. The message gives the total
                // in both cases, so if that looks high enough, check needCoin in the first row.
                return all > most && table[0]["needCoin"].AsInt <= 10 ? null : $"every buff at the top costs {all}";
            }
        ),
        // The server and the reward list read one row a tier, 0 to 34; a higher tier never asks for fewer points,
        // and of the tiers that ask for a rank, a higher one asks for a better (lower) rank.
        new(FileName.pvpReward, "one row a tier from 0 to 34, in order", table =>
            table.Children.Select(row => row["tier"].AsInt).SequenceEqual(Enumerable.Range(0, 35))
                ? null
                : "the tiers are not 0 to 34 in order"
        ),
        Never(FileName.pvpReward, "winPoint", rises: false),
        new(FileName.pvpReward, "a ranked tier never asks for a worse rank than the one below", table =>
        {
            // Tiers with rank 0 ask for no rank and are taken out before the pairs are made. Ranks
            // 0, 0, 100, 50, 50 leave 100, 50, 50, which passes, as equal ranks are allowed; 50
            // followed by 100 fails. Ranked tiers with an unranked one between them are compared
            // as neighbours.
            var ranks = table.Children.Select(row => row["rank"].AsInt).Where(rank => rank > 0).ToList();
            return ranks.Zip(ranks.Skip(1)).All(p => p.Second <= p.First) ? null : "a rank rises with the tier";
        }),
    ];

    /// <summary>
    /// Built from the enumerations and from the lookup code itself, so a new pet or epic asks for
    /// its row without a change here. For itemOption, RowKey is called for each option, category up
    /// to amulet and grade. A result equal to the option's plain name is no range of its own and is
    /// dropped, and Distinct is needed because different categories or grades can lead to the same
    /// key.
    /// </summary>
    public static IReadOnlyList<NamedKey> Keys { get; } =
    [
        .. WeaponEpics.Select(epic => new NamedKey(FileName.epicItem, "key", epic.ToString())),
        .. TableEpics.Select(epic => new NamedKey(
            EpicItemExtraData.Table(epic),
            "option",
            EpicItemExtraData._randCount
        )),
        // The ranges that weapons, armour and named accessories have of their own, as the option lookup builds them.
        .. Enum.GetValues<Items.Category>()
            .Where(category => category <= Items.Category.amulet)
            .SelectMany(category =>
                Enum.GetValues<Items.Option>()
                    .SelectMany(option =>
                        Enum.GetValues<Items.Grade>()
                            .Select(grade => (option, key: ItemOptionData.RowKey(option, category, grade)))
                    )
            )
            .Where(found => found.key != found.option.ToString())
            .Select(found => found.key)
            .Distinct()
            .Select(key => new NamedKey(FileName.itemOption, "key", key)),
        // Every pet has its skills.
        .. Enum.GetNames<Pet>().Select(pet => new NamedKey(FileName.petSkill, "pet", pet)),
    ];

    /// <summary>
    /// Each entry pairs a way to list names with a test for one name. Both are delegates, so the
    /// tables, texts and chances are read when the check runs and not when this list is built. The
    /// option entry collects from several item tables and removes repeats, so an option without a
    /// name is reported once however many items carry it. The last entries take each ChanceFile
    /// whose name ends in _name, so a file added with that ending is checked against the normal
    /// item names with no change here.
    /// </summary>
    public static IReadOnlyList<Reference> References { get; } =
    [
        Column(FileName.setItem, "itemKey", Text(StringFileName.setItemName), "a set item's name"),
        Column(FileName.arcanith, "key", Text(StringFileName.legendItemName), "a legend item's name"),
        Column(FileName.epicItem, "key", Text(StringFileName.epicItemName), "an epic's name"),
        Chances(
            ChanceFile.setItem_chance,
            KeyOf(() => StaticData.Typed(FileName.setItem, setItem.Read).Select(row => row.itemKey ?? "")),
            "an item of the setItem table"
        ),
        Chances(
            ChanceFile.arcanith_chance,
            KeyOf(() => StaticData.Typed(FileName.arcanith, arcanith.Read).Select(row => row.key ?? "")),
            "an item of the arcanith table"
        ),
        // Every option that an item of the tables carries is shown by its name.
        new(
            "the options of the item tables",
            () =>
                StaticData
                    .Typed(FileName.setItem, setItem.Read)
                    .SelectMany(row => row.absoluteOptions.Concat(row.setOptions.Select(bonus => bonus.option)))
                    .Concat(
                        StaticData.Typed(FileName.arcanith, arcanith.Read).SelectMany(row => row.absoluteOptions ?? [])
                    )
                    .Concat(StaticData.Typed(FileName.epicItem, EpicItemRow.Read).SelectMany(row => row.options))
                    .Concat(
                        MythTables.SelectMany(table =>
                            StaticData.Typed(table, MythItemObject.Read).Select(row => row.option)
                        )
                    )
                    .Concat(StaticData.Typed(FileName.mythSetOption, MythSetOption.Read).Select(row => row.option))
                    .Concat(StaticData.Typed(FileName.setGemBonus, SetGemBonus.Read).Select(row => row.option))
                    .Distinct()
                    .Select(option => option.ToString()),
            Text(StringFileName.itemOption),
            "an option's name"
        ),
        .. Enum.GetValues<ChanceFile>()
            .Where(file => file.ToString().EndsWith("_name", StringComparison.Ordinal))
            .Select(file => Chances(file, Text(StringFileName.normalItemName), "an item's name")),
    ];

    /// <summary>Texts that may still be unwritten (their object is still {}), each with its reason.</summary>
    public static IReadOnlyList<Unwritten> StillToWrite { get; } = [];

    /// <summary>Text keys that code names outside the defaults enumeration, by text table.</summary>
    public static IReadOnlyList<(StringFileName File, string Key)> Texts { get; } =
    [
        .. Enum.GetValues<CurrencyType>().Select(type => (StringFileName.defaults, type.ToString())),
        (StringFileName.defaults, SaveData.DamagedSaveText),
        // The shop's packages are titled by their product names, and their goods named by kind.
        .. PackageShop
            .SpeedPackNames.Concat(PackageShop.PromotionNames)
            .Concat(PackageShop.PackageNames)
            .Select(name => (StringFileName.defaults, name)),
        .. Enum.GetValues<InAppCurrency>().Select(kind => (StringFileName.defaults, PackageShop.GoodsTextKey(kind))),
        // The rank titles of the player's position on the progress ladder, 0 to 24, keyed from 1.
        .. Enumerable.Range(1, 25).Select(grade => (StringFileName.postPosition, "grade" + grade)),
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
        .. Enum.GetNames<Charm>().Select(charm => (StringFileName.charmName, charm)),
        .. Enum.GetNames<CharmOption>().Select(option => (StringFileName.itemOptionValue, option)),
        .. Enum.GetNames<CollectionOption>().Select(option => (StringFileName.itemOptionValue, option)),
        .. Enum.GetNames<EssenceLvUpType>().Select(name => (StringFileName.itemOption, name)),
        .. Enum.GetNames<Items.Epic>().Select(name => (StringFileName.epicItemName, name)),
        // The ranking boss's name and line by its kind, what its element resists, and the lines of its states.
        .. Enum.GetNames<RankingBoss>()
            .SelectMany(boss =>
                new[] { (StringFileName.rankingBoss, boss), (StringFileName.rankingBoss, boss + "_ex") }
            ),
        .. Enum.GetNames<EnemyElement>().Select(element => (StringFileName.defaults, element + "_explain")),
        .. Enum.GetValues<CharacterStateData.state>()
            .Where(state => state != CharacterStateData.state.normal)
            .Select(state => (StringFileName.itemOptionValue, state + "Attack")),
        // A tip's title, and its lines numbered from 1.
        .. Enum.GetValues<TipControl.Tip>()
            .SelectMany(tip =>
                Enumerable
                    .Range(1, TipControl.contextLenth[(int)tip])
                    .Select(number => $"{tip}_{number}")
                    .Prepend(tip.ToString())
            )
            .Select(key => (StringFileName.tipTech, key)),
        .. Enum.GetNames<EssenceLvUpType>().Select(name => (StringFileName.itemOptionValue, name)),
        .. OptionExplainText.StatRows.Select(option => (StringFileName.itemOption, option.ToString())),
        // The item screens' grade line: one text for each grade and kind.
        .. Enum.GetValues<Items.Grade>()
            .SelectMany(grade =>
                Enum.GetValues<Items.UICategory>()
                    .Select(category => InventoryTexts.GradeAndCategoryKey(grade, category))
            )
            .Select(key => (StringFileName.itemCategoryName, key)),
        // The chat's rank titles, by position, and the reasons of a report.
        .. Enumerable
            .Range(0, BasicData.MaxUserPosition + 1)
            .Select(lv => (StringFileName.postPosition, ChatNames.TitleKey(lv))),
        .. Enum.GetNames<ChatReportReason>().Select(reason => (StringFileName.defaults, reason)),
    ];

    // Helpers for the rules above.

    /// <summary>The value table of a charm grade by its name, or null for a name that is no grade.</summary>
    private static JSONArray? CharmValueTable(string grade) =>
        grade switch
        {
            "normal" => StaticData.getData(FileName.charmNormal),
            "rare" => StaticData.getData(FileName.charmRare),
            "epic" => StaticData.getData(FileName.charmEpic),
            "myth" => StaticData.getData(FileName.charmMyth),
            _ => null,
        };

    /// <summary>Each charm grade's top level: the last level whose cards are above 0.</summary>
    private static int[] CharmTopLevels() =>
        [
            .. Enum.GetNames<CharmGrade>()
                .Select(grade =>
                    StaticData.getData(FileName.charmUpgradeData).Children.Count(row => row[grade + "_card"].AsInt > 0)
                ),
        ];

    /// <summary>
    /// Equal bounds pass, so a fixed value can be written as min 5, max 5. The comparison is made
    /// on doubles, so fractions count: min 0.5 with max 0.25 fails. The signature fits RowRule's
    /// delegate, which lets the lists pass the method by name.
    /// </summary>
    private static string? MinAtMostMax(JSONNode row) =>
        row["min"].AsDouble <= row["max"].AsDouble ? null : $"min is {row["min"].Value}, max {row["max"].Value}";

    /// <summary>A column that never rises (or, with <paramref name="rises"/> false, never falls) from row to row.</summary>
    public static TableRule Never(FileName table, string column, bool rises) =>
        new(table, $"{column} never {(rises ? "rises" : "falls")} from a row to the next", rows =>
        {
            // A list and not a lazy query, because neighbours are read by index below.
            var values = rows.Children.Select(row => row[column].AsDouble).ToList();
            // Walks i from 1 to the last row and stops at the first break. Math.Max guards the
            // empty table, for which the count would be -1 and Range would throw. When there is no
            // break the default is 0, which cannot be mistaken for a find because the range starts
            // at 1.
            var at = Enumerable
                .Range(1, Math.Max(0, values.Count - 1))
                .FirstOrDefault(i => rises ? values[i] > values[i - 1] : values[i] < values[i - 1]);
            // Row numbers count from 0: values 5, 7, 6 in a column that must not fall give row 2
            // has 6 after 7. Equal neighbours are no break in either direction.
            return at == 0 ? null : $"row {at} has {values[at]} after {values[at - 1]}";
        });

    /// <summary>
    /// For columns by which a row is looked up, where a second row of the same value would not be
    /// found. Values are compared as exact text, so a and A are different, and two blank cells
    /// count as a repeat.
    /// </summary>
    public static TableRule Unique(FileName table, string column) =>
        new(table, $"no two rows have the same {column}", rows =>
        {
            // A lazy query: Any runs it up to the first repeat, and building the message runs it
            // again to name them all.
            var twice = rows
                .Children.Select(row => row[column].Value)
                .GroupBy(value => value)
                .Where(g => g.Count() > 1);
            return twice.Any() ? $"{string.Join(", ", twice.Select(g => g.Key))} stand twice" : null;
        });

    /// <summary>
    /// Hands over the column's values as they stand, blanks and repeats included, so a blank cell
    /// is put to the exists test like any other name. The Where text, such as setItem.itemKey, is
    /// what tells a reader of a failure where to look.
    /// </summary>
    public static Reference Column(FileName table, string column, Func<string, bool> exists, string about) =>
        new(
            $"{table}.{column}",
            () => StaticData.getData(table).Children.Select(row => row[column].Value),
            exists,
            about
        );

    /// <summary>The names of a chance table's entries.</summary>
    public static Reference Chances(ChanceFile file, Func<string, bool> exists, string about) =>
        new(
            $"the chance table {file}",
            () =>
                ChanceData
                    .current.chanceDataList[(int)file]
                    .ChanceDic.Values.Concat(ChanceData.current.absoluteChanceList[(int)file].ChanceDic.Values)
                    .SelectMany(items => items.Select(item => item.itemName))
                    .Distinct(),
            exists,
            about
        );

    /// <summary>
    /// The text table is fetched inside the returned function, so a reference built early still
    /// looks at the texts as they are when the check runs. It tests that the key is there, not what
    /// its text says.
    /// </summary>
    public static Func<string, bool> Text(StringFileName file) => key => TextParser.getStringData(file).HasKey(key);

    /// <summary>
    /// The source runs again for each name tested, so it follows the tables as they are at that
    /// moment, at the price of walking the list anew for every name.
    /// </summary>
    public static Func<string, bool> KeyOf(Func<IEnumerable<string>> keys) => key => keys().Contains(key);

    /// <summary>A dungeon's count, in the rows whose column names one of the dungeons, is within the day's ten tickets.</summary>
    public static RowRule WithinTickets(FileName table, string column, params string[] dungeons) =>
        new(table, "a dungeon's count is within the day's ten tickets", row =>
            !dungeons.Contains(row[column].Value) || row["count"].AsInt <= 10 ? null : $"count is {row["count"].Value}"
        );

    /// <summary>
    /// Strictly above 0: 0 fails and 0.5 passes. Use Whole with a minimum of 1 where fractions are
    /// not allowed.
    /// </summary>
    public static RowRule Positive(FileName table, string column) =>
        new(table, $"{column} is above 0", row => row[column].AsDouble > 0 ? null : $"{column} is {row[column].Value}");

    /// <summary>
    /// Both ends belong to the range and fractions are allowed: with 0 and 100, the values 99.5 and
    /// 100 pass and 100.1 fails. The is var v part matches whatever it gets and serves to name the
    /// value, so it is read once for both comparisons.
    /// </summary>
    public static RowRule Within(FileName table, string column, double min, double max) =>
        new(table, $"{column} lies in {min} ... {max}", row =>
            row[column].AsDouble is var v && v >= min && v <= max ? null : $"{column} is {row[column].Value}"
        );

    /// <summary>
    /// IsNumber is asked first, so a cell that is no number is refused before any value is read
    /// from it. Floor then finds fractions: 2.5 becomes 2 and fails, 3 stays 3 and passes if it
    /// lies within the limits, both of which are allowed. The limits are long but compared as
    /// doubles, which hold int.MaxValue exactly, so a value one above it is still refused.
    /// </summary>
    public static RowRule Whole(FileName table, string column, long min, long max) =>
        new(table, $"{column} is a whole number in {min} ... {max}", row =>
            row[column].IsNumber && row[column].AsDouble is var v && v == Math.Floor(v) && v >= min && v <= max
                ? null
                : $"{column} is '{row[column].Value}'"
        );

    /// <summary>
    /// The case of the letters is ignored, so this suits columns whose reader ignores it too. Where
    /// the exact case matters, a rule compares with Enum.GetNames instead, as the one for
    /// battlePassRewardChance does. A blank cell names nothing and fails, so a column that may be
    /// empty needs its own rule, like op1 to op8 of epicItem.
    /// </summary>
    public static RowRule Names<T>(FileName table, string column)
        where T : struct, Enum =>
        new(table, $"{column} names a {typeof(T).Name}", row =>
            Enum.TryParse<T>(row[column].Value, ignoreCase: true, out _) ? null : $"{column} is '{row[column].Value}'"
        );
}
