using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// An exchange of one currency for others at a fixed cost per gem: the player plans counts in the rows, sees the
/// units left, and confirms. Balances change only on Yes, and only while they still cover the plan.
/// </summary>
public abstract class ExchangePanel : UIPanelBack, IExchangePanel
{
    private Card window = null!;
    private QVLabel BaseGemNameLabel = null!;
    private Label BaseGemCountLabel = null!;
    private Image BaseGemImage = null!;
    private int _baseGemCount;

    protected abstract IReadOnlyList<ExchangeRow> Rows { get; }

    public abstract int Cost { get; }

    /// <summary>The currency spent.</summary>
    public CurrencyType GemType { get; protected set; }

    /// <summary>The spent currency's balance when the panel opened.</summary>
    public int baseGemCountTemp { get; private set; }

    /// <summary>The units left after the plan, never above the balance.</summary>
    public int BaseGemCount
    {
        get => _baseGemCount;
        set
        {
            _baseGemCount = Math.Min(value, EnhanceExchangeCell.Balance(GemType));
            BaseGemCountLabel.Text = NumberFormat.ToNumString(_baseGemCount, NumberFormat.Type.Dot);
        }
    }

    protected override void Awake()
    {
        var rows = new Column(gap: Space.S);
        foreach (var row in Rows)
            rows.Add(row);
        Node.Add(
            PanelWindow.Build(
                InventoryTexts.Unit(TextUnit.defaults.enhanceGemExchange),
                new Column(gap: Space.M)
                {
                    new Row(gap: Space.M)
                    {
                        new Image().Sized(64, 64).Aligned(Align.Center).Into(out BaseGemImage),
                        new QVLabel(TextStyles.Body).Grow().Aligned(Align.Center).Into(out BaseGemNameLabel),
                        new Label("", TextStyles.Number).Aligned(Align.Center).Into(out BaseGemCountLabel),
                    },
                    new Box(new BoxStyle(Palette.Rim.WithAlpha(0.5f)) { Radius = 1 }).High(2),
                    rows,
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                        Tone.Confirm,
                        OKBtnClicked
                    ).Named("exchange ok"),
                },
                HideUI,
                out window,
                width: 700
            )
        );
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    protected override void Update()
    {
        if (!NowThisPanelShow)
            return;
        foreach (var row in Rows)
            row.Tick(Clock.Current.RealTime);
    }

    /// <summary>Opens on a new plan: every row at 0, every unit left.</summary>
    protected void Open(CurrencyType spent, IReadOnlyList<CurrencyType> targets)
    {
        ShowUIDrillDown();
        GemType = spent;
        BaseGemNameLabel.textUnit = EnhanceExchangeCell.NameUnit(spent);
        BaseGemImage.Sprite = Art.Icon(EnhanceExchangeCell.Icon(spent));
        for (var i = 0; i < Rows.Count; i++)
            Rows[i].SetUp(targets[i]);
        baseGemCountTemp = EnhanceExchangeCell.Balance(spent);
        BaseGemCount = baseGemCountTemp;
    }

    /// <summary>
    /// The count a typed value gives a row: the plan as a whole is cut to what the units can pay, counted in whole
    /// numbers before any multiplication, so that no typed figure can wrap the cost below the balance.
    /// </summary>
    public int CalculateGemCount(ExchangeRow row, long value)
    {
        long others = Rows.Where(other => other != row).Sum(other => other.ExchangedGemCount);
        var units = Math.Min(baseGemCountTemp, EnhanceExchangeCell.Balance(GemType));
        var affordable = units / Cost;
        var total = Math.Min(value + others, affordable);
        BaseGemCount = (int)(units - total * Cost);
        return (int)Math.Max(0, total - others);
    }

    private long Planned => Rows.Sum(row => (long)row.ExchangedGemCount);

