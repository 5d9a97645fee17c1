namespace Arcanith.Game;

/// <summary>The ranking boss on the field: its timer starts the attack animation.</summary>
public sealed class RankingBossControl : Component
{
    public int Attacks { get; private set; }

    public void AttackStart() => Attacks++;
}

/// <summary>The ranking bosses' group: today's is shown and registered with the enemy side.</summary>
public sealed class RankingBossTotalControl : Component
{
    public static RankingBossTotalControl current => Scene.Active.Get<RankingBossTotalControl>();

    public SpriteAnimator MageEffect { get; private set; } = null!;
    public RankingBossControl Boss { get; private set; } = null!;

    protected override void Awake()
    {
        Boss = Node.Attach(new RankingBossControl());
        MageEffect = Node.Attach(new SpriteAnimator());
    }

    public void SetRankingBoss() => EnemyControl.current.currentRankingBoss = Boss;

    public void EndBattle() => EnemyControl.current.currentRankingBoss = null;

    public void Shake() => EnemyControl.current.shakeTween.ShakeObject(Node, 0.2f, 0.1f * BattleField.Unit);
}
