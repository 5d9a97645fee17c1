namespace Arcanith.Game;

/// <summary>
/// The goods a purchase paid, shown once it is granted: a row for each kind, each before a turning glow, and OK.
/// </summary>
public sealed class ShopItemGetEffect : UIPanelBack
{
    private const int Rows = 6;

    private readonly List<(Widget row, Image picture, Label name, Label count)> cells = [];

    public static ShopItemGetEffect current => Scene.Active.Get<ShopItemGetEffect>();

    /// <summary>What the popup reads: a name and count for each row shown.</summary>
    public IEnumerable<string> Lines =>
        cells.Where(cell => cell.row.Active).Select(cell => cell.name.Text + " " + cell.count.Text);

    protected override void Awake()
    {
        var list = new Column(gap: Space.S);
        for (var i = 0; i < Rows; i++)
        {
            var picture = new Image(Art.Icon("gem")).Sized(64, 64).Anchored(0.5f, 0.5f);
            var name = new Label("", ShopLooks.GoodsName) { Wrap = true };
            var count = new Label("", ShopLooks.GoodsCount);
            var row = list.AddChild(
                new Row(gap: Space.M)
                {
                    new Layer
                    {
                        new ShowGlow(Palette.Gold, 84) { Active = true },
                        picture,
                    }.Sized(84, 84),
                    name.Grow().Aligned(Align.Center),
                    count.Aligned(Align.Center),
                }
            );
            cells.Add((row, picture, name, count));
        }
        var shade = new Box(ShopLooks.Shade) { Touchable = true };
        var panel = shade.AddChild(
            new Box(Card.Panel)
            {
                new Column(gap: Space.M)
                {
                    new QVLabel(
                        TextStyles.Title with
                        {
                            Align = TextAlign.Center,
                        },
                        TextUnit.GetTextUnit(StringFileName.defaults, "thankPurchase")
                    )
                    {
                        Wrap = true,
                    },
                    list,
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                        Tone.Confirm,
                        HideUI
                    ).Named("goods ok"),
                }.Padded(Space.L),
            }
                .Wide(620)
                .Anchored(0.5f, 0.5f)
        );
        PanelFace.Mount(this, shade, panel, order: ShopLooks.DialogOrder + 3);
        base.Awake();
    }

    /// <summary>Shows one thing bought, by its name, amount and picture.</summary>
    public void ShowOne(string name, int count, Sprite picture)
    {
        for (var i = 0; i < cells.Count; i++)
            cells[i].row.Active = i == 0;
        cells[0].picture.Sprite = picture;
        cells[0].name.Text = name;
        cells[0].count.Text = ShopTexts.Cards(count);
        ShowUIDrillDown();
    }

    /// <summary>Shows the goods of a purchase just granted; a product without goods shows nothing.</summary>
    public void Show(string productKey, bool doubled)
    {
        var goods = PackageShop.Goods(productKey, doubled);
        if (goods.Count == 0)
            return;
        for (var i = 0; i < cells.Count; i++)
        {
            var (row, picture, name, count) = cells[i];
            row.Active = i < goods.Count;
            if (i >= goods.Count)
                continue;
            picture.Sprite = ShopTexts.GoodsPicture(goods[i]);
            name.Text = TextUnit.GetText(StringFileName.defaults, goods[i].TextKey);
            count.Text = ShopTexts.Cards(goods[i].Count);
        }
        ShowUIDrillDown();
    }
}
