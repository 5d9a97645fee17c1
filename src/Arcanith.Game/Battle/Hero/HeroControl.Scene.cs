/*
 * Holds the hero's scene nodes and turns its status into what they display. Wire has to run first,
 * since the node properties it fills are null until it copies them from the HeroSide; it also ties
 * the attack clips to the hit on the enemy. After that setCrowdEffect is the entry point: it sets
 * icon, aura, ice and tint, while Tint keeps the statuses to one shared colour tween. Ice leaves
 * in steps, from the "broken" clip through FrozenAnimHide to frozenAnimDeactive.
 */
namespace Arcanith.Game;

// What the hero side shows: the figure, its gauge, effects, status tints and overlays.
public sealed partial class HeroControl
{
    private const float StateTintSeconds = 0.5f;
    private Tween? crowdSequence;
    /// <summary>
    /// Remembered because setCrowdEffect gets only the new state and must still notice that
    /// paralysis has just ended.
    /// </summary>
    private CharacterStateData.state shownState;

    public Node _transform => Node;
    public SpriteAnimator anim { get; private set; } = null!;
    public SpriteAnimator weaponAnim { get; private set; } = null!;

    /// <summary>The figure that status effects tint.</summary>
    public Node heroSprite { get; private set; } = null!;

    public Color BleedColor { get; } = Color.Hex("#ff8a8a");
    public Color FrozenColor { get; } = Color.Hex("#a8e2ff");
    public Color ParalysisColor { get; } = Color.Hex("#fff28a");
    public Color blindColor { get; } = Color.Hex("#8c87a8");

    public Vector2 SpawnPos { get; private set; }
    public Vector2 AttackPos { get; private set; }
    public HpGauge HpGage { get; private set; } = null!;
    public FlashEffect hitEffect { get; private set; } = null!;
    public FlashEffect criticalEffect { get; private set; } = null!;
    public FlashEffect ItemPickEffect { get; private set; } = null!;
    public FlashEffect SkinChangeEffect { get; private set; } = null!;
    public StateAura BleedEffect { get; private set; } = null!;
    public StateAura ParalysisEffect { get; private set; } = null!;
    public StateAura BlindEffect { get; private set; } = null!;
    public SpriteAnimator frozenAnim { get; private set; } = null!;
    public SpriteNode StateImage { get; private set; } = null!;
    /// <summary>
    /// Found through the enclosing BattleField, so the hero's node must sit somewhere below one.
    /// </summary>
    public Node GoTo1FloorBtn => Node.Ancestor<BattleField>()!.FirstFloor;

    public DungeonSandbag sandBag => DungeonSandbag.current;

    internal void Wire(HeroSide side)
    {
        anim = side.Body;
        weaponAnim = side.Weapon;
        heroSprite = side.Figure;
        SpawnPos = side.SpawnPos;
        AttackPos = side.AttackPos;
        HpGage = side.Gauge;
        hitEffect = side.HitEffect;
        criticalEffect = side.CriticalEffect;
        ItemPickEffect = side.PickEffect;
        SkinChangeEffect = side.SkinEffect;
        BleedEffect = side.Bleed;
        ParalysisEffect = side.Paralysis;
        BlindEffect = side.Blind;
        frozenAnim = side.Frozen;
        StateImage = side.StateIcon;
        // The fade hangs on the end of the clip, so the ice finishes shattering before it
        // vanishes.
        frozenAnim.SetAnimEndAction("broken", FrozenAnimHide);
        // checkAttackAnim counts every key except idle, Run, Walk and Die as an attack. A new clip
        // that is no attack must be added to that list, or it would strike the enemy too.
        foreach (var clip in anim.anims.Where(clip => checkAttackAnim(clip.key)))
            anim.SetFrameEvent(clip.key, side.HitFrame(clip.key), EnemyHitPoint, false);
    }

    /// <summary>Shows a status effect on the hero; the state setter of the hero's values calls this.</summary>
    public void setCrowdEffect(CharacterStateData.state state)
    {
        // Compared before shownState is overwritten. Paralysis to normal gives true, paralysis to
        // paralysis false, so the rhythm is restored only on a real change.
        var leftParalysis = shownState == CharacterStateData.state.paralysis && state != shownState;
        shownState = state;
        var icon = BattleArt.State(state);
        StateImage.Sprite = icon;
        StateImage.Active = icon is not null;
        switch (state)
        {
            case CharacterStateData.state.blind:
                BlindEffect.Active = true;
                Tint(blindColor, endless: false);
                break;
            case CharacterStateData.state.paralysis:
                ParalysisEffect.Active = true;
                Tint(ParalysisColor, endless: true);
                break;
            case CharacterStateData.state.frozen:
                frozenAnim.Node.Alpha = 0;
                frozenAnim.Node.TweenAlpha(1, 0.2f);
                // Body and weapon stop together, so the weapon stays in the frozen hand; the
                // default branch restarts both.
                anim.stopAnim();
                weaponAnim.stopAnim();
                Tint(FrozenColor, endless: false);
                frozenAnim.Node.Active = true;
                frozenAnim.SetAnim("start");
                break;
            case CharacterStateData.state.bleed:
                Tint(BleedColor, endless: true);
                BleedEffect.Active = true;
                break;
            default:
                // Killed first, or the tween would go on colouring the figure after the reset to
                // white below.
                crowdSequence?.Kill();
                ParalysisEffect.Active = false;
                // The ice node stays active until its fade is over, so this flag tells whether
                // there is ice to break. Without the check, a plain return to normal would play
                // the shattering and its sound.
                if (frozenAnim.Node.Active)
                {
                    frozenAnim.SetAnim("broken");
                    AudioSourcePool.AudioPlay(SfxEffect.unFrozen);
                    anim.playAnim();
                    weaponAnim.playAnim();
                }
                heroSprite.Tint = Color.White;
                BleedEffect.Active = false;
                BlindEffect.Active = false;
                break;
        }
        // However paralysis ends (its timer, the enemy's death, the hero's own death), the rhythm comes back.
        if (leftParalysis)
            SetAttackSpeed();
    }

    /// <summary>
    /// Two running tweens would fight over the figure's tint, so the old one is killed before the
    /// next starts. An endless tint swings back and forth until killed; the other kind reaches its
    /// colour in half a second and keeps it until setCrowdEffect resets it to white.
    /// </summary>
    private void Tint(Color colour, bool endless)
    {
        crowdSequence?.Kill();
        crowdSequence = heroSprite.TweenTint(colour, StateTintSeconds).Eased(Ease.Linear);
        if (endless)
            crowdSequence.Yoyo();
    }

    /// <summary>The end of the ice's breaking: it fades and goes.</summary>
    public void FrozenAnimHide() => frozenAnim.Node.TweenAlpha(0, 0.3f).Then(frozenAnimDeactive);

    private void frozenAnimDeactive() => frozenAnim.Node.Active = false;
}
