namespace Arcanith.Game;

/// <summary>
/// An image and a line that float up over the field's foot: an item consumed on pick-up, such as a mastery book.
/// They belong to the field, so every panel covers them.
/// </summary>
public sealed class StatItemGetEffect : Component
{
    private static readonly Vector2 itemImageOriginPos = new(400, 436);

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
                .With(label => label.Position = itemImageOriginPos + new Vector2(0, 70))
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
        itemImage.Position = itemImageOriginPos;
        // The line goes with its picture: both rise and are gone together.
        itemImage
            .TweenY(itemImageOriginPos.Y - 150, 1.5f)
            .Eased(Ease.OutCirc)
            .Then(() => itemImage.Active = effectText.Active = false);
    }
}
