namespace Arcanith.Game;

/// <summary>One choice slot of the swap screen: a plain rim while empty, the item on a lit rim once chosen.</summary>
public sealed class EnhanceChangeSelectedCell : Layer
{
    private readonly Box NormalEdge;
    private readonly SelectionEdge SelectedEdge;
    private readonly InventoryCell item = new();

    public EnhanceChangeSelectedCell()
    {
        Add(NormalEdge = new Box(InventoryLook.Socket));
        Add(item.Padded(6));
        Add(SelectedEdge = new SelectionEdge());
        item.Name = "swap slot";
        Clear();
    }

    /// <summary>The record the slot holds; empty while nothing is chosen.</summary>
    public SavedItemObject itemObject { get; private set; } = SavedItemObject.Empty;

    public void Show(SavedItemObject record)
    {
        itemObject = record;
        item.SetCell(record, 0);
        item.Active = true;
        NormalEdge.Active = false;
        SelectedEdge.Active = true;
    }

    public void Clear()
    {
        itemObject = SavedItemObject.Empty;
        item.Active = false;
        NormalEdge.Active = true;
        SelectedEdge.Active = false;
    }
}
