/*
 * Builds all its marks once, hidden, and afterwards only switches them on or off and refills them,
 * so one cell can show one item after another. SetCell fills it from an item and SetEmpty blanks
 * it; both record the index that the grid's click handler reads back. The gem text also depends on
 * the bag's GemInfoShow switch, read each time the cell is filled.
 */
namespace Arcanith.Game;

/// <summary>
/// One place of the bag: an item's picture on its grade, with its enhancement, lock, worn and new marks, the gems
/// in its sockets and, for a gem, its option when the bag shows gem info.
/// </summary>
public sealed class InventoryCell : ItemFrame
{
    private readonly SelectionEdge itemSelectedEdge;
    private readonly Image itemEquipedImage;
    private readonly Badge newBadge;
    private readonly Image[] socketImgs = new Image[2];
    private readonly Box[] socketObjects = new Box[2];
    private readonly Label GemInfoLabel;
    private readonly Box GemInfoObject;

    public InventoryCell()
    {
        Name = TutorialTargets.inventoryCell;
        Add(itemSelectedEdge = new SelectionEdge().With(edge => edge.Active = false));
        Add(
            itemEquipedImage = new Image(Art.Icon("equipped"))
                .Sized(30, 30)
                .Anchored(1, 0)
                .With(i => i.Position = new(-6, 6))
        );
        // Inside the corner: the grid clips what hangs over its edge.
        Add(newBadge = new Badge { Position = new Vector2(-6, 6) });
        var sockets = new Row(gap: 4).Anchored(0, 1).With(row => row.Position = new(6, -6));
        for (var i = 0; i < 2; i++)
        {
            sockets.Add(
                socketObjects[i] = new Box(InventoryLook.Socket) { (socketImgs[i] = new Image().Padded(2)) }.Sized(
                    22,
                    22
                )
            );
        }
        Add(sockets);
        Add(
            GemInfoObject = new Box(InventoryLook.GemInfo)
            {
                (GemInfoLabel = new Label("", InventoryLook.GemInfoText) { Wrap = true }).Padded(new Spacing(2, 0)),
            }.Anchored(0.5f, 1)
        );
        Clear();
    }

    /// <summary>A copy of the item shown; empty for a place with no item.</summary>
    public SavedItemObject itemObject { get; private set; } = SavedItemObject.Empty;

    /// <summary>
    /// Kept for empty places too, and read at the moment of a tap, so it must follow the cell when
    /// it is reused for another place.
    /// </summary>
    public int index { get; private set; }

    public bool isNull => itemObject.IsEmpty;

    public bool selected
    {
        // The edge's visibility is the only record of selection. SetCell leaves it untouched, so
        // whoever refills a cell must set it afterwards.
        get => itemSelectedEdge.Active;
        set => itemSelectedEdge.Active = value;
    }

    public void SetCell(SavedItemObject item, int index)
    {
        // Stored before the marks are drawn, because ShowGemInfo reads itemObject rather than a
        // parameter.
        itemObject = item;
        this.index = index;
        Show(BackgroundGrade(item), ItemImageContainer.current.getItemImage(item), item.enhancedLv.val, item.isLock);
        itemEquipedImage.Active = item.equiped > 0;
        newBadge.Active = item.isNew;
        ShowGemInfo();
        ShowSockets(item);
    }

    public void SetEmpty(int index)
    {
        itemObject = SavedItemObject.Empty;
        this.index = index;
        Clear();
    }

    /// <summary>
    /// Hides the base method instead of overriding it: called through an ItemFrame reference, only
    /// the base part runs and these marks stay as they were.
    /// </summary>
    public new void Clear()
    {
        base.Clear();
        itemSelectedEdge.Active = itemEquipedImage.Active = newBadge.Active = GemInfoObject.Active = false;
        foreach (var socket in socketObjects)
            socket.Active = false;
    }

    public void ShowGemInfo()
    {
        var show = !isNull && itemObject.uiCategory == Items.UICategory.gem && InventoryControl.current.GemInfoShow;
        // A gem without options keeps its box hidden; one with several shows only the first.
        GemInfoObject.Active = show && itemObject.itemOptions.Count > 0;
        if (GemInfoObject.Active)
            GemInfoLabel.Text = InventoryTexts.OptionValue(itemObject.itemOptions[0]);
    }

    /// <summary>Gems stand on the background of the grade whose look they share.</summary>
    private static int BackgroundGrade(SavedItemObject item) =>
        item.uiCategory != Items.UICategory.gem ? (int)item.grade
        : item.gem == Items.Gem.gem_multOption ? (int)Items.Grade.set
        : item.gem is Items.Gem.gem_multOption_rare or >= Items.Gem.gem_set_1_a and <= Items.Gem.gem_set_5_b
            ? (int)Items.Grade.legend
        : (int)item.grade;

    private void ShowSockets(SavedItemObject item)
    {
        // Hidden first, so that sockets of the item shown before don't remain when this one has
        // fewer or is an accessory.
        foreach (var socket in socketObjects)
            socket.Active = false;
        if (Items.getCategoryType(item.category) == Items.Type.accessory)
            return;
        // Bounded by both counts: an item with one socket lights one box, and one with three
        // lights only the two that exist.
        for (var i = 0; i < Math.Min(item.sockets.Count, socketObjects.Length); i++)
        {
            socketObjects[i].Active = true;
            var gem = ItemInfoControl.getGemImage(item.sockets[i]);
            // With no gem picture the box stays visible without its image, which shows the socket
            // as empty.
            socketImgs[i].Active = gem is not null;
            socketImgs[i].Sprite = gem;
        }
    }
}
