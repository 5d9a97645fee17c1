/*
 * Checks the daily pet and skin offers, their purchases and their redraws. Started launches a
 * game, waits until the offers are drawn, and then catches the granted pet pieces in a list. Buy
 * and ResetByAd are called directly on RandomStoreData.current, without the shop screen. The pet
 * and skin sides keep separate offers and separate counts of redraws.
 */
namespace Arcanith.Tests.Shop;

/// <summary>The random store: the day's offers, their rising prices, and the draws again for an ad.</summary>
public sealed class RandomStoreTests
{
    private static TestGame Started(out List<(Pet pet, int count)> pieces)
    {
        var game = TestGame.Launch();
        game.StartPlaying();
        // The offers are not there at once after the start; an empty name means that the slot is
        // not drawn yet. Reading them sooner would give blanks.
        game.PlayUntil(() => RandomStoreData.current.PetItems[0].petSkin.Length > 0, withinSeconds: 5);
        // A lambda cannot capture an out parameter, so the hook fills this local list and the
        // parameter is pointed at it.
        var kept = new List<(Pet, int)>();
        ChestCompanions.Hooks.AddPetPiece = (pet, count) => kept.Add((pet, count));
        pieces = kept;
        return game;
    }

    [Fact]
    public void A_day_offers_two_different_pets_and_two_different_skins_but_never_the_default_skin()
    {
        using var game = Started(out _);
        var store = RandomStoreData.current;
        Assert.Equal(2, store.PetItems.Select(item => item.Pet).Distinct().Count());
        // Pet is null when a slot's name matches no pet, so this rules out blank slots that the
        // count of distinct pets alone would not.
        Assert.All(store.PetItems, item => Assert.NotNull(item.Pet));
        Assert.Equal(2, store.SkinItems.Select(item => item.petSkin).Distinct().Count());
        Assert.All(store.SkinItems, item => Assert.NotNull(item.Skin));
        Assert.Equal(store.PetItems.Select(item => item.petSkin), store.Today(RandSide.pet));
        Assert.Equal((3, 3), (store.PetAdShowCount, store.SkinAdShowCount));

        var offers = store.PetItems.Select(item => item.petSkin).ToList();
        // The offers belong to the day, so a relaunch must bring back the same pets and not draw
        // new ones.
        game.Relaunch();
        game.StartPlaying();
        game.Play(1);
        Assert.Equal(offers, RandomStoreData.current.PetItems.Select(item => item.petSkin));
    }

    [Fact]
    public void Each_purchase_pays_its_rising_price_for_a_hundred_pieces_and_too_few_stones_change_nothing()
    {
        using var game = Started(out var pieces);
        var store = RandomStoreData.current;
        var currency = CurrencyData.current;
        // Exactly enough for the first two purchases, which together cost 2500. The third would
        // cost 2000.
        currency.petStone = 2500;
        var pet = store.PetItems[0].Pet!.Value;
        Assert.Equal(RandPurchase.bought, store.Buy(RandSide.pet, 0));
        Assert.Equal(RandPurchase.bought, store.Buy(RandSide.pet, 0));
        Assert.Equal([(pet, 100), (pet, 100)], pieces);
        Assert.Equal(0, currency.petStone);
        Assert.Equal(2000, store.PetItems[0].Price);

        Assert.Equal(RandPurchase.tooFewStones, store.Buy(RandSide.pet, 0));
        // The refused purchase must not move the count, since the next price rises with it.
        Assert.Equal(2, store.PetItems[0].purchaseCount);
        Assert.Equal(2, pieces.Count);

        // Eleven purchases cost 84,500 in all, and then the offer is sold out.
        currency.petStone = 84500 - 2500;
        for (var i = 2; i < FormulaData.RandStoreMaxPurchaseCount; i++)
            Assert.Equal(RandPurchase.bought, store.Buy(RandSide.pet, 0));
        Assert.Equal(0, currency.petStone);
        // Plenty of stones, so the refusal can only come from the offer being sold out.
        currency.petStone = 100000;
        Assert.Equal(RandPurchase.soldOut, store.Buy(RandSide.pet, 0));
        Assert.Equal(100000, currency.petStone);
    }

    [Fact]
    public void A_reset_draws_pets_not_offered_today_three_times_a_day()
    {
        using var game = Started(out _);
        var store = RandomStoreData.current;
        CurrencyData.current.petStone = 1000;
        // Puts a purchase on the first pet, so that the zero counts checked after the reset mean
        // something was cleared.
        store.Buy(RandSide.pet, 0);
        var skins = store.SkinItems.Select(item => item.petSkin).ToList();
        for (var reset = 1; reset <= FormulaData.RandStoreAdCount; reset++)
        {
            // Copied before the reset, because the reset changes what was offered today. The new
            // pair may not repeat a name from this copy.
            var before = store.Today(RandSide.pet).ToList();
            Assert.True(store.ResetByAd(RandSide.pet));
            Assert.All(store.PetItems, item => Assert.DoesNotContain(item.petSkin, before));
            Assert.NotEqual(store.PetItems[0].petSkin, store.PetItems[1].petSkin);
            Assert.All(store.PetItems, item => Assert.Equal(0, item.purchaseCount));
            // Each reset uses up one ad: from 3 the count goes to 2, 1 and then 0.
            Assert.Equal(FormulaData.RandStoreAdCount - reset, store.PetAdShowCount);
        }
        var offers = store.PetItems.Select(item => item.petSkin).ToList();
        // With no ads left the reset is refused, and the pets on offer stay as they are.
        Assert.False(store.ResetByAd(RandSide.pet));
        Assert.Equal(offers, store.PetItems.Select(item => item.petSkin));
        // Resetting the pets touches neither the skins on offer nor their own three ads.
        Assert.Equal(skins, store.SkinItems.Select(item => item.petSkin));
        Assert.Equal(3, store.SkinAdShowCount);
    }
}
