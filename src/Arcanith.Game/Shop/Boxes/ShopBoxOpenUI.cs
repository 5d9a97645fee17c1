namespace Arcanith.Game;

/// <summary>
/// The box dialog: what a box holds and what opening it costs now, and the button that pays and opens it. After a
/// purchase with fairystones it stays, filled again, so that buying can go on; the last owned box closes it.
/// </summary>
public sealed partial class ShopBoxOpenUI : UIPanelBack
{
    private int boxCount;

    public static ShopBoxOpenUI current => Scene.Active.Get<ShopBoxOpenUI>();

    public BoxSort boxSort { get; private set; }
    public SkinPetBoxGrade _grade { get; private set; }

    /// <summary>Fills the dialog with a box and opens it over the shop.</summary>
    public void Show(BoxSort sort, SkinPetBoxGrade grade)
    {
        boxSort = sort;
        _grade = grade;
        Fill();
        if (!NowThisPanelShow)
            ShowUIDrillDown();
    }

    /// <summary>Pays for the box and opens it; too few fairystones leave everything as it was, with a toast.</summary>
    public void purchaseBtnClicked()
    {
        var shown = boxCount;
        BoxShop.Buy(boxSort, _grade);
        if (shown == 1)
            HideUI();
        else
            Fill();
        ShopPetSkinBoxUIControl.current.checkBadge();
    }

    /// <summary>The odds of the box's cards: the unique boxes' counts, or the charm grades of a charm box.</summary>
    public void ChanceBtnClicked()
    {
        if (boxSort == BoxSort.charm)
            ShopBoxChanceUI.current.ShowCharm(_grade);
        else
            ShopBoxChanceUI.current.Show();
    }
}
