/*
 * Offers the unbroken shield in a popup whose one button follows the stock: with a shield held it
 * arms one on the enhancement screen, with none it opens the currency dialog to buy one. Awake
 * builds the window and keeps the labels that change; Show fills them from the wallet, and a
 * completed purchase calls Show again so that the button turns from buying to arming. Arming only
 * sets UnbrokenItem on EnhanceUIControl and leaves the shield count as it is.
 */
namespace Arcanith.Game;

/// <summary>Arms an unbroken shield for the next attempt, or sells one for fairystones when none is left.</summary>
public sealed class EnhancePopUpControl : UIPanelBack
{
    private Card window = null!;
    private Label CurrentFairystoneLabel = null!;
    private Label FairystoneLabel = null!;
    private Label UseBtnLabel = null!;
    private Row FairystoneObject = null!;

    public static EnhancePopUpControl current => Scene.Active.Get<EnhancePopUpControl>();

    /// <summary>The panel's title, which the purchase dialog repeats.</summary>
    public string TitleLabel => InventoryTexts.Defaults(TextUnit.defaults.unbrokenTitle);

    protected override void Awake()
    {
        Node.Add(
            PanelWindow.Build(
                InventoryTexts.Unit(TextUnit.defaults.unbrokenTitle),
                new Column(gap: Space.M)
                {
                    new Image(Art.Icon("item-unbroken")).Sized(120, 120).Aligned(Align.Center),
                    new QVLabel(TextStyles.Body, InventoryTexts.Unit(TextUnit.defaults.unbrokenExplain)).With(label =>
                        label.Wrap = true
                    ),
                    new Row(gap: Space.S)
                    {
                        new Widget().Grow(),
                        new Image(InventoryLook.Fairystone).Sized(40, 40).Aligned(Align.Center),
                        new Label("", TextStyles.Quiet).Aligned(Align.Center).Into(out CurrentFairystoneLabel),
                        new Widget().Grow(),
                    },
                    new Button(ToneLooks.Of(Tone.Confirm), OkBtnClicked)
                    {
                        new Row(gap: Space.S)
                        {
                            new Widget().Grow(),
                            new Label("", TextStyles.Button).Aligned(Align.Center).Into(out UseBtnLabel),
                            new Row(gap: Space.XS)
                            {
                                new Image(InventoryLook.Fairystone).Sized(40, 40).Aligned(Align.Center),
                                new Label("", TextStyles.Button).Aligned(Align.Center).Into(out FairystoneLabel),
                            }.Into(out FairystoneObject),
                            new Widget().Grow(),
                        }.Padded(Space.M),
                    }.Named("use shield"),
                },
                HideUI,
                out window,
                width: 600
            )
        );
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show()
    {
        ShowUIDrillDown();
        var wallet = CurrencyData.current;
        CurrentFairystoneLabel.Text = NumberFormat.ToNumString(wallet.fairystone, NumberFormat.Type.Dot);
        FairystoneLabel.Text = FormulaData.UnbrokenItemPrice.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        // Exactly one of the two captions is active: with 2 shields held the button carries the
        // use text with the count 2, with 0 it carries the fairystone icon and the price.
        var inStock = wallet.itemUnbrokenShield > 0;
        UseBtnLabel.Active = inStock;
        FairystoneObject.Active = !inStock;
        if (inStock)
            UseBtnLabel.Text = InventoryTexts.Defaults(TextUnit.defaults.useAndCount, wallet.itemUnbrokenShield);
    }

    public void OkBtnClicked()
    {
        if (!TakesInput)
            return;
        // The stock is read again at the click, so the choice between arming and buying follows
        // the wallet and not the caption drawn by Show.
        if (CurrencyData.current.itemUnbrokenShield > 0)
        {
            var screen = EnhanceUIControl.current;
            // Armed is a flag and not a count, so a second use changes nothing and closes the
            // popup without playing the effect again.
            if (screen.UnbrokenItem)
            {
                HideUI();
                return;
            }
            // The flag must be set before the effect ends, because UnbrokenEffenctOn shows the
            // armed shield only if UnbrokenItem is still true then.
            screen.UnbrokenItem = true;
            HideUI();
            // Timed on the enhancement screen, which stays open while this popup closes.
            screen.Invoke(EffetOn, 0.3f);
            return;
        }
        // Nothing is spent at this point; the payment happens in Buy, which the dialog receives as
        // its callback.
        UseCurrencyPopUp.current.Show(
            TitleLabel,
            InventoryTexts.Defaults(TextUnit.defaults.unbrokenExplain),
            Art.Icon("item-unbroken"),
            CurrencyType.fairystone,
            FormulaData.UnbrokenItemPrice,
            Buy
        );
    }

    public void EffetOn() => EnhanceUIControl.current.UnbrokenEffenctOn();

    private void Buy()
    {
        var wallet = CurrencyData.current;
        // The balance is tested before the spend is tried, and a false from either leaves the
        // shield count untouched.
        if (
            !wallet.checkFairystone(FormulaData.UnbrokenItemPrice)
            || !wallet.UseFairystone(FormulaData.UnbrokenItemPrice)
        )
            return;
        wallet.itemUnbrokenShield += 1;
        // Only the count label is refreshed, since a full LoadData would also clear UnbrokenItem
        // and disarm the screen.
        EnhanceUIControl.current.ShowShieldCount();
        Show();
    }
}
