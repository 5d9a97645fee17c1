/*
 * Guards the shipped tables against rows that would break item generation: names that do not
 * parse, too few options to draw from, missing value ranges, or options on the wrong kind of item.
 * FixedOptions and RandomOptions bring differently shaped tables into one form of category, source
 * and options, and the source only serves to name the bad row in a message. Tests that walk these
 * lists collect their findings and assert at the end, so one run reports all of them. The tables
 * are read through static current objects, so the game must be running while the helpers are
 * enumerated.
 */
namespace Arcanith.Tests;

/// <summary>The rules that the item tables and chance tables must obey, over the shipped content.</summary>
public sealed class ItemContentTests : IDisposable
{
    /// <summary>
    /// The three groups together are the equipment that the tests walk. Each category's name must
    /// also be a member of ChanceFile, because the option table is found by parsing that name.
    /// </summary>
    private static readonly Items.Category[] Weapons =
    [
        Items.Category.sword,
        Items.Category.dagger,
        Items.Category.hammer,
    ];
    private static readonly Items.Category[] Armour =
    [
        Items.Category.lightArmor,
        Items.Category.heavyArmor,
        Items.Category.helm,
        Items.Category.boots,
        Items.Category.glove,
    ];
    private static readonly Items.Category[] Accessories =
    [
        Items.Category.ring,
        Items.Category.bangle,
        Items.Category.amulet,
    ];
    /// <summary>
    /// Column names of the option tables. They are parsed back into Items.Grade further down, so
    /// they have to match the spelling of the enum.
    /// </summary>
    private static readonly string[] Columns = ["nomal", "magic", "rare"];

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own game and
    /// Dispose ends it.
    /// </summary>
    private readonly TestGame game = TestGame.Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Grades_drop_from_normal_to_legend_only_and_every_enemy_type_has_a_column()
    {
        // Columns are looked up by the enum name of the enemy type. This check has to stand beside
        // the next one, because Assert.All passes on an empty column.
        foreach (var file in new[] { ChanceFile.itemGrade, ChanceFile.itemGradePainLoad, ChanceFile.itemCategory })
        foreach (var type in new[] { EnemyType.nomal, EnemyType.elite, EnemyType.boss })
            Assert.NotEmpty(ChanceData.current.getChanceItems(file, type.ToString()));
        // The fallback myth lies outside the allowed range, so a grade name that cannot be parsed
        // fails just like a real myth entry.
        foreach (var file in new[] { ChanceFile.itemGrade, ChanceFile.itemGradePainLoad })
        foreach (var type in new[] { "nomal", "elite", "boss" })
            Assert.All(ChanceData.current.getChanceItems(file, type), entry =>
                Assert.InRange(
                    Items.Parse<Items.Grade>(entry.itemName, Items.Grade.myth),
                    Items.Grade.nomal,
                    Items.Grade.legend
                )
            );
        Assert.DoesNotContain(ChanceData.current.getChanceItems(ChanceFile.itemCategory, "nomal"), entry =>
            Items.IsPotion(Items.Parse<Items.Category>(entry.itemName))
        );
    }

