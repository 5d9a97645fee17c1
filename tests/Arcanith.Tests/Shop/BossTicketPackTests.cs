namespace Arcanith.Tests.Shop;

/// <summary>The daily boss-ticket pack of the dungeon screen: once a local day, asked first, kept across relaunches.</summary>
public sealed class BossTicketPackTests
{
    [Fact]
    public void The_pack_is_on_sale_again_at_the_first_local_midnight_after_its_purchase()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var midnight = (int)TimeStamp.current.MidnightTimestamp;
        // Never bought, bought earlier today, just before midnight, yesterday; and a clock not known yet.
        (int Bought, long Now, bool OnSale)[] cases =
        [
            (0, midnight - 60, true),
            (midnight - 3600, midnight - 60, false),
            (midnight - 600, midnight, true),
            (midnight - 600, midnight - 1, false),
            (midnight - 86400 - 600, midnight - 60, true),
            (0, -1, false),
        ];
        foreach (var (bought, now, onSale) in cases)
            Assert.True(BossTicketPack.CanPurchase(bought, now) == onSale, $"bought {bought}, now {now}");
    }

    [Fact]
    public void Bought_from_the_dungeon_screen_it_pays_fifty_tickets_and_comes_back_the_next_day()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        var wallet = CurrencyData.current;
        var tickets = wallet.BossChallengeTicket;
        game.Tap("dungeons");
        game.Play(0.5);
        var pack = DungeonItemShop.current;
        Assert.True(pack.canPurchase);

        // Asked first: No changes nothing.
        game.Tap("boss ticket pack");
        game.Play(0.5);
        Assert.Contains("50", game.Dialog);
        // The price is named as money: the catalogue's figure, in won, where the store gives no text of its own;
        // the pack's row on the page reads the same.
        Assert.Equal(3300, pack.inappItem.price);
        Assert.Equal("\u20A93,300", pack.inappItem.PriceText);
        Assert.Contains("\u20A93,300", game.Dialog);
        Assert.Contains(
            "\u20A93,300",
            game.Hands.Find("boss ticket pack").Descendants().OfType<Label>().Select(label => label.Plain)
        );
        game.Tap(ShopTexts.Get(TextUnit.defaults.cancel));
        game.Play(0.5);
        Assert.False(StoreStandInUI.current.NowThisPanelShow);
        Assert.Equal(tickets, wallet.BossChallengeTicket);

        game.Tap("boss ticket pack");
        game.Play(0.5);
        game.Confirm();
        game.Play(0.5);
        game.Tap("store buy");
        game.Play(0.5);
        Assert.Equal(tickets + 50, wallet.BossChallengeTicket);
        Assert.True(ShopItemGetEffect.current.NowThisPanelShow);
        Assert.Contains(ShopItemGetEffect.current.Lines, line => line.EndsWith(" x 50", StringComparison.Ordinal));
        Assert.False(pack.canPurchase);
        Assert.False(game.Hands.CanTap("boss ticket pack"));
        // Off sale, a touch from elsewhere does nothing.
        pack.PurchaseBossTicketBtnClicked();
        game.Play(0.5);
        Assert.Null(game.Dialog);

        game.PlayUntil(() => StoreControl.Unconfirmed.Count == 0);
        game.Relaunch();
        game.StartPlaying();
        Assert.Equal(tickets + 50, CurrencyData.current.BossChallengeTicket);
        Assert.False(DungeonItemShop.current.canPurchase);

        server.Owner.ShiftClock(TimeStamp.current.MidnightTimestamp - TimeStamp.value + 1);
        game.Relaunch();
        game.StartPlaying();
        Assert.True(DungeonItemShop.current.canPurchase);
    }
}
