/*
 * Builds the window that every piece extraction shares: an explanation, a row of counts, a row of
 * controls for choosing, and the confirmation. The minus, plus, MAX and slider handlers all end in
 * Set, which clamps the choice and writes the labels and the slider back. Layout runs in Awake, so
 * the fields are filled before Open touches them.
 */
namespace Arcanith.Game;

public abstract partial class PieceExtractPanel
{
    private Card window = null!;
    private Image image = null!;
    private Label pieceCountLabel = null!;
    private Label stoneCountLabel = null!;
    /// <summary>
    /// Shows the pieces to give up, while pieceCountLabel shows those that stay: with 12 held, 5
    /// chosen and 10 stones a piece, the labels read 5, 7 and 50.
    /// </summary>
    private Label extractLabel = null!;
    /// <summary>
    /// Holds a fraction of the pieces that may go. With 12 held, 0.5 becomes round(5.5) = 6, and
    /// Set writes back 6 / 11.
    /// </summary>
    private Slider countSlider = null!;

    /// <summary>
    /// Explanation, StoneType and NamePrefix are read once here, so an override must not depend on
    /// the item opened later.
    /// </summary>
    private Widget Layout() =>
        PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.extract),
            new Column(gap: Space.M)
            {
                new QVLabel(
                    TextStyles.Body with
                    {
                        Align = TextAlign.Center,
                    },
                    TextUnit.GetTextUnit(StringFileName.defaults, Explanation)
                )
                {
                    Wrap = true,
                },
                new Row(gap: Space.L)
                {
                    new Widget().Grow(),
                    new Image().Sized(110, 110).Aligned(Align.Center).Into(out image),
                    new Label("", TextStyles.Number).Aligned(Align.Center).Into(out pieceCountLabel),
                    new Image(Art.Get(CurrencyData.getCurrencyImg(StoneType))).Sized(56, 56).Aligned(Align.Center),
                    new Label("", TextStyles.Number)
                        .Aligned(Align.Center)
                        .Named(NamePrefix + "extract stones")
                        .Into(out stoneCountLabel),
                    new Widget().Grow(),
                },
                new Row(gap: Space.S)
                {
                    new TextButton("-", Tone.Plain, MinusBtnClicked).Wide(72).Named(NamePrefix + "extract minus"),
                    new Slider(TextGauge.Track, ToneLooks.Face(Tone.Info), ToneLooks.Face(Tone.Primary), 40)
                        .Grow()
                        .Aligned(Align.Center)
                        .High(28)
                        .With(slider => slider.Changed = SliderValueChange)
                        .Into(out countSlider),
                    new TextButton("+", Tone.Plain, PlusBtnClicked).Wide(72).Named(NamePrefix + "extract plus"),
                    new TextButton("MAX", Tone.Plain, MaxBtnClicked).Wide(110).Named(NamePrefix + "extract max"),
                }.High(72),
                new Label("", TextStyles.Button).Named(NamePrefix + "extract count").Into(out extractLabel),
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                    Tone.Confirm,
                    OkBtnClicked
                ).Named(NamePrefix + "extract ok"),
            },
            Hide,
            out window,
            width: 640
        );
}
