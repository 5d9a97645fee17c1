/*
 * Builds the drop list of one kill. MakeDropItems takes a level and a drop count, then for each
 * drop either asks for an epic or lets MakeDrop draw a category and a grade and hand over to the
 * maker that fits: MakeGem, MakeGradedItem, MakeSetItem or MakeLegendItem. The makers gather
 * options through DrawNewOption and getOptionValue, and a null from one of them ends the kill's
 * list early. The level travels by reference between drops, so their order matters. The tables and
 * chance data of the current scene must be loaded first.
 */
namespace Arcanith.Game;

/// <summary>
/// Generates what an enemy will drop, at the moment it is spawned: epics, potions, mastery books, gems, essence and
/// equipment of the grades normal to legend, with rolled options, names, sockets and a level.
/// </summary>
public sealed partial class ItemGetControl : Component
{
    /// <summary>A drawn option that the item already has is drawn again, but not for ever.</summary>
    private const int DrawLimit = 100;

    /// <summary>
    /// Tested only after the grade came out rare, so essence can replace rare equipment and no
    /// other grade. Potions, books and gems have left MakeDrop before that.
    /// </summary>
    private const float EssenceInsteadOfRare = 60;

    public static ItemGetControl current => Scene.Active.Get<ItemGetControl>();

    /// <summary>
    /// MakeDrop turns these categories into plain items before a grade is drawn. A potion missing
    /// here would go on to the grade draw and the equipment makers, which look up a ChanceFile
    /// named after the category.
    /// </summary>
    public Items.Category[] potionItem { get; } =
    [
        Items.Category.strength_posion,
        Items.Category.dex_posion,
        Items.Category.stamina_posion,
        Items.Category.inteli_posion,
    ];

    /// <summary>
    /// These skip the grade draw as the potions do. They are the same five categories that
    /// MasteryBookRules.Read raises, so a new kind of book has to be added in both places.
    /// </summary>
    public Items.Category[] masteryItem { get; } =
    [
        Items.Category.swordMastery,
        Items.Category.hammerMastery,
        Items.Category.daggerMastery,
        Items.Category.lightArmorMastery,
        Items.Category.heavyArmorMastery,
    ];

    private ItemOptionData itemOptionData => ItemOptionData.current;

    /// <summary>The drops of the enemy being spawned, for its drop list.</summary>
    public List<ItemContainer> MakeDropItems(EnemyType _type, int dificulty)
    {
        var drops = new List<ItemContainer>();
        MakeDropItems(_type, dificulty, drops);
        return drops;
    }

    /// <summary>Appends the drops of one enemy to a list; the first-run tutorial's enemies carry its own items.</summary>
    public void MakeDropItems(EnemyType _type, int dificulty, List<ItemContainer> drops)
    {
        if (!TutorialData.Complete)
        {
            // The tutorial replaces whatever the caller's list held, while the normal path below
            // adds to it. Enemy type and difficulty play no part here.
            drops.Clear();
            drops.AddRange(TutorialItems.MakeTutorialItem());
            return;
        }
        // One level for the whole kill: a level drawn anew for one drop stays for the drops after it.
        var lv = FormulaData.getItemLv(dificulty, Items.Grade.magic);
        for (var count = FormulaData.itemDropCount(_type); count > 0; count--)
        {
            if (EpicItemData.isEpic(_type))
            {
                // An epic's level is drawn again for each epic, because the kill's level above was
                // drawn for the magic grade.
                lv = FormulaData.getItemLv(dificulty, Items.Grade.epic);
                drops.Add(EpicItemData.current.GetEpicItem(lv));
                continue;
            }
            // A failed drop ends the whole kill, not just its own turn: with three drops due and
            // the second failing, the list keeps the first and the third is not tried.
            if (MakeDrop(_type, dificulty, ref lv) is not { } item)
                return;
            drops.Add(item);
        }
    }

    /// <summary>
    /// The difficulty passed here reaches only the level draws. The grade table and the gems follow
    /// BasicData.currentDificulty, so the result still depends on the difficulty being played.
    /// </summary>
    public List<ItemContainer> NomalItem() => MakeDropItems(EnemyType.nomal, 0);

    public List<ItemContainer> eleteItem() => MakeDropItems(EnemyType.elite, 0);

    public List<ItemContainer> bossItem() => MakeDropItems(EnemyType.boss, 0);

