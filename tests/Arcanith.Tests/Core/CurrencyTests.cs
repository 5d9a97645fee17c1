/*
 * Exercises the currency and chest balances against a game launched on a prepared save. The
 * currency tests that need a starting balance go through Start, which turns its pairs into
 * currency_data rows, launches the game and calls SetData. They then grant or spend, and compare
 * the plain properties with the bindable amounts, the stored text and the listeners'
 * notifications. CurrencyData.current, ChestData.current and SaveData are reached statically, so a
 * test takes the current instances only after its launch and holds the TestGame until it ends.
 */
namespace Arcanith.Tests.Core;

public sealed class CurrencyTests
{
    /// <summary>
    /// Each pair becomes one row of the currency_data category, with the value as text just as the
    /// save holds it. SetData runs before the caller sees any balance, and the caller owns the
    /// returned game and must dispose it.
    /// </summary>
    private static (TestGame Game, CurrencyData Currency) Start(params (string Key, string Value)[] balances)
    {
        var game = TestGame.Launch(Saves.With([.. balances.Select(b => ("currency_data", b.Key, b.Value))]));
        var currency = CurrencyData.current;
        currency.SetData();
        return (game, currency);
    }

    [Fact]
    public void Fairystones_come_only_with_a_reason_and_are_spent_only_when_they_cover_the_price()
    {
        var (game, currency) = Start(("fairystone", "10"));
        using var _ = game;
        // The general grant leaves fairystones at 10, because they come in only through the calls
        // that take a FairystoneReason.
        currency.AddCurrency(50, CurrencyType.fairystone);
        Assert.Equal(10, currency.fairystone);
        currency.AddFairystone(5, FairystoneReason.mission);
        // With 15 held, a price of 16 returns false and takes nothing, while a price equal to the
        // balance goes through and leaves 0.
        Assert.False(currency.UseFairystone(16));
        Assert.Equal(15, currency.fairystone);
        Assert.True(currency.UseFairystone(15));
        Assert.Equal(0, currency.fairystone);
        // Earnings are kept per reason, so the 10 from the save are not among them. Usage counts
        // the 15 really spent and not the refused 16.
        Assert.Equal(5, currency.FairystoneEarned(FairystoneReason.mission));
        Assert.Equal(15, currency.FairystoneUsage);
    }

    [Fact]
    public void Each_bindable_balance_follows_its_own_balance_and_a_count_up_grant_says_so_while_it_is_told()
    {
        // These two balances start above zero, which is why the loop compares with the property
        // and not with the amount granted.
        var (game, currency) = Start(("bossChallengeTicket", "3"), ("trainTicket", "2"));
        using var _ = game;
        // Pairs a currency type with the property that must show the same balance. The property
        // sits behind a delegate so that it is read after the grant and not while the array is
        // built.
        var balances = new (CurrencyType Type, Func<int> Held)[]
        {
            (CurrencyType.gem_enhance_acce, () => currency.enhance_gem_acc),
            (CurrencyType.gem_enhance_defence, () => currency.enhance_gem_armor),
            (CurrencyType.gem_enhance_weapon, () => currency.enhance_gem_weapon),
            (CurrencyType.gem_enhance_infinity, () => currency.enhance_gem_infinity),
            (CurrencyType.unbroken_shield, () => currency.itemUnbrokenShield),
            (CurrencyType.petStone, () => currency.petStone),
            (CurrencyType.charmStone, () => currency.charmStone),
            (CurrencyType.skinStone, () => currency.skinStone),
            (CurrencyType.pvp_ticket, () => currency.PvpTicket),
            (CurrencyType.ad_skip_ticket, () => currency.AdSkipTicket),
            (CurrencyType.summonGem, () => currency.SummonGem),
            (CurrencyType.summonCurrency, () => currency.SummonCurrency),
            (CurrencyType.bossChallenge_ticket, () => currency.BossChallengeTicket),
            (CurrencyType.training_ticket, () => currency.TrainingTicket),
        };
        var step = 0;
        foreach (var (type, held) in balances)
        {
            var told = new List<int>();
            // Subscribing must not replay the present value: with a replay, told would hold two
            // entries and Assert.Single would fail.
            using var listening = currency.Amount(type).Subscribe(told.Add);
            currency.AddCurrency(++step, type);
            // One grant has to give exactly one notification, carrying the new total and not the
            // difference. The type stands on both sides only so that a failure names it.
            Assert.Equal((type, held()), (type, Assert.Single(told)));
            Assert.Equal(held(), currency.Amount(type).Value);
        }

        var shown = new List<(int, ChangeShown)>();
        // Shown is read inside the callback because CountedUpLater is visible only while the
        // count-up grant notifies its listeners. The totals run 0 + 4 = 4, then 4 + 1 = 5, and the
        // second, ordinary grant is told as AtOnce.
        using var stones = currency
            .Amount(CurrencyType.fairystone)
            .Subscribe(total => shown.Add((total, currency.Shown)));
        currency.AddFairystoneCountUp(4, FairystoneReason.buy);
        currency.AddFairystone(1, FairystoneReason.buy);
        Assert.Equal([(4, ChangeShown.CountedUpLater), (5, ChangeShown.AtOnce)], shown);
        Assert.Equal(ChangeShown.AtOnce, currency.Shown);
    }

