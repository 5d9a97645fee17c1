namespace Arcanith.Game;

/// <summary>The records of one inventory list, in the order they came.</summary>
public sealed class ItemDataUICategory(Items.UICategory category)
{
    public Items.UICategory category { get; } = category;
    public List<SavedItemObject> savedItemObject { get; } = [];
}

public delegate void ItemChangeDelegate(SavedItemObject itemObject);

public delegate void ItemCountChangeDelegate(int count);

public delegate void ItemCheckDelegete(Items.UICategory cate, bool On);
