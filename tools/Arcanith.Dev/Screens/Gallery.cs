/*
 * Builds one fixed page of widgets for judging the look by eye, with no game data behind it. Awake
 * makes the whole tree in a single expression, and With sets a widget's state while the tree is
 * being built. The buttons get empty callbacks, so pressing them runs nothing. Words and Cell
 * supply the repeated parts: the text samples and the item frames.
 */
namespace Arcanith.Dev;

/// <summary>Every shared widget of the look in its states, on one screen, for <c>./dev screens</c>.</summary>
internal sealed class Gallery : Component
{
    /// <summary>
    /// Each entry is drawn as its own label, so another script is tried by adding a word here.
    /// </summary>
    private static readonly string[] Words = ["Attack", "공격력", "攻撃力", "攻击力", "พลังโจมตี", "Атака", "Tấn công"];

    /// <summary>
    /// The column's children are listed in the order they are added. The tone buttons and item
    /// frames come from Tone and Grades.Count, so a new tone or grade joins its row without an edit
    /// here. The gauges cover a middling, a nearly full and a nearly empty bar: 23, 48 and 5 of 50
    /// are 46, 96 and 10 percent.
    /// </summary>
    protected override void Awake() =>
        Node.Add(
            new Layer
            {
                new Box(Surfaces.Page),
                new Column(gap: Space.M)
                {
                    new Label("Look · Gallery", TextStyles.Title),
                    new Row(gap: Space.S)
                    {
                        Enum.GetValues<Tone>().Select(tone => new TextButton(tone.ToString(), tone, () => { }).Grow()),
                    },
                    new Row(gap: Space.S)
                    {
                        new TextButton("Disabled", Tone.Primary, () => { }) { Enabled = false }.Grow(),
                        new IconButton(Art.Icon("menu"), Tone.Plain, () => { }) { new Badge() },
                        new IconButton(Art.Icon("close"), Tone.Danger, () => { }),
                        new CurrencyPill(Art.Icon("gem"), "1,250").Aligned(Align.Center),
                    },
                    new Row(gap: Space.S)
                    {
                        Enumerable.Range(0, Grades.Count).Select(grade => Cell(grade)).Append(new ItemFrame().Grow()),
                    }.High(100),
                    new Row(gap: Space.M)
                    {
                        new TextGauge(Tone.Info).With(gauge => gauge.Show(23, 50)).Grow(),
                        new TextGauge(Tone.Confirm).With(gauge => gauge.Show(48, 50)).Grow(),
                        new TextGauge(Tone.Danger).With(gauge => gauge.Show(5, 50)).Grow(),
                    },
                    new Row(gap: Space.M)
                    {
                        new ValueSlider().With(slider => slider.Value = 0.7f).Grow(),
                        new Switch().Aligned(Align.Center),
                        new Switch().With(s => s.Show(true)).Aligned(Align.Center),
                    },
                    new TextField("Nickname", maxLength: 12),
                    new TextField { Text = "Guest4821" },
                    new Pips(count: 10, last: Tone.Danger).With(pips => pips.Show(done: 6)),
                    new Card
                    {
                        new Column(gap: Space.XS)
                        {
                            // Colour, bold and italic tags follow the word in the same label, so
                            // each script is seen beside styled text.
                            Words.Select(word => new Label(
                                $"{word} <color=#58dc72>+2.140K</color> <b>bold</b> <i>kept</i>",
                                TextStyles.Body
                            )),
                        },
                    },
                    new Row(gap: Space.S)
                    {
                        new IconTab(Art.Icon("swords")).With(tab => tab.Show(true)).Grow(),
                        new IconTab(Art.Icon("armor")).Grow(),
                    }.High(Space.Tabs),
                }.Padded(Space.L),
            }
        );

    /// <summary>
    /// The grade is passed twice, and the last flag is true for even grades: 0 gives true, 1 gives
    /// false. Neighbouring frames thus show both states; the frame appended after them never gets
    /// Show and stays as constructed.
    /// </summary>
    private static ItemFrame Cell(int grade) =>
        new ItemFrame().With(cell => cell.Show(grade, Art.Icon("showcase-holy-sword"), grade, grade % 2 == 0)).Grow();
}
