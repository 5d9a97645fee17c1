/*
 * Shows short words that pop up over a fight and climb, reusing a list of label nodes. Build has
 * to run first, as it stores the parent node and fills the list with hidden entries. ShowImage
 * takes the first entry whose node is inactive, or makes and keeps a new one, then calls its show.
 * The entry deactivates its own node when its tween ends, which is what makes it free again.
 */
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

/// <summary>One floating word: a miss, a dodge, a critical.</summary>
public sealed class EffectTextImage
{
    private readonly Label word;

    public EffectTextImage(Node parent)
    {
        Node = parent.AddChild(new Node { Name = "EffectWord" }.Hidden());
        word = Node.AddChild(new Label("", BattleArt.Word(EffectImageSort.miss)).Centred());
    }

    public Node Node { get; }
    public EffectImageSort Sort { get; private set; }
    public string Shown => word.Text;

    public void show(Vector2 start, EffectImageSort sort)
    {
        Sort = sort;
        // Drops any tween still on the node, so that an earlier run cannot move or hide the word
        // being set up.
        Node.KillTweens();
        word.Style = BattleArt.Word(sort);
        word.Text = TextUnit.GetText(
            StringFileName.defaults,
            sort == EffectImageSort.dodge ? nameof(Caption.dodge) : nameof(Caption.miss)
        );
        var place = start - new Vector2(0, 0.8f * BattleField.Unit);
        Node.Position = place;
        Node.Scale = Vector2.Zero;
        Node.Active = true;
        // The steps run in turn: 0.2 s of growing at 0.8 units above start, then 1.5 s of climbing
        // to 1.3 units, so the entry is taken for about 1.7 s.
        Tween
            .Sequence(
                Node.TweenScale(1, 0.2f).Eased(Ease.OutBack),
                Node.TweenPosition(place - new Vector2(0, 0.5f * BattleField.Unit), 1.5f).Eased(Ease.OutCubic)
            )
            .Then(() => Node.Active = false);
    }
}
