namespace Arcanith.Tests.Modes.Summoner;

public sealed class SummonerTests
{
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.8f, 0)]
    [InlineData(0.799f, 1)]
    [InlineData(0.4f, 2)]
    [InlineData(0.399f, 3)]
    [InlineData(0.1f, 4)]
    [InlineData(0.001f, 4)]
    [InlineData(0f, 5)]
    public void The_reward_level_follows_the_gauge_and_only_an_empty_one_reaches_five(float remaining, int level) =>
        Assert.Equal(level, SummonerRules.RewardLevel(remaining));

    [Fact]
    public void A_new_save_fights_level_one_and_levels_stay_within_the_table()
    {
        using var game = TestGame.Launch();
        var data = SummonData.current;
        Assert.Equal((1, 1), (data.SummonerLv, data.SummonerMaxLv));
        Assert.Equal(73, data.SummonerLvLimit);
        Assert.Equal(data.summonDataObjects[0], data.GetCurrentObject());
        var raised = new List<int>();
        SummonData.SummonerLvChangeEvent += raised.Add;
        try
        {
            data.SummonerLv = 200;
            data.SummonerMaxLv = 200;
        }
        finally
        {
            SummonData.SummonerLvChangeEvent -= raised.Add;
        }
        Assert.Equal((73, 73), (data.SummonerLv, data.SummonerMaxLv));
        Assert.Equal([73], raised);
        data.CheckMaxLv();
        Assert.Equal((73, 73), (data.SummonerLv, data.SummonerMaxLv));
        Assert.Equal(73, data.GetCurrentObject().lv);

        // A level kept beyond the table is brought back within it at the next start.
        SaveData.setInt(90, SummonData.category, "sulv");
        SaveData.setInt(90, SummonData.category, "sulvmax");
        game.Relaunch();
        Assert.Equal((73, 73), (SummonData.current.SummonerLv, SummonData.current.SummonerMaxLv));
    }

    [Theory]
    // Resistances in the order fire, water, earth, wind: the summoner's own element high, the one after it in the
    // cycle low, the rest in the middle.
    [InlineData(global::Arcanith.Game.Summoner.fire, 143, 120, 135, 135)]
    [InlineData(global::Arcanith.Game.Summoner.water, 135, 143, 120, 135)]
    [InlineData(global::Arcanith.Game.Summoner.earth, 135, 135, 143, 120)]
    [InlineData(global::Arcanith.Game.Summoner.wind, 120, 135, 135, 143)]
    public void The_summoner_takes_its_rows_values_and_its_elements_resistances(
        global::Arcanith.Game.Summoner summoner,
        double fire,
        double water,
        double earth,
        double wind
    )
    {
        using var game = TestGame.Launch();
        var data = SummonData.current;
        data.SummonerMaxLv = 7;
        data.SummonerLv = 7;
        var row = data.GetObjectByLv(7);
        SummonerUIControl.current.SummonerSelected(summoner);
        var enemy = EnemyStatus.current;
        enemy.SummonerSetting();
        Assert.Equal(EnemyType.summoner, enemy.enemyType);
        Assert.Equal((row.hp, row.atp, row.defence), ((long)enemy.hp, (long)enemy.atp, (long)enemy.defence));
        Assert.Equal(enemy.hp, enemy.currentHp);
        Assert.Equal(
            (fire, water, earth, wind),
            (enemy.fireResistance, enemy.waterResistance, enemy.earthResistance, enemy.windResistance)
        );
        // It strikes in its own element only, with the row's element damage.
        var own = new[] { fire, water, earth, wind }.Select(value => value == 143 ? (long)row.element : 0L);
        Assert.Equal(
            own,
            new[] { enemy.fireElement, enemy.waterElement, enemy.earthElement, enemy.windElement }.Select(value =>
                (long)value
            )
        );
    }

    [Fact]
    public void Against_a_summoner_the_heros_resistance_cut_counts_half_and_its_element_damage_a_share()
    {
        using var game = TestGame.Launch();
        SummonerUIControl.current.SummonerSelected(global::Arcanith.Game.Summoner.fire);
        EnemyStatus.current.SummonerSetting();
        var hero = HeroStatus.hero;
        hero.fireElementDam = hero.earthElementDam = hero.windElementDam = 0;
        (hero.waterElement, hero.waterElementAtp, hero.reduceEnemyWater) = (1, 1000, 20);
        hero.CalcElementDam();
        // Water against the fire summoner's 120, cut by half of 20: x = 1000 - 1000 x 1.1 x 0.7 = 230, and
        // 230² x 0.002 = 105 (a full cut would give 180).
        Assert.Equal(105, hero.waterElementDam);
        // A blow adds 0.15 of the summed element damage to its normal damage.
        var total = hero.totalDam(out var normal);
        Assert.Equal(15, total - normal);
        var critical = hero.totalCriticalDam(out normal);
        Assert.Equal(15, critical - normal);
    }

    [Theory]
    [InlineData(3, 0, 301)]
    [InlineData(3, 1, 301)]
    [InlineData(2, 50, 301)]
    [InlineData(7, 499, 1582)]
    public void A_progress_finds_the_last_row_it_has_reached_and_the_first_before_any(
        int difficulty,
        int stage,
        int rowStage
    )
    {
        using var game = TestGame.Launch();
        Assert.Equal(rowStage, SummonData.current.getObject(difficulty, stage).stage);
        Assert.Equal(0, SummonData.current.getObject(7, 500).lv);
    }

    [Fact]
    public void A_fight_ends_once_and_pays_its_own_level_even_when_the_level_was_changed_since()
    {
        using var game = TestGame.Launch();
        var data = SummonData.current;
        var wallet = CurrencyData.current;
        data.SummonerMaxLv = 5;
        data.SummonerLv = 5;
        var fight = new SummonerFight(data.GetCurrentObject());
        Assert.True(fight.SetGauge(0.7f));
        Assert.Equal(data.GetObjectByLv(5).percent20, fight.rewardCount);
        fight.SetGauge(0);
        Assert.True(fight.End(timeout: false));
        // The summoner's death a second later, or the hero's, is no second end.
        Assert.False(fight.End(timeout: true));
        Assert.False(fight.SetGauge(0.9f));
        data.SummonerLv = 2;

        var before = wallet.SummonCurrency;
        Assert.Equal(data.GetObjectByLv(5).percent100, SummonerRules.Pay(data, wallet, fight));
        Assert.Equal(before + data.GetObjectByLv(5).percent100, wallet.SummonCurrency);
        Assert.Equal((6, 6), (data.SummonerLv, data.SummonerMaxLv));

        // A full win below the highest unlocked level unlocks nothing.
        data.SummonerLv = 3;
        var lower = new SummonerFight(data.GetCurrentObject());
        lower.SetGauge(0);
        SummonerRules.Pay(data, wallet, lower);
        Assert.Equal((3, 6), (data.SummonerLv, data.SummonerMaxLv));
        Assert.Equal(0, SummonerRules.Pay(data, wallet, new SummonerFight(data.GetCurrentObject())));
    }

    [Fact]
    public void The_first_boss_from_the_fourth_difficulty_drops_a_gem_and_later_ones_only_by_the_draw()
    {
        using var game = TestGame.Launch();
        var data = SummonData.current;
        var rng = new RandomSource(3);
        Assert.False(SummonerRules.CheckSummonGem(data, 2, boss: true, rng));
        Assert.False(data.DropSummonGemOnce);
        // The first boss draws nothing: a draw that fails is no reason to miss the sure gem.
        Assert.True(SummonerRules.CheckSummonGem(data, 3, boss: true, rng));
        Assert.True(data.DropSummonGemOnce);
        rng.Script(5, 100);
        Assert.False(SummonerRules.CheckSummonGem(data, 3, boss: true, rng));
        Assert.True(SummonerRules.CheckSummonGem(data, 3, boss: false, rng));
    }

    [Fact]
    public void The_cart_costs_ten_a_unit_from_the_balance_at_the_purchase_and_refuses_what_it_cannot_hold()
    {
        using var game = TestGame.Launch();
        var wallet = CurrencyData.current;
        var cart = new SummonShopCart(essencePerUnit: 1000);
        for (var i = 0; i < 3; i++)
            Assert.True(cart.Plus(CurrencyType.gem_enhance_weapon, balance: 50));
        Assert.True(cart.Plus(CurrencyType.essence, 50));
        Assert.True(cart.Plus(CurrencyType.essence, 50));
        Assert.False(cart.Plus(CurrencyType.gem_enhance_acce, 50));
        Assert.False(cart.Minus(CurrencyType.gem_enhance_defence));
        Assert.Equal(50, cart.Cost);

        // Currency that came in since the cart was filled is kept.
        wallet.SummonCurrency = 70;
        var (gems, essence) = (wallet.Amount(CurrencyType.gem_enhance_weapon).Value, wallet.EssenceCount);
        Assert.True(cart.Purchase(wallet));
        Assert.Equal(20, wallet.SummonCurrency);
        Assert.Equal(
            (gems + 3, essence + 2000),
            (wallet.Amount(CurrencyType.gem_enhance_weapon).Value, wallet.EssenceCount)
        );
        Assert.Equal(0, cart.TotalUnits);

        cart.Plus(CurrencyType.gem_enhance_defence, 20);
        wallet.SummonCurrency = 5;
        Assert.False(cart.Purchase(wallet));
        Assert.Equal(5, wallet.SummonCurrency);

        // Packs of the largest size fill the cart up to what its 32-bit total holds, and no further.
        var big = new SummonShopCart(SummonDataObject.MaxEssence);
        var packs = 0;
        while (big.Plus(CurrencyType.essence, int.MaxValue))
            packs++;
        Assert.Equal(2_100_000_000 / SummonDataObject.MaxEssence, packs);
        Assert.InRange(big.PurchaseEssenceCount, 0, int.MaxValue);
    }
}
