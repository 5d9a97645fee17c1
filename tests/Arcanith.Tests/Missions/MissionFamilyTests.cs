/*
 * Covers the mission families that pay for play: daily, first-time, levelled and growth missions,
 * and the daily login reward. The mission tests follow one path: report progress, see the mission
 * become ready and its badge light, claim, then compare goods and battle pass stars with the
 * amounts held before. Several then save and relaunch, to show that claims and progress are
 * restored and not paid twice. The login reward runs against a test server instead, because its
 * days follow the server's clock.
 */
namespace Arcanith.Tests.Missions;

public sealed class DailyMissionTests
{
    [Fact]
    public void A_count_that_covers_two_steps_stays_ready_and_the_last_claim_completes_the_day()
    {
        using var game = MissionRig.Launch();
        var kills = DailyMissionData.GetDailyMission(DailyMission.enemyKill)!;
        var steps = kills.missions;
        Assert.InRange(steps.Count, 1, 5);
        var stars = BattlePassData.CurrentStarCount;
        // The value reaches the second step, so it covers the first as well. One claim takes one
        // step only, and the mission therefore stays ready for another claim.
        DailyMissionData.SetValue(DailyMission.enemyKill, steps[1].missionVal);
        Assert.True(DailyMissionData.Badge);
        Assert.True(DailyMissionData.MissionComplete(DailyMission.enemyKill));
        Assert.Equal(MissionStatus.readyToComplete, kills.missionStat);
        DailyMissionData.SetValue(DailyMission.enemyKill, steps[^1].missionVal);
        // Claims until no step is ready. With the last step's value reached, the loop ends when
        // the mission is complete, and the stars show one for each step.
        while (kills.missionStat == MissionStatus.readyToComplete)
            Assert.True(DailyMissionData.MissionComplete(DailyMission.enemyKill));
        Assert.Equal(MissionStatus.complete, kills.missionStat);
        Assert.Equal(stars + steps.Count, BattlePassData.CurrentStarCount);
        Assert.False(DailyMissionData.MissionComplete(DailyMission.enemyKill));
        var count = kills.currentValue;
        // A completed mission ignores further reports until the day restarts, so its value must
        // not move.
        DailyMissionData.SetValue(DailyMission.enemyKill, 5);
        Assert.Equal(count, kills.currentValue);
        Assert.False(DailyMissionData.Badge);
    }

    [Fact]
    public void A_new_local_day_restarts_all_five_and_an_unknown_status_reads_as_normal()
    {
        using var game = MissionRig.Launch();
        DailyMissionData.SetValue(DailyMission.extractItem, 1000);
        Assert.Equal(
            MissionStatus.readyToComplete,
            DailyMissionData.GetDailyMission(DailyMission.extractItem)!.missionStat
        );
        // Writes a status text that matches no known status straight into the save, under the
        // mission's own key. Reading it must fall back to normal instead of failing.
        SaveData.setString("whatever", DailyMissionData.category, nameof(DailyMission.bossDungeon));
        Assert.Equal(MissionStatus.normal, DailyMissionData.GetDailyMission(DailyMission.bossDungeon)!.missionStat);

        // 86400 seconds is a whole day, so a local midnight is crossed whatever the hour of the
        // test run. The check then clears value, step and status together, and with them the badge
        // of the step that was ready.
        TimeStamp.value += 86400;
        DailyMissionData.CheckMidNight();
        Assert.All(DailyMissionData.missionDatas, m =>
            Assert.Equal((0, 0, MissionStatus.normal), (m.currentValue, m.currentNum, m.missionStat))
        );
        Assert.False(DailyMissionData.Badge);
    }
}

