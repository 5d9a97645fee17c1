/*
 * Checks that mission goals, battle pass levels and daily login rewards are claimed by taps, paid
 * in the right amount and still recorded after a relaunch. Goals and stars are set directly
 * through the data classes, while claims go through buttons found by node name. A claim opens the
 * reward popup, which is closed with Collect before the test goes on, and short Play calls give
 * panels time to open, close or refresh. The daily reward test also moves the server's clock
 * between two starts.
 */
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

    /// <summary>
    /// The dot is found by the name of its menu entry, which is the enum member's name and not the
    /// translated text. Single makes a missing or doubled dot fail the test.
    /// </summary>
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
        // Read after the goal is completed, so its star is already counted and the claim below
        // must leave the number unchanged.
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
        // Other entries of the menu may have dots of their own, so the main screen's dot is
        // compared with all of them instead of being expected to be out.
        Assert.Equal(MenuControl.current.menuBadges.Any(b => b.Active), MainScreenControl.current.MenuBadge.Active);

        // A daily step made ready lights the dots while the window is open, and its claim pays a star.
        var kills = DailyMissionData.GetDailyMission(DailyMission.enemyKill)!;
        // Setting the count to the step's own target makes it ready without a fight, whatever
        // number the data holds.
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
    /// <summary>
    /// Waits up to five seconds for the popup, so it can be called while the popup is still on its
    /// way.
    /// </summary>
    private static void Collect(TestGame game)
    {
        game.PlayUntil(() => SpecialItemGetControl.current.NowThisPanelShow, withinSeconds: 5);
        game.Tap("Collect");
        game.Play(0.5);
    }

    /// <summary>
    /// A level counts as locked only while its lock node is active; a hidden lock and a missing one
    /// both read as unlocked.
    /// </summary>
    private static bool Locked(int lv) =>
        BattlePassUIControl.current.Node.Descendants().Any(node => node.Name == "pass lock " + lv && node.Active);

    [Fact]
    public void Ten_stars_make_level_one_whose_normal_and_bought_gold_rewards_are_claimed_by_taps_and_kept()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Play(0.5);
        // The test relies on starting from zero: the stars added below then end exactly on level
        // one, with ten lit.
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

        // The list counts from zero, so index 0 holds the rewards of level 1. The same row is read
        // again after each claim.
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

        // Read again, because the normal reward has already raised the balance.
        stones = CurrencyData.current.fairystone;
        game.Tap("pass gold 1");
        game.Play(0.3);
        Assert.True(row.goldRewardReceived);
        Assert.Equal(stones + row.goldRewardValue, CurrencyData.current.fairystone);
        Collect(game);
        // With both rewards of level one taken and level two not reached, nothing is left to
        // claim, so the box and the field button stand still.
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
        // Fetched again after the relaunch, so that the check reads the loaded state and not the
        // row held from before.
        row = BattlePassData.RewardObjects[0];
        Assert.True(row.normalRewardReceived && row.goldRewardReceived);
        Assert.Equal(level1, BattlePassFieldButton.current.LevelShown);
    }
}

public class DailyRewardPanelJourneys
{
    /// <summary>
    /// The mark's presence is enough here; whether the node is active is not looked at.
    /// </summary>
    private static bool Taken(int day) =>
        DailyRewardUIControl.current.Node.Descendants().Any(node => node.Name == "daily reward taken " + day);

    [Fact]
    public void Day_one_is_paid_after_the_tutorial_and_three_days_on_a_quit_on_the_login_screen_leaves_day_two_to_the_next_start()
    {
        // The server is started apart from the game so that its clock can be moved while the game
        // is closed. Being declared first, it is also disposed last.
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.DailyLoginReward = true;
        var rows = StaticData.Rows(FileName.dailyReward);
        // Reward types and counts come from the static table, row 0 for day one and row 1 for day
        // two, so the test follows a change of the data.
        var first = EnumParser.ParseEnum<CurrencyType>(rows[0]["reward"].Value);
        var second = EnumParser.ParseEnum<CurrencyType>(rows[1]["reward"].Value);
        game.StartPlaying();
        var held = Arcanith.Tests.Missions.BattlePassTests.Balance(first);
        game.PlayUntil(() => SpecialItemGetControl.current.nowShow, 10);
        Assert.Equal(
            (first, rows[0]["count"].AsInt),
            (SpecialItemGetControl.current._itemType, SpecialItemGetControl.current.itemCount)
        );
        game.Tap("Collect");
        game.Play(0.5);
        // Only a rise is asked for, because the game plays on between the two readings.
        Assert.True(Arcanith.Tests.Missions.BattlePassTests.Balance(first) > held);
        Assert.Equal(1, DailyRewardControl.current.currentRewardNum);

        // A relaunch the same day offers nothing.
        game.Relaunch();
        game.StartPlaying();
        game.Play(3);
        Assert.False(SpecialItemGetControl.current.nowShow);
        Assert.False(DailyRewardControl.current.Waiting);

        // Three days on, a start that ends on the login screen pays nothing and spends nothing.
        var quitAt = TimeStamp.value;
        game.Quit();
        // Subtracting the server's present time makes the shift land three days after the quit,
        // however long the quit took. With quitAt 1000 and Now 1004 the shift is 259196, which
        // puts the clock at 260200, that is 1000 + 259200.
        server.Owner.ShiftClock(quitAt - server.Owner.Now + 3 * 86400);
        game.Relaunch();
        game.ReachStartButton();
        game.Play(2);
        Assert.False(SpecialItemGetControl.current.nowShow);
        game.Relaunch();
        // Read before play starts, as the reward may be paid before its popup is seen.
        held = Arcanith.Tests.Missions.BattlePassTests.Balance(second);
        game.StartPlaying();
        game.PlayUntil(() => SpecialItemGetControl.current.nowShow, 10);
        Assert.Equal(
            (second, rows[1]["count"].AsInt),
            (SpecialItemGetControl.current._itemType, SpecialItemGetControl.current.itemCount)
        );
        game.Tap("Collect");
        game.Play(3);
        Assert.False(SpecialItemGetControl.current.nowShow); // offered once
        Assert.True(Arcanith.Tests.Missions.BattlePassTests.Balance(second) > held);
        // Three days have passed but the number goes from 1 to 2: missed days skip no reward, and
        // the start that ended on the login screen did not use one up.
        Assert.Equal(2, DailyRewardControl.current.currentRewardNum);

        game.Tap("menu");
        game.Play(0.4);
        game.Tap(nameof(TextUnit.defaults.dailyReward));
        game.Play(0.5);
        var panel = DailyRewardUIControl.current;
        Assert.True(panel.NowThisPanelShow);
        Assert.Equal(rows.Count, panel.Days.Count);
        // Day one was received earlier, day two was received today and day three is still to come.
        // Both of the first two states carry the taken mark checked below.
        Assert.Equal(
            [RewardStatus.received, RewardStatus.todayReceive, RewardStatus.notReceive],
            panel.Days.Take(3).Select(day => day.status)
        );
        Assert.True(Taken(1) && Taken(2));
        Assert.False(Taken(3));
        game.Tap(Caption.close.ToString());
        game.Play(0.5);
        Assert.False(panel.NowThisPanelShow);
    }
}
