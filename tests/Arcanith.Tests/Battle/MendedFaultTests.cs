/*
 * Plays battle, ad and reward situations to their end and checks what they leave behind: tickets,
 * callback counts, saved values and the state of hero and enemy. Each test launches its own game,
 * sets up its case through the `current` objects and then drives the clock with Step, Play or
 * PlayUntil, since most results appear only as game time passes. Callbacks are counted in captured
 * locals, so running one twice is caught as surely as not running it. Battle cases that need a
 * certain floor or dungeon set it before the start button is pressed.
 */
namespace Arcanith.Tests.Battle;

/// <summary>Faults of the battle's first design that this one mends.</summary>
public sealed class MendedFaultTests
{
    /// <summary>
    /// Looked up on every use, so it follows whichever hero is current.
    /// </summary>
    private static HeroControl Hero => HeroControl.current;

    [Fact]
    public void The_boss_dungeon_below_floor_ten_spends_no_ticket_and_plays_the_ordinary_round()
    {
        // The setup runs after the launch and before the start button, so the first round already
        // sees floor 5 and the chosen dungeon.
        using var game = BattleGame.Start(before: () =>
        {
            BasicData.currentStage = 5;
            CurrencyData.current.AddBossTicket(3);
            DungeonControl.current.currentDungeon = DungeonControl.Dungeon.boss;
            DungeonControl.current.AutoBossBattle = true;
        });
        var tickets = CurrencyData.current.BossChallengeTicket;
        game.PlayUntil(() => BattleGame.Fighting, 10);

        // Tickets were at hand and the automatic battles switched on, so only the floor can
        // account for the unspent ticket and the ordinary enemy.
        Assert.Equal(tickets, CurrencyData.current.BossChallengeTicket);
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
        Assert.False(DungeonControl.current.AutoBossBattle);
        Assert.False(DungeonControl.current.BossDungeonBattleStart);
        Assert.Equal(EnemyType.nomal, EnemyStatus.current.enemyType);
    }

    [Fact]
    public void A_death_in_the_boss_dungeon_stops_the_automatic_battles_before_spending_another_ticket()
    {
        using var game = BattleGame.Start(before: () =>
        {
            BasicData.currentStage = 25;
            CurrencyData.current.AddBossTicket(3);
            DungeonControl.current.currentDungeon = DungeonControl.Dungeon.boss;
            DungeonControl.current.AutoBossBattle = true;
        });
        // Read after the start button, yet the ticket is spent only when the dungeon battle
        // begins: with 3 here, 2 are expected from then on, after the death too.
        var tickets = CurrencyData.current.BossChallengeTicket;
        game.PlayUntil(() => DungeonControl.current.BossDungeonBattleStart, 10);
        Assert.Equal(tickets - 1, CurrencyData.current.BossChallengeTicket);
        // With one point of health left, the enemy's next blow that lands ends the fight.
        Hero.heroStatus.currentHp = 1;
        Hero.heroStatus.hp = 1;
        game.PlayUntil(() => Hero.heroStatus.die, 30);
        // Leaves time after the death for another automatic battle to begin; if one did, the
        // ticket count below would drop by a second one.
        game.Play(8);

        Assert.Equal(tickets - 1, CurrencyData.current.BossChallengeTicket);
        Assert.False(DungeonControl.current.AutoBossBattle);
        Assert.Equal(DungeonControl.Dungeon.none, DungeonControl.current.currentDungeon);
        Assert.Equal(25, BasicData.currentStage);
    }

    [Fact]
    public void An_ad_that_ends_without_paying_shows_its_entry_again_and_runs_the_failure_once()
    {
        using var game = TestGame.Launch();
        var (collected, doubled) = (0, 0);
        var popup = SpecialItemGetControl.current;
        // The first callback belongs to plain collecting, the second to the doubled reward, and
        // the last argument offers the ad.
        popup.Show(CurrencyType.essence, "", 20, () => collected++, () => doubled++, true);
        game.Step();
        popup.AdShowBtnClicked();
        Assert.False(popup.NowThisPanelShow);
        Assert.True(ADControl.current.ADMask.Active);
        game.Play(2);
        // Closing the video here ends it without a reward, so both counters must still be zero and
        // the entry must be back on screen.
        RewardedVideoStandIn.current.Close();
        game.Step();

        Assert.True(popup.NowThisPanelShow);
        Assert.False(ADControl.current.ADMask.Active);
        Assert.Equal((0, 0), (collected, doubled));
        popup.OkBtnClicked();
        // The second click comes before a step has passed and must not pay again.
        popup.OkBtnClicked();
        Assert.Equal((1, 0), (collected, doubled));

        var failures = 0;
        game.Play(1.5);
        Assert.True(ADControl.current.ShowRewardedAd(() => doubled++, () => failures++));
        game.Play(1);
        RewardedVideoStandIn.current.Close();
        // Closing twice must report the failure once. The doubled reward stays at zero through
        // both ads.
        RewardedVideoStandIn.current.Close();
        Assert.Equal((1, 0, 1), (collected, doubled, failures));
    }

