namespace Arcanith.Game;

/// <summary>
/// The middle of every option change screen, a myth item's, a pet's or a skin's: the options to pick one from, the
/// ranges a change draws from, and the price in the currency the change is paid with.
/// </summary>
public static class OptionChangeRows
{
    public static Node[] Build(
        RandOptionCell[] cells,
        Label[] ranges,
        float rangeHigh,
        CurrencyType currency,
        TextStyle priceStyle,
        out Label price
    ) =>
        [
            new QVLabel(TextStyles.Body, TextUnit.GetTextUnit(StringFileName.defaults, Caption.mythRerollPick)),
            new Column(gap: Space.XS) { cells },
            new QVLabel(TextStyles.Body, TextUnit.GetTextUnit(StringFileName.defaults, Caption.mythRerollRange)),
            new ScrollView(new Column(gap: 2) { ranges }.Padded(Space.S)).High(rangeHigh),
            new Row(gap: Space.S)
            {
                new Widget().Grow(),
                new QVLabel(
                    TextStyles.Quiet,
                    TextUnit.GetTextUnit(StringFileName.defaults, Caption.enhanceCost)
                ).Aligned(Align.Center),
                new Image(Art.Get(CurrencyData.getCurrencyImg(currency))).Sized(40, 40).Aligned(Align.Center),
                new Label("", priceStyle).Aligned(Align.Center).Into(out price),
                new Widget().Grow(),
            },
        ];
}
