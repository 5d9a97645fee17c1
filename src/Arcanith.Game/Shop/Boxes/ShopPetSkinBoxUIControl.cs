namespace Arcanith.Game;

/// <summary>The shop page's own tabs.</summary>
public enum ShopTab
{
    boxes,
    fairystone,
    packages,
    special,
    random,
}

/// <summary>
/// The shop's page, the shop tab of the main screen, with tabs of its own: the boxes, each cell opening the box
/// dialog; the fairystone products; the packages, with the speed packs and the promotion on offer; the special items for
/// fairystones, with the temporary speed passes; the random store of pet and skin pieces. The boxes' tab is
/// badged while a free box or an owned box waits, the packages' while a promotion not looked at yet is on offer, and
/// the shop's tab while either is.
/// </summary>
public sealed partial class ShopPetSkinBoxUIControl : Component
{
    private readonly List<ShopBoxCell> cells = [];
    private readonly List<ShopFairystoneCell> fairystoneCells = [];
    private readonly List<ShopPackageCell> speedCells = [];
    private readonly List<ShopPackageCell> packageCells = [];
    private readonly List<ShopPackageCell> eventCells = [];
    private readonly ToggleGroup tabs = new();
    private readonly List<ShopTempSpeedUpCell> passCells = [];
    private readonly List<ShopSpecialItemCell> specialCells = [];
    private readonly Badge[] tabBadges = new Badge[5];
    private readonly Widget[] pages = new Widget[5];
    private RandomStorePage randomStore = null!;
    private ShopPackageCell promotionCell = null!;
    private Widget page = null!;
    private Badge tabBadge = null!;

    // The promotion the player has seen on the packages' tab in this run: it badges the tab no more.
    private string? seenPromotion;

    public static ShopPetSkinBoxUIControl current => Scene.Active.Get<ShopPetSkinBoxUIControl>();

    /// <summary>The cells shown, in order: charm boxes only once charms exist.</summary>
    public IReadOnlyList<ShopBoxCell> Cells => cells;

    public IReadOnlyList<ShopFairystoneCell> FairystoneCells => fairystoneCells;

    public IReadOnlyList<ShopPackageCell> SpeedCells => speedCells;

    public IReadOnlyList<ShopPackageCell> PackageCells => packageCells;

    /// <summary>The seasonal packages, shown while the Christmas event runs.</summary>
    public IReadOnlyList<ShopPackageCell> EventCells => eventCells;

    public IReadOnlyList<ShopTempSpeedUpCell> PassCells => passCells;

    public IReadOnlyList<ShopSpecialItemCell> SpecialCells => specialCells;

    public RandomStorePage RandomStore => randomStore;

    /// <summary>The cell of the promotion on offer; hidden once all three are bought.</summary>
    public ShopPackageCell PromotionCell => promotionCell;

    /// <summary>The page's tab on show.</summary>
    public ShopTab Shown => (ShopTab)Math.Max(0, tabs.Selected);

    /// <summary>Whether the shop tab's badge is lit.</summary>
    public bool BadgeLit => tabBadge.Active;

    /// <summary>Whether the boxes' tab is badged: a free box or an owned one waits.</summary>
    public bool BoxBadgeLit => tabBadges[(int)ShopTab.boxes].Active;

    /// <summary>Whether the packages' tab is badged: a promotion not looked at yet is on offer.</summary>
    public bool PackageBadgeLit => tabBadges[(int)ShopTab.packages].Active;

    protected override void Awake() => page = Layout();

    /// <summary>The shop comes last on the bar: it joins after the pages that add theirs as they start.</summary>
    protected override void Start()
    {
        Invoke(AddTab, 0);
        ShopNeighbours.Hooks.BadgeChanged = checkBadge;
        TimeStamp.timeGoOnEvent += Tick;
        ShopData.current.countChangeEvent += Counted;
        RandomStoreData.current.OffersChanged += checkBadge;
        RandomStoreData.current.AdCountChanged += AdCounted;
    }

    private void AdCounted(RandSide side) => checkBadge();

    protected override void OnDestroy()
    {
        TimeStamp.timeGoOnEvent -= Tick;
        if (Scene.Active.Find<ShopData>() is { } counts)
            counts.countChangeEvent -= Counted;
        if (Scene.Active.Find<RandomStoreData>() is { } store)
        {
            store.OffersChanged -= checkBadge;
            store.AdCountChanged -= AdCounted;
        }
    }

