namespace Arcanith.Game;

/// <summary>One drop on the field: it flies to where it lands, glows in its grade's colour, and slides to the hero.</summary>
public sealed class ItemDropObject : Component
{
    private const float FlightSeconds = 0.3f;

    /// <summary>How high the drop arcs on its way, in units.</summary>
    private const float ArcHeight = 70;

    private const float IconSize = 64;

    /// <summary>The glows of the grades magic to myth; normal items have none.</summary>
    public DropGlow[] effects { get; private set; } = [];

    public SpriteNode itemImage { get; private set; } = null!;
    public ItemContainer itemContainer { get; private set; } = new();
    public Items.Grade grade { get; private set; }
    public bool nowMove { get; private set; }
    public float speed { get; private set; }
    public float heroX { get; private set; }

    /// <summary>A real item, stored at pick-up; false for the mastery books the training dungeon only shows.</summary>
    public bool isReal { get; private set; }

    /// <summary>When it was shown, so that the pool can tell the oldest drop.</summary>
    public long shownAt { get; private set; }

    /// <summary>Builds the drop's node: the glows behind, the picture in front.</summary>
    public static ItemDropObject Make(Node parent)
    {
        var node = parent.AddChild(new Node { Name = "ItemDrop", Active = false });
        var drop = node.Attach(new ItemDropObject());
        drop.effects = [.. Enum.GetValues<Items.Grade>().Skip(1).Select(grade => node.AddChild(new DropGlow(grade)))];
        drop.itemImage = node.AddChild(new SpriteNode { Name = "Item", Size = new Vector2(IconSize) });
        return drop;
    }

    public void DropItem(ItemContainer ioc, Vector2 randPos, long order)
    {
        isReal = true;
        itemContainer = ioc;
        grade = GlowGrade(ioc);
        itemImage.Sprite = ioc.isEssence
            ? ItemImageContainer.current.essence
            : ItemImageContainer.current.getItemImage(ioc);
        Fly(randPos, order);
    }

    /// <summary>A mastery book that is only shown, as the training dungeon's reward.</summary>
    public void DropBook(Items.Category cat, Vector2 randPos, long order)
    {
        itemContainer = new ItemContainer
        {
            grade = Items.Grade.rare,
            category = cat,
            itemKey = cat.ToString(),
        };
        isReal = false;
        grade = Items.Grade.legend;
        itemImage.Sprite = ItemImageContainer.current.getItemImage(itemContainer);
        Fly(randPos, order);
    }

    public void ItemMove(float _speed, float heroXPos)
    {
        speed = _speed;
        heroX = heroXPos;
        nowMove = true;
    }

    public void MoveStop() => nowMove = false;

    public void EffectOn()
    {
        for (var i = 0; i < effects.Length; i++)
            effects[i].Active = (int)grade == i + 1;
    }

    protected override void Update()
    {
        if (!nowMove)
            return;
        Node.X -= speed * Clock.Delta;
        if (FieldX <= heroX)
            PickUp();
    }

    /// <summary>Where the drop stands on the field that holds the pool, the space the hero's x is given in.</summary>
    private float FieldX => Node.Parent is { } pool ? pool.X + Node.X * pool.Scale.X : Node.X;

    /// <summary>Hands the item to the store, with its sound and the hero's effect, and goes back to the pool.</summary>
    public void PickUp()
    {
        Node.KillTweens();
        if (isReal)
            ItemSavedData.current.addNewItem(itemContainer);
        if (!TutorialData.Complete)
            FrameNeighbours.Hooks.FirstPickup();
        AudioSourcePool.AudioPlay(PickUpSound(itemContainer.category));
        nowMove = false;
        foreach (var effect in effects)
            effect.Active = false;
        Node.Active = false;
        HeroControl.current.PlayItemPickEffect();
    }

    /// <summary>Gems of several options glow above their grade.</summary>
    public static Items.Grade GlowGrade(ItemContainer item) =>
        item.category != Items.Category.gem ? item.grade
        : item.itemKey == nameof(Items.Gem.gem_multOption) ? Items.Grade.set
        : item.itemKey == nameof(Items.Gem.gem_multOption_rare) || Items.IsSetGemHalf(item.itemKey) ? Items.Grade.legend
        : item.grade;

    public static SfxEffect PickUpSound(Items.Category category) =>
        category switch
        {
            Items.Category.gem => SfxEffect.gemGet,
            _ when Items.IsPotion(category) => SfxEffect.potionGet,
            _ when Items.IsMasteryBook(category) => SfxEffect.bookGet,
            _ => SfxEffect.itemGet,
        };

    private void Fly(Vector2 randPos, long order)
    {
        shownAt = order;
        nowMove = false;
        foreach (var effect in effects)
            effect.Active = false;
        var start = Node.Position;
        var apex = (start + randPos) / 2 - new Vector2(0, ArcHeight);
        Node.TweenPath([apex, randPos], FlightSeconds).Then(EffectOn);
    }
}
