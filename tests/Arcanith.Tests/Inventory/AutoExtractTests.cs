/*
 * Checks the switches that turn newly gained items into essence and the one that locks new legend
 * items. A test sets a switch through the panel, gains an item of the matching grade, and looks at
 * the item count, the essence or the lock.
 */
namespace Arcanith.Tests;

public sealed class AutoExtractTests
{
    [Fact]
    public void A_switch_set_from_the_bag_extracts_new_items_of_its_grade_and_survives_a_relaunch()
    {
        using var game = TestGame.Launch();
        InventoryControl.current.AutoExtractBtnClicked();
        var panel = AutoExtractControl.current;
        Assert.True(panel.NowThisPanelShow);
        panel.MagicBtnClicked();
        Assert.True(FirstMissionData.IsComplete(FirstMission.autoExtract));

        var essence = CurrencyData.current.EssenceCount;
        // The mission counter must exist before its starting value can be read, so the clock runs
        // first, for 10 seconds at most.
        game.PlayUntil(() => DailyMissionData.missionDatas.Count > 0, 10); // the daily counts start with the clock
        var extracted = DailyMissionData.GetDailyMission(DailyMission.extractItem)!.currentValue;
        var count = ItemSavedData.current.savedItemObjects.Count;
        ItemRig.Gain(ItemRig.Find(item => item.grade == Items.Grade.magic && !item.isEssence));
        // An unchanged count means the item was never kept; the essence and the mission counter
        // show that it was extracted and not lost.
        Assert.Equal(count, ItemSavedData.current.savedItemObjects.Count);
        Assert.True(CurrencyData.current.EssenceCount > essence);
        Assert.Equal(extracted + 1, DailyMissionData.GetDailyMission(DailyMission.extractItem)!.currentValue);

        game.Relaunch();
        // Both switches are read, so a save that turned everything on would fail.
        Assert.True(AutoExtractControl.current.autoMagicOn.val);
        Assert.False(AutoExtractControl.current.autoNomalOn.val);
    }

    [Fact]
    public void The_rare_switch_needs_the_double_speed_pass_and_then_extracts_rare_equipment()
    {
        using var game = TestGame.Launch();
        var panel = AutoExtractControl.current;
        panel.Show();
        panel.RareBtnclicked();
        Assert.False(panel.autoRareOn.val);
        Assert.Equal(InventoryTexts.Defaults(TextUnit.defaults.needZuvudBooster), game.Dialog);
        // The message has to be closed before the switch is tried again with the pass.
        game.Confirm();

        SpeedUpAd.current.PermernentDoubleSpeed = true;
        panel.RareBtnclicked();
        Assert.True(panel.AutoRareOn);
        var count = ItemSavedData.current.savedItemObjects.Count;
        ItemRig.Gain(ItemRig.Find(item => item.grade == Items.Grade.rare && Items.IsEquipment(item.category)));
        Assert.Equal(count, ItemSavedData.current.savedItemObjects.Count);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void New_legend_items_come_locked_unless_the_lock_switch_is_off(bool switchedOff, bool locked)
    {
        using var game = TestGame.Launch();
        var panel = AutoExtractControl.current;
        panel.Show();
        // The lock is on from the start, so a single click turns it off; without a click the new
        // item comes locked.
        if (switchedOff)
            panel.LegendAutoBtnClicked();
        var legend = ItemRig.Gain(ItemRig.Find(item => item.grade == Items.Grade.legend && !item.isEssence));
        Assert.Equal(locked, legend.isLock);
        // Opening the panel or using the lock switch does not complete the first mission, as the
        // magic switch does.
        Assert.False(FirstMissionData.IsComplete(FirstMission.autoExtract));
    }
}
