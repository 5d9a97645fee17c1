namespace Arcanith.Game;

/// <summary>How big a goods row draws its picture: small for stones, gems and tickets, large for boxes.</summary>
public enum GoodsSize
{
    s,
    m,
    l,
}

/// <summary>
/// What the package tab sells and when: the two permanent speed packs until owned, the first promotion never
/// bought, and the monthly packages until their limit of the month. Each product is told by its name; the ids are
/// the running edition's.
/// </summary>
public static class PackageShop
{
    public static readonly string[] SpeedPackNames = ["permernentspeedpack", "doublespeedpack"];
    public static readonly string[] PromotionNames = ["promotion1", "promotion2", "promotion3"];

    /// <summary>The seasonal packages, sold while the Christmas event runs.</summary>
    public static readonly string[] EventNames = ["enhanceweaponpack", "enhancedepencepack", "enhanceaccpack"];

    public static readonly string[] PackageNames =
    [
        "charmpackage",
        "skinpackage1",
        "skinpackage2",
        "skinpackage3",
        "petpackage1",
        "petpackage2",
        "petpackage3",
        "shieldpackage",
    ];

    /// <summary>The product's name: the last piece of its id.</summary>
    public static string Name(string productId) => productId[(productId.LastIndexOf('.') + 1)..];

    /// <summary>The promotion on offer: the first of the three never bought, or null once all three are.</summary>
    public static string? Promotion()
    {
        foreach (var name in PromotionNames)
        {
            var id = StoreStaticData.ProductId(name);
            if (ShopData.current.GetPurchaseCount(id) == 0)
                return id;
        }
        return null;
    }

    /// <summary>How often the product was bought where its limit counts: in total for a speed pack, else this month.</summary>
    public static int Bought(string productId) =>
        IsSpeedPack(productId)
            ? ShopData.current.GetPurchaseCount(productId)
            : ShopData.current.GetResetPurchaseCount(productId);

    /// <summary>
    /// Whether the product may be offered now: the catalogue holds it and its limit is not reached; a speed pack
    /// also not while its speed is owned, and the ticket package not while the permanent speed-up is.
    /// </summary>
    public static bool Offered(string productId)
    {
        var product = StoreStaticData.getInAppItem(productId);
        if (product.itemKey.Length == 0 || Bought(productId) >= product.purchasableCount)
            return false;
        var speed = SpeedUpAd.current;
        return Name(productId) switch
        {
            "permernentspeedpack" or "ticketpackage" => !speed.PermernentSpeedUp,
            "doublespeedpack" => !speed.PermernentDoubleSpeed,
            _ => true,
        };
    }

    public static bool IsSpeedPack(string productId) => SpeedPackNames.Contains(Name(productId));

    /// <summary>
    /// The key of the goods' name in the default texts. A store box is a rare one, a unique box a magic one, and a
    /// speed goes by the name of its pack.
    /// </summary>
    public static string GoodsTextKey(InAppCurrency kind) =>
        kind switch
        {
            InAppCurrency.gem_enhance_acce or InAppCurrency.gem_enhance_defence or InAppCurrency.gem_enhance_weapon =>
                kind + "_currency",
            InAppCurrency.petBox => nameof(TextUnit.defaults.petBoxRare),
            InAppCurrency.skinBox => nameof(TextUnit.defaults.skinBoxRare),
            InAppCurrency.petBoxUnique => nameof(TextUnit.defaults.magicPetBox),
            InAppCurrency.skinBoxUnique => nameof(TextUnit.defaults.magicSkinBox),
            InAppCurrency.permernentSpeedUp => "permernentspeedpack",
            InAppCurrency.doubleSpeed => "doublespeedpack",
            _ => kind.ToString(),
        };

    public static GoodsSize SizeOf(InAppCurrency kind) =>
        kind switch
        {
            InAppCurrency.gem_enhance_acce
            or InAppCurrency.gem_enhance_defence
            or InAppCurrency.gem_enhance_weapon
            or InAppCurrency.petStone
            or InAppCurrency.skinStone
            or InAppCurrency.unbroken_shield
            or InAppCurrency.ad_skip_ticket
            or InAppCurrency.bossChallenge_ticket
            or InAppCurrency.charmStone => GoodsSize.s,
            InAppCurrency.petBox
            or InAppCurrency.skinBox
            or InAppCurrency.petBoxUnique
            or InAppCurrency.skinBoxUnique
            or InAppCurrency.charmBoxRare => GoodsSize.l,
            _ => GoodsSize.m,
        };

    /// <summary>The currency a goods kind pays, for its picture; the speeds and the charm card have none.</summary>
    public static CurrencyType? CurrencyOf(InAppCurrency kind) =>
        kind switch
        {
            InAppCurrency.petBox => CurrencyType.petBoxRare,
            InAppCurrency.skinBox => CurrencyType.skinBoxRare,
            InAppCurrency.doubleSpeed or InAppCurrency.permernentSpeedUp or InAppCurrency.charm => null,
            _ => Enum.Parse<CurrencyType>(kind.ToString()),
        };

    /// <summary>
    /// The goods of one purchase as the popup lists them: each row with its amount, the fairystones doubled when
    /// the purchase paid double. A speed pack lists its speed and the benefits that come with it before its
    /// fairystones.
    /// </summary>
    public static IReadOnlyList<PackageGoods> Goods(string productId, bool doubled)
    {
        var product = StoreStaticData.getInAppItem(productId);
        var rows = new List<PackageGoods>();
        var name = Name(productId);
        if (name == "permernentspeedpack")
            rows.AddRange([
                new(name, 1, InAppCurrency.permernentSpeedUp, "speed-permanent"),
                new(nameof(TextUnit.defaults.removeAllAds), 1, InAppCurrency.permernentSpeedUp, "no-ads"),
                new(nameof(TextUnit.defaults.autoExtractSet), 1, InAppCurrency.permernentSpeedUp, "extract-set"),
            ]);
        else if (name == "doublespeedpack")
            rows.AddRange([
                new(name, 1, InAppCurrency.doubleSpeed, "speed-double"),
                new(nameof(TextUnit.defaults.autoExtractRare), 1, InAppCurrency.doubleSpeed, "extract-rare"),
            ]);
        foreach (var row in product.items ?? [])
        {
            if (row.currency is InAppCurrency.permernentSpeedUp or InAppCurrency.doubleSpeed && rows.Count > 0)
                continue;
            var count =
                row.currency == InAppCurrency.fairystone && doubled
                    ? Saturating.Add((int)row.amount, (int)row.amount)
                    : (int)row.amount;
            rows.Add(new(GoodsTextKey(row.currency), count, row.currency, null));
        }
        return rows;
    }
}

/// <summary>One row of goods as a package shows it: its text, its amount, its kind, and a picture of its own for a benefit.</summary>
public readonly record struct PackageGoods(string TextKey, int Count, InAppCurrency Kind, string? Icon);