    public void OKBtnClicked()
    {
        if (!TakesInput)
            return;
        var text =
            EnhanceExchangeCell.DisplayName(GemType) + " - " + (Planned * Cost).ToString(CultureInfo.InvariantCulture);
        foreach (var row in Rows.Where(row => row.ExchangedGemCount > 0))
            text += "\n" + EnhanceExchangeCell.DisplayName(row.GemType) + " + " + row.ExchangedGemCount;
        PopUp.Show(
            InventoryTexts.Defaults(TextUnit.defaults.enhanceExchangeWarn),
            text,
            TextUnit.Yes,
            Exchange,
            TextUnit.No,
            null
        );
    }

    /// <summary>Yes: the planned cost comes off the balance as it is now, if it still covers the plan.</summary>
    private void Exchange()
    {
        var cost = Planned * Cost;
        if (cost > EnhanceExchangeCell.Balance(GemType))
            return;
        SetGemCount(-(int)cost, GemType, added: true);
        foreach (var row in Rows.Where(row => row.ExchangedGemCount > 0))
            SetGemCount(row.ExchangedGemCount, row.GemType, added: true);
        HideUI();
    }

    /// <summary>Sets a balance, or adds to it.</summary>
    public static void SetGemCount(int gemCount, CurrencyType currencyType, bool added)
    {
        var wallet = CurrencyData.current;
        var value = added ? EnhanceExchangeCell.Balance(currencyType) + gemCount : gemCount;
        switch (currencyType)
        {
            case CurrencyType.gem_enhance_acce:
                wallet.enhance_gem_acc = value;
                break;
            case CurrencyType.gem_enhance_defence:
                wallet.enhance_gem_armor = value;
                break;
            case CurrencyType.gem_enhance_weapon:
                wallet.enhance_gem_weapon = value;
                break;
            case CurrencyType.gem_enhance_infinity:
                wallet.enhance_gem_infinity = value;
                break;
        }
    }
}

/// <summary>Three enhance gems of one type buy one of either other type.</summary>
public sealed class EnhanceExchangeGemControl : ExchangePanel
{
    public static EnhanceExchangeGemControl current => Scene.Active.Get<EnhanceExchangeGemControl>();

    public readonly EnhanceExchangeGemObject changeObjectA;
    public readonly EnhanceExchangeGemObject changeObjectB;

    public EnhanceExchangeGemControl()
    {
        changeObjectA = new(this, "row A", isA: true);
        changeObjectB = new(this, "row B", isA: false);
    }

    protected override IReadOnlyList<ExchangeRow> Rows => [changeObjectA, changeObjectB];

    public override int Cost => 3;

    public void Show(CurrencyType type) =>
        Open(
            type,
            type switch
            {
                CurrencyType.gem_enhance_acce => [CurrencyType.gem_enhance_weapon, CurrencyType.gem_enhance_defence],
                CurrencyType.gem_enhance_defence => [CurrencyType.gem_enhance_weapon, CurrencyType.gem_enhance_acce],
                _ => [CurrencyType.gem_enhance_defence, CurrencyType.gem_enhance_acce],
            }
        );
}

/// <summary>Fifteen infinity gems buy one enhance gem of any type.</summary>
public sealed class ExchangeInfinityGemControl : ExchangePanel
{
    public static ExchangeInfinityGemControl current => Scene.Active.Get<ExchangeInfinityGemControl>();

    public readonly ExchnageInfinityObject Weapon;
    public readonly ExchnageInfinityObject Armor;
    public readonly ExchnageInfinityObject Accessory;

    public ExchangeInfinityGemControl()
    {
        Weapon = new(this, "weapon");
        Armor = new(this, "armor");
        Accessory = new(this, "accessory");
    }

    protected override IReadOnlyList<ExchangeRow> Rows => [Weapon, Armor, Accessory];

    public override int Cost => 15;

    public void Show() =>
        Open(
            CurrencyType.gem_enhance_infinity,
            [CurrencyType.gem_enhance_weapon, CurrencyType.gem_enhance_defence, CurrencyType.gem_enhance_acce]
        );
}