public sealed class FirstMissionTests
{
    /// <summary>
    /// The star of a first-time goal comes with its completion, not with its claim as in the daily
    /// and levelled missions. A second completion adds none, and neither does the claim.
    /// </summary>
    [Fact]
    public void A_goal_gives_one_toast_and_one_star_and_its_claim_adds_the_goods_at_once()
    {
        using var game = MissionRig.Launch();
        var stars = BattlePassData.CurrentStarCount;
        FirstMissionData.complete(FirstMission.bossDungeon);
        FirstMissionData.complete(FirstMission.bossDungeon);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        Assert.True(FirstMissionData.Badge);
        Assert.False(FirstMissionData.getRewrad(FirstMission.setPet)); // not complete

        var stones = CurrencyData.current.fairystone;
        Assert.True(FirstMissionData.getRewrad(FirstMission.bossDungeon));
        // Paid with the claim, not by the popup's button: quitting now loses nothing.
        Assert.Equal(stones + 200, CurrencyData.current.fairystone);
        Assert.False(FirstMissionData.getRewrad(FirstMission.bossDungeon));
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);

        // Completed but not yet claimed at the save: after the relaunch the goal must still light
        // the badge and pay its five tickets.
        FirstMissionData.complete(FirstMission.tutorialEnd);
        var tickets = CurrencyData.current.AdSkipTicket;
        SaveData.current.SaveNow();
        game.Relaunch();
        Assert.True(FirstMissionData.Badge);
        Assert.True(FirstMissionData.getRewrad(FirstMission.tutorialEnd));
        Assert.Equal(tickets + 5, CurrencyData.current.AdSkipTicket);
    }

    [Fact]
    public void The_tenth_and_eleventh_goals_ask_for_the_review_and_the_tab_hides_at_the_start_after_all_are_claimed()
    {
        using var game = MissionRig.Launch();
        // Each goal is completed and claimed before the next, so the number of goals done rises
        // one by one and passes the points that trigger the two review requests.
        foreach (var goal in Enum.GetValues<FirstMission>())
        {
            FirstMissionData.complete(goal);
            FirstMissionData.getRewrad(goal);
        }
        Assert.Contains(game.LogLines, line => line.Line.Contains("review request: ask whether the game is fun"));
        Assert.Contains(game.LogLines, line => line.Line.Contains("review request: ask for a review"));
        // The tab remains for the rest of the session even with all goals claimed; only the next
        // start hides it.
        Assert.True(FirstMissionData.FirstMissionTab);
        SaveData.current.SaveNow();
        game.Relaunch();
        Assert.False(FirstMissionData.FirstMissionTab);
    }
}

public sealed class LevelledMissionTests
{
    /// <summary>
    /// This mission stores the latest report instead of a sum, so its count can fall. Readiness
    /// follows it down: at the needed count the badge lights, at one less it goes out although
    /// nothing was claimed.
    /// </summary>
    [Fact]
    public void The_report_that_reaches_a_level_lights_the_badge_and_a_falling_count_withdraws_it()
    {
        using var game = MissionRig.Launch();
        MissionData.SetMissionValue(Mission.dictionaryFill, 0);
        Assert.False(MissionData.missionContainers[(int)Mission.dictionaryFill].readyToComplete);
        var need = MissionData.missionContainers[(int)Mission.dictionaryFill].needCount;
        MissionData.SetMissionValue(Mission.dictionaryFill, need);
        Assert.True(MissionData.Badge);
        MissionData.SetMissionValue(Mission.dictionaryFill, need - 1);
        Assert.False(MissionData.Badge);
    }

    [Fact]
    public void Claims_climb_the_levels_with_a_star_each_and_the_finished_mission_keeps_its_count()
    {
        using var game = MissionRig.Launch();
        var levels = MissionData.missionContainers[(int)Mission.dieCount].missions;
        var stars = BattlePassData.CurrentStarCount;
        // The count of the highest level satisfies the lower ones too, so a single report allows
        // one claim for each level in a row.
        MissionData.SetMissionValue(Mission.dieCount, levels[^1].count);
        for (var i = 0; i < levels.Count; i++)
        {
            Assert.True(MissionData.MissionComplete(Mission.dieCount));
            // The logged step is the level just claimed, counted from 0.
            Assert.Contains(game.LogLines, line => line.Line.Contains($"steps {i}"));
        }
        var done = MissionData.missionContainers[(int)Mission.dieCount];
        Assert.Equal((true, false, levels.Count), (done.noMoreMission, done.readyToComplete, done.currentProgress));
        Assert.Equal(stars + levels.Count, BattlePassData.CurrentStarCount);
        Assert.False(MissionData.MissionComplete(Mission.dieCount));
        // A finished mission takes no more reports. The count read after the relaunch must still
        // be the highest level's, not one more.
        MissionData.SetMissionValue(Mission.dieCount, 1);
        SaveData.current.SaveNow();
        game.Relaunch();
        Assert.Equal(levels[^1].count, MissionData.CurrentCount(Mission.dieCount));
        Assert.True(MissionData.missionContainers[(int)Mission.dieCount].noMoreMission);
    }