    [Fact]
    public void Additions_stop_at_the_largest_32_bit_value()
    {
        // 2147483000 + 1000 is 353 above int.MaxValue, so an unchecked sum would wrap to a
        // negative balance. The pet stones reach the limit exactly and then get one more.
        var (game, currency) = Start(("fairystone", "2147483000"), ("enhanceGem_infinity", "2147483000"));
        using var _ = game;
        currency.AddFairystone(1000, FairystoneReason.buy);
        currency.AddCurrency(1000, CurrencyType.gem_enhance_infinity);
        currency.AddCurrency(int.MaxValue, CurrencyType.petStone);
        currency.AddCurrency(1, CurrencyType.petStone);
        Assert.Equal(int.MaxValue, currency.fairystone);
        Assert.Equal(int.MaxValue, currency.enhance_gem_infinity);
        Assert.Equal(int.MaxValue, currency.petStone);
    }

    [Fact]
    public void Tickets_spend_the_extra_ones_first_and_arena_tickets_pass_the_cap_only_when_added()
    {
        var (game, currency) = Start(("bossChallengeTicket", "3"), ("bossChallengeTicketAdded", "2"));
        using var _ = game;
        var told = new List<int>();
        using var listening = currency.Amount(CurrencyType.bossChallenge_ticket).Subscribe(told.Add);
        // The total of 5 is 3 regular and 2 extra tickets. One use takes an extra one, leaving 3 +
        // 1 = 4, and listeners hear that combined total once.
        Assert.True(currency.UseBossTicket());
        Assert.Equal(4, currency.BossChallengeTicket);
        Assert.Equal("1", SaveData.getString("currency_data", "bossChallengeTicketAdded"));
        Assert.Equal([4], told);

        // The arena fills the counter at the first start; from none, an added 15 passes the cap.
        currency.SetPvpTicket(0);
        currency.AddPvpTicket(15);
        Assert.Equal(15, currency.PvpTicket);
        // Assigning the property holds the value to pvpTicketMax, although the same 15 was
        // accepted when it came through AddPvpTicket.
        currency.PvpTicket = 15;
        Assert.Equal(FormulaData.pvpTicketMax, currency.PvpTicket);
    }

    [Fact]
    public void Caps_and_start_up_repairs_hold()
    {
        // A negative stored balance has to be raised to 0 by the time Start returns. The essence
        // is seeded 10 short of 10^18, so that adding 100 runs into EssenceCap.
        var (game, currency) = Start(("enhanceGem_infinity", "-4"), ("essenceCount", "999999999999999990"));
        using var _ = game;
        Assert.Equal(0, currency.enhance_gem_infinity);
        currency.AddEssenceNoEffect(100);
        Assert.Equal(CurrencyData.EssenceCap, currency.EssenceCount);
        // The SummonGem setter itself cuts 60 down to 50, so callers need not check the limit
        // first.
        currency.SummonGem = 60;
        Assert.Equal(50, currency.SummonGem);
        // The balance stands exactly at the cap here, so a price one above it cannot be covered.
        Assert.False(currency.UseEssence(CurrencyData.EssenceCap + 1));
    }

    /// <summary>
    /// The increase is a percentage added to the count: 10 with 33 percent is 13.3 and gives 13,
    /// and an increase of 0 returns the count unchanged.
    /// </summary>
    [Theory]
    [InlineData(100, 25, 125)]
    [InlineData(10, 33, 13)]
    [InlineData(10, 0, 10)]
    public void The_essence_bonus_truncates_toward_zero(long count, double increase, long amount) =>
        Assert.Equal(amount, CurrencyData.Bonus(count, increase));
}

