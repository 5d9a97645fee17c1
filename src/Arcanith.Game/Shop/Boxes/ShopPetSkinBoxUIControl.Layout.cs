/*
 * Builds the shop page's widget tree, one scrolling list for each tab. Awake calls Layout once and
 * keeps the result, which AddTab later hands to the main screen. Layout also fills the cell lists,
 * tabBadges and pages that Show, Toggled and checkBadge work on; the cells get their data only
 * when Show runs for their tab.
 */
namespace Arcanith.Game;

// The page: a row of tabs over the boxes, the fairystones, the packages, the special items and the random store,
// each a list of its own.
public sealed partial class ShopPetSkinBoxUIControl
{
    private const float TabHeight = 84;

    /// <summary>
    /// The last arm takes any other value, so a new tab without an arm of its own would be named as
    /// the random store.
    /// </summary>
    private static TextUnit TabName(ShopTab tab) =>
        TextUnit.GetTextUnit(
            StringFileName.defaults,
            tab switch
            {
                ShopTab.boxes => nameof(TextUnit.defaults.boxOpen),
                ShopTab.fairystone => nameof(TextUnit.defaults.fairystone),
                ShopTab.packages => nameof(TextUnit.defaults.packageItem),
                ShopTab.special => nameof(TextUnit.defaults.specialItem),
                _ => nameof(TextUnit.defaults.randStore),
            }
        );

    private Widget Layout()
    {
        var grid = new Grid(columns: 2, gap: Space.M) { CellAspect = 0.62f };
        // Charm cells are made here too; Show hides them until charms exist.
        foreach (var (sort, grade) in BoxShop.Boxes)
            cells.Add(grid.AddChild(new ShopBoxCell(sort, grade)));
        var products = new Grid(columns: 3, gap: Space.M) { CellAspect = 1.05f };
        // The products are numbered from 1: "fairystone1" to "fairystone6".
        for (var i = 1; i <= 6; i++)
            fairystoneCells.Add(products.AddChild(new ShopFairystoneCell("fairystone" + ShopTexts.Number(i))));
        // The seasonal packages, while their event runs, and the promotion the tab's badge tells of come first.
        var packages = new Column(gap: Space.M);
        // Only the number of names matters here: FillPackages later gives cell i the product of
        // name i, as it does for the speed packs and packages below.
        foreach (var _ in PackageShop.EventNames)
            eventCells.Add(packages.AddChild(new ShopPackageCell(Tone.Confirm)));
        promotionCell = packages.AddChild(new ShopPackageCell(Tone.Confirm));
        foreach (var _ in PackageShop.SpeedPackNames)
            speedCells.Add(packages.AddChild(new ShopPackageCell(Tone.Info)));
        foreach (var _ in PackageShop.PackageNames)
            packageCells.Add(packages.AddChild(new ShopPackageCell()));
        var specials = new Column(gap: Space.M);
        passCells.Add(specials.AddChild(new ShopTempSpeedUpCell(isSpeedUp: true)));
        passCells.Add(specials.AddChild(new ShopTempSpeedUpCell(isSpeedUp: false)));
        var items = specials.AddChild(new Grid(columns: 2, gap: Space.M) { CellAspect = 1.05f });
        foreach (var item in SpecialItemShop.Items)
            specialCells.Add(items.AddChild(new ShopSpecialItemCell(item)));

        var tabRow = new Row(gap: Space.XS).High(TabHeight);
        // The values come in ascending order from 0, so a toggle's index equals its ShopTab value,
        // which Shown relies on when it casts the selected index.
        foreach (var tab in Enum.GetValues<ShopTab>())
        {
            var badge = tabBadges[(int)tab] = new Badge().Hidden();
            badge.Position = new Vector2(-Space.XS, Space.XS);
            tabRow.Add(
                tabs.Add(
                    new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on => Toggled(tab, on))
                    {
                        new QVLabel(ShopLooks.Tab, TabName(tab)) { Wrap = true }.Padded(
                            new Spacing(Space.XS, Space.XS)
                        ),
                        badge,
                    }
                        .Named("shop " + tab)
                        .Grow()
                )
            );
        }
        // No page exists yet, and Toggled would find null in pages, so the loop below sets the
        // first visibility instead.
        tabs.Toggles[0].Show(true);

        pages[(int)ShopTab.boxes] = List(grid);
        pages[(int)ShopTab.fairystone] = List(products);
        pages[(int)ShopTab.packages] = List(packages);
        pages[(int)ShopTab.special] = List(specials);
        pages[(int)ShopTab.random] = List(randomStore = new RandomStorePage());
        // Starts at 1 to leave the boxes' page visible, matching the toggle selected above.
        for (var i = 1; i < pages.Length; i++)
            pages[i].Active = false;
        var body = new Layer();
        foreach (var each in pages)
            body.Add(each);
        return new Box(Surfaces.Page)
        {
            new Column(gap: Space.S) { tabRow, body.Grow() }.Padded(new Spacing(Space.M, Space.M, Space.M, 0)),
        };
    }

    /// <summary>
    /// A list of its own lets each tab scroll separately. Its padding fills the one side that the
    /// page's padding leaves at 0, so the gap scrolls with the content.
    /// </summary>
    private static Widget List(Widget content) =>
        new ScrollView(new Column(gap: Space.M) { content }.Padded(new Spacing(0, 0, 0, Space.M)));
}
