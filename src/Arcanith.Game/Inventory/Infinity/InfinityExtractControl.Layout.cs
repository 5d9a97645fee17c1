namespace Arcanith.Game;

public sealed partial class InfinityExtractControl
{
    private const float SlotSize = 136;

    private Card window = null!;
    private readonly InfinityExtractCell[] cells =
    [
        .. Enumerable.Range(0, SlotCount).Select(_ => new InfinityExtractCell()),
    ];
    private CandidateGrid itemScrollView = null!;
    private Label YieldLabel = null!;
    private TextButton ExtractBtn = null!;

    private Widget Layout()
    {
        var slots = new Row(gap: Space.L) { new Widget().Grow() };
        foreach (var cell in cells)
            slots.Add(cell.Sized(SlotSize, SlotSize));
        slots.Add(new Widget().Grow());
        return PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, Caption.infinityExtract),
            new Column(gap: Space.M)
            {
                new Label(
                    InventoryTexts.CaptionText(Caption.infinityExtractExplain, SlotCount),
                    TextStyles.Quiet with
                    {
                        Align = TextAlign.Center,
                    }
                ).With(label => label.Wrap = true),
                slots,
                new Row(gap: Space.S)
                {
                    new Widget().Grow(),
                    new Label(InventoryTexts.CaptionText(Caption.infinityYield), TextStyles.Body).Aligned(Align.Center),
                    new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.gem_enhance_infinity)))
                        .Sized(40, 40)
                        .Aligned(Align.Center),
                    new Label("", InventoryLook.NumberLeft).Aligned(Align.Center).Into(out YieldLabel),
                    new Widget().Grow(),
                },
                new CandidateGrid("infinity list", Caption.infinityExtractNoItem).Into(out itemScrollView),
                new TextButton(InventoryTexts.Defaults(TextUnit.defaults.extract), Tone.Plain, ExtractBtnClicked)
                    .Named("infinity extract")
                    .Into(out ExtractBtn),
            },
            HideUI,
            out window,
            width: 720
        );
    }
}
