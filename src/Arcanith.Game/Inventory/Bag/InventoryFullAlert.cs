namespace Arcanith.Game;

/// <summary>A red pulse over the whole screen while the bag is full and the hero waits for room.</summary>
public sealed class InventoryFullAlert : Component
{
    private static readonly Color Calm = Color.Black.WithAlpha(0.5f);
    private static readonly Color Alarm = new Color(255, 0, 0).WithAlpha(0.5f);

    private Box backImage = null!;
    private Tween? alertSqc;

    public static InventoryFullAlert current => Scene.Active.Get<InventoryFullAlert>();

    public bool IsShowing => backImage.Active;

    protected override void Awake()
    {
        // A plain box takes no touches: the pulse lies over the screen and the player still reaches the bag.
        Node.Add(backImage = new Box(new BoxStyle(Color.White) { Radius = 0 }));
        backImage.Active = false;
    }

    public void Show()
    {
        backImage.Active = true;
        backImage.Tint = Calm;
        alertSqc?.Kill();
        alertSqc = backImage.TweenTint(Alarm, 0.5f).Eased(Ease.Linear).Yoyo();
    }

    public void Hide()
    {
        backImage.Active = false;
        alertSqc?.Kill();
        alertSqc = null;
    }
}
