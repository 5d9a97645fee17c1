namespace Arcanith.Game;

/// <summary>
/// The bar of tabs at the foot of the screen. The current tab is twice as wide as the others and shows its name;
/// the others show only their icons.
/// </summary>
public class TabBar : Row
{
    private static readonly BoxStyle Off = new(Color.Hex("#241d3d"), Color.Hex("#1b1530")) { Radius = 0 };

    private static readonly BoxStyle On = ToneLooks.Of(Tone.Info).Normal with
    {
        Radius = Space.Corner + 4,
        Raise = 0,
        InkWidth = Space.Outline,
        Sheen = 0.16f,
    };

    private static readonly BoxStyle Divider = new(Palette.Rim.WithAlpha(0.35f)) { Radius = 1 };

    private readonly ToggleGroup group = new();

    public TabBar()
        : base(gap: 0)
    {
        Height = 124;
        group.Changed += Selected;
    }

    public ToggleGroup Group => group;

    /// <summary>Adds a tab; it is shown as an icon, or by its name while it is current.</summary>
    public Toggle Tab(string name, Sprite icon, Action? opened = null)
    {
        var looks = (new ButtonLook(Off, Off, Off, Off), new ButtonLook(On, On, On, On));
        var tab = group.Add(new Toggle(looks.Item1, looks.Item2, on =>
            {
                if (on)
                    opened?.Invoke();
            }) { new Image(icon).Padded(new Spacing(Space.L, Space.L)).Named("icon"), new Box(Divider).Sized(2, 56).Anchored(0, 0.5f).Named("divider"), new Label(name, TextStyles.Title with { Align = TextAlign.Center }).Hidden().Named("name") }.Grow());
        tab.BasePadding = Space.S;
        Add(tab);
        if (group.Toggles.Count == 1)
            group.Select(0);
        return tab;
    }

    private void Selected(int index)
    {
        for (var i = 0; i < group.Toggles.Count; i++)
        {
            var tab = group.Toggles[i];
            var current = i == index;
            tab.Grows = current ? 2 : 1;
            tab.Children[0].Active = !current;
            // A thin line parts two quiet tabs; none stands beside the current one.
            tab.Children[1].Active = !current && i > 0 && i - 1 != index;
            tab.Children[2].Active = current;
        }
    }
}