    /// <summary>
    /// Builds a mission level by hand and pays it directly, so a reward kind can be tested without
    /// a row in the mission table.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.gem_enhance_weapon)]
    [InlineData(CurrencyType.essence)]
    [InlineData(CurrencyType.bossChallenge_ticket)]
    public void A_level_pays_its_kind_also_beyond_the_seven_usual_ones(CurrencyType kind)
    {
        using var game = MissionRig.Launch();
        // The last arm reads weapon gems for any other kind, so a new case above also needs its
        // own arm here, or the test would watch the wrong balance.
        long Held() =>
            kind switch
            {
                CurrencyType.essence => CurrencyData.current.EssenceCount,
                CurrencyType.bossChallenge_ticket => CurrencyData.current.BossChallengeTicket,
                _ => CurrencyData.current.enhance_gem_weapon,
            };
        var before = Held();
        MissionData.sendReward(new MissionItem(Mission.setitem, 1, 1, kind, 3));
        Assert.Equal(before + 3, Held());
    }
}

public sealed class GrowthMissionTests
{
    [Fact]
    public void Tier_one_opens_eight_steps_a_stat_and_the_next_tier_sells_only_once_every_ladder_is_through()
    {
        using var game = MissionRig.Launch();
        var level = 0;
        // The hook reads the local variable at each call, so assigning to it later changes the
        // level of all four stats at once.
        MissionNeighbours.Hooks.StatLevel = _ => level;
        Assert.Equal(364, GrowthMissionData.missionItems.Count);
        Assert.False(GrowthMissionData.CompleteMission(GrowthMission.dexLv)); // nothing bought

        ShopUIControl.current.provideInappItem(GrowthMissionData.StoreKey(1));
        // A tier opens eight steps per stat, and this number is the index of the last open one: 7
        // for tier one, 15 for tier two.
        Assert.Equal((1, 7), (GrowthMissionData.CurrentMissionLv, GrowthMissionData.MissionCompleteNum));
        var first = GrowthMissionData.missionContainers[(int)GrowthMission.dexLv];
        Assert.False(GrowthMissionData.Ready(first));
        level = first.needLv;
        // Changing the variable tells the game nothing, so the badge is checked explicitly here.
        GrowthMissionData.CheckBadge();
        Assert.True(GrowthMissionData.Badge);
        Assert.True(GrowthMissionData.Ready(first));

        var stones = CurrencyData.current.fairystone;
        var stars = BattlePassData.CurrentStarCount;
        // Four stats with eight steps each make 32 claims, each worth one star and the same number
        // of fairystones as the first row. The stat level stays at its one value throughout.
        foreach (var stat in Enum.GetValues<GrowthMission>())
            for (var i = 0; i < 8; i++)
                Assert.True(GrowthMissionData.CompleteMission(stat));
        // The ninth step belongs to tier two, so it is refused until that tier is bought.
        Assert.False(GrowthMissionData.CompleteMission(GrowthMission.strenthLv));
        Assert.All(GrowthMissionData.missionContainers, c => Assert.True(c.noMoreMission));
        Assert.Equal(stars + 32, BattlePassData.CurrentStarCount);
        Assert.Equal(stones + 32 * GrowthMissionData.missionItems[0].fairystoneCount, CurrencyData.current.fairystone);
        Assert.True(GrowthMissionData.CheckAllMissionComplete());

        GrowthMissionData.purchaseGrowthMission(2);
        Assert.Equal(15, GrowthMissionData.MissionCompleteNum);
        // Index 8 is the ninth step. Buying tier two must move a stat that had run out of steps on
        // to it, not back to the start of the ladder.
        Assert.Equal(
            GrowthMissionData.getGrowMissionItem(GrowthMission.dexLv)[8].needLv,
            GrowthMissionData.missionContainers[(int)GrowthMission.dexLv].needLv
        );
        SaveData.current.SaveNow();
        game.Relaunch();
        Assert.Equal(8, GrowthMissionData.missionContainers[(int)GrowthMission.staminaLv].currentNum);
        Assert.Equal(2, GrowthMissionData.CurrentMissionLv);
    }
}

