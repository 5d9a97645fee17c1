/*
 * Loads one option table per epic from abyss on and rolls complete items from them. MakeData sorts
 * the rows of each table into fixed and random options and notes how many random ones to draw.
 * GetEpicItem then takes the epic's record, rolls its fixed options plus that many distinct random
 * ones, and scales each to the item level. Until MakeData has run, lookups give an empty record
 * and items come out without options.
 */
namespace Arcanith.Game;

/// <summary>The eight epics beyond the weapons, each with a table of fixed and random options.</summary>
public sealed class EpicItemExtraData : Component
{
    /// <summary>An option entry of an epic's table.</summary>
    public readonly record struct epicOption(
        string opStr,
        Items.Option _option,
        double min,
        double max,
        bool isAbsolute
    );

    /// <summary>An epic's options: all the fixed ones, and <see cref="randOpCount"/> of the random ones.</summary>
    public sealed record ExtraEpicItem(
        Items.Epic epic,
        List<epicOption> absoulteOptions,
        List<epicOption> randOptions,
        int randOpCount
    )
    {
        /// <summary>
        /// Built anew on each call, because the lists inside can be changed. Its epic is honor, a
        /// weapon that has no record here, so it cannot be mistaken for a loaded one.
        /// </summary>
        public static ExtraEpicItem Empty => new(Items.Epic.honor, [], [], 0);
    }

    /// <summary>
    /// Option, min, max and absolute are column names, while randElement and randCount are special
    /// entries within the option column.
    /// </summary>
    public const string _option = "option";
    public const string _min = "min";
    public const string _max = "max";
    public const string _randElement = "randElement";
    public const string _absoulte = "absolute";
    public const string _randCount = "randCount";

    public static EpicItemExtraData current => Scene.Active.Get<EpicItemExtraData>();

    public List<ExtraEpicItem> EpicItemBaseDatas { get; } = [];

    public void MakeData()
    {
        EpicItemBaseDatas.Clear();
        // Relies on the weapon epics standing before abyss in the enum; the rest need a table
        // named "epic_" plus their name.
        foreach (var epic in Enum.GetValues<Items.Epic>().Where(epic => epic >= Items.Epic.abyss))
        {
            var record = new ExtraEpicItem(epic, [], [], 0);
            foreach (var row in StaticData.Typed(Table(epic), EpicOptionRow.Read))
            {
                // This row is a setting and not an option: with a min of 2, an item draws two
                // random options. The changed record keeps the same two lists, so the row may
                // stand anywhere in the table.
                if (row.option == _randCount)
                {
                    record = record with { randOpCount = (int)row.min };
                    continue;
                }
                // Keeps the raw name beside the parsed option, because a randElement row has no
                // real parsed option and is recognised by its name later.
                var entry = new epicOption(row.option, row.parsed, row.min, row.max, row.absolute);
                (entry.isAbsolute ? record.absoulteOptions : record.randOptions).Add(entry);
            }
            EpicItemBaseDatas.Add(record);
        }
    }

    /// <summary>The table of an epic beyond the weapons.</summary>
    public static FileName Table(Items.Epic epic) => Enum.Parse<FileName>("epic_" + epic);

    /// <summary>
    /// Find gives null for an epic without a record, such as a weapon; the caller gets an empty
    /// record and so an item without options.
    /// </summary>
    public ExtraEpicItem getExtraData(Items.Epic epic) =>
        EpicItemBaseDatas.Find(record => record.epic == epic) ?? ExtraEpicItem.Empty;

    /// <summary>
    /// The last arm serves myth, but would also take the weapon epics, so call it only for epics
    /// from abyss on.
    /// </summary>
    public static Items.Category getCategory(Items.Epic epic) =>
        epic switch
        {
            Items.Epic.abyss => Items.Category.boots,
            Items.Epic.anguish => Items.Category.glove,
            Items.Epic.confide => Items.Category.lightArmor,
            Items.Epic.destruction => Items.Category.bangle,
            Items.Epic.immortalize => Items.Category.heavyArmor,
            Items.Epic.judgment => Items.Category.helm,
            Items.Epic.patience => Items.Category.ring,
            _ => Items.Category.amulet,
        };

