/*
 * Checks how coins earned by companion levels are spent on buffs, which are kept in separate
 * slots. Each slot spends from the same full total, so a change of slot brings back that slot's
 * own free coins and levels, and only the current slot counts for the hero. The first three tests
 * call SkinPetBuffData directly; the last one works through the screen's buttons and
 * confirmations.
 */
namespace Arcanith.Tests.Companions.Buffs;

public class SkinPetBuffTests
{
    private static SkinPetBuffData Buffs => SkinPetBuffData.current;

    [Fact]
    public void A_new_player_has_one_coin_and_none_free()
    {
        using var game = TestGame.Launch();
        // One coin of the total is not free, which is why a new player with a total of 1 cannot
        // pay for a level.
        Assert.Equal((1, 0), (Buffs.TotalCoin, Buffs.currentCoin));
        Assert.False(Buffs.LevelUp(SkinPetBuff.increaseATP));
    }

    [Fact]
    public void Each_slot_spends_the_whole_total_and_only_the_current_slot_feeds_the_hero()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // A skin at level 10 earns 10 coins; with the hero's own look's 1 coin, 10 are free.
        HeroSkinData.current.AddSkinPiece(HeroSkin.Hunter, 1);
        HeroSkinData.current.Live(HeroSkin.Hunter).lv = 10;
        // The level was written straight to the live record, so the hook is called to have the
        // coins counted again.
        CompanionNeighbours.Hooks.CoinsChanged();
        Assert.Equal(10, Buffs.currentCoin);
        var atp = HeroControl.current.heroStatus.increaseATP;

        Assert.True(Buffs.LevelUp(SkinPetBuff.increaseATP));
        // Row 0 belongs to the step from level 0 to 1: it holds both the price paid and the value
        // the buff then gives.
        Assert.Equal(10 - Buffs.skinPetLvvalues[0].needCoin, Buffs.currentCoin);
        Assert.Equal(
            Buffs.skinPetLvvalues[0].buff[(int)SkinPetBuff.increaseATP],
            Buffs.GetBuffValue(SkinPetBuff.increaseATP)
        );
        Assert.Equal(atp + Buffs.GetBuffValue(SkinPetBuff.increaseATP), HeroControl.current.heroStatus.increaseATP);

        Buffs.ChangeSlot(1);
        // Slot 1 has spent nothing, so all 10 coins are free there, and the hero loses the bonus
        // bought in slot 0.
        Assert.Equal((10, 0), (Buffs.currentCoin, Buffs.GetBuffLv(SkinPetBuff.increaseATP)));
        Assert.Equal(atp, HeroControl.current.heroStatus.increaseATP);
        Buffs.ChangeSlot(0);
        Buffs.SetLv(SkinPetBuff.increaseATP, 0);
        Assert.Equal(10, Buffs.currentCoin);
    }

    [Fact]
    public void Levels_are_held_to_their_maximum_and_kept_per_slot_across_a_relaunch()
    {
        // The digits in a key are the slot and the buff: buff25 is avoidHeal in slot 2, buff03 is
        // criticalDam in slot 0. The stored 40 is cut to 20, and the save is corrected as well.
        using var game = TestGame.Launch(
            Saves.FromText(SkinPetBuffData.category + """${"slot":2,"buff25":40,"buff03":3}""" + "\n")
        );
        Assert.Equal(2, Buffs.CurrentSlot);
        Assert.Equal(FormulaData.petSkinBuffMaxLv(SkinPetBuff.avoidHeal), Buffs.GetBuffLv(SkinPetBuff.avoidHeal));
        Assert.Equal(20, SaveData.getInt(SkinPetBuffData.category, "buff25"));
        Assert.Equal(3, Buffs.GetBuffLv(0, SkinPetBuff.criticalDam));
        Buffs.SetLv(SkinPetBuff.increaseHP, 99);
        Assert.Equal(27, Buffs.GetBuffLv(SkinPetBuff.increaseHP));

        game.Relaunch();
        Assert.Equal((2, 27), (Buffs.CurrentSlot, Buffs.GetBuffLv(SkinPetBuff.increaseHP)));
        // Beyond the last row there is no further level to buy, so the cost reads 0.
        Assert.Equal(0, Buffs.LvUpCost(Buffs.skinPetLvvalues.Count));
    }

    [Fact]
    public void A_buff_reset_from_its_popup_and_the_reset_of_the_whole_slot_give_the_coins_back_and_change_only_that_slot()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        HeroSkinData.current.AddSkinPiece(HeroSkin.Hunter, 1);
        HeroSkinData.current.Live(HeroSkin.Hunter).lv = 20;
        CompanionNeighbours.Hooks.CoinsChanged();
        Buffs.ChangeSlot(1);
        Buffs.SetLv(SkinPetBuff.criticalRate, 1);
        Buffs.ChangeSlot(0);
        Buffs.SetLv(SkinPetBuff.increaseATP, 2);
        Buffs.SetLv(SkinPetBuff.increaseHP, 1);
        // Taken with both buffs of slot 0 paid for, so each reset can be measured against it.
        var free = Buffs.currentCoin;

        game.Tap("companions");
        game.Play(1);
        game.Tap("companions buffs");
        game.Play(0.5);
        game.Tap("buff increaseATP");
        game.Play(0.5);
        game.Tap("buff reset");
        game.Play(0.3);
        game.Confirm();
        game.Play(0.5);
        Assert.Equal(0, Buffs.GetBuffLv(SkinPetBuff.increaseATP));
        // Row 1 stands for level 2, and its usedCoin is the sum spent on both levels, so the reset
        // returns all of it.
        Assert.Equal(free + Buffs.skinPetLvvalues[1].usedCoin, Buffs.currentCoin);
        // Leaves the popup of the single buff, so that the button resetting the whole slot can be
        // tapped next.
        game.Press(Key.Escape);
        game.Play(1);

        game.Tap("buff reset all");
        game.Play(0.3);
        game.Confirm();
        game.Play(0.5);
        Assert.Equal(0, Buffs.GetBuffLv(SkinPetBuff.increaseHP));
        Assert.Equal(Buffs.TotalCoin - 1, Buffs.currentCoin);
        Assert.Equal(1, Buffs.GetBuffLv(1, SkinPetBuff.criticalRate));
    }
}