    [Fact]
    public void An_entry_held_back_by_the_back_key_or_closed_by_another_panel_comes_back_and_keeps_its_place()
    {
        using var game = TestGame.Launch();
        var popup = SpecialItemGetControl.current;
        var paid = new int[2];
        // While a back action is in progress the popup must hold its entries back; it shows the
        // first one in the step after the flag falls.
        UIPanelControl.current.NowBackBtnAction = true;
        popup.Show(CurrencyType.fairystone, "", 5, () => paid[0]++, null, false);
        popup.Show(CurrencyType.essence, "", 5, () => paid[1]++, null, false);
        game.Step();
        Assert.False(popup.NowThisPanelShow);
        UIPanelControl.current.NowBackBtnAction = false;
        game.Step();
        Assert.True(popup.NowThisPanelShow);

        // Closing the panel from outside is not collecting: the next step shows the same
        // fairystone entry again, still ahead of the essence one.
        UIPanelControl.current.HideAllUIPanelBack();
        game.Step();
        Assert.True(popup.NowThisPanelShow);
        Assert.Equal(CurrencyType.fairystone, popup._itemType);

        popup.ShowEffectIndependent(8, CurrencyType.essence);
        game.Play(2);
        Assert.Equal(CurrencyType.fairystone, popup._itemType);
        // The independent flight takes no place in the queue: the one waiting is the essence entry
        // shown second.
        Assert.Equal(1, popup.Waiting);
        popup.OkBtnClicked();
        game.Play(2);
        Assert.Equal(CurrencyType.essence, popup._itemType);
        // The first entry has paid once; the second is on screen but not collected, so it has paid
        // nothing.
        Assert.Equal([1, 0], paid);
    }

    [Fact]
    public void Flights_that_overlap_each_run_their_own_end_exactly_once()
    {
        using var game = TestGame.Launch();
        var ends = new int[3];
        var effect = SpecialItemEffect.current;
        effect.EffectStart(15, CurrencyType.fairystone, () => ends[0]++);
        game.Play(0.3);
        // Started 0.3 s after the first, so that a callback kept in one shared place would be
        // overwritten and the counts below would differ from one each.
        effect.EffectStart(3, CurrencyType.rewardBox, () => ends[1]++);
        // A flight of zero pieces has nothing to land, yet its end must still run.
        effect.EffectStart(0, CurrencyType.essence, () => ends[2]++);
        game.Play(3);
        Assert.Equal([1, 1, 1], ends);
        Assert.Equal(0, effect.FlightsInAir);
    }

    [Fact]
    public void Quitting_collects_what_is_shown_or_waiting_before_the_last_save()
    {
        using var game = TestGame.Launch();
        var popup = SpecialItemGetControl.current;
        for (var i = 0; i < 3; i++)
        {
            // The key is made inside the loop because the callback runs later: capturing i itself
            // would let the three callbacks all write "reward3".
            var key = "reward" + i;
            popup.Show(CurrencyType.fairystone, "", 1, () => SaveData.setInt(1, "popupTest", key), null, false);
        }
        game.Relaunch();
        // The values are read in the relaunched game, so they prove that the callbacks ran and
        // that their writes reached the save.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(1, SaveData.getInt("popupTest", "reward" + i)));
    }

    [Fact]
    public void The_second_ad_network_takes_its_cover_down_when_its_ad_closes()
    {
        using var game = TestGame.Launch();
        // The store edition decides which ad network serves the request; this one leads to the
        // second.
        MainController.current.currentStore = StoreEdition.oneStore;
        Assert.True(ADControl.current.ShowRewardedAd(null, null));
        Assert.True(ADControl.current.ADMask.Active);
        // Plays two seconds past the video's length, so the ad ends by itself and nobody calls
        // Close.
        game.Play(RewardedVideoStandIn.Length + 2);
        Assert.False(ADControl.current.ADMask.Active);
    }

