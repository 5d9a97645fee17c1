namespace Arcanith.Game;

/// <summary>The three enhance gems as cells over the bag's gems, their counts kept live while shown.</summary>
public sealed class EnhanceGemUIControl : Component
{
    public static EnhanceGemUIControl current => Scene.Active.Get<EnhanceGemUIControl>();

    /// <summary>Weapon, armour, accessory: the order the cells stand in.</summary>
    public readonly EnhanceGemCell[] cells =
    [
        new(CurrencyType.gem_enhance_weapon),
        new(CurrencyType.gem_enhance_defence),
        new(CurrencyType.gem_enhance_acce),
    ];

    /// <summary>The row of cells, placed by the bag.</summary>
    public Row View { get; }

    public EnhanceGemUIControl()
    {
        View = new Row(gap: Space.S)
        {
            cells,
            new Widget().Grow(),
            new TextButton(InventoryTexts.Unit(TextUnit.defaults.enhanceGemExchange), Tone.Info, ToggleExchange)
                .Named("gem exchange")
                .Aligned(Align.Center),
        };
        View.Named("enhance gems");
        DeactiveAll();
    }

    protected override void Awake()
    {
        foreach (var cell in cells)
            cell.BindCount(CurrencyData.current.Amount(cell.gem));
    }

    /// <summary>Shows the gems the player holds; a gem at 0 keeps its cell hidden until the next fill.</summary>
    public void SetData()
    {
        View.Active = true;
        for (var i = cells.Length - 1; i >= 0; i--)
        {
            var cell = cells[i];
            cell.Active = Balance(cell.gem) > 0;
            if (cell.Active)
                cell.SetData(cell.gem);
        }
    }

    /// <summary>Shows or hides the exchange area below the gems.</summary>
    public void ToggleExchange()
    {
        var area = EnhanceExchangeControl.current;
        area.Show(!area.IsShown);
    }

    public void DeactiveAll()
    {
        if (Scene.Active?.Find<EnhanceExchangeControl>() is { } area)
            area.Show(false);
        foreach (var cell in cells)
            cell.Active = false;
        View.Active = false;
    }

    public void SetSelected(CurrencyType type)
    {
        foreach (var cell in cells)
            cell.selectedObject.Active = cell.gem == type;
    }

    public static int Balance(CurrencyType gem)
    {
        var wallet = CurrencyData.current;
        return gem switch
        {
            CurrencyType.gem_enhance_weapon => wallet.enhance_gem_weapon,
            CurrencyType.gem_enhance_defence => wallet.enhance_gem_armor,
            CurrencyType.gem_enhance_acce => wallet.enhance_gem_acc,
            _ => 0,
        };
    }
}

/// <summary>One enhance gem: its picture, its count (kept live while shown) and the mark of the one explained last.</summary>
public sealed class EnhanceGemCell : Layer
{
    private readonly ItemFrame itemImage;
    private readonly Label itemCountLabel;

    public CurrencyType gem { get; }
    public SelectionEdge selectedObject { get; }
    public string Count => itemCountLabel.Text;

    public EnhanceGemCell(CurrencyType gem)
    {
        this.gem = gem;
        Add(itemImage = new ItemFrame());
        itemImage.Clicked = CellClicked;
        itemImage.Named("enhance gem " + gem);
        Add(
            itemCountLabel = new Label("", TextStyles.Badge with { Align = TextAlign.Right })
                .Anchored(1, 1)
                .With(label => label.Position = new Vector2(-8, -4))
        );
        Add(selectedObject = new SelectionEdge());
        selectedObject.Active = false;
        this.Sized(104, 104);
    }

    public void SetData(CurrencyType type)
    {
        selectedObject.Active = false;
        if (type != gem)
            return;
        itemImage.Show(0, Art.Icon("item-" + Key), 0, false);
    }

    public void BindCount(IBindable<int> balance) =>
        itemCountLabel.Bind(balance, count => NumberFormat.ToNumString(count, NumberFormat.Type.Dot));

    public void CellClicked()
    {
        EnhanceGemUIControl.current.SetSelected(gem);
        PopUp.Show(
            TextUnit.GetText(StringFileName.normalItemName, Key),
            InventoryTexts.Defaults(Enum.Parse<TextUnit.defaults>(Key)),
            TextUnit.OK
        );
    }

    /// <summary>The gem's key in the item texts and pictures.</summary>
    private string Key => gem.ToString();
}
