namespace Arcanith.Game;

/// <summary>
/// The collector that a granting boss drops on the field: it lands, glows, and scrolls toward the hero with the
/// other drops while the hero walks. The collector was counted at the boss's death; the pick-up only shows it.
/// </summary>
public sealed class EssenceCollectorDropObject : Component
{
    private const float LandSeconds = 0.3f;

    public static EssenceCollectorDropObject current => Scene.Active.Get<EssenceCollectorDropObject>();

    public bool nowMove;
    public float speed;
    public float heroX;

    /// <summary>The glow shown once the collector has landed.</summary>
    public Node? EffectObject { get; set; }

    private const float Size = 64;

    protected override void Awake()
    {
        EffectObject ??= Node.AddChild(
            new Image(Art.Get("items/glow")).Sized(Size * 1.6f, Size * 1.6f).Anchored(0.5f, 0.5f).Hidden()
        );
        Node.AddChild(new Image(Art.Icon("collector")).Sized(Size, Size).Anchored(0.5f, 0.5f));
        Node.Active = false;
    }

    public void ItemDrop(Vector2 position)
    {
        // A scroll asked for while it lay unseen must not carry it off the moment it lands.
        MoveStop();
        Node.Active = true;
        SetGlow(false);
        Node.TweenPosition(position, LandSeconds).Then(() => SetGlow(true));
    }

    public void ItemMove(float moveSpeed, float heroXPos)
    {
        speed = moveSpeed;
        heroX = heroXPos;
        nowMove = true;
    }

    public void MoveStop() => nowMove = false;

    protected override void Update()
    {
        if (!nowMove)
            return;
        Node.X -= speed * Clock.Delta;
        if (Node.X <= heroX)
            PickUp();
    }

    private void PickUp()
    {
        AudioSourcePool.AudioPlay(SfxEffect.itemGet);
        EssenceCollectorControl.current.AddEssenceCollector();
        MoveStop();
        SetGlow(false);
        Node.Active = false;
        HeroControl.current.PlayItemPickEffect();
    }

    private void SetGlow(bool on)
    {
        if (EffectObject is { } glow)
            glow.Active = on;
    }
}
