/*
 * Draws the summon battle and holds none of its rules. Build creates the hidden scene shortly
 * after Start; for each fight Prepare then resets it behind a black cover, Begin drops the party
 * in, Play turns the battle's events into clips, numbers, sounds and shakes, and End gives the
 * field back. Update ticks SummonUIControl every frame and moves the gauges toward their shares
 * while a battle is set. Members, cards and the party share one index, the place, so a place
 * without a skin stays empty and does not shift the others.
 */
using System.Globalization;
using System.Numerics;

namespace Arcanith.Game;

/// <summary>
/// The summon battle on the field: the party in its skins, the hero's weapon and each place's pet, landing one after
/// another and striking the boss; the boss in its element's colours; a card for each member with its hit points; the
/// boss's gauge. The view frames the party as it lands and shakes at the boss's blows. It only
/// shows the fight, which <see cref="SummonUIControl"/> runs.
/// </summary>
public sealed class SummonBattleView : Component
{
    public const float BossX = 610;
    private const float PartyLeft = 90;
    private const float PartyStep = 48;

    /// <summary>The view starts close on the landing party and opens out to the whole fight.</summary>
    public const float FramingSeconds = 3.5f;
    /// <summary>
    /// Prepare sets this scale and Begin eases it back to 1.
    /// </summary>
    private const float CloseScale = 1.25f;

    /// <summary>A gauge moves toward the share it shows by this much a second: 0.035 every 0.02 s.</summary>
    public const float GaugeRate = 1.75f;

    /// <summary>
    /// Prepare looks the boss up directly, so a boss without an entry here throws; a new kind needs
    /// its rig added.
    /// </summary>
    private static readonly IReadOnlyDictionary<SummonBoss, string> BossRigs = new Dictionary<SummonBoss, string>
    {
        [SummonBoss.fire] = "summoner-fire",
        [SummonBoss.water] = "summoner-water",
        [SummonBoss.wind] = "summoner-wind",
        [SummonBoss.earth] = "summoner-earth",
    };

    private readonly ShakeTween shake = new();
    private BattleField field = null!;
    private Node root = null!;
    private Node stage = null!;
    private Node cover = null!;
    /// <summary>
    /// Carries the boss's place, its shake and its fade. The body inside it carries the mirroring
    /// and the hit tint, so the effects do not overwrite one another.
    /// </summary>
    private Node bossNode = null!;
    private Node bossBody = null!;
    private SpriteNode bossSprite = null!;
    private SpriteAnimator? bossAnim;
    private Gauge bossGauge = null!;
    /// <summary>
    /// The share the boss's gauge is heading for. Play sets it from the damage dealt, and Update
    /// walks the gauge toward it.
    /// </summary>
    private float bossShare;
    private readonly List<Member> members = [];
    private readonly List<PartyCard> cards = [];
    /// <summary>
    /// Set from Prepare to End. While it is null, Update does no more than tick.
    /// </summary>
    private SummonBattle? battle;

    /// <summary>The marks at the field's edges, put away for the fight (those that come during it as well).</summary>
    private readonly FieldEdges edges = new();

    public static SummonBattleView current => Scene.Active.Get<SummonBattleView>();

    /// <summary>
    /// The root is null until Build has run, which counts as not showing.
    /// </summary>
    public bool Showing => root is not null && root.Active;
    public float BossGauge => bossGauge.Value;

    /// <summary>Where a gauge shows a share that has moved: a step toward it, never past it.</summary>
    public static float GaugeStep(float shown, float share, float seconds)
    {
        // A negative time counts as zero, so a gauge cannot run away from its share.
        var step = GaugeRate * Math.Max(seconds, 0);
        // Within one step the share itself is returned, which stops the gauge from swinging around
        // it. With 0.02 s a step is 0.035: from 0.5 toward 0.4 it shows 0.465, then 0.43, and then
        // 0.4, as the last 0.03 is less than a step.
        return Math.Abs(share - shown) <= step ? share : shown + MathF.CopySign(step, share - shown);
    }

    /// <summary>The cards as shown: name, level and the hit-point share of each member, in place order.</summary>
    public IEnumerable<(string Name, string Lv, float Hp)> Cards =>
        cards.Where(c => c.Node.Active).Select(c => (c.Name, c.Lv, c.Hp));

