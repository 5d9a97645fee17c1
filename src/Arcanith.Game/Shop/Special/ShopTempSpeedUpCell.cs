namespace Arcanith.Game;

/// <summary>
/// A temporary speed pass of the special items: ten days of the speed-up or of the double speed, bought from the
/// store. It is not offered while that speed runs or is owned for good; a tap asks, and Yes goes to the store.
/// </summary>
public sealed class ShopTempSpeedUpCell : Button
{
    private readonly Label price;

    public ShopTempSpeedUpCell(bool isSpeedUp)
        : base(ToneLooks.Of(Tone.Info))
    {
        this.isSpeedUp = isSpeedUp;
        inAppKey = StoreStaticData.ProductId(isSpeedUp ? "tempspeedup" : "tempdoublespeed");
        Name = "pass " + (isSpeedUp ? "tempspeedup" : "tempdoublespeed");
        Clicked = Ask;
        Add(
            new Row(gap: Space.M)
            {
                new Image(Art.Icon(isSpeedUp ? "speed-permanent" : "speed-double")).Sized(72, 72).Aligned(Align.Center),
                new Column(gap: Space.XS)
                {
                    new QVLabel(ShopLooks.PackageTitle, TextUnit.GetTextUnit(StringFileName.defaults, TitleKey))
                    {
                        Wrap = true,
                    },
                    new QVLabel(
                        ShopLooks.Owned with
                        {
                            Align = TextAlign.Left,
                        },
                        TextUnit.GetTextUnit(StringFileName.defaults, "tenDay")
                    ),
                }
                    .Grow()
                    .Aligned(Align.Center),
                new Label("", ShopLooks.Price with { Align = TextAlign.Right }).Into(out price).Aligned(Align.Center),
            }.Padded(new Spacing(Space.M))
        );
    }

    private readonly bool isSpeedUp;
    private readonly string inAppKey;

    private string TitleKey => isSpeedUp ? "tempSpeedUp" : "tempDoubleSpeed";

    /// <summary>Shows the pass while it can be bought: its speed neither runs nor is owned for good.</summary>
    public void SetCell()
    {
        var speed = SpeedUpAd.current;
        Active = isSpeedUp
            ? !speed.PermernentSpeedUp && !speed.TempSpeedUp
            : !speed.PermernentDoubleSpeed && !speed.TempDoubleSpeed;
        var product = StoreStaticData.getInAppItem(inAppKey);
        price.Text = product.PriceText;
    }

    private void Ask() =>
        PopUp.Show(
            TextUnit.GetText(StringFileName.defaults, TitleKey),
            TextUnit.GetText(StringFileName.defaults, isSpeedUp ? "tempSpeedUpExplain" : "tempDoubleSpeedExplain"),
            ShopTexts.Get(TextUnit.defaults.purchase),
            Buy,
            ShopTexts.Get(TextUnit.defaults.cancel),
            null
        );

    // The cell goes at once; it comes back at the next fill if the pass was not bought.
    private void Buy()
    {
        Active = false;
        StoreControl.current.PurchaseItem(inAppKey);
    }
}
