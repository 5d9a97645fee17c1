namespace Arcanith.Game;

// The floor cycle: run-in, rounds, floor changes, death and respawn.
public sealed partial class HeroControl
{
    private const float LeaveScrollSeconds = 1.5f;

    /// <summary>The hero runs to its attack position, then meets the round's enemy.</summary>
    public void SpawnHero() => RunIn(MoveToEnemy);

    private void RunIn(Action arrived)
    {
        heroStatus.die = false;
        ShowWornWeapon();
        SetGage();
        _transform.KillTweens();
        _transform.TweenX(AttackPos.X, RunInSeconds).Eased(Ease.Linear).Then(arrived);
        SetAnim(animKey.Run);
    }

    /// <summary>A round: full hit points on both sides, the enemy spawned and on its way.</summary>
    public void MoveToEnemy()
    {
        if (heroStatus.die)
            return;
        SetHpFull();
        var floor = BasicData.currentStage;
        var dungeon = DungeonControl.current;
        if (dungeon.currentDungeon == DungeonControl.Dungeon.boss)
        {
            // Below floor 10 there is no boss floor behind the player (a roll-over, a difficulty move or the
            // first-floor button made the stage small): the mode is left before a ticket is spent.
            if (floor < 11)
                LeaveBossDungeonBeforeEntry(dungeon);
            else if (CurrencyData.current.UseBossTicket())
            {
                DungeonData.BossDungeonEnterSmallStage = smallStage;
                smallStage = 10;
                dungeon.BossDungeonBattleStart = true;
                dungeon.SetNowDungeonBattle();
                floor = (BasicData.currentStage - 1) / 10 * 10;
            }
        }
        if (smallStage == 10 && floor % 10 == 0)
            SetAnim(animKey.idle);
        else
        {
            SetAnim(animKey.Run);
            BackgroundControl.current.ScrollBackground(moveSpeed);
            PetTotalControl.current.PetMove(moveSpeed);
            enemyControl.moveControl.Move(moveSpeed, Fight);
        }
        enemyControl.Spawn(smallStage, floor);
        ScrollDrops();
    }

    private static void LeaveBossDungeonBeforeEntry(DungeonControl dungeon)
    {
        dungeon.currentDungeon = DungeonControl.Dungeon.none;
        dungeon.AutoBossBattleOff();
        dungeon.DungeonReadyObject.Active = false;
    }

    /// <summary>After round 10 (once the bag has room): the next floor, or the selected game mode.</summary>
    public void GoToNextFloor()
    {
        switch (DungeonControl.current.currentDungeon)
        {
            case DungeonControl.Dungeon.sandbag:
                EnterSandBagDungeon();
                break;
            case DungeonControl.Dungeon.boss:
                EnterBossBattleDungeon();
                DungeonData.BossDungeonEnterSmallStage = smallStage;
                break;
            case DungeonControl.Dungeon.ranking:
                EnterRankingDungeon();
                EnemyStatus.current.RankingBossSetting();
                break;
            case DungeonControl.Dungeon.summoner:
                EnemyStatus.current.SummonerSetting();
                EnterSummonerDungeon();
                break;
            default:
                LeaveScene();
                stageShow.GoToNextFloor(1, BasicData.currentStage);
                Invoke(SpawnHero, 1);
                break;
        }
    }

    /// <summary>The hero runs off while the screen covers: full health, background and pets moving.</summary>
    private void LeaveScene()
    {
        SetHpFull();
        SetAnim(animKey.Run);
        BackgroundControl.current.ScrollBackground(LeaveScrollSeconds, moveSpeed);
        PetTotalControl.current.PetMove(LeaveScrollSeconds, moveSpeed);
        ScrollDrops();
    }

    /// <summary>The respawn after a death, by the game mode in force.</summary>
    private void HeroDieAndRespwan()
    {
        var dungeon = DungeonControl.current;
        var status = EnemyStatus.current;
        if (dungeon.currentDungeon == DungeonControl.Dungeon.boss)
        {
            dungeon.currentDungeon = DungeonControl.Dungeon.none;
            dungeon.BossDungeonBattleStart = false;
            // Switched off first: a death is meant to stop the automatic boss battles, not to spend a ticket.
            dungeon.AutoBossBattleOff();
            dungeon.DungeonBattleEnd();
            BossDungeonBattleEnd();
        }
        else if (dungeon.currentDungeon == DungeonControl.Dungeon.sandbag)
        {
            enemyControl.DeactiveEnemy();
            EnterSandBagDungeon();
        }
        else if (dungeon.RankingBattleStart)
        {
            dungeon.RankingBattleStart = false;
            dungeon.currentDungeon = DungeonControl.Dungeon.none;
            dungeon.DungeonBattleEnd();
            RankingResultUIControl.current.SendScore(RankingData.current.currentScore);
        }
        else if (dungeon.currentDungeon == DungeonControl.Dungeon.ranking)
        {
            enemyControl.DeactiveEnemy();
            EnterRankingDungeon();
            status.RankingBossSetting();
        }
        else if (dungeon.SummonerBattleStart)
            SummonerUIControl.current.BattleEnd(false);
        else if (dungeon.currentDungeon == DungeonControl.Dungeon.pvp)
        {
            enemyControl.DeactiveEnemy();
            PvPUIControl.current.PreparePVP();
        }
        else if (dungeon.currentDungeon == DungeonControl.Dungeon.summoner)
        {
            enemyControl.DeactiveEnemy();
            status.SummonerSetting();
            EnterSummonerDungeon();
        }
        else if (dungeon.currentDungeon == DungeonControl.Dungeon.summon_notuse)
        {
            enemyControl.DeactiveEnemy();
            SummonUIControl.current.BattlePrepare();
        }
        else
        {
            stageShow.GoToNextFloor(1, BasicData.currentStage);
            dungeon.ReadyToMoveFirstFloor = false;
            Invoke(deactiveEnemies, 0.8f);
            Invoke(respawnHero, 1);
        }
    }

    private void deactiveEnemies() => enemyControl.resetEnemyObject();

    private void respawnHero()
    {
        _transform.X = SpawnPos.X;
        SetAnim(animKey.Run);
        SpawnHero();
    }
}
