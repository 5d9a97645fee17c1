/*
 * Lays out a fixed tree of labels, rows and a scrolling list once in the constructor, then refills
 * it for each item passed to Show. The wording comes from ItemLines and OptionExplainText, while
 * the enhancement marks and gem pictures come from static helpers of ItemInfoControl. The option
 * lines, marks and sockets are destroyed and rebuilt on each Show, and the labels are overwritten.
 * The item itself is not kept, so a later change to it appears only after another Show, except for
 * the lock mark, which Locked switches alone.
 */
namespace Arcanith.Game;

/// <summary>
/// An item shown as the detail screen shows it, without that screen's actions: name and level, grade and kind,
/// main value, option, socket, myth and bonus lines, sockets and enhancement marks. The swap and infinity
/// extraction screens show the items they are offered in it.
/// </summary>
public sealed class ItemSheet : Column
{
    /// <summary>
    /// The tallest the list may get; Show shrinks it below this for items with few lines.
    /// </summary>
    private const float LinesHeight = 330;
    private const float LineStep = 44;

    private readonly ItemFrame frame = new();
    private readonly Image lockImage;
    private readonly Label nameLabel = new("", TextStyles.Title);
    private readonly Label gradeLabel = new("", TextStyles.Body);
    private readonly Label speedLabel = new("", TextStyles.Quiet);
    private readonly Label mainTitle = new("", TextStyles.Body);
    private readonly Label mainValue = new("", TextStyles.Number);
    private readonly Column lines = new(gap: Space.XS);
    private readonly ScrollView linesView;
    private readonly Row marks = new(gap: Space.XS);
    private readonly Row sockets = new(gap: Space.S);

    public ItemSheet()
        : base(gap: Space.M)
    {
        Add(
            new Row(gap: Space.M)
            {
                new Layer { frame, new Image(Art.Icon("lock")).Sized(40, 40).Anchored(1, 1).Into(out lockImage) }.Sized(
                    112,
                    112
                ),
                new Column(gap: Space.XS) { nameLabel, gradeLabel, speedLabel, marks, sockets }
                    .Grow()
                    .Aligned(Align.Center),
            }
        );
        Add(new Row(gap: Space.M) { mainTitle.Grow().Aligned(Align.Center), mainValue.Aligned(Align.Center) });
        Add(new Box(new BoxStyle(Palette.Rim.WithAlpha(0.5f)) { Radius = 1 }).High(2));
        Add(linesView = new ScrollView(lines).High(LinesHeight).Named("sheet lines"));
    }

    /// <summary>Whether the lock mark shows; the views' unlock button clears it without redrawing the rest.</summary>
    public bool Locked
    {
        // The image's own Active flag is the only record of the lock state, and each Show
        // overwrites it from the item.
        get => lockImage.Active;
        set => lockImage.Active = value;
    }

    public void Show(SavedItemObject item)
    {
        nameLabel.Text = ItemLines.Name(item);
        nameLabel.Style = nameLabel.Style with { Color = GradeColors.Of(item.grade) };
        gradeLabel.Text = ItemLines.GradeAndCategory(item);
        gradeLabel.Style = gradeLabel.Style with { Color = GradeColors.Of(item.grade) };
        speedLabel.Text = ItemLines.AttackSpeed(item);
        // Only swords, hammers and daggers have a speed text; for other kinds it is empty and the
        // label is hidden.
        speedLabel.Active = speedLabel.Text.Length > 0;
        frame.Show((int)item.grade, ItemImageContainer.current.getItemImage(item), item.enhancedLv.val, false);
        Locked = item.isLock;

        var options = OptionExplainText.current.getOptionItemOptionString(
            item,
            out var atp,
            out var defence,
            out var element,
            out var socketLines
        );
        (mainTitle.Text, mainValue.Text) = ItemLines.MainValue(item, atp, defence, element);
        // For these three grades an option's own isAbsolute flag reaches its cell; for other
        // grades each option is passed as absolute.
        var tinted = item.grade is Items.Grade.set or Items.Grade.legend or Items.Grade.epic;
        lines.DestroyChildren();
        foreach (var option in options)
            AddLine(option.optionStr, !tinted || option.isAbsolute);
        foreach (var line in socketLines)
            AddLine(line.option, true);
        if (ItemLines.GemPair(item) is { } pair)
            AddLine(pair, true);
        // Both lists come back empty for grades they don't cover, so no grade test is needed: a
        // set piece adds only bonus lines, a myth item its options first and then its bonuses.
        foreach (var line in ItemLines.Myth(item).Concat(ItemLines.Bonuses(item)))
            AddLine(line, true);
        // Counted once all lines are in. Five lines give 5 * 44 = 220 plus the margin; eight would
        // give 352, so the height stops at 330 and the rest is reached by scrolling. An empty list
        // keeps the height of one line.
        linesView.Height = Math.Min(LinesHeight, Math.Max(1, lines.Children.Count) * LineStep + Space.M);
        linesView.ScrollTo(0);
        ShowMarks(item);
        ShowSockets(item);
    }

    private void AddLine(string text, bool absolute)
    {
        var cell = new ItemInfoCell();
        cell.SetOption(text, absolute);
        lines.Add(cell);
    }

    /// <summary>An ordinary item's enhancement marks; a pain-load item's level is in its name.</summary>
    private void ShowMarks(SavedItemObject item)
    {
        marks.DestroyChildren();
        var mark = ItemInfoControl.getEnhacneImage(item);
        for (var i = 0; i < item.enhancedCount.val; i++)
            marks.Add(new Image(mark).Sized(30, 30));
        marks.Active = item.enhancedCount.val > 0;
    }

    /// <summary>Two "bore" marks with no socket bored, else each socket with its gem.</summary>
    private void ShowSockets(SavedItemObject item)
    {
        sockets.DestroyChildren();
        // Set after the old boxes are destroyed, so an accessory shown after a weapon keeps none
        // of the weapon's sockets.
        sockets.Active =
            Items.IsEquipment(item.category) && Items.getCategoryType(item.category) != Items.Type.accessory;
        if (!sockets.Active)
            return;
        for (var n = 0; n < 2; n++)
        {
            var socket = new Box(InventoryLook.Socket).Sized(40, 40);
            // With one socket bored, the first box shows its gem and the second the grey mark. A
            // bored socket without a gem gets no picture and stays a bare box.
            if (n >= item.sockets.Count)
                socket.Add(new Image(Art.Icon("socket-add")).Padded(6).With(image => image.Grey = true));
            else if (ItemInfoControl.getGemImage(item.sockets[n]) is { } gem)
                socket.Add(new Image(gem).Padded(3));
            sockets.Add(socket);
        }
    }
}
