using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>An item of another player's chat link, as read: the item, and what the panel shows beside it.</summary>
public sealed record ChatLinkedItem(
    LinkedItem Item,
    Items.UICategory UiCategory,
    int EnhancedLv,
    int EnhancedCount,
    IReadOnlyList<string> Sockets
)
{
    /// <summary>The set the item says it belongs to, as its record names it.</summary>
    public string SetKey { get; init; } = "";

    /// <summary>A myth item's drawn myth options.</summary>
    public IReadOnlyList<ItemOptionContainer> MythOptions { get; init; } = [];
}

/// <summary>
/// Reads the saved record that another player's chat link carries. Nothing in it is trusted: text that is not a JSON
/// object reads as nothing; a member missing or of the wrong kind reads as empty, 0 or false; a name that is no value
/// of its kind reads as the kind's first; numbers and flags read both as JSON values and as texts ("12", "True"),
/// as the save writes them.
/// </summary>
public static class LinkedItemReader
{
    /// <summary>The options whose rolled value is kept with them.</summary>
    private static readonly Items.Option[] WithBase =
    [
        Items.Option.atp,
        Items.Option.defence,
        Items.Option.hp,
        Items.Option.fireElement,
        Items.Option.waterElement,
        Items.Option.earthElement,
        Items.Option.windElement,
    ];

    /// <summary>The most options, sockets and socket options read of one link.</summary>
    public const int MostRows = 16;

    public static ChatLinkedItem? Read(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;
        JsonObject record;
        try
        {
            if (JsonNode.Parse(json) is not JsonObject parsed)
                return null;
            record = parsed;
        }
        catch (JsonException)
        {
            return null;
        }
        var item = new LinkedItem
        {
            itemKey = Text(record, SavedItemKey.itemKey_),
            grade = Items.Parse<Items.Grade>(Text(record, SavedItemKey.grade_)),
            category = Items.Parse<Items.Category>(Text(record, SavedItemKey.category_)),
            accImage = Whole(record, SavedItemKey.accImage_),
        };
        foreach (var option in Objects(record, SavedItemKey.options_))
        {
            var kind = Items.Parse<Items.Option>(Text(option, SavedItemKey.option_));
            item.itemOptions.Add(
                new ItemOptionContainer
                {
                    _option = kind,
                    optionGrade = Items.Parse<Items.OptionGrade>(Text(option, SavedItemKey.optionGrade_)),
                    isAbsolute = Flag(option, SavedItemKey.isAbsoulte_),
                    optionVal = Number(option, SavedItemKey.optionVal_),
                    baseVal = WithBase.Contains(kind) ? Number(option, SavedItemKey.baseVal_) : 0,
                }
            );
        }
        foreach (var option in Objects(record, SavedItemKey.socketOption_))
            item.socketItemOptions.Add(
                new ItemOptionContainer
                {
                    _option = Items.Parse<Items.Option>(Text(option, SavedItemKey.option_)),
                    optionGrade = Items.Parse<Items.OptionGrade>(Text(option, SavedItemKey.optionGrade_)),
                    isAbsolute = Flag(option, SavedItemKey.isAbsoulte_),
                    optionVal = Number(option, SavedItemKey.optionVal_),
                    socketNum = Math.Clamp(Whole(option, SavedItemKey.socketNum_), 0, 2),
                }
            );
        if (Text(record, SavedItemKey.nameOp1_).Length > 0)
            item.ItemNameOption =
            [
                new(
                    Items.Parse<Items.Option>(Text(record, SavedItemKey.nameOp1_)),
                    Items.Parse<Items.OptionGrade>(Text(record, SavedItemKey.nameOpGrade1_))
                ),
                new(
                    Items.Parse<Items.Option>(Text(record, SavedItemKey.nameOp2_)),
                    Items.Parse<Items.OptionGrade>(Text(record, SavedItemKey.nameOpGrade2_))
                ),
            ];
        var myth = new List<ItemOptionContainer>();
        foreach (var option in Objects(record, SavedItemKey.mythOption_))
        {
            var kind = Items.Parse<Items.Option>(Text(option, SavedItemKey.option_));
            myth.Add(
                new ItemOptionContainer
                {
                    _option = kind,
                    optionVal = Number(option, SavedItemKey.optionVal_),
                    baseVal = WithBase.Contains(kind) ? Number(option, SavedItemKey.baseVal_) : 0,
                }
            );
        }
        var sockets = record[SavedItemKey.socket_] is JsonArray array ? array.Take(2).Select(TextOf).ToList() : [];
        return new ChatLinkedItem(
            item,
            Items.Parse<Items.UICategory>(Text(record, SavedItemKey.uiCategory_)),
            Math.Max(0, Whole(record, SavedItemKey.enhancedLv_)),
            Math.Clamp(Whole(record, SavedItemKey.enhancedCount_), 0, 10),
            sockets
        )
        {
            SetKey = Text(record, SavedItemKey.setKey_),
            MythOptions = myth,
        };
    }

    private static IEnumerable<JsonObject> Objects(JsonObject record, string key) =>
        record[key] is JsonArray array ? array.OfType<JsonObject>().Take(MostRows) : [];

    private static string Text(JsonObject record, string key) => TextOf(record[key]);

    private static string TextOf(JsonNode? node) =>
        node is JsonValue value
            ? value.GetValueKind() switch
            {
                JsonValueKind.String => value.GetValue<string>(),
                JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => value.ToJsonString(),
                _ => "",
            }
            : "";

    private static double Number(JsonObject record, string key) =>
        double.TryParse(Text(record, key), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? number
            : 0;

    private static int Whole(JsonObject record, string key) =>
        Number(record, key) is var number && number is >= int.MinValue and <= int.MaxValue ? (int)number : 0;

    private static bool Flag(JsonObject record, string key) =>
        Text(record, key) is var text && (text == "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase));
}
