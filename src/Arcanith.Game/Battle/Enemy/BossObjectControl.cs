namespace Arcanith.Game;

/// <summary>
/// One of the ten bosses. Its timer starts the attack animation every 4 s (8 s while paralysed); when it dies it
/// shakes, fades and sinks behind the mask, and then hands over to the drops.
/// </summary>
public sealed class BossObjectControl : Component
{
    private const float DeathShakeSeconds = 5;
    private const float DeathShakeStrength = 0.03f;
    private const float FadeDelay = 2;
    private const float SinkSeconds = 3;
    private const float SinkHeight = 2;

    private readonly Wait frozenAtpSpeed = Wait.Seconds(8);
    private readonly Wait originAtpSpeed = Wait.Seconds(4);
    private readonly List<Tween> sequences = [];
    private ShakeTween shake = null!;
    private Vector2[] spritePoses = [];
    private Action? dieEndEvent;

    public BossObjectControl(Boss boss, EnemyElement element, SpriteAnimator animator, Node[] sprites)
    {
        this.boss = boss;
        enemyElement = element;
        bossAnim = animator;
        allSprites = sprites;
    }

    public Boss boss { get; }
    public EnemyElement enemyElement { get; }
    public SpriteAnimator bossAnim { get; }
    public Node[] allSprites { get; }
    public Node _transform => Node;
    public Routine? attackHero { get; private set; }
    public Wait atpSpeed { get; private set; } = Wait.Seconds(4);

    protected override void Awake()
    {
        spritePoses = [.. allSprites.Select(sprite => sprite.Position)];
        shake = Node.Attach(new ShakeTween());
    }

    protected override void OnDisable() => attackHero?.Stop();

    /// <summary>
    /// Activates the boss with its plain interval: a boss killed while paralysed keeps no slowed interval into its
    /// next meeting, since its death cancels the clear that would have restored it.
    /// </summary>
    public void SetActive(bool active)
    {
        if (active)
            atpSpeed = originAtpSpeed;
        Node.Active = active;
        if (active)
            bossAnim.SetAnim("idle");
    }

    public void AttackStart()
    {
        attackHero?.Stop();
        attackHero = StartRoutine(AttackTimer());
    }

    private IEnumerable<Wait> AttackTimer()
    {
        while (true)
        {
            if (EnemyStatus.current.die)
                yield break;
            bossAnim.SetAnim("attack");
            if (HeroControl.current.heroStatus.die)
                yield break;
            yield return atpSpeed;
        }
    }

    public void AttackStop() => attackHero?.Stop();

    public void Paralysis() => atpSpeed = frozenAtpSpeed;

    public void UnParalysis() => atpSpeed = originAtpSpeed;

    /// <summary>A blow that lands while it stands still makes it flinch; an attack plays on.</summary>
    public void Struck()
    {
        if (bossAnim.currentAnimKey == "idle")
            bossAnim.SetAnim("hit");
    }

    public void Die(Action _dieEndEvent)
    {
        dieEndEvent = _dieEndEvent;
        // The figure shakes inside the boss, which meanwhile sinks.
        shake.ShakeObject(allSprites[0].Parent!, DeathShakeSeconds, DeathShakeStrength * BattleField.Unit);
        Invoke(FadeOut, FadeDelay);
        var control = EnemyControl.current;
        control.bossDieEmberParticle.Play();
        BossMoments.current.Died(control._transform.Position, control.StandingFigure(), enemyElement);
        AudioSourcePool.AudioPlay(SfxEffect.bossDie);
        AttackStop();
        bossAnim.SetAnim("death");
        EssenceCollectorControl.current.EssenceCollectorChk(BasicData.currentDificulty, BasicData.currentStage);
        FieldNeighbours.Hooks.BossCleared(BasicData.CurrentStageVal());
    }

    public void FadeOut()
    {
        BossMoments.current.Fading(SinkSeconds);
        foreach (var sprite in allSprites)
            sprite.TweenAlpha(0.3f, SinkSeconds).Eased(Ease.Linear);
        // The enemy mask clips at the ground line, so the boss sinks into the earth.
        _transform.TweenY(SinkHeight * BattleField.Unit, SinkSeconds).Eased(Ease.Linear).Then(Off);
    }

    public void Off()
    {
        Node.Active = false;
        setCrowdEffect(CharacterStateData.state.normal);
        for (var i = 0; i < allSprites.Length; i++)
        {
            allSprites[i].Tint = Color.White;
            allSprites[i].Alpha = 1;
            allSprites[i].Position = spritePoses[i];
        }
        _transform.Y = 0;
        dieEndEvent?.Invoke();
    }

    public void setCrowdEffect(CharacterStateData.state _state) =>
        EnemyTint.Apply(_state, allSprites, sequences, bossAnim);
}
