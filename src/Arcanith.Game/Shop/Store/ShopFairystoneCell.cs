namespace Arcanith.Game;

/// <summary>
/// A fairystone product of the shop's page: its amount, its price, and the mark while its next purchase pays double.
/// A tap asks the store.
/// </summary>
public sealed class ShopFairystoneCell : Button
{
    private readonly Label amount;
    private readonly Label price;
    private readonly Widget doubleMark;

    public ShopFairystoneCell(string name)
        : base(ToneLooks.Of(Tone.Plain))
    {
        ProductKey = StoreStaticData.ProductId(name);
        Name = "product " + name;
        Clicked = () => StoreControl.current.PurchaseItem(ProductKey);
        Add(
            new Column(gap: Space.XS)
            {
                new Layer
                {
                    new ShowGlow(Palette.Gold, 90) { Active = true },
                    new Image(RewardArt.Of(CurrencyType.fairystone)).Sized(72, 72).Anchored(0.5f, 0.5f),
                }.High(84),
                new Label("", ShopLooks.CardCount).Into(out amount),
                new Label("", ShopLooks.Owned).Into(out price),
            }.Padded(new Spacing(Space.S))
        );
        Add(
            new Box(Badge.Dot) { new Label("x2", TextStyles.Badge).Padded(new Spacing(Space.S, Space.XS)) }
                .Anchored(1, 0)
                .Into(out doubleMark)
        );
    }

    public string ProductKey { get; }

    /// <summary>The next purchase pays double: the first of the month.</summary>
    public bool Doubles => doubleMark.Active;

    public void SetData()
    {
        var product = StoreStaticData.getInAppItem(ProductKey);
        var stones = product.items is [{ } row] ? (int)row.amount : 0;
        amount.Text = ShopTexts.Number(stones);
        price.Text = product.PriceText;
        doubleMark.Active = ShopData.current.GetResetPurchaseCount(ProductKey) == 0;
    }
}
