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
    public void Every_button_of_the_dungeon_screen_has_words_however_the_page_comes_on_screen()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Shown without its tab, as a drag between pages brings it.
        var screen = MainScreenControl.current;
        screen.ShowPage(Enumerable.Range(0, screen.PageCount).Last());
        game.Play(0.5);
        var page = game.App.Scene.Root.Descendants().OfType<Widget>().Single(w => w.Name == "dungeons page");
        var blank = page.Descendants()
            .OfType<Button>()
            .Where(button => button.ActiveInScene)
            .Where(button =>
                !button.Descendants().OfType<Label>().Any(label => label.ActiveInScene && label.Text.Trim().Length > 0)
                && !button.Descendants().OfType<Image>().Any(image => image.ActiveInScene)
            )
            .Select(button => button.Name)
            .ToList();
        Assert.Empty(blank);
        // The auto switch says its state in the game's language, not in English.
        var auto = page.Descendants().OfType<TextButton>().Single(button => button.Name == "auto boss battle");
        Assert.EndsWith(
            " " + TextUnit.GetText(StringFileName.defaults, Caption.switchOff),
            auto.Text,
            StringComparison.Ordinal
        );
        var pack = page.Descendants().OfType<BossTicketPackButton>().Single();
        Assert.Contains(pack.Descendants().OfType<Label>(), label => label.Text == DungeonItemShop.current.PriceText);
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
        Assert.NotEqual("", pack.PriceText);
        Assert.Contains(pack.PriceText, game.Dialog);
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
