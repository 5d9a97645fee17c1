namespace Arcanith.Tests.Journeys;

public class SummonerJourneys
{
    private static void OpenSummoner(TestGame game)
    {
        game.Tap("dungeons");
        game.Play(0.5);
        game.Wheel("training enter", 10);
        game.Play(0.3);
        game.Tap("summoner open");
    }

    [Fact]
    public void A_summoned_water_summoner_killed_at_the_first_level_pays_its_full_reward_and_unlocks_the_second()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();

        // Below the fourth difficulty the dungeon does not open, and says so.
        OpenSummoner(game);
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.summonLimitAlert),
            game.WaitForDialog()
        );
        game.Confirm();
        Assert.False(SummonerUIControl.current.NowThisPanelShow);

        BasicData.currentDificulty = 3;
        CurrencyData.current.SummonGem = 1;
        var coins = CurrencyData.current.SummonCurrency;
        var row = SummonData.current.GetObjectByLv(1);
        OpenSummoner(game);
        var panel = SummonerUIControl.current;
        Assert.True(panel.NowThisPanelShow);
        game.Tap("summoner level");
        Assert.Equal(
            row.Reward(5).ToString(System.Globalization.CultureInfo.InvariantCulture),
            SummonLvSelectControl.current.Counts[4]
        );
        game.Tap("summoner level plus");
        Assert.Equal(1, SummonLvSelectControl.current.SelectedLv);
        game.Tap("summoner level ok");

        game.Tap("summoner water");
        game.Tap("summon");
        Assert.Equal(0, CurrencyData.current.SummonGem);
        Assert.Equal(DungeonControl.Dungeon.summoner, DungeonControl.current.currentDungeon);
        Assert.False(panel.NowThisPanelShow);
        // A second summon while this one is pending spends nothing.
        CurrencyData.current.SummonGem = 1;
        Assert.Equal(DungeonEntry.ignored, panel.SummonBtnClicked());
        Assert.Equal(1, CurrencyData.current.SummonGem);

        // The floors' enemies of the fourth difficulty, and the summoner's blows, held to what a new hero outlasts.
        var dev = GameControl.current;
        (dev.isDevMode, dev.setEnemyAtp, dev.enmeyAtp, dev.setEnemyHP, dev.enemyHP) = (true, true, 1, true, 1);
        EnemyStatus.current.currentHp = 1;
        var hud = SummonerBattleUIControl.current;
        game.PlayUntil(() => DungeonControl.current.SummonerBattleStart && hud.TimeLimit < 99, withinSeconds: 120);
        Assert.Equal(98, hud.TimeLimit);
        Assert.True(hud.Shown);
        Assert.Equal(Summoner.water, SummonerTotalControl.current.Chosen!.summoner);
        game.PlayUntil(() => hud.Gauge < 1, withinSeconds: 30);

        EnemyStatus.current.currentHp = 1;
        var result = SummonerResultControl.current;
        game.PlayUntil(() => result.NowThisPanelShow, withinSeconds: 30);
        Assert.Equal((5, row.Reward(5)), (result.rewardLv, result.rewardCount));
        Assert.False(result.TimeOutShown);
        game.Play(2);
        Assert.True(result.NowThisPanelShow);

        game.Tap("summoner result ok");
        Assert.Equal(coins + row.Reward(5), CurrencyData.current.SummonCurrency);
        Assert.Equal((2, 2), (SummonData.current.SummonerLv, SummonData.current.SummonerMaxLv));
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
        Assert.False(hud.Shown);
        var (floor, round) = (BasicData.currentStage, HeroControl.current.smallStage);
        game.PlayUntil(
            () => BasicData.currentStage != floor || HeroControl.current.smallStage != round,
            withinSeconds: 120
        );

        game.Relaunch();
        Assert.Equal(coins + row.Reward(5), CurrencyData.current.SummonCurrency);
        Assert.Equal(2, SummonData.current.SummonerLv);
    }

    [Fact]
    public void A_swing_under_way_when_the_countdown_runs_out_strikes_no_blow_after_the_fight_has_ended()
    {
        using var game = SummonedWithFeebleEnemies(out _);
        var hud = SummonerBattleUIControl.current;
        game.PlayUntil(() => DungeonControl.current.SummonerBattleStart && hud.TimeLimit == 1, withinSeconds: 240);

        // The summoner one blow from death, and the hero beginning a swing at every frame up to the time-out: its
        // hit frame is still to come when the countdown ends.
        var enemy = EnemyStatus.current;
        enemy.currentHp = 1;
        var hero = HeroControl.current;
        var result = SummonerResultControl.current;
        for (var frame = 0; !result.NowThisPanelShow; frame++)
        {
            Assert.True(frame < 2 * Clock.StepsPerSecond, "the countdown did not run out");
            hero.SetAnim(frame % 2 == 0 ? HeroControl.animKey.Sword_Attack_1 : HeroControl.animKey.Sword_Attack_2);
            game.Step();
        }
        Assert.True(result.TimeOutShown);
        var gauge = hud.Gauge;

        // Had the swing landed, the summoner would die after "time's up", and its death would end whichever fight
        // was summoned next at the full reward before it began.
        game.Play(2);
        Assert.Equal(1, enemy.currentHp);
        Assert.False(enemy.die);
        Assert.Equal(gauge, hud.Gauge);
    }

    [Fact]
    public void The_summoner_begins_no_swing_after_its_fight_has_timed_out_even_when_the_result_is_closed_at_once()
    {
        using var game = SummonedWithFeebleEnemies(out var dev);
        var hud = SummonerBattleUIControl.current;
        var result = SummonerResultControl.current;
        game.PlayUntil(() => DungeonControl.current.SummonerBattleStart && hud.TimeLimit < 99, withinSeconds: 240);
        // The hero's blows held off, so that the fight runs to its time-out.
        EnemyStatus.current.currentHp = EnemyStatus.current.hp;
        dev.setEnemyHP = false;
        var summoner = SummonerTotalControl.current.Chosen!;
        game.PlayUntil(() => result.NowThisPanelShow, withinSeconds: 120);
        Assert.True(result.TimeOutShown);
        var swings = summoner.Attacks;
        Assert.NotEqual("attack", summoner.summonerAnim.currentAnimKey);

        // The summoner swings every 4 s from the countdown's start, which ends at 98 s: its next swing is due 2 s
        // after the time-out, while a result closed a second in leaves the figure on the field for 1.2 s more.
        game.Play(1);
        game.Tap("summoner result ok");
        for (var frame = 0; frame < 4 * Clock.StepsPerSecond; frame++)
        {
            game.Step();
            Assert.Equal(swings, summoner.Attacks);
            Assert.NotEqual("attack", summoner.summonerAnim.currentAnimKey);
        }
    }

    [Fact]
    public void The_shop_sells_a_cart_of_fifty_coins_and_a_sixth_unit_is_refused()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        BasicData.currentDificulty = 3;
        var wallet = CurrencyData.current;
        wallet.SummonCurrency = 50;
        var (gems, essence) = (wallet.Amount(CurrencyType.gem_enhance_weapon).Value, wallet.EssenceCount);
        OpenSummoner(game);
        // The tab of the page shown is the lit one.
        ButtonLook Look(string tab) => ((TextButton)game.Hands.Find(tab)).Look;
        var lit = ToneLooks.Of(Game.Tone.Info);
        Assert.Equal((lit, ToneLooks.Of(Game.Tone.Plain)), (Look("summoner tab"), Look("summoner shop tab")));
        game.Tap("summoner shop tab");
        Assert.Equal((ToneLooks.Of(Game.Tone.Plain), lit), (Look("summoner tab"), Look("summoner shop tab")));
        for (var i = 0; i < 3; i++)
            game.Tap("summon shop plus gem_enhance_weapon");
        game.Tap("summon shop plus essence");
        game.Tap("summon shop plus essence");
        game.Tap("summon shop plus gem_enhance_acce");
        var shop = SummonerUIControl.current.Shop;
        Assert.Equal((5, 50), (shop.Cart.TotalUnits, shop.Cart.Cost));
        game.Tap("summon shop minus gem_enhance_defence");
        Assert.Equal(5, shop.Cart.TotalUnits);

        game.Tap("summon shop purchase");
        var perPack = SummonData.current.getMaxObject().essence;
        Assert.Contains(NumberFormat.ToNumString(2L * perPack, NumberFormat.Type.Dot), game.WaitForDialog());
        game.Confirm();
        Assert.Equal(0, wallet.SummonCurrency);
        Assert.Equal(gems + 3, wallet.Amount(CurrencyType.gem_enhance_weapon).Value);
        Assert.Equal(essence + 2L * perPack, wallet.EssenceCount);
        Assert.Equal(0, shop.Cart.TotalUnits);
        game.Relaunch();
        Assert.Equal(0, CurrencyData.current.SummonCurrency);
        Assert.Equal(gems + 3, CurrencyData.current.Amount(CurrencyType.gem_enhance_weapon).Value);
    }

    [Fact]
    public void A_held_plus_or_minus_repeats_faster_and_faster_until_the_coins_run_short()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        BasicData.currentDificulty = 3;
        CurrencyData.current.SummonCurrency = 500;
        OpenSummoner(game);
        game.Tap("summoner shop tab");
        var cart = SummonerUIControl.current.Shop.Cart;

        // A step at the press, the next after 0.7 s, then after 0.6, 0.5, 0.4 s.
        game.Hands.Hold("summon shop plus gem_enhance_weapon", 1.0);
        Assert.Equal(2, cart.TotalUnits);
        game.Hands.Hold("summon shop plus gem_enhance_weapon", 2.1);
        Assert.Equal(2 + 4, cart.TotalUnits);
        // Held long, it steps every frame and stops where the 500 coins stop.
        game.Hands.Hold("summon shop plus gem_enhance_weapon", 4);
        Assert.Equal((50, 500), (cart.TotalUnits, cart.Cost));
        // Let go, it starts slow again; a tap is one step.
        game.Hands.Hold("summon shop minus gem_enhance_weapon", 1.0);
        game.Tap("summon shop minus gem_enhance_weapon");
        Assert.Equal(47, cart.TotalUnits);
    }

    [Fact]
    public void The_summon_battle_parties_are_edited_by_taps_and_kept()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        GameControl.current.isDevMode = true;
        BasicData.currentDificulty = 3;
        HeroSkinData.current.Records[(int)HeroSkin.Anubis].lv = 4;
        HeroSkinData.current.Records[(int)HeroSkin.Calico].lv = 9;
        PetData.current.Live(Pet.panda).lv = 3;

        OpenSummoner(game);
        game.PlayUntil(() => SummonerUIControl.current.NowThisPanelShow);
        game.Tap("summon battle deck");
        game.PlayUntil(() => SummonUIControl.current.NowThisPanelShow);
        game.Play(0.3);
        game.Tap("summon place skin 2");
        var picker = SummonSelectUIControl.current;
        game.PlayUntil(() => picker.NowThisPanelShow);
        game.Play(0.3);
        Assert.Equal(["Calico", "Anubis"], picker.Listed);
        game.Tap("summon pick Calico");
        game.Tap("summon select");
        Assert.False(picker.NowThisPanelShow);
        var calico = CompanionTexts.SkinName(HeroSkin.Calico) + " Lv 9";
        Assert.Equal(calico, SummonUIControl.current.Cells[1].SkinText);

        // The party in use offers a skin only once.
        game.Play(0.3);
        game.Tap("summon place skin 1");
        game.PlayUntil(() => picker.NowThisPanelShow);
        game.Play(0.3);
        Assert.Equal(["Anubis"], picker.Listed);
        game.Press(Key.Escape);
        game.Play(0.3);
        game.Tap("summon place pet 2");
        game.PlayUntil(() => picker.NowThisPanelShow);
        game.Play(0.3);
        game.Tap("summon pick panda");
        game.Tap("summon select");
        Assert.Equal(CompanionTexts.PetName(Pet.panda) + " Lv 3", SummonUIControl.current.Cells[1].PetText);

        // Another party starts empty and may take the same skin.
        game.Play(0.3);
        game.Tap("summon deck 3");
        game.Play(0.3);
        Assert.Equal(2, SummonSkinPetData.current.CurrentDeck);
        Assert.Equal(" ", SummonUIControl.current.Cells[1].SkinText);
        game.Tap("summon place skin 1");
        game.PlayUntil(() => picker.NowThisPanelShow);
        game.Play(0.3);
        Assert.Equal(["Calico", "Anubis"], picker.Listed);

        game.Relaunch();
        var data = SummonSkinPetData.current;
        Assert.Equal(2, data.CurrentDeck);
        Assert.Equal(new SummonSkinPet("Calico", "panda"), data.Deck(0)[1]);
    }

    /// <summary>A developer's party of one skin, started from the editor by taps.</summary>
    private static void StartSummonBattle(TestGame game)
    {
        GameControl.current.isDevMode = true;
        BasicData.currentDificulty = 3;
        HeroSkinData.current.Records[(int)HeroSkin.Calico].lv = 9;
        HeroSkinData.current.MakeData();
        SummonSkinPetData.current.SetSkin(0, 0, nameof(HeroSkin.Calico));
        OpenSummoner(game);
        game.PlayUntil(() => SummonerUIControl.current.NowThisPanelShow);
        game.Tap("summon battle deck");
        game.PlayUntil(() => SummonUIControl.current.NowThisPanelShow);
        game.Play(0.3);
        game.Tap("summon battle start");
        Assert.False(SummonUIControl.current.NowThisPanelShow);
        Assert.Equal(DungeonControl.Dungeon.summon_notuse, DungeonControl.current.currentDungeon);
        // The summoner panel it was opened from is closed by hand.
        game.Press(Key.Escape);
        game.Play(0.5);
        Assert.False(SummonerUIControl.current.NowThisPanelShow);
        game.PlayUntil(() => SummonBattleView.current.Showing, 120);
    }

    /// <summary>The main battle is back: the fight's view gone, the field's own marks shown and rounds fought again.</summary>
    private static void AssertFieldBack(TestGame game)
    {
        Assert.False(SummonBattleView.current.Showing);
        Assert.True(BattleField.current.Hud!.Active);
        Assert.False(EnemyStatus.current.paralysisResistance);
        Assert.True(game.Hands.CanTap("dungeons"));
        Assert.Null(SummonUIControl.current.Battle);
        Assert.False(SummonUIControl.current.InBattle);
    }

    [Fact]
    public void The_party_editor_opens_only_in_developer_mode()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        BasicData.currentDificulty = 3;
        OpenSummoner(game);
        game.PlayUntil(() => SummonerUIControl.current.NowThisPanelShow);
        Assert.False(game.Hands.CanTap("summon battle deck"));
        SummonUIControl.current.Show();
        game.Play(0.5);
        Assert.False(SummonUIControl.current.NowThisPanelShow);
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
    }

    [Fact]
    public void A_summon_battle_has_no_end_or_pay_and_the_boss_dungeon_entry_brings_the_main_battle_back()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        BasicData.currentStage = 15;
        var wallet = CurrencyData.current;
        var (gems, coins, tickets) = (wallet.SummonGem, wallet.SummonCurrency, wallet.BossChallengeTicket);
        StartSummonBattle(game);
        // A second start is ignored while the battle lasts.
        Assert.False(SummonUIControl.current.StartBattleBtnClicked());

        var battle = SummonUIControl.current.Battle!;
        Assert.Equal([0], battle.Places);
        game.Play(3);
        var card = Assert.Single(SummonBattleView.current.Cards);
        Assert.Equal(CompanionTexts.SkinName(HeroSkin.Calico), card.Name);
        Assert.Equal("Lv 9", card.Lv);
        // The card's gauge follows its member's hit points over a moment rather than jumping to them.
        game.PlayUntil(() => battle.End is not null, 120);
        Assert.Equal(SummonBattleEnd.partyDown, battle.End);
        Assert.InRange(SummonBattleView.current.Cards.Single().Hp, 0.5f, 1f);
        game.Play(0.8);
        Assert.Equal(0f, SummonBattleView.current.Cards.Single().Hp);
        Assert.True(SummonBattleView.current.MomentsShown.GetValueOrDefault(SummonMoment.attack) > 0);

        // With the party down the boss strikes no more, and the mode stays: no end, no panel, nothing paid.
        var blows = SummonBattleView.current.MomentsShown[SummonMoment.bossAttack];
        game.Play(25);
        Assert.Equal(blows, SummonBattleView.current.MomentsShown[SummonMoment.bossAttack]);
        Assert.True(SummonBattleView.current.Showing);
        Assert.Equal(DungeonControl.Dungeon.summon_notuse, DungeonControl.current.currentDungeon);
        Assert.Equal((gems, coins), (wallet.SummonGem, wallet.SummonCurrency));

        // Another mode's entry leaves it: the field comes back, and the boss dungeon is fought at the next round.
        game.Tap("dungeons");
        game.Play(0.5);
        game.Wheel("training enter", -10);
        game.Play(0.3);
        game.Tap("boss dungeon enter");
        Assert.Equal(DungeonControl.Dungeon.boss, DungeonControl.current.currentDungeon);
        game.Play(1.5);
        AssertFieldBack(game);
        game.PlayUntil(() => DungeonControl.current.BossDungeonBattleStart, 120);
        Assert.Equal(tickets - 1, wallet.BossChallengeTicket);
        Assert.Equal((gems, coins), (wallet.SummonGem, wallet.SummonCurrency));
    }

    [Fact]
    public void A_relaunch_in_the_summon_battle_comes_back_to_the_field_and_the_difficulty_move_leaves_it()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        StartSummonBattle(game);
        game.Play(4);
        // A new hero wins its rounds only on the first difficulty.
        BasicData.currentDificulty = 0;

        // The game closed in the battle opens on the main battle, which fights its rounds.
        game.Relaunch();
        game.StartPlaying();
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
        Assert.False(SummonBattleView.current.Showing);
        Assert.Null(SummonUIControl.current.Battle);
        var (floor, round) = (BasicData.currentStage, HeroControl.current.smallStage);
        game.PlayUntil(
            () => BasicData.currentStage != floor || HeroControl.current.smallStage != round,
            withinSeconds: 120
        );
        Assert.True(BattleField.current.Hud!.Active);

        // The difficulty move, asked in the battle, leaves it for the main battle, where the move is taken.
        BasicData.maxDificulty = 3;
        StartSummonBattle(game);
        game.Play(4);
        game.Tap("dungeons");
        game.Play(0.5);
        game.Wheel("training enter", 10);
        game.Play(0.3);
        game.Tap("difficulty move");
        game.Tap("difficulty 1");
        game.WaitForDialog();
        game.Confirm();
        Assert.Equal((1, 1), (BasicData.currentDificulty, BasicData.currentStage));
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
        game.Play(1.5);
        AssertFieldBack(game);
        game.PlayUntil(() => !DungeonControl.current.ReadyToMoveFirstFloor, withinSeconds: 120);
        Assert.Equal((1, 1), (BasicData.currentDificulty, BasicData.currentStage));
    }

    /// <summary>
    /// A game at difficulty 3 whose enemies have one hit point and one attack (developer switches), with a summoner
    /// just summoned.
    /// </summary>
    private static TestGame SummonedWithFeebleEnemies(out GameControl dev)
    {
        var game = TestGame.Launch();
        game.StartPlaying();
        BasicData.currentDificulty = 3;
        CurrencyData.current.SummonGem = 1;
        dev = GameControl.current;
        (dev.isDevMode, dev.setEnemyAtp, dev.enmeyAtp, dev.setEnemyHP, dev.enemyHP) = (true, true, 1, true, 1);
        EnemyStatus.current.currentHp = 1;
        Assert.Equal(DungeonEntry.entered, SummonerUIControl.current.SummonBtnClicked());
        return game;
    }
}