    /// <summary>How many of each moment were shown, for tests to read.</summary>
    public Dictionary<SummonMoment, int> MomentsShown { get; } = [];

    protected override void Awake() => Node.Attach(shake);

    /// <summary>
    /// Build waits 0.05 seconds, and until then the scene's nodes are null. Prepare needs them;
    /// Showing and End cope without.
    /// </summary>
    protected override void Start() => Invoke(Build, 0.05f);

    /// <summary>
    /// Runs once and makes everything that later fights reuse. The order matters: the root has to
    /// exist before the stage, and the stage before the boss and the members.
    /// </summary>
    private void Build()
    {
        field = BattleField.current;
        root = field.World.AddChild(new Node { Name = "SummonBattle", Order = 4 }.Hidden());
        root.Add(
            new Box(new BoxStyle(Color.Hex("#1d1533")) { Radius = 0 }).Over(new Rect(Vector2.Zero, BattleField.Size))
        );
        root.Add(
            new SpriteNode(Art.Get("backgrounds/summonbattle/altar"))
            {
                Position = new(400, 260 + BattleField.Ground - 430),
            }
        );
        // Holds the boss and the party. The backdrop, the cards and the boss's gauge hang on the
        // root instead, so the zoom and the shake of the stage leave them still.
        stage = root.AddChild(new Node { Name = "SummonStage" });
        bossNode = stage.AddChild(
            new Node
            {
                Name = "SummonBoss",
                Position = new(BossX, BattleField.Ground),
                Scale = new(1.3f),
            }
        );
        // Mirrored, so that the boss faces the party on its left.
        bossBody = bossNode.AddChild(new Node { Scale = new(-1, 1) });
        bossSprite = bossBody.AddChild(new SpriteNode());
        for (var i = 0; i < FormulaData.SummonBattelTeamCount; i++)
            members.Add(new Member(stage, i));
        var cardRow = root.AddChild(new Node { Name = "SummonCards", Position = new(16, 6) });
        for (var i = 0; i < FormulaData.SummonBattelTeamCount; i++)
            cards.Add(new PartyCard(cardRow, i));
        root.Add(
            new Gauge(TextGauge.Track with { Radius = 8 }, ToneLooks.Face(Tone.Danger) with { Radius = 8 })
                .Sized(300, 22)
                .Into(out bossGauge)
                .With(g => g.Position = new(BossX - 190, 182))
        );
        // Hangs on the field and not on the root, because End hides the root while the cover still
        // has to lift. Its order of 30 puts it above the root's 4.
        cover = field.AddChild(
            new Box(new BoxStyle(Palette.Ink) { Radius = 0 }) { Name = "SummonCover", Order = 30 }
                .Over(new Rect(Vector2.Zero, BattleField.Size))
                .Hidden()
        );
    }

    /// <summary>The field fades to black over a second.</summary>
    public void FadeIn(float seconds)
    {
        // A lift still under way would switch the cover off when it finished, so its tweens go
        // first.
        cover.KillTweens();
        cover.Active = true;
        cover.Alpha = 0;
        cover.TweenAlpha(1, seconds).Eased(Ease.Linear);
    }

