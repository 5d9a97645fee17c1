namespace Arcanith.Game;

// The page: its title, and the box cells two a row.
public sealed partial class ShopPetSkinBoxUIControl
{
    private Widget Layout()
    {
        var grid = new Grid(columns: 2, gap: Space.M) { CellAspect = 0.62f };
        foreach (var (sort, grade) in BoxShop.Boxes)
            cells.Add(grid.AddChild(new ShopBoxCell(sort, grade)));
        var products = new Grid(columns: 3, gap: Space.M) { CellAspect = 1.05f };
        for (var i = 1; i <= 6; i++)
            fairystoneCells.Add(products.AddChild(new ShopFairystoneCell("fairystone" + ShopTexts.Number(i))));
        return new Box(Surfaces.Page)
        {
            new ScrollView(
                new Column(gap: Space.M)
                {
                    new Label(
                        ShopTexts.Get(TextUnit.defaults.boxOpen),
                        TextStyles.Title with
                        {
                            Align = TextAlign.Center,
                        }
                    ),
                    grid,
                    new Label(
                        ShopTexts.Get(TextUnit.defaults.fairystone),
                        TextStyles.Title with
                        {
                            Align = TextAlign.Center,
                        }
                    ),
                    products,
                }.Padded(new Spacing(Space.M))
            ),
        };
    }
}
