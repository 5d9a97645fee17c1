/*
 * Checks when the timed charm offer opens, what its purchase pays and when the next one is due.
 * Both tests call Charms before StartPlaying, so the offer can name only three known myth charms
 * and granted cards land in a list the test holds. Time passes by shifting the test server's clock
 * and having the game fetch it, not by playing hours. Purchases go straight to provideInappItem,
 * without the store panel.
 */
namespace Arcanith.Tests.Shop;

/// <summary>The charm offer: its schedule, its queue of myth charms, and a delivery that never loses the card.</summary>
public sealed class CharmOfferTests
{
    private static readonly string[] Myths = ["mythA", "mythB", "mythC"];

    // Three myth charms, none at the top level, whose cards are counted here.
    private static List<(string charm, int count)> Charms(TestGame game)
    {
        // The hook adds to this same list, so cards granted after the return still show up in the
        // caller's variable.
        var cards = new List<(string, int)>();
        var hooks = ChestCompanions.Hooks;
        hooks.Charms = grade => grade == CharmGrade.myth ? Myths : [];
        hooks.CharmIsMaxLv = _ => false;
        hooks.AddCharmCards = (charm, count) => cards.Add((charm, count));
        return cards;
    }

    [Fact]
    public void The_first_offer_comes_four_hours_after_the_first_start_for_a_day_and_a_purchase_pays_it_with_its_card()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        var cards = Charms(game);
        game.StartPlaying();
        game.Play(1);
        var offer = CharmPackageData.current;
        var start = TimeStamp.value;
        Assert.False(offer.Running);
        Assert.InRange(offer.NextShowTime, start + CharmPackageData.fourHSec - 60, start + CharmPackageData.fourHSec);

        // Ten seconds beyond four hours takes the server past NextShowTime. The game learns of the
        // jump only when it asks for the time, hence the fetch before playing on.
        server.Owner.ShiftClock(CharmPackageData.fourHSec + 10);
        TimeStamp.current.getTimestamp();
        game.Play(1);
        Assert.True(offer.Running);
        Assert.Contains(offer.RandCharm, Myths);
        Assert.InRange(offer.LeftTime, CharmPackageData.oneDaySec - 60, CharmPackageData.oneDaySec);
        Assert.Equal(2, offer.Queue.Count);
        // Kept before the purchase, because buying ends the offer that names this charm.
        var named = offer.RandCharm;

        var (stones, boxes) = (CurrencyData.current.fairystone, ChestData.current.CharmBoxRareCount);
        ShopUIControl.current.provideInappItem(CharmPackageData.storeKey);
        Assert.False(offer.Running);
        // Skipping all but the last entry compares only the newest grant, which must be one card
        // of the charm on offer.
        Assert.Equal([(named, 1)], cards.Skip(cards.Count - 1));
        Assert.Equal(stones + 2000, CurrencyData.current.fairystone);
        Assert.Equal(boxes + 10, ChestData.current.CharmBoxRareCount);
        // After a purchase the wait is one day from now, not the four hours of a first start.
        Assert.Equal(TimeStamp.value + CharmPackageData.oneDaySec, offer.NextShowTime);
    }

    [Fact]
    public void A_mailed_charm_offer_before_any_offer_gives_the_queues_next_charm()
    {
        using var game = TestGame.Launch();
        var cards = Charms(game);
        game.StartPlaying();
        ShopUIControl.current.provideInappItem(CharmPackageData.storeKey);
        var (charm, count) = Assert.Single(cards);
        Assert.Contains(charm, Myths);
        Assert.Equal(1, count);
        Assert.Equal(1, ShopData.current.GetPurchaseCount(CharmPackageData.storeKey));
    }
}
