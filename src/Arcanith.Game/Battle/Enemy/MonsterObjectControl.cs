namespace Arcanith.Game;

/// <summary>
/// A normal monster or elite on the field. Its timer only starts the attack animation; the blow lands on that
/// animation's hit frame. It tints itself for status effects and fades out when it dies.
/// </summary>
public sealed class MonsterObjectControl : Component
{
    private readonly Wait halfAtpSpeed = Wait.Seconds(3);
    private readonly Wait originAtpSpeed = Wait.Seconds(1);
    private readonly Wait _eleteHalfSpeed = Wait.Seconds(3);
    private readonly Wait _eleteOriginSpeed = Wait.Seconds(3);
    private readonly List<Tween> sequences = [];

    public MonsterObjectControl(EnemyElement element, SpriteAnimator animator, Node[] sprites)
    {
        _enemyElement = element;
        this.animator = animator;
        this.sprites = sprites;
    }

    public EnemyElement _enemyElement { get; }
    public SpriteAnimator animator { get; }
    public Node[] sprites { get; }
    public EnemyAttackAnimEvent enemyAnimEnd { get; private set; } = null!;
    public Routine? attackHero { get; private set; }
    public bool isElete { get; set; }

    /// <summary>The interval in force.</summary>
    public Wait atpSpeed { get; private set; } = Wait.Seconds(1);

    protected override void Awake() => enemyAnimEnd = animator.Node.GetComponent<EnemyAttackAnimEvent>()!;

    protected override void OnEnable() => attackHero = null;

    public void SetActive(bool active)
    {
        if (active)
        {
            foreach (var sprite in sprites)
                sprite.Tint = Color.White;
            Node.Alpha = 1;
            Node.Active = true;
            attackHero = null;
            enemyAnimEnd.DieAction = null;
            animator.SetAnim("idle");
        }
        else
            // Stays on screen until its clip ends, so that it never vanishes mid-motion.
            enemyAnimEnd.DieAction = Deactive;
    }

    public void AttackStart()
    {
        atpSpeed = isElete ? _eleteOriginSpeed : originAtpSpeed;
        if (!Node.ActiveInScene)
            return;
        attackHero?.Stop();
        attackHero = StartRoutine(AttackTimer());
    }

    private IEnumerable<Wait> AttackTimer()
    {
        while (true)
        {
            if (EnemyStatus.current.die)
                yield break;
            if (HeroControl.current.heroStatus.die)
                yield break;
            animator.SetAnim("attack");
            yield return atpSpeed;
        }
    }

    public void AttackStop() => attackHero?.Stop();

    public void Paralysis() => atpSpeed = getHalfSpeed();

    public void UnParalysis() => atpSpeed = getOriginSpeed();

    public Wait getOriginSpeed() => isElete ? _eleteOriginSpeed : originAtpSpeed;

    public Wait getHalfSpeed() => isElete ? _eleteHalfSpeed : halfAtpSpeed;

    /// <summary>A blow that lands while it stands still makes it flinch; an attack plays on.</summary>
    public void Struck()
    {
        if (animator.currentAnimKey == "idle")
            animator.SetAnim("hit");
    }

    public void MonsterDie()
    {
        setCrowdEffect(CharacterStateData.state.normal);
        animator.SetAnim("death");
        Node.TweenAlpha(0, 0.3f);
    }

    public void Deactive() => Node.Active = false;

    public void setCrowdEffect(CharacterStateData.state _state) =>
        EnemyTint.Apply(_state, sprites, sequences, animator);
}
