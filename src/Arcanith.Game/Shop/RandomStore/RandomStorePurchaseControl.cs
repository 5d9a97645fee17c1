/*
 * Asks for confirmation of one random store offer and passes the answer to the store. Awake builds
 * the panel once; each Show checks the offer, remembers its side and index, fills the widgets and
 * opens the panel. The buy button hands that remembered pair to RandomStoreData.Buy and keeps the
 * result in Last, while cancel only hides the panel.
 */
namespace Arcanith.Game;

/// <summary>
/// The random store's question before a purchase: the offer, its hundred pieces and its price. Buy pays if the
/// stones cover it; either way the panel closes.
/// </summary>
public sealed class RandomStorePurchaseControl : UIPanelBack
{
    private Image picture = null!;
    private Label name = null!;
    private Label price = null!;
    private Image stone = null!;

    public static RandomStorePurchaseControl current => Scene.Active.Get<RandomStorePurchaseControl>();

    public RandSide Side { get; private set; }
    public int Index { get; private set; }

    /// <summary>How the last purchase went.</summary>
    public RandPurchase? Last { get; private set; }

    /// <summary>
    /// Creates the widgets that Show writes to; the fields are null before this runs.
    /// </summary>
    protected override void Awake()
    {
        var shade = new Box(ShopLooks.Shade) { Touchable = true };
        var panel = shade.AddChild(
            new Box(Card.Panel)
            {
                new Column(gap: Space.M)
                {
                    new Label("", TextStyles.Title with { Align = TextAlign.Center }) { Wrap = true }.Into(out name),
                    new Layer
                    {
                        new ShowGlow(Palette.Gold, 170) { Active = true },
                        new Image(ShopTexts.CardPicture(BoxSort.pet))
                            .Sized(140, 140)
                            .Anchored(0.5f, 0.5f)
                            .Into(out picture),
                    }.High(170),
                    new Label("X" + ShopTexts.Number(FormulaData.RandCardCount), ShopLooks.CardCount),
                    new Row(gap: Space.M)
                    {
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.cancel),
                            Tone.Plain,
                            HideUI
                        )
                            .Named("rand cancel")
                            .Grow(),
                        new Button(ToneLooks.Of(Tone.Confirm), PurchaseBtnClicked)
                        {
                            new Row(gap: Space.XS)
                            {
                                new Image(RewardArt.Of(CurrencyType.petStone))
                                    .Sized(40, 40)
                                    .Aligned(Align.Center)
                                    .Into(out stone),
                                new Label("", TextStyles.Title).Into(out price).Aligned(Align.Center),
                            }.Aligned(Align.Center),
                        }
                            .Named("rand buy")
                            .Grow(),
                    }.High(Space.Control),
                }.Padded(Space.L),
            }
                .Wide(600)
                .Anchored(0.5f, 0.5f)
        );
        PanelFace.Mount(this, shade, panel, order: ShopLooks.DialogOrder);
        base.Awake();
    }

    /// <summary>Asks about an offer; an offer that names no companion opens nothing.</summary>
    public void Show(RandSide side, int index)
    {
        // The checks come before any assignment, so a refused offer leaves the remembered pair and
        // the texts as they were. Only the upper end of index is tested, so callers must pass zero
        // or more. The cast to object gives the pet and skin branches a common type for the null
        // test.
        var items = RandomStoreData.current.Items(side);
        if (index >= items.Count || (side == RandSide.pet ? items[index].Pet : (object?)items[index].Skin) is null)
            return;
        (Side, Index) = (side, index);
        var item = items[index];
        name.Text = RandomStoreTexts.Name(item, side);
        picture.Sprite = RandomStoreTexts.Picture(item, side);
        // The panel serves both sides, so the stone's picture has to be set at every opening;
        // otherwise a skin offer would show the pet stone it was built with, or the last offer's.
        stone.Sprite = RewardArt.Of(side == RandSide.pet ? CurrencyType.petStone : CurrencyType.skinStone);
        price.Text = ShopTexts.Number(item.Price);
        ShowUIDrillDown();
    }

    // Too few stones close the panel as a purchase does, and say nothing.
    private void PurchaseBtnClicked()
    {
        // Buy gets the place of the offer, not the price on the panel. The result is stored before
        // the test, so Last is up to date even when the panel stays open, which happens only for
        // soldOut.
        Last = RandomStoreData.current.Buy(Side, Index);
        if (Last == RandPurchase.soldOut)
            return;
        HideUI();
    }
}
