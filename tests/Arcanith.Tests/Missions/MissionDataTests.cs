/*
 * Proves that mission counts survive a save and a relaunch. Some missions add each report to their
 * total, while others keep the latest value, so the test reports twice to each kind. The set list
 * and the skin count are checked alongside, because their mission counts must agree with them
 * after loading.
 */
namespace Arcanith.Tests.Missions;

public sealed class MissionDataTests
{
    [Fact]
    public void Mission_counts_and_counted_sets_are_kept_in_the_save_over_a_relaunch()
    {
        using var game = TestGame.Launch();
        var essence = MissionData.CurrentCount(Mission.esseceCount);
        MissionData.SetMissionValue(Mission.esseceCount, 100);
        MissionData.SetMissionValue(Mission.esseceCount, 100);
        MissionData.SetMissionValue(Mission.dificultyClear, 3);
        // This mission stores the latest report: 3 then 2 leaves 2.
        MissionData.SetMissionValue(Mission.dificultyClear, 2);
        MissionData.SetItemCountAdd("setA");
        MissionData.SetItemCountAdd("setA");
        // Four skins owned: the skin store counts them, and counts them again from its records at the next start.
        foreach (var skin in new[] { HeroSkin.Anubis, HeroSkin.Child, HeroSkin.Rapper, HeroSkin.Angelic })
            HeroSkinData.current.AddSkinPiece(skin, 1);
        SaveData.current.SaveNow();

        game.Relaunch();

        Assert.Equal(essence + 200, MissionData.CurrentCount(Mission.esseceCount));
        Assert.Equal(2, MissionData.CurrentCount(Mission.dificultyClear));
        Assert.Equal(1, MissionData.CurrentCount(Mission.setitem));
        Assert.Equal(["setA"], MissionData.setItemCounted);
        Assert.Equal(4, MissionData.OpenSkinCount);
        Assert.Equal(4, MissionData.CurrentCount(Mission.skinCount));
        // The restored list still recognises the set, so it is not counted again.
        MissionData.SetItemCountAdd("setA");
        Assert.Equal(1, MissionData.CurrentCount(Mission.setitem));
    }
}
