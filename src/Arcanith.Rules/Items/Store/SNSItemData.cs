/*
 * Holds an item as plain fields filled from JSON text, without going through SaveData or the item
 * store. makeData parses the text once and picks the entries by their SavedItemKey names, while
 * Whole and Name turn single entries into options and name options. Call it on a new object: when
 * the text does not parse, or lists no sockets, the fields concerned keep what they held before.
 */
namespace Arcanith.Game;

/// <summary>A lighter record of an item, read from the text of its save category as a link carries it.</summary>
public sealed class SNSItemData
{
    public string itemKey = "";
    public Items.Grade grade;
    public string setKey = "";
    public Items.Category category;
    public int accImage;
    public int enhancedLv;
    public int enhancedCount;
    public List<string> sockets = [];
    public List<ItemOptionContainer> socketItemOptions = [];
    public List<ItemOptionContainer> itemOptions = [];
    public ItemNameOption[] ItemNameOption = [];

    /// <summary>Reads the record; a text that is no JSON leaves it empty. Option values are read as whole numbers.</summary>
    public void makeData(string data)
    {
        if (!JSON.TryParse(data, out var record))
            return;
        itemKey = record[SavedItemKey.itemKey_].Value;
        grade = Items.Parse<Items.Grade>(record[SavedItemKey.grade_].Value);
        setKey = record[SavedItemKey.setKey_].Value;
        category = Items.Parse<Items.Category>(record[SavedItemKey.category_].Value);
        accImage = record[SavedItemKey.accImage_].AsInt;
        enhancedLv = record[SavedItemKey.enhancedLv_].AsInt;
        enhancedCount = record[SavedItemKey.enhancedCount_].AsInt;
        var socket = record[SavedItemKey.socket_];
        if (socket.Count > 0)
        {
            sockets = [.. socket.Children.Select(node => node.Value)];
            // Whole leaves the socket number out, so it is added here from the same entry.
            socketItemOptions =
            [
                .. record[SavedItemKey.socketOption_]
                    .Children.Select(option =>
                        Whole(option) with
                        {
                            socketNum = option[SavedItemKey.socketNum_].AsInt,
                        }
                    ),
            ];
        }
        itemOptions = [.. record[SavedItemKey.options_].Children.Select(Whole)];
        // Both names are built whatever the record holds, so after a completed read the array has
        // two entries, with nameOp1 at index 0.
        ItemNameOption =
        [
            Name(record, SavedItemKey.nameOp1_, SavedItemKey.nameOpGrade1_),
            Name(record, SavedItemKey.nameOp2_, SavedItemKey.nameOpGrade2_),
        ];
    }

    /// <summary>
    /// No base value is passed, so the option keeps the constructor's default; OptionRecords.Read
    /// is the reader that restores it.
    /// </summary>
    private static ItemOptionContainer Whole(JSONNode option) =>
        new(
            Items.Parse<Items.Option>(option[SavedItemKey.option_].Value),
            Items.Parse<Items.OptionGrade>(option[SavedItemKey.optionGrade_].Value),
            option[SavedItemKey.isAbsoulte_].AsBool,
            option[SavedItemKey.optionVal_].AsInt
        );

    /// <summary>
    /// The parameters option and grade are the names of entries, not their values, which come from
    /// the record.
    /// </summary>
    private static ItemNameOption Name(JSONNode record, string option, string grade) =>
        new(Items.Parse<Items.Option>(record[option].Value), Items.Parse<Items.OptionGrade>(record[grade].Value));
}
