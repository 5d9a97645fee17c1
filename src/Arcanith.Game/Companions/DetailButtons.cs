/*
 * Creates the four buttons once, in the constructor, and keeps them in get-only properties, so a
 * screen can change a button or write the price later without searching the widget tree. Every
 * click action comes from the caller. First and Second only arrange the finished buttons into
 * rows, which DetailSheet.Build places at the bottom of its window.
 */
namespace Arcanith.Game;

/// <summary>
/// The buttons of a pet's or a skin's detail screen, in two rows: wear and extract, then the option change and the
/// level-up with its stone price. The level-up shares its row only with the option change: its label and price are
/// the longest.
/// </summary>
public sealed class DetailButtons
{
    public DetailButtons(
        string name,
        string useName,
        TextUnit.defaults use,
        CurrencyType stone,
        Action useClicked,
        Action extractClicked,
        Action optionClicked,
        Action levelUpClicked
    )
    {
        Use = new TextButton(TextUnit.GetTextUnit(StringFileName.defaults, use), Tone.Confirm, useClicked)
            .Named(name + " " + useName)
            .Grow();
        Extract = new TextButton(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.extract),
            Tone.Plain,
            extractClicked
        )
            .Named(name + " extract")
            .Grow();
        OptionChange = new TextButton(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.optionChange),
            Tone.Info,
            optionClicked
        )
            .Named(name + " option")
            .Grow();
        // Built from a plain Button because its face holds a label above an icon and a price. The
        // two growing empty widgets in the inner row share the spare width, which keeps icon and
        // price centred.
        LevelUp = new Button(ToneLooks.Of(Tone.Primary))
        {
            new Column(gap: 0)
            {
                new QVLabel(
                    TextStyles.Button with
                    {
                        Align = TextAlign.Center,
                    },
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.lvUp)
                ),
                new Row(gap: Space.XS)
                {
                    new Widget().Grow(),
                    new Image(Art.Get(CurrencyData.getCurrencyImg(stone))).Sized(28, 28),
                    new Label("", TextStyles.Gauge).Into(out var cost),
                    new Widget().Grow(),
                },
            }.Padded(new Spacing(Space.S, Space.XS)),
            new Badge().Into(out var badge),
        }
            .Named(name + " level up")
            .Grow()
            .With(button => button.Clicked = levelUpClicked);
        // The price label starts with empty text, so the screen has to write the cost through
        // StoneCost.
        StoneCost = cost;
        CanLvUp = badge;
    }

    public TextButton Use { get; }
    public TextButton Extract { get; }
    public TextButton OptionChange { get; }
    public Button LevelUp { get; }
    public Label StoneCost { get; }
    public Badge CanLvUp { get; }

    /// <summary>
    /// Each read makes a new Row around the same two buttons, so read it once for each screen.
    /// </summary>
    public Widget First => new Row(gap: Space.S) { Use, Extract }.High(84);

    public Widget Second => new Row(gap: Space.S) { OptionChange, LevelUp }.High(96);
}
