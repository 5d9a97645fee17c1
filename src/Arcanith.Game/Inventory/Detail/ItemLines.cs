namespace Arcanith.Game;

/// <summary>The texts of an item's bonus lines, shared by the detail screen and the read-only item views.</summary>
public static class ItemLines
{
    private const int SetBonusRows = 3;

    /// <summary>The pair bonus of two matching gems, or null when the sockets hold no pair.</summary>
    public static string? GemPair(SavedItemObject item) => GemPair(item.sockets);

    /// <summary>The pair bonus of the gems in these sockets, or null when they hold no pair.</summary>
    public static string? GemPair(IReadOnlyList<string> sockets)
    {
        if (!SetGemData.CheckIsSet(sockets) || !Items.TryParse<Items.Gem>(sockets[0], out var first))
            return null;
        var bonus = SetGemData.SetOption(first);
        return Colored(InventoryLook.SetAvailableColor, OptionText(bonus.key, bonus.min));
    }

    /// <summary>A myth item's options, then a grey line for each slot still closed naming its level.</summary>
    public static List<string> Myth(SavedItemObject item) => Myth(item.grade, item.MythItemOptions);

    /// <summary>The myth lines of an item of this grade with these myth options.</summary>
    public static List<string> Myth(Items.Grade grade, IReadOnlyList<ItemOptionContainer> options)
    {
        var lines = new List<string>();
        if (grade != Items.Grade.myth)
            return lines;
        for (var i = 0; i < FormulaData.mythItemOptionLv.Count; i++)
            lines.Add(
                i < options.Count
                    ? InventoryTexts.OptionValue(options[i])
                    : "<color=#808080>"
                        + InventoryTexts.Defaults(TextUnit.defaults.needMythLv, FormulaData.mythItemOptionLv[i])
                        + "</color>"
            );
        return lines;
    }

    /// <summary>The bonus lines of worn myth items, or of the item's set, lit as far as they are in force.</summary>
    public static List<string> Bonuses(SavedItemObject item)
    {
        if (item.grade == Items.Grade.myth)
            return Bonuses(item.grade, setItem.Empty, HeroControl.current.heroStatus.mythCnt - 1);
        if (item.grade != Items.Grade.set)
            return [];
        var set = SetItemData.current.getSetItem(item.itemKey);
        return Bonuses(item.grade, set, WornSetCount(set.setKey));
    }

    /// <summary>
    /// The bonus lines of an item of this grade: a myth item's from the myth bonuses, a set piece's from its set row,
    /// the first <paramref name="inForce"/> lit.
    /// </summary>
    public static List<string> Bonuses(Items.Grade grade, setItem set, int inForce)
    {
        var lines = new List<string>();
        if (grade == Items.Grade.myth)
        {
            var bonuses = MythItemData.current.setOptions;
            for (var i = 0; i < bonuses.Count; i++)
                lines.Add(SetBonusLine(i, bonuses[i].option, bonuses[i].value, i < inForce));
        }
        else if (grade == Items.Grade.set)
        {
            for (var i = 0; i < SetBonusRows && i < set.setOptions.Count; i++)
                lines.Add(SetBonusLine(i, set.setOptions[i].option, set.setOptions[i].value, i < inForce));
        }
        return lines;
    }

    /// <summary>How many bonuses of this set the worn pieces bring into force: 0 for a set none of which is worn.</summary>
    public static int WornSetCount(string? setKey) =>
        HeroControl.current.heroStatus.equipedSetItem.Find(record => record.set == setKey)?.count ?? 0;

    /// <summary>The grade and the kind, "Epic sword": a text of its own for each pair, so that in every language
    /// the grade's word agrees with its noun and stands on its side of it.</summary>
    public static string GradeAndCategory(SavedItemObject item) =>
        InventoryTexts.GradeAndCategory(item.grade, item.uiCategory);

    public static string AttackSpeed(SavedItemObject item) =>
        item.uiCategory switch
        {
            Items.UICategory.sword => InventoryTexts.Defaults(TextUnit.defaults.swordSpeed),
            Items.UICategory.hammer => InventoryTexts.Defaults(TextUnit.defaults.hammerSpeed),
            Items.UICategory.dagger => InventoryTexts.Defaults(TextUnit.defaults.daggerSpeed),
            _ => "",
        };

    /// <summary>The name, with " + level" once enhanced.</summary>
    public static string Name(SavedItemObject item)
    {
        var name = ItemNameControl.current.getItemName(item);
        return item.enhancedLv.val > 0 ? name + " + " + item.enhancedLv.val : name;
    }

    /// <summary>The main value's title and text: defence for armour, attack for weapons, the element for the rest.</summary>
    public static (string Title, string Value) MainValue(
        SavedItemObject item,
        string atp,
        string defence,
        Items.Option element
    ) =>
        Items.getCategoryType(item.category) switch
        {
            _ when !Items.IsEquipment(item.category) => ("", ""),
            Items.Type.weapon => (OptionTitle(Items.Option.atp), atp),
            Items.Type.armor => (OptionTitle(Items.Option.defence), defence),
            _ => (OptionTitle(element), atp),
        };

    /// <summary>"2 Set  Attack + 50", in the colour of a bonus in force or not.</summary>
    private static string SetBonusLine(int index, Items.Option option, double value, bool available) =>
        Colored(
            available ? InventoryLook.SetAvailableColor : InventoryLook.SetNotAvaliableColor,
            (index + 2)
                + InventoryTexts.Defaults(TextUnit.defaults.set)
                + " "
                + InventoryTexts.OptionValue(option, value)
        );

    private static string Colored(Color color, string text) => $"<color={color}>{text}</color>";

    private static string OptionText(string? option, double value) =>
        Items.TryParse<Items.Option>(option, out var parsed) ? InventoryTexts.OptionValue(parsed, value) : "";

    private static string OptionTitle(Items.Option option) =>
        TextUnit.GetText(StringFileName.itemOption, option.ToString());
}
