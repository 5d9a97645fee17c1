namespace Arcanith.Game;

/// <summary>One category of the row under the group tabs: its name, lit while shown, with a badge for new items.</summary>
public sealed class ItemSelectCategoryBtn : Button
{
    private static readonly ButtonLook OffLook = ToneLooks.Of(Tone.Plain);
    private static readonly ButtonLook OnLook = ToneLooks.Of(Tone.Info);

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