    [Fact]
    public void Weapons_have_a_fixed_attack_armour_a_fixed_defence_and_hit_points_and_neither_an_element()
    {
        var problems = new List<string>();
        // Only fixed options count here: a weapon that merely may draw atp would still break the
        // rule.
        foreach (var (category, source, options) in FixedOptions())
        {
            if (Weapons.Contains(category) && !options.Contains(Items.Option.atp))
                problems.Add($"{source}: a weapon without a fixed atp");
            if (
                Armour.Contains(category)
                && !(options.Contains(Items.Option.defence) && options.Contains(Items.Option.hp))
            )
                problems.Add($"{source}: armour without a fixed defence and hp");
        }
        // What is forbidden must be absent from both sources, so the drawn options are added. The
        // atp rule covers accessories as well as armour, while the element rule spares
        // accessories.
        foreach (var (category, source, options) in FixedOptions().Concat(RandomOptions()))
        {
            if (!Accessories.Contains(category) && options.Any(Items.IsElementAttack))
                problems.Add($"{source}: an element attack on a weapon or armour");
            if (!Weapons.Contains(category) && options.Contains(Items.Option.atp))
                problems.Add($"{source}: atp on something that is no weapon");
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Each_epic_accessory_has_a_fixed_element_and_each_epic_draws_no_more_than_it_offers()
    {
        // Epics from abyss upward in the enum have a record in EpicItemExtraData. The three
        // weapons checked further down are read from lists of their own in EpicItemData.
        foreach (var epic in Enum.GetValues<Items.Epic>().Where(epic => epic >= Items.Epic.abyss))
        {
            var record = EpicItemExtraData.current.getExtraData(epic);
            Assert.InRange(record.randOpCount, 0, record.randOptions.Count);
            // An accessory may name its element or hold the _randElement marker, which stands for
            // an element chosen later.
            if (Accessories.Contains(EpicItemExtraData.getCategory(epic)))
                Assert.Contains(record.absoulteOptions, entry =>
                    entry.opStr == EpicItemExtraData._randElement || Items.IsElementAttack(entry._option)
                );
            // Equal bounds are allowed and give a fixed value; only a reversed range fails.
            Assert.All(record.absoulteOptions.Concat(record.randOptions), entry =>
                Assert.True(entry.min <= entry.max, $"{epic} {entry.opStr}")
            );
        }
        foreach (var weapon in new[] { Items.Epic.honor, Items.Epic.silence, Items.Epic.resentment })
        {
            var options = Weapon(weapon);
            Assert.Equal(8, options.Count);
            Assert.Equal(Items.Option.atp, options[0]._option);
            Assert.All(options, option =>
                Assert.True(Enum.TryParse<EpicItemData.epicOption>(option._option.ToString(), out _))
            );
        }

        // The loop above passes three weapons only, so the last arm stands for resentment.
        List<ItemOptionContainer> Weapon(Items.Epic epic) =>
            epic switch
            {
                Items.Epic.honor => EpicItemData.current.honorOptions,
                Items.Epic.silence => EpicItemData.current.silenceOptions,
                _ => EpicItemData.current.resentmentOptions,
            };
    }

    [Fact]
    public void Rare_columns_offer_well_over_five_options_and_gem_columns_their_count()
    {
        foreach (var category in Weapons.Concat(Armour).Concat(Accessories))
        {
            var file = Enum.Parse<ChanceFile>(category.ToString());
            // Repeated names are counted once, because the options of an item must differ: a long
            // column with few different names would still run short.
            var rare = ChanceData
                .current.getChanceItems(file, "rare")
                .Select(entry => entry.itemName)
                .Distinct()
                .Count();
            // Ten is twice the five random options that a rare item draws.
            Assert.True(rare >= 10, $"{category} offers {rare} rare options");
            foreach (var column in Columns)
                Assert.True(
                    ChanceData.current.getChanceItems(file, column).Count
                        >= FormulaData.itemOptionCount(Items.Parse<Items.Grade>(column)) + 2,
                    $"{category} {column}"
                );
        }
        // A legend draws from the rare column of its category, without the options it already has
        // fixed. Except also removes repeats. With three random options, at least six others must
        // be on offer.
        foreach (var legend in ArcanithData.current.dataList)
        {
            var offered = RandomOf(legend.category, "rare").Except(legend.absoluteOptions ?? []).Count();
            Assert.True(offered > legend.randomOptionCount + 2, legend.key);
        }
        foreach (var gem in Enum.GetValues<Items.Gem>().Where(gem => gem < Items.Gem.gem_enhance_acce))
        {
            var offered = ChanceData
                .current.getChanceItems(ChanceFile.gem, gem.ToString())
                .Select(entry => entry.itemName)
                .Distinct()
                .Count();
            // These are the different options a gem of each kind needs. A column below that number
            // ends the drop with a logged failure, as DropGenerationTests shows with shortened
            // tables.
            var needed =
                gem == Items.Gem.gem_multOption_rare || Items.IsSetGemHalf(gem) ? 3
                : gem == Items.Gem.gem_multOption ? 2
                : 1;
            Assert.True(offered >= needed, $"{gem} offers {offered}");
        }
        // Set gem halves take their options from a table of their own, so its distinct keys are
        // counted separately.
        Assert.True(ItemOptionData.current.setGemDatas.Select(row => row.key).Distinct().Count() > 3);
        Assert.NotEmpty(ChanceData.current.getChanceItems(ChanceFile.gem, nameof(Items.Gem.gem_amethyst)));
    }

    [Fact]
    public void Every_option_that_can_be_drawn_has_a_range()
    {
        var missing = new List<string>();
        // Each option needs a range for every dropped grade, not just for the grade of the column
        // that lists it.
        foreach (var (category, source, options) in FixedOptions().Concat(RandomOptions()))
        foreach (var option in options)
        foreach (var grade in ItemRig.DroppedGrades)
            Need(option, category, grade, $"{source} {grade}");
        // The element of an accessory need not appear by name in the lists above, so the four
        // elements are checked here. Normal grade is left out because accessories are at least
        // magic.
        foreach (var category in Accessories)
        foreach (var grade in new[] { Items.Grade.magic, Items.Grade.rare, Items.Grade.set, Items.Grade.legend })
        foreach (
            var element in new[]
            {
                Items.Option.fireElement,
                Items.Option.waterElement,
                Items.Option.earthElement,
                Items.Option.windElement,
            }
        )
            Need(element, category, grade, "the element of an accessory");
        foreach (var gem in Enum.GetValues<Items.Gem>().Where(gem => gem < Items.Gem.gem_enhance_acce))
        foreach (var entry in ChanceData.current.getChanceItems(ChanceFile.gem, gem.ToString()))
        {
            // Gem ranges depend on the gem's own key, so they are looked up through getOptionData
            // instead of RowKey. A result without a key means that no row was found.
            var found = ItemOptionData.current.getOptionData(
                Items.Parse<Items.Option>(entry.itemName),
                Items.Category.gem,
                Items.Grade.rare,
                0,
                gem.ToString()
            );
            if (found.key is null)
                missing.Add($"{gem} {entry.itemName}");
        }
        Assert.Empty(missing);

        // Reports a row that is absent and a row whose minimum exceeds its maximum in the same
        // way, since neither can give a value.
        void Need(Items.Option option, Items.Category category, Items.Grade grade, string source)
        {
            var key = ItemOptionData.RowKey(option, category, grade);
            if (!ItemOptionData.current.datas.Exists(row => row.key == key && row.min <= row.max))
                missing.Add($"{source}: {key}");
        }
    }

    [Fact]
    public void Named_items_are_in_their_tables_sets_have_three_bonuses_and_myth_ranges_are_open()
    {
        // Sorting both sides leaves order aside but keeps repeats, so a missing, unknown or
        // doubled row fails. The enum and the table have to be extended together.
        Assert.Equal(
            Enum.GetNames<Items.Legend>().Order(),
            ArcanithData.current.dataList.Select(row => row.key!).Order()
        );
        Assert.Equal(
            Enum.GetNames<Items.Set>().Order(),
            SetItemData.current.itemDatas.Select(row => row.itemKey!).Order()
        );
        // Ten sets of four pieces make 40 rows. Only bonuses with a value above 0 count towards
        // the three.
        Assert.Equal(10, SetItemData.current.itemDatas.Select(row => row.setKey).Distinct().Count());
        Assert.All(SetItemData.current.itemDatas, row =>
            Assert.Equal(3, row.setOptions.Count(bonus => bonus.value > 0))
        );
        Assert.All(SetItemData.current.itemDatas.GroupBy(row => row.setKey), set => Assert.Equal(4, set.Count()));
        // The chance tables must name exactly the members of the enums, or a named item could
        // never be chosen.
        Assert.Equal(Enum.GetNames<Items.Set>().Order(), Keys(ChanceFile.setItem_chance).Order());
        Assert.Equal(Enum.GetNames<Items.Legend>().Order(), Keys(ChanceFile.arcanith_chance).Order());
        // The name table is found by adding a suffix to the category, as in sword_name.
        // Accessories are not part of this check.
        foreach (
            var category in new[]
            {
                Items.Category.sword,
                Items.Category.dagger,
                Items.Category.hammer,
                Items.Category.lightArmor,
                Items.Category.heavyArmor,
                Items.Category.helm,
                Items.Category.boots,
                Items.Category.glove,
            }
        )
            Assert.All(Keys(Enum.Parse<ChanceFile>(category + "_name")), key =>
                Assert.True(Items.TryParse<Items.Key>(key, out _), key)
            );
        var myth = MythItemData.current;
        // Unlike the epic ranges above, myth ranges may not have equal bounds, so the value can
        // vary from roll to roll.
        foreach (var part in new[] { myth.weaponObjects, myth.armorObjects, myth.accObjects })
        {
            Assert.NotEmpty(part);
            Assert.All(part, row => Assert.True(row.min < row.max, row.option.ToString()));
            Assert.DoesNotContain(part, row => row.option == Items.Option.atp);
        }
        Assert.NotEmpty(myth.setOptions);
    }

    private static IEnumerable<string> Keys(ChanceFile file) =>
        ChanceData.current.getChanceItems(file, "chance").Select(entry => entry.itemName);

    /// <summary>
    /// Repeats in the column are passed on, so callers that count must remove them. Enum.Parse
    /// throws if the category has no table of its name.
    /// </summary>
    private static IEnumerable<Items.Option> RandomOf(Items.Category category, string column) =>
        ChanceData
            .current.getChanceItems(Enum.Parse<ChanceFile>(category.ToString()), column)
            .Select(entry => Items.Parse<Items.Option>(entry.itemName));

    /// <summary>Every list of fixed options, with the kind it belongs to and where it comes from.</summary>
    private static IEnumerable<(Items.Category, string, Items.Option[])> FixedOptions()
    {
        // Accessories are left out of this part; their elements are covered by the range test.
        foreach (var category in Weapons.Concat(Armour))
        foreach (var column in Columns)
            yield return (
                category,
                $"{category} {column}",
                [
                    .. ChanceData
                        .current.getAbsoluteChanceItem(Enum.Parse<ChanceFile>(category.ToString()), column)
                        .Select(entry => Items.Parse<Items.Option>(entry.itemName)),
                ]
            );
        // A legend without a list still yields a row with no options, so a legend weapon lacking
        // its fixed atp is reported and not skipped.
        foreach (var row in ArcanithData.current.dataList)
            yield return (row.category, $"legend {row.key}", [.. row.absoluteOptions ?? []]);
        foreach (var row in SetItemData.current.itemDatas)
            yield return (Items.Parse<Items.Category>(row.category), $"set {row.itemKey}", [.. row.absoluteOptions]);
        // The _randElement marker is filtered out because it names no single option whose range
        // could be looked up.
        foreach (var epic in Enum.GetValues<Items.Epic>().Where(epic => epic >= Items.Epic.abyss))
            yield return (
                EpicItemExtraData.getCategory(epic),
                $"epic {epic}",
                [
                    .. EpicItemExtraData
                        .current.getExtraData(epic)
                        .absoulteOptions.Where(entry => entry.opStr != EpicItemExtraData._randElement)
                        .Select(entry => entry._option),
                ]
            );
    }

    /// <summary>
    /// Legends need no entry of their own here, since they draw from the rare columns listed first.
    /// Accessories are included, unlike in the columns of FixedOptions.
    /// </summary>
    private static IEnumerable<(Items.Category, string, Items.Option[])> RandomOptions()
    {
        foreach (var category in Weapons.Concat(Armour).Concat(Accessories))
        foreach (var column in Columns)
            yield return (category, $"{category} {column} drawn", [.. RandomOf(category, column)]);
        foreach (var epic in Enum.GetValues<Items.Epic>().Where(epic => epic >= Items.Epic.abyss))
            yield return (
                EpicItemExtraData.getCategory(epic),
                $"epic {epic} drawn",
                [.. EpicItemExtraData.current.getExtraData(epic).randOptions.Select(entry => entry._option)]
            );
    }
}
