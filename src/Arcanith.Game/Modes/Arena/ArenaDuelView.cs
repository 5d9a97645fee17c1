using System.Globalization;
using System.Numerics;

namespace Arcanith.Game;

/// <summary>
/// The duel drawn on the field: the arena's stands over the field, the two fighters in their skins, weapons and pets
/// (the opponent mirrored), their flags and gauges, the ready show, the countdown to the next sudden death and what
/// each blow did. It only shows the duel; the duel runs and ends without it.
/// </summary>
public sealed class ArenaDuelView : Component
{
    public static readonly Vector2 PlayerAt = new(250, BattleField.Ground);
    public static readonly Vector2 EnemyAt = new(550, BattleField.Ground);

    private static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>How many heights the numbers over one fighter take in turn.</summary>
    private const int NumberSteps = 3;

    public static ArenaDuelView current => Scene.Active.Get<ArenaDuelView>();

    private BattleField field = null!;
    private Node root = null!;
    private Node cover = null!;
    private Node? hud;
    private readonly Fighter player = new();
    private readonly Fighter enemy = new();
    private PVPFlag playerFlag = null!;
    private PVPFlag enemyFlag = null!;
    private Label countdown = null!;
    private Node suddenDeath = null!;
    private SpriteNode suddenDeathImage = null!;
    private Label suddenDeathLabel = null!;
    private SpriteNode readyShow = null!;
    private PvPDuel? duel;

    /// <summary>The marks at the field's edges, put away for the duel and back when it ends.</summary>
    private readonly FieldEdges edges = new();

    /// <summary>The marks at the field's edges are put away for the match.</summary>
    public bool EdgesHidden => edges.Away;

    /// <summary>The duel is on screen.</summary>
    public bool Showing => root.Active;

    /// <summary>The countdown as shown, for tests to read.</summary>
    public string CountdownShown => countdown.Text;

    /// <summary>The sudden-death level whose picture was shown last; 0 before the first.</summary>
    public int SuddenDeathShown { get; private set; }

    /// <summary>How many of each moment were shown, for tests to read.</summary>
    public Dictionary<DuelMoment, int> MomentsShown { get; } = [];

    /// <summary>The names over the two flags.</summary>
    public (string Player, string Enemy) Names => (playerFlag.OwnerName, enemyFlag.OwnerName);

    /// <summary>The looks the fighters were dressed in: skin, weapon and pet of each side.</summary>
    public (string Player, string Enemy) Looks => (player.Look, enemy.Look);

    /// <summary>Whether each fighter holds a weapon in its hand.</summary>
    public (bool Player, bool Enemy) WeaponsDrawn => (player.WeaponDrawn, enemy.WeaponDrawn);

    /// <summary>Built once the field is: the duel stands in its world, under the numbers, the cover over it all.</summary>
    protected override void Start() => Invoke(Build, 0.05f);

    private void Build()
    {
        field = BattleField.current;
        hud = field.Hud;
        root = field.World.AddChild(new Node { Name = "ArenaDuel", Order = 4 }.Hidden());
        // The stands are drawn with their ground line where the field's is.
        root.Add(
            new SpriteNode(Art.Get("backgrounds/arena/stands")) { Position = new(400, 260 + BattleField.Ground - 430) }
        );
        player.Build(root, PlayerAt, mirrored: false);
        enemy.Build(root, EnemyAt, mirrored: true);
        // Wide enough for the longest name, a server fighter's with its mark, beside the countdown.
        root.Add(new PVPFlag(64, light: true).Wide(260).Into(out playerFlag).With(f => f.Position = new(20, 14)));
        root.Add(new PVPFlag(64, light: true).Wide(260).Into(out enemyFlag).With(f => f.Position = new(520, 14)));
        root.Add(
            new Label("", TextStyles.Title with { Size = 56, Align = TextAlign.Center, Color = Palette.Gold })
                .Wide(160)
                .Centred()
                .Into(out countdown)
                .With(l => l.Position = new(400, 60))
        );
        suddenDeath = root.AddChild(
            new Node
            {
                Name = "SuddenDeath",
                Position = new(400, 190),
                Order = 2,
            }.Hidden()
        );
        suddenDeathImage = suddenDeath.AddChild(new SpriteNode { Size = new(150, 150) });
        suddenDeath.Add(
            new Label("", TextStyles.Title with { Size = 48, Align = TextAlign.Center, Color = Palette.Alert })
                .Wide(220)
                .Centred()
                .Into(out suddenDeathLabel)
                .With(l => l.Position = new(0, 100))
        );
        readyShow = root.AddChild(
            new SpriteNode
            {
                Position = new(400, 200),
                Size = new(220, 220),
                Order = 2,
            }.Hidden()
        );
        cover = field.AddChild(
            new Box(new BoxStyle(Palette.Ink) { Radius = 0 }) { Name = "ArenaCover", Order = 30 }
                .Over(new Rect(Vector2.Zero, BattleField.Size))
                .Hidden()
        );
    }

