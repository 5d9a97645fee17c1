/*
 * Tests missions that run in time windows and contracts that run from their purchase. Game events
 * are reported by mission kind and raise the matching counters, while claims name one counter by
 * its key and pay one step. Daily and weekly windows roll over on a fixed grid; a contract counts
 * only during its term. Time moves only where a test sets the clock, and the time check must run
 * afterwards for windows, attendance and contract ends to follow.
 */
namespace Arcanith.Tests.Missions;

public sealed class TimeMissionTests
{
    /// <summary>
    /// Looks the counter up at each call, so an assertion made after an event, claim or time check
    /// reads the current state.
    /// </summary>
    private static TimeMissionContainer Counter(TimeMissionKey key) => TimeMissionData.getMissionData(key);

    [Fact]
    public void The_event_that_makes_a_step_ready_lights_the_badge_and_the_claim_pays_it_with_a_star()
    {
        using var game = MissionRig.Launch();
        var steps = Counter(TimeMissionKey.setItem_t).missionItems;
        Assert.Equal(MissionPeriod.weekly, Counter(TimeMissionKey.setItem_t).period);
        Assert.False(TimeMissionData.Badge);
        var stars = BattlePassData.CurrentStarCount;
        var stones = CurrencyData.current.fairystone;

        TimeMissionData.SetMissionValue(TimeMission.setItem, steps[0].needCount);
        Assert.True(Counter(TimeMissionKey.setItem_t).readyToComplete);
        Assert.True(TimeMissionData.Badge);

        Assert.True(TimeMissionData.MissionComplete(TimeMissionKey.setItem_t));
        Assert.Equal(stones + steps[0].rewardCount, CurrencyData.current.fairystone);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        Assert.False(TimeMissionData.Badge);
        Assert.False(TimeMissionData.MissionComplete(TimeMissionKey.setItem_t)); // not ready for the next step
    }

    [Fact]
    public void After_the_last_step_no_claim_pays_again_and_counting_stops_until_the_next_window()
    {
        using var game = MissionRig.Launch();
        var key = TimeMissionKey.legendItem_t;
        var steps = Counter(key).missionItems;
        // The last step's count covers the earlier steps too, so the claims can follow each other
        // without further events.
        TimeMissionData.SetMissionValue(TimeMission.legendItem, steps[^1].needCount);
        for (var i = 0; i < steps.Count; i++)
            Assert.True(TimeMissionData.MissionComplete(key));
        var done = Counter(key);
        Assert.Equal((true, true, steps.Count), (done.completeMission, done.rewardGet, done.currentNum));
        var stars = BattlePassData.CurrentStarCount;
        Assert.False(TimeMissionData.MissionComplete(key));
        TimeMissionData.SetMissionValue(TimeMission.legendItem, 5);
        Assert.Equal(stars, BattlePassData.CurrentStarCount);
        // Compares the whole counter, so neither the refused claim nor the later event may have
        // altered any of its values.
        Assert.Equal(done, Counter(key));
    }

    /// <summary>
    /// The new start is the last grid point at or before now, counted from the old end. For a day
    /// with an old end of 1000, now is 460200; 459200 % 86400 = 27200, so the window starts at
    /// 433000, five whole days after the old end.
    /// </summary>
    [Theory]
    [InlineData(TimeMissionKey.enhanceItem_t, TimeMissionData.aDay)]
    [InlineData(TimeMissionKey.setItem_t, TimeMissionData.aWeek)]
    public void A_window_missed_long_ago_rolls_once_onto_its_grid_and_resets(TimeMissionKey key, int period)
    {
        using var game = MissionRig.Launch();
        var mission = Counter(key).mission;
        TimeMissionData.SetMissionValue(mission, Counter(key).needCount);
        Assert.True(TimeMissionData.Badge);
        var end = Counter(key).missionEndTime;
        // The extra 200000 seconds is no multiple of a day or a week, so now falls inside a window
        // and a start set simply to now would be caught.
        TimeStamp.value = end + 200000L + period * 3;

        TimeMissionData.CheckTime();

        var rolled = Counter(key);
        var now = (int)TimeStamp.value;
        Assert.Equal(now - (now - end) % period, rolled.missionStartTime);
        Assert.Equal(rolled.missionStartTime + period, rolled.missionEndTime);
        Assert.Equal((0, 0, false), (rolled.currentCount, rolled.currentNum, rolled.readyToComplete));
        Assert.False(TimeMissionData.Badge); // the roll-over leaves no stale badge
        game.Relaunch();
        // The counters exist only once the game has heard the time again, so wait for them before
        // reading.
        game.PlayUntil(() => TimeMissionData.MissionContainers.Count > 0, 10);
        Assert.Equal(rolled.missionStartTime, Counter(key).missionStartTime);
    }

