namespace Arcanith.Game;

// The hero and the enemies, with what stands around them.
public sealed partial class BattleField
{
    private static readonly Vector2 GaugeSize = new(150, 22);

    /// <summary>The bosses' drawings are big; on the field they stand a little smaller.</summary>
    private const float BossSize = 0.85f;

    /// <summary>The normal monsters: rig, element, tint.</summary>
    private static readonly (string Rig, EnemyElement Element, string Tint)[] Monsters =
    [
        ("slime", EnemyElement.earth, "#ffffff"),
        ("mushroom", EnemyElement.fire, "#ffffff"),
        ("imp", EnemyElement.wind, "#ffffff"),
        ("slime", EnemyElement.water, "#9fc8ff"),
    ];

    private static readonly (string Rig, EnemyElement Element, string Tint)[] Elites =
    [
        ("orc", EnemyElement.earth, "#ffffff"),
        ("orc", EnemyElement.fire, "#ffb3a3"),
    ];

    /// <summary>The ten bosses in floor order: rig, element, tint, size.</summary>
    private static readonly (string Rig, EnemyElement Element, string Tint, float Scale)[] Bosses =
    [
        ("ghoul", EnemyElement.water, "#ffffff", 1),
        ("golem", EnemyElement.earth, "#ffffff", 1.05f),
        ("balrog", EnemyElement.fire, "#ffffff", 1.05f),
        ("diablo", EnemyElement.water, "#8cc4ff", 1),
        ("ghoul", EnemyElement.earth, "#b8ff9a", 1.1f),
        ("golem", EnemyElement.earth, "#d6ffb0", 1.1f),
        ("balrog", EnemyElement.wind, "#9fffd8", 1.1f),
        ("golem", EnemyElement.fire, "#d8a0ff", 1.15f),
        ("holyknight", EnemyElement.wind, "#ffffff", 1.05f),
        ("diablo", EnemyElement.fire, "#ffffff", 1.1f),
    ];

    private HeroSide BuildHeroSide(Scene scene)
    {
        var hero = World.AddChild(new Node { Name = "Hero", Position = HeroSpawn });
        hero.Attach(new HeroStatus());
        var rig = Rig.Get("hero");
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
        var control = hero.Attach(new HeroControl());
        control.moveSpeed = MoveSpeed;

        scene.Add(new HeroImageSet()).Build(HeroFigures.WeaponSets(rig));
        var effects = World;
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
            hero.AddChild(new SpriteNode(BattleArt.Effect("bleed")) { Position = new(-30, -150) }.Hidden()),
            hero.AddChild(new SpriteNode(BattleArt.Effect("paralysis")) { Position = new(10, -240) }.Hidden()),
            hero.AddChild(new SpriteNode(BattleArt.Effect("blind")) { Position = new(14, -200) }.Hidden()),
            frozen,
            stateIcon,
            clip => FigureAnimation.HitFrame(bodyFigure, clip)
        );
    }

    private EnemySide BuildEnemySide(Scene scene)
    {
        var slot = World.AddChild(new Node { Name = "EnemySlot", Position = EnemySpawn });
        var mask = slot.AddChild(new Node { Name = "EnemyMask", Mask = new Rect(-500, -900, 1000, 906) });
        var move = slot.Attach(new EnemyMoveControl(slot));
        scene.Add(new EnemyStatus());
        scene.Add(new EnemyStatusData());
        var control = scene.Add(new EnemyControl());
        _ = control;

        var monsters = Monsters.Select(spec => MakeMonster(mask, spec.Rig, spec.Element, spec.Tint)).ToArray();
        var elites = Elites.Select(spec => MakeMonster(mask, spec.Rig, spec.Element, spec.Tint, 1.1f)).ToArray();
        var bosses = Bosses
            .Select((spec, i) => MakeBoss(mask, (Boss)i, spec.Rig, spec.Element, spec.Tint, spec.Scale))
            .ToArray();

        var sandbag = World.AddChild(new Node { Name = "Sandbag", Position = EnemySpawn }.Hidden());
        sandbag.Add(new SpriteNode(Art.Get("figures/sandbag/dummy")) { Position = new(0, -100) });
        sandbag.Attach(new DungeonSandbag());

        var gauge = slot.AddChild(
            new HpGauge(GaugeSize, Color.Hex("#ff8a8a"), Color.Hex("#d8304a")) { Position = new(0, 26) }
        );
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
            slot.AddChild(new SpriteNode(BattleArt.Effect("bleed")) { Position = new(30, -120) }.Hidden()),
            slot.AddChild(new SpriteNode(BattleArt.Effect("paralysis")) { Position = new(-10, -190) }.Hidden()),
            slot.AddChild(new SpriteNode(BattleArt.Effect("blind")) { Position = new(-20, -150) }.Hidden()),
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

    private static MonsterObjectControl MakeMonster(
        Node parent,
        string rig,
        EnemyElement element,
        string tint,
        float scale = 1
    )
    {
        var node = parent.AddChild(new Node { Name = rig, Scale = new(scale) }.Hidden());
        var (animator, sprite) = Enemy(node, rig, tint);
        return node.Attach(new MonsterObjectControl(element, animator, [sprite]));
    }

    private static BossObjectControl MakeBoss(
        Node parent,
        Boss boss,
        string rig,
        EnemyElement element,
        string tint,
        float scale
    )
    {
        var node = parent.AddChild(new Node { Name = boss.ToString(), Scale = new(scale * BossSize) }.Hidden());
        var (animator, sprite) = Enemy(node, rig, tint);
        return node.Attach(new BossObjectControl(boss, element, animator, [sprite]));
    }

    /// <summary>An enemy figure whose attack lands on its hit frame and whose clips report their ends.</summary>
    private static (SpriteAnimator, SpriteNode) Enemy(Node node, string rig, string tint)
    {
        var figure = Rig.Get(rig).Dress();
        var holder = node.AddChild(new Node { Tint = Color.Hex(tint) });
        var sprite = holder.AddChild(new SpriteNode());
        var events = sprite.Attach(new EnemyAttackAnimEvent());
        var animator = FigureAnimation.Animate(sprite, sprite, figure, "idle");
        FigureAnimation.OnEvent(animator, figure, "hit", events.Attack);
        foreach (var clip in animator.anims)
            clip.animEndEvent = events.Die;
        return (animator, sprite);
    }

    private static SpriteAnimator IceOverlay(Node parent, Vector2 at)
    {
        var node = parent.AddChild(new SpriteNode { Name = "Ice", Position = at }.Hidden());
        return FigureAnimation.Animate(node, node, Rig.Get("ice").Dress(), "start");
    }
}
