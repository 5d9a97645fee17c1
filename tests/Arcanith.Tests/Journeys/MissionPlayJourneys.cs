namespace Arcanith.Tests.Journeys;

/// <summary>
/// The missions as a new player meets them, by taps from the first run on: the tutorial's goal to the battle pass's
/// first level, a contract and a growth ladder over days of the server's clock, and a levelled count kept over a
/// relaunch.
/// </summary>
public sealed class MissionPlayJourneys
{
    private static string Words(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    private static IEnumerable<Node> Shown(UIPanelBack panel) =>
        panel.Node.Descendants().Where(static node => node.ActiveInScene);

    private static IEnumerable<string> Texts(UIPanelBack panel) => Shown(panel).OfType<Label>().Select(l => l.Plain);

    /// <summary>The popup that announces a claim's goods, already paid: its collect button only closes it.</summary>
    private static void Collect(TestGame game)
    {
        game.PlayUntil(() => game.Hands.CanTap("Collect"), withinSeconds: 5);
        game.Tap("Collect");
        game.Play(0.5);
    }

    /// <summary>The essence gathered while away, offered at the start, taken without its video.</summary>
    private static void TakeTheRestReward(TestGame game)
    {
        game.PlayUntil(() => game.Hands.CanTap("CollectPlain"), withinSeconds: 10);
        game.Tap("CollectPlain");
        game.Play(0.5);
    }

    /// <summary>The wheel over the window's list, until a row's control is in sight.</summary>
    private static void ScrollTo(TestGame game, string name)
    {
        for (var turn = 0; turn < 12 && !game.Hands.CanTap(name); turn++)
        {
            game.Wheel("missions list", 3);
            game.Play(0.2);
        }
    }

    /// <summary>The dot of the missions' entry in the side menu.</summary>
    private static Badge MissionEntryDot() =>
        MenuControl.current.menuBadges.Single(badge => badge.Parent?.Name == nameof(TextUnit.defaults.mission));

    /// <summary>The main screen with nothing over it: a tap on the side menu or the field reaches them.</summary>
    private static void MainScreen(TestGame game)
    {
        if (SpecialItemGetControl.current.NowThisPanelShow && game.Hands.CanTap("Collect"))
            game.Tap("Collect");
        UIPanelControl.current.HideAllUIPanelBack();
        foreach (var open in UIPanelControl.current.panels.Where(open => open.NowThisPanelShow).ToList())
            open.HideUI();
        game.Play(0.6);
    }

    private static void OpenMissions(TestGame game, MissionTotalControl.Tab tab)
    {
        MainScreen(game);
        game.Tap("menu");
        game.Play(0.4);
        game.Tap(nameof(TextUnit.defaults.mission));
        game.Play(0.4);
        Assert.True(MissionTotalControl.current.NowThisPanelShow);
        game.Tap("missions " + tab);
        game.Play(0.3);
        Assert.Equal(tab, MissionTotalControl.current.Shown);
    }

    /// <summary>A full bag is answered from the field by extracting all of it, so that the hero fights on.</summary>
    private static void EmptyAFullBag(TestGame game)
    {
        if (!InventoryData.inventoryFull)
            return;
        MainScreen(game);
        game.Tap("full extract");
        game.Play(0.5);
        game.Tap(InventoryTexts.CaptionText(Caption.extractAllCategories));
        game.PlayUntil(() => !InventoryControl.current.Extracting, withinSeconds: 30);
    }

    /// <summary>The hero fights for up to so many seconds, while the condition holds and the bag has room.</summary>
    private static void PlayWhile(TestGame game, Func<bool> condition, double seconds)
    {
        for (var second = 0; second < seconds && condition() && !InventoryData.inventoryFull; second++)
            game.Play(1);
    }

    /// <summary>Every tab of the window, each claim button that a ready goal enables tapped; how many were.</summary>
    private static int ClaimWhatIsReady(TestGame game)
    {
        var claims = 0;
        foreach (var tab in Enum.GetValues<MissionTotalControl.Tab>())
        {
            OpenMissions(game, tab);
            for (var guard = 0; guard < 20; guard++)
            {
                var ready = Shown(MissionTotalControl.current)
                    .OfType<TextButton>()
                    .FirstOrDefault(button =>
                        button.Enabled
                        && button.Name?.Split(' ')[0] is "first" or "daily" or "time" or "growth" or "levelled"
                        && game.Hands.CanTap(button.Name)
                    );
                if (ready is null)
                    break;
                game.Tap(ready.Name!);
                game.Play(0.3);
                Collect(game);
                claims++;
            }
        }
        MainScreen(game);
        return claims;
    }

    [Fact]
    public void From_the_tutorial_s_end_the_goals_and_the_day_s_fights_fill_the_pass_to_level_one_whose_two_rewards_are_claimed()
    {
        using var server = TestServer.Start(new NoonClock());
        using var game = TestGame.Launch(server: server, tutorial: true);
        var starsBeforeTheEnd = -1;
        var toastOfTheEnd = "";
        var starsAfterTheEnd = -1;
        // Later goals (a legendary found on the way) may toast after it: the toast is read at the step after the goal.
        FirstMissionData.completeEvent += goal =>
        {
            if (goal != FirstMission.tutorialEnd)
                return;
            starsBeforeTheEnd = BattlePassData.CurrentStarCount;
            game.App.Post(() =>
            {
                toastOfTheEnd = ToastMessageObject.current.context;
                starsAfterTheEnd = BattlePassData.CurrentStarCount;
            });
        };
        game.StartPlaying();
        FirstHourJourneys.PlayTheTutorial(game);

        // The tutorial's end: a toast with the goal's name and one star.
        Assert.Equal(TextUnit.GetText(StringFileName.missionName, FirstMission.tutorialEnd), toastOfTheEnd);
        Assert.Equal(starsBeforeTheEnd + 1, starsAfterTheEnd);
        Assert.True(MissionTotalControl.current.Badge);

        // The full bag that the tutorial leaves is answered by switching the magic finds to extraction: a goal.
        MainScreen(game);
        var stars = BattlePassData.CurrentStarCount;
        if (InventoryData.inventoryFull)
        {
            game.Tap("full auto extract");
            game.Play(0.5);
            game.Tap(InventoryTexts.Defaults(TextUnit.defaults.autoExtractMagic));
            game.PlayUntil(() => !InventoryControl.current.Extracting, withinSeconds: 30);
        }
        Assert.True(FirstMissionData.IsComplete(FirstMission.autoExtract));
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        stars = BattlePassData.CurrentStarCount;

        // The first tab: the tutorial's goal pays the ad-skip tickets, the other goal its fairystones, no star.
        OpenMissions(game, MissionTotalControl.Tab.first);
        var tickets = CurrencyData.current.AdSkipTicket;
        game.Tap("first " + FirstMission.tutorialEnd);
        game.Play(0.3);
        Assert.Equal(tickets + FirstMissionData.TutorialTickets, CurrencyData.current.AdSkipTicket);
        Collect(game);
        var stones = CurrencyData.current.fairystone;
        game.Tap("first " + FirstMission.autoExtract);
        game.Play(0.3);
        Assert.Equal(stones + FirstMissionData.FairystoneReward, CurrencyData.current.fairystone);
        Collect(game);
        Assert.Equal(stars, BattlePassData.CurrentStarCount);

        // The hero fights until the day's kills make a step ready: the side menu's dot lights on the field.
        // What the tutorial's fights have made ready already is claimed first.
        MainScreen(game);
        ClaimWhatIsReady(game);
        var kills = DailyMissionData.GetDailyMission(DailyMission.enemyKill)!;
        var step = kills.missions[kills.currentNum];
        Assert.Equal(MissionStatus.normal, kills.missionStat);
        Assert.False(MissionTotalControl.current.Badge);
        Assert.False(MissionEntryDot().Active);
        for (var minute = 0; minute < 20 && kills.missionStat != MissionStatus.readyToComplete; minute++)
        {
            EmptyAFullBag(game);
            PlayWhile(game, () => kills.missionStat != MissionStatus.readyToComplete, 60);
        }
        Assert.Equal(MissionStatus.readyToComplete, kills.missionStat);
        game.Play(0.2);
        Assert.True(MissionEntryDot().Active);
        Assert.True(MainScreenControl.current.MenuBadge.Active);
        OpenMissions(game, MissionTotalControl.Tab.daily);
        var held = Arcanith.Tests.Missions.BattlePassTests.Balance(step.reward);
        stars = BattlePassData.CurrentStarCount;
        game.Tap("daily " + DailyMission.enemyKill);
        game.Play(0.3);
        Assert.True(Arcanith.Tests.Missions.BattlePassTests.Balance(step.reward) >= held + step.rewardValue);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        Collect(game);

        // Fighting on and claiming what becomes ready brings the tenth star.
        for (var minute = 0; minute < 40 && BattlePassData.CurrentStarCount < BattlePassData.StarsPerLevel; minute++)
        {
            EmptyAFullBag(game);
            game.Play(60);
            ClaimWhatIsReady(game);
        }
        Assert.True(BattlePassData.CurrentStarCount >= BattlePassData.StarsPerLevel);
        MainScreen(game);
        var level1 = BattlePassUIControl.LevelText(1);
        Assert.Equal(level1, BattlePassFieldButton.current.LevelShown);
        Assert.True(BattlePassFieldButton.current.Moving);

        game.Tap("battle pass");
        game.Play(0.5);
        var pass = BattlePassUIControl.current;
        Assert.True(pass.NowThisPanelShow);
        Assert.Equal(level1, pass.LevelShown);
        Assert.True(pass.BoxMoving);
        var row = BattlePassData.RewardObjects[0];
        var normalHeld = Arcanith.Tests.Missions.BattlePassTests.Balance(row.normalRewardType);
        game.Tap("pass normal 1");
        game.Play(0.3);
        Assert.True(row.normalRewardReceived);
        Assert.True(Arcanith.Tests.Missions.BattlePassTests.Balance(row.normalRewardType) > normalHeld);
        Collect(game);

        game.Tap("pass gold 1");
        game.Play(0.5);
        Assert.True(BattlePassPurchaseControl.current.NowThisPanelShow);
        game.Tap("gold pass buy");
        game.Play(0.5);
        game.Tap("store buy");
        game.Play(1);
        Assert.True(BattlePassData.HasGoldPass);
        Assert.DoesNotContain(Shown(pass), node => node.Name == "pass lock 1");
        var goldHeld = Arcanith.Tests.Missions.BattlePassTests.Balance(row.goldRewardType);
        game.Tap("pass gold 1");
        game.Play(0.3);
        Assert.True(row.goldRewardReceived);
        Assert.True(Arcanith.Tests.Missions.BattlePassTests.Balance(row.goldRewardType) > goldHeld);
        Collect(game);

        stars = BattlePassData.CurrentStarCount;
        game.Relaunch();
        game.ReachStartButton();
        Assert.Equal(stars, BattlePassData.CurrentStarCount);
        Assert.True(BattlePassData.HasGoldPass);
        Assert.True(BattlePassData.RewardObjects[0] is { normalRewardReceived: true, goldRewardReceived: true });
        Assert.True(FirstMissionData.getMissionObject(FirstMission.autoExtract).rewardGet);
    }

    [Fact]
    public void A_small_contract_pays_its_first_day_at_once_and_the_next_day_by_a_claim_then_sells_again_and_growth_pays_a_reached_step()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        const TimeMissionKey key = TimeMissionKey.attendanceSmall_c;
        var name = Words(TextUnit.defaults.attendanceSmall_c);
        var price = StoreStaticData.getInAppItem(TimeMissionData.ContractProductId(key)).PriceText;

        OpenMissions(game, MissionTotalControl.Tab.contract);
        Assert.Contains($"{name} ({price})", Texts(MissionTotalControl.current));
        var contract = TimeMissionData.getMissionData(key);
        var stones = CurrencyData.current.fairystone;
        var stars = BattlePassData.CurrentStarCount;
        game.Tap("buy " + key);
        game.Play(0.5);
        Assert.True(StoreStandInUI.current.NowThisPanelShow);
        game.Tap("store buy");
        game.Play(1);
        // The first day's fairystones come with the purchase, without a star.
        Assert.Equal(stones + contract.rewardCount, CurrencyData.current.fairystone);
        Assert.Equal(stars, BattlePassData.CurrentStarCount);
        Collect(game);
        var boughtAt = TimeMissionData.ContractGetTime(MissionType.contractFairystoneSmall);
        Assert.True(boughtAt > 0);
        // The title counts down the term, a week from the purchase.
        var running = $"{name} {Words(TextUnit.defaults.leftTime)} ";
        var title = Assert.Single(Texts(MissionTotalControl.current), text =>
            text.StartsWith(running, StringComparison.Ordinal)
        );
        Assert.Contains(
            title[running.Length..],
            Enumerable.Range(0, 10).Select(seconds => NumberFormat.secToStringShort(TimeMissionData.aWeek - seconds))
        );
        Assert.DoesNotContain(Shown(MissionTotalControl.current), node => node.Name == "buy " + key);
        Assert.False(MissionTotalControl.current.Badge);

        // A day and a second later, the next start lights the dot and the day's step stands at one of one.
        game.Quit();
        server.Owner.ShiftClock(boughtAt - server.Owner.Now + TimeMissionData.aDay + 1);
        game.Relaunch();
        game.StartPlaying();
        TakeTheRestReward(game);
        Assert.True(MissionTotalControl.current.Badge);
        Assert.True(MainScreenControl.current.MenuBadge.Active);
        OpenMissions(game, MissionTotalControl.Tab.contract);
        Assert.Contains(Shown(MissionTotalControl.current).OfType<TextGauge>(), gauge => gauge.Text == "1 / 1");
        stones = CurrencyData.current.fairystone;
        game.Tap("time " + key);
        game.Play(0.3);
        Assert.Equal(stones + contract.rewardCount, CurrencyData.current.fairystone);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        Collect(game);
        Assert.False(MissionTotalControl.current.Badge);

        // Past its week the contract is offered again, at its price.
        game.Quit();
        server.Owner.ShiftClock(boughtAt - server.Owner.Now + TimeMissionData.aWeek + 60);
        game.Relaunch();
        game.StartPlaying();
        TakeTheRestReward(game);
        OpenMissions(game, MissionTotalControl.Tab.contract);
        Assert.Contains($"{name} ({price})", Texts(MissionTotalControl.current));
        Assert.True(game.Hands.CanTap("buy " + key));

        // Growth: the first tier bought, strength raised to its first step's level, the step claimed.
        game.Tap("buy growth");
        game.Play(0.5);
        game.Tap("store buy");
        game.Play(1);
        Assert.True(GrowthMissionData.GrowthMissionOn);
        var first = GrowthMissionData.getGrowMissionItem(GrowthMission.strenthLv)[0];
        Assert.False(
            MissionTotalControl
                .current.Node.Descendants()
                .OfType<Button>()
                .Single(button => button.Name == "growth " + GrowthMission.strenthLv)
                .Enabled
        );
        MainScreen(game);
        CurrencyData.current.AddEssenceNoEffect(69);
        game.Tap(TutorialTargets.levelTab);
        game.Play(0.5);
        for (var tap = 0; tap < first.needLv && HeroSaveData.current.StrenthLv < first.needLv; tap++)
            game.Tap(TutorialTargets.strenthLvUpBtn);
        Assert.True(HeroSaveData.current.StrenthLv >= first.needLv);
        game.Play(0.2);
        Assert.True(MissionTotalControl.current.Badge);
        OpenMissions(game, MissionTotalControl.Tab.contract);
        stones = CurrencyData.current.fairystone;
        stars = BattlePassData.CurrentStarCount;
        ScrollTo(game, "growth " + GrowthMission.strenthLv);
        game.Tap("growth " + GrowthMission.strenthLv);
        game.Play(0.3);
        Assert.Equal(stones + first.fairystoneCount, CurrencyData.current.fairystone);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        Collect(game);

        game.Relaunch();
        game.ReachStartButton();
        Assert.Equal(1, GrowthMissionData.missionContainers[(int)GrowthMission.strenthLv].currentNum);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
    }

