namespace Arcanith.Game;

/// <summary>
/// A ranking boss on the field, of one kind: a figure of parts whose attack lands on its hit frame. Its timer plays
/// the attack every second while both sides stand.
/// </summary>
public sealed class RankingBossControl : Component
{
    private readonly Wait atpSpeed = Wait.Seconds(1);
    private Routine? attackHero;

    public RankingBossControl(RankingBoss boss, SpriteAnimator animator, Node tint)
    {
        rankBoss = boss;
        bossAnim = animator;
        Tint = tint;
    }

    public RankingBoss rankBoss { get; }
    public SpriteAnimator bossAnim { get; }

    /// <summary>What the element's look colours.</summary>
    public Node Tint { get; }

    public EnemyElement enemyElement { get; private set; }

    /// <summary>How many attacks it has started, for a look from outside.</summary>
    public int Attacks { get; private set; }

    protected override void OnDisable() => attackHero?.Stop();

    /// <summary>Dresses the boss for the day's element; the mage has one look for all.</summary>
    public void SetRankingBoss(EnemyElement element)
    {
        enemyElement = element;
        Tint.Tint = rankBoss == RankingBoss.mage ? Color.White : RankingBossTotalControl.ElementTint(element);
        Node.Active = true;
        bossAnim.SetAnim("idle");
    }

    public void AttackStart()
    {
        attackHero?.Stop();
        attackHero = StartRoutine(AttackTimer());
    }

    public void AttackStop() => attackHero?.Stop();

    private IEnumerable<Wait> AttackTimer()
    {
        while (true)
        {
            if (EnemyStatus.current.die)
                yield break;
            Attacks++;
            bossAnim.SetAnim("attack");
            if (HeroControl.current.heroStatus.die)
                yield break;
            yield return atpSpeed;
        }
    }
}

/// <summary>
/// The ranking bosses: one of each kind, standing in the enemy's place. Today's is shown, dressed and registered with
/// the enemy side; the others are hidden.
/// </summary>
public sealed class RankingBossTotalControl : Component
{
    private const float BossScale = 1.15f;

    /// <summary>Each kind's own figure; all but the mage take the colour of the day's element.</summary>
    public static readonly IReadOnlyList<(RankingBoss Boss, string Rig)> Figures =
    [
        (RankingBoss.mage, "ranking-mage"),
        (RankingBoss.smash, "ranking-smash"),
        (RankingBoss.accuracy, "ranking-accuracy"),
        (RankingBoss.weakPoint, "ranking-weakpoint"),
    ];

    private readonly ShakeTween shakeTween = new();

    public static RankingBossTotalControl current => Scene.Active.Get<RankingBossTotalControl>();

    public SpriteAnimator MageEffect { get; private set; } = null!;

    public List<RankingBossControl> RankingBosses { get; } = [];

    /// <summary>The boss shown now, or the mage before any fight.</summary>
    public RankingBossControl? Boss { get; private set; }

    /// <summary>What the boss group stands on: inside the enemy slot, so that it is where the enemy fights.</summary>
    private Node? group;

    protected override void Awake()
    {
        MageEffect = Node.Attach(new SpriteAnimator());
        Node.Attach(shakeTween);
    }

    public static Color ElementTint(EnemyElement element) =>
        element switch
        {
            EnemyElement.fire => Color.Hex("#ffb09a"),
            EnemyElement.water => Color.Hex("#9fd0ff"),
            EnemyElement.earth => Color.Hex("#d8c08e"),
            _ => Color.Hex("#b4f0c0"),
        };

    private void Build()
    {
        var enemy = EnemyControl.current;
        group = enemy.EnemyMaskObject.AddChild(new Node { Name = "RankingBosses" });
        foreach (var (boss, rig) in Figures)
        {
            var node = group.AddChild(
                new Node { Name = "ranking boss " + boss, Scale = new(BossScale * BattleField.BossSize) }.Hidden()
            );
            var figure = Rig.Get(rig).Dress();
            var tint = node.AddChild(new Node());
            var sprite = tint.AddChild(new SpriteNode());
            var events = sprite.Attach(new EnemyAttackAnimEvent());
            var animator = FigureAnimation.Animate(sprite, sprite, figure, "idle");
            FigureAnimation.OnEvent(animator, figure, "hit", events.RankingBossAttack);
            RankingBosses.Add(node.Attach(new RankingBossControl(boss, animator, tint)));
        }
    }

    /// <summary>Shows today's boss in the enemy's fighting place and hands it to the enemy side.</summary>
    public void SetRankingBoss()
    {
        if (group is null)
            Build();
        var enemy = EnemyControl.current;
        enemy.resetEnemyObject();
        enemy._transform.Position = enemy.EnemyFightPos;
        enemy.HpGage.Active = true;
        enemy.SetHpGage();
        group!.Active = true;
        var ranking = RankingData.current;
        var kind = ranking.BossKey;
        Boss = null;
        foreach (var boss in RankingBosses)
        {
            if (boss.rankBoss != kind)
            {
                boss.Node.Active = false;
                continue;
            }
            boss.SetRankingBoss(ranking.BossElement);
            Boss = boss;
        }
        enemy.currentRankingBoss = Boss;
    }

    public void EndBattle()
    {
        foreach (var boss in RankingBosses)
        {
            boss.AttackStop();
            boss.Node.Active = false;
        }
        if (Scene.Active.Find<EnemyControl>() is { } enemy)
        {
            enemy.currentRankingBoss = null;
            enemy.HpGage.Active = false;
        }
    }

    public void Shake()
    {
        if (group is not null)
            shakeTween.ShakeObject(group, 0.2f, 0.1f * BattleField.Unit);
    }
}
