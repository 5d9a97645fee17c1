/*
 * Runs the exchange of blows between the hero and the current enemy. Fight starts or resumes a
 * timer routine that only plays attack animations; the damage falls in EnemyHitPoint, when an
 * animation reaches its hit frame. Hit takes the enemy's blows and hands a fatal one to HeroDie,
 * which stops the timer and schedules the respawn. The flag nowAttakCoroutine keeps a second timer
 * from starting beside the first, so whatever ends the timer must clear it.
 */
namespace Arcanith.Game;

// The exchange of blows: the attack timer, the hero's hit frame, and the enemy's blows with the hero's death.
public sealed partial class HeroControl
{
    /// <summary>
    /// Chances are in percent: a blind hero lands 60 blows in 100, a blind enemy 30.
    /// </summary>
    private const float BlindHitChance = 60;
    private const float EnemyBlindHitChance = 30;
    private const double BleedShare = 0.5;
    private const double ResistedDrain = 0.3;
    private const float TextNudge = 0.2f;

    public void Fight()
    {
        // The stored frame time already carries the paralysis factor, so it is not applied again
        // here.
        attackSpeed = Wait.Seconds(_attackSpeed * AttackFrames);
        if (!nowAttakCoroutine)
        {
            nowAttakCoroutine = true;
            // A timer that was stopped before it finished goes on from where it stood; only a
            // missing or finished one is started afresh.
            if (_attackStart is null || _attackStart.IsFinished)
                _attackStart = StartRoutine(attackStart());
            else
                _attackStart.Resume();
        }
        enemyControl.MonsterBossAttackStart();
    }

    private IEnumerable<Wait> attackStart()
    {
        while (true)
        {
            // A frozen hero skips both the swing and the check for a dead enemy, but still waits
            // out the interval, so the loop lives on until the state passes.
            if (heroStatus.state != CharacterStateData.state.frozen)
            {
                if (EnemyStatus.current.die)
                {
                    // Clearing the flag before the routine ends lets the next call of Fight start
                    // a new timer for the next enemy.
                    nowAttakCoroutine = false;
                    SetAnim(animKey.idle);
                    yield break;
                }
                SetAnim(getAttackAnim());
            }
            // The field is read anew on each pass, so a change made by SetAttackSpeed counts from
            // the next wait on.
            yield return attackSpeed;
        }
    }

    public void StopAttackCoroutine()
    {
        _attackStart?.Stop();
        nowAttakCoroutine = false;
    }

    /// <summary>The hero's blow, on the hit frame of every attack animation.</summary>
    public void EnemyHitPoint()
    {
        // An attack animation can still reach its hit frame after the hero has died; that blow
        // must not count.
        if (heroStatus.die)
            return;
        var enemy = EnemyStatus.current;
        var missAt = hitEffect.Position + new Vector2(TextNudge * BattleField.Unit, 0);
        if (!ChanceCalculate.Chance(heroStatus.state == CharacterStateData.state.blind ? BlindHitChance : 100))
        {
            AudioSourcePool.AudioPlay(SfxEffect.miss);
            EffectTextImagePool.current.ShowImage(missAt, EffectImageSort.miss);
            return;
        }
        if (ChanceCalculate.Chance((float)enemy.avoid))
        {
            AudioSourcePool.AudioPlay(SfxEffect.miss);
            EffectTextImagePool.current.ShowImage(missAt, EffectImageSort.dodge);
            return;
        }
        // Decided once, so both rolls, the effect, the sound and the damage text agree on whether
        // the blow is critical.
        var critical = ChanceCalculate.Chance((float)heroStatus.criticalRate);
        var pos = critical ? criticalEffect.Position : hitEffect.Position;
        var type = critical ? DamageType.critical : DamageType.nomal;

        // Rolled twice: the first roll gives the element part and the bleed, the second the blow itself.
        var total = Roll(critical, out var normal);
        // The total includes the normal part: a roll of 130 with 100 normal leaves 30 for the
        // element, and a bleeding enemy takes a further 50, half of the normal part.
        var elementPart = total - normal;
        if (enemy.state == CharacterStateData.state.bleed)
        {
            var bleed = FormulaData.BigMultyplyDoublePoint(normal, BleedShare);
            enemy.additionalAttack(bleed);
            StartRoutine(bleedDam(pos, bleed, type, DamageSide.enemy));
        }
        total = Roll(critical, out normal);
        // While a training fight runs, the blow goes to the sandbag and not to the enemy.
        if (sandBag.nowFight)
            sandBag.Hit(total);
        else
            enemyControl.Hit(total, critical);

        if (heroStatus.hpDrain > 0)
        {
            // hpDrain is a percentage of the second roll's normal part: 5 on a blow of 1000 heals
            // 50, or 15 when the enemy resists drain.
            var drain = FormulaData.BigMultyplyDoublePoint(normal, heroStatus.hpDrain * 0.01);
            if (enemy.hpDrainResistance)
                drain = FormulaData.BigMultyplyDoublePoint(drain, ResistedDrain);
            if (!critical || drain > 0)
                Heal(drain);
            SetGage();
        }

        (critical ? criticalEffect : hitEffect).Play();
        DamageTextPool.current.ShowDam(pos + new Vector2(TextNudge * BattleField.Unit, 0), normal, type);
        if (critical)
        {
            ShakeEffect.current.ShakeAll(0.3f, 0.05f, ShakeType.both);
            AudioSourcePool.AudioPlay(
                _attackType switch
                {
                    attackType.hammer => SfxEffect.hammerHitCri,
                    attackType.dagger => SfxEffect.daggerHitCri,
                    _ => SfxEffect.swordHitCri,
                }
            );
        }
        else
        {
            // Only the hammer shakes the screen on an ordinary blow, and more weakly than a
            // critical one does.
            if (_attackType == attackType.hammer)
                ShakeEffect.current.ShakeAll(0.2f, 0.025f, ShakeType.both);
            // Picks one of two sounds for variety; the damage does not depend on it.
            var second = Rng.Cosmetic.Range(0, 2) == 1;
            AudioSourcePool.AudioPlay(
                _attackType switch
                {
                    attackType.dagger => second ? SfxEffect.daggerAtp2 : SfxEffect.daggerAtp1,
                    attackType.hammer => second ? SfxEffect.hammerAtp2 : SfxEffect.hammerAtp1,
                    _ => second ? SfxEffect.swordAtp2 : SfxEffect.swordAtp1,
                }
            );
        }
        if (elementPart > 0)
            StartRoutine(elementFontShow(elementPart));
    }