    /// <summary>One drop other than an epic; null when its options could not be drawn.</summary>
    private ItemContainer? MakeDrop(EnemyType type, int dificulty, ref int lv)
    {
        // The column is the enemy type's name, so the chance tables for category and grade need a
        // column for each type that can reach this point.
        var category = Items.Parse<Items.Category>(Draw(ChanceFile.itemCategory, type.ToString()));
        if (checkPotion(category) || checkMastery(category))
            return Plain(category, category.ToString(), uiCategory: 0);
        if (category == Items.Category.gem)
            return MakeGem();

        var grade = Items.Parse<Items.Grade>(
            Draw(BasicData.currentDificulty == 6 ? ChanceFile.itemGradePainLoad : ChanceFile.itemGrade, type.ToString())
        );
        if (grade == Items.Grade.rare && ChanceCalculate.Chance(EssenceInsteadOfRare))
        {
            // Essence rolls no options. Its amount comes from the kill's level, and Finish still
            // gives it the key, socket and level that equipment of its category would get.
            var essence = new ItemContainer
            {
                grade = Items.Grade.rare,
                category = category,
                isEssence = true,
                EssenceCount = EssenceStaticData.current.itemEssenceValue(lv, Items.Grade.rare),
            };
            return Finish(essence, lv);
        }
        var accImage = 0;
        if (Items.IsAccessory(category))
        {
            // Accessories have no normal grade here: a normal result is raised to magic before an
            // item is made, so MakeGradedItem gets its options and name words for magic.
            if (grade == Items.Grade.nomal)
                grade = Items.Grade.magic;
            accImage = AccessoryPictures.Draw();
        }
        // The set and legend makers are not given the drawn category, since the table row they
        // draw brings its own. Only the graded maker uses it.
        return grade switch
        {
            Items.Grade.set => MakeSetItem(dificulty, accImage, ref lv),
            Items.Grade.legend => MakeLegendItem(dificulty, accImage, ref lv),
            _ => MakeGradedItem(category, grade, accImage, lv),
        };
    }

    /// <summary>
    /// Fixed options go in before the random ones, because DrawNewOption compares with the options
    /// already in the list and so cannot repeat a fixed one. An accessory gets an element in place
    /// of its table's fixed options.
    /// </summary>
    private ItemContainer? MakeGradedItem(Items.Category category, Items.Grade grade, int accImage, int lv)
    {
        var file = Enum.Parse<ChanceFile>(category.ToString());
        var options = new List<ItemOptionContainer>();
        if (Items.IsAccessory(category))
            options.Add(ElementOption(category, grade, lv, null));
        else
        {
            foreach (var entry in ChanceData.current.getAbsoluteChanceItem(file, grade.ToString()))
            {
                var option = Items.Parse<Items.Option>(entry.itemName);
                var value = getOptionValue(option, category, grade, lv, out var rolled, out var raw, null);
                options.Add(new(option, rolled, true, value, BaseOf(option, raw)));
            }
        }

        // Only magic and rare items carry name words, and there are two places for them. Draws
        // with an even k compete for the first and those with an odd k for the second: with four
        // draws, 0 and 2 meet in one, 1 and 3 in the other.
        var names = grade is Items.Grade.magic or Items.Grade.rare ? ItemNameOption.Fresh() : null;
        var random = ChanceData.current.getChanceItems(file, grade.ToString());
        for (var k = 0; k < FormulaData.itemOptionCount(grade); k++)
        {
            // Options rolled so far are dropped with the item; a partly filled one is not handed
            // out.
            if (DrawNewOption(random, options) is not { } option)
                return null;
            var value = getOptionValue(option, category, grade, lv, out var rolled, out var raw, null);
            options.Add(new(option, rolled, false, value, BaseOf(option, raw)));
            // A later option of an equal grade takes the word from an earlier one.
            if (names is not null && rolled >= names[k % 2].optionGrade)
                names[k % 2] = new(option, rolled);
        }
        return Finish(
            new ItemContainer
            {
                grade = grade,
                category = category,
                itemOptions = options,
                ItemNameOption = names,
                accImage = accImage,
            },
            lv
        );
    }