public sealed class DailyRewardJourneys
{
    /// <summary>
    /// Follows the login reward over several sessions. An offer is shown first and recorded only
    /// when it is taken, either by the button or by an orderly quit, so each stage compares the
    /// stored position with the goods held.
    /// </summary>
    [Fact]
    public void A_day_is_paid_only_when_taken_so_quitting_with_the_offer_open_offers_it_again_and_three_days_later_pays_the_next()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.DailyLoginReward = true;
        game.StartPlaying();
        game.PlayUntil(() => SpecialItemGetControl.current.nowShow, 10);
        var first = StaticData.Rows(FileName.dailyReward)[0];
        var kind = EnumParser.ParseEnum<CurrencyType>(first["reward"].Value);
        // Read while the offer is open and unpaid, so the gain seen after the quit is the offer
        // alone.
        var held = BattlePassTests.Balance(kind);
        Assert.Equal(first["count"].AsInt, SpecialItemGetControl.current.itemCount);
        // While the offer is open nothing is recorded, so a game killed now offers day 1 again at its next start.
        DailyRewardControl.current.CheckDailyReward();
        Assert.Equal(
            (0, 0),
            (DailyRewardControl.current.currentRewardNum, DailyRewardControl.current.rewardRecieveTime)
        );
        Assert.Equal(0, SpecialItemGetControl.current.Waiting); // announced once

        // An orderly quit takes it: the goods, the position and the check's time together.
        var checkedAt = (int)TimeStamp.value;
        game.Relaunch();
        Assert.Equal(held + first["count"].AsInt, BattlePassTests.Balance(kind));
        Assert.Equal(1, DailyRewardControl.current.currentRewardNum);
        // The stored time is that of the check which made the offer, slightly before the quit,
        // hence a range of five seconds.
        Assert.InRange(DailyRewardControl.current.rewardRecieveTime, checkedAt - 5, checkedAt);
        game.StartPlaying();

        // The same day pays nothing more, even at the checker's next look.
        DailyRewardControl.current.CheckDailyReward();
        Assert.False(DailyRewardControl.current.Waiting);
        SaveData.current.SaveNow();
        var quitAt = TimeStamp.value;
        game.Relaunch();
        game.StartPlaying();
        game.Play(3);
        Assert.False(DailyRewardControl.current.Waiting);

        // Three days on, only the next row is offered, once; the panel marks two days.
        game.Quit();
        // Sets the server to exactly three days after the quit, however long the steps in between
        // took. With a quit at 1000 and a server now at 1003, the shift is -3 + 259200, which
        // gives 260200.
        server.Owner.ShiftClock(quitAt - server.Owner.Now + 3 * 86400);
        game.Relaunch();
        game.StartPlaying();
        game.PlayUntil(() => SpecialItemGetControl.current.nowShow, 10);
        // Index 1 is the second row: days away delay the sequence but skip no reward.
        Assert.Equal(StaticData.Rows(FileName.dailyReward)[1]["count"].AsInt, SpecialItemGetControl.current.itemCount);
        // Taking the offer with the button records it at once, without a quit.
        SpecialItemGetControl.current.OkBtnClicked();
        Assert.Equal(2, DailyRewardControl.current.currentRewardNum);
        Assert.Equal(
            [RewardStatus.received, RewardStatus.todayReceive, RewardStatus.notReceive],
            DailyRewardControl.current.rewardDatas.Take(3).Select(day => day.status)
        );
    }
}
