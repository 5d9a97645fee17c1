/*
 * Asks the player to confirm a purchase and runs the caller's action on OK. Awake builds the
 * window and catches its parts in the fields, so it must have run before Show or Holding is used.
 * Show then opens the panel, stores the action and fills in the price and the balance.
 * OkBtnClicked runs that action at most once and closes the panel.
 */
namespace Arcanith.Game;

/// <summary>Asks before spending: what is bought, what it costs, and how much of that currency the player holds.</summary>
public sealed class UseCurrencyPopUp : UIPanelBack
{
    private QVLabel TitleLabel = null!;
    private QVLabel ExplainLabel = null!;
    private QVLabel currencyAmountLabel = null!;
    private QVLabel totalCurrentCountLabel = null!;
    private Image ItemImage = null!;
    private Image currencyImage = null!;
    private Image totalCurrencyImage = null!;

    public static UseCurrencyPopUp current => Scene.Active.Get<UseCurrencyPopUp>();

    /// <summary>
    /// Set by Show and emptied by OkBtnClicked just before the action runs.
    /// </summary>
    public Action? OkAction { get; private set; }
    public CurrencyType currencyType { get; private set; }
    public int currencyAmount { get; private set; }
    /// <summary>
    /// Read back from the label, so it is the formatted text of the last Show, not a live balance.
    /// </summary>
    public string Holding => totalCurrentCountLabel.text;

    public void Show(string title, string explain, Sprite? itemImage, CurrencyType type, int amount, Action okAction)
    {
        ShowUIDrillDown();
        OkAction = okAction;
        currencyType = type;
        currencyAmount = amount;
        ItemImage.Sprite = itemImage;
        TitleLabel.text = title;
        ExplainLabel.text = explain;
        currencyAmountLabel.text = NumberFormat.ToNumString(amount, NumberFormat.Type.Dot);
        currencyImage.Sprite = totalCurrencyImage.Sprite = CurrencyIcon(type);
        // The balance is read once, here, and does not follow later changes. For fairystone it
        // comes from CurrencyData.current.fairystone; a type without a case of its own shows 0.
        var held = type switch
        {
            CurrencyType.gem_enhance_infinity => CurrencyData.current.enhance_gem_infinity,
            CurrencyType.fairystone => CurrencyData.current.fairystone,
            _ => 0,
        };
        totalCurrentCountLabel.text = NumberFormat.ToNumString(held, NumberFormat.Type.Dot);
    }

    /// <summary>Runs the purchase and closes; closing any other way runs nothing.</summary>
    public void OkBtnClicked()
    {
        if (!TakesInput)
            return;
        Log.Info(nameof(OkBtnClicked));
        // Taken and cleared before the call, so that a second press while the action runs finds
        // null and cannot buy twice. The panel closes only after the action returns.
        var action = OkAction;
        OkAction = null;
        action?.Invoke();
        HideUI();
    }

    /// <summary>
    /// The order comes to 990, ten below PopUp's 1000.
    /// </summary>
    protected override void Awake()
    {
        // Over every screen that asks, under the dialogs it may raise itself.
        Node.Order = PopUp.Layer - 10;
        var layer = PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.useFairystone),
            new Column(gap: Space.M)
            {
                new Image().Sized(120, 120).Aligned(Align.Center).Into(out ItemImage),
                new QVLabel(TextStyles.Body with { Align = TextAlign.Center })
                    .With(l => l.Wrap = true)
                    .Into(out ExplainLabel),
                new Row(gap: Space.S)
                {
                    new Widget().Grow(),
                    new Image().Wide(48).Into(out currencyImage),
                    new QVLabel(TextStyles.Number with { Align = TextAlign.Left }).Into(out currencyAmountLabel),
                    new Widget().Grow(),
                },
                new Row(gap: Space.S)
                {
                    new Widget().Grow(),
                    new Image().Wide(36).Into(out totalCurrencyImage),
                    new QVLabel(TextStyles.Quiet).Into(out totalCurrentCountLabel),
                    new Widget().Grow(),
                },
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                    Tone.Confirm,
                    OkBtnClicked
                ),
            },
            HideUI,
            out var card,
            width: 600
        );
        // Build makes the heading itself and hands back only the card, so the label is looked up
        // by its node name. First throws if no node is called "title", and the cast throws if that
        // node is not a QVLabel.
        TitleLabel = (QVLabel)layer.Descendants().First(static node => node.Name == "title");
        Node.Add(layer);
        PanelWindow.Animate(this, card);
        base.Awake();
    }

    /// <summary>
    /// The var pattern matches any value and only names the key; Art.Has decides. A currency whose
    /// key has no picture gets the gem icon.
    /// </summary>
    private static Sprite CurrencyIcon(CurrencyType type) =>
        CurrencyData.getCurrencyImg(type) is var key && Art.Has(key) ? Art.Get(key) : Art.Icon("gem");
}
