/*
 * Builds a window for turning skin pieces into skin stones: the explanation, the skin's picture
 * with its counts, the controls for choosing, and the confirmation. The handlers come from
 * PieceExtractPanel, which clamps the choice between 0 and the pieces held less one. OkBtnClicked
 * confirms, and Hide is handed to the window itself.
 */
namespace Arcanith.Game;

public sealed partial class SkinExtractControl
{
    /// <summary>
    /// Comes from the out parameter of PanelWindow.Build, while the controls below are captured
    /// with Into as the tree is built.
    /// </summary>
    private Card window = null!;
    /// <summary>
    /// Sized close to SkinCards.Size, 200 by 264 scaled by 0.48, so a skin's card nearly keeps its
    /// proportions.
    /// </summary>
    private Image skinImage = null!;
    private Label skinPieceCountLabel = null!;
    private Label skinStoneCountLabel = null!;
    private Label extractLabel = null!;
    /// <summary>
    /// Its handler takes a fraction of the pieces that may go: with 21 held, 0.25 gives round(0.25
    /// * 20) = 5 pieces.
    /// </summary>
    private Slider skinCountSlider = null!;

    /// <summary>
    /// Setting the six fields is a side effect of building the tree, so they are null until this
    /// has run.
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
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.extractSkinPieceExplain)
                )
                {
                    // Lets a long explanation break into lines within the 640 wide window.
                    Wrap = true,
                },
                new Row(gap: Space.L)
                {
                    new Widget().Grow(),
                    new Image().Sized(96, 126).Aligned(Align.Center).Into(out skinImage),
                    new Label("", TextStyles.Number).Aligned(Align.Center).Into(out skinPieceCountLabel),
                    new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.skinStone)))
                        .Sized(56, 56)
                        .Aligned(Align.Center),
                    new Label("", TextStyles.Number)
                        .Aligned(Align.Center)
                        .Named("skin extract stones")
                        .Into(out skinStoneCountLabel),
                    new Widget().Grow(),
                },
                new Row(gap: Space.S)
                {
                    new TextButton("-", Tone.Plain, MinusBtnClicked).Wide(72).Named("skin extract minus"),
                    new Slider(TextGauge.Track, ToneLooks.Face(Tone.Info), ToneLooks.Face(Tone.Primary), 40)
                        .Grow()
                        .Aligned(Align.Center)
                        .High(28)
                        .With(slider => slider.Changed = SliderValueChange)
                        .Into(out skinCountSlider),
                    new TextButton("+", Tone.Plain, PlusBtnClicked).Wide(72).Named("skin extract plus"),
                    new TextButton("MAX", Tone.Plain, MaxBtnClicked).Wide(110).Named("skin extract max"),
                }.High(72),
                new Label("", TextStyles.Button).Named("skin extract count").Into(out extractLabel),
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                    Tone.Confirm,
                    OkBtnClicked
                ).Named("skin extract ok"),
            },
            Hide,
            out window,
            width: 640
        );
}
