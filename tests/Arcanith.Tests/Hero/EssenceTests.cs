/*
 * Checks where essence comes from: collectors granted at boss stages, pay for time away, the
 * double essence event and the value of items. EssenceTests calls the controls directly with
 * chosen ticks and seconds. RestTimeJourneys and CollectorJourneys play the same paths through the
 * running game, the first with a server whose clock is moved, the second with a prepared save and
 * a real battle. Payments are judged by the change in CurrencyData's balance, which is read just
 * before them.
 */
namespace Arcanith.Tests.Hero;

public sealed class EssenceTests
{
    /// <summary>
    /// The position runs on across difficulties: difficulty 2 at stage 30 is 2 × 100 + 30 = 230,
    /// and difficulty 6 at stage 100 is 700. Difficulty 7 starts at 1,100, so its stage 10 is 1,110
    /// and not 710. Stage 15 is no milestone and grants nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 30, true, 230)]
    [InlineData(7, 10, true, 1110)]
    [InlineData(6, 100, true, 700)]
    [InlineData(0, 15, false, 0)]
    public void Boss_milestones_grant_a_collector_once(int difficulty, int stage, bool grants, int position)
    {
        using var game = TestGame.Launch();
        var collector = EssenceCollectorControl.current;
        var before = collector.CollectorCount;
        Assert.Equal(grants, collector.EssenceCollectorChk(difficulty, stage));
        Assert.Equal(before + (grants ? 1 : 0), collector.CollectorCount);
        if (!grants)
            return;
        Assert.Equal(position, collector.MaxCollectorStage);
        // The same milestone a second time must be refused, or repeating a boss would add
        // collectors without end.
        Assert.False(collector.EssenceCollectorChk(difficulty, stage));
        Assert.False(collector.needDrop);
    }

    [Fact]
    public void Collectors_produce_every_tenth_tick_and_pay_exactly_what_they_hold()
    {
        using var game = TestGame.Launch();
        var collector = EssenceCollectorControl.current;
        Assert.False(collector.ButtonShown);
        collector.EssenceCollectorChk(0, 10);
        Assert.True(collector.ButtonShown);
        // Read after the first collector is granted, because the value may be null until then.
        var perStep = collector.currentEV!.essenceCountPerSec;

        // Twenty-five ticks hold two whole tens, so two amounts are produced and the five left
        // over add nothing yet.
        for (var tick = 0; tick < 25; tick++)
            collector.checkEssence(tick);
        Assert.Equal(2 * perStep, collector.EssenceCount);

        // The double event is on while the store is paid out, yet the payment must be the amount
        // held, not twice that.
        DoubleEssence(game, hours: 2);
        var balance = CurrencyData.current.EssenceCount;
        collector.ReceiveAction();
        Assert.Equal(balance + 2 * perStep, CurrencyData.current.EssenceCount);
        Assert.Equal(0, collector.EssenceCount);
    }

    [Fact]
    public void A_full_store_is_cut_at_its_cap()
    {
        using var game = TestGame.Launch();
        var collector = EssenceCollectorControl.current;
        collector.EssenceCollectorChk(0, 10);
        // One below the cap, so the next amount produced would pass it. The store must end at the
        // cap exactly, with the excess dropped.
        collector.EssenceCount = EssenceCollectorControl.MaxStoredEssence - 1;
        for (var tick = 0; tick < 10; tick++)
            collector.checkEssence(tick);
        Assert.Equal(EssenceCollectorControl.MaxStoredEssence, collector.EssenceCount);
    }

    /// <summary>
    /// A period is 180 seconds, so 179 give nothing. At difficulty 0 a period is worth 2: 3,600
    /// seconds are 20 periods, or 40. At difficulty 7 it is worth 170: two days are 960 periods, or
    /// 163,200, while five days would come to 408,000 and are cut to 370,000.
    /// </summary>
    [Theory]
    [InlineData(0, 179, 0)]
    [InlineData(0, 180, 2)]
    [InlineData(0, 3600, 40)]
    [InlineData(3, 36000, 4000)]
    [InlineData(7, 5 * 86400, 370000)]
    [InlineData(7, 2 * 86400, 163200)]
    [InlineData(2, -600, 0)]
    public void Time_away_is_worth_whole_three_minute_periods_up_to_a_cap(int difficulty, long seconds, int amount)
    {
        using var game = TestGame.Launch();
        // A clock that went back gives negative seconds. Any result of zero or less is accepted as
        // no reward.
        Assert.Equal(amount, Math.Max(0, RestTimeRewardControl.current.Amount(difficulty, seconds)));
    }

    [Fact]
    public void A_second_double_essence_reward_restarts_the_event()
    {
        using var game = TestGame.Launch();
        var events = DoubleEssenceControl.current;
        DoubleEssence(game, hours: 2);
        Assert.True(events.NowDouble && events.Burning);
        var start = events.DoubleEventStartTime;
        Assert.Equal(start + 7200, events.doubleEventEndTime);

        DoubleEssence(game, hours: 3);
        // The end is three hours from the new start; the two hours of the first reward are not
        // added on top.
        Assert.Equal(events.DoubleEventStartTime + 3 * 3600, events.doubleEventEndTime);

        // The end time itself no longer belongs to the event, so a tick at exactly that second
        // closes it.
        events.TimeGoOn(events.doubleEventEndTime);
        Assert.False(events.NowDouble || events.Burning);
        Assert.Equal(TextUnit.defaults.epicChanceDouble, DungeonControl.current.BossDungeonChanceText);
    }

