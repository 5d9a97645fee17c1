/*
 * Shows the details of one encyclopedia entry at a chosen level. Show sets the heading and
 * picture, then SetOption lets the method for the grade collect text into lines, mainName and
 * mainRange before copying it to the widgets. That shared text is cleared on each pass, so the
 * methods only append or fill in. Legend and set items share FixedOptions, while epic and myth
 * items go through EpicLines, which splits weapons from the rest. Every value range ends in Range,
 * which does the final rounding.
 */
using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// One encyclopedia entry: the item's name at a level, how many were found, its main value and the range of each
/// of its options at that level, read from the item tables.
/// </summary>
public sealed partial class itemDicOptionControl : UIPanelBack
{
    private static readonly Color Highlight = Color.FromFloats(1, 0.92156863f, 0.015686275f);
    private static readonly Items.Option[] TenthOptions =
    [
        Items.Option.blindAttack,
        Items.Option.paralysisAttack,
        Items.Option.frozenAttack,
        Items.Option.bleedAttack,
    ];

    /// <summary>
    /// Option texts in display order, rebuilt by each SetOption. The highlighted row is found by
    /// counting back from the end, so the order of adding matters.
    /// </summary>
    private readonly List<string> lines = [];
    private string mainName = "";
    private string mainRange = "";

    public static itemDicOptionControl current => Scene.Active.Get<itemDicOptionControl>();

    public ItemDicUIControl.GradeSelect _select { get; private set; }
    public ItemDic itemDic { get; private set; }

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show(ItemDicUIControl.GradeSelect select, ItemDic entry) => Show(select, entry, entry.maxLv);

    /// <summary>
    /// For a myth, the entry passed in is the epic it evolves from; only the name and picture use
    /// the converted key.
    /// </summary>
    public void Show(ItemDicUIControl.GradeSelect select, ItemDic entry, int lv)
    {
        ShowUIDrillDown(hide);
        (_select, itemDic) = (select, entry);
        var myth = select == ItemDicUIControl.GradeSelect.myth;
        var key = myth ? SavedItemKey.ConvertEpicToMyth(entry.itemKey) : entry.itemKey;
        var (file, grade) = select switch
        {
            ItemDicUIControl.GradeSelect.myth => (StringFileName.mythItemName, Items.Grade.myth),
            ItemDicUIControl.GradeSelect.epic => (StringFileName.epicItemName, Items.Grade.epic),
            ItemDicUIControl.GradeSelect.legend => (StringFileName.legendItemName, Items.Grade.legend),
            _ => (StringFileName.setItemName, Items.Grade.set),
        };
        ItemNameLabel.Text = TextUnit.GetText(file, key) + " +" + lv;
        ItemNameLabel.Style = ItemNameLabel.Style with { Color = GradeColors.Of(grade) };
        ItemImg.Show((int)grade, Picture(select, key), 0, false);
        // The count held in a myth's entry is that of its epic, so it is left blank.
        GetCountLabel.Text = myth ? "" : InventoryTexts.Defaults(TextUnit.defaults.getCount, entry.getCount);
        // Takes the entry's own key even for a myth, because EpicLines needs it parsed as an
        // Items.Epic.
        SetOption(lv, entry.itemKey);
    }

    /// <summary>The back action: the grid drops the marks that opening cleared.</summary>
    public void hide() => ItemDicUIControl.current.SetCell();

    /// <summary>
    /// The enum value of the key is the index into the picture list, so each list must keep the
    /// order of its enum. The key must belong to the grade: a myth needs the converted key.
    /// </summary>
    private static Sprite Picture(ItemDicUIControl.GradeSelect select, string key) =>
        Art.Icon(
            select switch
            {
                ItemDicUIControl.GradeSelect.myth => ItemImageContainer.MythItemImages[
                    (int)Items.Parse<Items.Myth>(key)
                ],
                ItemDicUIControl.GradeSelect.epic => ItemImageContainer.EpicItemImages[
                    (int)Items.Parse<Items.Epic>(key)
                ],
                ItemDicUIControl.GradeSelect.legend => ItemImageContainer.LegendItemImages[
                    (int)Items.Parse<Items.Legend>(key)
                ],
                _ => ItemImageContainer.SetItemImages[(int)Items.Parse<Items.Set>(key)],
            }
        );