    private BigInteger Roll(bool critical, out BigInteger normal) =>
        critical ? heroStatus.totalCriticalDam(out normal) : heroStatus.totalDam(out normal);

    /// <summary>The enemy's blow.</summary>
    public void Hit(BigInteger dam, BigInteger elementDam, bool isCritical)
    {
        var enemy = EnemyStatus.current;
        var at = HitPoint;
        if (!ChanceCalculate.Chance(enemy.state == CharacterStateData.state.blind ? EnemyBlindHitChance : 100))
        {
            EffectTextImagePool.current.ShowImage(at, EffectImageSort.miss);
            return;
        }
        // Ranking bosses bend the dodge chance, and only against them is it capped at 80: a dodge
        // of 60 becomes 90 and then 80 against smash, but 12 against accuracy.
        var dodge = heroStatus.avoid;
        if (enemy.enemyType == EnemyType.rankingBoss)
        {
            dodge = RankingData.current.BossKey switch
            {
                RankingBoss.smash => dodge * 1.5,
                RankingBoss.accuracy => dodge * 0.2,
                _ => dodge,
            };
            dodge = Math.Min(dodge, 80);
        }
        if (ChanceCalculate.Chance((float)dodge))
        {
            EffectTextImagePool.current.ShowImage(at, EffectImageSort.dodge);
            AudioSourcePool.AudioPlay(SfxEffect.miss);
            // The three sources add up to a percentage of heroStatus.hp that a dodge gives back; a
            // sum of zero heals nothing.
            var heal =
                PetData.current.petSkillValue(PetSkill.avoidHeal)
                + HeroSkinData.current.SkillValue(HeroSkinSkill.avoidHeal, HeroStatus.hero.currentWeaponKey)
                + heroStatus.avoidHeal;
            if (heal > 0)
                Heal(FormulaData.BigMultyplyDoublePoint(heroStatus.hp, heal * 0.01));
            return;
        }
        heroStatus.currentHp -= dam + elementDam;
        // Runs before the state is read below, so a bleed that begins with this blow already adds
        // its damage. Bleeding adds half of dam and nothing for the element: 100 plus 20 elemental
        // costs 170 in all.
        heroStatus.CrowdControl();
        BigInteger bleed = 0;
        if (heroStatus.state == CharacterStateData.state.bleed)
        {
            bleed = FormulaData.BigMultyplyDoublePoint(dam, BleedShare);
            heroStatus.currentHp -= bleed;
        }
        var type = isCritical ? DamageType.critical : DamageType.heroHit;
        DamageTextPool.current.ShowDam(at, dam, type, DamageSide.hero);
        if (bleed > 0)
            StartRoutine(bleedDam(at, bleed, type, DamageSide.hero));
        if (elementDam > 0)
            StartRoutine(heroHitElementFontShow(elementDam));
        // Exactly zero hit points is death. The check of die keeps a further blow from running
        // HeroDie, and its stage loss, twice.
        if (heroStatus.currentHp <= 0 && !heroStatus.die)
            HeroDie(enemy);
        SetGage();
    }

    private void HeroDie(EnemyStatus enemy)
    {
        // Set first, because EnemyHitPoint, MoveToEnemy and Hit all test it to ignore a hero that
        // is already down.
        heroStatus.die = true;
        // Reported before the stage may be lowered below, so the failure is counted for the floor
        // on which the hero fell.
        ProgressNeighbours.Hooks.LevelFailed(BasicData.currentStage, BasicData.currentDificulty);
        MissionData.SetMissionValue(Mission.dieCount, 1);
        StopAttackCoroutine();
        SetAnim(animKey.Die);
        heroStatus.HeroStateClear();
        weaponAnim.Node.Active = false;
        if (DungeonControl.current.currentDungeon == DungeonControl.Dungeon.none)
        {
            // On the ordinary floors an early death costs a floor: falling in round 3 of floor 25
            // leads back to round 1 of floor 24. Round 4 counts as early only if its enemy is dead
            // too. This must read smallStage before it is reset.
            if (smallStage <= 3 || (smallStage == 4 && enemy.die))
                BasicData.currentStage = BasicData.currentStage - 1;
        }
        smallStage = 1;
        var boss = enemy.enemyType == EnemyType.boss;
        if (boss)
            BossShowEffect.current.BossNameHide();
        // The wait leaves time for the death to play out: 2 seconds, or 5 when a boss fell as
        // well.
        Invoke(HeroDieAndRespwan, boss && enemy.die ? 5 : 2);
    }
}
