namespace Arcanith.Game;

/// <summary>
/// The battlefield: the sky and the scrolling layers, the hero and the enemy slot, effects and numbers, and over them
/// the banner, the gauges and the buttons. Built once; the battle only moves, shows and hides what is here.
/// </summary>
public sealed partial class BattleField : Node
{
    /// <summary>Screen units to one field unit, the measure of the battle's offsets and speeds.</summary>
    public const float Unit = 100;

    /// <summary>Where the fighters stand.</summary>
    public const float Ground = 380;

    /// <summary>The enemy's approach, in field units a second: the walk to the next enemy takes 2.6 s.</summary>
    public const float MoveSpeed = 1.7f;

    public static readonly Vector2 Size = new(800, 470);
    public static readonly Vector2 HeroSpawn = new(-140, Ground);
    public static readonly Vector2 HeroAttack = new(270, Ground);
    public static readonly Vector2 EnemyFight = new(480, Ground);
    public static readonly Vector2 EnemySpawn = EnemyFight + new Vector2(MoveSpeed * 2.6f * Unit, 0);

    private BattleField() => Name = "BattleField";

    /// <summary>Moves with shakes and zooms; the banner and the buttons stay still above it.</summary>
    public Node Camera { get; } = new() { Name = "Camera" };

    public Node World { get; } = new() { Name = "World" };
    public Node Hud { get; } = new() { Name = "Hud" };

    public static BattleField current => Scene.Active.Get<HeroControl>().Node.Ancestor<BattleField>()!;

    /// <summary>Builds the field with its components into the scene.</summary>
    public static BattleField Build(Scene scene, Node parent)
    {
        var field = parent.AddChild(new BattleField { Mask = new Rect(Vector2.Zero, Size) });
        field.Attach(new BattleFieldPlacement());
        field.Add(field.Camera);
        field.Camera.Add(field.World);
        field.Add(field.Hud);
        field.Hud.Order = 10;

        field.BuildBackground(scene);
        var enemy = field.BuildEnemySide(scene);
        var hero = field.BuildHeroSide(scene);
        field.BuildEffects(scene);
        scene.Get<EnemyControl>().Wire(enemy);
        scene.Get<HeroControl>().Wire(hero);
        field.BuildHud(scene);
        field.GatherDrops(scene);
        return field;
    }

    /// <summary>The drops lie on the field's ground, in front of the enemy, and scroll with it.</summary>
    private void GatherDrops(Scene scene)
    {
        if (scene.Find<ItemDropObjectPool>() is { } drops)
        {
            World.Add(drops.Node);
            // At the field's left edge, so that the drops' x and the hero's are measured alike.
            drops.Node.Position = new Vector2(0, Ground - 10);
            drops.minPos = new Vector2(EnemyFight.X - 150, -24);
            drops.maxPos = new Vector2(EnemyFight.X + 10, 24);
            drops.Node.Order = 3;
            if (scene.Find<EssenceCollectorDropObject>() is { } collector)
                drops.Node.Add(collector.Node);
        }
    }
}

/// <summary>Puts the field into the main screen's battlefield area, once the screen is there.</summary>
public sealed class BattleFieldPlacement : Component
{
    protected override void Awake()
    {
        if (MainScreenNeighbours.Hooks.Find() is not { } screen)
            return;
        screen.Battlefield.Add(Node);
        // The field fills the battlefield from its corner, so the offer keeps its place there.
        screen.Battlefield.Add(((BattleField)Node).Offer);
    }
}
