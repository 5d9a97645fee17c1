namespace Arcanith.Game;

/// <summary>
/// The companions' tab of the main screen. Its page holds the companions' pages behind a row of toggles; the pets'
/// page is the first.
/// </summary>
public sealed class CompanionsControl : Component
{
    private Toggle? tab;
    private Badge tabBadge = new();
    private readonly Badge skinBadge = new();
    private readonly ToggleGroup pages = new();
    private readonly List<(Widget page, Action<bool> show)> shown = [];
    private bool petLit;
    private bool skinLit;

    public static CompanionsControl current => Scene.Active.Get<CompanionsControl>();

    public PetUIControl Pets { get; } = new();

    public SkinUIControl Skins { get; } = new();

    public SkinPetBuffUIControl Buffs { get; } = new();

    /// <summary>The page on show: 0 the pets, 1 the skins, 2 the buffs.</summary>
    public int Page => Math.Max(pages.Selected, 0);

    /// <summary>The tab joins after the bag's and the stat levels', which join in the first steps of the game.</summary>
    protected override void Start() => Invoke(AddTab, 0.05f);

    private void AddTab()
    {
        var toggles = new Row(gap: Space.XS).High(64);
        var body = new Layer().Grow();
        void Join(TextUnit.defaults caption, string name, Widget page, Action<bool> show, Badge? badge = null)
        {
            var index = shown.Count;
            var toggle = new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on => Switch(index, on))
            {
                new QVLabel(
                    TextStyles.Button with
                    {
                        Align = TextAlign.Center,
                    },
                    TextUnit.GetTextUnit(StringFileName.defaults, caption)
                ).Padded(new Spacing(2, Space.XS)),
            }
                .Named(name)
                .Grow();
            if (badge is not null)
                toggle.Add(badge.Hidden().With(static dot => dot.Position = new Vector2(-Space.XS, Space.XS)));
            toggles.Add(pages.Add(toggle));
            body.Add(page.Hidden());
            shown.Add((page, show));
        }
        Join(TextUnit.defaults.pet, "companions pets", Pets.Layout(), Pets.Show);
        Join(TextUnit.defaults.skin, "companions skins", Skins.Layout(), Skins.Show, skinBadge);
        Join(TextUnit.defaults.buffManage, "companions buffs", Buffs.Layout(), Buffs.Show);
        pages.Toggles[0].Show(true);
        shown[0].page.Active = true;
        var page = new Column(gap: Space.S) { toggles, body }.Padded(new Spacing(Space.M, Space.S));
        page.Named("companions page");
        tab = MainScreenNeighbours.Hooks.Screen.AddTab(
            TextUnit.GetTextUnit(StringFileName.defaults, "companions"),
            Art.Icon("companions"),
            page
        );
        tab.Name = "companions";
        tab.Add(tabBadge.Hidden());
        var opened = tab.Changed;
        tab.Changed = on =>
        {
            opened?.Invoke(on);
            shown[Page].show(on);
        };
        skinBadge.Active = skinLit;
        tabBadge.Active = petLit || skinLit;
    }

    private void Switch(int index, bool on)
    {
        shown[index].page.Active = on;
        shown[index].show(on);
    }

    public void ShowBadge(bool lit)
    {
        petLit = lit;
        tabBadge.Active = petLit || skinLit;
    }

    public void ShowSkinBadge(bool lit)
    {
        skinLit = lit;
        skinBadge.Active = lit;
        tabBadge.Active = petLit || skinLit;
    }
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

    public static string Level(int lv) => "Lv. " + lv;
}
