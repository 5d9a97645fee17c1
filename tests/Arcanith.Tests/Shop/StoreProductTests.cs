/*
 * Tests which store products the catalogue holds and what they pay when they arrive by mail. The
 * catalogue test rebuilds the static product list for another edition and another operating
 * system. The mail tests have the test server's owner send a product key as a mail, take it
 * through Claim, and read the change in CurrencyData, ShopData or SpeedUpAd. A game must be
 * launched and playing before Claim is called.
 */
namespace Arcanith.Tests.Shop;

public sealed class StoreProductTests
{
    private const string Prefix = StoreStaticData.ProductPrefix;

    [Fact]
    public void The_catalogue_takes_the_editions_and_the_platforms_ids()
    {
        using var game = TestGame.Launch();
        Assert.Equal(59, StoreStaticData.InAppItems.Count);
        var pack = StoreStaticData.getInAppItem(Prefix + "skinpackage1");
        Assert.Equal(
            [InAppCurrency.skinStone, InAppCurrency.skinBox, InAppCurrency.fairystone],
            pack.items!.Select(row => row.currency)
        );
        // An unknown key still gives an entry, one whose items are null, so callers have to test
        // items and not the entry.
        Assert.Null(StoreStaticData.getInAppItem(Prefix + "nothing").items);

        MainController.current.currentStore = StoreEdition.googlePlayOndrel;
        // The list is built ahead of time, so a change of currentStore shows only after this
        // rebuild. From then on the product answers to the edition's own id, and the usual prefix
        // finds no items.
        StoreStaticData.MakeBaseData();
        Assert.Single(StoreStaticData.getInAppItem("com.quorvanegames.arcanithondrel.bossticket50").items!);
        Assert.Null(StoreStaticData.getInAppItem(Prefix + "bossticket50").items);

        game.OperatingSystem = OperatingSystemKind.IPhone;
        // The system is set before the relaunch so that the new launch builds its catalogue for
        // it; renewable products must then all carry the "apple" ending.
        game.Relaunch();
        var apple = StoreStaticData.getInAppItem(Prefix + "tempspeedupapple");
        Assert.True(apple.isRenewable);
        Assert.DoesNotContain(StoreStaticData.InAppItems, item => item.isRenewable && !item.itemKey.EndsWith("apple"));
    }

    [Fact]
    public void A_store_product_in_a_mail_pays_its_goods_and_the_first_of_the_month_pays_double()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        var owner = server.Owner;
        var stones = CurrencyData.current.fairystone;
        var shields = CurrencyData.current.itemUnbrokenShield;

        Claim(game, owner.SendMail(GameData.userIdentifier, Prefix + "fairystone3", 1));
        // The first claim of the month adds 2 * 1200 = 2400 and the second only 1200, so the two
        // together make the 3600 expected below.
        Assert.Equal(stones + 2 * 1200, CurrencyData.current.fairystone);
        Claim(game, owner.SendMail(GameData.userIdentifier, Prefix + "fairystone3", 1));
        Assert.Equal(stones + 3 * 1200, CurrencyData.current.fairystone);
        Claim(game, owner.SendMail(GameData.userIdentifier, Prefix + "shieldpackage", 1));
        Assert.Equal(shields + 10, CurrencyData.current.itemUnbrokenShield);
        Assert.Equal(stones + 3 * 1200 + 500, CurrencyData.current.fairystone);
        Assert.Equal(2, ShopData.current.GetPurchaseCount(Prefix + "fairystone3"));
        Assert.Equal(2, ShopData.current.GetResetPurchaseCount(Prefix + "fairystone3"));

        // A month on, the monthly count starts again and the next one pays double once more; the total stays.
        owner.ShiftClock(32 * 86400);
        game.Relaunch();
        game.StartPlaying();
        Assert.Equal(0, ShopData.current.GetResetPurchaseCount(Prefix + "fairystone3"));
        Assert.Equal(2, ShopData.current.GetPurchaseCount(Prefix + "fairystone3"));
        stones = CurrencyData.current.fairystone;
        Claim(game, owner.SendMail(GameData.userIdentifier, Prefix + "fairystone1", 1));
        Assert.Equal(stones + 2 * 100, CurrencyData.current.fairystone);
    }

    [Fact]
    public void A_temporary_speed_pass_in_a_mail_turns_its_pass_on()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        Claim(game, game.Server.Owner.SendMail(GameData.userIdentifier, Prefix + "tempdoublespeed", 1));
        Assert.True(SpeedUpAd.current.TempDoubleSpeed);
        Assert.False(SpeedUpAd.current.PermernentDoubleSpeed);
    }

    private static void Claim(TestGame game, string mailId)
    {
        MailUIControl.current.Show(true);
        // The mail reaches the client some time after it is sent, so frames are played until its
        // id is listed; only then can removeMail find it.
        game.PlayUntil(() => MailData.current.mailObjects.Any(mail => mail.key == mailId));
        MailData.current.removeMail(mailId);
        // Gives the claim time to go through before the caller reads the balances.
        game.Play(seconds: 1);
    }
}
