namespace Arcanith.Game;

/// <summary>
/// Where a mode's boss stands on the field: one figure for each kind, built on first use inside the enemy's slot
/// so that it stands where the enemy fights; one is shown at a time and handed to the enemy side.
/// </summary>
public abstract class FieldBossPlace<TKind, TFigure> : Component
    where TKind : struct, Enum
    where TFigure : Component
{
    private readonly ShakeTween shake = new();
    private Node? group;

    /// <summary>The figures, one for each kind, once built.</summary>
    protected List<TFigure> Standing { get; } = [];

    /// <summary>The group's name on the field, and the figures' names before their kind.</summary>
    protected abstract (string Group, string Figure) Names { get; }

    /// <summary>Each kind's rig.</summary>
    protected abstract IEnumerable<(TKind Kind, string Rig)> Rigs { get; }

    /// <summary>How large the figure stands, against the field's boss size.</summary>
    protected abstract float Scale { get; }

    /// <summary>Builds one kind's figure under its node, with <see cref="Figure"/>.</summary>
    protected abstract TFigure Make(TKind kind, string rig, Node node);

    protected override void Awake() => Node.Attach(shake);

    /// <summary>
    /// A rig's figure at rest under <paramref name="parent"/>, whose "hit" moment calls what
    /// <paramref name="hit"/> picks of the figure's attack events.
    /// </summary>
    protected static SpriteAnimator Figure(Node parent, string rig, Func<EnemyAttackAnimEvent, Action> hit)
    {
        var figure = Rig.Get(rig).Dress();
        var sprite = parent.AddChild(new SpriteNode());
        var events = sprite.Attach(new EnemyAttackAnimEvent());
        var animator = FigureAnimation.Animate(sprite, sprite, figure, "idle");
        FigureAnimation.OnEvent(animator, figure, "hit", hit(events));
        return animator;
    }

    /// <summary>The group takes the enemy's fighting place with its hit-point gauge; the figures are built first.</summary>
    protected void TakeThePlace()
    {
        var enemy = EnemyControl.current;
        if (group is null)
        {
            var (groupName, figureName) = Names;
            group = enemy.EnemyMaskObject.AddChild(new Node { Name = groupName });
            foreach (var (kind, rig) in Rigs)
            {
                var node = group.AddChild(
                    new Node { Name = figureName + " " + kind, Scale = new(Scale * BattleField.BossSize) }.Hidden()
                );
                Standing.Add(node.Attach(Make(kind, rig, node)));
            }
        }
        enemy.resetEnemyObject();
        enemy._transform.Position = enemy.EnemyFightPos;
        enemy.HpGage.Active = true;
        enemy.SetHpGage();
        group.Active = true;
    }

    /// <summary>Every figure leaves the field; <paramref name="release"/> clears the enemy side's hold on it.</summary>
    protected void LeaveThePlace(Action<TFigure> stop, Action<EnemyControl> release)
    {
        foreach (var figure in Standing)
        {
            stop(figure);
            figure.Node.Active = false;
        }
        if (Scene.Active.Find<EnemyControl>() is { } enemy)
        {
            release(enemy);
            enemy.HpGage.Active = false;
        }
    }

    public void Shake()
    {
        if (group is not null)
            shake.ShakeObject(group, 0.2f, 0.1f * BattleField.Unit);
    }
}
