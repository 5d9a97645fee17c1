/*
 * Builds the detail panel once in Awake and keeps its labels in two arrays, where index i is the
 * same stat line as in StatTitles and StatValues. Filling those texts and raising Changed is left
 * to setHeroTitles; Render then copies them into the labels.
 */
namespace Arcanith.Game;

// The detail list under its title: every stat line with its number written out in full.
public sealed partial class StatusEquipDetailControl
{
    private readonly Label[] titles = new Label[StatusEquipUIControl.StatLineCount];
    private readonly Label[] values = new Label[StatusEquipUIControl.StatLineCount];

    private Widget Layout() =>
        new Box(Card.Panel)
        {
            new Column(Space.S)
            {
                new Row(Space.S)
                {
                    new QVLabel(TextStyles.Title, TextUnit.GetTextUnit(StringFileName.defaults, Caption.statDetails))
                        .Grow()
                        .Padded(new Spacing(Space.S, 0)),
                    new Button(ToneLooks.Of(Tone.Plain), HideUI) { new Image(Art.Icon("close")).Padded(8) }
                        .Sized(52, 52)
                        .Named("close details"),
                },
                new ScrollView(new Column(4) { Lines() }).Grow(),
            }.Padded(Space.M),
        }.Sized(Display.UnitsWide - 40, 860);

    /// <summary>
    /// The labels come into being only as this sequence is enumerated, so it must have run through
    /// before the first Render, and a second run would replace the array entries with labels of
    /// another tree.
    /// </summary>
    private IEnumerable<Widget> Lines()
    {
        for (var i = 0; i < titles.Length; i++)
        {
            yield return new Box(i % 2 == 0 ? HeroLook.Line : HeroLook.LineAlt)
            {
                new Row(Space.S)
                {
                    new Label("", HeroLook.LineText).Into(out titles[i]).Grow(),
                    new Label("", HeroLook.LineValue).Into(out values[i]).Wide(240),
                }.Padded(new Spacing(12, 6)),
            };
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Node.Position = new Vector2(20, HeroLook.FieldTop + Space.S);
        Node.Order = HeroLook.DialogOrder;
        Node.Add(Layout());
        // Subscribed after the layout is added, since Render writes to labels that Layout creates.
        Changed += Render;
    }

    private void Render()
    {
        for (var i = 0; i < titles.Length; i++)
        {
            // A title is null until the titles are copied in; the values start as empty strings
            // and need no fallback.
            titles[i].Text = StatTitles[i] ?? "";
            values[i].Text = StatValues[i];
        }
    }
}
