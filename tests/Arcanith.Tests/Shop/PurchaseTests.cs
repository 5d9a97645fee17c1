namespace Arcanith.Tests.Shop;

/// <summary>Buying through the stand-in store: granted, saved, then confirmed, and never lost or paid twice.</summary>
public sealed class PurchaseTests
{
    /// <summary>
    /// One purchase is worth 1200 fairystones, the amount the sums below build on.
    /// </summary>
    private const string Product = StoreStaticData.ProductPrefix + "fairystone3";

    [Fact]
    public void Cancel_changes_nothing_and_buy_grants_once_with_the_first_purchase_doubled()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var stones = CurrencyData.current.fairystone;

        StoreControl.current.PurchaseItem(Product);
        game.Play(0.5);
        Assert.Equal(Product, StoreStandInUI.current.ProductKey);
        game.Tap("store cancel");
        game.Play(0.5);
        Assert.False(StoreStandInUI.current.NowThisPanelShow);
        Assert.False(StoreControl.current.Purchasing);
        // Cancelling must leave both the balance and the purchase count alone, so the next
        // purchase still counts as the first.
        Assert.Equal((stones, 0), (CurrencyData.current.fairystone, ShopData.current.GetPurchaseCount(Product)));

        Buy(game);
        // The first purchase is doubled to 2400. The second adds the plain 1200, which makes 3600,
        // or 3 times 1200.
        Assert.Equal(stones + 2 * 1200, CurrencyData.current.fairystone);
        Buy(game);
        Assert.Equal(stones + 3 * 1200, CurrencyData.current.fairystone);
        // Waits for the confirmation before relaunching, so the balance afterwards must come from
        // the save and not from a sale granted anew.
        game.PlayUntil(() => StoreControl.Unconfirmed.Count == 0);
        game.Relaunch();
        Assert.Equal(stones + 3 * 1200, CurrencyData.current.fairystone);
    }

    [Fact]
    public void A_game_left_running_into_a_new_month_resets_the_monthly_counts_at_its_resume()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        Buy(game);
        Assert.Equal(1, ShopData.current.GetResetPurchaseCount(Product));

        // Thirty-two days are longer than the longest month, so the month changes whatever day the
        // test runs on.
        server.Owner.ShiftClock(32L * 86400);
        game.Play(2);
        // Still 1: playing on does not make the game notice the server's jump.
        Assert.Equal(1, ShopData.current.GetResetPurchaseCount(Product));
        var before = TimeStamp.value;
        // Coming back from a pause makes the game fetch the time again. The answer takes a while,
        // so the test plays until its clock has leapt by more than a day.
        game.App.Pause(true);
        game.App.Pause(false);
        game.PlayUntil(() => TimeStamp.value > before + 86400);
        Assert.Equal(0, ShopData.current.GetResetPurchaseCount(Product));
        Assert.Equal(1, ShopData.current.GetPurchaseCount(Product));
    }

    [Fact]
    public void A_store_that_fails_grants_nothing()
    {
        using var game = TestGame.Launch(
            settings: new Dictionary<string, string> { [StoreControl.FailSetting] = "true" }
        );
        game.StartPlaying();
        var stones = CurrencyData.current.fairystone;
        Buy(game);
        Assert.Equal(stones, CurrencyData.current.fairystone);
        Assert.Empty(StoreControl.Unconfirmed);
    }

    [Fact]
    public void A_game_stopped_before_the_purchase_was_saved_gets_it_once_at_the_next_start()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Play(11);
        var stones = CurrencyData.current.fairystone;
        // With saving held back, the purchase is granted in memory only, and so it must stay
        // unconfirmed.
        SaveData.current.dataSaveRestrict = true;
        Buy(game);
        Assert.Single(StoreControl.Unconfirmed);

        // Nothing after the store's answer reaches the disk: the game is stopped as if killed.
        game.Relaunch();
        // The saved state knows nothing of the sale, so it is granted from the store's ledger and
        // is still doubled as a first purchase.
        Assert.Equal(stones + 2 * 1200, CurrencyData.current.fairystone);
        game.PlayUntil(() => StoreControl.Unconfirmed.Count == 0);
        // The second relaunch proves that the grant was saved and that the confirmed sale does not
        // pay again.
        game.Relaunch();
        Assert.Equal(stones + 2 * 1200, CurrencyData.current.fairystone);
        Assert.Equal(1, ShopData.current.GetPurchaseCount(Product));
    }

    [Fact]
    public void A_game_stopped_after_the_save_but_before_the_confirmation_is_not_paid_twice()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var stones = CurrencyData.current.fairystone;
        Buy(game);
        game.PlayUntil(() => StoreControl.Unconfirmed.Count == 0);
        // The store still holds the sale, as when the game stopped before it could confirm it.
        var id = SaveData.getArray("shopData", "granted")[0].Value;
        PlayerPrefs.SetString(
            "storeLedger",
            new JSONArray
            {
                new JSONObject { ["id"] = id, ["product"] = Product },
            }.ToString()
        );
        PlayerPrefs.Save();

        game.Relaunch();
        // The sale leaves the ledger although nothing is paid: an already granted sale is
        // confirmed all the same.
        game.PlayUntil(() => StoreControl.Unconfirmed.Count == 0);
        Assert.Equal(stones + 2 * 1200, CurrencyData.current.fairystone);
    }

    [Fact]
    public void The_monthly_counts_start_again_in_the_same_month_of_a_later_year()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        Buy(game);
        Assert.Equal(1, ShopData.current.GetResetPurchaseCount(Product));
        // The last reset was a year ago, in this same month.
        SaveData.setInt((int)(TimeStamp.value - 365 * 86400), ShopData.category, "resetT");
        game.Play(1);
        game.Relaunch();
        game.StartPlaying();
        game.Play(1);
        Assert.Equal(0, ShopData.current.GetResetPurchaseCount(Product));
        // Only the monthly count went back to 0; the lifetime count remains.
        Assert.Equal(1, ShopData.current.GetPurchaseCount(Product));
    }

    /// <summary>
    /// Needs a game that is already playing. The first half second lets the panel open so that its
    /// button can be tapped, the second lets the answer arrive. The confirmation may come later
    /// still, so callers that depend on it wait for Unconfirmed to empty.
    /// </summary>
    private static void Buy(TestGame game)
    {
        StoreControl.current.PurchaseItem(Product);
        game.Play(0.5);
        game.Tap("store buy");
        game.Play(0.5);
    }
}
