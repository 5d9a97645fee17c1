/*
 * Covers which packages the shop shows and which goods it lists for them. Purchases are made by
 * handing a product id to provideInappItem, which raises the purchase counts and flags that
 * Promotion and Offered consult. The tests ask again after each change, so an offer is seen both
 * before and after it goes. The naming and sizing of goods is checked without launching a game.
 */
namespace Arcanith.Tests.Shop;

/// <summary>What the package tab offers, and what a bought package pays.</summary>
public sealed class PackageTests
{
    /// <summary>
    /// Full product ids are built here, so the tests can speak of products by their short names.
    /// </summary>
    private static string Id(string name) => StoreStaticData.ProductId(name);

    [Fact]
    public void The_promotion_on_offer_is_the_first_never_bought_and_none_once_all_three_are()
    {
        using var game = TestGame.Launch();
        Assert.Equal(Id("promotion1"), PackageShop.Promotion());
        ShopUIControl.current.provideInappItem(Id("promotion1"));
        Assert.Equal(Id("promotion2"), PackageShop.Promotion());
        // A promotion bought out of order (by mail) is passed over too.
        ShopUIControl.current.provideInappItem(Id("promotion3"));
        // With 1 and 3 bought, 2 is still the first one missing. Buying it leaves none, and the
        // answer is null.
        Assert.Equal(Id("promotion2"), PackageShop.Promotion());
        ShopUIControl.current.provideInappItem(Id("promotion2"));
        Assert.Null(PackageShop.Promotion());
        // A relaunch shows that the answer comes from saved purchases and not from memory alone.
        game.Relaunch();
        Assert.Null(PackageShop.Promotion());
    }

    [Fact]
    public void A_monthly_package_is_offered_until_its_limit_and_again_after_the_monthly_reset()
    {
        using var game = TestGame.Launch();
        var pack = Id("petpackage1");
        // The limit is read from the product's own data, so the loop follows a change to it. The
        // package must be on offer before each purchase, up to and including the last allowed one.
        var limit = StoreStaticData.getInAppItem(pack).purchasableCount;
        for (var i = 0; i < limit; i++)
        {
            Assert.True(PackageShop.Offered(pack));
            ShopUIControl.current.provideInappItem(pack);
        }
        Assert.False(PackageShop.Offered(pack));
        ShopData.current.TestReset();
        Assert.True(PackageShop.Offered(pack));
        // The reset clears the count that is held against the limit, but the lifetime count keeps
        // all the purchases.
        Assert.Equal(limit, ShopData.current.GetPurchaseCount(pack));
    }

    [Fact]
    public void A_speed_pack_pays_its_speed_and_its_fairystones_undoubled_and_is_offered_no_more()
    {
        using var game = TestGame.Launch();
        var stones = CurrencyData.current.fairystone;
        var pack = Id("permernentspeedpack");
        // Asked before the purchase, so that the refusal below is known to come from the speed
        // pack.
        Assert.True(PackageShop.Offered(Id("ticketpackage")));
        ShopUIControl.current.provideInappItem(pack);
        Assert.True(SpeedUpAd.current.PermernentSpeedUp);
        // This is the pack's first purchase, yet the gain is exactly 20000: the doubling of first
        // fairystone purchases does not reach it.
        Assert.Equal(stones + 20000, CurrencyData.current.fairystone);
        Assert.False(PackageShop.Offered(pack));
        // The ticket package is no offer beside the speed-up that removes the ads.
        Assert.False(PackageShop.Offered(Id("ticketpackage")));
        // The double speed owned by other means also takes its pack off the shelf.
        Assert.True(PackageShop.Offered(Id("doublespeedpack")));
        // Set directly, without a purchase, so the pack must vanish because of the flag and not
        // because of a purchase count.
        SpeedUpAd.current.PermernentDoubleSpeed = true;
        Assert.False(PackageShop.Offered(Id("doublespeedpack")));
    }

    /// <summary>
    /// The text key often differs from the kind's own name: petBox, for one, reads petBoxRare. Each
    /// row pins one such pair together with its size.
    /// </summary>
    [Theory]
    [InlineData(InAppCurrency.petBox, "petBoxRare", GoodsSize.l)]
    [InlineData(InAppCurrency.skinBoxUnique, "magicSkinBox", GoodsSize.l)]
    [InlineData(InAppCurrency.gem_enhance_weapon, "gem_enhance_weapon_currency", GoodsSize.s)]
    [InlineData(InAppCurrency.petStone, "petStone", GoodsSize.s)]
    [InlineData(InAppCurrency.fairystone, "fairystone", GoodsSize.m)]
    [InlineData(InAppCurrency.doubleSpeed, "doublespeedpack", GoodsSize.m)]
    public void Goods_are_named_and_sized_by_kind(InAppCurrency kind, string text, GoodsSize size)
    {
        Assert.Equal(text, PackageShop.GoodsTextKey(kind));
        Assert.Equal(size, PackageShop.SizeOf(kind));
    }

    [Fact]
    public void The_goods_of_a_purchase_list_its_rows_with_a_doubled_first_purchase_and_a_speed_packs_benefits()
    {
        using var game = TestGame.Launch();
        Assert.Equal(
            [("fairystone", 1100)],
            PackageShop.Goods(Id("fairystone2"), doubled: true).Select(row => (row.TextKey, row.Count))
        );
        Assert.Equal(
            [("skinStone", 300), ("skinBoxRare", 3), ("fairystone", 300)],
            PackageShop.Goods(Id("skinpackage1"), doubled: false).Select(row => (row.TextKey, row.Count))
        );
        // The speed pack's benefits come before its fairystones. Only names and their order are
        // compared, not counts.
        Assert.Equal(
            ["permernentspeedpack", "removeAllAds", "autoExtractSet", "fairystone"],
            PackageShop.Goods(Id("permernentspeedpack"), doubled: false).Select(row => row.TextKey)
        );
        // An id that no product has gives an empty list rather than an exception.
        Assert.Empty(PackageShop.Goods(Id("nothing"), doubled: false));
    }
}
