namespace Arcanith.Game;

/// <summary>The values of the enemy being fought, as far as the hero's damage reads them.</summary>
public sealed class EnemyStatus : Component
{
    public EnemyType enemyType;
    public BigInteger atp;
    public BigInteger defence;
    public double fireResistance;
    public double waterResistance;
    public double earthResistance;
    public double windResistance;
    public double blindAttack;
    public double paralysisAttack;
    public double frozenAttack;
    public double bleedAttack;

    public static EnemyStatus current => Scene.Active.Get<EnemyStatus>();

    /// <summary>Lowers the enemy's attack and defence by the hero's reductions; there are no enemies yet.</summary>
    public void AtpDefenceModify(HeroStatus heroStatus) { }
}

/// <summary>The enemies of the rounds: the one being fought.</summary>
public sealed class EnemyControl : Component
{
    public static EnemyControl current => Scene.Active.Get<EnemyControl>();

    public EnemyStatus status => EnemyStatus.current;
}
