namespace Arcanith.Engine;

/// <summary>
/// A scrolling grid of many items that makes only the cells in sight: a count, a cell height and a factory stand for
/// them all. Cells that scroll out are reused for those that scroll in, and bound to their item again. When the
/// count changes the position stays where it was.
/// </summary>
public class VirtualGrid<T> : ScrollView
    where T : Widget
{
    private readonly Func<T> make;
    private readonly Dictionary<int, T> shown = [];
    private readonly Stack<T> spare = new();
    private readonly Sheet sheet;
    private Action<T, int> bind = static (_, _) => { };

    public VirtualGrid(int columns, Func<T>? make = null, float gap = 0, float? cellHeight = null)
        : base(new Sheet())
    {
        sheet = (Sheet)Content!;
        sheet.Owner = this;
        Columns = Math.Max(1, columns);
        Gap = gap;
        CellHeight = cellHeight;
        this.make = make ?? Activator.CreateInstance<T>;
    }

    /// <summary>
    /// The cells of a line. A new count lays the grid out again, wider or narrower cells, and keeps the item that led
    /// the top line in sight in the top line.
    /// </summary>
    public int Columns
    {
        get;
        set
        {
            value = Math.Max(1, value);
            if (value == field)
                return;
            var top = LineStep > 0 ? (int)(Offset / LineStep) * field : 0;
            field = value;
            foreach (var (index, cell) in shown.ToArray())
                Retire(index, cell);
            sheet.Relayout();
            ScrollTo(Line(top) * LineStep);
            Fill();
        }
    }

    public float Gap { get; }

    /// <summary>The height of a line; square cells when not set.</summary>
    public float? CellHeight { get; }

    public int Count { get; private set; }

    /// <summary>The cells now made, in sight or about to be, by item.</summary>
    public IReadOnlyDictionary<int, T> Cells => shown;

    /// <summary>How many cells exist, in sight or spare.</summary>
    public int Made => shown.Count + spare.Count;

    /// <summary>Shows a number of items, each drawn into a cell by <paramref name="binder"/>; the position stays.</summary>
    public void Show(int count, Action<T, int> binder)
    {
        bind = binder;
        Count = Math.Max(0, count);
        sheet.Relayout();
        Rebind();
    }

    /// <summary>Binds the cells in sight again, after their items changed.</summary>
    public void Rebind()
    {
        foreach (var (index, cell) in shown.ToArray())
        {
            if (index >= Count)
                Retire(index, cell);
            else
                bind(cell, index);
        }
        Fill();
    }

    /// <summary>Scrolls until an item's line is in sight.</summary>
    public void Reveal(int index) => Reveal(Line(index) * LineStep, LineHeight);

    protected override float ContentLength => Lines * LineStep - (Lines > 0 ? Gap : 0);

    protected override void Scrolled()
    {
        base.Scrolled();
        Fill();
    }

    private float CellWidth => Math.Max(0, (Size.X - Gap * (Columns - 1)) / Columns);
    private float LineHeight => CellHeight ?? CellWidth;
    private float LineStep => LineHeight + Gap;
    private int Lines => (Count + Columns - 1) / Columns;

    private int Line(int index) => index / Columns;

    /// <summary>Makes, reuses and retires cells so that exactly the lines in sight, and one either side, have them.</summary>
    private void Fill()
    {
        if (Size.Y <= 0 || LineStep <= 0)
            return;
        var first = Math.Max(0, (int)(Offset / LineStep) - 1);
        var last = Math.Min(Lines - 1, (int)((Offset + Size.Y) / LineStep) + 1);
        var from = first * Columns;
        var to = Math.Min(Count, (last + 1) * Columns);
        foreach (var (index, cell) in shown.ToArray())
        {
            if (index < from || index >= to)
                Retire(index, cell);
        }
        for (var index = from; index < to; index++)
        {
            if (shown.ContainsKey(index))
                continue;
            var cell = spare.TryPop(out var reused) ? reused : sheet.AddChild(make());
            cell.Active = true;
            shown[index] = cell;
            bind(cell, index);
            Place(cell, index);
        }
    }

    private void Retire(int index, T cell)
    {
        shown.Remove(index);
        cell.Active = false;
        spare.Push(cell);
    }

    private void Place(T cell, int index)
    {
        var (line, column) = Math.DivRem(index, Columns);
        var x = MathF.Round(column * (CellWidth + Gap));
        var right = MathF.Round(column * (CellWidth + Gap) + CellWidth);
        cell.Arrange(new Rect(x, MathF.Round(line * LineStep), right - x, MathF.Round(LineHeight)));
    }

    /// <summary>The long page that the cells sit on.</summary>
    private sealed class Sheet : Widget
    {
        public VirtualGrid<T> Owner { get; set; } = null!;

        protected override Vector2 MeasureContent(Vector2 available) =>
            new(float.IsFinite(available.X) ? available.X : 0, Owner.ContentLength);

        protected override void ArrangeContent(Rect content)
        {
            foreach (var (index, cell) in Owner.shown)
                Owner.Place(cell, index);
        }
    }
}

/// <summary>A scrolling list of many rows of one height, made only as they come into sight.</summary>
public class VirtualList<T>(float rowHeight, Func<T>? make = null, float gap = 0)
    : VirtualGrid<T>(1, make, gap, rowHeight)
    where T : Widget;
