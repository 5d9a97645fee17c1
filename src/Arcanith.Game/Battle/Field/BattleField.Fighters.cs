/*
 * Builds the hero and the enemy slot under World and gathers their nodes, animators and effects
 * into a HeroSide and an EnemySide. Build calls BuildEnemySide first and BuildHeroSide second,
 * then hands the results to EnemyControl and HeroControl through Wire. Creatures are made once,
 * hidden, and share the slot's single gauge, icons, auras and ice. Both sides get their auras from
 * Aura and their ice from IceOverlay.
 */
namespace Arcanith.Game;

// The hero and the enemies, with what stands around them.
public sealed partial class BattleField
{
    private static readonly Vector2 GaugeSize = new(150, 22);

    /// <summary>The bosses' drawings are big; on the field they stand a little smaller.</summary>
    public const float BossSize = 0.85f;

    /// <summary>
    /// The hero starts at x -140, left of the field's mask, so it is out of sight until it moves
    /// in.
    /// </summary>
    private HeroSide BuildHeroSide(Scene scene)
    {
        var hero = World.AddChild(new Node { Name = "Hero", Position = HeroSpawn });
        hero.Attach(new HeroStatus());
        var rig = Rig.Get("hero");
        // Body and weapon share this node, so moving it moves both. The weapon is added second, to
        // lie over the body.
        var figure = hero.AddChild(new Node { Name = "Figure" });
        var bodySprite = figure.AddChild(new SpriteNode());
        var weaponSprite = figure.AddChild(new SpriteNode());
        var bodyFigure = HeroFigures.Body(rig, skin: null);
        var weaponFigure = HeroFigures.Weapon(rig, WeaponImageKey.Sword);
        var body = FigureAnimation.Animate(bodySprite, bodySprite, bodyFigure, "idle");
        var weapon = FigureAnimation.Animate(weaponSprite, weaponSprite, weaponFigure, "idle");

        var gauge = hero.AddChild(
            new HpGauge(GaugeSize, Color.Hex("#8dff9e"), Color.Hex("#2fbf55")) { Position = new(0, 26) }
        );
        var stateIcon = hero.AddChild(new SpriteNode { Position = new(92, 26), Size = new(40, 40) }.Hidden());
        var frozen = IceOverlay(hero, new Vector2(0, -10));
        // BattleField.current walks up from this control's node to find the field, so HeroControl
        // must sit on a node inside it.
        var control = hero.Attach(new HeroControl());
        control.moveSpeed = MoveSpeed;

        scene.Add(new HeroImageSet()).Build(HeroFigures.WeaponSets(rig));
        // The spark and crit flashes go on World near EnemyFight, the spark at (410, 270), so they
        // stay at the target while the hero moves. The glints hang on the hero and follow it.
        var effects = World;
        // Passed by position: the four flashes, like the three auras, are neighbours of one type,
        // so a swapped pair still compiles and shows the wrong effect.
        return new HeroSide(
            body,
            weapon,
            figure,
            HeroSpawn,
            HeroAttack,
            gauge,
            effects.AddChild(
                new FlashEffect(BattleArt.Effect("spark"), 0.9f) { Position = EnemyFight + new Vector2(-70, -110) }
            ),
            effects.AddChild(
                new FlashEffect(BattleArt.Effect("crit"), 1.1f, 0.4f) { Position = EnemyFight + new Vector2(-60, -130) }
            ),
            hero.AddChild(new FlashEffect(BattleArt.Effect("glint"), 0.8f) { Position = new(20, -120) }),
            hero.AddChild(new FlashEffect(BattleArt.Effect("glint"), 1.6f, 0.5f) { Position = new(0, -120) }),
            Aura(hero, CharacterStateData.state.bleed, HeroFigure),
            Aura(hero, CharacterStateData.state.paralysis, HeroFigure),
            Aura(hero, CharacterStateData.state.blind, HeroFigure),
            frozen,
            stateIcon,
            clip => FigureAnimation.HitFrame(bodyFigure, clip)
        );
    }