    private void SetOption(int lv, string key)
    {
        lines.Clear();
        (mainName, mainRange) = ("", "");
        // Matches no row, so epic and myth entries pass true for each of their lines.
        var highlighted = -1;
        switch (_select)
        {
            case ItemDicUIControl.GradeSelect.legend:
                LegendLines(lv, key);
                // The random option count is the last line LegendLines adds; ElementMain fills
                // only the main value.
                highlighted = lines.Count - 1;
                break;
            case ItemDicUIControl.GradeSelect.set:
                SetLines(lv, key);
                // Points at the random option count as long as three set bonuses follow it. With 3
                // fixed lines, the count and 3 bonuses there are 7 lines, and 7 - 4 = 3 is the
                // index of the count.
                highlighted = lines.Count - 4;
                break;
            default:
                EpicLines(lv, Items.Parse<Items.Epic>(key), _select == ItemDicUIControl.GradeSelect.myth);
                break;
        }
        MainOptionNameLabel.Text = mainName;
        MainOptionLabel.Text = mainRange;
        // Runs over the longer of the two lists: getCell makes missing cells, and cells beyond the
        // text are hidden so nothing remains from the previous entry. With 7 lines and 10 cells,
        // indices 7 to 9 are switched off.
        for (var i = 0; i < Math.Max(lines.Count, cells.Count); i++)
        {
            var cell = getCell(i);
            cell.Active = i < lines.Count;
            if (i < lines.Count)
                cell.SetOption(lines[i], i != highlighted);
        }
    }

    private void LegendLines(int lv, string key)
    {
        var row = ArcanithData.current.getItem(key);
        // A legend row may have no fixed options at all; null is read as an empty list.
        FixedOptions(lv, key, row.category, Items.Grade.legend, row.absoluteOptions ?? []);
        lines.Add(InventoryTexts.Defaults(TextUnit.defaults.randomOption, row.randomOptionCount));
        // FixedOptions leaves the main value empty for accessories, so it is filled here with the
        // element attack.
        if (IsAccessory(row.category))
            ElementMain(lv, key, row.category, Items.Grade.legend);
    }

    /// <summary>
    /// Adds the fixed options, the random option count and then the set bonuses, an order
    /// SetOption's highlighting depends on. Unlike a legend accessory, a set accessory ends with no
    /// main value.
    /// </summary>
    private void SetLines(int lv, string key)
    {
        var row = SetItemData.current.getSetItem(key);
        var category = Items.Parse<Items.Category>(row.category);
        FixedOptions(lv, key, category, Items.Grade.set, row.absoluteOptions);
        lines.Add(
            InventoryTexts.Defaults(TextUnit.defaults.randomOption, FormulaData.itemOptionCount(Items.Grade.set))
        );
        for (var i = 0; i < row.setOptions.Count; i++)
            lines.Add(SetBonus(i, row.setOptions[i].option, row.setOptions[i].value));
        if (IsAccessory(category))
            (mainName, mainRange) = ("", "");
    }

    /// <summary>The fixed options, ascending; armour leads with its defence. The first is the main value, but not on accessories.</summary>
    private void FixedOptions(
        int lv,
        string key,
        Items.Category category,
        Items.Grade grade,
        IReadOnlyList<Items.Option> fixedOptions
    )
    {
        var options = fixedOptions.OrderBy(option => option).ToList();
        var defence = options.IndexOf(Items.Option.defence);
        // An index above 0 means defence is present and not yet first; -1 means it is absent. It
        // is a swap, not an insertion, so the option that led takes defence's old place: a, b,
        // defence becomes defence, b, a.
        if (Items.getCategoryType(category) == Items.Type.armor && defence > 0)
            (options[0], options[defence]) = (options[defence], options[0]);
        for (var i = 0; i < options.Count; i++)
        {
            var range = ItemOptionData.current.getOptionData(options[i], category, grade, 0, key);
            var text = Range(
                At(range.min, lv, options[i], category),
                At(range.max, lv, options[i], category),
                options[i]
            );
            // On an accessory even the first option becomes a line; elsewhere it goes to the
            // heading and only the rest are listed.
            if (IsAccessory(category) || i > 0)
                lines.Add(InventoryTexts.OptionValue(options[i], text));
            else
                (mainName, mainRange) = (OptionTitle(options[i]), text);
        }
    }

