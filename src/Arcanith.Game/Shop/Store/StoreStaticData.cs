namespace Arcanith.Game;

/// <summary>
/// The catalogue of store products, built once a run from the table "storeData": consecutive rows of one product id
/// become one product, and each id takes the running edition's and platform's form.
/// </summary>
public static class StoreStaticData
{
    public const string ProductPrefix = "com.quorvanegames.arcanith.";

    // On the iPhone these six are subscriptions with names of their own.
    private static readonly string[] AppleNames =
    [
        "contractfairystone",
        "contractfairystonesmall",
        "contractpetbox",
        "contractskinbox",
        "tempspeedup",
        "tempdoublespeed",
    ];

    private sealed class Catalogue
    {
        public List<InAppItem> items = [];
        public bool made;
    }

    private static Catalogue Built
    {
        get
        {
            var catalogue = Application.Current.State<Catalogue>();
            if (!catalogue.made)
                MakeBaseData();
            return catalogue;
        }
    }

    public static IReadOnlyList<InAppItem> InAppItems => Built.items;

    /// <summary>The id of a product, by its name, in the running edition and on the running platform.</summary>
    public static string ProductId(string name) => ForEdition(ForPlatform(ProductPrefix + name));

    /// <summary>Builds the catalogue from the table; a goods kind that names nothing stops the build.</summary>
    public static void MakeBaseData()
    {
        var catalogue = Application.Current.State<Catalogue>();
        var items = new List<InAppItem>();
        var goods = new List<InAppEachItem>();
        foreach (var row in StaticData.Typed(FileName.storeData, StoreRow.Read))
        {
            var id = ForEdition(ForPlatform(row.key));
            if (items.Count == 0 || items[^1].itemKey != id)
            {
                goods = [];
                items.Add(
                    new InAppItem
                    {
                        itemKey = id,
                        localizePrice = "",
                        purchasableCount = row.purchaseCount,
                        items = goods,
                        isConsume = row.isConsume,
                        isRenewable = checkIsRenew(id),
                        price = row.price,
                    }
                );
            }
            goods.Add(new(row.currency, row.count));
        }
        catalogue.items = items;
        catalogue.made = true;
    }

    /// <summary>The product of this id, or an empty record (no goods) when the catalogue has none.</summary>
    public static InAppItem getInAppItem(string itemKey)
    {
        foreach (var item in Built.items)
            if (item.itemKey == itemKey)
                return item;
        return new InAppItem { itemKey = "", localizePrice = "" };
    }

    /// <summary>Whether the id is one of the iPhone's subscriptions.</summary>
    public static bool checkIsRenew(string key) => AppleNames.Any(name => key == ProductPrefix + name + "apple");

    private static string ForPlatform(string id)
    {
        if (Platform.System != OperatingSystemKind.IPhone)
            return id;
        var name = id.StartsWith(ProductPrefix, StringComparison.Ordinal) ? id[ProductPrefix.Length..] : "";
        return AppleNames.Contains(name) ? id + "apple" : id;
    }

    private static string ForEdition(string id)
    {
        if (BuildEdition.current.EditionWord is not { } word)
            return id;
        var parts = id.Split('.');
        return parts.Length < 4 ? id : $"{parts[0]}.{parts[1]}.{parts[2]}{word}.{parts[3]}";
    }
}

/// <summary>A row of the store table: one kind of goods of a product, which spans the consecutive rows of its id.</summary>
public sealed record StoreRow(
    string key,
    int purchaseCount,
    bool isConsume,
    int price,
    InAppCurrency currency,
    long count
)
{
    public static StoreRow Read(TableRow row) =>
        new(
            row.Key("key"),
            row.Whole("purchaseCount", 0),
            row.Flag("isConsume"),
            row.Whole("price", 0),
            row.Name<InAppCurrency>("currency"),
            row.Long("count", 0)
        );
}
