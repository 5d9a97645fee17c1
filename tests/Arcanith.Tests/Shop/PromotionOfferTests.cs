/*
 * Checks the timed offers that a boss kill at certain stages opens. BossClear is called directly
 * with a stage number, and the state is read from PromotionPackageData.current. The stages used
 * map to offers in steps of a hundred: 100 is offer 0, 200 is 1, 300 is 2 and 600 is 5. A stage is
 * recorded once cleared, and an offer ends when its product is bought.
 */
namespace Arcanith.Tests.Shop;

/// <summary>The boss-clear offers: one per milestone, for 48 hours, kept across a restart.</summary>
public sealed class PromotionOfferTests
{
    [Fact]
    public void A_milestones_first_kill_offers_its_product_for_two_days_and_a_second_kill_offers_nothing()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        var offers = PromotionPackageData.current;
        // Stage 150 is no milestone, so nothing starts.
        PromotionPackageData.BossClear(150);
        Assert.False(offers.Running);

        PromotionPackageData.BossClear(100);
        Assert.True(offers.Running);
        Assert.Equal(0, offers.PromotePackage);
        Assert.Equal(TimeStamp.value + PromotionPackageData.OfferSeconds, offers.EndTime);
        var end = offers.EndTime;
        // Two seconds must pass before the second kill; without them an offer started over could
        // end at the same second and look untouched.
        game.Play(2);
        PromotionPackageData.BossClear(100);
        Assert.Equal(end, offers.EndTime);

        // A milestone cleared again after a move between difficulties leaves the running offer as it is.
        PromotionPackageData.BossClear(200);
        Assert.Equal(1, offers.PromotePackage);
        PromotionPackageData.BossClear(100);
        Assert.Equal(1, offers.PromotePackage);
        Assert.Equal(StoreStaticData.ProductId("hardpromote"), offers.inAppKey);

        game.Relaunch();
        game.StartPlaying();
        game.Play(1);
        // Read again because the variable still holds the instance from before the relaunch.
        offers = PromotionPackageData.current;
        Assert.True(offers.Running);
        Assert.Equal(1, offers.PromotePackage);
        // The new run takes its time from the server again, which may stand a second behind the last run's clock.
        Assert.InRange(offers.LeftTime, PromotionPackageData.OfferSeconds - 120, PromotionPackageData.OfferSeconds + 2);
    }

    [Fact]
    public void A_milestone_whose_product_was_bought_offers_nothing_but_is_recorded()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Bought before the stage is cleared; index 2 is the product that belongs to stage 300.
        ShopUIControl.current.provideInappItem(PromotionPackageData.InAppKey(2));
        PromotionPackageData.BossClear(300);
        Assert.False(PromotionPackageData.current.Running);
        // The kill is recorded even though no offer came of it, so the stage counts as cleared
        // from here on.
        Assert.Contains(300, PromotionPackageData.current.Cleared);
    }

    [Fact]
    public void The_offers_product_pays_its_goods_and_ends_the_offer()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var currency = CurrencyData.current;
        // Balances are read before the kill and the purchase, so the checks below compare gains
        // and do not depend on what a new game starts with.
        var (essence, infinity, stones) = (currency.EssenceCount, currency.enhance_gem_infinity, currency.fairystone);
        var (pets, skins) = (ChestData.current.PetBoxUniqueCount, ChestData.current.SkinBoxUniqueCount);
        PromotionPackageData.BossClear(600);
        var product = StoreStaticData.getInAppItem(PromotionPackageData.InAppKey(5));
        // Adds up the product's rows of one kind, so the expected gains follow the store data. A
        // kind without a row gives 0, and its balance would then have to stay the same.
        long Amount(InAppCurrency kind) => product.items!.Where(row => row.currency == kind).Sum(row => row.amount);

        ShopUIControl.current.provideInappItem(product.itemKey);
        Assert.False(PromotionPackageData.current.Running);
        Assert.Equal(essence + Amount(InAppCurrency.essence), currency.EssenceCount);
        Assert.Equal(infinity + Amount(InAppCurrency.gem_enhance_infinity), currency.enhance_gem_infinity);
        Assert.Equal(pets + Amount(InAppCurrency.petBoxUnique), ChestData.current.PetBoxUniqueCount);
        Assert.Equal(skins + Amount(InAppCurrency.skinBoxUnique), ChestData.current.SkinBoxUniqueCount);
        // The purchase pays its listed goods only; fairystones must not move.
        Assert.Equal(stones, currency.fairystone);
        Assert.Equal(1, ShopData.current.GetPurchaseCount(product.itemKey));
    }
}
