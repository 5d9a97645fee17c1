/*
 * Carries the battle from a killing blow to whatever follows it. Die raises the dead flag and
 * branches on the enemy's kind: a boss receives ItemDrop as a callback, a summoner is only told to
 * die, and the other kinds drop at once. ItemDrop then starts checkCrossCounter, which calls
 * StepAfterKill if the hero outlives a short wait. StepAfterKill leaves the boss dungeon, changes
 * floor or counts the round up, with nextStage and nextFloor run through Invoke after StepDelay.
 * In ordinary rounds and on a floor change, the hero moves on only when the bag has room.
 */
namespace Arcanith.Game;

// The enemy's death, its drops, and the step to the next round or floor.
public sealed partial class EnemyControl
{
    /// <summary>
    /// Holds the step in progress, whichever it is: the wait after the kill, the tutorial's wait or
    /// the wait for room in the bag. ItemDrop stops it before starting another, so two kills cannot
    /// both advance the round through it.
    /// </summary>
    private Routine? stepRoutine;
    private bool killedBefore;

    /// <summary>The enemy's death; a second call for the same enemy does nothing.</summary>
    public void Die()
    {
        if (status.die)
            return;
        // Raised before any drop or animation, because MonsterObjectControl's AttackTimer reads
        // this flag too and ends its loop on it.
        status.die = true;
        if (!killedBefore)
        {
            // Once a run, so that a look at the log shows the battle got going.
            killedBefore = true;
            Log.Info("first kill of this run");
        }
        switch (status.enemyType)
        {
            case EnemyType.boss:
                // The drops, and with them the step onward, wait until the boss runs this
                // callback. The branch leaves resetEnemyObject to the next Spawn.
                currentBoss?.Die(ItemDrop);
                CountBossKill();
                bossShowEffect.BossNameHide();
                break;
            case EnemyType.summoner:
                currentSummoner?.Die();
                break;
            default:
                EnemyDieEffect.Play();
                // Does not hide the monster: it arms DieAction, so the death clip that MonsterDie
                // starts below plays out before the figure is deactivated.
                resetEnemyObject();
                ItemDrop();
                currentMonster?.MonsterDie();
                // An elite counts toward the boss missions, and the other kinds in this branch
                // count as ordinary kills.
                if (status.enemyType == EnemyType.elite)
                    CountBossKill();
                else
                    TimeMissionData.SetMissionValue(TimeMission.enemyKill, 1);
                break;
        }
        AudioSourcePool.AudioPlay(SfxEffect.enemyDie);
    }

    private void CountBossKill()
    {
        TimeMissionData.SetMissionValue(TimeMission.bossKill, 1);
        // The weapon in the hero's hand at the moment of the kill picks the mission; anything but
        // hammer or dagger counts as the sword.
        var mission = heroControl._attackType switch
        {
            HeroControl.attackType.hammer => Mission.bossHammerKill,
            HeroControl.attackType.dagger => Mission.bossDaggerKill,
            _ => Mission.bossSwordKill,
        };
        MissionData.SetMissionValue(mission, 1);
    }

    /// <summary>The prepared drops fall, and after a short wait the battle moves on.</summary>
    public void ItemDrop()
    {
        ItemDropObjectPool.current.ItemDrop(itemContainerList);
        if (status.enemyType == EnemyType.boss)
        {
            var drops = ItemDropObjectPool.current;
            EssenceCollectorControl.current.DropCollectorObject(drops.minPos, drops.maxPos);
        }
        var summoner = SummonerUIControl.current;
        if (summoner.CheckSummonGem())
            summoner.DropSummonGem();
        // Boss music ends with the drops, not at the next spawn. On difficulties 6 and 7
        // FightMusic returns the same track for field and boss.
        AudioSourcePool.PlayBGM(FightMusic(music.field));
        stepRoutine?.Stop();
        stepRoutine = StartRoutine(checkCrossCounter(StepAfterKill));
    }

    /// <summary>A dead enemy's running attack may still kill the hero: then the respawn takes over.</summary>
    private IEnumerable<Wait> checkCrossCounter(Action DieEvent)
    {
        yield return crossCounterDelay;
        // Read after the wait, not before it, so that a blow landing in that tenth of a second
        // counts. If the hero died, no round is counted and no step is taken.
        if (!heroControl.heroStatus.die)
            DieEvent();
    }

    private void StepAfterKill()
    {
        var dungeon = DungeonControl.current;
        // The flag must stay up until this delayed step: Hit reads it right after Die to put
        // smallStage back to the round saved on entering. Returning here keeps that round from
        // being counted up.
        if (dungeon.BossDungeonBattleStart)
        {
            dungeon.currentDungeon = DungeonControl.Dungeon.none;
            dungeon.BossDungeonBattleStart = false;
            dungeon.DungeonBattleEnd();
            heroControl.BossDungeonBattleEnd();
            return;
        }
        if (dungeon.ReadyToMoveFirstFloor)
        {
            dungeon.ReadyToMoveFirstFloor = false;
            Invoke(nextFloor, StepDelay);
            return;
        }
        // A floor has ten rounds. After round 9 the count becomes 10 and the elite or boss round
        // follows; after round 10 it becomes 11, so the stage rises by one and the count restarts
        // at 1.
        heroControl.smallStage++;
        if (heroControl.smallStage <= 10)
        {
            Invoke(nextStage, StepDelay);
            return;
        }
        BasicData.currentStage = BasicData.currentStage + 1;
        heroControl.smallStage = 1;
        Invoke(nextFloor, StepDelay);
    }

    public void nextStage()
    {
        var hero = heroControl;
        switch (DungeonControl.current.currentDungeon)
        {
            case DungeonControl.Dungeon.sandbag:
                hero.EnterSandBagDungeon();
                break;
            case DungeonControl.Dungeon.boss:
                hero.EnterBossBattleDungeon();
                // Saved for Hit, which restores it when the dungeon's boss falls.
                DungeonData.BossDungeonEnterSmallStage = hero.smallStage;
                break;
            case DungeonControl.Dungeon.ranking:
                hero.EnterRankingDungeon();
                status.RankingBossSetting();
                break;
            case DungeonControl.Dungeon.pvp:
                hero.EnterPVP();
                break;
            case DungeonControl.Dungeon.summoner:
                status.SummonerSetting();
                hero.EnterSummonerDungeon();
                break;
            case DungeonControl.Dungeon.summon_notuse:
                hero.EnterSummonDungeon_notuse();
                break;
            default:
                if (TutorialData.Complete)
                    stepRoutine = StartRoutine(goNextStage());
                else
                {
                    hero.ItemMoveForTutorial();
                    stepRoutine = StartRoutine(waitForTutorial());
                }
                break;
        }
    }

    private IEnumerable<Wait> waitForTutorial()
    {
        while (!TutorialData.Complete)
            yield return Wait.Frame;
        // The inner routine's waits are passed on one by one, so the full-bag check still holds
        // after the tutorial ends.
        foreach (var wait in goNextStage())
            yield return wait;
    }

    /// <summary>The battle halts between rounds while the bag is full, and goes on in the first frame with room.</summary>
    private IEnumerable<Wait> goNextStage()
    {
        while (ItemSavedData.current.InventoryFull)
            yield return Wait.Frame;
        heroControl.MoveToEnemy();
    }

    public void nextFloor() => stepRoutine = StartRoutine(goNextFloor());

    private IEnumerable<Wait> goNextFloor()
    {
        while (ItemSavedData.current.InventoryFull)
            yield return Wait.Frame;
        heroControl.GoToNextFloor();
    }
}