    private void Counted(string product, int count) => checkBadge();

    private void Toggled(ShopTab tab, bool on)
    {
        pages[(int)tab].Active = on;
        if (on)
            Show(true);
    }

    // The free boxes come back with the day, which raises no event of its own: the badge looks each second.
    private void Tick(long now) => checkBadge();

    private void AddTab()
    {
        if (MainScreenNeighbours.Hooks.Find() is not { } screen)
            return;
        var tab = screen.AddTab(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.shop),
            Art.Icon("shop"),
            page
        );
        tab.Name = "shop tab";
        tab.Add(tabBadge = new Badge().With(badge => badge.Position = new Vector2(-24, 18)));
        var opened = tab.Changed;
        tab.Changed = on =>
        {
            opened?.Invoke(on);
            Show(on);
        };
        Show(true);
        checkBadge();
    }

    /// <summary>Fills the cells of the page's tab on show when the page is shown.</summary>
    public void Show(bool On)
    {
        if (!On)
            return;
        switch (Shown)
        {
            case ShopTab.boxes:
                foreach (var cell in cells)
                {
                    cell.Active = cell.Sort != BoxSort.charm || ChestCompanions.HasCharms;
                    cell.SetData();
                }
                break;
            case ShopTab.fairystone:
                foreach (var product in fairystoneCells)
                    product.SetData();
                break;
            case ShopTab.packages:
                FillPackages();
                break;
            case ShopTab.random:
                randomStore.Show();
                break;
            default:
                foreach (var pass in passCells)
                    pass.SetCell();
                foreach (var special in specialCells)
                    special.SetData();
                break;
        }
    }

    private void FillPackages()
    {
        for (var i = 0; i < eventCells.Count; i++)
        {
            eventCells[i]
                .SetData(StoreStaticData.ProductId(PackageShop.EventNames[i]), XMasPackageEventView.EndDateStrings);
            eventCells[i].Active &= GameData.isXmas;
        }
        for (var i = 0; i < speedCells.Count; i++)
            speedCells[i].SetData(StoreStaticData.ProductId(PackageShop.SpeedPackNames[i]));
        if (PackageShop.Promotion() is { } promotion)
        {
            promotionCell.SetData(promotion);
            seenPromotion = promotion;
        }
        else
            promotionCell.Active = false;
        for (var i = 0; i < packageCells.Count; i++)
            packageCells[i].SetData(StoreStaticData.ProductId(PackageShop.PackageNames[i]));
        tabBadges[(int)ShopTab.packages].Active = false;
    }

    /// <summary>
    /// The badges: the boxes' for a free box today or an owned normal or rare box of any family, the packages' for
    /// a promotion on offer not looked at yet, and the shop's for either.
    /// </summary>
    public void checkBadge()
    {
        if (tabBadge is null)
            return;
        if (page.ActiveInScene)
            Show(true);
        var promotion = PackageShop.Promotion();
        tabBadges[(int)ShopTab.packages].Active = promotion is not null && promotion != seenPromotion;
        var chests = ChestData.current;
        tabBadges[(int)ShopTab.boxes].Active =
            chests.FreeChestPet
            || chests.FreeChestSkin
            || chests.PetBoxNormalCount > 0
            || chests.PetBoxRareCount > 0
            || chests.SkinBoxNormalCount > 0
            || chests.SkinBoxRareCount > 0
            || chests.CharmBoxNormalCount > 0
            || chests.CharmBoxRareCount > 0;
        tabBadge.Active = BoxBadgeLit || PackageBadgeLit;
    }

    /// <summary>A cell's tap: the box dialog, or the popup that every companion it could give is at the top level.</summary>
    public static void CellClicked(BoxSort sort, SkinPetBoxGrade grade)
    {
        if (BoxShop.Refusal(sort, grade) is { } refusal)
        {
            PlayerNotice.Dialog(null, ShopTexts.Get(refusal), ShopTexts.Get(TextUnit.defaults.ok));
            return;
        }
        ShopBoxOpenUI.current.Show(sort, grade);
    }
}
