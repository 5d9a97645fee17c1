namespace Arcanith.Tests.Journeys;

public class MissionJourneys
{
    private static string Words(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    /// <summary>Taps the reward popup's collect button, which only closes it: the claim has paid already.</summary>
    private static void Collect(TestGame game)
    {
        Assert.True(SpecialItemGetControl.current.NowThisPanelShow);
        game.Tap("Collect");
        game.Play(0.5);
    }

    private static Badge MissionBadge() =>
        MenuControl.current.menuBadges.Single(badge => badge.Parent?.Name == nameof(TextUnit.defaults.mission));

    [Fact]
    public void The_mission_window_opens_from_the_menu_claims_by_taps_and_its_dots_go_out_after_the_last_claim()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        FirstMissionData.complete(FirstMission.tutorialEnd);
        game.Play(0.3);
        Assert.True(MissionTotalControl.current.Badge);
        var tickets = CurrencyData.current.AdSkipTicket;
        var stars = BattlePassData.CurrentStarCount;

        game.Tap("menu");
        game.Play(0.4);
        game.Tap(nameof(TextUnit.defaults.mission));
        game.Play(0.4);
        Assert.True(MissionTotalControl.current.NowThisPanelShow);
        Assert.Equal(MissionTotalControl.Tab.first, MissionTotalControl.current.Shown);
        game.Tap("first " + FirstMission.tutorialEnd);
        game.Play(0.4);
        Assert.Equal(tickets + FirstMissionData.TutorialTickets, CurrencyData.current.AdSkipTicket);
        Assert.Equal(stars, BattlePassData.CurrentStarCount); // its star came with the goal itself
        Collect(game);
        Assert.False(MissionTotalControl.current.Badge);
        Assert.False(MissionBadge().Active);
        Assert.Equal(MenuControl.current.menuBadges.Any(b => b.Active), MainScreenControl.current.MenuBadge.Active);

        // A daily step made ready lights the dots while the window is open, and its claim pays a star.
        var kills = DailyMissionData.GetDailyMission(DailyMission.enemyKill)!;
        DailyMissionData.SetValue(DailyMission.enemyKill, kills.MissionValue);
        game.Play(0.2);
        Assert.True(MissionTotalControl.current.Badge);
        game.Tap("missions " + MissionTotalControl.Tab.daily);
        game.Play(0.3);
        game.Tap("daily " + DailyMission.enemyKill);
        game.Play(0.3);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        Collect(game);
        Assert.False(MissionTotalControl.current.Badge);

        foreach (var tab in Enum.GetValues<MissionTotalControl.Tab>())
        {
            game.Tap("missions " + tab);
            game.Play(0.3);
            Assert.Equal(tab, MissionTotalControl.current.Shown);
        }
        game.Tap(Caption.close.ToString());
        game.Play(0.5);
        Assert.False(MissionTotalControl.current.NowThisPanelShow);

        game.Relaunch();
        game.ReachStartButton();
        Assert.True(FirstMissionData.getMissionObject(FirstMission.tutorialEnd).rewardGet);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
    }
}
