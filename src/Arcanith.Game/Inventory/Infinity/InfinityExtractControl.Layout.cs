/*
 * Builds the infinity extraction window and keeps the widgets that the rest of the class drives.
 * Awake adds Layout's result to the node once, and the out and Into calls fill the window, list,
 * label and button fields on the way, so they are null until then. Show then sets the shade's
 * height, clears the cells and fills the candidate list. ShowReady writes the gem yield and
 * changes the button's look as slots fill.
 */
namespace Arcanith.Game;

public sealed partial class InfinityExtractControl
{
    private const float SlotSize = 112;
    private const float ListHeight = 190;

    /// <summary>
    /// Set by PanelWindow.Build in Layout; Awake hands it to PanelWindow.Animate, so Layout has to
    /// run first.
    /// </summary>
    private Card window = null!;
    private Overlay shade = null!;
    /// <summary>
    /// Made with the instance, before Layout places them. The order counts: SetData puts the first
    /// item in cells[0], whose key the later ones must match, then fills the first free cell after
    /// it.
    /// </summary>
    private readonly InfinityExtractCell[] cells =
    [
        .. Enumerable.Range(0, SlotCount).Select(_ => new InfinityExtractCell()),
    ];
    private CandidateGrid itemScrollView = null!;
    private Label YieldLabel = null!;
    /// <summary>
    /// Stays pressable while slots are empty: ShowReady changes only its look, and a press then
    /// just shakes it.
    /// </summary>
    private TextButton ExtractBtn = null!;

    private Widget Layout()
    {
        var slots = new Row(gap: Space.M);
        foreach (var cell in cells)
            slots.Add(cell.Sized(SlotSize, SlotSize));
        slots.Add(
            new Column(gap: Space.S)
            {
                new Row(gap: Space.S)
                {
                    // This empty growing widget and its twin at the row's end share the spare
                    // width, which keeps the caption, icon and yield centred.
                    new Widget().Grow(),
                    new QVLabel(
                        TextStyles.Body,
                        TextUnit.GetTextUnit(StringFileName.defaults, Caption.infinityYield)
                    ).Aligned(Align.Center),
                    new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.gem_enhance_infinity)))
                        .Sized(40, 40)
                        .Aligned(Align.Center),
                    new Label("", InventoryLook.NumberLeft).Aligned(Align.Center).Into(out YieldLabel),
                    new Widget().Grow(),
                },
                new TextButton(InventoryTexts.Unit(TextUnit.defaults.extract), Tone.Plain, ExtractBtnClicked)
                    .Named("infinity extract")
                    .Into(out ExtractBtn),
            }
                .Grow()
                .Aligned(Align.Center)
        );
        var layer = PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, Caption.infinityExtract),
            new Column(gap: Space.M)
            {
                new QVLabel(
                    TextStyles.Quiet with
                    {
                        Align = TextAlign.Center,
                    },
                    TextUnit.GetTextUnit(StringFileName.defaults, Caption.infinityExtractExplain, SlotCount)
                ).With(label => label.Wrap = true),
                slots,
                new CandidateGrid("infinity list", Caption.infinityExtractNoItem)
                    .High(ListHeight)
                    .Into(out itemScrollView),
            },
            HideUI,
            out window,
            width: 760
        );
        // The screen stands over the field and leaves the page below it in reach: an item opened from the bag
        // while slots wait takes the lower half (ItemInfoControl docks), so both stay in sight.
        shade = layer.Children.OfType<Overlay>().Single().Anchored(0.5f, 0).Wide(Display.UnitsWide);
        // Same top-centre anchor as the shade, moved down by a small gap.
        window.Anchored(0.5f, 0).Position = new Vector2(0, Space.S);
        return layer;
    }

    /// <summary>The shade reaches down to the page, whatever the top of the screen holds.</summary>
    private void ShadeDownToPage() =>
        shade.Height = MainScreenNeighbours.Hooks.Screen.PageArea.LocalToScreen(Vector2.Zero).Y is var top and > 0
            ? top
            : null;
}
