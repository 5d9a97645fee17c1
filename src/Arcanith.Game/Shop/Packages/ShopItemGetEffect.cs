namespace Arcanith.Game;

/// <summary>
/// The goods a purchase paid, shown once it is granted: a row for each kind, each before a turning glow, and OK.
/// </summary>
public sealed class ShopItemGetEffect : UIPanelBack
{
    private const int Rows = 6;

    private GoodsList list = null!;

    public static ShopItemGetEffect current => Scene.Active.Get<ShopItemGetEffect>();

    /// <summary>What the popup reads: a name and count for each row shown.</summary>
    public IEnumerable<string> Lines => list.Lines;

    protected override void Awake()
    {
        list = new GoodsList(Rows);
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
        list.FillOne(name, ShopTexts.Cards(count), picture);
        ShowUIDrillDown();
    }

    /// <summary>Shows the goods of a purchase just granted; a product without goods shows nothing.</summary>
    public void Show(string productKey, bool doubled)
    {
        var goods = PackageShop.Goods(productKey, doubled);
        if (goods.Count == 0)
            return;
        list.Fill(goods, ShopTexts.Cards);
        ShowUIDrillDown();
    }
}