    [Fact]
    public void Kills_count_for_the_daily_missions_while_boss_kills_and_sockets_count_for_nothing_here()
    {
        using var game = MissionRig.Launch();
        var before = TimeMissionData.MissionContainers.ToArray();
        var kills = DailyMissionData.GetDailyMission(DailyMission.enemyKill)!.currentValue;
        TimeMissionData.SetMissionValue(TimeMission.bossKill, 1);
        TimeMissionData.SetMissionValue(TimeMission.itemSocket, 1);
        TimeMissionData.SetMissionValue(TimeMission.enemyKill, 1);
        // None of the three events touches a counter here. The enemy kill is passed on to the
        // daily missions, where the next assertion finds it.
        Assert.Equal(before, TimeMissionData.MissionContainers);
        Assert.Equal(kills + 1, DailyMissionData.GetDailyMission(DailyMission.enemyKill)!.currentValue);
        // The boss dungeon counts for a running contract only.
        TimeMissionData.SetMissionValue(TimeMission.bossDungeon, 1);
        Assert.Equal(0, Counter(TimeMissionKey.bossDungeon_c).currentCount);
    }
}

public sealed class ContractTests
{
    private static TimeMissionContainer Counter(TimeMissionKey key) => TimeMissionData.getMissionData(key);

    /// <summary>
    /// The purchase itself pays day one, outside the normal claim, which is why it gives no star
    /// and leaves the count at 0 with no badge. Later days each add an attendance point that must
    /// be claimed.
    /// </summary>
    [Fact]
    public void A_fairystone_contract_pays_its_first_day_at_purchase_without_a_star_and_one_step_a_day_after()
    {
        using var game = MissionRig.Launch();
        var stones = CurrencyData.current.fairystone;
        var stars = BattlePassData.CurrentStarCount;
        var bought = (int)TimeStamp.value;
        ShopUIControl.current.provideInappItem(TimeMissionData.ContractProductId(TimeMissionKey.attendanceSmall_c));

        var first = Counter(TimeMissionKey.attendanceSmall_c);
        Assert.Equal(stones + first.rewardCount, CurrencyData.current.fairystone);
        Assert.Equal(stars, BattlePassData.CurrentStarCount);
        Assert.Equal((bought, 0, false), (first.missionStartTime, first.currentCount, TimeMissionData.ContractBadge));

        // One second past the first full day after the purchase; the time check then grants the
        // next attendance point.
        TimeStamp.value = bought + TimeMissionData.aDay + 1;
        TimeMissionData.CheckTime();
        Assert.True(TimeMissionData.contractFairysmallOn);
        Assert.Equal(1, Counter(TimeMissionKey.attendanceSmall_c).currentCount);
        Assert.True(TimeMissionData.ContractBadge);
        Assert.True(TimeMissionData.MissionComplete(TimeMissionKey.attendanceSmall_c));
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        Assert.False(TimeMissionData.ContractBadge);

        // The term is a week, strictly: at its end the counter is cleared and the product sold again.
        TimeStamp.value = bought + TimeMissionData.aWeek - 1;
        TimeMissionData.CheckTime();
        Assert.True(TimeMissionData.contractFairysmallOn);
        TimeStamp.value = bought + TimeMissionData.aWeek;
        TimeMissionData.CheckTime();
        Assert.False(TimeMissionData.contractFairysmallOn);
        Assert.Equal(
            (0, 0),
            (
                Counter(TimeMissionKey.attendanceSmall_c).missionStartTime,
                Counter(TimeMissionKey.attendanceSmall_c).currentCount
            )
        );
        Assert.False(TimeMissionData.ContractBadge); // the attendance point of a stopped contract lights nothing
    }

