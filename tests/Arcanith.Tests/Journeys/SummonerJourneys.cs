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
    public void The_shop_sells_a_cart_of_fifty_coins_and_a_sixth_unit_is_refused()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        BasicData.currentDificulty = 3;
        var wallet = CurrencyData.current;
        wallet.SummonCurrency = 50;
        var (gems, essence) = (wallet.Amount(CurrencyType.gem_enhance_weapon).Value, wallet.EssenceCount);
        OpenSummoner(game);
        game.Tap("summoner shop tab");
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

    [Fact]
    public void A_summon_battle_is_started_by_taps_fought_to_its_result_and_its_pay_kept_after_a_relaunch()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        BasicData.currentDificulty = 3;
        HeroSkinData.current.Records[(int)HeroSkin.Calico].lv = 9;
        HeroSkinData.current.MakeData();
        var wallet = CurrencyData.current;

        // An empty party and a party without a gem are refused, and nothing changes.
        OpenSummoner(game);
        game.PlayUntil(() => SummonerUIControl.current.NowThisPanelShow);
        game.Tap("summon battle deck");
        game.PlayUntil(() => SummonUIControl.current.NowThisPanelShow);
        game.Play(0.3);
        Assert.Equal(SummonBattleRules.StartRefusal.noSkin, SummonUIControl.current.StartBattleBtnClicked());
        SummonSkinPetData.current.SetSkin(0, 0, nameof(HeroSkin.Calico));
        wallet.SummonGem = 0;
        Assert.Equal(SummonBattleRules.StartRefusal.noGem, SummonUIControl.current.StartBattleBtnClicked());
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);

        wallet.SummonGem = 2;
        var coins = wallet.SummonCurrency;
        game.Tap("summon battle start");
        Assert.False(SummonUIControl.current.NowThisPanelShow);
        Assert.Equal(DungeonControl.Dungeon.summon_notuse, DungeonControl.current.currentDungeon);
        // A second start, or another mode's entry, is ignored while the battle is pending.
        Assert.Equal(SummonBattleRules.StartRefusal.busy, SummonUIControl.current.StartBattleBtnClicked());
        Assert.Equal(DungeonEntry.ignored, DungeonControl.current.BossBattleDungeonEnterBtnClicked());

        game.PlayUntil(() => SummonBattleView.current.Showing, 120);
        var battle = SummonUIControl.current.Battle!;
        Assert.Equal([0], battle.Places);
        game.Play(3);
        var card = Assert.Single(SummonBattleView.current.Cards);
        Assert.Equal(CompanionTexts.SkinName(HeroSkin.Calico), card.Name);
        Assert.Equal("Lv 9", card.Lv);
        // The card's gauge follows its member's hit points over a moment rather than jumping to them.
        game.PlayUntil(() => battle.End is not null, 120);
        var member = BattleHeroTotalControl.current.Party[0]!;
        Assert.True(member.currentHp <= 0);
        Assert.InRange(SummonBattleView.current.Cards.Single().Hp, 0.5f, 1f);
        game.Play(0.8);
        Assert.Equal(0f, SummonBattleView.current.Cards.Single().Hp);
        game.PlayUntil(() => SummonBattleResultControl.current.NowThisPanelShow, 200);
        Assert.True(SummonBattleView.current.MomentsShown.GetValueOrDefault(SummonMoment.attack) > 0);
        var result = SummonUIControl.current.LastResult!;
        Assert.True(result.Dealt > 0);
        Assert.Equal(1, wallet.SummonGem);
        Assert.Equal(coins + result.Reward, wallet.SummonCurrency);

        // Closed with the back key, the result brings the field back once.
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(SummonBattleView.current.Showing);
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
        Assert.False(EnemyStatus.current.paralysisResistance);

        game.Relaunch();
        Assert.Equal(result.Dealt, SummonSkinPetData.current.BestDealt);
        Assert.Equal(1, SummonSkinPetData.current.Fights);
        Assert.Equal(1, CurrencyData.current.SummonGem);
        Assert.Equal(coins + result.Reward, CurrencyData.current.SummonCurrency);
    }

    [Fact]
    public void A_summon_battle_given_up_or_cut_by_a_relaunch_costs_and_pays_nothing()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        HeroSkinData.current.Records[(int)HeroSkin.Calico].lv = 3;
        HeroSkinData.current.MakeData();
        SummonSkinPetData.current.SetSkin(0, 2, nameof(HeroSkin.Calico));
        CurrencyData.current.SummonGem = 1;
        var coins = CurrencyData.current.SummonCurrency;

        Assert.Equal(SummonBattleRules.StartRefusal.none, SummonUIControl.current.StartBattleBtnClicked());
        game.PlayUntil(() => SummonBattleView.current.Showing, 120);
        game.Play(2);
        Assert.True(SummonUIControl.current.Battle is { End: null });
        game.Tap("summon battle give up");
        game.Play(1);
        Assert.False(SummonBattleView.current.Showing);
        Assert.False(SummonBattleResultControl.current.NowThisPanelShow);
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
        Assert.Equal(1, CurrencyData.current.SummonGem);

        // The back key gives a fight up as well.
        game.Play(3);
        Assert.Equal(SummonBattleRules.StartRefusal.none, SummonUIControl.current.StartBattleBtnClicked());
        game.PlayUntil(() => SummonBattleView.current.Showing, 120);
        game.Play(2);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(SummonBattleView.current.Showing);
        Assert.Equal(1, CurrencyData.current.SummonGem);

        // The main battle goes on, and a new fight can start; a relaunch in the middle of it loses nothing.
        game.Play(3);
        Assert.Equal(SummonBattleRules.StartRefusal.none, SummonUIControl.current.StartBattleBtnClicked());
        game.PlayUntil(() => SummonBattleView.current.Showing, 120);
        game.Play(2);
        game.Relaunch();
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
        Assert.Equal(1, CurrencyData.current.SummonGem);
        Assert.Equal(coins, CurrencyData.current.SummonCurrency);
        Assert.Equal(0, SummonSkinPetData.current.Fights);
        // A save that never finished a fight holds no record of one.
        Assert.True(SaveData.getJSON(SummonSkinPetData.category, "fights").IsMissing);
        Assert.True(SaveData.getJSON(SummonSkinPetData.category, "lastreward").IsMissing);
    }
}
