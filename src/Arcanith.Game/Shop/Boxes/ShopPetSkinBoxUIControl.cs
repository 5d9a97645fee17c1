namespace Arcanith.Game;

/// <summary>
/// The shop's page: the box cells, each opening the box dialog. The page is the shop tab of the main screen, and the
/// tab's badge is lit while a free box or an owned box waits.
/// </summary>
public sealed partial class ShopPetSkinBoxUIControl : Component
{
    private readonly List<ShopBoxCell> cells = [];
    private readonly List<ShopFairystoneCell> fairystoneCells = [];
    private Widget page = null!;
    private Badge tabBadge = null!;

    public static ShopPetSkinBoxUIControl current => Scene.Active.Get<ShopPetSkinBoxUIControl>();

    /// <summary>The cells shown, in order: charm boxes only once charms exist.</summary>
    public IReadOnlyList<ShopBoxCell> Cells => cells;

    public IReadOnlyList<ShopFairystoneCell> FairystoneCells => fairystoneCells;

    /// <summary>Whether the shop tab's badge is lit.</summary>
    public bool BadgeLit => tabBadge.Active;

    protected override void Awake() => page = Layout();

    /// <summary>The shop comes last on the bar: it joins after the pages that add theirs as they start.</summary>
    protected override void Start()
    {
        Invoke(AddTab, 0);
        ShopNeighbours.Hooks.BadgeChanged = checkBadge;
        TimeStamp.timeGoOnEvent += Tick;
    }

    protected override void OnDestroy() => TimeStamp.timeGoOnEvent -= Tick;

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

    /// <summary>Fills every cell when the page is shown.</summary>
    public void Show(bool On)
    {
        if (!On)
            return;
        foreach (var cell in cells)
        {
            cell.Active = cell.Sort != BoxSort.charm || ChestCompanions.HasCharms;
            cell.SetData();
        }
        foreach (var product in fairystoneCells)
            product.SetData();
    }

    /// <summary>The badge: a free box today, or an owned normal or rare box of any family.</summary>
    public void checkBadge()
    {
        if (tabBadge is null)
            return;
        if (page.ActiveInScene)
            Show(true);
        var chests = ChestData.current;
        tabBadge.Active =
            chests.FreeChestPet
            || chests.FreeChestSkin
            || chests.PetBoxNormalCount > 0
            || chests.PetBoxRareCount > 0
            || chests.SkinBoxNormalCount > 0
            || chests.SkinBoxRareCount > 0
            || chests.CharmBoxNormalCount > 0
            || chests.CharmBoxRareCount > 0;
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
