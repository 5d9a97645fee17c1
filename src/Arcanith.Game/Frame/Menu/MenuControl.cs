namespace Arcanith.Game;

/// <summary>
/// The side menu: a grid of entries that slides in from the right edge, and a dot on the menu button while any
/// entry has one of its own. Each feature adds its entry when it joins the game.
/// </summary>
public sealed partial class MenuControl : UIPanelBack, ISideMenu
{
    /// <summary>The grid shows this many entries, two to a row, before it grows.</summary>
    public const int EntriesShown = 8;

    private readonly List<(Widget Entry, Badge Badge)> entries = [];

    public static MenuControl current => Scene.Active.Get<MenuControl>();

    public IReadOnlyList<Badge> menuBadges => [.. entries.Select(static e => e.Badge)];

    /// <summary>Rows the grid adds beyond its first four, for entries past the eighth.</summary>
    public static int RowsBeyondShown(int activeEntries) =>
        activeEntries > EntriesShown ? (activeEntries - EntriesShown + 1) / 2 : 0;

    /// <summary>Adds an entry under a plain name; its badge starts hidden.</summary>
    public Badge AddEntry(string name, Sprite icon, Action opened) =>
        Add(new QVLabel(EntryStyle) { text = name }, name, icon, opened);

    /// <summary>Adds an entry whose name follows the language.</summary>
    public Badge AddEntry(TextUnit name, Sprite icon, Action opened) =>
        Add(new QVLabel(EntryStyle, name), name.key, icon, opened);

    private Badge Add(QVLabel label, string name, Sprite icon, Action opened)
    {
        var badge = new Badge().Hidden();
        var entry = Entry(label, name, icon, opened, badge);
        entries.Add((entry, badge));
        grid.Add(entry);
        return badge;
    }

    /// <summary>
    /// Opens the menu; showing it while it is open does nothing. The status panel stands over the panels, so it
    /// closes first: left open, it covered the menu's first entries and every screen the menu opens.
    /// </summary>
    public void Show()
    {
        if (NowThisPanelShow)
            return;
        if (StatusEquipUIControl.current.NowThisPanelShow)
            StatusEquipUIControl.current.Hide();
        if (!ShowUIDrillDown(Hide))
            return;
        if (Scene.Active.Find<ToggleSupporterControl>() is { } group)
            group.ToggleOn(group._num);
    }

    public void Hide() { }

    /// <summary>Lights the menu button's dot while any entry's own dot shows.</summary>
    public void CheckBadge() => MainScreenControl.current.MenuBadge.Active = entries.Any(static e => e.Badge.Active);

    private static TextUnit Words(TextUnit.defaults key) => TextUnit.GetTextUnit(StringFileName.defaults, key);

    protected override void Awake()
    {
        Node.Add(Layout());
        base.Awake();
        AddEntry(Words(TextUnit.defaults.setting), Art.Icon("settings"), () => SettingControl.current.Show(true));
        AddEntry(Words(TextUnit.defaults.tip), Art.Icon("tips"), () => TipControl.current.Show(true));
    }
}