    /// <summary>Behind the black: the boss stands, the cards are laid out empty and the view is set close.</summary>
    public void Prepare(SummonBattle shown, SummonBoss boss, IReadOnlyList<SummonSkinPet> party, float liftAfter)
    {
        // From here on Update moves the gauges, though a card stays at zero until its member
        // lands.
        battle = shown;
        MomentsShown.Clear();
        root.Active = true;
        if (field.Hud is { } hud)
            hud.Active = false;
        DungeonControl.current.DungeonReadyObject.Active = false;
        edges.Hide(field);
        var figure = Rig.Get(BossRigs[boss]).Dress();
        // The sprite is replaced and not redressed, so nothing of the last boss's animation is
        // left on it.
        bossSprite.Destroy();
        bossSprite = bossBody.AddChild(new SpriteNode());
        bossAnim = FigureAnimation.Animate(bossSprite, bossSprite, figure, "idle");
        // Undoes what the last fight may have left: a red tint from a hit and the full fade of a
        // boss's death.
        bossBody.Tint = Color.White;
        bossNode.Alpha = 1;
        // The boss's gauge fills as it is summoned, and the cards' as their members come down.
        bossGauge.Value = 0;
        bossShare = 1;
        // Clears every place first, since the loop below dresses just the places with a skin, and
        // a smaller party would otherwise leave old members standing.
        foreach (var member in members)
            member.Away();
        foreach (var card in cards)
            card.Node.Active = false;
        var weapon = HeroControl.current.heroStatus;
        // Stops at the shorter of the two lists, so a party longer than the places built is cut
        // off.
        for (var i = 0; i < party.Count && i < members.Count; i++)
            if (party[i].HasSkin)
                members[i].Dress(party[i], weapon.weaponCategory, weapon.currentWeaponKey);
        stage.KillTweens();
        stage.Scale = new(CloseScale);
        // The offset keeps the ground point at x 200 where it is while the stage is enlarged: at
        // 1.25 that point would move to 250, and the shift of -50 brings it back to 200.
        stage.Position = new(-(CloseScale - 1) * 200, -(CloseScale - 1) * BattleField.Ground);
        // The cover is made fully black at once, wherever a fade stood, then waits for liftAfter
        // and clears over one second.
        cover.KillTweens();
        cover.Active = true;
        cover.Alpha = 1;
        cover.TweenAlpha(0, 1).Delayed(liftAfter).Eased(Ease.Linear).Then(() => cover.Active = false);
    }

    /// <summary>The party comes down, each member at its landing time, and the view opens out.</summary>
    public void Begin(IReadOnlyList<SummonSkinPet> party)
    {
        // Scale and position run with the same length and easing, so the ground point under the
        // party holds still all the way to scale 1.
        stage.TweenScale(1, FramingSeconds).Eased(Ease.InQuad);
        stage.TweenPosition(Vector2.Zero, FramingSeconds).Eased(Ease.InQuad);
        // Counts the members who land, not the places: with skins in places 0 and 2, the second
        // comes one LandingStep after the first, with no pause for the empty place.
        var landing = 0;
        for (var i = 0; i < party.Count && i < members.Count; i++)
        {
            if (!party[i].HasSkin)
                continue;
            var at = SummonBattle.FirstLanding + SummonBattle.LandingStep * landing++;
            members[i].Drop(at);
            // The card gets the same landing time, so its gauge starts to fill as the member
            // touches down.
            cards[i].Set(party[i], at);
        }
    }

    protected override void Update()
    {
        // Comes before the check below, so if the tick ends the battle, the gauges are left alone
        // in this very frame.
        SummonUIControl.current.Tick();
        if (battle is null)
            return;
        edges.Hide(field);
        bossGauge.Value = GaugeStep(bossGauge.Value, bossShare, Clock.Delta);
        // The place picks both the card and the party's member, so the two lists have to keep the
        // same order.
        foreach (var place in battle.Places)
            cards[place].Gauge(BattleHeroTotalControl.current.Party[place], battle.Time, Clock.Delta);
    }

