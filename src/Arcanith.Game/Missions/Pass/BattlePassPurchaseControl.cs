/*
 * Offers the gold pass in a window built once in Awake and reused for each opening. Show reads the
 * store item's price before the panel opens, and the buy button passes the same
 * BattlePassData.battlePassInAppKey to the purchase hook, so the price shown and the item bought
 * stay matched.
 */
namespace Arcanith.Game;

/// <summary>The gold pass's offer: what it gives, its price, and Buy, which goes to the store and closes the offer.</summary>
public sealed class BattlePassPurchaseControl : UIPanelBack
{
    private Card window = null!;
    private Label price = null!;

    public static BattlePassPurchaseControl current => Scene.Active.Get<BattlePassPurchaseControl>();

    /// <summary>
    /// Empty until the first Show, since Awake builds the label without text.
    /// </summary>
    public string PriceShown => price.Text;

    protected override void Awake()
    {
        Node.Add(
            PanelWindow.Build(
                TextUnit.GetTextUnit(StringFileName.defaults, "goldPass"),
                new Column(gap: Space.M)
                {
                    new Image(RewardArt.Of(CurrencyType.goldPassBox)).Sized(120, 120).Aligned(Align.Center),
                    new QVLabel(
                        TextStyles.Body with
                        {
                            Align = TextAlign.Center,
                        },
                        TextUnit.GetTextUnit(StringFileName.defaults, "goldPassExplain")
                    )
                    {
                        Wrap = true,
                    },
                    new Label("", ShopLooks.Price with { Align = TextAlign.Center }).Into(out price),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.buy),
                        Tone.Primary,
                        PurchaseBtnClicked
                    ).Named("gold pass buy"),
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
        var item = StoreStaticData.getInAppItem(BattlePassData.battlePassInAppKey);
        // Read at each opening rather than in Awake, so the label follows the store item's current
        // text.
        price.Text = item.PriceText;
        ShowUIDrillDown();
    }

    public void PurchaseBtnClicked()
    {
        // The hook's outcome is not read here: the offer closes as soon as the call returns, and
        // owners of the pass state announce a purchase through their own event.
        MissionNeighbours.Hooks.Purchase(BattlePassData.battlePassInAppKey);
        HideUI();
    }
}
