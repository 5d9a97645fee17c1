namespace Arcanith.Game;

/// <summary>Rows of goods, each its picture before a turning glow, its name and its amount: the popups' lists.</summary>
public sealed class GoodsList : Column
{
    private readonly List<(Widget row, Image picture, Label name, Label count)> cells = [];

    public GoodsList(int rows)
        : base(gap: Space.S)
    {
        for (var i = 0; i < rows; i++)
        {
            var picture = new Image(Art.Icon("gem")).Sized(64, 64).Anchored(0.5f, 0.5f);
            var name = new Label("", ShopLooks.GoodsName) { Wrap = true };
            var count = new Label("", ShopLooks.GoodsCount);
            var row = AddChild(
                new Row(gap: Space.M)
                {
                    new Layer
                    {
                        new ShowGlow(Palette.Gold, 84) { Active = true },
                        picture,
                    }.Sized(84, 84),
                    name.Grow().Aligned(Align.Center),
                    count.Aligned(Align.Center),
                }
            );
            cells.Add((row, picture, name, count));
        }
    }

    /// <summary>What the list reads: a name and count for each row shown.</summary>
    public IEnumerable<string> Lines =>
        cells.Where(cell => cell.row.Active).Select(cell => cell.name.Text + " " + cell.count.Text);

    /// <summary>Shows the goods, a row each, with their counts written as given; the rows beyond them hide.</summary>
    public void Fill(IReadOnlyList<PackageGoods> goods, Func<int, string> count)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].row.Active = i < goods.Count;
            if (i < goods.Count)
                Set(
                    i,
                    TextUnit.GetText(StringFileName.defaults, goods[i].TextKey),
                    count(goods[i].Count),
                    ShopTexts.GoodsPicture(goods[i])
                );
        }
    }

    /// <summary>Shows one thing alone.</summary>
    public void FillOne(string name, string count, Sprite picture)
    {
        for (var i = 0; i < cells.Count; i++)
            cells[i].row.Active = i == 0;
        Set(0, name, count, picture);
    }

    private void Set(int i, string name, string count, Sprite picture)
    {
        cells[i].picture.Sprite = picture;
        cells[i].name.Text = name;
        cells[i].count.Text = count;
    }
}
