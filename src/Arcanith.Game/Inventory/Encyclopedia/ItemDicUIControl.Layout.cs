/*
 * Builds the encyclopedia window: a row of grade tabs above a five-column grid. Awake calls Layout
 * first, because the window it hands to the animation and the grid that SetCell fills are assigned
 * here. A tab change runs through Toggled to the matching public toggle method, then to Select,
 * which stores the grade and refills the grid.
 */
namespace Arcanith.Game;

public sealed partial class ItemDicUIControl
{
    private Card window = null!;
    private VirtualGrid<ItemDicCell> grid = null!;
    private readonly ToggleGroup tabs = new();
    /// <summary>
    /// Indexed by the value of GradeSelect (myth 0, epic 1, legend 2, set 3), so a further grade
    /// needs a further badge.
    /// </summary>
    private readonly Badge[] tabBadges = [new(), new(), new(), new()];

    private Widget Layout()
    {
        var tabRow = new Row(gap: Space.S).High(64);
        foreach (var select in Enum.GetValues<GradeSelect>())
        {
            tabBadges[(int)select].Active = false;
            tabRow.Add(
                tabs.Add(
                    new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on => Toggled(select, on))
                    {
                        new QVLabel(
                            TextStyles.Button,
                            InventoryTexts.Unit(Enum.Parse<TextUnit.defaults>(select.ToString()))
                        ).Anchored(0.5f, 0.5f),
                        tabBadges[(int)select],
                    }
                        .Named("encyclopedia " + select)
                        .Grow()
                )
            );
        }
        // Matches the starting value of _select, so the marked tab and the first list drawn agree.
        tabs.Toggles[(int)GradeSelect.legend].Show(true);
        return PanelWindow.Build(
            InventoryTexts.Unit(TextUnit.defaults.dictionary),
            new Column(gap: Space.M)
            {
                tabRow,
                new VirtualGrid<ItemDicCell>(5, gap: Space.S).High(900).Named("encyclopedia grid").Into(out grid),
            },
            HideUI,
            out window,
            width: 760
        );
    }

    /// <summary>
    /// Off calls are passed on as well; Select ignores them.
    /// </summary>
    private void Toggled(GradeSelect select, bool on)
    {
        switch (select)
        {
            case GradeSelect.legend:
                LegendToggleOn(on);
                break;
            case GradeSelect.set:
                SetToggleOn(on);
                break;
            case GradeSelect.epic:
                EpicToggleOn(on);
                break;
            default:
                MythToggleOn(on);
                break;
        }
    }
}