    /// <summary>
    /// The replies cover an array, a bare string, an object whose weight is text and something that
    /// is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"text\"")]
    [InlineData("{\"google\": \"x\"}")]
    [InlineData("not json")]
    public void An_ad_roll_reply_that_is_not_the_expected_object_keeps_the_weights(string reply)
    {
        using var game = TestGame.Launch();
        var ads = ADControl.current;
        // A valid roll comes first, so the bad reply has known weights it could spoil: 5, 1 and 4
        // must survive it.
        ads.ApplyAdRoll("{\"google\": 5, \"facebook\": 1, \"velund\": 4}");
        ads.ApplyAdRoll(reply);
        Assert.Equal(
            new ADRoll
            {
                google = 5,
                facebook = 1,
                velund = 4,
            },
            ads._adRoll
        );
        Assert.Equal(3, ads.adChanceItem.Count);
    }

    [Fact]
    public void After_the_login_the_networks_weights_come_from_the_notice_host()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        game.StartPlaying();
        // The reply arrives some time after the login, so the test waits for the three entries
        // instead of reading them at once.
        game.PlayUntil(() => ADControl.current.adChanceItem.Count == 3, 10);
        Assert.Equal(["google", "velund", "facebook"], ADControl.current.adChanceItem.Select(item => item.itemName));
    }

    [Fact]
    public void The_ranking_boss_s_element_grows_as_a_big_integer_past_what_64_bits_hold()
    {
        using var game = TestGame.Launch();
        var status = EnemyStatus.current;
        RankingData.current.BossKey = RankingBoss.smash;
        RankingData.current.BossElement = EnemyElement.fire;
        status.RankingBossAttackCount = 200;
        status.setRankingElement(EnemyElement.fire);
        // With 200 attacks this is about 2.1e28, while a long ends near 9.2e18. The factor 5 is
        // applied after the conversion to BigInteger, because multiplying as a double could round
        // and break the exact comparison.
        var expected = new BigInteger(Math.Pow(1.125 + 0.2, 200) * 1547) * 5;
        Assert.True(expected > long.MaxValue);
        Assert.Equal(expected, status.fireElement);
        Assert.True(status.elementDamage(HeroControl.current.heroStatus) > 0);
    }

    [Fact]
    public void A_replaced_enemy_takes_its_status_effect_with_it()
    {
        using var game = BattleGame.Start();
        game.PlayUntil(() => BattleGame.Fighting, 10);
        // Kept in a local because currentMonster points to another enemy by the time its tint and
        // animation speed are checked.
        var first = EnemyControl.current.currentMonster!;
        EnemyStatus.current.state = CharacterStateData.state.frozen;
        first.AttackStop();
        Hero.heroStatus.hp = 1;
        Hero.heroStatus.currentHp = 1;
        game.PlayUntil(() => Hero.heroStatus.die, 10);
        // Health is raised again so that the respawned hero lives to meet the next enemy.
        Hero.heroStatus.hp = 100000;
        game.PlayUntil(() => BattleGame.Fighting, 15);

        Assert.Equal(CharacterStateData.state.normal, EnemyStatus.current.state);
        Assert.All(first.sprites, sprite => Assert.Equal(Color.White, sprite.Tint));
        Assert.Equal(1f, first.animator.AnimationSpeed);
        Assert.False(EnemyControl.current.StateImage.Active);
    }

    [Fact]
    public void A_boss_met_again_attacks_at_its_plain_pace_though_it_died_paralysed()
    {
        using var game = TestGame.Launch();
        var boss = EnemyControl.current.BossObejcts[0];
        boss.SetActive(true);
        boss.Paralysis();
        // Paralysis doubles the interval from 4 to 8. Switching the boss off and on, as when it is
        // met again, must bring back 4 and not double further.
        Assert.Equal(8, boss.atpSpeed.Length);
        boss.SetActive(false);
        boss.SetActive(true);
        Assert.Equal(4, boss.atpSpeed.Length);
    }

    [Fact]
    public void A_hero_that_dies_paralysed_attacks_at_its_plain_rhythm_after_the_respawn()
    {
        using var game = BattleGame.Start();
        game.PlayUntil(() => BattleGame.Fighting, 10);
        // The interval is measured here instead of written down, so the test holds for whatever
        // weapon the hero starts with.
        var plain = Hero.attackSpeed.Length;
        Hero.heroStatus.state = CharacterStateData.state.paralysis;
        Hero.SetAttackSpeed();
        // Paralysis stretches the interval by 2.25: a plain length of 1 becomes 2.25.
        Assert.Equal(plain * 2.25f, Hero.attackSpeed.Length, 3);
        Hero.heroStatus.hp = 1;
        Hero.heroStatus.currentHp = 1;
        game.PlayUntil(() => Hero.heroStatus.die, 10);
        // Checked as soon as the hero is dead, so the plain interval must be back by then and not
        // only when the next fight begins.
        Assert.Equal(plain, Hero.attackSpeed.Length, 3);
        Assert.Equal(plain / 5, Hero._attackSpeed, 3);
    }
}
