namespace Arcanith.Game;

/// <summary>A quick zoom toward a kill: the field's camera narrows and comes back.</summary>
public sealed class CameraEffect : Component
{
    private const float WideView = 59;
    private const float NarrowView = 47;

    public static CameraEffect current => Scene.Active.Get<CameraEffect>();

    public Node mainCam { get; private set; } = null!;
    public Vector2 camOriginPos { get; private set; }
    private Vector2 fieldCentre;

    internal void Build(Node camera, Vector2 centre)
    {
        mainCam = camera;
        fieldCentre = centre;
    }

    public void ZoomIn()
    {
        camOriginPos = mainCam.Position;
        var zoom = WideView / NarrowView;
        // The death effect stands in the enemy's slot. The camera scales about the field's corner, so it moves to bring
        // the effect to the middle and to keep the ground where it was.
        var enemy = EnemyControl.current;
        var target = enemy._transform.Position + enemy.EnemyDieEffect.Position;
        mainCam.TweenScale(zoom, 0.2f).Eased(Ease.Linear).Then(ZoomOut);
        var toward = new Vector2(fieldCentre.X - zoom * target.X, -(zoom - 1) * BattleField.Ground);
        mainCam.TweenPosition(camOriginPos + toward, 0.1f).Eased(Ease.Linear);
    }

    public void ZoomOut()
    {
        mainCam.TweenScale(1, 0.3f).Eased(Ease.OutQuad);
        mainCam.TweenPosition(camOriginPos, 0.3f).Eased(Ease.OutQuad);
    }
}

/// <summary>An arrow that bobs up and down for good once it is first shown.</summary>
public sealed class ArrowUpEffect : Component
{
    public float moveVal { get; init; } = 12;
    public bool animStart { get; private set; }

    protected override void OnEnable()
    {
        if (animStart)
            return;
        animStart = true;
        Node.TweenY(Node.Y - moveVal, 0.2f).Eased(Ease.OutQuad).Yoyo();
    }
}