    /// <summary>The field fades to black while the opponent is found.</summary>
    public void FadeOut(float seconds)
    {
        cover.KillTweens();
        cover.Active = true;
        cover.Alpha = 0;
        cover.TweenAlpha(1, seconds).Eased(Ease.Linear);
        edges.Hide(field);
    }

    /// <summary>The fighters stand, the field's own objects go, the black lifts and the ready show plays.</summary>
    public void Show(PvPDuel shown, int tier, string name, int enemyTier, string enemyName, float readyFor)
    {
        duel = shown;
        MomentsShown.Clear();
        SuddenDeathShown = 0;
        player.Dress(shown.Player);
        enemy.Dress(shown.Enemy);
        playerFlag.SetFlag(tier, name);
        enemyFlag.SetFlag(enemyTier, enemyName);
        countdown.Text = shown.Countdown;
        countdown.Scale = Vector2.One;
        suddenDeath.Active = false;
        root.Active = true;
        if (hud is not null)
            hud.Active = false;
        edges.Hide(field);
        player.Idle();
        enemy.Idle();
        Refresh();
        cover.KillTweens();
        cover.Active = true;
        cover.Alpha = 1;
        var lift = Math.Max(0, readyFor - PvPUIControl.ReadyShowSeconds);
        cover
            .TweenAlpha(0, PvPUIControl.FadeSeconds)
            .Delayed(lift - PvPUIControl.FadeSeconds)
            .Eased(Ease.Linear)
            .Then(() => cover.Active = false);
        readyShow.KillTweens();
        readyShow.Sprite = Art.Icon("arena-ready");
        readyShow.Active = true;
        readyShow.Scale = Vector2.Zero;
        readyShow.Alpha = 1;
        readyShow.TweenScale(1, 0.8f).Delayed(lift).Eased(Ease.OutElastic);
    }

    /// <summary>The ready show ends in the call to fight, and the blows begin.</summary>
    public void FightStart()
    {
        readyShow.KillTweens();
        readyShow.Sprite = Art.Icon("arena-fight");
        readyShow.Scale = new Vector2(1.3f);
        readyShow.TweenScale(1.6f, 0.5f);
        readyShow.TweenAlpha(0, 0.5f).Then(() => readyShow.Active = false);
    }

    /// <summary>What the blows since the last frame did, shown at the fighters.</summary>
    public void Play(List<DuelEvent> moments)
    {
        foreach (var moment in moments)
        {
            MomentsShown[moment.Moment] = MomentsShown.GetValueOrDefault(moment.Moment) + 1;
            var side = moment.Opponent ? enemy : player;
            var other = moment.Opponent ? player : enemy;
            // Only a moment that shows a number or a word over the fighter takes the next of its heights.
            var at = moment.Moment
                is DuelMoment.dodge
                    or DuelMoment.hit
                    or DuelMoment.critical
                    or DuelMoment.element
                    or DuelMoment.bleed
                    or DuelMoment.heal
                ? side.NumberAt()
                : side.Position;
            switch (moment.Moment)
            {
                case DuelMoment.attack:
                    side.Attack();
                    break;
                case DuelMoment.miss:
                    AudioSourcePool.AudioPlay(SfxEffect.miss);
                    EffectTextImagePool.current.ShowImage(other.NumberAt(), EffectImageSort.miss);
                    break;
                case DuelMoment.dodge:
                    AudioSourcePool.AudioPlay(SfxEffect.miss);
                    EffectTextImagePool.current.ShowImage(at, EffectImageSort.dodge);
                    break;
                case DuelMoment.hit:
                case DuelMoment.critical:
                    var critical = moment.Moment == DuelMoment.critical;
                    DamageTextPool.current.ShowDam(
                        at,
                        moment.Amount,
                        critical ? DamageType.critical
                            : moment.Opponent ? DamageType.nomal
                            : DamageType.heroHit,
                        moment.Opponent ? DamageSide.enemy : DamageSide.hero
                    );
                    other.HitSound(critical);
                    side.Flash();
                    break;
                case DuelMoment.element:
                    DamageTextPool.current.ShowDam(at + new Vector2(0, -40), moment.Amount, DamageType.element);
                    break;
                case DuelMoment.bleed:
                    DamageTextPool.current.ShowDam(at + new Vector2(20, -20), moment.Amount, DamageType.heroHit);
                    break;
                case DuelMoment.heal:
                    // The field shows a heal a unit to the left of the hero; over the duel it stays by the one healed.
                    DamageTextPool.current.ShowDam(
                        at + new Vector2(BattleField.Unit, -60),
                        moment.Amount,
                        DamageType.heal
                    );
                    break;
                case DuelMoment.state:
                    side.State((CharacterStateData.state)(int)moment.Amount);
                    break;
                case DuelMoment.suddenDeath:
                    ShowSuddenDeath((int)moment.Amount);
                    break;
                case DuelMoment.death:
                    side.Die();
                    break;
            }
        }
        Refresh();
    }

