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

public class BattlePassJourneys
{
    private static void Collect(TestGame game)
    {
        game.PlayUntil(() => SpecialItemGetControl.current.NowThisPanelShow, withinSeconds: 5);
        game.Tap("Collect");
        game.Play(0.5);
    }

    private static bool Locked(int lv) =>
        BattlePassUIControl.current.Node.Descendants().Any(node => node.Name == "pass lock " + lv && node.Active);

    [Fact]
    public void Ten_stars_make_level_one_whose_normal_and_bought_gold_rewards_are_claimed_by_taps_and_kept()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Play(0.5);
        Assert.Equal(0, BattlePassData.CurrentStarCount);
        Assert.False(BattlePassFieldButton.current.Moving);
        for (var i = 0; i < BattlePassData.StarsPerLevel; i++)
            BattlePassData.AddStar();
        game.Play(0.3);
        var level1 = BattlePassUIControl.LevelText(1);
        Assert.Equal(level1, BattlePassFieldButton.current.LevelShown);
        Assert.True(BattlePassFieldButton.current.Moving);

        game.Tap("battle pass");
        game.Play(0.5);
        var pass = BattlePassUIControl.current;
        Assert.True(pass.NowThisPanelShow);
        Assert.Equal(level1, pass.LevelShown);
        Assert.Equal(10, pass.StarsLit);
        Assert.True(pass.BoxMoving);
        Assert.True(Locked(1));
        Assert.False(((Button)game.Hands.Find("pass normal 2")).Enabled); // level 2 is not reached

        var row = BattlePassData.RewardObjects[0];
        var stones = CurrencyData.current.fairystone;
        game.Tap("pass normal 1");
        game.Play(0.3);
        Assert.True(row.normalRewardReceived);
        Assert.Equal(stones + row.normalRewardValue, CurrencyData.current.fairystone);
        Collect(game);

        // The gold side without the gold pass offers it; Buy goes through the store's dialog.
        game.Tap("pass gold 1");
        game.Play(0.5);
        Assert.True(BattlePassPurchaseControl.current.NowThisPanelShow);
        Assert.False(row.goldRewardReceived);
        game.Tap("gold pass buy");
        game.Play(0.5);
        Assert.True(StoreStandInUI.current.NowThisPanelShow);
        game.Tap("store buy");
        game.Play(1);
        Assert.True(BattlePassData.HasGoldPass);
        Assert.True(pass.NowThisPanelShow);
        Assert.False(Locked(1));

        stones = CurrencyData.current.fairystone;
        game.Tap("pass gold 1");
        game.Play(0.3);
        Assert.True(row.goldRewardReceived);
        Assert.Equal(stones + row.goldRewardValue, CurrencyData.current.fairystone);
        Collect(game);
        Assert.False(pass.BoxMoving);
        Assert.False(BattlePassFieldButton.current.Moving);
        Assert.True(game.Hands.CanTap("pass gold 1 claimed"));
        game.Tap(Caption.close.ToString());
        game.Play(0.5);
        Assert.False(pass.NowThisPanelShow);

        game.Relaunch();
        game.ReachStartButton();
        Assert.True(BattlePassData.HasGoldPass);
        Assert.Equal(10, BattlePassData.CurrentStarCount);
        row = BattlePassData.RewardObjects[0];
        Assert.True(row.normalRewardReceived && row.goldRewardReceived);
        Assert.Equal(level1, BattlePassFieldButton.current.LevelShown);
    }
}
