/*
 * Builds the window for extracting pet pieces: an explanation, the piece and stone counts, a
 * slider with minus, plus and MAX buttons, and an OK button. Layout returns the finished widget
 * tree and, on the way, stores the parts that change later in the fields, so other code can update
 * them without searching the tree.
 */
namespace Arcanith.Game;

public sealed partial class PetExtractControl
{
    /// <summary>
    /// These fields are null until Layout has run; null! only quiets the compiler, so nothing may
    /// read them earlier.
    /// </summary>
    private Card window = null!;
    private Image petImage = null!;
    private Label petPieceCountLabel = null!;
    private Label petStoneCountLabel = null!;
    private Label extractLabel = null!;
    private Slider petCountSlider = null!;

    /// <summary>
    /// Each Into(out ...) assigns its field while the tree is being built. The picture has no
    /// sprite and the number labels start empty, so they must be filled before the window is of
    /// use. The growing empty widgets at both ends of the picture row take the spare width and keep
    /// its content in the middle.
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
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.extractPetPieceExplain)
                )
                {
                    // The explanation may run over several lines inside the 640 wide window.
                    Wrap = true,
                },
                new Row(gap: Space.L)
                {
                    new Widget().Grow(),
                    new Image().Sized(110, 110).Aligned(Align.Center).Into(out petImage),
                    new Label("", TextStyles.Number).Aligned(Align.Center).Into(out petPieceCountLabel),
                    new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.petStone)))
                        .Sized(56, 56)
                        .Aligned(Align.Center),
                    new Label("", TextStyles.Number)
                        .Aligned(Align.Center)
                        .Named("extract stones")
                        .Into(out petStoneCountLabel),
                    new Widget().Grow(),
                },
                new Row(gap: Space.S)
                {
                    new TextButton("-", Tone.Plain, MinusBtnClicked).Wide(72).Named("extract minus"),
                    new Slider(TextGauge.Track, ToneLooks.Face(Tone.Info), ToneLooks.Face(Tone.Primary), 40)
                        .Grow()
                        .Aligned(Align.Center)
                        .High(28)
                        .With(slider => slider.Changed = SliderValueChange)
                        .Into(out petCountSlider),
                    new TextButton("+", Tone.Plain, PlusBtnClicked).Wide(72).Named("extract plus"),
                    new TextButton("MAX", Tone.Plain, MaxBtnClicked).Wide(110).Named("extract max"),
                }.High(72),
                new Label("", TextStyles.Button).Named("extract count").Into(out extractLabel),
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                    Tone.Confirm,
                    OkBtnClicked
                ).Named("extract ok"),
            },
            Hide,
            out window,
            width: 640
        );
}
