namespace Arcanith.Game;

/// <summary>A generated item before it is saved: what an enemy carries and what is shown on the field.</summary>
public sealed class ItemContainer
{
    public Items.Grade grade;
    public Items.Category category;
    public Items.UICategory uiCategory;
    public string itemKey = "";
    public List<ItemOptionContainer> itemOptions = [];

    /// <summary>The two options that name a magic or rare item; none for the other grades.</summary>
    public ItemNameOption[]? ItemNameOption;

    public int socketCount;
    public int enhacedLv;
    public string? setKey;
    public int accImage;
    public bool isEssence;
    public int EssenceCount;

    public ItemContainer Copy()
    {
        var copy = (ItemContainer)MemberwiseClone();
        copy.itemOptions = [.. itemOptions];
        copy.ItemNameOption = ItemNameOption?.ToArray();
        return copy;
    }

    public override string ToString() => $"{grade} {category} {itemKey}";
}

/// <summary>One option of an item: its stat, value and where it comes from.</summary>
public record struct ItemOptionContainer
{
    public Items.Option _option;
    public Items.OptionGrade optionGrade;

    /// <summary>A fixed option of the item's kind rather than a drawn one.</summary>
    public bool isAbsolute;

    public double optionVal;

    /// <summary>The value as rolled, before the item's level scaled it.</summary>
    public double baseVal;

    /// <summary>1 or 2 for an option of the gem in that socket; 0 for the item's own.</summary>
    public int socketNum;

    public ItemOptionContainer(
        Items.Option option,
        Items.OptionGrade grade,
        bool absolute,
        double value,
        double baseValue = 0,
        int socket = 0
    )
    {
        _option = option;
        optionGrade = grade;
        isAbsolute = absolute;
        optionVal = value;
        baseVal = baseValue;
        socketNum = socket;
    }
}

/// <summary>An option that gives a magic or rare item a word of its name.</summary>
public record struct ItemNameOption(Items.Option _option, Items.OptionGrade optionGrade)
{
    public static ItemNameOption[] Fresh() =>
        [new(Items.Option.atp, Items.OptionGrade.row), new(Items.Option.atp, Items.OptionGrade.row)];
}
