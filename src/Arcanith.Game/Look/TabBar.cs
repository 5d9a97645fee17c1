namespace Arcanith.Game;

/// <summary>
/// The bar of tabs at the foot of the screen. The current tab is twice as wide as the others and shows its name;
/// the others show only their icons, with a thin line between two of them. By itself the bar shares its width by
/// those weights; once an owner places the tabs (<see cref="Slide"/>), each keeps the width it was given.
/// </summary>
public class TabBar : Row
{
    private readonly ToggleGroup group = new();
    private readonly List<TabCell> cells = [];
    private Vector2 laidOutSize;
    private bool placed;

    public TabBar()
        : base(gap: 0)
    {
        Height = Space.TabBar;
        group.Changed += Selected;
    }

    public ToggleGroup Group => group;

    public IReadOnlyList<TabCell> Cells => cells;

    /// <summary>Raised when the bar is given a new size, with that size.</summary>
    public event Action<Vector2>? Resized;

    /// <summary>Moves a tab to a width of its own, linearly over some seconds; its neighbours follow beside it.</summary>
    public void Slide(int index, float width, float seconds)
    {
        if (!placed)
        {
            placed = true;
            foreach (var each in cells)
                each.Grows = 0;
        }
        var cell = cells[index];
        cell.KillTweens();
        if (seconds <= 0 || cell.Width is not { } from)
            cell.Width = width;
        else
            Tween.Value(from, width, seconds, w => cell.Width = MathF.Round(w), cell).Eased(Ease.Linear);
    }

    protected override void ArrangeContent(Rect content)
    {
        base.ArrangeContent(content);
        if (content.Size == laidOutSize)
            return;
        laidOutSize = content.Size;
        Resized?.Invoke(content.Size);
    }

    /// <summary>Adds a tab, and makes the first one current.</summary>
    public TabCell Tab(string name, Sprite icon, Action? opened = null) => Tab(new TabCell(name, icon, opened));

    /// <summary>Adds a tab whose name follows the language.</summary>
    public TabCell Tab(TextUnit name, Sprite icon, Action? opened = null) => Tab(new TabCell(name, icon, opened));

    private TabCell Tab(TabCell made)
    {
        var cell = group.Add(made);
        if (placed)
            cell.Grows = 0;
        cells.Add(cell);
        Add(cell);
        if (cells.Count == 1)
            group.Select(0);
        else
            cell.ShowAsCurrent(false, divided: cells.Count - 2 != group.Selected, weighted: !placed);
        return cell;
    }

    private void Selected(int index)
    {
        for (var i = 0; i < cells.Count; i++)
            cells[i].ShowAsCurrent(i == index, divided: i > 0 && i - 1 != index, weighted: !placed);
    }
}

/// <summary>One tab of the <see cref="TabBar"/>.</summary>
public class TabCell : Toggle
{
    private static readonly BoxStyle Quiet = new(Color.Hex("#241d3d"), Color.Hex("#1b1530")) { Radius = 0 };

    private static readonly BoxStyle Current = ToneLooks.Of(Tone.Info).Normal with
    {
        Radius = Space.Corner + 4,
        Raise = 0,
        Sheen = 0.16f,
    };

    private static readonly BoxStyle Line = new(Palette.Rim.WithAlpha(0.35f)) { Radius = 1 };

    private readonly Image icon;
    private readonly Box divider;
    private readonly QVLabel name;

    public TabCell(string name, Sprite icon, Action? opened)
        : this(icon, opened) => (Name, this.name.text) = (name, name);

    /// <summary>A tab whose name follows the language; its node keeps the name it was made with.</summary>
    public TabCell(TextUnit name, Sprite icon, Action? opened)
        : this(icon, opened) => (Name, this.name.textUnit) = (name.Resolve(), name);

    // Named, so that a tab can be found by its name while it shows only its icon.
    private TabCell(Sprite icon, Action? opened)
        : base(ButtonLook.Same(Quiet), ButtonLook.Same(Current), on => (on ? opened : null)?.Invoke())
    {
        BasePadding = Space.S;
        Add(this.icon = new Image(icon).Padded(Space.L));
        Add(divider = new Box(Line).Sized(2, 56).Anchored(0, 0.5f));
        Add(this.name = new QVLabel(TextStyles.Title with { Align = TextAlign.Center }).Hidden());
        Grows = 1;
    }

    /// <summary>The current tab shows its name in place of its icon; weighted, it also takes twice the share.</summary>
    internal void ShowAsCurrent(bool current, bool divided, bool weighted)
    {
        if (weighted)
            Grows = current ? 2 : 1;
        icon.Active = !current;
        name.Active = current;
        divider.Active = divided && !current;
    }
}

/// <summary>A raised tab with an icon, blue while it is chosen: the bag's categories.</summary>
public class IconTab : Toggle
{
    public IconTab(Sprite icon, Action<bool>? changed = null)
        : base(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), changed)
    {
        BasePadding = Space.S;
        Add(new Image(icon));
    }
}
