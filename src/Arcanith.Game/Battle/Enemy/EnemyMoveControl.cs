/*
 * Move stores the speed and callback and raises nowMove. From then on LateUpdate lowers X by frame
 * time until the fight position is reached, where moveStop halts the background and pets and runs
 * the callback.
 */
namespace Arcanith.Game;

/// <summary>Slides the enemy slot (or the training sandbag) to the fight position and starts the fight there.</summary>
public sealed class EnemyMoveControl : Component
{
    private Action? moveEnd;

    public EnemyMoveControl(Node target) => _transform = target;

    public static EnemyMoveControl current => Scene.Active.Get<EnemyMoveControl>();

    public float speed { get; private set; }
    public Node _transform { get; }
    public bool nowMove { get; private set; }

    public void Move(float speed, Action moveEndAction)
    {
        this.speed = speed;
        moveEnd = moveEndAction;
        nowMove = true;
    }

    protected override void LateUpdate()
    {
        if (!nowMove)
            return;
        _transform.X -= speed * BattleField.Unit * Clock.Delta;
        if (_transform.X <= EnemyControl.current.EnemyFightPos.X)
            moveStop();
    }

    public void moveStop()
    {
        // Lowered before the callback runs, so that the callback can start another Move.
        nowMove = false;
        // Undoes overshoot from a long frame: with the fight X at 100, a slot at 97 returns to
        // 100.
        _transform.X = Math.Max(_transform.X, EnemyControl.current.EnemyFightPos.X);
        BackgroundControl.current.Stop();
        PetTotalControl.current.Stop();
        moveEnd?.Invoke();
    }
}
