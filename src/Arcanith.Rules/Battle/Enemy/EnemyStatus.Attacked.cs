/*
 * Takes a hero's blow off the enemy's hit points and, if the enemy survives, may put one status
 * effect on it. Attacked hands ordinary enemies to RollStates, which sets the state and schedules
 * EnemyStateClear to end it. The field's figures and sounds follow through the BattleNeighbours
 * hooks.
 */
namespace Arcanith.Game;

// The hero's blows on the enemy and the status effects they inflict.
public sealed partial class EnemyStatus
{
    /// <summary>Applies a hero blow: hit points, the ranking score and the status-effect rolls.</summary>
    public void Attacked(BigInteger dam)
    {
        currentHp -= dam;
        // A killing blow ends here, so it adds no ranking score and rolls no effect.
        if (currentHp <= 0)
            return;
        var dungeon = DungeonControl.current;
        if (dungeon.currentDungeon == DungeonControl.Dungeon.ranking && enemyType == EnemyType.rankingBoss)
        {
            RankingData.current.currentScore += RankingData.HitScore(dam);
        }
        if (enemyType == EnemyType.summoner)
            return;
        if (enemyType == EnemyType.rankingBoss)
        {
            // Refilled after each blow it survives, so damage turns into score and does not add up
            // towards a kill.
            currentHp = hp;
            return;
        }
        RollStates(HeroStatus.hero);
    }

    /// <summary>
    /// The order gives priority: once a roll lands, state is no longer normal and the later ones
    /// fail, so paralysis is tried first and bleed last.
    /// </summary>
    private void RollStates(HeroStatus hero)
    {
        if (Rolls(paralysisResistance, hero.paralysisAttack))
        {
            state = CharacterStateData.state.paralysis;
            Invoke(EnemyStateClear, Rng.Rules.Range(4, 9));
            SlowAttacks();
        }
        if (Rolls(frozenResistance, hero.frozenAttack))
        {
            state = CharacterStateData.state.frozen;
            Invoke(EnemyStateClear, Rng.Rules.Range(2, 5));
            StopAttacks();
        }
        if (Rolls(blindResistance, hero.blindAttack))
        {
            state = CharacterStateData.state.blind;
            BattleNeighbours.PlaySound(SfxEffect.blind);
            Invoke(EnemyStateClear, Rng.Rules.Range(5, 10));
        }
        if (Rolls(bleedResistance, hero.bleedAttack))
        {
            state = CharacterStateData.state.bleed;
            BattleNeighbours.PlaySound(SfxEffect.bleed);
            // Drawn once and kept, so the bleed's stored time equals the delay of its scheduled
            // end.
            DOTTime = Rng.Rules.Range(10, 15);
            Invoke(EnemyStateClear, DOTTime);
        }
    }

    /// <summary>Tried only while no effect holds, so at most one lands per blow.</summary>
    private bool Rolls(bool resisted, double chance) =>
        state == CharacterStateData.state.normal && !resisted && chance >= Rng.Rules.Range(1, 101);

    private void SlowAttacks() => BattleNeighbours.Hooks.EnemyParalysed(enemyType == EnemyType.boss);

    private void StopAttacks() => BattleNeighbours.Hooks.EnemyFrozen(enemyType == EnemyType.boss);

    /// <summary>The end of the enemy's status effect.</summary>
    public void EnemyStateClear()
    {
        // Told before the reset, because the hook is passed the effect that is ending.
        BattleNeighbours.Hooks.EnemyStateEnded(state, enemyType == EnemyType.boss);
        state = CharacterStateData.state.normal;
        dot = 0;
    }
}
