namespace Arcanith.Game;

/// <summary>
/// The items a screen may take, five to a line in a well, with a quiet line when there are none. A tap opens the
/// item's view; an item already taken shows faint and answers no tap.
/// </summary>
public sealed class CandidateGrid : Card
{
    private const int CellsPerRow = 5;

    private readonly VirtualGrid<InventoryCell> grid;
    private readonly Label emptyLabel;
    private Func<SavedItemObject, bool> taken = static _ => false;
    private Action<SavedItemObject> open = static _ => { };

    public CandidateGrid(string name, Caption empty)
    {
        Add(
            new Layer
            {
                new VirtualGrid<InventoryCell>(CellsPerRow, gap: Space.S).Named(name).Into(out grid),
                new QVLabel(
                    TextStyles.Quiet with
                    {
                        Align = TextAlign.Center,
                    },
                    TextUnit.GetTextUnit(StringFileName.defaults, empty)
                )
                    .With(label => label.Wrap = true)
                    .Padded(Space.L)
                    .Anchored(0.5f, 0.5f)
                    .Into(out emptyLabel),
            }.Padded(Space.S)
        );
        this.High(420);
    }

    /// <summary>The candidates shown, in order.</summary>
    public List<SavedItemObject> Candidates { get; } = [];

    public void Show(
        IEnumerable<SavedItemObject> items,
        Action<SavedItemObject> opened,
        Func<SavedItemObject, bool>? isTaken = null
    )
    {
        Candidates.Clear();
        Candidates.AddRange(items);
        open = opened;
        taken = isTaken ?? (static _ => false);
        emptyLabel.Active = Candidates.Count == 0;
        grid.Show(Math.Max(Candidates.Count, CellsPerRow * 2), SetCell);
        grid.ScrollTo(0);
    }

    /// <summary>Draws the cells again, as a placement or an unlock changed them.</summary>
    public void Rebind() => grid.Rebind();

    /// <summary>A candidate's record changed (it was unlocked): its cell shows the new one.</summary>
    public void Replace(SavedItemObject item)
    {
        var index = Candidates.FindIndex(record => record.itemId == item.itemId);
        if (index < 0)
            return;
        Candidates[index] = item;
        grid.Rebind();
    }

    private void SetCell(InventoryCell cell, int index)
    {
        cell.Alpha = 1;
        if (index >= Candidates.Count)
        {
            cell.SetEmpty(index);
            cell.Clicked = null;
            return;
        }
        var item = Candidates[index];
        cell.SetCell(item, index);
        var isTaken = taken(item);
        cell.Alpha = isTaken ? 0.3f : 1;
        cell.Clicked = isTaken ? null : () => open(item);
    }
}
