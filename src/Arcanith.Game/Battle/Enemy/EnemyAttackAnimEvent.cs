namespace Arcanith.Game;

/// <summary>Receives an enemy animation's events: the hit frame of its attack, and the end of each clip.</summary>
public sealed class EnemyAttackAnimEvent : Component
{
    /// <summary>What to do when the clip ends: a retired monster leaves then.</summary>
    public Action? DieAction { get; set; }

    public void Attack() => EnemyControl.current.AttackHero();

    public void RankingBossAttack()
    {
        EnemyControl.current.AttackHero();
        var status = EnemyStatus.current;
        status.SetRankingAttackData();
        status.RankingBossAttackCount++;
        status.MageEffect();
    }

    public void Die() => DieAction?.Invoke();
}
