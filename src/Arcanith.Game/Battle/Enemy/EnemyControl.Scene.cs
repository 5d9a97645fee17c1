/*
 * Keeps the nodes and effects through which the enemy is shown, and drives them when its status
 * changes. Wire fills most of them from an EnemySide and has to run before anything else here is
 * used, since they are null until then. The main path is setCrowdEffect: it sets the icon, has the
 * boss or monster tint itself, fits the overlays to the figure and raises the one that matches.
 * The ice leaves in stages, from its breaking clip through FrozenAnimHide to frozenAnimDeactive.
 */
namespace Arcanith.Game;

// What the enemy side shows: its slot, gauge, effects, status overlays and the element and status icons.
public sealed partial class EnemyControl
{
    /// <summary>The enemy slot: placed at the spawn point each round and slid toward the fight position.</summary>
    public Node _transform { get; private set; } = null!;

    public Vector2 EnemySpawnPos { get; private set; }
    /// <summary>
    /// EnemyMoveControl lowers the slot's X until it reaches this X, so the spawn point needs the
    /// larger X for there to be a slide.
    /// </summary>
    public Vector2 EnemyFightPos { get; private set; }

    /// <summary>
    /// Its value is a fraction: SetHpGage writes the share of hp left, and gaugeFull raises it step
    /// by step to 1.
    /// </summary>
    public HpGauge HpGage { get; private set; } = null!;
    public BossShowEffect bossShowEffect => BossShowEffect.current;
    public FlashEffect EnemyDieEffect { get; private set; } = null!;
    public FlashEffect bossDieEmberParticle { get; private set; } = null!;
    public FlashEffect HeroHitParticle { get; private set; } = null!;
    public FlashEffect HeroHitCriticalParticle { get; private set; } = null!;

    /// <summary>What a dying boss sinks behind.</summary>
    public Node EnemyMaskObject { get; private set; } = null!;

    public ShakeTween shakeTween { get; private set; } = null!;

    /// <summary>
    /// EnemyTint reads these four colours, and falls back on the bleed colour for a state it does
    /// not list.
    /// </summary>
    public Color BleedColor { get; } = Color.Hex("#ff7b7b");
    public Color BlindColor { get; } = Color.Hex("#8a84a6");
    public Color FrozenColor { get; } = Color.Hex("#9fdcff");
    public Color ParalysisColor { get; } = Color.Hex("#fff07a");

    public StateAura BleedEffect { get; private set; } = null!;
    public StateAura ParalisysEffect { get; private set; } = null!;
    public StateAura BlindEffect { get; private set; } = null!;
    public SpriteAnimator FrozenEffect { get; private set; } = null!;

    public SpriteNode elementImg { get; private set; } = null!;
    public SpriteNode StateImage { get; private set; } = null!;
    public Node HpRegiIcon { get; private set; } = null!;
    public EnemyBuffExplain elementExplain => EnemyBuffExplain.current;

    /// <summary>Hands the enemy side its part of the battlefield.</summary>
    protected override void Awake() => shakeTween = Node.Attach(new ShakeTween());

    internal void Wire(EnemySide side)
    {
        _transform = side.Slot;
        EnemySpawnPos = side.SpawnPos;
        EnemyFightPos = side.FightPos;
        HpGage = side.Gauge;
        EnemyDieEffect = side.DieEffect;
        bossDieEmberParticle = side.BossDieEffect;
        HeroHitParticle = side.HeroHitEffect;
        HeroHitCriticalParticle = side.HeroHitCriticalEffect;
        EnemyMaskObject = side.Mask;
        BleedEffect = side.Bleed;
        ParalisysEffect = side.Paralysis;
        BlindEffect = side.Blind;
        FrozenEffect = side.Frozen;
        elementImg = side.ElementIcon;
        StateImage = side.StateIcon;
        HpRegiIcon = side.DrainResistIcon;
        // The order within these arrays matters, as they are read by index: Choose takes indices
        // from Bestiary, and Spawn uses the Boss value. Floor 30 gives 30 / 10 - 1 = 2, the third
        // boss.
        NomalEnemyObjects = side.Monsters;
        EliteEnemyObjects = side.Elites;
        BossObejcts = side.Bosses;
        moveControl = side.Move;
        // Completes the thaw: setCrowdEffect only starts the breaking clip, and this callback at
        // its end begins the fade. It needs FrozenEffect to be assigned already.
        FrozenEffect.SetAnimEndAction("broken", FrozenAnimHide);
    }

    private void PlaceAt(Vector2 position) => _transform.Position = position;

