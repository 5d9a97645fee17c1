namespace Arcanith.Game;

/// <summary>Item names: a name of its own for the named grades; base, prefix and suffix for magic and rare items.</summary>
public sealed class ItemNameControl : Component
{
    private string? of;

    public static ItemNameControl current => Scene.Active.Get<ItemNameControl>();

    public string getItemName(SavedItemObject itemCon)
    {
        if (itemCon.itemKey == "")
            return "";
        return Name(itemCon.grade, itemCon.category, itemCon.itemKey, itemCon.ItemNameOption, () =>
            Log.Error($"itemKey : {itemCon.itemKey} itemId : {itemCon.itemId}")
        );
    }

    public string getItemNameChat(LinkedItem itemCon) =>
        Name(itemCon.grade, itemCon.category, itemCon.itemKey, itemCon.ItemNameOption, () =>
            Log.Error($"채팅 아이템 이름이 없습니다 : {itemCon.itemKey}")
        );

    /// <summary>The name of a generated item, such as a drop on the field.</summary>
    public string getItemName(ItemContainer itemCon) =>
        Name(itemCon.grade, itemCon.category, itemCon.itemKey, itemCon.ItemNameOption, () => { });

    public static StringFileName getFile(Items.OptionGrade grade) =>
        grade switch
        {
            Items.OptionGrade.high => StringFileName.itemFix3,
            Items.OptionGrade.middle => StringFileName.itemFix2,
            _ => StringFileName.itemFix1,
        };

    /// <summary>
    /// A base name that is missing in this language is logged and the key stands in for it: the item itself is
    /// never touched, worn or locked as it may be.
    /// </summary>
    private string Name(
        Items.Grade grade,
        Items.Category category,
        string itemKey,
        ItemNameOption[]? names,
        Action reportMissing
    )
    {
        var own = grade switch
        {
            Items.Grade.set => StringFileName.setItemName,
            Items.Grade.legend => StringFileName.legendItemName,
            Items.Grade.epic => StringFileName.epicItemName,
            Items.Grade.myth => StringFileName.mythItemName,
            _ => (StringFileName?)null,
        };
        if (own is { } file)
            return TextUnit.GetText(file, itemKey);

        var baseName = TextUnit.GetText(StringFileName.normalItemName, itemKey);
        if (baseName == "")
        {
            reportMissing();
            baseName = itemKey;
        }
        if (grade == Items.Grade.nomal || !Items.IsEquipment(category))
            return baseName;
        if (names is not [var first, var second, ..])
        {
            Log.Info($"category : {category}");
            return "";
        }
        var prefix = TextUnit.GetText(getFile(first.optionGrade), first._option.ToString());
        var suffix = TextUnit.GetText(getFile(second.optionGrade), second._option.ToString());
        // Looked up once: the language dialog asks for a restart anyway.
        of ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.of);
        return Localize.currentLocal is Local.Korean or Local.Japanese
            ? $"{prefix}{of} {suffix} {baseName}"
            : $"{prefix} {baseName} {of}{suffix}";
    }
}