    /// <summary>What happened since the last frame.</summary>
    public void Play(List<SummonEvent> moments)
    {
        foreach (var moment in moments)
        {
            MomentsShown[moment.Moment] = MomentsShown.GetValueOrDefault(moment.Moment) + 1;
            // A negative member stands for the boss, so a hit with one is a blow the boss took.
            // Other values must be valid places, as they index the members directly.
            var boss = moment.Member < 0;
            var at = boss ? bossNode.Position + new Vector2(0, -160) : members[moment.Member].NumberAt;
            switch (moment.Moment)
            {
                case SummonMoment.attack:
                    members[moment.Member].Attack();
                    break;
                case SummonMoment.miss:
                case SummonMoment.dodge:
                    AudioSourcePool.AudioPlay(SfxEffect.miss);
                    EffectTextImagePool.current.ShowImage(
                        at,
                        moment.Moment == SummonMoment.miss ? EffectImageSort.miss : EffectImageSort.dodge
                    );
                    break;
                case SummonMoment.hit:
                case SummonMoment.critical:
                    var critical = moment.Moment == SummonMoment.critical;
                    // A critical keeps its own look whoever is struck; otherwise the look depends
                    // on the side hit. The side is that of the one who takes the damage.
                    DamageTextPool.current.ShowDam(
                        at,
                        moment.Amount,
                        critical ? DamageType.critical
                            : boss ? DamageType.nomal
                            : DamageType.heroHit,
                        boss ? DamageSide.enemy : DamageSide.hero
                    );
                    if (boss)
                    {
                        AudioSourcePool.AudioPlay(critical ? SfxEffect.swordHitCri : SfxEffect.swordAtp1);
                        // A hit during the last flash ends it and starts a new one from full red,
                        // so quick blows each show.
                        bossBody.KillTweens();
                        bossBody.Tint = Color.Hex("#ff8a8a");
                        bossBody.TweenTint(Color.White, 0.1f);
                    }
                    else
                        cards[moment.Member].Shake();
                    break;
                case SummonMoment.element:
                    // Raised by 40 so that the element's number does not cover that of the hit.
                    DamageTextPool.current.ShowDam(at + new Vector2(0, -40), moment.Amount, DamageType.element);
                    break;
                case SummonMoment.knockBack:
                    members[moment.Member].KnockBack();
                    break;
                case SummonMoment.death:
                    members[moment.Member].Die();
                    break;
                case SummonMoment.bossAttack:
                    bossAnim?.SetAnim("attack");
                    shake.ShakeObject(stage, 0.3f, 0.2f * BattleField.Unit * 0.1f);
                    AudioSourcePool.AudioPlay(SfxEffect.bossWarning);
                    break;
                case SummonMoment.bossDeath:
                    bossNode.KillTweens();
                    // The shake lasts as long as the fade, three seconds, so the boss trembles
                    // until it is gone.
                    shake.ShakeObject(bossNode, 3, 0.08f * BattleField.Unit);
                    bossNode.TweenAlpha(0, 3);
                    // With the boss gone the party has nothing to strike: those standing go idle.
                    if (battle is not null)
                        foreach (var place in battle.Standing)
                            members[place].Idle();
                    break;
            }
        }
        // Worked out once after all the events, from the battle's total: a dealt share of 0.3
        // sends the gauge to 0.7.
        if (battle is not null)
            bossShare = (float)(1 - battle.DealtShare);
    }

    /// <summary>The fight's view goes and the field comes back from black, as the main battle resumes.</summary>
    public void End()
    {
        // Cleared first, so Update leaves the scene alone. A second call does no harm to the
        // battle, but it blackens and lifts the cover again.
        battle = null;
        if (root is null)
            return;
        root.Active = false;
        if (field.Hud is { } hud)
            hud.Active = true;
        edges.Restore();
        // The scene is swapped while the cover is fully black; it holds for 0.4 seconds and then
        // clears over one.
        cover.KillTweens();
        cover.Active = true;
        cover.Alpha = 1;
        cover.TweenAlpha(0, 1).Delayed(0.4f).Eased(Ease.Linear).Then(() => cover.Active = false);
    }

    /// <summary>One member: the hero's rig in the place's skin, holding the hero's weapon, its pet above.</summary>
    private sealed class Member
    {
        private readonly Node node;
        private readonly Node figure;
        private readonly SpriteNode pet;
        private SpriteNode body;
        private SpriteNode weapon;
        private SpriteAnimator? bodyAnim;
        private SpriteAnimator? weaponAnim;
        /// <summary>
        /// The member's home on the stage. Landing, knock-back and death move the node but end
        /// here, so it does not drift.
        /// </summary>
        private readonly Vector2 place;
        /// <summary>
        /// The first part of the attack clips' names, set by Dress from the weapon's kind.
        /// </summary>
        private string family = "Sword";
        private int swing;
        private int numbers;

        /// <summary>
        /// Place 0 stands at x 90 on the ground, place 1 at 148 (90 + 48 + 10) and 30 higher, place
        /// 2 at 186 on the ground again. The lower order draws the odd places behind.
        /// </summary>
        public Member(Node parent, int index)
        {
            // Two ranks, so that six members stand apart: the even places in front, the odd ones behind.
            place = new(PartyLeft + PartyStep * index + (index % 2 == 0 ? 0 : 10), BattleField.Ground - index % 2 * 30);
            node = parent.AddChild(
                new Node
                {
                    Name = "SummonMember" + index,
                    Position = place,
                    Scale = new(0.8f),
                    Order = index % 2 == 0 ? 2 : 1,
                }.Hidden()
            );
            figure = node.AddChild(new Node());
            body = figure.AddChild(new SpriteNode());
            weapon = figure.AddChild(new SpriteNode());
            pet = node.AddChild(new SpriteNode { Position = new(-60, -190), Size = new(60, 60) }.Hidden());
        }

