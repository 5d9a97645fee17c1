namespace Arcanith.Game;

/// <summary>The training dungeon's target: it slides in like an enemy and adds up every blow it takes.</summary>
public sealed class DungeonSandbag : Component
{
    public static DungeonSandbag current => Scene.Active.Get<DungeonSandbag>();

    public bool nowFight { get; set; }
    public EnemyMoveControl moveControl { get; private set; } = null!;

    /// <summary>Everything it has taken in this training.</summary>
    public BigInteger total { get; private set; }

    protected override void Awake() =>
        moveControl = Node.GetComponent<EnemyMoveControl>() ?? Node.Attach(new EnemyMoveControl(Node));

    public void Spawn()
    {
        total = 0;
        Node.Position = EnemyControl.current.EnemySpawnPos;
        Node.Active = true;
    }

    public void Hit(BigInteger dam)
    {
        total += dam;
        EnemyControl.current.shakeTween.ShakeObject(Node, 0.2f, 0.1f * BattleField.Unit);
    }
}