/// <summary>
/// Follows grants that AddCurrency passes on to other holders: boxes raise the counts in ChestData,
/// and essence raises its own balance together with a mission count.
/// </summary>
public sealed class RewardSinkTests
{
    [Fact]
    public void Boxes_go_to_the_chest_counts_and_essence_to_its_mission()
    {
        using var game = TestGame.Launch();
        var currency = CurrencyData.current;
        currency.AddCurrency(2, CurrencyType.petBoxUnique);
        currency.AddCurrency(3, CurrencyType.skinBoxUnique);
        currency.AddCurrency(1, CurrencyType.charmBoxRare);
        currency.AddCurrency(40, CurrencyType.essence);
        // This type must be accepted without throwing, and its 5 must not end up in any of the
        // three chest counts checked next.
        currency.AddCurrency(5, CurrencyType.normalPassBox);
        Assert.Equal(2, ChestData.current.PetBoxUniqueCount);
        Assert.Equal(3, ChestData.current.SkinBoxUniqueCount);
        Assert.Equal(1, ChestData.current.CharmBoxRareCount);
        Assert.Equal(40, currency.EssenceCount);
        // The mission advances by the amount gained, 40, and not by 1 for the single grant.
        Assert.Equal(40, MissionData.CurrentCount(Mission.esseceCount));

        game.Relaunch();
        // Read through current again, not through the local taken before the relaunch, so the
        // numbers come from what was saved.
        Assert.Equal(2, ChestData.current.PetBoxUniqueCount);
        Assert.Equal(40, CurrencyData.current.EssenceCount);
    }

    [Fact]
    public void Each_chest_count_keeps_its_stored_key_and_binds_to_it()
    {
        using var game = TestGame.Launch();
        var chests = ChestData.current;
        // Ties each stored key to its bindable count and its adder. The keys are part of the save
        // format, so a renamed key would leave the counts of existing saves unread.
        var counts = new (string Key, IBindable<int> Bound, Action<int> Add)[]
        {
            ("chestCount", chests.Chests, chests.AddChest),
            ("petNormal", chests.PetBoxes(SkinPetBoxGrade.normal), n => chests.addPetBox(n, SkinPetBoxGrade.normal)),
            ("petRare", chests.PetBoxes(SkinPetBoxGrade.rare), n => chests.addPetBox(n, SkinPetBoxGrade.rare)),
            ("petUnique", chests.PetBoxes(SkinPetBoxGrade.unique), n => chests.addPetBox(n, SkinPetBoxGrade.unique)),
            ("skinNormal", chests.SkinBoxes(SkinPetBoxGrade.normal), n => chests.addSkinBox(n, SkinPetBoxGrade.normal)),
            ("skinRare", chests.SkinBoxes(SkinPetBoxGrade.rare), n => chests.addSkinBox(n, SkinPetBoxGrade.rare)),
            ("skinUnique", chests.SkinBoxes(SkinPetBoxGrade.unique), n => chests.addSkinBox(n, SkinPetBoxGrade.unique)),
            ("charmBoxNormal", chests.CharmBoxes(SkinPetBoxGrade.normal), n =>
                chests.AddCharmBox(n, SkinPetBoxGrade.normal)
            ),
            ("charmBoxRare", chests.CharmBoxes(SkinPetBoxGrade.rare), n => chests.AddCharmBox(n, SkinPetBoxGrade.rare)),
        };
        var step = 0;
        foreach (var (key, bound, add) in counts)
        {
            // The counts start at 0, so the step is also the expected value, from 1 for the chests
            // to 9 for the rare charm boxes. Distinct amounts expose an adder that writes under
            // another count's key.
            add(++step);
            Assert.Equal((key, step, step), (key, SaveData.getInt(ChestData.category, key), bound.Value));
        }
        // Unique charm boxes have no count of their own: the call must pass quietly and leave the
        // normal and rare counts at 8 and 9.
        chests.AddCharmBox(5, SkinPetBoxGrade.unique);
        Assert.Equal((8, 9), (chests.CharmBoxNormalCount, chests.CharmBoxRareCount));
        // The properties stand in the order of the adders above, so one that reads the wrong count
        // breaks the run from 1 to 9.
        Assert.Equal(
            [1, 2, 3, 4, 5, 6, 7, 8, 9],
            new[]
            {
                chests.ChestCount,
                chests.PetBoxNormalCount,
                chests.PetBoxRareCount,
                chests.PetBoxUniqueCount,
                chests.SkinBoxNormalCount,
                chests.SkinBoxRareCount,
                chests.SkinBoxUniqueCount,
                chests.CharmBoxNormalCount,
                chests.CharmBoxRareCount,
            }
        );
    }
}