    /// <summary>One that comes to the field's edges during the duel (an offer, a flying box) is put away too.</summary>
    protected override void Update()
    {
        if (edges.Away)
            edges.Hide(field);
    }

    private void Refresh()
    {
        if (duel is null)
            return;
        player.Gauge(duel.Player);
        enemy.Gauge(duel.Enemy);
        var text = duel.Countdown;
        if (text != countdown.Text)
        {
            countdown.Text = text;
            countdown.KillTweens();
            countdown.Scale = Vector2.One;
            countdown.TweenScale(1.4f, 0.3f).Eased(Ease.OutQuad).Yoyo(2);
        }
    }

    private void ShowSuddenDeath(int level)
    {
        SuddenDeathShown = level;
        suddenDeathImage.Sprite = ArenaLooks.SuddenDeath(level);
        var factor = 1 + PvPStatus.SuddenDeathDam[Math.Clamp(level, 1, PvPDuel.MaxSuddenDeath) - 1];
        suddenDeathLabel.Text = "x" + factor.ToString("0.#", CultureInfo.InvariantCulture);
        suddenDeath.KillTweens();
        suddenDeath.Active = true;
        suddenDeath.Alpha = 1;
        suddenDeath.Scale = Vector2.Zero;
        suddenDeath.TweenScale(1, 1.2f).Eased(Ease.OutElastic);
        suddenDeath.TweenAlpha(0, 0.4f).Delayed(2.2f).Then(() => suddenDeath.Active = false);
        AudioSourcePool.AudioPlay(SfxEffect.bossWarning);
    }

    /// <summary>The duel view goes, the field's own objects come back, and the black lifts off the field.</summary>
    public void End()
    {
        duel = null;
        if (root is null)
            return;
        root.Active = false;
        readyShow.Active = false;
        if (hud is not null)
            hud.Active = true;
        edges.Restore();
        cover.KillTweens();
        cover.Active = true;
        cover.Alpha = 1;
        cover.TweenAlpha(0, 1).Delayed(0.7f).Eased(Ease.Linear).Then(() => cover.Active = false);
    }

    /// <summary>One fighter: the hero's rig in a skin, the weapon drawn apart, the pet beside, a gauge below.</summary>
    private sealed class Fighter
    {
        private Node node = null!;
        private Node figure = null!;
        private SpriteNode bodySprite = null!;
        private SpriteNode weaponSprite = null!;
        private SpriteNode petSprite = null!;
        private Gauge gauge = null!;
        private SpriteAnimator? body;
        private SpriteAnimator? weapon;
        private HeroControl.attackType kind;
        private int swing;

        private int numbers;

        public Vector2 Position => node.Position;

        /// <summary>
        /// Where the next number over this fighter starts: on its body, below the flags and apart from the other
        /// fighter's numbers, a step higher than the last for a few blows, so that quick ones do not stack.
        /// </summary>
        public Vector2 NumberAt()
        {
            numbers = (numbers + 1) % NumberSteps;
            return node.Position + new Vector2(0, -30 - numbers * 40);
        }

        public string Look { get; private set; } = "";
        public bool WeaponDrawn => weaponSprite.Active && weaponSprite.Sprite is not null;

        public void Build(Node parent, Vector2 at, bool mirrored)
        {
            node = parent.AddChild(new Node { Name = mirrored ? "EnemyPlayer" : "Player", Position = at });
            figure = node.AddChild(new Node { Scale = new(mirrored ? -1 : 1, 1) });
            bodySprite = figure.AddChild(new SpriteNode());
            weaponSprite = figure.AddChild(new SpriteNode());
            petSprite = figure.AddChild(new SpriteNode { Position = new(-110, -170), Size = new(120, 120) }.Hidden());
            gauge = node.AddChild(
                new Gauge(
                    TextGauge.Track with
                    {
                        Radius = 8,
                    },
                    ToneLooks.Face(mirrored ? Tone.Danger : Tone.Confirm) with
                    {
                        Radius = 8,
                    }
                )
                    .Sized(150, 20)
                    .Centred()
                    .With(g => g.Position = new(0, 30))
            );
        }

