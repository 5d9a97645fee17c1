namespace Arcanith.Tests.Core;

public sealed class CurrencyTests
{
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
        currency.AddCurrency(50, CurrencyType.fairystone);
        Assert.Equal(10, currency.fairystone);
        currency.AddFairystone(5, FairystoneReason.mission);
        Assert.False(currency.UseFairystone(16));
        Assert.Equal(15, currency.fairystone);
        Assert.True(currency.UseFairystone(15));
        Assert.Equal(0, currency.fairystone);
        Assert.Equal(5, currency.FairystoneEarned(FairystoneReason.mission));
        Assert.Equal(15, currency.FairystoneUsage);
    }

    [Fact]
    public void Additions_stop_at_the_largest_32_bit_value()
    {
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
        Assert.True(currency.UseBossTicket());
        Assert.Equal(4, currency.BossChallengeTicket);
        Assert.Equal("1", SaveData.getString("currency_data", "bossChallengeTicketAdded"));
        Assert.Equal([4], told);

        currency.AddPvpTicket(15);
        Assert.Equal(15, currency.PvpTicket);
        currency.PvpTicket = 15;
        Assert.Equal(FormulaData.pvpTicketMax, currency.PvpTicket);
    }

    [Fact]
    public void Caps_and_start_up_repairs_hold()
    {
        var (game, currency) = Start(("enhanceGem_infinity", "-4"), ("essenceCount", "999999999999999990"));
        using var _ = game;
        Assert.Equal(0, currency.enhance_gem_infinity);
        currency.AddEssenceNoEffect(100);
        Assert.Equal(CurrencyData.EssenceCap, currency.EssenceCount);
        currency.SummonGem = 60;
        Assert.Equal(50, currency.SummonGem);
        Assert.False(currency.UseEssence(CurrencyData.EssenceCap + 1));
    }

    [Theory]
    [InlineData(100, 25, 125)]
    [InlineData(10, 33, 13)]
    [InlineData(10, 0, 10)]
    public void The_essence_bonus_truncates_toward_zero(long count, double increase, long amount) =>
        Assert.Equal(amount, CurrencyData.Bonus(count, increase));
}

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
        currency.AddCurrency(5, CurrencyType.normalPassBox);
        Assert.Equal(2, ChestData.current.PetBoxUniqueCount);
        Assert.Equal(3, ChestData.current.SkinBoxUniqueCount);
        Assert.Equal(1, ChestData.current.CharmBoxRareCount);
        Assert.Equal(40, currency.EssenceCount);
        Assert.Equal(40, MissionData.CurrentCount(Mission.esseceCount));

        game.Relaunch();
        Assert.Equal(2, ChestData.current.PetBoxUniqueCount);
        Assert.Equal(40, CurrencyData.current.EssenceCount);
    }
}
