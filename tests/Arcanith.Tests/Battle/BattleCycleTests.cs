/*
 * Plays the battle loop from a floor's opening through enemy, kill, drops and next round, with its
 * boss entrances, deaths and full-bag halt. Most tests start a game through BattleGame, some with
 * Put as the before callback to begin at a chosen floor and round, then advance it with Play or
 * PlayUntil and read the static current controls. Durations are taken from the game's clock, so
 * they do not depend on the machine's speed. A PlayUntil limit is itself a check, since running
 * past it throws.
 */
namespace Arcanith.Tests.Battle;

public sealed class BattleCycleTests
{
    /// <summary>
    /// Looked up at each use, so a test gets the controls that are current then, not ones kept from
    /// an earlier game.
    /// </summary>
    private static HeroControl Hero => HeroControl.current;
    private static EnemyControl Enemy => EnemyControl.current;

    [Fact]
    public void A_new_game_shows_the_floor_runs_the_hero_in_and_a_monster_slides_in_to_an_exchange_of_blows()
    {
        using var game = BattleGame.Start();
        var stage = StageShow.current;
        Assert.True(stage.blackMaskImage.Active);
        Assert.Equal(1f, stage.blackMaskImage.Alpha);
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.currentFloor, 1),
            stage.StageLabel.Text
        );

        game.Play(0.6);
        Assert.Equal(HeroControl.animKey.Run, Hero.currentAnimKey);
        // The margin of 1 at both ends shows that the hero has left the spawn point and not yet
        // reached the attack point.
        Assert.InRange(Hero._transform.X, BattleField.HeroSpawn.X + 1, BattleField.HeroAttack.X - 1);

        // Waits first for the slide to begin and then for it to end, so that the time measured is
        // the slide alone.
        game.PlayUntil(() => Enemy.moveControl.nowMove, 3);
        var started = game.App.Clock.Time;
        Assert.True(Enemy.currentMonster!.Node.Active);
        game.PlayUntil(() => !Enemy.moveControl.nowMove, 5);
        Assert.InRange(game.App.Clock.Time - started, 2, 3);
        // The last argument is a number of decimals, not a tolerance: both positions must agree
        // when rounded to one decimal.
        Assert.Equal(BattleField.EnemyFight.X, Enemy._transform.X, 1);

        game.PlayUntil(() => EnemyStatus.current.die, 5);
        Assert.Contains(DamageTextPool.current.pooledObject, text => text.Node.Active && text.Type == DamageType.nomal);
        Assert.Contains(AudioSourcePool.current.PooledItems, source =>
            source.Clip is SfxEffect.swordAtp1 or SfxEffect.swordAtp2 or SfxEffect.swordHitCri
        );
        Assert.Contains(ItemDropObjectPool.current.pooledItems, drop => drop.Node.Active);
        Assert.Equal(1, DailyMissionData.GetDailyMission(DailyMission.enemyKill)!.currentValue);
    }

    [Fact]
    public void Round_ten_brings_an_elite_and_its_kill_begins_floor_two()
    {
        using var game = BattleGame.Start();
        game.PlayTo(floor: 1, round: 9);
        Assert.Equal(EnemyType.nomal, EnemyStatus.current.enemyType);
        game.PlayTo(floor: 1, round: 10);
        Assert.Equal(EnemyType.elite, EnemyStatus.current.enemyType);
        Assert.True(EnemyStatus.current.hpDrainResistance);
        Assert.True(Enemy.HpRegiIcon.Active);

        game.PlayUntil(() => BasicData.currentStage == 2, 60);
        Assert.Equal(1, Hero.smallStage);
        game.PlayUntil(() => StageShow.current.StageLabel.Text.Contains('2'), 5);
        game.PlayTo(floor: 2, round: 1);
    }

    [Fact]
    public void A_full_bag_halts_the_battle_between_rounds_until_there_is_room()
    {
        using var game = BattleGame.Start();
        game.PlayUntil(() => EnemyStatus.current.die, 20);
        // Set by hand while the enemy is dead, before the next one comes. The round has already
        // moved on to 2 with the kill; what the flag holds back is the new enemy.
        ItemSavedData.current.InventoryFull = true;
        game.Play(10);
        Assert.True(EnemyStatus.current.die, "no new enemy while the bag is full");
        Assert.Equal(2, Hero.smallStage);
        Assert.False(Enemy.HpGage.ActiveInScene, "no empty gauge where no enemy stands");

        ItemSavedData.current.InventoryFull = false;
        game.Step();
        game.Step();
        Assert.False(EnemyStatus.current.die);
        Assert.True(Enemy.moveControl.nowMove);
        Assert.True(Enemy.HpGage.ActiveInScene);
    }

    /// <summary>
    /// The order repeats every hundred floors: 110 gives the boss of floor 10, and 200 that of
    /// floor 100. BossOf needs no running game.
    /// </summary>
    [Theory]
    [InlineData(10, Boss.Ghoul)]
    [InlineData(100, Boss.Diablo)]
    [InlineData(110, Boss.Ghoul)]
    [InlineData(150, Boss.Medusa)]
    [InlineData(200, Boss.Diablo)]
    public void The_ten_bosses_guard_the_tenth_floors_in_turn(int floor, Boss boss) =>
        Assert.Equal(boss, EnemyControl.BossOf(floor));

    [Fact]
    public void Floor_ten_s_boss_warns_enters_fights_sinks_and_then_drops_its_items_and_the_collector()
    {
        using var game = BattleGame.Start(before: () => Put(floor: 10, round: 10));
        game.PlayUntil(() => BossShowEffect.current.BossAlert.Active, 5);
        Assert.Equal(music.boss, AudioSourcePool.current.chosenMusic);
        Assert.Equal(HeroControl.animKey.idle, Hero.currentAnimKey);
        // Kept in a variable because the checks after the kill follow this same boss's node.
        var boss = Enemy.currentBoss!;
        Assert.Equal(Boss.Ghoul, boss.boss);
        var shown = game.App.Clock.Time;
        game.Play(0.5);
        Assert.True(BossMoments.current.Dimmed, "the field darkens under the warning");

        game.PlayUntil(() => Hero.nowAttakCoroutine, 8);
        // Measured from the warning to the hero's first attack, about five seconds of game time.
        Assert.InRange(game.App.Clock.Time - shown, 4.9, 5.2);
        Assert.False(BossMoments.current.Dimmed);
        game.PlayUntil(() => EnemyStatus.current.die, 60);
        var killed = game.App.Clock.Time;
        // Lands inside the roughly five seconds between kill and drops: the boss is already
        // sinking and the camera is back at plain scale and position, but no item may be out yet.
        game.Play(3.5);
        Assert.True(boss.Node.Y > 0, "the boss sinks");
        var camera = BattleField.current.Camera;
        Assert.Equal((Vector2.One, Vector2.Zero), (camera.Scale, camera.Position));
        Assert.DoesNotContain(ItemDropObjectPool.current.pooledItems, drop => drop.Node.Active);
        game.PlayUntil(() => ItemDropObjectPool.current.pooledItems.Any(drop => drop.Node.Active), 3);
        Assert.InRange(game.App.Clock.Time - killed, 4.9, 5.2);
        Assert.True(EssenceCollectorDropObject.current.Node.Active, "the collector drops with the items");
        Assert.False(boss.Node.Active);
        game.PlayUntil(() => BasicData.currentStage == 11, 5);
    }

    [Fact]
    public void An_entrance_cut_short_leaves_the_field_light()
    {
        using var game = BattleGame.Start(before: () => Put(floor: 10, round: 10));
        game.PlayUntil(() => BossShowEffect.current.BossAlert.Active, 5);
        game.Play(1);
        Assert.True(BossMoments.current.Dimmed);
        // What the hero's death facing the boss does.
        BossShowEffect.current.BossNameHide();
        // No fight follows to lift the dimming, so hiding the name has to do it within this time.
        game.Play(0.6);
        Assert.False(BossMoments.current.Dimmed);
    }

    [Fact]
    public void A_hero_too_weak_for_floor_twelve_dies_in_round_one_and_starts_again_on_floor_eleven()
    {
        using var game = BattleGame.Start(before: () => Put(floor: 12, round: 1));
        Hero.heroStatus.hp = 3;
        game.PlayUntil(() => Hero.heroStatus.die, 30);
        Assert.Equal(HeroControl.animKey.Die, Hero.currentAnimKey);
        // The floor drops from 12 to 11 as soon as the hero is dead, before he revives; the round
        // is checked after the revival.
        Assert.Equal(11, BasicData.currentStage);
        game.PlayUntil(() => !Hero.heroStatus.die, 5);
        Assert.Equal(1, Hero.smallStage);
        Assert.True(StageShow.current.blackMaskImage.Active);
    }

    [Fact]
    public void A_death_in_round_five_keeps_the_floor()
    {
        using var game = BattleGame.Start(before: () => Put(floor: 12, round: 5));
        Hero.heroStatus.hp = 3;
        game.PlayUntil(() => Hero.heroStatus.die, 30);
        // Unlike a death in round one, this one costs only the rounds: floor 12 stays and the
        // count returns to 1.
        Assert.Equal(12, BasicData.currentStage);
        Assert.Equal(1, Hero.smallStage);
    }

    [Fact]
    public void The_battle_plays_out_the_same_at_thirty_and_sixty_frames_a_second_and_unseen()
    {
        string Run(int drawEvery)
        {
            using var game = BattleGame.Start(seed: 7);
            var trace = new List<string>();
            for (var step = 1; step <= 90 * Clock.StepsPerSecond; step++)
            {
                game.Step();
                // With 1 a frame is drawn after each step, with 2 after every second step, with 0
                // not at all. The picture is thrown away, as only the effect of drawing on the
                // battle matters.
                if (drawEvery > 0 && step % drawEvery == 0)
                    game.App.Display.Snapshot().Dispose();
                // A sample every 30 steps holds floor, round and both sides' health, so a run that
                // drifts apart shows up in the text. Floor two, round one begins "2.1".
                if (step % 30 == 0)
                    trace.Add(
                        $"{BasicData.currentStage}.{Hero.smallStage} {EnemyStatus.current.currentHp} {Hero.heroStatus.currentHp}"
                    );
            }
            return string.Join('\n', trace);
        }

        var sixty = Run(drawEvery: 1);
        Assert.Equal(sixty, Run(drawEvery: 2));
        Assert.Equal(sixty, Run(drawEvery: 0));
        Assert.Contains("2.", sixty);
    }

    /// <summary>Starts the game at a floor and round, as the developer switchboard does.</summary>
    internal static void Put(int floor, int round)
    {
        // The floor is written straight into BasicData, while the round is left with GameControl,
        // flagged by setSmallStage. Both must be set before the battle begins, and
        // GameControl.current must already exist.
        BasicData.currentStage = floor;
        var dev = GameControl.current;
        dev.isDevMode = true;
        dev.setSmallStage = true;
        dev.smallStage = round;
    }
}
