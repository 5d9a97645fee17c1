namespace Arcanith.Game;

/// <summary>
/// An image and a line that float up over the field's foot: an item consumed on pick-up, such as a mastery book.
/// They belong to the field, so every panel covers them; the line stands over its picture, where the field still is.
/// </summary>
public sealed class StatItemGetEffect : Component
{
    private static readonly Vector2 itemImageOriginPos = new(400, 436);

    /// <summary>Where the line stands from its picture: above it, since below the picture's start is the chat strip.</summary>
    private static readonly Vector2 LineOffset = new(0, -80);

    private const float Rise = 150;
    private const float RiseSeconds = 1.5f;

    private SpriteNode itemImage = null!;
    private Label effectText = null!;
    private FlashEffect effectObject = null!;

    public static StatItemGetEffect current => Scene.Active.Get<StatItemGetEffect>();

    protected override void Awake()
    {
        Node.Order = 65;
        effectObject = Node.AddChild(
            new FlashEffect(BattleArt.Effect("glint"), 2, 0.5f) { Position = itemImageOriginPos }
        );
        itemImage = Node.AddChild(new SpriteNode { Position = itemImageOriginPos, Size = new Vector2(96) }.Hidden());
        effectText = Node.AddChild(
            new Label("", BattleArt.Subtitle(30))
                .Centred()
                .With(label => label.Position = itemImageOriginPos + LineOffset)
                .Hidden()
        );
    }

    protected override void Start()
    {
        if (MainScreenNeighbours.Hooks.Find() is { } screen)
            screen.Battlefield.Add(Node);
    }

    public void effectShow(string text, Sprite img)
    {
        effectObject.Play();
        itemImage.Active = true;
        itemImage.Sprite = img;
        effectText.Text = text;
        effectText.Active = true;
        itemImage.KillTweens();
        effectText.KillTweens();
        itemImage.Position = itemImageOriginPos;
        effectText.Position = itemImageOriginPos + LineOffset;
        // The line goes with its picture: both rise and are gone together.
        effectText.TweenY(effectText.Position.Y - Rise, RiseSeconds).Eased(Ease.OutCirc);
        itemImage
            .TweenY(itemImageOriginPos.Y - Rise, RiseSeconds)
            .Eased(Ease.OutCirc)
            .Then(() => itemImage.Active = effectText.Active = false);
    }
}
