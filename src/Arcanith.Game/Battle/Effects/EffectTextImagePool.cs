namespace Arcanith.Game;

/// <summary>The small floating words of a fight: a miss, a dodge, a critical.</summary>
public sealed class EffectTextImagePool : Component
{
    public int pooledItemCount { get; init; } = 10;
    public List<EffectTextImage> pooledObject { get; } = [];
    private Node layer = null!;

    public static EffectTextImagePool current => Scene.Active.Get<EffectTextImagePool>();

    internal void Build(Node parent)
    {
        layer = parent;
        for (var i = 0; i < pooledItemCount; i++)
            pooledObject.Add(new EffectTextImage(layer));
    }

    public void ShowImage(Vector2 pos, EffectImageSort sort)
    {
        var image = pooledObject.Find(item => !item.Node.Active);
        if (image is null)
        {
            image = new EffectTextImage(layer);
            pooledObject.Add(image);
        }
        image.show(pos, sort);
    }
}

/// <summary>One floating word.</summary>
public sealed class EffectTextImage
{
    private const float Size = 0.3f;

    public EffectTextImage(Node parent) => Node = parent.AddChild(new SpriteNode { Name = "EffectImage" }.Hidden());

    public SpriteNode Node { get; }
    public EffectImageSort Sort { get; private set; }

    public void show(Vector2 start, EffectImageSort sort)
    {
        Sort = sort;
        Node.KillTweens();
        Node.Sprite = BattleArt.EffectWord(sort);
        var place = start - new Vector2(0, 0.8f * BattleField.Unit);
        Node.Position = place;
        Node.Scale = Vector2.Zero;
        Node.Active = true;
        Tween.Sequence(
            Node.TweenScale(Size / 0.3f, 0.2f).Eased(Ease.OutBack),
            Node.TweenPosition(place - new Vector2(0, 0.5f * BattleField.Unit), 1.5f).Eased(Ease.OutCubic)
        )
            .Then(() => Node.Active = false);
    }
}
