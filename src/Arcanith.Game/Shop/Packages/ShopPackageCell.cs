namespace Arcanith.Game;

/// <summary>
/// A package of the shop's package tab: its title, its goods a row each, how often it was bought against its limit,
/// and its price. A tap asks the store; a package at its limit is not shown.
/// </summary>
public sealed class ShopPackageCell : Button
{
    private const int GoodsRows = 5;
    private const float Small = 44;
    private const float Medium = 56;
    private const float Large = 68;

    private readonly Label title;
    private readonly Label count;
    private readonly Label price;
    private readonly List<(Widget row, Image picture, Label name, Label amount)> goods = [];

    public ShopPackageCell(Tone tone = Tone.Plain)
        : base(ToneLooks.Of(tone))
    {
        Clicked = () => StoreControl.current.PurchaseItem(ProductKey);
        var rows = new Column(gap: Space.XS);
        for (var i = 0; i < GoodsRows; i++)
        {
            var picture = new Image(Art.Icon("gem")).Sized(Medium, Medium);
            var name = new Label("", ShopLooks.GoodsName) { Wrap = true };
            var amount = new Label("", ShopLooks.GoodsCount);
            var row = rows.AddChild(
                new Row(gap: Space.M)
                {
                    new Layer { picture.Anchored(0.5f, 0.5f) }.Sized(Large, Large),
                    name.Grow().Aligned(Align.Center),
                    amount.Aligned(Align.Center),
                }.High(Large)
            );
            goods.Add((row, picture, name, amount));
        }
        Add(
            new Column(gap: Space.S)
            {
                new Label("", ShopLooks.PackageTitle) { Wrap = true }.Into(out title),
                rows,
                new Row(gap: Space.S)
                {
                    new Label("", ShopLooks.Owned with { Align = TextAlign.Left })
                        .Into(out count)
                        .Grow()
                        .Aligned(Align.Center),
                    new Label("", ShopLooks.Price with { Align = TextAlign.Right })
                        .Into(out price)
                        .Aligned(Align.Center),
                },
            }.Padded(new Spacing(Space.M))
        );
    }

    /// <summary>The product shown, in the running edition's id; empty before the first fill.</summary>
    public string ProductKey { get; private set; } = "";

    /// <summary>What the cell reads: its title, goods and count, a line each.</summary>
    public string Reads =>
        string.Join(
            " | ",
            goods
                .Where(row => row.row.Active)
                .Select(row => row.name.Text + " " + row.amount.Text)
                .Prepend(title.Text)
                .Append(count.Text)
        );

    /// <summary>
    /// Fills the cell with a product, and shows it while the product is on offer; a seasonal package's title takes
    /// the event's end date.
    /// </summary>
    public void SetData(string productKey, IReadOnlyList<string>? endDate = null)
    {
        ProductKey = productKey;
        var product = StoreStaticData.getInAppItem(productKey);
        var name = PackageShop.Name(productKey);
        Name = "product " + name;
        title.Text = TextUnit.GetText(StringFileName.defaults, name);
        if (endDate is [var year, var month, var day, ..])
            title.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, title.Text, year, month, day);
        var rows = PackageShop.Goods(productKey, doubled: false);
        for (var i = 0; i < goods.Count; i++)
        {
            var (row, picture, label, amount) = goods[i];
            row.Active = i < rows.Count;
            if (i >= rows.Count)
                continue;
            var each = rows[i];
            picture.Sprite = ShopTexts.GoodsPicture(each);
            var side = PackageShop.SizeOf(each.Kind) switch
            {
                GoodsSize.s => Small,
                GoodsSize.l => Large,
                _ => Medium,
            };
            picture.Width = picture.Height = each.Icon is null ? side : Medium;
            label.Text = TextUnit.GetText(StringFileName.defaults, each.TextKey);
            amount.Text = ShopTexts.Cards(each.Count);
        }
        count.Text =
            $"{ShopTexts.Get(TextUnit.defaults.puchasableCount)} ({ShopTexts.Number(PackageShop.Bought(productKey))}/{ShopTexts.Number(product.purchasableCount)})";
        price.Text = product.PriceText;
        Active = PackageShop.Offered(productKey);
    }
}