    /// <summary>
    /// The range comes from the fire element's data, but the title is the general element attack
    /// text.
    /// </summary>
    private void ElementMain(int lv, string key, Items.Category category, Items.Grade grade)
    {
        var range = ItemOptionData.current.getOptionData(Items.Option.fireElement, category, grade, 0, key);
        mainName = InventoryTexts.Defaults(TextUnit.defaults.elementAtp);
        mainRange = Range(
            At(range.min, lv, Items.Option.fireElement, category),
            At(range.max, lv, Items.Option.fireElement, category),
            Items.Option.fireElement
        );
    }

    private void EpicLines(int lv, Items.Epic epic, bool myth)
    {
        var data = EpicItemData.current;
        // The three weapon epics bring their own option list, main value limits and category. For
        // others the null list sends control to ArmourEpicLines, and the remaining values of that
        // tuple go unread.
        var weapon = epic switch
        {
            Items.Epic.honor => (data.honorOptions, EpicItemData.honorMin, EpicItemData.honorMax, Items.Category.sword),
            Items.Epic.silence => (
                data.silenceOptions,
                EpicItemData.silenceMin,
                EpicItemData.silenceMax,
                Items.Category.dagger
            ),
            Items.Epic.resentment => (
                data.resentmentOptions,
                EpicItemData.resentmentMin,
                EpicItemData.resentmentMax,
                Items.Category.hammer
            ),
            _ => ((List<ItemOptionContainer>?)null, 0f, 0f, Items.Category.sword),
        };
        if (weapon.Item1 is { } weaponOptions)
            WeaponEpicLines(lv, weaponOptions, weapon.Item2, weapon.Item3, weapon.Item4, myth);
        else
            ArmourEpicLines(lv, epic, myth);
        if (!myth)
            return;
        // Myth bonuses come last and are the same list for each myth item, weapon or not.
        var bonuses = MythItemData.current.setOptions;
        for (var i = 0; i < bonuses.Count; i++)
            lines.Add(SetBonus(i, bonuses[i].option, bonuses[i].value));
    }

    /// <summary>
    /// Only the first option, the main value, grows with level and the myth factor. The others show
    /// the fixed limits from EpicItemData, whatever the level.
    /// </summary>
    private void WeaponEpicLines(
        int lv,
        List<ItemOptionContainer> epicOptions,
        float min,
        float max,
        Items.Category category,
        bool myth
    )
    {
        var options = epicOptions.OrderBy(option => option._option).ToList();
        // Without options there is no main value to read, so both the heading and the lines stay
        // empty.
        if (options.Count == 0)
            return;
        var first = options[0]._option;
        var factor = myth ? SavedItemObject.MythItemBonus : 1;
        mainName = OptionTitle(first);
        // Truncated after the factor, so Range has nothing left to round: a product of 28.8 shows
        // as 28, where Range alone would give 29.
        mainRange = Range(
            Math.Truncate(FormulaData.EnhanceItemOptionVal(min, lv, first, category) * factor),
            Math.Truncate(FormulaData.EnhanceItemOptionVal(max, lv, first, category) * factor),
            first
        );
        foreach (var option in options.Skip(1))
        {
            lines.Add(
                InventoryTexts.OptionValue(
                    option._option,
                    Range(
                        EpicItemData.GetMinOption(option._option),
                        EpicItemData.GetMaxOption(option._option),
                        option._option
                    )
                )
            );
        }
    }

