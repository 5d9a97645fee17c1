namespace Arcanith.Game;

/// <summary>The drops lying on the field: shown where an enemy died, moved along while the hero walks, picked up.</summary>
public sealed class ItemDropObjectPool : Component
{
    public static ItemDropObjectPool current => Scene.Active.Get<ItemDropObjectPool>();

    public int pooledCount { get; init; } = 8;

    /// <summary>Two corners of the area the drops land in, in the pool's own space.</summary>
    public Vector2 minPos { get; set; } = new(40, -30);

    public Vector2 maxPos { get; set; } = new(200, 30);

    public Vector2 RandomPos { get; private set; }

    public List<ItemDropObject> pooledItems { get; } = [];

    private long shown;

    protected override void Awake()
    {
        for (var i = 0; i < pooledCount; i++)
            pooledItems.Add(ItemDropObject.Make(Node));
    }

    /// <summary>Shows the drops of a dead enemy, with the sound of the best among them.</summary>
    public void ItemDrop(List<ItemContainer> itemList)
    {
        foreach (var item in itemList)
            Place().DropItem(item, RandomPos, shown);
        var best = itemList.Count == 0 ? Items.Grade.nomal : itemList.Max(item => item.grade);
        if (DropSound(best) is { } sound)
            AudioSourcePool.AudioPlay(sound);
    }

    /// <summary>Mastery books that are only shown, never stored.</summary>
    public void ItemMasteryBookDrop(List<Items.Category> cat)
    {
        foreach (var book in cat)
            Place().DropBook(book, RandomPos, shown);
        AudioSourcePool.AudioPlay(SfxEffect.legendItemDrop);
    }

    /// <summary>Everything on the field heads for the hero.</summary>
    public void MoveItem(float _speed, float heroXPos)
    {
        foreach (var drop in pooledItems)
        {
            if (drop.Node.Active)
                drop.ItemMove(_speed, heroXPos);
        }
        EssenceCollectorDropObject.current.ItemMove(_speed, heroXPos);
    }

    public void Stop()
    {
        foreach (var drop in pooledItems)
        {
            if (drop.Node.Active)
                drop.MoveStop();
        }
    }

    public static SfxEffect? DropSound(Items.Grade grade) =>
        grade switch
        {
            Items.Grade.nomal => SfxEffect.normalItemDrop,
            Items.Grade.magic => SfxEffect.magicItemDrop,
            Items.Grade.rare => SfxEffect.rareItemDrop,
            Items.Grade.set => SfxEffect.setItemDrop,
            Items.Grade.legend => SfxEffect.legendItemDrop,
            Items.Grade.epic => SfxEffect.epicItemDrop,
            _ => null,
        };

    /// <summary>
    /// A free drop object at the enemy's place, and the point it will land on. When every object still carries a drop,
    /// the oldest is picked up at once rather than lost.
    /// </summary>
    private ItemDropObject Place()
    {
        var drop = pooledItems.Find(item => !item.Node.Active);
        if (drop is null)
        {
            drop = pooledItems.MinBy(item => item.shownAt)!;
            drop.PickUp();
        }
        shown++;
        drop.Node.Position = Vector2.Zero;
        drop.Node.Active = true;
        RandomPos = new Vector2(
            Rng.Cosmetic.Range(Math.Min(minPos.X, maxPos.X), Math.Max(minPos.X, maxPos.X)),
            Rng.Cosmetic.Range(Math.Min(minPos.Y, maxPos.Y), Math.Max(minPos.Y, maxPos.Y))
        );
        return drop;
    }
}
