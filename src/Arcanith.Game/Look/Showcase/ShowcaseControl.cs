namespace Arcanith.Game;

/// <summary>
/// The bag screen drawn with the theme's widgets and made-up figures: the pattern every screen follows. Layout is in
/// <c>ShowcaseControl.Layout.cs</c>; here is only what it shows and what its buttons do.
/// </summary>
public sealed partial class ShowcaseControl : Component
{
    private const int Capacity = 50;

    /// <summary>The battlefield's height: the field itself is the battle's, so it is not the theme's to size.</summary>
    private const float FieldHeight = 470;

    private static readonly Item[] MadeUpItems =
    [
        new(5, "showcase-flame-sword", 4, true),
        new(4, "showcase-holy-sword", 3, true),
        new(4, "showcase-axe", 2, true),
        new(2, "showcase-broadsword", 3, false),
        new(2, "showcase-dagger", 1, false),
        new(2, "showcase-pick", 0, false),
        new(1, "showcase-relic", 2, false),
        new(1, "showcase-dagger", 0, false),
        new(1, "showcase-hammer", 1, false),
        new(0, "showcase-broadsword", 0, false),
        new(0, "showcase-dagger", 0, false),
    ];

    private static readonly string[] Categories = ["swords", "armor", "ring", "jewel"];

    private readonly List<Item> bag = [.. MadeUpItems];
    private readonly ToggleGroup categories = new();

    private VirtualGrid<ItemFrame> grid = null!;
    private TextGauge capacity = null!;

    /// <summary>The bag shows a cell for every place in it, filled or not.</summary>
    private int Cells => Math.Max(bag.Count, Capacity);

    protected override void Awake()
    {
        Node.Add(Layout());
        categories.Select(0);
        Refresh();
    }

    private void Refresh()
    {
        grid.Show(Cells, ShowCell);
        capacity.Show(bag.Count, Capacity);
    }

    private void ShowCell(ItemFrame cell, int index)
    {
        if (index >= bag.Count)
        {
            cell.Clear();
            return;
        }
        var item = bag[index];
        cell.Show(item.Grade, Art.Icon(item.Icon), item.Level, item.Locked);
    }

    private void MenuBtnClicked() { }

    private void ExpandBtnClicked() { }

    private void ExtractAllBtnClicked()
    {
        bag.RemoveAll(item => !item.Locked);
        Refresh();
    }

    /// <summary>A made-up item: its grade's number, its icon, its enhancement and whether it is locked.</summary>
    private sealed record Item(int Grade, string Icon, int Level, bool Locked);
}
