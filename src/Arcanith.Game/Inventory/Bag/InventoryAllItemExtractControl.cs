/*
 * Holds the two callbacks given to Show until a button runs one and closes the panel, so the
 * extraction itself stays with the caller.
 */
namespace Arcanith.Game;

/// <summary>Asks what "extract all" means: the category on show, or every category.</summary>
public sealed partial class InventoryAllItemExtractControl : UIPanelBack
{
    private Action? currentCategoryAction;
    private Action? deleteAllAction;

    public static InventoryAllItemExtractControl current => Scene.Active.Get<InventoryAllItemExtractControl>();

    protected override void Awake()
    {
        // Layout assigns window, so it must run before Animate receives it.
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show(Action currentAction, Action deleteAll, string categoryName)
    {
        ShowUIDrillDown();
        currentCategoryAction = currentAction;
        deleteAllAction = deleteAll;
        CategoryBtnText.Text = InventoryTexts.CaptionText(Caption.extractCurrentCategory) + " · " + categoryName;
    }

    public void CurrentCategoryBtnClicked()
    {
        // A tap that arrives while the panel takes no input is dropped before it can run the
        // callback.
        if (!TakesInput)
            return;
        currentCategoryAction?.Invoke();
        HideUI();
    }

    public void AllCategoryBtnClicked()
    {
        if (!TakesInput)
            return;
        deleteAllAction?.Invoke();
        HideUI();
    }
}