    [Fact]
    public void A_boss_killed_with_a_hammer_is_counted_and_the_count_is_there_after_a_relaunch_to_be_claimed()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var hammer = InventoryTests.Gain(Items.Grade.rare, category: Items.Category.hammer);
        ItemSelectToggleControl.current.changeCategory(Items.UICategory.hammer);
        game.Play(0.5);
        game.Tap(TutorialTargets.inventoryCell);
        game.Play(0.5);
        Assert.Equal(hammer.itemId, ItemInfoControl.current.itemObject.itemId);
        game.Tap(TutorialTargets.EquipBtn);
        game.Play(0.5);
        Assert.Equal(HeroControl.attackType.hammer, HeroControl.current._attackType);

        for (var minute = 0; minute < 15 && MissionData.CurrentCount(Mission.bossHammerKill) < 1; minute++)
        {
            EmptyAFullBag(game);
            PlayWhile(game, () => MissionData.CurrentCount(Mission.bossHammerKill) < 1, 60);
        }
        var count = MissionData.CurrentCount(Mission.bossHammerKill);
        Assert.True(count >= 1);

        game.Relaunch();
        game.ReachStartButton();
        Assert.Equal(count, MissionData.CurrentCount(Mission.bossHammerKill));
        Assert.True(MissionData.missionContainers[(int)Mission.bossHammerKill].readyToComplete);
        game.Tap(TextUnit.GetText(StringFileName.defaults, "gameStart"));
        game.Play(0.5);
        OpenMissions(game, MissionTotalControl.Tab.levelled);
        var stars = BattlePassData.CurrentStarCount;
        game.Tap("levelled " + Mission.bossHammerKill);
        game.Play(0.3);
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);
        Collect(game);

        game.Relaunch();
        game.ReachStartButton();
        Assert.Equal(1, MissionData.CurrentProgress(Mission.bossHammerKill));
        Assert.True(MissionData.CurrentCount(Mission.bossHammerKill) >= count);
    }
}
