namespace Arcanith.Game;

/// <summary>
/// The shop. So far it holds the one way bought goods reach the game, which mail rewards use too: the purchase is
/// counted, a product with a delivery of its own goes to its owner, and any other pays its goods rows.
/// </summary>
public sealed class ShopUIControl : Component
{
    public static ShopUIControl current => Scene.Active.Get<ShopUIControl>();

    // Products whose owners deliver them (contracts, growth tiers, the gold pass, the option-change reset), when
    // those owners are not part of the game.
    private static readonly string[] OwnDeliveryPrefixes = ["contract", "battlepass", "optionchagereset"];
    private static readonly string[] SpeedPacks = ["permernentspeedpack", "doublespeedpack"];

    /// <summary>
    /// Which reset a bought option-change reset serves: true a myth item's, false a pet's or skin's. It is kept in the
    /// save, so a purchase completed after a restart still reaches the screen it was bought for.
    /// </summary>
    public bool itemResetCount
    {
        get => SaveData.getBool(ShopData.category, _itemResetCount);
        set => SaveData.setBool(value, ShopData.category, _itemResetCount);
    }

    private const string _itemResetCount = "itemResetCount";

    /// <summary>Grants one purchase of a product id of the running edition.</summary>
    public void provideInappItem(string inAppKey)
    {
        ShopData.current.AddPurchaseCount(inAppKey);
        var speedUp = SpeedUpAd.current;
        if (inAppKey == StoreStaticData.ProductId("tempspeedup"))
            speedUp.TempSpeedUp = true;
        else if (inAppKey == StoreStaticData.ProductId("tempdoublespeed"))
            speedUp.TempDoubleSpeed = true;
        else if (inAppKey == StoreStaticData.ProductId("optionchagereset") && itemResetCount)
            ShopNeighbours.Hooks.ItemOptionResetBought();
        else if (inAppKey == StoreStaticData.ProductId("optionchagereset"))
            ShopNeighbours.Hooks.PetSkinOptionResetBought();
        else if (MainScene.DeliverMissionProduct(inAppKey)) { }
        else if (CharmPackageData.CheckInAppKey(inAppKey))
        {
            CharmPackageData.current.ProvidePackageItem();
            PopUp.Show("", ShopTexts.Get(TextUnit.defaults.thankPurchase), ShopTexts.Get(TextUnit.defaults.ok));
        }
        else if (PromotionPackageData.CheckInAppKey(inAppKey))
        {
            PromotionPackageData.current.PrividePromoPackage(inAppKey);
            PopUp.Show("", ShopTexts.Get(TextUnit.defaults.thankPurchase), ShopTexts.Get(TextUnit.defaults.ok));
        }
        else if (HasOwnDelivery(inAppKey))
            Log.Warning("store product without its delivery yet: " + inAppKey);
        else if (GrantGoods(inAppKey) is { } doubled)
            ShowGoods(inAppKey, doubled);
    }

    // The boss-ticket pack shows its own popup and goes off sale for the day.
    private static void ShowGoods(string inAppKey, bool doubled)
    {
        if (inAppKey == DungeonItemShop.inappkey)
            DungeonItemShop.current.ShowPurchaseEffect();
        else if (SoldOnThePage(inAppKey))
            ShopItemGetEffect.current.Show(inAppKey, doubled);
    }

    // The popup of the goods follows the products that the shop's page sells.
    private static bool SoldOnThePage(string inAppKey) =>
        PackageShop.Name(inAppKey) is var name
        && (
            name.StartsWith("fairystone", StringComparison.Ordinal)
            || PackageShop.SpeedPackNames.Contains(name)
            || PackageShop.PromotionNames.Contains(name)
            || PackageShop.PackageNames.Contains(name)
            || PackageShop.EventNames.Contains(name)
        );

    private static bool HasOwnDelivery(string inAppKey)
    {
        var name = inAppKey[(inAppKey.LastIndexOf('.') + 1)..];
        return OwnDeliveryPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));
    }

    /// <summary>
    /// Pays each goods row; a single fairystone row pays double at the product's first purchase of the month. Tells
    /// whether it paid double, or null for a product the catalogue does not hold, which pays nothing.
    /// </summary>
    private static bool? GrantGoods(string inAppKey)
    {
        var product = StoreStaticData.getInAppItem(inAppKey);
        var rows = product.items ?? [];
        if (rows.Count == 0)
        {
            Log.Warning("store product not in the catalogue: " + inAppKey);
            return null;
        }
        var doubled =
            rows.Count == 1
            && ShopData.current.GetResetPurchaseCount(inAppKey) == 1
            && !SpeedPacks.Select(StoreStaticData.ProductId).Contains(inAppKey);
        foreach (var row in rows)
            Pay(row.currency, (int)row.amount, doubled);
        return doubled;
    }

    /// <summary>Pays one goods row of a store product; essence, infinity gems and charm cards pay nothing here.</summary>
    internal static void Pay(InAppCurrency kind, int amount, bool doubled)
    {
        var currency = CurrencyData.current;
        var chests = ChestData.current;
        switch (kind)
        {
            case InAppCurrency.fairystone:
                currency.AddFairystone(doubled ? Saturating.Add(amount, amount) : amount, FairystoneReason.buy);
                break;
            case InAppCurrency.gem_enhance_acce:
                currency.enhance_gem_acc = Saturating.Add(currency.enhance_gem_acc, amount);
                break;
            case InAppCurrency.gem_enhance_defence:
                currency.enhance_gem_armor = Saturating.Add(currency.enhance_gem_armor, amount);
                break;
            case InAppCurrency.gem_enhance_weapon:
                currency.enhance_gem_weapon = Saturating.Add(currency.enhance_gem_weapon, amount);
                break;
            case InAppCurrency.petStone:
                currency.AddPetStone(amount);
                break;
            case InAppCurrency.skinStone:
                currency.AddSkinStone(amount);
                break;
            case InAppCurrency.unbroken_shield:
                currency.itemUnbrokenShield = Saturating.Add(currency.itemUnbrokenShield, amount);
                break;
            case InAppCurrency.ad_skip_ticket:
                currency.AddAdSkipTicket(amount);
                break;
            case InAppCurrency.petBox:
                chests.addPetBox(amount, SkinPetBoxGrade.rare);
                break;
            case InAppCurrency.skinBox:
                chests.addSkinBox(amount, SkinPetBoxGrade.rare);
                break;
            case InAppCurrency.doubleSpeed:
                SpeedUpAd.current.PermernentDoubleSpeed = true;
                break;
            case InAppCurrency.permernentSpeedUp:
                SpeedUpAd.current.PermernentSpeedUp = true;
                break;
            case InAppCurrency.bossChallenge_ticket:
                currency.AddCurrency(amount, CurrencyType.bossChallenge_ticket);
                break;
            case InAppCurrency.petBoxUnique:
                chests.addPetBox(amount, SkinPetBoxGrade.unique);
                break;
            case InAppCurrency.skinBoxUnique:
                chests.addSkinBox(amount, SkinPetBoxGrade.unique);
                break;
            case InAppCurrency.charmBoxRare:
                currency.AddCurrency(amount, CurrencyType.charmBoxRare);
                break;
            case InAppCurrency.charmStone:
                currency.AddCurrency(amount, CurrencyType.charmStone);
                break;
            default:
                // Essence, infinity gems and charm cards come only with the offers that deliver them.
                break;
        }
    }
}
