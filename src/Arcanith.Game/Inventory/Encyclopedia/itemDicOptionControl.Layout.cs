/*
 * Builds the window for a single entry: picture, name and count on top, the main value below, then
 * a scrolling column of option lines. Layout assigns the widgets that Show and SetOption write to,
 * so it must run before either. Option lines live in a pool, cells, which only grows and is reused
 * from one entry to the next.
 */
namespace Arcanith.Game;

public sealed partial class itemDicOptionControl
{
    private const int MadeAtStart = 10;

    private Card window = null!;
    private ItemFrame ItemImg = null!;
    private Label ItemNameLabel = null!;
    private Label GetCountLabel = null!;
    private Label MainOptionNameLabel = null!;
    private Label MainOptionLabel = null!;
    private Column parentTransform = null!;
    private readonly List<ItemInfoCell> cells = [];

    private Widget Layout()
    {
        var layout = PanelWindow.Build(
            InventoryTexts.Unit(TextUnit.defaults.dictionary),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.M)
                {
                    new ItemFrame().Sized(128, 128).Into(out ItemImg),
                    new Column(gap: Space.XS)
                    {
                        new Label("", TextStyles.Title).Into(out ItemNameLabel),
                        new Label("", TextStyles.Quiet).Into(out GetCountLabel),
                    }
                        .Grow()
                        .Aligned(Align.Center),
                },
                new Row(gap: Space.M)
                {
                    new Label("", TextStyles.Body).Grow().Into(out MainOptionNameLabel),
                    new Label("", TextStyles.Number).Into(out MainOptionLabel),
                },
                new ScrollView(new Column(gap: Space.XS).Into(out parentTransform)).High(520),
            },
            HideUI,
            out window,
            width: 720
        );
        // Has to follow the build above, which assigns parentTransform, the column getCell adds
        // to.
        for (var i = 0; i < MadeAtStart; i++)
            getCell(i);
        return layout;
    }

    /// <summary>Option line i, made when first needed.</summary>
    private ItemInfoCell getCell(int index)
    {
        // Fills every gap up to the index, so a cell's place in the list equals its place in the
        // column. With 10 cells, asking for index 12 adds three. New cells stay hidden until
        // SetOption switches them on.
        while (cells.Count <= index)
        {
            var cell = new ItemInfoCell { Active = false };
            cells.Add(cell);
            parentTransform.Add(cell);
        }
        return cells[index];
    }
}