    [Fact]
    public void The_contract_tab_lists_claims_first_then_the_nearest_end_then_those_on_sale()
    {
        using var game = MissionRig.Launch();
        TimeMissionKey[] Order() => [.. MissionTotalControl.Contracts().Select(static c => c._key)];
        // With nothing bought no contract has a claim or an end, so the list keeps its default
        // order.
        Assert.Equal(MissionTotalControl.ContractKeys, Order());

        // The month-long contract, bought 24 days before the week-long one, ends first.
        var bought = (int)TimeStamp.value;
        ShopUIControl.current.provideInappItem(TimeMissionData.ContractProductId(TimeMissionKey.attendance_c));
        TimeStamp.value = bought + 24 * TimeMissionData.aDay;
        TimeMissionData.CheckTime();
        // Claims the point gained over the 24 days, so that only the end times decide the order.
        // The week-long contract bought now ends on day 31, after the month-long one.
        TimeMissionData.MissionComplete(TimeMissionKey.attendance_c);
        ShopUIControl.current.provideInappItem(TimeMissionData.ContractProductId(TimeMissionKey.attendanceSmall_c));
        TimeMissionKey[] onSale = [TimeMissionKey.trainDungen_c, TimeMissionKey.bossDungeon_c];
        Assert.Equal([TimeMissionKey.attendance_c, TimeMissionKey.attendanceSmall_c, .. onSale], Order());

        // A day on both have a step to claim; once the nearer end is claimed, the other one comes first.
        TimeStamp.value = bought + 25 * TimeMissionData.aDay + 1;
        TimeMissionData.CheckTime();
        Assert.Equal([TimeMissionKey.attendance_c, TimeMissionKey.attendanceSmall_c, .. onSale], Order());
        Assert.True(TimeMissionData.MissionComplete(TimeMissionKey.attendance_c));
        // A waiting claim outranks a nearer end, so the contract that ends later moves to the top.
        Assert.Equal([TimeMissionKey.attendanceSmall_c, TimeMissionKey.attendance_c, .. onSale], Order());
    }

    /// <summary>
    /// Buys both contracts directly and compares their terms. The fairystones rise only by the
    /// first day of the fairystone contract, which shows that the box contract paid none at its
    /// purchase.
    /// </summary>
    [Fact]
    public void A_box_contract_pays_nothing_at_once_and_counts_the_boss_dungeon_for_its_month_long_sibling_only_while_on()
    {
        using var game = MissionRig.Launch();
        var stones = CurrencyData.current.fairystone;
        var bought = (int)TimeStamp.value;
        TimeMissionData.PurchaseContractSkinBox();
        TimeMissionData.PurchaseContractFairystone();
        Assert.Equal(bought + TimeMissionData.aMonth, TimeMissionData.ContractFairystoneEndTime);
        Assert.Equal(bought + TimeMissionData.aWeek, TimeMissionData.ContractSkinBoxEndTime);
        Assert.Equal(stones + Counter(TimeMissionKey.attendance_c).rewardCount, CurrencyData.current.fairystone);

        // The same event leaves this counter at 0 when no contract runs; with the box contract on,
        // one dungeon makes one step ready.
        TimeMissionData.SetMissionValue(TimeMission.bossDungeon, 1);
        var skin = Counter(TimeMissionKey.bossDungeon_c);
        Assert.Equal(1, skin.currentCount);
        Assert.True(TimeMissionData.ContractBadge);
        // The boxes arrive with the claim, so their number is read just before it.
        var boxes = ChestData.current.SkinBoxNormalCount;
        Assert.True(TimeMissionData.MissionComplete(TimeMissionKey.bossDungeon_c));
        Assert.Equal(boxes + skin.rewardCount, ChestData.current.SkinBoxNormalCount);
    }
}
