/*
 * Leads the hero into each game mode and back to the floors through chains of delayed calls. An
 * Enter method runs the hero off and covers the screen, and a Spawn method sets up the battle a
 * second later. Training and boss battles begin with a run-in, while ranking and summoner battles
 * place the hero standing and call Fight after a pause. The ways back meet in BackToFloors, which
 * restores the floor's look and spawns the hero.
 */
namespace Arcanith.Game;

// The ways into and out of the game modes: training, boss dungeon, ranking boss, summoner and arena.
public sealed partial class HeroControl
{
    private const float ModeSpawnDelay = 1;
    private const float BossWalkUpDelay = 2;

    public void EnterSandBagDungeon()
    {
        LeaveScene();
        stageShow.IntoTheDungeon();
        Invoke(SpawnHeroInDungeon, ModeSpawnDelay);
        DungeonControl.current.SetNowDungeonBattle();
        AudioSourcePool.PlayBGM(music.train);
    }

    public void EnterBossBattleDungeon()
    {
        LeaveScene();
        stageShow.IntoTheBossBattleDungeon();
        Invoke(SpawnBossBattle, ModeSpawnDelay);
    }

    public void EnterRankingDungeon()
    {
        LeaveScene();
        stageShow.IntoRankingDungeon();
        Invoke(SpawnRankingBattle, ModeSpawnDelay);
    }

    public void EnterSummonerDungeon()
    {
        Log.Info("EnterSummonerDungeon");
        LeaveScene();
        stageShow.IntoSummonDungeon();
        Invoke(SpawnSummonBattle, ModeSpawnDelay);
    }

    public void EnterPVP()
    {
        LeaveScene();
        PvPUIControl.current.PreparePVP();
    }

    public void EnterSummonDungeon_notuse()
    {
        LeaveScene();
        SummonUIControl.current.BattlePrepare();
    }

    private void SpawnHeroInDungeon() => RunIn(FightDungeonSandBag);

    /// <summary>
    /// The ordinary run-in is enough: it ends in MoveToEnemy, which sees the boss mode, spends the
    /// ticket and sets the floor.
    /// </summary>
    private void SpawnBossBattle() => SpawnHero();

    private void FightDungeonSandBag()
    {
        SetAnim(animKey.Run);
        BackgroundControl.current.ScrollBackground(moveSpeed);
        PetTotalControl.current.PetMove(moveSpeed);
        ScrollDrops();
        sandBag.Spawn();
        sandBag.moveControl.Move(moveSpeed, FightWithSandBag);
    }

    private void FightWithSandBag()
    {
        // Training has its own routine beside the ordinary attack timer. It checks neither for a
        // dead enemy nor for a frozen hero and swings until StopSandbagFight ends it.
        attackSpeed = Wait.Seconds(_attackSpeed * AttackFrames);
        // From here on EnemyHitPoint sends the hero's blows to the sandbag.
        sandBag.nowFight = true;
        DungeonControl.current.StartSandbagBattle();
        // Stops a routine left from an earlier session, so that two never swing at once.
        sandbagAttack?.Stop();
        sandbagAttack = StartRoutine(sandbagAttackStart());
    }

    private IEnumerable<Wait> sandbagAttackStart()
    {
        while (true)
        {
            SetAnim(getAttackAnim());
            yield return attackSpeed;
        }
    }

    public void StopSandbagFight()
    {
        sandbagAttack?.Stop();
        SetAnim(animKey.idle);
        sandBag.nowFight = false;
        Invoke(sandbagItemMove, 1);
    }

    public void SandbagEndGameRestart(bool autoEnter)
    {
        // The run-in moves the hero from where it stands, so it must first be put back at the
        // spawn point.
        _transform.X = SpawnPos.X;
        if (autoEnter)
        {
            DungeonControl.current.SandBagDungeonEnterBtnClicked();
            Invoke(EnterSandBagDungeon, 0.5f);
            return;
        }
        BackToFloors();
    }

    private void SpawnRankingBattle()
    {
        AudioSourcePool.PlayBGM(music.ranking);
        StandReady();
        RankingBossTotalControl.current.SetRankingBoss();
        DungeonControl.current.SetNowDungeonBattle();
        Invoke(moveToRankingBoss, BossWalkUpDelay);
    }

    private void moveToRankingBoss()
    {
        // Raised only when the fight begins: HeroDieAndRespwan uses it to tell a death in the
        // battle, which sends the score, from one before it, which enters the dungeon again.
        DungeonControl.current.RankingBattleStart = true;
        Fight();
    }

    private void SpawnSummonBattle()
    {
        StandReady();
        SummonerTotalControl.current.SetSummoner();
        Invoke(moveToSummonBoss, BossWalkUpDelay);
    }

    private void moveToSummonBoss()
    {
        // While this is set, a death ends the summoner battle as lost instead of entering the
        // dungeon again.
        DungeonControl.current.SummonerBattleStart = true;
        Fight();
    }

    /// <summary>
    /// The counterpart of RunIn for battles without a run: it clears die, without which the hero's
    /// blows would be ignored, and leaves the hero where it is.
    /// </summary>
    private void StandReady()
    {
        heroStatus.die = false;
        ShowWornWeapon();
        SetGage();
        SetAnim(animKey.idle);
    }

    public void RankingBattleEnd()
    {
        // The floor's background returns after 1 second, the ranking scene goes at 1.2, and the
        // hero runs in at 1.5, so the old scene is gone before the hero moves.
        Invoke(DungeonBattleEndAndGameRestart, 1);
        Invoke(RankingBattleObejctDeactive, 1.2f);
    }

    public void SummonerBattleEnd()
    {
        Invoke(DungeonBattleEndAndGameRestart, 1);
        Invoke(SummonerBattleObejctDeactive, 1.2f);
    }

    private void RankingBattleObejctDeactive()
    {
        stageShow.RankingDungeonBack.Active = false;
        RankingBossTotalControl.current.EndBattle();
    }

    private void SummonerBattleObejctDeactive() => SummonerTotalControl.current.EndBattle();

    public void BossDungeonBattleEnd() => Invoke(bossDungeonEnd, 1);

    private void bossDungeonEnd()
    {
        ScrollDrops();
        // Counted from BossDungeonBattleEnd, the floors return after 3.5 seconds and the hero runs
        // in at 4.
        Invoke(DungeonBattleEndAndGameRestart, 2.5f);
    }

    private void DungeonBattleEndAndGameRestart()
    {
        _transform.X = SpawnPos.X;
        BackToFloors();
    }

    private void BackToFloors()
    {
        // Whole-number division gives twenty floors to a background: floors 20 to 39 use number 1,
        // and floor 40 begins number 2.
        BackgroundControl.current.SetBackground(BasicData.currentStage / 20);
        stageShow.ShowStage(smallStage, BasicData.currentStage);
        Invoke(SpawnHero, 0.5f);
    }
}