        public Vector2 NumberAt
        {
            get
            {
                // Reading this moves it on, so numbers that come close together are stacked: 156
                // above the node first, then 192, then 120, and round again.
                numbers = (numbers + 1) % 3;
                return node.Position + new Vector2(0, -120 - numbers * 36);
            }
        }

        public void Away()
        {
            // A landing or knock-back still running would go on moving the hidden node into the
            // next fight.
            node.KillTweens();
            node.Active = false;
        }

        public void Dress(SummonSkinPet slot, Items.Category category, string weaponKey)
        {
            var rig = Rig.Get("hero");
            var kind = Items.Parse(category.ToString(), HeroControl.attackType.sword);
            // A kind other than hammer or dagger uses the sword's clips, so the clip name has a
            // family in any case.
            family = kind switch
            {
                HeroControl.attackType.hammer => "Hammer",
                HeroControl.attackType.dagger => "Dagger",
                _ => "Sword",
            };
            // A key that names a weapon picture is used as it is; an empty or unknown one falls
            // back to the plain picture of the weapon's kind.
            var key = Enum.TryParse<WeaponImageKey>(weaponKey, out var named)
                ? named
                : kind switch
                {
                    HeroControl.attackType.hammer => WeaponImageKey.Hammer,
                    HeroControl.attackType.dagger => WeaponImageKey.Dagger,
                    _ => WeaponImageKey.Sword,
                };
            body.Destroy();
            weapon.Destroy();
            body = figure.AddChild(new SpriteNode());
            weapon = figure.AddChild(new SpriteNode());
            bodyAnim = FigureAnimation.Animate(body, body, HeroFigures.Body(rig, slot.Skin), "idle");
            weaponAnim = FigureAnimation.Animate(weapon, weapon, HeroFigures.Weapon(rig, key), "idle");
            // An attack clip leads back to idle, so Attack can start it and forget it.
            foreach (var clip in bodyAnim.anims.Concat(weaponAnim.anims))
                if (clip.key.Contains("_Attack_", StringComparison.Ordinal))
                    clip.nextAnimKey = "idle";
            pet.Active = slot.HasPet;
            // The pet's record is looked up just when there is a pet, since the slot's pet serves
            // as the index.
            if (slot.HasPet)
                pet.Sprite = PetImagePool.Icon(slot.Pet, PetData.current.Records[(int)slot.Pet].evolution);
            figure.Tint = Color.White;
        }

        /// <summary>From above the field, down onto its place at its landing time.</summary>
        public void Drop(float at)
        {
            node.Active = true;
            // Starts 420 above and 60 left of its place. The fall takes 0.6 seconds and is timed
            // to end at the landing: for a landing at 2 it starts at 1.4. A landing earlier than
            // 0.6 starts at once and so touches down at 0.6.
            node.Position = place + new Vector2(-60, -420);
            node.Alpha = 0;
            node.TweenAlpha(1, 0.2f).Delayed(Math.Max(0, at - 0.6f));
            node.TweenPosition(place, 0.6f).Delayed(Math.Max(0, at - 0.6f)).Eased(Ease.InQuad);
            SetAnim("Run");
            weapon.Active = true;
        }

        public void Attack()
        {
            // Goes 1, 2, 3 and back to 1, so strikes in a row use different clips, such as
            // Sword_Attack_1 and then Sword_Attack_2.
            swing = swing % 3 + 1;
            SetAnim(family + "_Attack_" + swing.ToString(CultureInfo.InvariantCulture));
        }

        /// <summary>Thrown back a little, then running back to its place.</summary>
        public void KnockBack()
        {
            // Earlier moves are dropped so that two tweens do not pull at the position. The member
            // waits 0.3 seconds, slides 50 to 75 to the left until 0.8 and is back in its place at
            // 1.3; the second delay has to equal the end of the first move.
            node.KillTweens();
            var back = place + new Vector2(-Rng.Cosmetic.Range(100f, 150f) * 0.5f, 0);
            node.TweenPosition(back, 0.5f).Delayed(0.3f).Eased(Ease.OutQuad);
            node.TweenPosition(place, 0.5f).Delayed(0.8f).Eased(Ease.Linear);
            SetAnim("idle");
        }

