namespace Arcanith.Game;

/// <summary>
/// The bag screen drawn with the theme's widgets and made-up figures: the pattern every screen follows. Layout is in
/// <c>ShowcaseControl.Layout.cs</c>; here is only what it shows and what its buttons do.
/// </summary>
public sealed partial class ShowcaseControl : Component
{
    private const int Capacity = 50;

    private static readonly (int Grade, string Icon, int Level, bool Locked)[] Items =
    [
        (5, "showcase-flame-sword", 4, true),
        (4, "showcase-holy-sword", 3, true),
        (4, "showcase-axe", 2, true),
        (2, "showcase-broadsword", 3, false),
        (2, "showcase-dagger", 1, false),
        (2, "showcase-pick", 0, false),
        (1, "showcase-relic", 2, false),
        (1, "showcase-dagger", 0, false),
        (1, "showcase-hammer", 1, false),
        (0, "showcase-broadsword", 0, false),
        (0, "showcase-dagger", 0, false),
    ];

    private readonly List<(int Grade, string Icon, int Level, bool Locked)> bag = [.. Items];

    private VirtualGrid<ItemFrame> grid = null!;
    private TextGauge capacity = null!;
    private Label chat = null!;

    /// <summary>The bag shows a cell for every place in it, filled or not.</summary>
    private int Cells => Math.Max(bag.Count, Capacity);

    protected override void Awake()
    {
        Node.Add(Layout());
        chat.Text = $"<color={Palette.Name}>Guest4821:</color> anyone past floor 50 yet?";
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
        var (grade, icon, level, locked) = bag[index];
        cell.Show(grade, Art.Icon(icon), level, locked);
    }

    private void ExpandBtnClicked() { }

    private void ExtractAllBtnClicked()
    {
        bag.RemoveAll(item => !item.Locked);
        Refresh();
    }
}