    public ItemContainer GetEpicItem(Items.Epic epic, int lv)
    {
        var category = getCategory(epic);
        return new ItemContainer
        {
            grade = Items.Grade.epic,
            category = category,
            uiCategory = (Items.UICategory)category,
            itemKey = epic.ToString(),
            itemOptions = getItemOptions(getExtraData(epic), category, lv),
            socketCount = Rng.Rules.Range(0, 2),
            enhacedLv = lv,
        };
    }

    /// <summary>
    /// Fixed options come first, in table order, followed by the random ones in drawn order.
    /// </summary>
    private static List<ItemOptionContainer> getItemOptions(ExtraEpicItem record, Items.Category category, int lv)
    {
        var options = new List<ItemOptionContainer>();
        foreach (var entry in record.absoulteOptions)
        {
            var raw = Rng.Rules.Range((float)entry.min, (float)entry.max);
            // The element is drawn per item here, not when the table loads, so two items of the
            // same epic can differ.
            var option = entry.opStr == _randElement ? RandomElement() : entry._option;
            options.Add(Rolled(option, true, raw));
        }
        // Shuffles positions and not the entries, so the shared record stays as loaded. Taking
        // from the front means no entry is drawn twice: with five entries, a count of 2 and the
        // order 3, 0, 4, 1, 2, the item gets entries 3 and 0. A count above the number of entries
        // gives them all.
        var order = Enumerable.Range(0, record.randOptions.Count).ToArray();
        for (var i = 0; i < order.Length; i++)
        {
            var j = Rng.Rules.Range(0, order.Length);
            (order[i], order[j]) = (order[j], order[i]);
        }
        foreach (var position in order.Take(record.randOpCount))
        {
            var entry = record.randOptions[position];
            options.Add(Rolled(entry._option, false, Rng.Rules.Range((float)entry.min, (float)entry.max)));
        }
        return options;

        // The level-scaled value is rounded up, so 12.3 becomes 13, while the roll itself goes in
        // unrounded as the base value.
        ItemOptionContainer Rolled(Items.Option option, bool absolute, double raw) =>
            new(
                option,
                Items.OptionGrade.middle,
                absolute,
                Math.Ceiling(FormulaData.EnhanceItemOptionVal(raw, lv, option, category)),
                raw
            );
    }

    /// <summary>Earth comes up twice as often as each of the others.</summary>
    private static Items.Option RandomElement() =>
        Rng.Rules.Range(0, 5) switch
        {
            0 => Items.Option.fireElement,
            1 => Items.Option.waterElement,
            2 => Items.Option.windElement,
            _ => Items.Option.earthElement,
        };
}

/// <summary>
/// A row of an epic's table: an option and its range, fixed or random; "randElement" is a fixed option of a random
/// element, and "randCount" gives, as its min, how many of the random options an item draws.
/// </summary>
public sealed record EpicOptionRow(string option, Items.Option parsed, double min, double max, bool absolute)
{
    public static EpicOptionRow Read(TableRow row)
    {
        var name = row.Key(EpicItemExtraData._option);
        // The two special names are not options and skip the parse. Their parsed value is just the
        // enum's default, so check the name before using it.
        var parsed = name is EpicItemExtraData._randCount or EpicItemExtraData._randElement
            ? default
            : row.Name<Items.Option>(EpicItemExtraData._option);
        // The count must be a whole number, whereas an option's minimum may have a fraction.
        var min =
            name == EpicItemExtraData._randCount
                ? row.Whole(EpicItemExtraData._min, 0)
                : row.Number(EpicItemExtraData._min);
        // The option counts as fixed when the absolute column holds 1; otherwise it joins the
        // random ones.
        return new(
            name,
            parsed,
            min,
            row.Number(EpicItemExtraData._max, min),
            row.Whole(EpicItemExtraData._absoulte, 0, 1) == 1
        );
    }
}