    /// <summary>The key, socket and level of a normal, magic or rare item, or of essence.</summary>
    private static ItemContainer Finish(ItemContainer item, int lv)
    {
        if (Items.IsAccessory(item.category))
        {
            item.itemKey = item.category.ToString();
            item.socketCount = 0;
        }
        else
        {
            // The name table is found by the category's own name plus "_name". A new category of
            // equipment needs a ChanceFile member of that name, or Enum.Parse throws.
            item.itemKey = Draw(Enum.Parse<ChanceFile>(item.category + "_name"), "chance");
            item.socketCount = ChanceCalculate.Chance(FormulaData.itemSocketRate) ? 1 : 0;
        }
        item.uiCategory = FormulaData.itemCatToUICat(item.category);
        item.enhacedLv = lv;
        return item;
    }

    private ItemContainer? MakeSetItem(int dificulty, int accImage, ref int lv)
    {
        // Only difficulty 6 draws a level for the set grade; elsewhere the item takes the kill's
        // level. This comes before the options, whose values are scaled by it.
        if (dificulty == 6)
            lv = FormulaData.getItemLv(6, Items.Grade.set);
        var key = Draw(ChanceFile.setItem_chance, "chance");
        var row = SetItemData.current.getSetItem(key);
        var category = Items.Parse<Items.Category>(row.category);
        return MakeNamedItem(
            Items.Grade.set,
            category,
            key,
            row.absoluteOptions,
            FormulaData.itemOptionCount(Items.Grade.set),
            lv,
            accImage,
            row.setKey
        );
    }

    /// <summary>
    /// Works as MakeSetItem does, but the number of random options comes from the row instead of
    /// the grade's formula. A row without fixed options counts as an empty list, and no set key is
    /// passed.
    /// </summary>
    private ItemContainer? MakeLegendItem(int dificulty, int accImage, ref int lv)
    {
        if (dificulty == 6)
            lv = FormulaData.getItemLv(6, Items.Grade.legend);
        var key = Draw(ChanceFile.arcanith_chance, "chance");
        var row = ArcanithData.current.getItem(key);
        return MakeNamedItem(
            Items.Grade.legend,
            row.category,
            key,
            row.absoluteOptions ?? [],
            row.randomOptionCount,
            lv,
            accImage
        );
    }

    /// <summary>
    /// A set or legend item of the table row <paramref name="key"/>: its row's options, <paramref name="random"/>
    /// drawn ones and, on an accessory, its element, with the set it belongs to; null when the drawn options ran out.
    /// </summary>
    private ItemContainer? MakeNamedItem(
        Items.Grade grade,
        Items.Category category,
        string key,
        IReadOnlyList<Items.Option> fixedOptions,
        int random,
        int lv,
        int accImage,
        string? setKey = null
    )
    {
        // The row's options come first so that the random draws cannot repeat them. Finish is not
        // used, because the key is already known and Finish would draw another or put the
        // category's name in its place.
        var options = NamedItemOptions(fixedOptions, category, grade, lv, key);
        if (!AddRandomOptions(options, category, grade, random, lv, key))
            return null;
        if (Items.IsAccessory(category))
            options.Add(ElementOption(category, grade, lv, key));
        return new ItemContainer
        {
            grade = grade,
            category = category,
            uiCategory = FormulaData.itemCatToUICat(category),
            itemKey = key,
            itemOptions = options,
            enhacedLv = lv,
            setKey = setKey,
            accImage = accImage,
        };
    }

    private List<ItemOptionContainer> NamedItemOptions(
        IReadOnlyList<Items.Option> fixedOptions,
        Items.Category category,
        Items.Grade grade,
        int lv,
        string key
    ) =>
        [
            .. fixedOptions.Select(option =>
            {
                // The item key goes into the range lookup along with category and grade. The
                // rolled third is discarded, and the option is stored with the grade row however
                // high it rolled.
                var value = getOptionValue(option, category, grade, lv, out _, out var raw, key);
                return new ItemOptionContainer(option, Items.OptionGrade.row, true, value, BaseOf(option, raw));
            }),
        ];

    /// <summary>Random options of a set or legend item, from its kind's rare list.</summary>
    private bool AddRandomOptions(
        List<ItemOptionContainer> options,
        Items.Category category,
        Items.Grade grade,
        int count,
        int lv,
        string key
    )
    {
        // The column is "rare" whatever grade was asked for. On failure the options already added
        // stay in the caller's list, which MakeNamedItem then abandons.
        var random = ChanceData.current.getChanceItems(Enum.Parse<ChanceFile>(category.ToString()), "rare");
        for (var k = 0; k < count; k++)
        {
            if (DrawNewOption(random, options) is not { } option)
                return false;
            var value = getOptionValue(option, category, grade, lv, out _, out var raw, key);
            options.Add(new(option, Items.OptionGrade.row, false, value, BaseOf(option, raw)));
        }
        return true;
    }