        public void Dress(PvPStatus status)
        {
            var rig = Rig.Get("hero");
            var skin = Enum.TryParse<HeroSkin>(status.skin, out var s) ? s : HeroSkin.Default;
            kind = Enum.TryParse<HeroControl.attackType>(status.attackType, true, out var k)
                ? k
                : HeroControl.attackType.sword;
            // A fighter with no weapon worn, or one this game does not draw, holds the basic weapon of its kind, as
            // the hero on the field does.
            var key =
                status.weapon.Length > 0 && Enum.TryParse<WeaponImageKey>(status.weapon, out var named)
                    ? named
                    : BasicWeapon(kind);
            // A fighter is dressed anew for each duel: the old drawings go with their animators.
            bodySprite.Destroy();
            weaponSprite.Destroy();
            bodySprite = figure.AddChild(new SpriteNode());
            weaponSprite = figure.AddChild(new SpriteNode());
            petSprite.BringToFront();
            var frame = FormulaData.attackFrameRate(kind, (int)status.atpSpeed);
            body = Animate(bodySprite, HeroFigures.Body(rig, skin), frame);
            weapon = Animate(weaponSprite, HeroFigures.Weapon(rig, key), frame);
            var pet = status.hasPet && Enum.TryParse<Pet>(status.pet, out var p) ? p : (Pet?)null;
            petSprite.Active = pet is not null;
            petSprite.KillTweens();
            petSprite.Position = new(-110, -170);
            if (pet is { } shown)
            {
                petSprite.Sprite = PetImagePool.Look(shown, status.petGrade);
                petSprite.TweenY(-178, 1).Eased(Ease.OutQuart).Yoyo();
            }
            figure.Tint = Color.White;
            Look = $"{skin} {key} {(pet?.ToString() ?? "")}";
        }

        public static WeaponImageKey BasicWeapon(HeroControl.attackType kind) =>
            kind switch
            {
                HeroControl.attackType.hammer => WeaponImageKey.Hammer,
                HeroControl.attackType.dagger => WeaponImageKey.Dagger,
                _ => WeaponImageKey.Sword,
            };

        private SpriteAnimator Animate(SpriteNode sprite, Figure dressed, float attackFrame)
        {
            var animator = FigureAnimation.Animate(sprite, sprite, dressed, "idle");
            foreach (var clip in animator.anims)
            {
                if (clip.key.Contains("_Attack_", StringComparison.Ordinal))
                {
                    clip.frameRate = attackFrame;
                    clip.nextAnimKey = "idle";
                }
            }
            return animator;
        }

        public void Idle() => SetAnim("idle");

        public void Attack()
        {
            swing = swing % 3 + 1;
            var family = kind switch
            {
                HeroControl.attackType.hammer => "Hammer",
                HeroControl.attackType.dagger => "Dagger",
                _ => "Sword",
            };
            SetAnim(family + "_Attack_" + swing.ToString(CultureInfo.InvariantCulture));
        }

        public void Die()
        {
            SetAnim("Die");
            weaponSprite.Active = false;
            figure.Tint = Color.White;
        }

        private void SetAnim(string key)
        {
            body?.SetAnim(key);
            weapon?.SetAnim(key);
        }

        public void Flash()
        {
            figure.KillTweens();
            figure.Tint = Color.Hex("#ff8a8a");
            figure.TweenTint(Color.White, 0.25f);
        }

        public void State(CharacterStateData.state state)
        {
            figure.KillTweens();
            figure.Tint = state switch
            {
                CharacterStateData.state.paralysis => Color.Hex("#fff27a"),
                CharacterStateData.state.frozen => Color.Hex("#9fe6ff"),
                CharacterStateData.state.blind => Color.Hex("#8a80a8"),
                CharacterStateData.state.bleed => Color.Hex("#ff9c9c"),
                _ => Color.White,
            };
        }

        public void HitSound(bool critical) =>
            AudioSourcePool.AudioPlay(
                (kind, critical) switch
                {
                    (HeroControl.attackType.hammer, true) => SfxEffect.hammerHitCri,
                    (HeroControl.attackType.dagger, true) => SfxEffect.daggerHitCri,
                    (_, true) => SfxEffect.swordHitCri,
                    (HeroControl.attackType.hammer, _) => SfxEffect.hammerAtp1,
                    (HeroControl.attackType.dagger, _) => SfxEffect.daggerAtp1,
                    _ => SfxEffect.swordAtp1,
                }
            );

        public void Gauge(PvPStatus status) =>
            gauge.Value =
                status.hp <= 0 ? 0 : (float)(double)(BigInteger.Max(status.currentHp, 0) * 1000 / status.hp) / 1000;
    }
}
