namespace Arcanith.Game;

/// <summary>One category of the row under the group tabs: its name, lit while shown, with a badge for new items.</summary>
public sealed class ItemSelectCategoryBtn : Button
{
    private static readonly ButtonLook OffLook = ToneLooks.Of(Tone.Plain);
    private static readonly ButtonLook OnLook = ToneLooks.Of(Tone.Info);

    /// <summary>The height of the row of tabs: two lines of a name and the room that keeps them below the dot.</summary>
    public const float RowHeight = 80;

    private const float DotClearance = 16;

    private readonly QVLabel titleLabel;
    private readonly Badge newBadge;
    private readonly Action<Items.UICategory> chosen;
    private bool eventAdded;

    public ItemSelectCategoryBtn(Action<Items.UICategory> chosen)
        : base(OffLook)
    {
        this.chosen = chosen;
        BasePadding = new Spacing(2, 0);
        // A name too long for one line takes two ("Light / armour") rather than being cut.
        Add(
            titleLabel = new QVLabel(TextStyles.Body with { Align = TextAlign.Center, LineHeight = 0.95f })
            {
                Wrap = true,
            }
        );
        Add(newBadge = new Badge());
        newBadge.Active = false;
        Clicked = BtnClicked;
    }

    public Items.UICategory uicategory { get; private set; }

    /// <summary>
    /// The name is laid out in the tab less the dot's reach: a name of two lines stands below the dot in the top
    /// corner, so that its first line keeps its whole width ("Armadura" is as wide as the tab), and a name of one
    /// line stays in the middle.
    /// </summary>
    protected override void ArrangeContent(Rect content)
    {
        var lines = titleLabel.LinesIn(new Vector2(content.Width, content.Height - DotClearance));
        titleLabel.Padding =
            lines > 1 ? new Spacing(0, DotClearance, 0, 0) : new Spacing(0, DotClearance / 2, 0, DotClearance / 2);
        base.ArrangeContent(content);
    }

    public void SetCategory(Items.UICategory category)
    {
        uicategory = category;
        Name = category.ToString();
        newBadge.Active = ItemSavedData.current.checkNewBadge(category);
        titleLabel.textUnit = TextUnit.GetTextUnit(StringFileName.itemCategoryName, category.ToString());
        if (!eventAdded)
        {
            eventAdded = true;
            ItemSavedData.current.ItemBadgeCheckEvent += BadgeOn;
        }
    }

    public void SetOn(bool active) => Look = active ? OnLook : OffLook;

    public void BadgeOn(Items.UICategory category, bool on)
    {
        if (category == uicategory)
            newBadge.Active = on;
    }

    public void BtnClicked() => chosen(uicategory);
}
