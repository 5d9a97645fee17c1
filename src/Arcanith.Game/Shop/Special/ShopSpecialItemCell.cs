namespace Arcanith.Game;

/// <summary>
/// A special item of the shop: its picture, name, amount and price in fairystones. A tap asks to buy it, with a line
/// on what it is for where it has one; Yes pays and shows what it gave.
/// </summary>
public sealed class ShopSpecialItemCell : Button
{
    private readonly Image picture;
    private readonly Label name;
    private readonly Label amount;
    private readonly Label price;

    public ShopSpecialItemCell(SpecialItemRow item)
        : base(ToneLooks.Of(Tone.Plain))
    {
        Item = item;
        Name = "special " + item.currency;
        Clicked = Ask;
        Add(
            new Column(gap: Space.XS)
            {
                new Label("", ShopLooks.CardName) { Wrap = true }.Into(out name),
                new Layer
                {
                    new ShowGlow(Palette.Gold, 90) { Active = true },
                    new Image(RewardArt.Of(item.currency)).Sized(72, 72).Anchored(0.5f, 0.5f).Into(out picture),
                }.High(90),
                new Label("", ShopLooks.CardCount).Into(out amount),
                new Row(gap: Space.XS)
                {
                    new Image(RewardArt.Of(CurrencyType.fairystone)).Sized(30, 30).Aligned(Align.Center),
                    new Label("", ShopLooks.Price).Into(out price).Aligned(Align.Center),
                }.Aligned(Align.Center),
            }.Padded(new Spacing(Space.S))
        );
    }

    public SpecialItemRow Item { get; }

    /// <summary>The item's name: a row is named by its own kind.</summary>
    public string ItemName => CurrencyData.CurrencyName(Item.currency);

    public void SetData()
    {
        name.Text = ItemName;
        amount.Text = ShopTexts.Cards(Item.amount);
        price.Text = ShopTexts.Number(Item.fairystone);
        picture.Sprite = RewardArt.Of(Item.currency);
    }

    /// <summary>The question before a purchase: what, how many, for how much, and what it is for.</summary>
    public string Question()
    {
        var question = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            ShopTexts.Get(TextUnit.defaults.purchaseItemExplain),
            ItemName,
            ShopTexts.Number(Item.amount),
            ShopTexts.Number(Item.fairystone)
        );
        return SpecialItemShop.ExplainKey(Item.currency) is { } explain
            ? question + "\n(" + TextUnit.GetText(StringFileName.defaults, explain) + ")"
            : question;
    }

    private void Ask() =>
        PopUp.Show(
            ItemName,
            Question(),
            ShopTexts.Get(TextUnit.defaults.purchase),
            Bought,
            ShopTexts.Get(TextUnit.defaults.cancel),
            null
        );

    private void Bought()
    {
        if (!SpecialItemShop.Buy(Item))
            return;
        ShopItemGetEffect.current.ShowOne(ItemName, Item.amount, RewardArt.Of(Item.currency));
    }
}
