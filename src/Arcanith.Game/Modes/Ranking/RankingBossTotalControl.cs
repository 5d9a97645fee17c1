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
public sealed class RankingBossTotalControl : FieldBossPlace<RankingBoss, RankingBossControl>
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

    public static RankingBossTotalControl current => Scene.Active.Get<RankingBossTotalControl>();

    public SpriteAnimator MageEffect { get; private set; } = null!;

    public List<RankingBossControl> RankingBosses => Standing;

    /// <summary>The boss shown now, or the mage before any fight.</summary>
    public RankingBossControl? Boss { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        MageEffect = Node.Attach(new SpriteAnimator());
    }

    protected override (string Group, string Figure) Names => ("RankingBosses", "ranking boss");

    protected override IEnumerable<(RankingBoss Kind, string Rig)> Rigs => Figures;

    protected override float Scale => BossScale;

    protected override RankingBossControl Make(RankingBoss kind, string rig, Node node)
    {
        var tint = node.AddChild(new Node());
        return new RankingBossControl(kind, Figure(tint, rig, events => events.RankingBossAttack), tint);
    }

    public static Color ElementTint(EnemyElement element) =>
        element switch
        {
            EnemyElement.fire => Color.Hex("#ffb09a"),
            EnemyElement.water => Color.Hex("#9fd0ff"),
            EnemyElement.earth => Color.Hex("#d8c08e"),
            _ => Color.Hex("#b4f0c0"),
        };

    /// <summary>Shows today's boss in the enemy's fighting place and hands it to the enemy side.</summary>
    public void SetRankingBoss()
    {
        TakeThePlace();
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
        EnemyControl.current.currentRankingBoss = Boss;
    }

    public void EndBattle() => LeaveThePlace(boss => boss.AttackStop(), enemy => enemy.currentRankingBoss = null);
}
