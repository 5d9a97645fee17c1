namespace Arcanith.Game;

/// <summary>
/// The summoner shop, a page of the summoner panel: enhancement gems and essence packs for 10 coins a unit, the
/// essence of a pack following the highest summoner level unlocked. The cart is confirmed in a question, and its
/// cost is taken from the coins as they stand then.
/// </summary>
public sealed class SummonEnhanceUIControl
{
    private readonly SummonEnhanceCell[] cells;
    private readonly Label costLabel;
    private SummonShopCart cart = new(0);

    public SummonEnhanceUIControl(out Widget page)
    {
        cells = [.. SummonShopCart.Goods.Select(good => new SummonEnhanceCell(good, this))];
        var list = new Column(gap: Space.S);
        foreach (var cell in cells)
            list.Add(cell);
        page = new Column(gap: Space.M)
        {
            list,
            new Row(gap: Space.M)
            {
                new Image(Art.Icon("currency_summonCurrency")).Sized(44, 44).Aligned(Align.Center),
                new Label("0", TextStyles.Title).Grow().Named("summon shop cost").Into(out costLabel),
                new TextButton(ModeTexts.Unit(TextUnit.defaults.purchase), Tone.Primary, PurchaseBtnClicked)
                    .Wide(240)
                    .High(80)
                    .Named("summon shop purchase"),
            },
        };
    }

    public SummonShopCart Cart => cart;

    /// <summary>An empty cart, with the essence of a pack at the highest level unlocked.</summary>
    public void Show()
    {
        cart = new SummonShopCart(SummonData.current.getMaxObject().essence);
        Refresh();
    }

    internal void Refresh()
    {
        foreach (var cell in cells)
            cell.Refresh(cart);
        costLabel.Text = NumberFormat.ToNumString(cart.Cost, NumberFormat.Type.Dot);
    }

    internal void Step(CurrencyType good, bool plus, SummonEnhanceCell cell)
    {
        var taken = plus ? cart.Plus(good, CurrencyData.current.SummonCurrency) : cart.Minus(good);
        if (taken)
            AudioSourcePool.AudioPlay(SfxEffect.button);
        // An essence pack the cart cannot hold turns its count red.
        cell.Refused =
            plus
            && !taken
            && good == CurrencyType.essence
            && cart.Cost + SummonerRules.UnitPrice <= CurrencyData.current.SummonCurrency;
        Refresh();
    }

    public void PurchaseBtnClicked()
    {
        if (cart.TotalUnits == 0)
            return;
        var lines = SummonShopCart
            .Goods.Where(good => cart.Units(good) > 0)
            .Select(good =>
                TextUnit.GetText(StringFileName.defaults, good.ToString())
                + " +"
                + NumberFormat.ToNumString(
                    good == CurrencyType.essence ? cart.PurchaseEssenceCount : cart.Units(good),
                    NumberFormat.Type.Dot
                )
            );
        PopUp.Show(
            null,
            string.Join("\n", lines)
                + "\n"
                + TextUnit.GetText(StringFileName.defaults, nameof(CurrencyType.summonCurrency))
                + " -"
                + NumberFormat.ToNumString(cart.Cost, NumberFormat.Type.Dot),
            TextUnit.Yes,
            Purchase,
            TextUnit.No,
            null
        );
    }

    private void Purchase()
    {
        if (cart.Purchase(CurrencyData.current))
            Show();
    }
}

/// <summary>One good of the shop: its picture and name, the price, and the units in the cart with minus and plus that repeat while held.</summary>
public sealed class SummonEnhanceCell : Card
{
    private readonly CurrencyType good;
    private readonly Label PurchaseCountLabel;
    private readonly Label EssenceCountLabel;

    public SummonEnhanceCell(CurrencyType of, SummonEnhanceUIControl shop)
    {
        good = of;
        Name = "summon shop " + of;
        // Two lines: the good, then its price and the cart's units, so that the longer names have the width.
        Add(
            new Column(gap: 2)
            {
                new Row(gap: Space.S)
                {
                    new Image(Art.Icon("currency_" + of)).Sized(48, 48).Aligned(Align.Center),
                    new QVLabel(TextStyles.Body, TextUnit.GetTextUnit(StringFileName.defaults, of.ToString()))
                        .Grow()
                        .Aligned(Align.Center),
                    new Label("", TextStyles.Quiet).Aligned(Align.Center).Into(out EssenceCountLabel),
                },
                new Row(gap: Space.S)
                {
                    new Image(Art.Icon("currency_summonCurrency")).Sized(32, 32).Aligned(Align.Center),
                    new Label(
                        SummonerRules.UnitPrice.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        TextStyles.Quiet
                    )
                        .Grow()
                        .Aligned(Align.Center),
                    new HeldStepButton("-", Tone.Info, () => shop.Step(good, plus: false, this))
                        .Wide(88)
                        .High(60)
                        .Named("summon shop minus " + of),
                    new Label("0", TextStyles.Button).Wide(90).Aligned(Align.Center).Into(out PurchaseCountLabel),
                    new HeldStepButton("+", Tone.Info, () => shop.Step(good, plus: true, this))
                        .Wide(88)
                        .High(60)
                        .Named("summon shop plus " + of),
                },
            }.Padded(new Spacing(Space.S, Space.XS))
        );
    }

    /// <summary>The last plus was refused for a total the cart cannot hold: the count shows red.</summary>
    public bool Refused { get; set; }

    public string Count => PurchaseCountLabel.Text;

    internal void Refresh(SummonShopCart cart)
    {
        PurchaseCountLabel.Text = NumberFormat.ToNumString(cart.Units(good), NumberFormat.Type.Dot);
        PurchaseCountLabel.Style = TextStyles.Button with { Color = Refused ? Palette.Alert : Palette.Text };
        EssenceCountLabel.Text =
            good == CurrencyType.essence ? NumberFormat.ToNumString(cart.essenceCount, NumberFormat.Type.Dot) : "";
    }
}
