namespace Arcanith.Game;

/// <summary>One slot of the infinity extraction: empty, a faint hint of the item it waits for, or the item placed.</summary>
public sealed class InfinityExtractCell : Layer
{
    private readonly ItemFrame ItemImage = new();
    private readonly Image DummyImage;

    public InfinityExtractCell()
    {
        Add(new Box(InventoryLook.Socket));
        Add(DummyImage = new Image().Padded(Space.L).With(image => image.Alpha = 0.3f));
        Add(ItemImage.Padded(6));
        Clear();
    }

    public SavedItemObject itemObject { get; private set; } = SavedItemObject.Empty;

    public bool hasData => ItemImage.Active;

    public void Show(SavedItemObject item)
    {
        itemObject = item;
        ItemImage.Show((int)item.grade, ItemImageContainer.current.getItemImage(item), item.enhancedLv.val, false);
        ItemImage.Active = true;
        DummyImage.Active = false;
    }

    /// <summary>What the slot waits for: the first item's picture, faint.</summary>
    public void Hint(SavedItemObject item)
    {
        DummyImage.Sprite = ItemImageContainer.current.getItemImage(item);
        DummyImage.Active = !hasData;
    }

    public void Clear()
    {
        itemObject = SavedItemObject.Empty;
        ItemImage.Active = DummyImage.Active = false;
    }
}