        public void Idle()
        {
            // Stopping a knock-back halfway would leave the member off its place, so the position
            // is set outright.
            node.KillTweens();
            node.Position = place;
            SetAnim("idle");
        }

        public void Die()
        {
            node.KillTweens();
            node.Position = place;
            SetAnim("Die");
            // Hidden with the fall; Drop shows it again.
            weapon.Active = false;
        }

        private void SetAnim(string key)
        {
            // Body and weapon get the same key, so the weapon follows the hand. Both are null
            // until Dress has run.
            bodyAnim?.SetAnim(key);
            weaponAnim?.SetAnim(key);
        }
    }

    /// <summary>A member's card over the field: the skin's card, name, level and hit points.</summary>
    private sealed class PartyCard
    {
        private readonly Image image;
        private readonly Label name;
        private readonly Label lv;
        private readonly Gauge gauge;
        private readonly ShakeTween cardShake = new();
        /// <summary>
        /// The landing time in the battle's own time, compared with battle.Time and not with the
        /// clock.
        /// </summary>
        private float landsAt;

        /// <summary>
        /// The cards lie three to a row, 256 apart across and 84 down: card 4 sits second in the
        /// second row, at 256, 84.
        /// </summary>
        public PartyCard(Node parent, int index)
        {
            Node = parent.AddChild(
                new Card
                {
                    new Row(gap: 6)
                    {
                        new Image().Sized(30, 42).Aligned(Align.Center).Into(out image),
                        new Column
                        {
                            // The name has the card's whole width, the level stands before the gauge; both at the
                            // smallest size text is drawn.
                            new Label(
                                "",
                                BattleArt.Subtitle(TextStyle.SmallestSize) with
                                {
                                    Align = TextAlign.Left,
                                }
                            ).Into(out name),
                            new Row(gap: 6)
                            {
                                new Label(
                                    "",
                                    BattleArt.Subtitle(TextStyle.SmallestSize) with
                                    {
                                        Align = TextAlign.Left,
                                    }
                                ).Into(out lv),
                                new Gauge(
                                    TextGauge.Track with
                                    {
                                        Radius = 4,
                                    },
                                    ToneLooks.Face(Tone.Confirm) with
                                    {
                                        Radius = 4,
                                    }
                                )
                                    .High(10)
                                    .Aligned(Align.Center)
                                    .Grow()
                                    .Into(out gauge),
                            },
                        }.Grow(),
                    },
                }
                    .With(c => c.Padding = new Spacing(6, 4))
                    .Sized(250, 80)
                    .With(c => c.Position = new(index % 3 * 256, index / 3 * 84))
                    .Hidden()
            );
            Node.Attach(cardShake);
        }

        public Node Node { get; }
        public string Name => name.Text;
        public string Lv => lv.Text;
        public float Hp => gauge.Value;

        public void Set(SummonSkinPet slot, float at)
        {
            Node.Active = true;
            image.Sprite = SkinCards.Card(slot.Skin, owned: true);
            name.Text = CompanionTexts.SkinName(slot.Skin);
            lv.Text = "Lv " + HeroSkinData.current.Records[(int)slot.Skin].lv;
            // Starts empty, so the gauge is seen to fill once the member has landed.
            gauge.Value = 0;
            landsAt = at;
        }

        /// <summary>From its member's landing, the gauge follows the member's hit points.</summary>
        public void Gauge(HeroStatus? member, float time, float seconds)
        {
            if (member is null || time < landsAt)
                return;
            // Scaled by 1000 before the division because whole numbers would leave just 0 or 1:
            // 1234 of 3000 gives 411, so 0.411. Hit points below zero count as zero, and a maximum
            // of zero or less gives an empty gauge instead of a division by zero.
            var share =
                member.hp <= 0 ? 0 : (float)(double)(BigInteger.Max(member.currentHp, 0) * 1000 / member.hp) / 1000;
            gauge.Value = GaugeStep(gauge.Value, share, seconds);
        }

        public void Shake() => cardShake.ShakeObject(Node, 0.3f, 9);
    }
}
