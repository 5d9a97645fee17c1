namespace Arcanith.Game;

/// <summary>The four exchangeable balances over the bag's gems; a tap opens the exchange that spends one.</summary>
public sealed class EnhanceExchangeControl : Component
{
    public static EnhanceExchangeControl current => Scene.Active.Get<EnhanceExchangeControl>();

    public readonly EnhanceExchangeCell[] cells =
    [
        new(CurrencyType.gem_enhance_weapon),
        new(CurrencyType.gem_enhance_defence),
        new(CurrencyType.gem_enhance_acce),
        new(CurrencyType.gem_enhance_infinity),
    ];

    /// <summary>The exchange area, placed by the bag.</summary>
    public Row BackgroundObject { get; }

    public EnhanceExchangeControl()
    {
        BackgroundObject = new Row(gap: Space.S) { cells };
        BackgroundObject.Named("exchange area");
        BackgroundObject.Active = false;
    }

    protected override void Awake()
    {
        foreach (var cell in cells)
            cell.BindCount(CurrencyData.current.Amount(cell.GemType));
    }

    public bool IsShown => BackgroundObject.Active;

    /// <summary>Shows or hides the area; its counts follow the balances while it is shown.</summary>
    public void Show(bool On) => BackgroundObject.Active = On;
}

/// <summary>One balance of the exchange area: its picture, name and count.</summary>
public sealed class EnhanceExchangeCell : Button
{
    private readonly Label GemAmountLabel;

    public CurrencyType GemType { get; }
    public string Amount => GemAmountLabel.Text;

    public EnhanceExchangeCell(CurrencyType type)
        : base(ToneLooks.Of(Tone.Plain))
    {
        GemType = type;
        Clicked = Tapped;
        Add(
            new Column(gap: 2)
            {
                // The count beside the picture leaves the name the rest of the cell: three lines at the smallest size,
                // which the longer names need, and at which the longest word still stands whole on its line.
                new Row(gap: Space.XS)
                {
                    new Image(Art.Icon(Icon(type))).Sized(40, 40).Aligned(Align.Center),
                    new Label("", TextStyles.Badge).Into(out GemAmountLabel).Aligned(Align.Center),
                }.Aligned(Align.Center),
                new QVLabel(
                    TextStyles.Quiet with
                    {
                        Size = TextStyle.SmallestSize,
                        Align = TextAlign.Center,
                        LineHeight = 0.95f,
                    },
                    NameUnit(type)
                )
                    .With(label => label.Wrap = true)
                    .Grow(),
            }.Padded(Space.XS)
        );
        this.Named("exchange " + type).Grow().High(160);
    }

    public void BindCount(IBindable<int> balance) =>
        GemAmountLabel.Bind(balance, count => NumberFormat.ToNumString(count, NumberFormat.Type.Dot));

    private void Tapped()
    {
        if (GemType == CurrencyType.gem_enhance_infinity)
            ExchangeInfinityGemControl.current.Show();
        else
            EnhanceExchangeGemControl.current.Show(GemType);
    }

    public static string DisplayName(CurrencyType type) => NameUnit(type).Resolve();

    /// <summary>A gem's name that follows the language.</summary>
    public static TextUnit NameUnit(CurrencyType type) =>
        InventoryTexts.Unit(Enum.Parse<TextUnit.defaults>(type.ToString()));

    public static string Icon(CurrencyType type) => "item-" + type;

    public static int Balance(CurrencyType type) =>
        type == CurrencyType.gem_enhance_infinity
            ? CurrencyData.current.enhance_gem_infinity
            : EnhanceGemUIControl.Balance(type);
}