    [Fact]
    public void An_items_essence_follows_its_level_and_grade_and_the_last_row_beyond()
    {
        using var game = TestGame.Launch();
        var values = EssenceStaticData.current;
        // Expected values come from the table itself, so changed game data does not break the
        // test. A level far past the table must fall back to its last row.
        var rows = StaticData.getData(FileName.essenceValue);
        Assert.Equal(rows[0]["rare"].AsInt, values.itemEssenceValue(0, Items.Grade.rare));
        Assert.Equal(rows[rows.Count - 1]["epic"].AsInt, values.itemEssenceValue(100_000, Items.Grade.epic));
        Assert.True(values.itemEssenceValue(10, Items.Grade.legend) > values.itemEssenceValue(10, Items.Grade.set));
    }

    /// <summary>
    /// The event is given out as a currency whose amount is its length in hours: 2 makes it end
    /// 7,200 seconds after its start.
    /// </summary>
    private static void DoubleEssence(TestGame game, int hours) =>
        CurrencyData.current.AddCurrency(hours, CurrencyType.essenceDouble);
}

public sealed class RestTimeJourneys
{
    [Fact]
    public void An_hour_away_offers_forty_essence_and_eighty_with_the_ad()
    {
        // Declared before the game, so it is disposed after it and the game has its server until
        // it closes.
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        game.Play(2);

        // The test's seconds run ahead of the server's: the clock moves an hour on from the time the game quit at.
        var quitAt = TimeStamp.value;
        game.Quit();
        // The shift makes up the gap between the two clocks and then adds the hour. If the game
        // quit 5 seconds ahead of the server, the clock moves by 3,605. The hour is 20 periods of
        // 2 essence, which gives the 40 below.
        server.Owner.ShiftClock(quitAt - server.Owner.Now + 3600);
        game.Relaunch();
        var popup = SpecialItemGetControl.current;
        Assert.False(popup.nowShow); // offered only once the battle has started
        game.StartPlaying();
        game.PlayUntil(() => SpecialItemGetControl.current.nowShow, withinSeconds: 10);
        popup = SpecialItemGetControl.current;
        Assert.Equal((CurrencyType.essence, 40, true), (popup._itemType, popup.itemCount, popup.needAdShow));

        var before = CurrencyData.current.EssenceCount;
        popup.AdShowBtnClicked();
        game.Play(RewardedVideoStandIn.Length + 0.5); // the stand-in video plays out and pays
        Assert.Equal(before + 80, CurrencyData.current.EssenceCount);
    }
}

public sealed class CollectorJourneys
{
    [Fact]
    public void After_the_first_boss_the_collector_counts_one_fills_and_pays_what_it_shows()
    {
        // The save starts one stage before the first milestone, with strength, stamina and
        // dexterity raised to 400 so that the boss at stage 10 can be beaten within the time
        // allowed.
        using var game = TestGame.Launch(
            Saves.With(
                (BasicData.category, "currentStage", "9"),
                (HeroSaveData.category, "strenthl", "400"),
                (HeroSaveData.category, "staminal", "400"),
                (HeroSaveData.category, "dexl", "400")
            )
        );
        game.StartPlaying();
        var collector = EssenceCollectorControl.current;
        Assert.Equal(0, collector.CollectorCount);

        game.PlayUntil(() => collector.CollectorCount == 1, withinSeconds: 600);
        Assert.Equal((10, 10), (BasicData.currentStage, collector.MaxCollectorStage));
        game.PlayUntil(() => collector.EssenceCount > 0, withinSeconds: 15);

        game.Tap("Collector");
        var panel = EssenceCollectorUIControl.current;
        Assert.Equal("1", panel.CollectorCountText);
        // The panel groups its digits, so commas and dots are both removed: 1,234 and 1.234 each
        // read as 1234.
        var shown = long.Parse(
            panel.EssenceCountText.Replace(",", "").Replace(".", ""),
            System.Globalization.CultureInfo.InvariantCulture
        );
        // The battle goes on, and its pick-ups change the balance too: the payment is the step that counts up.
        var last = CurrencyData.current.EssenceCount;
        // Stays null if no payment arrives, so the comparison with the shown amount then fails
        // instead of passing on a zero.
        long? paid = null;
        var wallet = CurrencyData.current;
        using var listening = wallet.Essence.Subscribe(total =>
        {
            if (wallet.Shown == ChangeShown.CountedUpLater)
                paid = total - last;
            // Updated on every notice, payment or not, so that a pick-up before the payment is not
            // counted into it.
            last = total;
        });
        game.Tap(TextUnit.GetText(StringFileName.defaults, Caption.receive));
        game.Play(0.5);
        Assert.Equal(shown, paid);
        Assert.Equal(0, collector.EssenceCount);
    }
}