    private void ShowElement(EnemyElement of)
    {
        elementImg.Sprite = BattleArt.Element(of);
        elementImg.Active = true;
    }

    private void HideElement()
    {
        elementImg.Active = false;
        // The panel would otherwise go on explaining an icon that is no longer there.
        if (elementExplain.NowThisPanelShow)
            elementExplain.HideUI();
    }

    internal void ShowDrainResistance(bool shown) => HpRegiIcon.Active = shown;

    /// <summary>The enemy's status effect: icon, tint and overlay.</summary>
    public void setCrowdEffect(CharacterStateData.state _state)
    {
        var icon = BattleArt.State(_state);
        StateImage.Sprite = icon;
        // A state without art hides the icon, and StateBtnClicked relies on that to stay silent
        // when there is nothing to explain.
        StateImage.Active = icon is not null;
        if (status.enemyType == EnemyType.boss)
            currentBoss?.setCrowdEffect(_state);
        else
            currentMonster?.setCrowdEffect(_state);
        // Done before an overlay is raised, so that it appears at the right size; the normal state
        // raises none.
        if (_state != CharacterStateData.state.normal)
            FitStateEffects();
        // Each named case raises its own overlay and lowers no other. Clearing them is the work of
        // the default case, reached with the normal state.
        switch (_state)
        {
            case CharacterStateData.state.blind:
                BlindEffect.Active = true;
                break;
            case CharacterStateData.state.paralysis:
                ParalisysEffect.Active = true;
                break;
            case CharacterStateData.state.frozen:
                // Starts from zero because an earlier overlay may have left any alpha behind; the
                // ice then fades in over 0.2 seconds.
                FrozenEffect.Node.Alpha = 0;
                FrozenEffect.Node.TweenAlpha(1, 0.2f);
                FrozenEffect.Node.Active = true;
                FrozenEffect.SetAnim("start");
                break;
            case CharacterStateData.state.bleed:
                BleedEffect.Active = true;
                break;
            default:
                BleedEffect.Active = false;
                // Only ice that is showing can break. It stays active while the clip runs, whereas
                // the other overlays go at once.
                if (FrozenEffect.Node.Active)
                    FrozenEffect.SetAnim("broken");
                ParalisysEffect.Active = false;
                BlindEffect.Active = false;
                break;
        }
    }

    /// <summary>Sizes the status effects to the enemy that stands in the slot: a boss needs a bigger block of ice.</summary>
    private void FitStateEffects()
    {
        var figure = StandingFigure();
        foreach (var aura in new[] { BleedEffect, ParalisysEffect, BlindEffect })
            aura.Fit(figure);
        // The ice grows with the figure's height but within limits: a figure 1.5 times the
        // standard height gives scale 1.5, one of 0.8 stays at 1, and one of 3 stops at 1.8.
        FrozenEffect.Node.Scale = new Vector2(Math.Clamp(figure.Y / StateAura.MonsterFigure.Y, 1, 1.8f));
    }

    /// <summary>What a figure's drawing covers above its feet, in the slot's units: most of its frame, less the margins.</summary>
    internal Vector2 StandingFigure() =>
        (status.enemyType == EnemyType.boss ? currentBoss?.Node : currentMonster?.Node) is { } node
            ? FigureSize(node)
            : StateAura.MonsterFigure;

    private static Vector2 FigureSize(Node figure)
    {
        // Nodes without a picture are skipped, as they have no area to measure. If none has one,
        // the standard monster size stands in.
        if (
            figure.Descendants().OfType<SpriteNode>().FirstOrDefault(sprite => sprite.Sprite is not null)
            is not { } drawn
        )
            return StateAura.MonsterFigure;
        var area = drawn.Area;
        // The area's Y is negative above the feet, hence the minus sign. A width of 100 and a Y of
        // -200 at scale 1 give 70 by 184.
        return new Vector2(area.Width * 0.7f, -area.Y * 0.92f) * figure.Scale;
    }

    /// <summary>The end of the ice overlay's breaking: it fades and goes.</summary>
    public void FrozenAnimHide() => FrozenEffect.Node.TweenAlpha(0, 0.3f).Then(frozenAnimDeactive);

    private void frozenAnimDeactive() => FrozenEffect.Node.Active = false;

    public void ElementBtnClicked() => elementExplain.Show(elementImg.Sprite, element);

    public void AntiDrainBtnClicked() => elementExplain.ShowAntiDrain();

    public void StateBtnClicked()
    {
        if (StateImage.Active)
            elementExplain.ShowState(status.state, StateImage.Sprite);
    }
}
