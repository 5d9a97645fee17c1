namespace Arcanith.Game;

/// <summary>The kinds of goods a store product holds.</summary>
public enum InAppCurrency
{
    fairystone,
    gem_enhance_acce,
    gem_enhance_defence,
    gem_enhance_weapon,
    petStone,
    skinStone,
    unbroken_shield,
    ad_skip_ticket,
    petBox,
    skinBox,
    doubleSpeed,
    permernentSpeedUp,
    bossChallenge_ticket,
    petBoxUnique,
    skinBoxUnique,
    essence,
    gem_enhance_infinity,
    charmBoxRare,
    charmStone,
    charm,
}

/// <summary>One row of a product's goods.</summary>
public readonly record struct InAppEachItem(InAppCurrency currency, long amount);

/// <summary>A real-money product of the catalogue: its id in the running edition, its price text and its goods.</summary>
public readonly record struct InAppItem
{
    public string itemKey { get; init; }
    public string localizePrice { get; init; }
    public int purchasableCount { get; init; }
    public IReadOnlyList<InAppEachItem>? items { get; init; }
    public bool isConsume { get; init; }
    public bool isRenewable { get; init; }
    public int price { get; init; }

    /// <summary>
    /// The price as shown: the store's own text where the store gave one, else the catalogue's figure, which is in
    /// won, written as a price ("₩3,300") so that it reads as money beside the goods' own counts.
    /// </summary>
    public string PriceText =>
        localizePrice is { Length: > 0 } text
            ? text
            : CatalogueCurrency
                + NumberFormat.ToMLongString(price.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The sign of the catalogue's currency, the won.</summary>
    public const string CatalogueCurrency = "\u20A9";
}