    /// <summary>
    /// Covers accessories as well as armour. The first fixed option becomes the main value, the
    /// other fixed ones become plain lines, and the random ones follow in yellow.
    /// </summary>
    private void ArmourEpicLines(int lv, Items.Epic epic, bool myth)
    {
        var extra = EpicItemExtraData.current.getExtraData(epic);
        var category = EpicItemExtraData.getCategory(epic);
        var absolute = extra.absoulteOptions.OrderBy(option => option._option).ToList();
        var random = extra.randOptions.OrderBy(option => option._option).ToList();
        var factor = myth ? SavedItemObject.MythItemBonus : 1;
        if (absolute.Count > 0)
        {
            var main = absolute[0];
            // An accessory's main value is raised by level as a fire element, whatever option the
            // table names, and its title is the general element attack.
            var shownAs = IsAccessory(category) ? Items.Option.fireElement : main._option;
            mainName = IsAccessory(category)
                ? InventoryTexts.Defaults(TextUnit.defaults.elementAtp)
                : OptionTitle(main._option);
            // The base is truncated before the level is applied and rounded only after the myth
            // factor, so a base of 12.7 enters the formula as 12. Range is given atp, which is not
            // among TenthOptions, so the result prints as a whole number.
            mainRange = Range(
                Math.Round(
                    FormulaData.EnhanceItemOptionVal(Math.Truncate(main.min), lv, shownAs, category) * factor,
                    MidpointRounding.ToEven
                ),
                Math.Round(
                    FormulaData.EnhanceItemOptionVal(Math.Truncate(main.max), lv, shownAs, category) * factor,
                    MidpointRounding.ToEven
                ),
                Items.Option.atp
            );
        }
        // Only hit points take the myth factor among the further options, and in single precision.
        foreach (var option in absolute.Skip(1))
        {
            // The float widens to slightly more than 1.2, which can decide a tie: 3.75 gives just
            // over 4.5 and rounds to 5, while a double 1.2 would give 4.5 and round to 4.
            double hpFactor = myth && option._option == Items.Option.hp ? 1.2f : 1;
            lines.Add(
                InventoryTexts.OptionValue(
                    option._option,
                    Range(
                        At(option.min, lv, option._option, category) * hpFactor,
                        At(option.max, lv, option._option, category) * hpFactor,
                        option._option
                    )
                )
            );
        }
        // Only the count line depends on this; the random options below are listed even when the
        // count is zero.
        if (extra.randOpCount > 0)
            lines.Add(
                "<color=yellow>"
                    + InventoryTexts.Defaults(TextUnit.defaults.randomOption, extra.randOpCount)
                    + "</color>"
            );
        // Random options take the level but no myth factor, hit points included.
        foreach (var option in random)
        {
            lines.Add(
                "<color=yellow>"
                    + InventoryTexts.OptionValue(
                        option._option,
                        Range(
                            At(option.min, lv, option._option, category),
                            At(option.max, lv, option._option, category),
                            option._option
                        )
                    )
                    + "</color>"
            );
        }
    }

    private static double At(double value, int lv, Items.Option option, Items.Category category) =>
        FormulaData.EnhanceItemOptionVal(value, lv, option, category);

    /// <summary>"24 - 30": status chances to a tenth, everything else to whole numbers, halves to even.</summary>
    private static string Range(double low, double high, Items.Option option)
    {
        // For 2.25 and 3.75, bleedAttack gives "2.2 - 3.8", while an option outside the list gives
        // "2 - 4".
        var digits = Array.IndexOf(TenthOptions, option) >= 0 ? 1 : 0;
        return Plain(Math.Round(low, digits, MidpointRounding.ToEven))
            + " - "
            + Plain(Math.Round(high, digits, MidpointRounding.ToEven));
    }

    /// <summary>
    /// Drops a zero decimal, so 24.0 prints as "24", and keeps the point as separator in every
    /// locale.
    /// </summary>
    private static string Plain(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// The number in the text starts at 2: indices 0, 1 and 2 give 2, 3 and 4.
    /// </summary>
    private static string SetBonus(int index, Items.Option option, double value) =>
        InventoryTexts.Defaults(TextUnit.defaults.setOption, index + 2)
        + " : "
        + InventoryTexts.OptionValue(option, value);

    private static string OptionTitle(Items.Option option) =>
        TextUnit.GetText(StringFileName.itemOption, option.ToString());

    private static bool IsAccessory(Items.Category category) => Items.getCategoryType(category) == Items.Type.accessory;
}
