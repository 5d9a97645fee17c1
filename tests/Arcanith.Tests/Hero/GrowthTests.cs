/*
 * Checks how a hero grows by spending essence, first through the save data and then through the
 * level-up tab that shows it. Tests start from a freshly launched game and reach state through the
 * `current` singletons, so those are read again after a relaunch. A purchase changes the saved
 * level only, and the attack value follows once the equipment pass runs. The tab tests move game
 * time on by hand, because the counter and the pulse advance with the clock.
 */
using static Arcanith.Tests.Hero.HeroItems;

namespace Arcanith.Tests.Hero;

public sealed class GrowthTests
{
    [Fact]
    public void Essence_buys_strength_levels_that_survive_a_relaunch()
    {
        // 69 essence is exactly the price of both purchases: 5 for the first level and 64 for the
        // next ten, which is why the balance ends at 0.
        using var game = TestGame.Launch();
        var save = HeroSaveData.current;
        CurrencyData.current.AddEssenceNoEffect(69);

        Assert.True(save.StrenthLvUp(1, FormulaData.needEssenceCount(save.StrenthLv)));
        Stats.EquipmentSetting();
        Assert.Equal((2, 100), (save.StrenthLv, (int)Stats.atp));

        // Sums the prices from level 2 to level 11, so the ten-level purchase is paid level by
        // level and not as ten times the current price.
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
        // With nothing in the purse the badge is off, and 5 is enough to light it because the
        // first level costs 5.
        Assert.False(save.checkBadge(0));
        Assert.True(save.checkBadge(5));
        Assert.False(save.DexLvUp(1, 5));
        Assert.Equal(1, save.DexLv);

        // Ten levels from 49990 land exactly on the cap of 50000, so a purchase that just reaches
        // the cap must still pass.
        save.DexLv = 49990;
        CurrencyData.current.AddEssenceNoEffect(long.MaxValue / 4);
        Assert.True(save.DexLvUp(10, 1));
        Assert.Equal(50000, save.DexLv);
        // The balance is read after the paid purchase, so the later comparison shows that the
        // refused one costs nothing.
        var balance = CurrencyData.current.EssenceCount;
        Assert.False(ToastMessageObject.current.nowShow);
        Assert.False(save.DexLvUp(1, 1));
        Assert.Equal(balance, CurrencyData.current.EssenceCount);
        // The player is told why, by the toast.
        Assert.True(ToastMessageObject.current.nowShow);
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.maxLv),
            ToastMessageObject.current.context
        );
    }

    [Fact]
    public void Masteries_read_at_most_their_cap_and_a_bad_skin_name_reads_as_the_default()
    {
        using var game = TestGame.Launch();
        var save = HeroSaveData.current;
        save.swordMastery = 1_500_000_000;
        Assert.Equal(FormulaData.heroMasteryMax, save.swordMastery);
        // The value comes first in `setString`, then category and key. The bad name is written
        // past the property, so it is only met when the relaunch loads it.
        SaveData.setString("noSuchSkin", HeroSaveData.category, "currentSkin");

        game.Relaunch();
        Assert.Equal(HeroSkin.Default, HeroSaveData.current.currentSkin);
        // The stored text is replaced too, not just the value read from it.
        Assert.Equal("Default", SaveData.getString(HeroSaveData.category, "currentSkin"));
        Assert.Equal(FormulaData.heroMasteryMax, HeroSaveData.current.swordMastery);
    }
}

public sealed class LevelUpTabTests
{
    [Fact]
    public void The_counter_counts_up_when_the_icons_land_and_the_badge_lights_when_a_level_is_paid()
    {
        using var game = TestGame.Launch();
        var tab = EssenceLvUpUIControl.current;
        Assert.False(tab.Badge);

        CurrencyData.current.AddEssenceCountUp(5);
        // The new total and the badge are there at once, while the shown number waits at 0 for the
        // count-up.
        Assert.Equal((0L, 5L, true), (tab.ShownEssence, tab.afterValue, tab.Badge));

        tab.CountUpEssenceNow(0.5f);
        tab.CountUpEssenceNow(5f); // a second count-up during the first is ignored
        // 0.7 seconds is enough for the first count of 0.5 seconds. Had the second call replaced
        // it, a count of 5 seconds would still be running here.
        game.Play(0.7);
        Assert.Equal((5L, false), (tab.ShownEssence, tab.nowCountUp));

        Assert.True(HeroSaveData.current.StrenthLvUp(1, 5));
        Assert.False(tab.Badge);
    }

    [Fact]
    public void Arriving_essence_sparkles_until_counted_and_the_picture_pulses_again_only_from_rest()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Tap(TutorialTargets.levelTab);
        game.Play(0.5);
        var tab = EssenceLvUpUIControl.current;
        var pulse = tab.essenceAnim;

        CurrencyData.current.AddEssenceCountUp(5);
        tab.CountUpEssenceNow(0.5f);
        Assert.True(tab.EssenceGetEffect);
        game.Play(0.1);
        var midway = pulse.currentFrame;
        // Strictly between the first and last frame, which proves the pulse is under way before
        // the next call tries to disturb it.
        Assert.InRange(midway, 1, pulse.maxFrame - 1);
        tab.SetEssenceCount(CurrencyData.current.EssenceCount); // mid-pulse: it plays on
        Assert.True(pulse.currentFrame >= midway);

        // Brings the time since the count-up began to 0.7 seconds, past both the count and the
        // pulse.
        game.Play(0.6);
        Assert.False(tab.EssenceGetEffect);
        Assert.Equal(pulse.maxFrame, pulse.currentFrame);
        tab.SetEssenceCount(CurrencyData.current.EssenceCount); // at rest: it plays again
        Assert.True(pulse.currentFrame <= 1);
    }

    [Fact]
    public void Only_the_row_just_bought_offers_ten_levels()
    {
        using var game = TestGame.Launch();
        var tab = EssenceLvUpUIControl.current;
        tab.Show(true);
        CurrencyData.current.AddEssenceNoEffect(1000);
        // Plenty of essence alone does not bring out the ten-level button; a purchase in that row
        // has to come first.
        Assert.All(tab.cells, cell => Assert.False(cell.Lv10Shown));

        var strength = tab.cells[(int)EssenceLvUpType.strength];
        strength.CellClicked();
        Assert.True(strength.Lv10Shown);
        var dex = tab.cells[(int)EssenceLvUpType.dex];
        dex.CellClicked();
        Assert.False(strength.Lv10Shown);
        Assert.True(dex.Lv10Shown);

        // Ten more levels from 49991 would make 50001, one past the cap, so the button must go
        // although the row was the last one bought.
        HeroSaveData.current.DexLv = 49991;
        dex.checkLvUpBtn10();
        Assert.False(dex.Lv10Shown);
    }
}
