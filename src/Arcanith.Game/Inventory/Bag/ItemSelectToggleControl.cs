namespace Arcanith.Game;

/// <summary>
/// Which category the bag shows: four groups (weapons, armour, accessories, gems), a row of the group's categories
/// with their new-item badges, previous and next buttons, and a sideways swipe over the bag.
/// </summary>
public sealed partial class ItemSelectToggleControl : Component
{
    private const float SwipeDistance = 100;
    private const int CategoryCount = 12;

    /// <summary>Each group's first category and how many it has.</summary>
    private static readonly (Items.UICategory First, int Count)[] Groups =
    [
        (Items.UICategory.sword, 3),
        (Items.UICategory.lightArmor, 5),
        (Items.UICategory.ring, 3),
        (Items.UICategory.gem, 1),
    ];

    private Vector2 beginPos;

    public static ItemSelectToggleControl current => Scene.Active.Get<ItemSelectToggleControl>();

    public Items.UICategory currentCategory { get; private set; } = Items.UICategory.sword;

    /// <summary>The group shown; -1 before the first change.</summary>
    public int categoryNum { get; private set; } = -1;

    protected override void Start() => Invoke(changeStart, 1);

    private void changeStart() => changeCategory(Items.UICategory.sword);

    public void changeCategory(Items.UICategory category)
    {
        currentCategory = category;
        var group = GroupOf(category);
        if (group != categoryNum)
            setCategoryBtn(group);
        NextBtn.Active = category != Items.UICategory.gem;
        BeforeBtn.Active = category != Items.UICategory.sword;
        groupToggles.Toggles[group].Show(true);
        for (var i = 0; i < groupToggles.Toggles.Count; i++)
        {
            if (i != group)
                groupToggles.Toggles[i].Show(false);
        }
        SetDot();
        InventoryControl.current.SetCell(currentCategory, true, true);
    }

    public void NextBtnClicked()
    {
        if ((int)currentCategory + 1 < CategoryCount)
            changeCategory(currentCategory + 1);
    }

    /// <summary>The button drawn as a skip to the start goes to the first category; a swipe steps back one.</summary>
    public void FirstBtnClicked()
    {
        if (currentCategory != Groups[0].First)
            changeCategory(Groups[0].First);
    }

    public void BeforeBtnClicked()
    {
        if (currentCategory > 0)
            changeCategory(currentCategory - 1);
    }

    public void BeginDrag(Vector2 position) => beginPos = position;

    /// <summary>A swipe of over 100 units sideways moves to the next or previous category; one mostly downward does not.</summary>
    public void EndDrag(Vector2 position)
    {
        if (beginPos.Y - position.Y >= SwipeDistance)
            return;
        if (beginPos.X - position.X > SwipeDistance)
            NextBtnClicked();
        else if (position.X - beginPos.X > SwipeDistance)
            BeforeBtnClicked();
    }

    private static int GroupOf(Items.UICategory category) =>
        category switch
        {
            <= Items.UICategory.hammer => 0,
            <= Items.UICategory.glove => 1,
            <= Items.UICategory.amulet => 2,
            _ => 3,
        };

    private void setCategoryBtn(int group)
    {
        categoryNum = group;
        var (first, count) = Groups[group];
        for (var b = 0; b < categoryBtns.Length; b++)
        {
            categoryBtns[b].Active = b < count;
            if (b < count)
            {
                categoryBtns[b].SetCategory(first + b);
                categoryBtns[b].SetOn(b == 0);
            }
        }
    }

    private void SetDot()
    {
        foreach (var button in categoryBtns)
        {
            if (button.Active)
                button.SetOn(button.uicategory == currentCategory);
        }
    }

    private void GroupClicked(int group)
    {
        if (group != categoryNum)
            changeCategory(Groups[group].First);
    }
}
