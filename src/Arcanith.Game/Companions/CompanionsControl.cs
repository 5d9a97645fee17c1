namespace Arcanith.Game;

/// <summary>
/// The companions' tab of the main screen. Its page holds the companions' pages behind a row of toggles: the pets',
/// the skins', the charms', the buffs' and the collection book's; the pets' page is the first.
/// </summary>
public sealed class CompanionsControl : Component
{
    private Toggle? tab;
    private Badge tabBadge = new();
    private readonly ToggleGroup pages = new();
    private readonly List<(Widget page, Action<bool> show)> entries = [];

    public static CompanionsControl current => Scene.Active.Get<CompanionsControl>();

    public PetUIControl Pets { get; } = new();

    public SkinUIControl Skins { get; } = new();

    public CharmCardUIControl Charms { get; } = new();

    public SkinPetBuffUIControl Buffs { get; } = new();

    public CollectionController Collection { get; } = new();

    /// <summary>The page shown while the tab is open: 0 the pets, 1 the skins, 2 the charms, 3 the buffs, 4 the book.</summary>
    public int Page => Math.Max(pages.Selected, 0);

    private bool open;

    /// <summary>The tab joins after the bag's and the stat levels', which join in the first steps of the game.</summary>
    protected override void Start() => Invoke(AddTab, 0.05f);

    private void AddTab()
    {
        var toggles = new Row(gap: Space.XS).High(64);
        var body = new Layer();
        AddPage(toggles, body, "pets", nameof(TextUnit.defaults.pet), Pets.Layout(), Pets.Show, new Badge().Hidden());
        AddPage(toggles, body, "skins", nameof(TextUnit.defaults.skin), Skins.Layout(), Skins.Show, skinTabBadge);
        AddPage(toggles, body, "charms", nameof(TextUnit.defaults.charm), Charms.Layout(), Charms.Show, charmTabBadge);
        AddPage(toggles, body, "buffs", "buffPage", Buffs.Layout(), Buffs.Show, new Badge().Hidden());
        AddPage(
            toggles,
            body,
            "collection",
            nameof(TextUnit.defaults.collection),
            Collection.Layout(),
            Collection.Show,
            collectionTabBadge
        );
        pages.Toggles[0].Show(true);
        ShowPages();
        var page = new Column(gap: Space.S) { toggles, body.Grow() }.Padded(new Spacing(Space.M, Space.S));
        page.Named("companions page");
        tab = MainScreenNeighbours.Hooks.Screen.AddTab(
            TextUnit.GetTextUnit(StringFileName.defaults, "companions"),
            Art.Icon("companions"),
            page,
            // The pets' page, the first, with its grid filled and the worn pet: the page opens on it.
            () =>
            {
                Pets.SetCell();
                Pets.SetEquipedPet();
            }
        );
        tab.Name = "companions";
        tab.Add(tabBadge.Hidden());
        var opened = tab.Changed;
        tab.Changed = on =>
        {
            opened?.Invoke(on);
            open = on;
            for (var i = 0; i < entries.Count; i++)
                entries[i].show(on && i == Page);
        };
    }

    private readonly Badge skinTabBadge = new Badge().Hidden();
    private readonly Badge charmTabBadge = new Badge().Hidden();
    private readonly Badge collectionTabBadge = new Badge().Hidden();

    private void AddPage(Row toggles, Layer body, string name, string text, Widget page, Action<bool> show, Badge badge)
    {
        var index = entries.Count;
        entries.Add((page.Grow(), show));
        body.Add(page);
        toggles.Add(
            pages
                .Add(
                    new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on => PageToggled(index, on))
                    {
                        new QVLabel(
                            TextStyles.Button with
                            {
                                Align = TextAlign.Center,
                            },
                            TextUnit.GetTextUnit(StringFileName.defaults, text)
                        )
                        {
                            // Five pages share the row: a long name takes two lines.
                            Wrap = true,
                        }.Padded(new Spacing(2, Space.XS)),
                        badge.With(static dot => dot.Position = new Vector2(-Space.XS, Space.XS)),
                    }
                )
                .Named("companions " + name)
                .Grow()
        );
    }

    private void PageToggled(int index, bool on)
    {
        ShowPages();
        if (open)
            entries[index].show(on);
    }

    private void ShowPages()
    {
        for (var i = 0; i < entries.Count; i++)
            entries[i].page.Active = i == Page;
    }

    /// <summary>Opens one of the pages, as its toggle does.</summary>
    public void ShowPage(int index) => pages.Toggles[index].Set(true);

    private bool petLit;
    private bool skinLit;
    private bool charmLit;
    private bool collectionLit;

    public void ShowBadge(bool lit)
    {
        petLit = lit;
        LightTab();
    }

    public void ShowSkinBadge(bool lit)
    {
        skinLit = lit;
        skinTabBadge.Active = lit;
        LightTab();
    }

    public void ShowCharmBadge(bool lit)
    {
        charmLit = lit;
        Charms.ShowBadge(lit);
        charmTabBadge.Active = lit;
        LightTab();
    }

    public void ShowCollectionBadge(bool lit)
    {
        collectionLit = lit;
        collectionTabBadge.Active = lit;
        LightTab();
    }

    private void LightTab() => tabBadge.Active = petLit || skinLit || charmLit || collectionLit;
}

/// <summary>The companions' texts.</summary>
public static class CompanionTexts
{
    public static string Defaults(TextUnit.defaults key, params object[] values) =>
        values.Length == 0
            ? TextUnit.GetText(StringFileName.defaults, key)
            : TextUnit.GetText(StringFileName.defaults, key, values);

    public static string PetName(Pet pet) => TextUnit.GetText(StringFileName.petName, pet.ToString());

    public static string SkinName(HeroSkin skin) => TextUnit.GetText(StringFileName.skinName, skin.ToString());

    /// <summary>A skill or option line with its value; a whole value is written without decimals.</summary>
    public static string OptionLine(string option, double value) =>
        TextUnit.GetText(StringFileName.itemOptionValue, option, Number(value));

    /// <summary>A skill or option line whose value is already written, a range or a coloured change.</summary>
    public static string OptionText(string option, string value) =>
        TextUnit.GetText(StringFileName.itemOptionValue, option, value);

    public static string Number(double value) =>
        value == Math.Floor(value)
            ? NumberFormat.ToNumString((long)value, NumberFormat.Type.Dot)
            : value.ToString("N1", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"Lv. 12" in the game's language, as the collection book and the field write a level.</summary>
    public static string Level(int lv) => Defaults(TextUnit.defaults.lv) + " " + lv;
}
