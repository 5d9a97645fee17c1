/*
 * Builds the window in which cards of a charm are turned into charm stones: an explanation, the
 * charm's picture and card text beside the stone icon and stone text, a row for choosing the
 * count, and the confirmation. Layout assigns the fields through Into and the out argument, so it
 * has to run before they are read. The count can be changed by the slider or by the minus, plus
 * and MAX buttons around it, which have handlers of their own.
 */
namespace Arcanith.Game;

public sealed partial class CharmExtractControl
{
    private Card window = null!;
    private Image CharmImage = null!;
    private Label CharmCardLabel = null!;
    private Label CharmStoneLabel = null!;
    private Label ExtractLabel = null!;
    /// <summary>
    /// Its Changed handler is attached while the tree is being built, before Into assigns this
    /// field, so a handler that ran that early would still find null here.
    /// </summary>
    private Slider CharmCountSlider = null!;

    /// <summary>
    /// Texts are built empty and the charm's image without a sprite; the stone icon is set here
    /// because it does not depend on the charm. The growing empty widgets at both ends of the
    /// picture row keep its content in the middle.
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
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.extractCharmCardExplain)
                )
                {
                    // Lets the explanation run over several lines instead of needing to fit the
                    // window's width of 640 on one.
                    Wrap = true,
                },
                new Row(gap: Space.L)
                {
                    new Widget().Grow(),
                    new Image().Sized(110, 110).Aligned(Align.Center).Into(out CharmImage),
                    new Label("", TextStyles.Number).Aligned(Align.Center).Into(out CharmCardLabel),
                    new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.charmStone)))
                        .Sized(56, 56)
                        .Aligned(Align.Center),
                    new Label("", TextStyles.Number)
                        .Aligned(Align.Center)
                        .Named("charm extract stones")
                        .Into(out CharmStoneLabel),
                    new Widget().Grow(),
                },
                new Row(gap: Space.S)
                {
                    new TextButton("-", Tone.Plain, MinusBtnClicked).Wide(72).Named("charm extract minus"),
                    new Slider(TextGauge.Track, ToneLooks.Face(Tone.Info), ToneLooks.Face(Tone.Primary), 40)
                        .Grow()
                        .Aligned(Align.Center)
                        .High(28)
                        .With(slider => slider.Changed = SliderValueChange)
                        .Into(out CharmCountSlider),
                    new TextButton("+", Tone.Plain, PlusBtnClicked).Wide(72).Named("charm extract plus"),
                    new TextButton("MAX", Tone.Plain, MaxBtnClicked).Wide(110).Named("charm extract max"),
                }.High(72),
                new Label("", TextStyles.Button).Into(out ExtractLabel),
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                    Tone.Confirm,
                    OkBtnClicked
                ).Named("charm extract ok"),
            },
            Hide,
            out window,
            width: 640
        );
}