    /// <summary>The element attack that every accessory carries.</summary>
    private ItemOptionContainer ElementOption(Items.Category category, Items.Grade grade, int lv, string? key)
    {
        Items.Option[] elements =
        [
            Items.Option.fireElement,
            Items.Option.earthElement,
            Items.Option.waterElement,
            Items.Option.windElement,
        ];
        var element = Rng.Rules.Pick(elements);
        var value = getOptionValue(element, category, grade, lv, out _, out var raw, key);
        // The raw roll is stored as the base directly, without the test in BaseOf that the other
        // options go through.
        return new(element, Items.OptionGrade.row, true, value, raw);
    }

    /// <summary>An option name the item does not have yet; null, logged, when a hundred draws found only those it has.</summary>
    private static Items.Option? DrawNewOption(IReadOnlyList<ChanceItem> list, List<ItemOptionContainer> made)
    {
        // The limit is what ends the loop when the list holds only options the item already has.
        // Callers must treat null as a failed item.
        for (var draw = 0; draw < DrawLimit; draw++)
        {
            var name = ChanceCalculate.Chance(list);
            if (!optionCheck(name, made))
                return Items.Parse<Items.Option>(name);
        }
        Log.Error("option check fail");
        return null;
    }

    /// <summary>Rolls an option's value in its range, scaled to the level, and tells which third of the range it hit.</summary>
    public double getOptionValue(
        Items.Option option,
        Items.Category category,
        Items.Grade grade,
        int lv,
        out Items.OptionGrade optionGrade,
        out double baseVal,
        string? itemKey
    )
    {
        var (_, min, max) = itemOptionData.getOptionData(option, category, grade, 0, itemKey);
        var roll = min + (max - min) * Rng.Rules.Value;
        // The bands are thirds of the range widened by one. For 10 to 18 a third is (18 + 1 - 10)
        // / 3 = 3, so a roll below 13 is row, from 13 middle and from 16 high.
        var third = (max + 1 - min) / 3;
        optionGrade =
            roll >= min + 2 * third ? Items.OptionGrade.high
            : roll >= min + third ? Items.OptionGrade.middle
            : Items.OptionGrade.row;
        // Both the grade and the base value come from the roll before the level is applied, so an
        // option's grade tells how lucky the roll was and not how high the item's level is.
        baseVal = roll;
        var value = FormulaData.EnhanceItemOptionVal(roll, lv, option, category);
        // Status attacks keep one decimal and other options become whole numbers. Halves go to the
        // even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        return Items.IsStatusAttack(option)
            ? Math.Round(value, 1, MidpointRounding.ToEven)
            : Math.Round(value, MidpointRounding.ToEven);
    }

    public bool checkPotion(Items.Category category) => potionItem.Contains(category);

    public bool checkMastery(Items.Category category) => masteryItem.Contains(category);

    /// <summary>
    /// A name that is not an option counts as not present, so this returns false for it and
    /// DrawNewOption goes on to parse it.
    /// </summary>
    public static bool optionCheck(string name, List<ItemOptionContainer> options) =>
        Items.TryParse<Items.Option>(name, out var option) && options.Exists(entry => entry._option == option);

    /// <summary>
    /// Keeps the unscaled, unrounded roll for options that pass the enhanceable test and 0 for the
    /// others.
    /// </summary>
    private static double BaseOf(Items.Option option, double raw) => Items.chekcEnhanceableOption(option) ? raw : 0;

    /// <summary>
    /// Callers parse the drawn name into an enum or use it as a row key, so the names in the tables
    /// must match those exactly.
    /// </summary>
    private static string Draw(ChanceFile file, string column) =>
        ChanceCalculate.Chance(ChanceData.current.getChanceItems(file, column));

    /// <summary>
    /// The grade is always rare, and level, sockets and options are left at their defaults. MakeGem
    /// adds a gem's options afterwards.
    /// </summary>
    private static ItemContainer Plain(Items.Category category, string key, Items.UICategory uiCategory) =>
        new()
        {
            grade = Items.Grade.rare,
            category = category,
            uiCategory = uiCategory,
            itemKey = key,
        };
}
