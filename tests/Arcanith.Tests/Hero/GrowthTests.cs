using static Arcanith.Tests.Hero.HeroItems;

namespace Arcanith.Tests.Hero;

public sealed class GrowthTests
{
    [Fact]
    public void Essence_buys_strength_levels_that_survive_a_relaunch()
    {
        using var game = TestGame.Launch();
        var save = HeroSaveData.current;
        CurrencyData.current.AddEssenceNoEffect(69);

        Assert.True(save.StrenthLvUp(1, FormulaData.needEssenceCount(save.StrenthLv)));
        Stats.EquipmentSetting();
        Assert.Equal((2, 100), (save.StrenthLv, (int)Stats.atp));

        var ten = Enumerable.Range(0, 10).Sum(i => FormulaData.needEssenceCount(save.StrenthLv + i));
        Assert.Equal(64, ten);
        Assert.True(save.StrenthLvUp(10, ten));
        Stats.EquipmentSetting();
        Assert.Equal((12, 126, 0L), (save.StrenthLv, (int)Stats.atp, CurrencyData.current.EssenceCount));

        game.Relaunch();
        Assert.Equal((12, 126), (HeroSaveData.current.StrenthLv, (int)Stats.atp));
    }

    [Fact]
    public void A_level_up_is_refused_without_essence_and_at_the_cap()
    {
        using var game = TestGame.Launch();
        var save = HeroSaveData.current;
        Assert.False(save.checkBadge(0));
        Assert.True(save.checkBadge(5));
        Assert.False(save.DexLvUp(1, 5));
        Assert.Equal(1, save.DexLv);

        save.DexLv = 49990;
        CurrencyData.current.AddEssenceNoEffect(long.MaxValue / 4);
        Assert.True(save.DexLvUp(10, 1));
        Assert.Equal(50000, save.DexLv);
        var balance = CurrencyData.current.EssenceCount;
        Assert.False(save.DexLvUp(1, 1));
        Assert.Equal(balance, CurrencyData.current.EssenceCount);
    }

    [Fact]
    public void Masteries_read_at_most_their_cap_and_a_bad_skin_name_reads_as_the_default()
    {
        using var game = TestGame.Launch();
        var save = HeroSaveData.current;
        save.swordMastery = 1_500_000_000;
        Assert.Equal(FormulaData.heroMasteryMax, save.swordMastery);
        SaveData.setString("noSuchSkin", HeroSaveData.category, "currentSkin");

        game.Relaunch();
        Assert.Equal(HeroSkin.Default, HeroSaveData.current.currentSkin);
        Assert.Equal("Default", SaveData.getString(HeroSaveData.category, "currentSkin"));
        Assert.Equal(FormulaData.heroMasteryMax, HeroSaveData.current.swordMastery);
    }
}
