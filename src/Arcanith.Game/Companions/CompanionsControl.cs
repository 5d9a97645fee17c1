namespace Arcanith.Game;

/// <summary>
/// The companions' tab of the main screen. Its page holds the companions' pages behind a row of toggles; the pets'
/// page is the first.
/// </summary>
public sealed class CompanionsControl : Component
{
    private Toggle? tab;
    private Badge tabBadge = new();

    public static CompanionsControl current => Scene.Active.Get<CompanionsControl>();

    public PetUIControl Pets { get; } = new();

    /// <summary>The tab joins after the bag's and the stat levels', which join in the first steps of the game.</summary>
    protected override void Start() => Invoke(AddTab, 0.05f);

    private void AddTab()
    {
        var page = new Column(gap: Space.S) { Pets.Layout().Grow() }.Padded(new Spacing(Space.M, Space.S));
        page.Named("companions page");
        tab = MainScreenControl.current.AddTab(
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
            Pets.Show(on);
        };
    }

    public void ShowBadge(bool lit) => tabBadge.Active = lit;
}

/// <summary>The companions' texts.</summary>
public static class CompanionTexts
{
    public static string Defaults(TextUnit.defaults key, params object[] values) =>
        values.Length == 0
            ? TextUnit.GetText(StringFileName.defaults, key)
            : TextUnit.GetText(StringFileName.defaults, key, values);

    public static string PetName(Pet pet) => TextUnit.GetText(StringFileName.petName, pet.ToString());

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
