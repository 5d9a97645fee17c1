namespace Arcanith.Game;

/// <summary>
/// The stand-in store's dialog: the product, its price as the table gives it, the plain note that no money is
/// charged, and Buy or Cancel. Closing it any other way cancels.
/// </summary>
public sealed class StoreStandInUI : UIPanelBack
{
    private Action<bool>? answer;
    private Label product = null!;
    private Label price = null!;

    public static StoreStandInUI current => Scene.Active.Get<StoreStandInUI>();

    /// <summary>The product being offered.</summary>
    public string ProductKey { get; private set; } = "";

    protected override void Awake()
    {
        var shade = new Box(ShopLooks.Shade) { Touchable = true };
        var panel = shade.AddChild(
            new Box(Card.Panel)
            {
                new Column(gap: Space.M)
                {
                    new Label("", TextStyles.Title with { Align = TextAlign.Center }).Into(out product),
                    new Label("", ShopLooks.Price with { Align = TextAlign.Center }).Into(out price),
                    new QVLabel(
                        TextStyles.Quiet with
                        {
                            Align = TextAlign.Center,
                        },
                        TextUnit.GetTextUnit(StringFileName.defaults, "storeStandInNote")
                    )
                    {
                        Wrap = true,
                    },
                    new Row(gap: Space.M)
                    {
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.cancel),
                            Tone.Plain,
                            Cancel
                        )
                            .Named("store cancel")
                            .Grow(),
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.buy),
                            Tone.Confirm,
                            Buy
                        )
                            .Named("store buy")
                            .Grow(),
                    },
                }.Padded(Space.L),
            }
                .Wide(600)
                .Anchored(0.5f, 0.5f)
        );
        PanelFace.Mount(this, shade, panel, order: ShopLooks.DialogOrder + 5);
        base.Awake();
        RewriteOnLanguageChange(Rewrite);
    }

    // The product's name is written again in a new language while the offer is open.
    private void Rewrite()
    {
        if (shown is { } item)
            Name(item);
    }

    private InAppItem? shown;

    private void Name(InAppItem item)
    {
        shown = item;
        var name = item.itemKey[(item.itemKey.LastIndexOf('.') + 1)..];
        product.Text = TextUnit.GetText(StringFileName.defaults, name) is { Length: > 0 } text ? text : Goods(item);
    }

    /// <summary>Offers a product; the answer comes once, true for Buy.</summary>
    public void Show(string key, Action<bool> answered)
    {
        var item = StoreStaticData.getInAppItem(key);
        if (item.itemKey.Length == 0)
        {
            Log.Warning("the store holds no product " + key);
            answered(false);
            return;
        }
        answer = answered;
        ProductKey = item.itemKey;
        Name(item);
        price.Text = item.PriceText;
        ShowUIDrillDown(() => Answer(false));
    }

    // A product without a name of its own is told by its first goods: what and how many.
    private static string Goods(InAppItem item) =>
        item.items is [var first, ..]
            ? $"{TextUnit.GetText(StringFileName.defaults, first.currency.ToString())} {ShopTexts.Cards((int)first.amount)}"
            : ShopTexts.Get(TextUnit.defaults.shop);

    private void Buy()
    {
        Answer(true);
        HideUI();
    }

    private void Cancel() => HideUI();

    private void Answer(bool bought)
    {
        var answered = answer;
        answer = null;
        answered?.Invoke(bought);
    }
}
