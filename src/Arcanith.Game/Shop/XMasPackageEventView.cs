namespace Arcanith.Game;

/// <summary>
/// The seasonal package popup: while the Christmas event runs, the first start of each calendar day offers its three
/// packages, each titled with the event's end date. The package tab sells the same three while the event runs.
/// </summary>
public sealed class XMasPackageEventView : UIPanelBack
{
    public const string category = "xmas";

    private readonly List<ShopPackageCell> eventCells = [];
    private QVInt showTime;
    private bool made;
    private string[] endDate = [];

    /// <summary>Times the panel has opened in this run.</summary>
    public int Shown { get; private set; }

    public IReadOnlyList<ShopPackageCell> Cells => eventCells;

    public static XMasPackageEventView? current => Scene.Active.Find<XMasPackageEventView>();

    /// <summary>Year, month and day of the end of the seasonal event.</summary>
    public static string[] EndDateStrings
    {
        get => current?.endDate ?? [];
        set
        {
            if (current is { } view)
                view.endDate = value;
        }
    }

    protected override void Awake()
    {
        var cells = new Column(gap: Space.M);
        foreach (var _ in PackageShop.EventNames)
            eventCells.Add(cells.AddChild(new ShopPackageCell(Tone.Confirm)));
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
                        TextUnit.GetTextUnit(StringFileName.defaults, "xmasPackage")
                    ),
                    new ScrollView(cells).High(900),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                        Tone.Plain,
                        HideUI
                    ).Named("xmas close"),
                }.Padded(Space.L),
            }
                .Wide(660)
                .Anchored(0.5f, 0.5f)
        );
        PanelFace.Mount(this, shade, panel, order: ShopLooks.DialogOrder - 1);
        base.Awake();
    }

    protected override void Start() => ShopData.current.countChangeEvent += Counted;

    protected override void OnDestroy()
    {
        if (Scene.Active.Find<ShopData>() is { } counts)
            counts.countChangeEvent -= Counted;
        base.OnDestroy();
    }

    // A package bought to its limit leaves the open popup at once.
    private void Counted(string product, int count)
    {
        if (NowThisPanelShow)
            Fill();
    }

    private void Fill()
    {
        for (var i = 0; i < eventCells.Count; i++)
            eventCells[i].SetData(StoreStaticData.ProductId(PackageShop.EventNames[i]), endDate);
    }

    public void MakeData()
    {
        if (made)
            return;
        made = true;
        showTime = new QVInt(category, "showw1");
    }

    /// <summary>Opens the popup once a calendar day while the event runs; a later start the same day shows nothing.</summary>
    public void Show()
    {
        MakeData();
        if (!GameData.isXmas || DateTimeCheck.DayCount(showTime.val, TimeStamp.value) <= 0)
            return;
        showTime.val = (int)TimeStamp.value;
        Shown++;
        Fill();
        ShowUIDrillDown();
    }
}