    private EnemySide BuildEnemySide(Scene scene)
    {
        // EnemySpawn lies at x 480 + 1.7 * 2.6 * 100 = 922, past the field's right edge at 800, so
        // a new enemy comes in from outside.
        var slot = World.AddChild(new Node { Name = "EnemySlot", Position = EnemySpawn });
        // Clips the creatures from 900 above the ground line to 6 below it (-900 + 906). The gauge
        // and icons at y 26 hang on the slot instead, as this mask would cut them off.
        var mask = slot.AddChild(new Node { Name = "EnemyMask", Mask = new Rect(-500, -900, 1000, 906) });
        var move = slot.Attach(new EnemyMoveControl(slot));
        scene.Add(new EnemyStatus());
        scene.Add(new EnemyStatusData());
        var control = scene.Add(new EnemyControl());
        _ = control;

        // These arrays keep the Bestiary's order, because its places name creatures by index:
        // place 0 lists monsters 0, 3, 6 and 9, which are slime, frog, bat and imp.
        var monsters = Bestiary.Monsters.Select(creature => MakeMonster(mask, creature)).ToArray();
        var elites = Bestiary.Elites.Select(creature => MakeMonster(mask, creature)).ToArray();
        // The index is cast to Boss, so Bestiary.Bosses must stay in enum order or a boss gets
        // another's drawing and element.
        var bosses = Bestiary.Bosses.Select((creature, i) => MakeBoss(mask, (Boss)i, creature)).ToArray();

        // Stands on World, not in the slot, so neither the slot's movement nor the enemy mask
        // touches it.
        var sandbag = World.AddChild(new Node { Name = "Sandbag", Position = EnemySpawn }.Hidden());
        sandbag.Add(new SpriteNode(Art.Get("figures/sandbag/dummy")) { Position = new(0, -100) });
        sandbag.Attach(new DungeonSandbag());

        var gauge = slot.AddChild(
            new HpGauge(GaugeSize, Color.Hex("#ff8a8a"), Color.Hex("#d8304a")) { Position = new(0, 26) }
        );
        // The spacing leaves room for the tap areas BuildHud hangs on the icons: 44 wide around 96
        // and 40 wide around 138, they meet at 118. Icons set closer would have overlapping taps.
        var element = slot.AddChild(new SpriteNode { Position = new(-96, 26), Size = new(40, 40) }.Hidden());
        var state = slot.AddChild(new SpriteNode { Position = new(96, 26), Size = new(40, 40) }.Hidden());
        var drain = slot.AddChild(
            new SpriteNode(BattleArt.AntiDrain) { Position = new(138, 26), Size = new(36, 36) }.Hidden()
        );
        return new EnemySide(
            slot,
            EnemySpawn,
            EnemyFight,
            gauge,
            slot.AddChild(new FlashEffect(BattleArt.Effect("puff"), 1.2f, 0.5f) { Position = new(0, -80) }),
            slot.AddChild(
                new FlashEffect(BattleArt.Background("glow"), 2.4f, 2)
                {
                    Position = new(0, -140),
                    Tint = Color.Hex("#ffb36b"),
                }
            ),
            World.AddChild(
                new FlashEffect(BattleArt.Effect("spark"), 0.7f) { Position = HeroAttack + new Vector2(40, -120) }
            ),
            World.AddChild(
                new FlashEffect(BattleArt.Effect("crit"), 0.9f) { Position = HeroAttack + new Vector2(40, -130) }
            ),
            mask,
            Aura(slot, CharacterStateData.state.bleed, StateAura.MonsterFigure),
            Aura(slot, CharacterStateData.state.paralysis, StateAura.MonsterFigure),
            Aura(slot, CharacterStateData.state.blind, StateAura.MonsterFigure),
            IceOverlay(slot, new Vector2(0, -4)),
            element,
            state,
            drain,
            monsters,
            elites,
            bosses,
            move
        );
    }

    /// <summary>
    /// Serves monsters and elites alike. The scale sits on the outer node, so the tint holder and
    /// the sprite grow with it.
    /// </summary>
    private static MonsterObjectControl MakeMonster(Node parent, Creature creature)
    {
        var node = parent.AddChild(new Node { Name = creature.Rig, Scale = new(creature.Scale) }.Hidden());
        var (animator, sprite) = Enemy(node, creature);
        return node.Attach(new MonsterObjectControl(creature.Element, animator, [sprite]));
    }

    /// <summary>
    /// BossSize multiplies the creature's own scale: the medusa's 1.2 becomes 1.2 * 0.85 = 1.02.
    /// </summary>
    private static BossObjectControl MakeBoss(Node parent, Boss boss, Creature creature)
    {
        var node = parent.AddChild(
            new Node { Name = boss.ToString(), Scale = new(creature.Scale * BossSize) }.Hidden()
        );
        var (animator, sprite) = Enemy(node, creature);
        return node.Attach(new BossObjectControl(boss, creature.Element, animator, [sprite]));
    }

    /// <summary>An enemy figure whose attack lands on its hit frame and whose clips report their ends.</summary>
    private static (SpriteAnimator, SpriteNode) Enemy(Node node, Creature creature)
    {
        var figure = Rig.Get(creature.Rig).Dress();
        // The creature's tint has a node of its own, so it stays apart from a tint set on the
        // sprite.
        var holder = node.AddChild(new Node { Tint = Color.Hex(creature.Tint) });
        var sprite = holder.AddChild(new SpriteNode());
        var events = sprite.Attach(new EnemyAttackAnimEvent());
        var animator = FigureAnimation.Animate(sprite, sprite, figure, "idle");
        FigureAnimation.OnEvent(animator, figure, "hit", events.Attack);
        // Die is hooked to the end of each clip, idle and attack included, so a call to it does
        // not by itself mean a death.
        foreach (var clip in animator.anims)
            clip.animEndEvent = events.Die;
        return (animator, sprite);
    }

    /// <summary>What the hero's drawing covers, as the status effects lie over it.</summary>
    private static readonly Vector2 HeroFigure = new(130, 200);

    /// <summary>
    /// The figure size also picks the eye height. It is compared by value, so another figure of 130
    /// by 200 would get the hero's 0.74.
    /// </summary>
    private static StateAura Aura(Node parent, CharacterStateData.state state, Vector2 figure)
    {
        var aura = parent.AddChild(new StateAura(state) { Order = 1 });
        // The hero's big head carries its eyes higher than a monster's.
        aura.Fit(figure, eyes: figure == HeroFigure ? 0.74f : 0.62f);
        return aura;
    }

    /// <summary>The block of ice with frost glinting down around it; both go with the ice.</summary>
    private static SpriteAnimator IceOverlay(Node parent, Vector2 at)
    {
        var node = parent.AddChild(new SpriteNode { Name = "Ice", Position = at }.Hidden());
        // The frost is left active for good; its hidden parent keeps it out of sight until the ice
        // shows.
        var frost = node.AddChild(new StateAura(CharacterStateData.state.frozen) { Active = true });
        frost.Fit(new Vector2(170, 190));
        return FigureAnimation.Animate(node, node, Rig.Get("ice").Dress(), "start");
    }
}
